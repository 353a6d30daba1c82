using Quorvale.Engine.Loop;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// Lets a button that pays and stays on screen act once per tap: a second click within the span of a double
/// click is ignored.
/// </summary>
internal sealed class RepeatGuard
{
    /// <summary>Real seconds within which a second click counts as part of the same tap.</summary>
    public const double Span = 0.5;

    private double lastAct = double.NegativeInfinity;

    /// <summary>True, and the span starts anew, when the click is a tap of its own.</summary>
    public bool TryAct()
    {
        var now = FrameLoop.Current.Time.UnscaledSeconds;
        if (now - lastAct < Span)
            return false;
        lastAct = now;
        return true;
    }
}
