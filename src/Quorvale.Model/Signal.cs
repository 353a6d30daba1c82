namespace Quorvale.Model;

/// <summary>
/// An event of the model without arguments. Listeners run synchronously in the order they subscribed; a
/// listener added or removed while it is being raised applies from the next raise. A subscription is the
/// pair of listening object and method, so a method group unsubscribes exactly what it subscribed.
/// </summary>
public sealed class Signal
{
    private Action? listeners;

    public void Subscribe(Action listener) => listeners += listener;

    /// <summary>Subscribes until <paramref name="lifetime"/> ends.</summary>
    public void Subscribe(Action listener, CancellationToken lifetime)
    {
        Subscribe(listener);
        lifetime.Register(() => Unsubscribe(listener));
    }

    public void Unsubscribe(Action listener) => listeners -= listener;

    public void Raise() => listeners?.Invoke();
}

/// <summary>An event of the model with one argument; see <see cref="Signal"/>.</summary>
public sealed class Signal<T>
{
    private Action<T>? listeners;

    public void Subscribe(Action<T> listener) => listeners += listener;

    public void Subscribe(Action<T> listener, CancellationToken lifetime)
    {
        Subscribe(listener);
        lifetime.Register(() => Unsubscribe(listener));
    }

    public void Unsubscribe(Action<T> listener) => listeners -= listener;

    public void Raise(T argument) => listeners?.Invoke(argument);
}

/// <summary>An event of the model with two arguments, for changes (previous, new); see <see cref="Signal"/>.</summary>
public sealed class Signal<T1, T2>
{
    private Action<T1, T2>? listeners;

    public void Subscribe(Action<T1, T2> listener) => listeners += listener;

    public void Subscribe(Action<T1, T2> listener, CancellationToken lifetime)
    {
        Subscribe(listener);
        lifetime.Register(() => Unsubscribe(listener));
    }

    public void Unsubscribe(Action<T1, T2> listener) => listeners -= listener;

    public void Raise(T1 first, T2 second) => listeners?.Invoke(first, second);
}
