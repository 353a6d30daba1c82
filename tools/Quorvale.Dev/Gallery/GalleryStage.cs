using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// One screen staged headless: the game's styles, layouts, fonts and sprites on a UI canvas of a hand-stepped loop.
/// A scene puts its screen up, the stage lets it settle, and then it can be checked and photographed.
/// </summary>
public sealed class GalleryStage : IDisposable
{
    /// <summary>Long enough for a popup's opening motion and a bar's fill to finish.</summary>
    private const double SettleSeconds = 1.5;

    public GalleryStage(
        ResourceIndex resources,
        StyleSet styles,
        FontChain fonts,
        int width,
        int height,
        string language
    )
    {
        Language = language;
        Host = new HeadlessHost(width, height);
        Loop = new FrameLoop(Host);
        Loop.ErrorReported += e => Errors.Add(e);
        Loop.Scenes.Builder = name => new Node(name);
        Loop.Scenes.Load("Gallery");
        Loop.RunFrame();
        Pictures = new PictureCache(resources);
        Ui = new UiSystem(Loop, styles, Pictures, fonts);
        var kinds = new ElementKinds();
        UiKinds.RegisterAll(kinds);
        Layouts = LayoutLibrary.FromResources(resources, styles, kinds);
        Canvas = new Node("Canvas");
        Canvas.AddComponent(new UiCanvas());
        Loop.Scenes.Active!.AddChild(Canvas);
    }

    public string Language { get; }

    /// <summary>Errors that hooks, routines or drawing reported while the screen was up.</summary>
    public List<Exception> Errors { get; } = [];

    public HeadlessHost Host { get; }

    public FrameLoop Loop { get; }

    public PictureCache Pictures { get; }

    public UiSystem Ui { get; }

    public LayoutLibrary Layouts { get; }

    /// <summary>The UI canvas the scene builds on.</summary>
    public Node Canvas { get; }

    /// <summary>Builds a layout onto the canvas.</summary>
    public Node Show(string layout) => Canvas.AddChild(Layouts.Build(layout));

    public void Settle() => Loop.Seconds(Host, SettleSeconds);

    public void Dispose()
    {
        Ui.Dispose();
        Pictures.Dispose();
        Loop.Dispose();
        Host.Dispose();
    }
}
