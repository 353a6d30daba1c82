using System.Reflection;
using Quorvale.Dev.Gallery;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;

namespace Quorvale.Dev.Tests;

/// <summary>
/// Every gallery scene at one window size, which the test project names ("GalleryWindow"): one project a size, so
/// that the sizes run side by side. A project that also names "GalleryLive" opens each screen over the town, as in
/// play.
/// </summary>
public sealed class WholeScreenTests : IDisposable
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());
    private readonly FontChain fonts = FontChain.FromResources(Resources);

    private static readonly IEnumerable<AssemblyMetadataAttribute> Metadata =
        typeof(WholeScreenTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>();

    private static readonly bool Live = Metadata.Any(a => a.Key == "GalleryLive");

    public static TheoryData<string, int, int> ScenesAndSizes()
    {
        var window = Metadata.Single(a => a.Key == "GalleryWindow").Value!.Split('x').Select(int.Parse).ToArray();
        var data = new TheoryData<string, int, int>();
        foreach (var scene in GalleryScenes.All)
            data.Add(scene.Name, window[0], window[1]);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndSizes))]
    public void EveryScreenIsWhole(string name, int width, int height)
    {
        using var stage = new GalleryStage(Resources, StyleSet.Load(Resources), fonts, width, height, "English", Live);
        stage.Stage(GalleryScenes.All.Single(s => s.Name == name));
        var problems = stage.Problems();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        Assert.True(stage.Errors.Count == 0, string.Join(Environment.NewLine, stage.Errors));
    }

    public void Dispose() => fonts.Dispose();
}
