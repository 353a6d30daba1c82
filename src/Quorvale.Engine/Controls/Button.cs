using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Controls;

/// <summary>
/// A tappable node. Two separate ways to stop it: <see cref="Interactable"/> false shows it disabled (":disabled")
/// and still swallows taps; switching the component off leaves it looking as it was and lets nothing happen.
/// </summary>
public class Button : Component, IPointerHandler
{
    private bool interactable = true;

    public Signal Clicked { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Node?.SetState(UiState.Disabled, !value);
        }
    }

    /// <summary>Whether a tap would do something now: shown, enabled and interactable.</summary>
    public bool CanBeTapped => IsActiveAndEnabled && interactable && Node.IsDisplayed;

    protected internal override void OnCreated()
    {
        Node.Kind ??= "Button";
        Node.SetState(UiState.Disabled, !interactable);
    }

    public virtual void OnPointer(PointerEvent e)
    {
        if (e.Kind != PointerEventKind.Click)
            return;
        e.Stop();
        if (interactable)
            Press();
    }

    /// <summary>What a tap does; a subclass may add to it.</summary>
    protected virtual void Press() => Clicked.Raise();
}
