using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Business.Widgets;

/// <summary>
/// A quantity chosen with step buttons, the same on every side business: a step up stops at the maximum, a step down
/// at the minimum, and the two ends have buttons of their own. The maximum is read at each step, so a stepper over
/// a stock that changes while it is shown never passes it.
/// </summary>
public sealed class QuantityStepper(int start, int min, Func<int> max)
{
    /// <summary>The step of a button that goes straight to the minimum.</summary>
    public const int ToMin = int.MinValue;

    /// <summary>The step of a button that goes straight to the maximum.</summary>
    public const int ToMax = int.MaxValue;

    public int Value { get; private set; } = start;

    public int Min => min;

    /// <summary>Raised with the new value after every step, also one that left it unchanged.</summary>
    public Signal<int> Changed { get; } = new();

    /// <summary>Steps by <paramref name="delta"/>, or to an end for <see cref="ToMin"/> and <see cref="ToMax"/>.</summary>
    public void Step(int delta)
    {
        Value = delta switch
        {
            ToMin => min,
            ToMax => max(),
            > 0 => (int)Math.Min((long)Value + delta, max()),
            _ => (int)Math.Max((long)Value + delta, min),
        };
        Changed.Raise(Value);
    }

    /// <summary>Starts again from a value, as a stepper whose choices were all taken back.</summary>
    public void Reset(int value)
    {
        Value = value;
        Changed.Raise(Value);
    }

    /// <summary>Makes a tap on <paramref name="button"/> step by <paramref name="delta"/> while the screen lasts.</summary>
    public QuantityStepper Wire(Node button, int delta, CancellationToken lifetime)
    {
        Clicks.On(button, () => Step(delta), lifetime);
        return this;
    }
}
