namespace Quorvale.Engine.Events;

/// <summary>
/// An event that handlers join for the length of a lifetime: when the owner's token is cancelled the handler is
/// dropped, so nothing is ever told about a screen that has closed and nobody unsubscribes by hand.
/// </summary>
public sealed class Signal<T>
{
    private readonly List<Action<T>> handlers = [];
    private Action<T>[] snapshot = [];

    public int Count => handlers.Count;

    public void Subscribe(Action<T> handler, CancellationToken lifetime)
    {
        if (lifetime.IsCancellationRequested)
            return;
        handlers.Add(handler);
        snapshot = [];
        if (lifetime.CanBeCanceled)
            lifetime.Register(() => Unsubscribe(handler));
    }

    public void Unsubscribe(Action<T> handler)
    {
        if (handlers.Remove(handler))
            snapshot = [];
    }

    /// <summary>Calls every handler joined before the call, in the order they joined.</summary>
    public void Raise(T value)
    {
        if (handlers.Count == 0)
            return;
        if (snapshot.Length != handlers.Count)
            snapshot = [.. handlers];
        foreach (var handler in snapshot)
            handler(value);
    }
}
