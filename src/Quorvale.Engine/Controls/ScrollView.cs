/*
 * Moves a content node inside a clipping viewport by changing Viewport.ContentOffset. Drags, the
 * wheel, gliding and VerticalPosition go through the Offset setter, which clamps, stores, restyles
 * the thumb and raises Scrolled. OnPointer builds up a velocity while dragging, and OnFrame spends
 * it once the drag has ended. OnCreated must run first, since it finds or makes the Viewport and
 * Content that the rest reads.
 */
using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.Controls;

/// <summary>
/// Scrolls the first child of its child "Viewport" (the content) in one or both directions: dragged with inertia,
/// by the wheel, or by setting <see cref="Offset"/>. Optional children "Scrollbar"/"Thumb" show where it is.
/// Scrolling moves the drawing only; nothing is laid out again.
/// </summary>
public class ScrollView : Component, IPointerHandler
{
    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public const float DecelerationRate = 0.135f;

    /// <summary>Units one wheel notch scrolls.</summary>
    public const float WheelStep = 160;

    /// <summary>
    /// Offset change in units per second, so its sign is opposite to the pointer's movement.
    /// </summary>
    private SKPoint velocity;
    private bool dragging;
    private Node? thumb;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public Node Viewport { get; private set; } = null!;

    public Node Content { get; private set; } = null!;

    public Signal<SKPoint> Scrolled { get; } = new();

    /// <summary>How far the content is scrolled, in units, kept within <see cref="MaxOffset"/>.</summary>
    public SKPoint Offset
    {
        get => Viewport.ContentOffset;
        set
        {
            // A direction that is switched off is forced to 0. The early return below keeps
            // Scrolled silent when clamping leaves the offset where it was, as when pushing
            // against an end.
            var max = MaxOffset;
            var clamped = new SKPoint(
                Horizontal ? Math.Clamp(value.X, 0, max.X) : 0,
                Vertical ? Math.Clamp(value.Y, 0, max.Y) : 0
            );
            if (clamped == Viewport.ContentOffset)
                return;
            Viewport.ContentOffset = clamped;
            ShowThumb();
            Scrolled.Raise(clamped);
        }
    }

    /// <summary>Offset as 0..1 of the way down (1 is the end), like a scroll bar's position.</summary>
    public float VerticalPosition
    {
        // Content that fits the viewport has no range to divide by, so its position reads as 0.
        get => MaxOffset.Y <= 0 ? 0 : Offset.Y / MaxOffset.Y;
        set => Offset = new SKPoint(Offset.X, value * MaxOffset.Y);
    }

    public SKPoint MaxOffset
    {
        get
        {
            var content = ContentSize;
            var view = Viewport.LayoutRect.Size;
            return new SKPoint(Math.Max(0, content.Width - view.Width), Math.Max(0, content.Height - view.Height));
        }
    }

    protected virtual SKSize ContentSize => Content.LayoutRect.Size;

    protected internal override void OnCreated()
    {
        Node.Kind ??= "ScrollView";
        Viewport = Node.TryFind("Viewport") ?? Node.AddChild(new Node("Viewport"));
        Viewport.StyleOverride += s => s.Grow = Math.Max(s.Grow, 1);
        // Only the first child scrolls. An empty viewport gets a new node, so Content is set from
        // here on.
        Content = Viewport.ChildCount > 0 ? Viewport.GetChild(0) : Viewport.AddChild(new Node("Content"));
        thumb = Node.TryFind("Scrollbar/Thumb");
        Content.StyleOverride += s =>
        {
            // Without this the layout could squeeze the content to the viewport's size, leaving
            // MaxOffset at 0 and nothing to scroll.
            s.Shrink = 0;
            if (Horizontal)
                s.AlignSelf = Align.FlexStart;
        };
        Viewport.StyleOverride += s => s.ClipChildren = true;
    }

    public virtual void OnPointer(PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                velocity = default;
                break;
            // A drag across the scrolling direction fails the guard and is not stopped here.
            case PointerEventKind.DragStart when CanScroll(e.Position - e.PressPosition):
                e.Stop();
                dragging = true;
                velocity = default;
                break;
            case PointerEventKind.Drag:
                e.Stop();
                var move = ToUnits(e.Delta);
                // Content follows the pointer: dragging down by 10 units lowers Offset.Y by 10.
                Offset -= move;
                var dt = Math.Max(Time.UnscaledDeltaTime, 1e-3f);
                // Averaging with the previous speed smooths uneven frames: from rest, -20 units in
                // 0.016 s is 1250 per second, stored as 625. The floor on dt avoids dividing by
                // zero.
                velocity = Lerp(velocity, new SKPoint(-move.X / dt, -move.Y / dt), 0.5f);
                break;
            case PointerEventKind.DragEnd:
                dragging = false;
                break;
            case PointerEventKind.Wheel:
                e.Stop();
                velocity = default;
                if (Vertical)
                    Offset -= new SKPoint(0, e.Wheel * WheelStep);
                else
                    Offset -= new SKPoint(e.Wheel * WheelStep, 0);
                break;
        }
    }

    protected internal override void OnFrame()
    {
        if (dragging || (Math.Abs(velocity.X) < 1 && Math.Abs(velocity.Y) < 1))
            return;
        var dt = Time.UnscaledDeltaTime;
        var before = Offset;
        Offset += new SKPoint(velocity.X * dt, velocity.Y * dt);
        // Raising the rate to dt makes the slowdown independent of frame rate: at 1/60 s keep is
        // about 0.967, so 1000 units per second becomes about 967.
        var keep = MathF.Pow(DecelerationRate, dt);
        velocity = new SKPoint(velocity.X * keep, velocity.Y * keep);
        // The clamp stopped all movement, so the glide ends at the edge.
        if (Offset == before)
            velocity = default;
    }

    /// <summary>Keeps the offset within bounds when the content shrinks.</summary>
    protected internal override void OnAfterFrame()
    {
        // Assigning the offset to itself has an effect: the setter clamps the stored value to the
        // current MaxOffset. With 500 stored and a new maximum of 300, it becomes 300.
        if (Offset.X > MaxOffset.X || Offset.Y > MaxOffset.Y)
            Offset = Offset;
    }

    /// <summary>
    /// The larger movement decides, and a tie counts for both directions. In a vertical-only view,
    /// (30, 10) is refused and (10, 30) accepted.
    /// </summary>
    private bool CanScroll(SKPoint moved) =>
        (Vertical && Math.Abs(moved.Y) >= Math.Abs(moved.X)) || (Horizontal && Math.Abs(moved.X) >= Math.Abs(moved.Y));

    private SKPoint ToUnits(SKPoint pixels)
    {
        // Outside a UiCanvas pixels count as units; at scale 2, 10 pixels are 5 units.
        var scale = Node.GetInParents<UiCanvas>()?.Scale ?? 1;
        return new SKPoint(Horizontal ? pixels.X / scale : 0, Vertical ? pixels.Y / scale : 0);
    }

    private void ShowThumb()
    {
        if (thumb is null)
            return;
        var view = Viewport.LayoutRect.Height;
        var total = Math.Max(ContentSize.Height, 1);
        // Percent of the track, at least 5 so that long content keeps a visible thumb. A 400 view
        // of 1600 content gives size 25; halfway down, top is 0.5 * 75 = 37.5, and at the end 75,
        // where the thumb touches the bottom.
        var size = Math.Clamp(view / total, 0.05f, 1) * 100;
        var top = VerticalPosition * (100 - size);
        // Plain assignment replaces the previous override, so repeated scrolling does not pile up
        // delegates.
        thumb.StyleOverride = s =>
        {
            s.Position = Position.Absolute;
            s.Top = new Length(top, LengthUnit.Percent);
            s.Height = new Length(size, LengthUnit.Percent);
        };
        thumb.Changed(NodeChange.OwnStyle);
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
