using Quorvale.Engine.Nodes;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

public enum PointerEventKind
{
    Enter,
    Leave,
    Down,
    Up,
    Click,
    DragStart,
    Drag,
    DragEnd,
    Wheel,
}

/// <summary>
/// A pointer event on its way up from the target through its parents. A handler that calls <see cref="Stop"/> keeps
/// it from the nodes above; for drag starts that handler also takes the drag.
/// </summary>
public sealed class PointerEvent
{
    public PointerEventKind Kind { get; internal set; }

    /// <summary>Window pixels.</summary>
    public SKPoint Position { get; internal set; }

    /// <summary>Window pixels moved since the previous drag event.</summary>
    public SKPoint Delta { get; internal set; }

    /// <summary>Where the press began, window pixels.</summary>
    public SKPoint PressPosition { get; internal set; }

    public float Wheel { get; internal set; }

    public Node Target { get; internal set; } = null!;

    public Node Current { get; internal set; } = null!;

    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;

    internal void Reset() => IsStopped = false;
}
