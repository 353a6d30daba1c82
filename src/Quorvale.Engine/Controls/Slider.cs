/*
 * Turns a press or drag along the node into a number and shows it through two optional child
 * nodes. OnPointer converts the position to a share of the node's width and assigns Value; this,
 * SetValueWithoutNotify and OnCreated all end in Set, which clamps, restyles the children and
 * raises ValueChanged last.
 */
using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Controls;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> picked by pressing or dragging along the node. Its child
/// "Fill" takes the chosen share of the width and its child "Handle" stands at that share.
/// </summary>
public sealed class Slider : Component, IPointerHandler
{
    private float value;
    private Node? fill;
    private Node? handle;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public Signal<float> ValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected internal override void OnCreated()
    {
        Node.Kind ??= "Slider";
        fill = Node.FindDescendant("Fill");
        handle = Node.FindDescendant("Handle");
        // A value set earlier had no children to style, so it is applied again here, silently.
        Set(value, notify: false);
    }

    public void OnPointer(PointerEvent e)
    {
        if (e.Kind is not (PointerEventKind.Down or PointerEventKind.DragStart or PointerEventKind.Drag))
            return;
        e.Stop();
        var box = UiGeometry.CanvasRect(Node);
        var canvas = Node.GetInParents<UiCanvas>();
        if (canvas is null || box.Width <= 0 || UiSystem.Current is not { } ui)
            return;
        var x = canvas.ToUnits(e.Position, ui.Area).X;
        // Positions beyond the ends are held at them. With Min 10, Max 20 and a box from 100 to
        // 300, x = 150 gives 12.5.
        Value = Min + (Max - Min) * Math.Clamp((x - box.Left) / box.Width, 0, 1);
    }

    private void Set(float v, bool notify)
    {
        // NaN and infinities become Min. Sorting the bounds lets Min exceed Max, which Math.Clamp
        // would otherwise reject with an exception.
        v = Math.Clamp(float.IsFinite(v) ? v : Min, Math.Min(Min, Max), Math.Max(Min, Max));
        var changed = v != value;
        value = v;
        // Percent from Min towards Max, also when reversed: Min 10, Max 0 and v 7.5 give 25. Equal
        // bounds would divide by zero, so they show 0.
        var share = Max == Min ? 0 : (v - Min) / (Max - Min) * 100;
        if (fill is not null)
        {
            fill.StyleOverride = s => s.Width = new Length(share, LengthUnit.Percent);
            fill.Changed(NodeChange.OwnStyle);
        }
        if (handle is not null)
        {
            handle.StyleOverride = s =>
            {
                s.Position = Position.Absolute;
                s.Left = new Length(share, LengthUnit.Percent);
            };
            handle.Changed(NodeChange.OwnStyle);
        }
        if (changed && notify)
            ValueChanged.Raise(v);
    }
}
