using Quorvale.Dev.Gallery;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Dev.Tests;

/// <summary>The shared frames behave like the controls they dress: their layers never take the finger.</summary>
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
