using Quorvale.Dev.Gallery;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Game.Ui;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Dev.Tests;

public sealed class ScreenCoverageTests : IDisposable
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());
    private readonly FontChain fonts = FontChain.FromResources(Resources);

    /// <summary>
    /// A screen is what a layer opens: a document screen, built from the layout of its class's name, or a popup
    /// component that rides on a stored layout. Each must be seen on the stage in some gallery scene.
    /// </summary>
    [Fact]
    public void EveryScreenClassHasAGalleryScene()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in GalleryScenes.All)
        {
            using var stage = new GalleryStage(Resources, StyleSet.Load(Resources), fonts, 655, 1420, "English");
            scene.Stage(stage);
            stage.Loop.RunFrame();
            foreach (var root in stage.Checked)
                Collect(root, seen);
        }
        var missing = ScreenClasses().Where(t => !seen.Contains(t.Name)).Select(t => t.FullName).Order();
        Assert.True(!missing.Any(), "screens without a gallery scene: " + string.Join(", ", missing));
    }

    /// <summary>The live views open each screen by its way in from the town, or stage it for a reason: never both.</summary>
    [Fact]
    public void EveryScreenHasAWayInOrAReasonToBeStaged()
    {
        var names = GalleryScenes.All.Select(s => s.Name).ToHashSet();
        var strays = GalleryScenes.Staged.Keys.Where(n => !names.Contains(n)).ToList();
        Assert.True(strays.Count == 0, "staged, but no such screen: " + string.Join(", ", strays));
        var unsure = GalleryScenes
            .All.Where(s => (s.Route is null) != GalleryScenes.Staged.ContainsKey(s.Name))
            .Select(s => s.Name)
            .ToList();
        Assert.True(unsure.Count == 0, "with both a way in and a reason, or neither: " + string.Join(", ", unsure));
    }

    private static IEnumerable<Type> ScreenClasses() =>
        typeof(UiKinds)
            .Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.IsClass)
            .Where(t =>
                t.IsSubclassOf(typeof(DocumentScreen))
                || (t.IsSubclassOf(typeof(Component)) && t.Name.EndsWith("Popup", StringComparison.Ordinal))
            );

    /// <summary>The layouts built and the components present under a node: either names a screen it shows.</summary>
    private static void Collect(Node node, HashSet<string> seen)
    {
        if (node.Source is { } source)
            seen.Add(source);
        foreach (var component in node.Components)
            seen.Add(component.GetType().Name);
        foreach (var child in node.Children)
            Collect(child, seen);
    }

    public void Dispose() => fonts.Dispose();
}
