using System.Numerics;

namespace Quorvale.Model.Economy;

/// <summary>
/// Keeps a line equal to the sum of its inputs' contributions by adding the difference of every change. It
/// holds no list of inputs, only its subscriptions, so removing an input detaches exactly that one. The
/// difference of two contributions is taken at the input's width and then widened.
/// </summary>
public sealed class DeltaSum<T, TInput>
    where T : struct, IBinaryInteger<T>
    where TInput : struct, IBinaryInteger<TInput>
{
    private readonly IncomeLine<T> line;
    private readonly Func<TInput, TInput> contribution;
    private readonly bool negated;

    // One handler for every input, made once: subscribing a method group would make a new one each time.
    private readonly Action<TInput, TInput> onInputChanged;

    /// <param name="line">The line that holds the sum.</param>
    /// <param name="contribution">What an input's value adds; the value itself when absent.</param>
    /// <param name="negated">Whether the line holds the negated sum.</param>
    public DeltaSum(IncomeLine<T> line, Func<TInput, TInput>? contribution = null, bool negated = false)
    {
        this.line = line;
        this.contribution = contribution ?? (static v => v);
        this.negated = negated;
        onInputChanged = OnInputChanged;
    }

    /// <summary>Subscribes to the first inputs and returns the line's starting value; nothing is raised.</summary>
    public T Begin(IEnumerable<IncomeLine<TInput>> inputs)
    {
        T sum = T.Zero;
        foreach (IncomeLine<TInput> input in inputs)
        {
            sum += Signed(contribution(input.Value));
            input.ValueChanged.Subscribe(onInputChanged);
        }
        return sum;
    }

    /// <summary>Adds the input's contribution through the line's setter, then follows it.</summary>
    public void Add(IncomeLine<TInput> input)
    {
        line.Value += Signed(contribution(input.Value));
        input.ValueChanged.Subscribe(onInputChanged);
    }

    /// <summary>Stops following the input, then takes its contribution away through the line's setter.</summary>
    public void Remove(IncomeLine<TInput> input)
    {
        input.ValueChanged.Unsubscribe(onInputChanged);
        line.Value -= Signed(contribution(input.Value));
    }

    private void OnInputChanged(TInput previous, TInput next) =>
        line.Value += Signed(contribution(next) - contribution(previous));

    private T Signed(TInput amount)
    {
        T widened = T.CreateTruncating(amount);
        return negated ? -widened : widened;
    }
}
