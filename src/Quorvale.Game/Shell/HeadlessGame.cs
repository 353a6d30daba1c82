using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Scripting;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;

namespace Quorvale.Game.Shell;

/// <summary>
/// The whole game without a window, from the title on, on a server the caller provides. Scripts and tests play it
/// through the real hit test; its hooks move the game's clock with the server's, and quit and log in again.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>How long a restart may take to reach the town again, in game seconds.</summary>
    private const double RestartLimitSeconds = 60;

    private readonly Action<TimeSpan>? shiftServerClock;

    public HeadlessGame(GameLaunch launch, int width, int height, Action<TimeSpan>? shiftServerClock = null)
    {
        this.shiftServerClock = shiftServerClock;
        Session = new HeadlessSession(ResourceIndex.LocateAssets(), width, height);
        Session.Loop.ErrorReported += Errors.Add;
        GameShell.Start(Session.Loop, Session.Layouts, Session.Resources, launch);
        Session.Frames(1);
        Hooks = new ScriptHooks
        {
            AdvanceClock = AdvanceClock,
            Restart = Restart,
            IsBusy = () => BackendClient.InFlight > 0 || !GameLaunch.Current.Server.IsCompleted,
        };
    }

    public HeadlessSession Session { get; }

    public ScriptHooks Hooks { get; }

    /// <summary>Errors that hooks and routines reported while the game ran.</summary>
    public List<Exception> Errors { get; } = [];

    public ScriptRunner Runner(TextWriter? output = null, string shotFolder = ".") =>
        new(Session.Host, Session.Loop, Session.Ui, Hooks)
        {
            Output = output ?? TextWriter.Null,
            ShotFolder = shotFolder,
        };

    private void AdvanceClock(TimeSpan offset)
    {
        shiftServerClock?.Invoke(offset);
        GameManager.Instance?.AdvanceClock(offset);
    }

    /// <summary>Quits as the window does: what is unsaved is written first.</summary>
    public void Quit()
    {
        var write = UserDataManager.WritePendingAsync();
        PlayUntil(() => write.IsCompleted);
        GameManager.Instance?.CancelOperations();
    }

    /// <summary>Quits as the window does, then starts again and taps to start.</summary>
    private void Restart()
    {
        Quit();
        Session.Loop.Scenes.Load(SceneNames.Login);
        LogInToTown();
    }

    /// <summary>From the title (money scale and language already chosen), taps to start and waits for the town.</summary>
    public void LogInToTown()
    {
        Node? button = null;
        PlayUntil(() =>
            (button = Session.Loop.Scenes.Active?.FindDescendant("Tap To Start (Button)"))
                is { ActiveInHierarchy: true }
        );
        button!.Get<TapToStartButtonController>().OnButtonClickedAsync();
        var session = GameManager.Instance;
        PlayUntil(() => GameManager.Instance != session && GameManager.Instance!.IsStarted);
    }

    private void PlayUntil(Func<bool> done)
    {
        for (var waited = 0.0; !done(); waited += Engine.Loop.FrameLoop.StepSeconds)
        {
            if (waited > RestartLimitSeconds)
                throw new InvalidOperationException("the game did not come back to the town after the restart");
            Frames(1);
        }
    }

    /// <summary>Frames at the game's pace; while it waits on its server, frames run without moving the clock.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            while (Hooks.IsBusy!())
            {
                Session.Loop.RunFrame();
                Thread.Yield();
            }
            Session.Frames(1);
        }
    }

    public void Dispose()
    {
        Session.Loop.Scenes.Active?.Destroy();
        Session.Dispose();
    }
}
