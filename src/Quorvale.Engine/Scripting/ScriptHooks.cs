namespace Quorvale.Engine.Scripting;

/// <summary>
/// What only the game can do for a script: move its clock (and the server's) forward, quit and log in again, and
/// say when a request is on the wire, during which the script holds the frame clock still so that no time-out
/// fires by accident. Each hook may be absent; a step that needs a missing one fails and says so.
/// </summary>
public sealed class ScriptHooks
{
    public Action<TimeSpan>? AdvanceClock { get; init; }

    public Action? Restart { get; init; }

    public Func<bool>? IsBusy { get; init; }
}
