/*
 * Lets tests check the order of hooks across nodes: recorders given the same list add to it as
 * their hooks run, so the order of the entries is the order of the calls.
 */
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Tests.Nodes;

/// <summary>Writes "name:hook" for each hook it gets, into a list shared by a test.</summary>
internal sealed class Recorder(List<string> log, string name) : Component
{
    public Action? FirstFrame { get; set; }

    protected internal override void OnCreated() => log.Add($"{name}:created");

    protected internal override void OnEnabled() => log.Add($"{name}:enabled");

    protected internal override void OnFirstFrame()
    {
        // Logged before the callback, so whatever the callback sets off comes later in the list.
        log.Add($"{name}:first");
        FirstFrame?.Invoke();
    }

    protected internal override void OnDisabled() => log.Add($"{name}:disabled");

    protected internal override void OnDestroyed() => log.Add($"{name}:destroyed");

    /// <summary>
    /// Called by a test and not by the engine, to mark where a creator's set-up falls.
    /// </summary>
    public void Initiate() => log.Add($"{name}:initiated");
}
