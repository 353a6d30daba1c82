using Quorvale.Engine.Controls;
using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;

namespace Quorvale.Game.Ui.Widgets;

/// <summary>Hears taps on a node (and anything under it) and tells whoever listens.</summary>
public sealed class ClickRelay : Component, IPointerHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>Presses as they go down; a press that moves on into a drag is still a press.</summary>
    public Signal Pressed { get; } = new();

    public void OnPointer(PointerEvent e)
    {
        if (e.Kind == PointerEventKind.Click)
        {
            e.Stop();
            Clicked.Raise();
        }
        else if (e.Kind == PointerEventKind.Down)
            Pressed.Raise();
    }
}

public static class Clicks
{
    /// <summary>
    /// Runs <paramref name="action"/> on every tap on <paramref name="node"/> while the lifetime lasts. A button's
    /// own click is used, so a button that is not interactable does nothing.
    /// </summary>
    public static void On(Node node, Action action, CancellationToken lifetime) =>
        (node.TryGet<Button>()?.Clicked ?? Relay(node).Clicked).Subscribe(action, lifetime);

    /// <summary>Runs <paramref name="action"/> when a press goes down on <paramref name="node"/>.</summary>
    public static void OnPress(Node node, Action action, CancellationToken lifetime) =>
        Relay(node).Pressed.Subscribe(action, lifetime);

    private static ClickRelay Relay(Node node) => node.TryGet<ClickRelay>() ?? node.AddComponent(new ClickRelay());
}
