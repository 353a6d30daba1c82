using System.Numerics;

namespace Quorvale.Model.Economy;

/// <summary>
/// One figure of the economy: an integer that reports every write with (previous, new), also when the value
/// stays the same. Lines are never saved; they are rebuilt from the saved primary values.
/// </summary>
public abstract class IncomeLine<T>
    where T : struct, IBinaryInteger<T>
{
    private T value;

    protected IncomeLine(T value) => this.value = value;

    public Signal<T, T> ValueChanged { get; } = new();

    /// <summary>No range check, clamp or overflow check.</summary>
    public T Value
    {
        get => value;
        set
        {
            T previous = this.value;
            this.value = value;
            ValueChanged.Raise(previous, value);
        }
    }

    /// <summary>Sets the value a line is built with; building raises nothing.</summary>
    protected void Start(T initialValue) => value = initialValue;
}

/// <summary>A 32-bit line: every employee, department and store figure, and the borrowing rate.</summary>
public abstract class IncomeTrigger(int value = 0) : IncomeLine<int>(value);

/// <summary>A 64-bit line: the company statement's sums over all stores and employees.</summary>
public abstract class BigIncomeTrigger(long value = 0) : IncomeLine<long>(value);
