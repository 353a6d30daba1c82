using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Scenes;

namespace Quorvale.Engine.Loop;

/// <summary>
/// The one loop of the game. Each frame it runs as many fixed steps of 1/60 s as real time calls for, so the game
/// runs at the same speed on any monitor, then draws once. A step: scene swap, input, first frames, each-frame
/// hooks, waits and tweens, posted continuations, after-frame hooks. Everything runs on the loop's thread.
/// </summary>
public sealed class FrameLoop : IDisposable
{
    public const int StepsPerSecond = 60;
    public const double StepSeconds = 1.0 / StepsPerSecond;

    /// <summary>After a stall the game slows down rather than running this many steps at once.</summary>
    public const int MaxStepsPerFrame = 5;

    private static FrameLoop? current;

    private readonly List<Component> ticking = [];
    private readonly List<Timed> timed = [];
    private readonly List<InputEvent> arrived = [];
    private long stepsDone;
    private double startReal;
    private bool started;

    // Made once: a method group handed on every step would be a new delegate every step.
    private readonly Action<Exception> reportContinuation;
    private readonly Func<bool> applyPendingScene;

    public FrameLoop(IHost host, ILogger? log = null)
    {
        reportContinuation = e => Report(e, "continuation");
        applyPendingScene = Scenes.ApplyPending;
        Host = host;
        Log = log ?? NullLogger.Instance;
        current = this;
    }

    /// <summary>The loop that is running; there is one per process.</summary>
    public static FrameLoop Current => current ?? throw new InvalidOperationException("No frame loop is running.");

    public static bool IsRunning => current is not null;

    public IHost Host { get; }

    public ILogger Log { get; }

    /// <summary>The scene of the last frame shown; its first frame is logged, which is when a player first sees it.</summary>
    private Node? lastDrawnScene;

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; } = new();

    public FrameSynchronizationContext Context { get; } = new();

    /// <summary>Front first: the UI, then the world.</summary>
    public List<IInputReceiver> InputReceivers { get; } = [];

    public IFrameRenderer? Renderer { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Errors caught in hooks and routines since the start; each was logged.</summary>
    public int ErrorCount { get; private set; }

    public event Action<Exception>? ErrorReported;

    /// <summary>
    /// Failures that belong to the game's ordinary run, such as a call that found no server: where nobody awaits them
    /// they end their work with a warning, not an error.
    /// </summary>
    public Func<Exception, bool>? IsExpectedFailure { get; set; }

    /// <summary>Raised at the end of every step, after the after-frame hooks (style motion advances here).</summary>
    public event Action? Stepped;

    public void Quit() => QuitRequested = true;

    /// <summary>Runs the steps that real time calls for, then draws unless the window is minimised.</summary>
    public void RunFrame()
    {
        using var scope = Context.Enter();
        Context.LoopThread = Environment.CurrentManagedThreadId;
        var now = Host.RealSeconds;
        if (!started)
        {
            started = true;
            startReal = now - StepSeconds;
        }
        var due = (long)Math.Floor((now - startReal) * StepsPerSecond + 1e-6);
        var steps = (int)Math.Min(due - stepsDone, MaxStepsPerFrame);
        if (due - stepsDone > MaxStepsPerFrame)
            startReal += (due - stepsDone - MaxStepsPerFrame) * StepSeconds;
        arrived.Clear();
        Host.PollInput(arrived);
        for (var i = 0; i < steps; i++)
            Step(i == 0 ? arrived : null);
        if (steps == 0)
        {
            // The clock held still (a script waits on a reply): replies and input still arrive.
            foreach (var e in arrived)
                Dispatch(e);
            Context.Pump(reportContinuation);
        }
        stepsDone += steps;
        Draw();
    }

    private void Step(List<InputEvent>? events)
    {
        Time.Step(StepSeconds);
        if (Guard(applyPendingScene))
            Scenes.CompleteLoads();
        if (events is not null)
            foreach (var e in events)
                Dispatch(e);
        CollectTicking();
        foreach (var component in ticking)
            if (!component.HasStarted && component.IsActiveAndEnabled)
            {
                component.HasStarted = true;
                component.Run(FrameHook.FirstFrame);
            }
        foreach (var component in ticking)
            if (component.HasStarted && component.IsActiveAndEnabled)
                component.Run(FrameHook.Frame);
        AdvanceTimed();
        Context.Pump(reportContinuation);
        foreach (var component in ticking)
            if (component.HasStarted && component.IsActiveAndEnabled)
                component.Run(FrameHook.AfterFrame);
        Scenes.CompleteLoads();
        if (Stepped is { } stepped)
            FrameLoop.Guard(stepped, "step");
        Input.EndStep();
    }

    private void Dispatch(in InputEvent e)
    {
        if (e.Kind == InputKind.QuitRequested)
            QuitRequested = true;
        var taken = false;
        foreach (var receiver in InputReceivers)
            if (receiver.Receive(e))
            {
                taken = true;
                break;
            }
        Input.Apply(e, taken);
    }

    private void Draw()
    {
        if (Host.IsMinimized || Renderer is null)
            return;
        var canvas = Host.BeginFrame();
        if (canvas is null)
            return;
        try
        {
            Renderer.Draw(canvas, Host.PixelSize);
        }
        catch (Exception e)
        {
            Report(e, "drawing");
        }
        Host.EndFrame();
        if (Scenes.Active is { } scene && scene != lastDrawnScene)
        {
            lastDrawnScene = scene;
            Log.LogInformation("Drew scene {Scene}", scene.Name);
        }
    }

    internal void Schedule(Timed work) => timed.Add(work);

    private void AdvanceTimed()
    {
        // Work scheduled while advancing waits for the next step; finished work is dropped in place.
        var count = timed.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var work = timed[i];
            var finished = true;
            try
            {
                finished = work.Advance(Time);
            }
            catch (Exception e)
            {
                Report(e, "tween");
            }
            if (!finished)
                timed[kept++] = work;
        }
        timed.RemoveRange(kept, count - kept);
    }

    private void CollectTicking()
    {
        ticking.Clear();
        Collect(Scenes.Persistent);
        if (Scenes.Active is { } scene)
            Collect(scene);
    }

    private void Collect(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].Enabled)
                ticking.Add(components[i]);
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i));
    }

    internal void Report(Exception e, object where)
    {
        if (IsExpectedFailure?.Invoke(e) == true)
        {
            Log.LogWarning("{Where} ended: {Message}", where, e.Message);
            return;
        }
        ErrorCount++;
        Log.LogFailure(e, where);
        ErrorReported?.Invoke(e);
    }

    private bool Guard(Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception e)
        {
            Report(e, "scene load");
            return false;
        }
    }

    /// <summary>Runs a hook; with a loop running its error is logged and the game goes on, without one it throws.</summary>
    internal static void Guard(Action hook, object where)
    {
        try
        {
            hook();
        }
        catch (Exception e) when (current is not null)
        {
            current.Report(e, where);
        }
    }

    public void Dispose()
    {
        if (current == this)
            current = null;
    }
}
