using Quorvale.Engine.Hosting;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.Tests;

/// <summary>
/// A headless loop with a UI: the repository's assets (for fonts and sprites), a style sheet given as text, and one
/// canvas on which tests build their trees. The host is 655 x 1420 pixels, so one pixel is two reference units.
/// </summary>
internal sealed class UiHarness : IDisposable
{
    private readonly Harness harness;

    public UiHarness(string css = "", int width = 655, int height = 1420)
    {
        harness = new Harness(width, height);
        Resources = new ResourceIndex(Path.Combine(Harness.RepositoryRoot, "assets"));
        Styles = new StyleSet([StyleSheet.Parse(css, "test.css")]);
        Fonts = FontChain.FromResources(Resources);
        Pictures = new PictureCache(Resources);
        Ui = new UiSystem(Loop, Styles, Pictures, Fonts);
        Layouts = new LayoutLibrary([], Styles);
        Canvas = new Node("Canvas");
        Canvas.AddComponent(new UiCanvas());
        Scene.AddChild(Canvas);
    }

    public HeadlessHost Host => harness.Host;
    public Quorvale.Engine.Loop.FrameLoop Loop => harness.Loop;
    public Node Scene => harness.Scene;
    public ResourceIndex Resources { get; }
    public StyleSet Styles { get; }
    public FontChain Fonts { get; }
    public PictureCache Pictures { get; }
    public UiSystem Ui { get; }
    public LayoutLibrary Layouts { get; }
    public Node Canvas { get; }

    public void Step(int frames = 1) => harness.Step(frames);

    /// <summary>Builds markup text as a layout and puts it on the canvas.</summary>
    public Node Show(string xml, string name = "Test Layout")
    {
        Layouts.Add(name, xml);
        return Canvas.AddChild(Layouts.Build(name));
    }

    /// <summary>A pixel of the window at reference units (x, y).</summary>
    public static SKPoint At(float x, float y) => new(x / 2, y / 2);

    public void Tap(float x, float y)
    {
        Host.Send(new InputEvent(InputKind.PointerDown, At(x, y)));
        Host.Send(new InputEvent(InputKind.PointerUp, At(x, y)));
        Step();
    }

    public void SavePng(string name)
    {
        var folder = Path.Combine(Harness.RepositoryRoot, "tests", "Quorvale.Engine.Tests", "bin", "renders");
        Directory.CreateDirectory(folder);
        Host.SavePng(Path.Combine(folder, name));
    }

    public void Dispose()
    {
        Ui.Dispose();
        Pictures.Dispose();
        Fonts.Dispose();
        harness.Dispose();
    }
}
