namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// The one screen of a one-screen layer. Opening over a shown screen closes that screen first, so it can never be
/// left attached and out of reach; closing an empty slot does nothing.
/// </summary>
public sealed class ScreenSlot<T>(Action<T> close)
    where T : class
{
    public T? Current { get; private set; }

    public bool IsEmpty => Current is null;

    public void Open(T screen)
    {
        Close();
        Current = screen;
    }

    /// <returns>Whether a screen was closed.</returns>
    public bool Close()
    {
        if (Current is not { } old)
            return false;
        Current = null;
        close(old);
        return true;
    }
}
