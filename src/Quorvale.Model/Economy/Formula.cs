using System.Numerics;

namespace Quorvale.Model.Economy;

/// <summary>
/// Keeps a line equal to a formula of its inputs' current values: whichever watched input changes, the whole
/// formula is evaluated again and written through the line's setter.
/// </summary>
public sealed class Formula<T>(IncomeLine<T> line, Func<T> evaluate)
    where T : struct, IBinaryInteger<T>
{
    /// <summary>The formula's value now, for the line's starting value.</summary>
    public T Evaluate() => evaluate();

    /// <summary>Evaluates the formula again and writes it through the line's setter.</summary>
    public void Reset() => line.Value = evaluate();

    public void Watch<TInput>(IncomeLine<TInput> input)
        where TInput : struct, IBinaryInteger<TInput> => input.ValueChanged.Subscribe((_, _) => Reset());

    public void Watch(Signal signal) => signal.Subscribe(Reset);
}
