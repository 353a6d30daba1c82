namespace Quorvale.Model.Economy;

/// <summary>
/// A 32-bit line whose value is a rule of one watched figure, such as a salary by level: evaluated when
/// built and again on every change of the watched line.
/// </summary>
public abstract class FollowingTrigger : IncomeTrigger
{
    private readonly Func<int, int> rule;

    /// <param name="watched">The figure the rule reads.</param>
    /// <param name="rule">The value for a value of the watched figure; it reads nothing else.</param>
    protected FollowingTrigger(IncomeLine<int> watched, Func<int, int> rule)
        : base(rule(watched.Value))
    {
        this.rule = rule;
        watched.ValueChanged.Subscribe(OnWatchedChanged);
    }

    private void OnWatchedChanged(int previous, int next) => Value = rule(next);
}
