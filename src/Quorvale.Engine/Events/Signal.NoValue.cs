/*
 * Adapts handlers without parameters to an inner Signal<bool> whose value they ignore; wrapped
 * maps a handler to its adapter, so that Unsubscribe can find the delegate the inner signal knows.
 */
namespace Quorvale.Engine.Events;

/// <summary>A <see cref="Signal{T}"/> that carries nothing.</summary>
public sealed class Signal
{
    private readonly Signal<bool> inner = new();
    private readonly Dictionary<Action, Action<bool>> wrapped = [];

    public int Count => inner.Count;

    public void Subscribe(Action handler, CancellationToken lifetime)
    {
        // Checked before wrapping, so an ended lifetime leaves no entry in wrapped.
        if (lifetime.IsCancellationRequested)
            return;
        Action<bool> call = _ => handler();
        wrapped[handler] = call;
        inner.Subscribe(call, lifetime);
    }

    public void Unsubscribe(Action handler)
    {
        if (wrapped.Remove(handler, out var call))
            inner.Unsubscribe(call);
    }

    public void Raise() => inner.Raise(true);
}
