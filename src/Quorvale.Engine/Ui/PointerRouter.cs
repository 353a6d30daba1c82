using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>
/// Turns window input into pointer events on the front-most node. Hover and press set the ":hover" and ":active"
/// states on the node and its parents; down, up, click, drag and wheel bubble up from the target. A press that
/// moves beyond a small distance becomes a drag, and a drag is not a click. The UI keeps a press it took from the
/// world behind it.
/// </summary>
public sealed class PointerRouter(UiSystem ui)
{
    /// <summary>Share of the screen width the pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 0.012f;

    private readonly PointerEvent e = new();
    private Node? hovered;
    private Node? pressed;
    private Node? dragOwner;
    private bool dragging;
    private bool pressOnUi;
    private SKPoint pressAt;
    private SKPoint last;

    public Node? Pressed => pressed;

    public bool Receive(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                return Down(input.Position);
            case InputKind.PointerMove:
                return Move(input.Position);
            case InputKind.PointerUp:
                return Up(input.Position);
            case InputKind.Wheel:
                return Wheel(input.Position, input.WheelDelta);
            case InputKind.FocusLost:
                Cancel();
                return false;
            default:
                return false;
        }
    }

    /// <summary>A press on a UI canvas is kept from the loop's other receivers; one on a world object is not.</summary>
    private bool Down(SKPoint at)
    {
        var (target, layer) = ui.HitTestLayer(at);
        Hover(target);
        if (target is null)
            return false;
        pressed = target;
        pressOnUi = layer is UiCanvas;
        pressAt = last = at;
        dragging = false;
        dragOwner = null;
        SetChain(target, UiState.Active, true);
        Bubble(PointerEventKind.Down, target, at);
        return pressOnUi;
    }

    private bool Move(SKPoint at)
    {
        Hover(ui.HitTest(at));
        if (pressed is null)
            return false;
        if (!dragging && SKPoint.Distance(at, pressAt) > DragThreshold * ui.Area.Width)
        {
            dragging = true;
            var owner = Bubble(PointerEventKind.DragStart, pressed, at);
            dragOwner = owner;
            SetChain(pressed, UiState.Active, false);
        }
        if (dragging && dragOwner is { IsDestroyed: false } draggedBy)
            Send(PointerEventKind.Drag, draggedBy, pressed, at);
        last = at;
        return pressOnUi;
    }

    private bool Up(SKPoint at)
    {
        if (pressed is not { } target)
            return false;
        pressed = null;
        SetChain(target, UiState.Active, false);
        if (target.IsDestroyed)
            return pressOnUi;
        Bubble(PointerEventKind.Up, target, at);
        if (dragging)
        {
            if (dragOwner is { IsDestroyed: false } owner)
                Send(PointerEventKind.DragEnd, owner, target, at);
        }
        else if (ui.HitTest(at) is { } under && IsWithin(under, target))
            Bubble(PointerEventKind.Click, target, at);
        dragging = false;
        dragOwner = null;
        return pressOnUi;
    }

    private bool Wheel(SKPoint at, float delta)
    {
        if (ui.HitTestLayer(at) is not ({ } target, UiCanvas))
            return false;
        e.Wheel = delta;
        return Bubble(PointerEventKind.Wheel, target, at) is not null;
    }

    private void Cancel()
    {
        if (pressed is { } target)
            SetChain(target, UiState.Active, false);
        pressed = null;
        dragging = false;
        dragOwner = null;
        Hover(null);
    }

    private void Hover(Node? target)
    {
        if (target == hovered)
            return;
        var old = hovered;
        hovered = target;
        for (var n = old; n is not null; n = n.Parent)
            if (target is null || !IsWithin(target, n))
            {
                n.SetState(UiState.Hover, false);
                Send(PointerEventKind.Leave, n, old!, last);
            }
        for (var n = target; n is not null; n = n.Parent)
            if (old is null || !IsWithin(old, n))
            {
                n.SetState(UiState.Hover, true);
                Send(PointerEventKind.Enter, n, target!, last);
            }
    }

    /// <summary>Delivers from the target upwards; returns the node whose handler stopped it, or null.</summary>
    private Node? Bubble(PointerEventKind kind, Node target, SKPoint at)
    {
        for (var n = target; n is not null; n = n.Parent)
            if (Send(kind, n, target, at))
                return n;
        return null;
    }

    private bool Send(PointerEventKind kind, Node node, Node target, SKPoint at)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPointerHandler handler || !components[i].IsActiveAndEnabled)
                continue;
            e.Reset();
            e.Kind = kind;
            e.Position = at;
            e.Delta = at - last;
            e.PressPosition = pressAt;
            e.Target = target;
            e.Current = node;
            FrameLoop.Guard(() => handler.OnPointer(e), components[i]);
            if (e.IsStopped)
                return true;
        }
        return false;
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    private static void SetChain(Node node, UiState state, bool on)
    {
        for (var n = node; n is not null; n = n.Parent)
            n.SetState(state, on);
    }
}
