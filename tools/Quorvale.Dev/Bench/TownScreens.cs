using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Scripting;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Dev.Bench;

/// <summary>
/// The real game in its town, driven by taps: finds every screen that the main screen's buttons open, and the
/// screens behind the entries of those that are hubs, and opens any of them again on demand.
/// </summary>
internal sealed class TownScreens(HeadlessGame game)
{
    /// <summary>A minute of the game's time: queued animations, which hold the back key, end well within it.</summary>
    private const int LeaveTries = 360;
    private const int SettleFrames = RouteWalker.SettleSteps;

    /// <summary>The plaza button leaves for another scene, which is no screen opening over the town.</summary>
    private static readonly HashSet<string> SceneButtons = ["Plaza (Button)"];

    /// <summary>The screens of entries that open further screens.</summary>
    private static readonly HashSet<string> Hubs = [nameof(WorkPopup), nameof(MenuPopup), nameof(WorkOutsidePopup)];

    private readonly RouteWalker walker = new(game.Session.Host, game.Session.Loop, game.Session.Ui, game.Hooks.IsBusy);

    private HeadlessSession Session => game.Session;

    /// <summary>Each screen once, by the shortest route that opens it, up to <paramref name="most"/> of them.</summary>
    public List<ScreenRoute> Discover(int most = int.MaxValue)
    {
        Uncover();
        var found = new Dictionary<string, ScreenRoute>();
        foreach (var tap in Tappable(MainScreen()))
        {
            if (found.Count >= most)
                break;
            if (Open([tap]) is not { } hub)
                continue;
            found.TryAdd(hub.Source!, new ScreenRoute(hub.Source!, [tap]));
            if (!Hubs.Contains(hub.Source!))
                continue;
            var entries = Tappable(hub).Where(path => path.EndsWith("-button", StringComparison.Ordinal)).ToList();
            Uncover();
            foreach (var entry in entries.TakeWhile(_ => found.Count < most))
                if (Open([tap, entry]) is { } screen)
                    found.TryAdd(screen.Source!, new ScreenRoute(screen.Source!, [tap, entry]));
        }
        return [.. found.Values];
    }

    /// <summary>Frames until nothing covers the town, pressing the back key as a player would.</summary>
    public void Uncover()
    {
        for (var i = 0; i < LeaveTries && !IsUncovered(); i++)
        {
            Key(Engine.Hosting.Key.Escape);
            Frames(SettleFrames);
        }
        if (!IsUncovered())
            throw new InvalidOperationException(
                $"the back key does not uncover the town: {string.Join(", ", Shown())}"
                    + (UiLayers.BackKeyIsHeld() ? " (a layer holds the back key)" : "")
            );
        Frames(SettleFrames);
    }

    /// <summary>The town's view as it opens: the grid's centre, zoomed out.</summary>
    public static readonly CameraView DefaultView = new(
        TownWorld.LandGroupPosition.X,
        TownWorld.LandGroupPosition.Y,
        CameraView.MaxOrthographicSize
    );

    /// <summary>Glides the town camera to a view as the game does, unless it is there, and waits until it arrives.</summary>
    public void LookAt(CameraView view)
    {
        var controller = CameraController.Instance ?? throw new InvalidOperationException("the town has no camera");
        if (controller.View == view.Clamped(ScreenRatio))
            return;
        controller.ForceMoveTowardTargetAndExecuteAction(view.X, view.Y, null, view.Size, true);
        Until(() => controller.GlideTarget is null);
    }

    /// <summary>
    /// Back at the default view if a screen took the camera elsewhere, runs frames until the town camera draws over
    /// its still picture again, as a town left alone does.
    /// </summary>
    public void SettleAtDefaultView()
    {
        LookAt(DefaultView);
        Until(() => TownCamera.Instance?.DrewOverStillPicture == true);
        Frames(SettleFrames);
    }

    private float ScreenRatio => Session.Ui.Area.Height / Session.Ui.Area.Width;

    /// <summary>
    /// Follows a route from the uncovered town and returns the screen its last tap opened, or null when it opened
    /// none; <paramref name="timed"/> receives the microseconds of the frame that takes the last tap, in which the
    /// screen is built, started and drawn.
    /// </summary>
    public Node? Open(IReadOnlyList<string> taps, Action<double>? timed = null)
    {
        Uncover();
        for (var i = 0; i < taps.Count; i++)
        {
            var before = Shown().ToHashSet();
            var last = i == taps.Count - 1;
            if (walker.Take(taps[i], last ? timed : null) is not null)
                return null;
            if (Session.Loop.Scenes.ActiveName != SceneNames.Main)
                throw new InvalidOperationException($"tapping {taps[i]} left the town");
            var opened = walker.Screens().FirstOrDefault(n => !before.Contains(n.Source!));
            if (opened is null)
                return null;
            if (last)
                return opened;
        }
        return null;
    }

    /// <summary>Frames until <paramref name="done"/>, for at most a minute of the game's time.</summary>
    public void Until(Func<bool> done)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame > 60 * 60)
                throw new TimeoutException("the game did not get there within a minute");
            Frames(1);
        }
    }

    /// <summary>One ordinary town frame, in microseconds.</summary>
    public double Frame() => Frames(1);

    private bool IsUncovered() => Session.Loop.Scenes.ActiveName == SceneNames.Main && UiLayers.TownIsUncovered();

    /// <summary>The layer of the main screen's banners and buttons, where the town's own buttons join them.</summary>
    private Node MainScreen() =>
        Session.Loop.Scenes.Active?.FindDescendant("Icon Layer")
        ?? throw new InvalidOperationException("the town shows no icon layer");

    /// <summary>The paths of the shown buttons under a node that a finger can reach.</summary>
    private List<string> Tappable(Node under) =>
        [
            .. ScreenTree
                .All(Session.Ui)
                .Where(n =>
                    n.Shown
                    && n.Node.TryGet<Button>() is { CanBeTapped: true }
                    && RouteWalker.IsWithin(n.Node, under)
                    && !SceneButtons.Contains(n.Node.Name)
                )
                .Select(n => n.Node.Path),
        ];

    private IEnumerable<string> Shown() => walker.Screens().Select(n => n.Source!);

    private void Key(Key key)
    {
        Session.Host.Send(new InputEvent(InputKind.KeyDown, Key: key));
        Session.Host.Send(new InputEvent(InputKind.KeyUp, Key: key));
    }

    private double Frames(int count) => walker.Frames(count);
}
