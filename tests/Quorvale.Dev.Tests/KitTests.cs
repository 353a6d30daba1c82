using Quorvale.Dev.Gallery;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Sound;
using SkiaSharp;

namespace Quorvale.Dev.Tests;

/// <summary>
/// The shared frames behave like the controls they dress: their layers never take the finger, and the layouts use
/// them rather than copies, so that every button clicks.
/// </summary>
public sealed class KitTests : IDisposable
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());
    private readonly FontChain fonts = FontChain.FromResources(Resources);
    private readonly GalleryStage stage;

    public KitTests()
    {
        stage = new GalleryStage(Resources, StyleSet.Load(Resources), fonts, 655, 1420, "English");
    }

    [Theory]
    [InlineData("""<GlossButton name="Target" class="confirm" text="Go" />""", 40, 40)]
    [InlineData("""<RoundButton name="Target" class="refuse close" />""", 62, 40)]
    [InlineData("""<Tab name="Target" text="Stores" />""", 60, 60)]
    [InlineData("""<Switch name="Target" />""", 150, 60)]
    public void ATapAnywhereOnAFrameReachesItsControl(string element, float x, float y)
    {
        var clicks = 0;
        var target = Show(element);
        target.Get<Button>().Clicked.Subscribe(() => clicks++, CancellationToken.None);
        var at = ToPixel(target, x, y);
        stage.Host.Send(new InputEvent(InputKind.PointerDown, at));
        stage.Loop.RunFrame();
        Assert.True(target.States.HasFlag(UiState.Active));
        stage.Host.Send(new InputEvent(InputKind.PointerUp, at));
        stage.Settle();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressedButtonSinksAndADisabledOneGoesFlat()
    {
        var button = Show("""<GlossButton name="Target" class="inform" text="Details" />""");
        var face = button.Find("Box[1]");
        Assert.Equal(0, face.LayoutRect.Top);
        button.SetState(UiState.Active, true);
        stage.Settle();
        Assert.Equal(10, face.LayoutRect.Top);
        Assert.Equal(8, button.LayoutRect.Height - face.LayoutRect.Bottom);
        button.SetState(UiState.Active, false);
        button.Get<Button>().Interactable = false;
        stage.Settle();
        Assert.Equal(SKColor.Parse("#D9CDB8"), face.Style.Background);
        Assert.Equal(Display.None, button.Find("Box[2]").Style.Display);
    }

    /// <summary>The plaza's game boards, whose cells are moves of a game rather than buttons and stay silent.</summary>
    private static readonly string[] SilentBoards = ["Bingo Popup", "Card Matching Popup", "Mine Sweeper Popup"];

    [Fact]
    public void EveryButtonOfEveryLayoutClicks()
    {
        // Frames are built inside the layouts that use them, with their parameters.
        var used = Layouts().SelectMany(l => Elements(l.Root)).Select(e => e.Tag).ToHashSet();
        var silent = new List<string>();
        foreach (var name in stage.Layouts.Names.Where(n => !used.Contains(n)).Order(StringComparer.Ordinal))
        foreach (var button in Buttons(stage.Layouts.Build(name)))
            if (button.TryGet<ButtonSound>() is null && !IsGameCell(name, button))
                silent.Add($"{name}: {button.Path}");
        Assert.True(silent.Count == 0, string.Join(Environment.NewLine, silent));
    }

    private static bool IsGameCell(string layout, Engine.Nodes.Node button) =>
        SilentBoards.Contains(layout) && (button.Name.StartsWith("Cell ") || button.Name.StartsWith("Card "));

    private static IEnumerable<Engine.Nodes.Node> Buttons(Engine.Nodes.Node node) =>
        node.Children.SelectMany(Buttons).Concat(node.TryGet<Button>()?.GetType() == typeof(Button) ? [node] : []);

    /// <summary>
    /// A layout that sets two or more of a frame's own parts side by side has copied the frame (and lost whatever the
    /// frame gives, such as its sound) instead of using it.
    /// </summary>
    [Fact]
    public void NoLayoutCopiesTheInsidesOfAFrame()
    {
        var layouts = Layouts();
        var frames = layouts.Where(l => l.Name.StartsWith("Layouts/Kit/")).ToList();
        var parts = frames.ToDictionary(f => f.Name, f => OwnParts(f.Root, stage.Layouts).ToHashSet());
        var copies = new List<string>();
        foreach (var (name, root) in layouts.Where(l => !l.Name.StartsWith("Layouts/Kit/")))
        foreach (var element in Elements(root))
        {
            var classes = element.Children.SelectMany(Classes).ToHashSet();
            foreach (var (frame, own) in parts)
                if (own.Count(classes.Contains) >= 2)
                    copies.Add($"{name}:{element.Line} copies {frame}");
        }
        Assert.True(copies.Count == 0, string.Join(Environment.NewLine, copies));
    }

    private static List<(string Name, MarkupElement Root)> Layouts() =>
        [
            .. Resources
                .NamesUnder("Layouts")
                .Where(n => Resources.Contains(n, ".xml"))
                .Select(n => (n, LayoutLibrary.Parse(File.ReadAllText(Resources.PathOf(n, ".xml")), n))),
        ];

    /// <summary>The classes of a frame's own parts: its children that are elements rather than frames or the slot.</summary>
    private static IEnumerable<string> OwnParts(MarkupElement root, LayoutLibrary library) =>
        root.Children.Where(c => c.Tag != "Slot" && !library.Contains(c.Tag)).SelectMany(Classes);

    private static IEnumerable<string> Classes(MarkupElement element) =>
        (element.Attributes.GetValueOrDefault("class") ?? "")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(c => !c.Contains('{'));

    private static IEnumerable<MarkupElement> Elements(MarkupElement element) =>
        element.Children.SelectMany(Elements).Prepend(element);

    private Engine.Nodes.Node Show(string element)
    {
        stage.Layouts.Add("Kit Test", $"""<Box style="padding: 100px; align-items: flex-start">{element}</Box>""");
        var root = stage.Show("Kit Test");
        stage.Settle();
        return root.Find("Target");
    }

    /// <summary>A point given in units from the node's top left, as a window pixel.</summary>
    private SKPoint ToPixel(Engine.Nodes.Node node, float x, float y)
    {
        var rect = UiGeometry.CanvasRect(node);
        var canvas = stage.Canvas.Get<UiCanvas>();
        return new SKPoint((rect.Left + x) * canvas.Scale, (rect.Top + y) * canvas.Scale);
    }

    public void Dispose()
    {
        stage.Dispose();
        fonts.Dispose();
    }
}
