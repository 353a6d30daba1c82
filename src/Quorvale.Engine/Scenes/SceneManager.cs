using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Scenes;

/// <summary>
/// One scene is active at a time. A load takes effect at the start of the next step: the old scene is destroyed
/// (its destroy hooks run) before the new one is built, so nothing of the old screen outlives the first frame of the
/// new. Nodes under <see cref="Persistent"/> outlive every scene.
/// </summary>
public sealed class SceneManager
{
    private readonly List<TaskCompletionSource> waiting = [];
    private string? pending;

    /// <summary>Builds the tree of a scene from its name; the game points this at its layouts.</summary>
    public Func<string, Node>? Builder { get; set; }

    /// <summary>Root of what outlives scenes (the sound manager, the session).</summary>
    public Node Persistent { get; } = new("Persistent");

    public Node? Active { get; private set; }

    public string? ActiveName => Active?.Name;

    /// <summary>Raised after a scene has been built, before its first frame.</summary>
    public event Action<string>? Loaded;

    public void Load(string name) => pending = name;

    /// <summary>Loads a scene; the task completes once it has been built and has had its first frame.</summary>
    public Task LoadAsync(string name)
    {
        Load(name);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.Add(done);
        return done.Task;
    }

    /// <summary>Moves a node out of the scenes so that it survives loads.</summary>
    public void KeepAcrossScenes(Node node) => node.SetParent(Persistent);

    /// <summary>Swaps in the pending scene; returns true when one was loaded.</summary>
    internal bool ApplyPending()
    {
        if (pending is not { } name)
            return false;
        pending = null;
        var builder = Builder ?? throw new InvalidOperationException("No scene builder is set.");
        Active?.Destroy();
        Active = null;
        Node root;
        try
        {
            root = builder(name);
        }
        catch (Exception e)
        {
            foreach (var done in waiting)
                done.TrySetException(e);
            waiting.Clear();
            throw;
        }
        root.Name = name;
        Active = root;
        Loaded?.Invoke(name);
        return true;
    }

    /// <summary>Completes the awaited loads, once the new scene's first frame has run.</summary>
    internal void CompleteLoads()
    {
        if (waiting.Count == 0 || pending is not null)
            return;
        foreach (var done in waiting)
            done.TrySetResult();
        waiting.Clear();
    }
}
