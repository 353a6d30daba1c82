using Quorvale.Engine.Loop;

namespace Quorvale.Engine.Nodes;

/// <summary>
/// Behaviour attached to a node. Hooks, in order: created (when attached), enabled, first frame (at the next tick,
/// after whoever created it has finished setting it up; parents before children), each frame, after frame,
/// disabled, destroyed. Switching a component off stops its frame hooks; its node and other components go on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private CancellationTokenSource? lifetime;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!IsDestroyed && Node.ActiveInHierarchy)
                Guard(value ? OnEnabled : OnDisabled);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node.ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Cancelled when the component or its node is destroyed.</summary>
    public CancellationToken Lifetime => (lifetime ??= new CancellationTokenSource()).Token;

    protected static FrameLoop Loop => FrameLoop.Current;

    protected static FrameTime Time => FrameLoop.Current.Time;

    public Node Find(string path) => Node.Find(path);

    public T Find<T>(string path)
        where T : class => Node.Find<T>(path);

    public T Get<T>()
        where T : class => Node.Get<T>();

    /// <summary>Starts a routine that ends with this component; its error, if any, is logged.</summary>
    protected void Run(Func<CancellationToken, Task> routine) => Routine.Start(routine, Lifetime);

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Node.RemoveComponent(this);
        Teardown(Node.ActiveInHierarchy);
    }

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnAfterFrame() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    internal void Attach(Node node)
    {
        if (Node is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{Node.Path}'.");
        Node = node;
    }

    internal void Created()
    {
        Guard(OnCreated);
        if (IsActiveAndEnabled)
            Guard(OnEnabled);
    }

    internal void ActiveChanged(bool nodeActive)
    {
        if (enabled && !IsDestroyed)
            Guard(nodeActive ? OnEnabled : OnDisabled);
    }

    internal void Teardown(bool nodeActive)
    {
        if (IsDestroyed)
            return;
        if (enabled && nodeActive)
            Guard(OnDisabled);
        IsDestroyed = true;
        Guard(OnDestroyed);
        lifetime?.Cancel();
        lifetime?.Dispose();
    }

    internal void Guard(Action hook) => FrameLoop.Guard(hook, this);

    /// <summary>Runs a frame hook without making a delegate, since every component gets these every step.</summary>
    internal void Run(FrameHook hook)
    {
        try
        {
            switch (hook)
            {
                case FrameHook.FirstFrame:
                    OnFirstFrame();
                    break;
                case FrameHook.Frame:
                    OnFrame();
                    break;
                default:
                    OnAfterFrame();
                    break;
            }
        }
        catch (Exception e) when (FrameLoop.IsRunning)
        {
            FrameLoop.Current.Report(e, this);
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";
}
