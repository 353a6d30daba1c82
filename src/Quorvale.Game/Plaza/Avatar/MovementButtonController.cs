using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// One button of the pad. A finger pressed on it, or sliding onto it while pressed, enters it; lifting or sliding
/// off leaves it. A pointer that only hovers enters nothing.
/// </summary>
public sealed class MovementButtonController : Component, IPointerHandler
{
    private bool entered;

    public Direction Direction { get; private set; }

    public Signal<(Direction Direction, bool IsPointerEntered)> DirectionChanged { get; } = new();

    public void SetDirection(Direction direction) => Direction = direction;

    public void OnPointer(PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Down:
            case PointerEventKind.Enter when Loop.Input.IsPointerDown:
                Change(true);
                break;
            case PointerEventKind.Up:
            case PointerEventKind.Leave:
                Change(false);
                break;
        }
    }

    /// <summary>A key held for this button counts as a finger on it.</summary>
    public void Change(bool isPointerEntered)
    {
        if (entered == isPointerEntered)
            return;
        entered = isPointerEntered;
        DirectionChanged.Raise((Direction, isPointerEntered));
    }
}
