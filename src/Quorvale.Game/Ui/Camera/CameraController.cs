using System.Numerics;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using SkiaSharp;

namespace Quorvale.Game.Ui.Camera;

/// <summary>
/// The town camera: the player drags the map and zooms it, the view stays inside the town, and the game glides the
/// camera to what it wants to show. Camera input is this component's enabled state: it is off while a screen covers
/// the town, so gestures on a popup leave the map alone. A drag starts only from a press the UI left to the world,
/// and only once the finger has left the tap's room, so a tap on a town object never moves the map; the wheel zooms
/// only when nothing in front scrolled with it.
/// </summary>
public sealed class CameraController : Component
{
    private float screenRatio;
    private bool isTutorialMode;
    private CancellationTokenSource? routine;

    public static CameraController? Instance { get; private set; }

    private Engine.World.Camera? camera;

    /// <summary>Where the camera looks; setting it moves the scene's camera.</summary>
    public CameraView View
    {
        get;
        private set
        {
            field = value;
            Node.LocalPosition = new Vector3(value.X, value.Y, 0);
            camera?.OrthographicSize = value.Size;
        }
    } = new(0, 0, CameraView.MaxOrthographicSize);

    /// <summary>Where the glide under way is heading, or null while the camera is not gliding.</summary>
    public CameraView? GlideTarget { get; private set; }

    /// <summary>The scene places the camera's node and sets its size; the view starts there.</summary>
    protected override void OnCreated()
    {
        Instance = this;
        camera = Node.TryGet<Engine.World.Camera>();
        View = new CameraView(Node.LocalPosition.X, Node.LocalPosition.Y, camera?.OrthographicSize ?? View.Size);
    }

    protected override void OnFirstFrame()
    {
        var screen = ScreenArea;
        screenRatio = screen.Height / screen.Width;
        isTutorialMode = Loop.Scenes.ActiveName == SceneNames.Tutorial;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnDisabled() => StopRoutine();

    /// <summary>Camera input is on exactly while no screen covers the town; the plaza keeps its own switch.</summary>
    public void ResetEnabled()
    {
        if (Loop.Scenes.ActiveName == SceneNames.Plaza)
            return;
        Enabled = UiLayers.TownIsUncovered();
    }

    /// <summary>
    /// Glides to a point and size and runs <paramref name="action"/> on arrival. Camera input is
    /// <paramref name="enabled"/> for the time of the glide and on after it.
    /// </summary>
    public void ForceMoveTowardTargetAndExecuteAction(
        float targetPosition_x,
        float targetPosition_y,
        Action? action,
        float targetOrthographicSize,
        bool enabled
    )
    {
        StopRoutine();
        Enabled = enabled;
        var target = new CameraView(targetPosition_x, targetPosition_y, targetOrthographicSize);
        // Outside the tutorial the view is clamped every frame; aiming past the clamp would never arrive.
        if (!isTutorialMode)
            target = target.Clamped(screenRatio);
        StartRoutine(lifetime => GlideAsync(target, action, lifetime));
    }

    protected override void OnAfterFrame()
    {
        if (isTutorialMode)
            return;
        var input = Loop.Input;
        // A wheel turn that scrolled a list in front is the list's; only one left to the world zooms.
        if (input.Wheel != 0 && !input.WheelTakenByUi)
        {
            StopRoutine();
            View = View.Wheeled(input.Wheel);
        }
        else if (input.PointerWentDown && !input.PressTakenByUi)
            StartRoutine(DragAsync);
        View = View.Clamped(screenRatio);
    }

    private async Task DragAsync(CancellationToken lifetime)
    {
        var input = Loop.Input;
        // Pixels moved since the press while it may still be a tap; the map takes them all once it is not.
        var travelled = SKPoint.Empty;
        var dragging = false;
        while (input.IsPointerDown)
        {
            var moved = input.PointerDelta;
            if (!dragging)
            {
                travelled += moved;
                dragging = !TapRule.IsTap(SKPoint.Empty, travelled, ScreenArea.Size);
                moved = travelled;
            }
            if (dragging)
            {
                var worldPerPixel = 2 * View.Size / ScreenArea.Height;
                View = View.Dragged((0, 0), (moved.X * worldPerPixel, -moved.Y * worldPerPixel));
            }
            await Wait.NextFrame(lifetime);
        }
    }

    private async Task GlideAsync(CameraView target, Action? action, CancellationToken lifetime)
    {
        GlideTarget = target;
        while (!View.HasArrivedAt(target))
        {
            View = View.GlidedToward(target);
            await Wait.NextFrame(lifetime);
        }
        View = target;
        GlideTarget = null;
        action?.Invoke();
        Enabled = true;
    }

    /// <summary>The game's screen in window pixels.</summary>
    internal static SKRect ScreenArea =>
        UiSystem.Current?.Area ?? SKRect.Create(0, 0, Loop.Host.PixelSize.Width, Loop.Host.PixelSize.Height);

    private void StartRoutine(Func<CancellationToken, Task> body)
    {
        StopRoutine();
        routine = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Routine.Start(body, routine.Token);
    }

    private void StopRoutine()
    {
        GlideTarget = null;
        routine?.Cancel();
        routine?.Dispose();
        routine = null;
    }
}
