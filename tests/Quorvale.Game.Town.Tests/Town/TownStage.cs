using System.Numerics;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Business;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Input;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using SkiaSharp;

namespace Quorvale.Game.Tests.Screens.Town;

/// <summary>
/// The town staged on its own: a prepared company, the town's world and the real layer stack with the game's
/// layouts, styles and English texts, on a headless host of the given pixel size.
/// </summary>
internal sealed class TownStage : IDisposable
{
    private readonly StageEngine engine;

    public TownStage(Action<Company>? prepare = null, int width = 328, int height = 710)
    {
        Company = Company.CreateInstance(null, World);
        prepare?.Invoke(Company);
        engine = new StageEngine(width, height);
        Loop.ErrorReported += e => Errors.Add(e);
        BusinessKinds.RegisterAll(Layouts.Kinds);
        Loop.Scenes.Builder = Build;
        Loop.Scenes.Load(SceneNames.Main);
        Step(2);
        LookAt(TownWorld.LandGroupPosition, CameraView.MaxOrthographicSize);
    }

    /// <summary>Glides the camera to a point and size and lets it arrive.</summary>
    public void LookAt(Vector3 at, float size)
    {
        CameraController.Instance!.ForceMoveTowardTargetAndExecuteAction(at.X, at.Y, null, size, true);
        Seconds(2);
    }

    public Company Company { get; }

    /// <summary>The company's outward world, whose crystal balance a test may set.</summary>
    public ModelWorld World { get; } = new();

    public HeadlessHost Host => engine.Host;

    public FrameLoop Loop => engine.Loop;

    public UiSystem Ui => engine.Ui;

    public LayoutLibrary Layouts => engine.Layouts;

    public List<Exception> Errors { get; } = [];

    public Node Land => LandGroupController.Instance!.Node;

    public void Step(int frames = 1) => Loop.Frames(Host, frames);

    public void Seconds(double seconds) => Loop.Seconds(Host, seconds);

    public Node Cell(int x, int y) => LandGroupController.Instance!.Cell(x, y);

    /// <summary>The window pixel over a world point.</summary>
    public SKPoint PixelOf(Vector3 world) => TownCamera.Instance!.WorldToPixel(new Vector2(world.X, world.Y));

    /// <summary>
    /// A press and, a frame later, a release in window pixels, then a frame. The pointer arrives a frame before the
    /// press, as a mouse does, unless <paramref name="arrives"/> is false: then it presses where it was not, as a
    /// finger does.
    /// </summary>
    public void Press(SKPoint down, SKPoint up, bool arrives = true)
    {
        if (arrives)
        {
            Host.Send(new InputEvent(InputKind.PointerMove, down));
            Step();
        }
        Host.Send(new InputEvent(InputKind.PointerDown, down));
        Step();
        if (up != down)
            Host.Send(new InputEvent(InputKind.PointerMove, up));
        Host.Send(new InputEvent(InputKind.PointerUp, up));
        Step();
    }

    /// <summary>A tap on a world point, then frames enough for the camera's glide to arrive.</summary>
    public void TapWorld(Vector3 world, float lift = 0.2f)
    {
        var at = PixelOf(world + new Vector3(0, lift, 0));
        Press(at, at);
        Seconds(1.5);
    }

    /// <summary>A tap at the centre of a UI node as last laid out.</summary>
    public void Tap(Node node)
    {
        var at = PixelAt(node);
        Press(at, at);
        Seconds(0.5);
    }

    /// <summary>The window pixel at the centre of a UI node as last laid out.</summary>
    public SKPoint PixelAt(Node node)
    {
        var rect = node.LayoutRect;
        Node? canvasNode = null;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Has<UiCanvas>())
            {
                canvasNode = parent;
                break;
            }
            rect.Offset(
                parent.LayoutRect.Left - parent.ContentOffset.X,
                parent.LayoutRect.Top - parent.ContentOffset.Y
            );
        }
        var scale = canvasNode?.Get<UiCanvas>().Scale ?? 1;
        var area = Ui.Area;
        return new SKPoint(area.Left + rect.MidX * scale, area.Top + rect.MidY * scale);
    }

    /// <summary>A tap on the node found by path under the scene.</summary>
    public void Tap(string name) => Tap(Find(name));

    /// <summary>The first node of that name that is shown anywhere in the scene.</summary>
    public Node Find(string name) => TryFind(name) ?? throw new InvalidOperationException($"No '{name}' on screen.");

    public Node? TryFind(string name) => Shown(Loop.Scenes.Active!, name);

    public string Text(string name) => Find(name).Get<Engine.Controls.Label>().Text;

    /// <summary>The text of the message layer's open message.</summary>
    public string? MessageText() =>
        MessageUIManager.Instance!.IsEmpty()
            ? null
            : Shown(MessageUIManager.Instance.Node, "Message")?.Get<Engine.Controls.Label>().Text;

    private static Node? Shown(Node under, string name)
    {
        foreach (var child in under.Children)
        {
            if (!child.IsDisplayed)
                continue;
            if (child.Name == name)
                return child;
            if (Shown(child, name) is { } found)
                return found;
        }
        return null;
    }

    public void SavePng(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "renders");
        Directory.CreateDirectory(folder);
        Host.SavePng(Path.Combine(folder, name));
    }

    public void Dispose() => engine.Dispose();

    private Node Build(string name)
    {
        var scene = new Node(name);
        TownWorld.Build(scene);
        scene.AddChild(new Node("Device Input")).AddComponent<DeviceInputController>();
        scene.AddChild(Layouts.Build("UiLayerStack"));
        return scene;
    }
}
