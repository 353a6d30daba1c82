using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Input;
using SkiaSharp;

namespace Quorvale.Game.Tests.Ui;

/// <summary>Layers share static instances and the process has one frame loop: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiSceneCollection
{
    public const string Name = "UI scene";
}

/// <summary>
/// A headless town scene: the camera, the back key and the real layer stack, with the game's layouts, styles and
/// English texts. The host is 655 x 1420 pixels: one pixel is two units.
/// </summary>
internal sealed class UiScene : IDisposable
{
    /// <summary>The screens of the tests: a plain box each, for the layers to hold.</summary>
    private const string TestSheet = """
        .test-screen { width: 600px; height: 600px; background-color: var(--cream); }
        .test-row { height: 400px; }
        @keyframes test-pop { from { scale: 0.5; } to { scale: 1; } }
        """;

    /// <summary>A stored animation whose clip plays for one second.</summary>
    public const string TestAnimation = "Test Animation";

    private readonly StageEngine engine = new(655, 1420, StyleSheet.Parse(TestSheet, "test.css"));

    public UiScene(string sceneName = SceneNames.Main)
    {
        foreach (var screen in TestScreens.Names)
            Layouts.Add(screen, """<Box class="test-screen" />""");
        Layouts.Add(nameof(TestPanelPopup), TestPanelPopup.Layout);
        Layouts.Add(nameof(TestListViewer), TestListViewer.Layout);
        Layouts.Add(TestAnimation, """<Box class="test-screen" components="Animator" states="Play: test-pop 1s" />""");
        Loop.Scenes.Builder = Build;
        Loop.Scenes.Load(sceneName);
        Step();
    }

    public HeadlessHost Host => engine.Host;

    public FrameLoop Loop => engine.Loop;

    public UiSystem Ui => engine.Ui;

    public LayoutLibrary Layouts => engine.Layouts;

    public CameraController Camera => CameraController.Instance!;

    public void Step(int frames = 1) => Loop.Frames(Host, frames);

    public void PressBack()
    {
        Host.Send(new InputEvent(InputKind.KeyDown, Key: Key.Escape));
        Host.Send(new InputEvent(InputKind.KeyUp, Key: Key.Escape));
        Step();
    }

    /// <summary>A tap at reference units (x, y) of the screen, through the real hit test.</summary>
    public void Tap(float x, float y)
    {
        var at = new SKPoint(x / 2, y / 2);
        Host.Send(new InputEvent(InputKind.PointerDown, at));
        Host.Send(new InputEvent(InputKind.PointerUp, at));
        Step();
    }

    /// <summary>A wheel turn at reference units (x, y); positive notches turn away from the user.</summary>
    public void Wheel(float x, float y, float notches)
    {
        Host.Send(new InputEvent(InputKind.Wheel, new SKPoint(x / 2, y / 2), WheelDelta: notches));
        Step();
    }

    /// <summary>A press at reference units <paramref name="from"/> dragged to <paramref name="to"/> over ten frames.</summary>
    public void Drag(SKPoint from, SKPoint to)
    {
        Host.Send(new InputEvent(InputKind.PointerDown, new SKPoint(from.X / 2, from.Y / 2)));
        Step();
        for (var i = 1; i <= 10; i++)
        {
            var at = from + new SKPoint((to.X - from.X) * i / 10, (to.Y - from.Y) * i / 10);
            Host.Send(new InputEvent(InputKind.PointerMove, new SKPoint(at.X / 2, at.Y / 2)));
            Step();
        }
        Host.Send(new InputEvent(InputKind.PointerUp, new SKPoint(to.X / 2, to.Y / 2)));
        Step();
    }

    /// <summary>A tap at the centre of a node as last laid out, through the real hit test.</summary>
    public void Tap(Node node)
    {
        var rect = node.LayoutRect;
        for (var parent = node.Parent; parent is not null && !parent.Has<UiCanvas>(); parent = parent.Parent)
            rect.Offset(parent.LayoutRect.Left, parent.LayoutRect.Top);
        Tap(rect.MidX, rect.MidY);
    }

    public void SavePng(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "renders");
        Directory.CreateDirectory(folder);
        Host.SavePng(Path.Combine(folder, name));
    }

    /// <summary>A stored object that is only a named node.</summary>
    public static StoredObject Stored(string name) => new(name, () => new Node(name));

    public void Dispose() => engine.Dispose();

    private Node Build(string name)
    {
        var scene = new Node(name);
        var camera = scene.AddChild(new Node("Main Camera"));
        camera.AddComponent(new Engine.World.Camera { OrthographicSize = CameraView.MaxOrthographicSize });
        camera.AddComponent<CameraController>();
        scene.AddChild(new Node("Device Input")).AddComponent<DeviceInputController>();
        scene.AddChild(Layouts.Build("UiLayerStack"));
        return scene;
    }
}
