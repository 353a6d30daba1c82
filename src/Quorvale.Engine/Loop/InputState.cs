using Quorvale.Engine.Hosting;
using SkiaSharp;

namespace Quorvale.Engine.Loop;

/// <summary>
/// The pointer and keys as of the current step, for code that polls (the camera drag, held movement buttons).
/// Event-driven controls use the UI's pointer events instead.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressedThisStep = [];

    /// <summary>Pointer position in window pixels.</summary>
    public SKPoint Pointer { get; private set; }

    /// <summary>
    /// How far the pointer moved during this step, in pixels. A press starts where it lands: the pointer's jump to the
    /// place pressed (a finger, a pen, a mouse moved and clicked within one step) is no movement.
    /// </summary>
    public SKPoint PointerDelta { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>Wheel notches this step; positive away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>True while the current press was taken by something in front (a UI node), not left to the world.</summary>
    public bool PressTakenByUi { get; private set; }

    /// <summary>True when a wheel turn of this step scrolled something in front; otherwise it is the world's (zoom).</summary>
    public bool WheelTakenByUi { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WentDown(Key key) => pressedThisStep.Contains(key);

    internal void Apply(in InputEvent e, bool taken)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                PressTakenByUi = taken;
                Pointer = e.Position;
                PointerDelta = default;
                IsPointerDown = true;
                PointerWentDown = true;
                break;
            case InputKind.PointerMove:
                MoveTo(e.Position);
                break;
            case InputKind.PointerUp:
                MoveTo(e.Position);
                IsPointerDown = false;
                PointerWentUp = true;
                break;
            case InputKind.Wheel:
                WheelTakenByUi |= taken;
                MoveTo(e.Position);
                Wheel += e.WheelDelta;
                break;
            case InputKind.KeyDown:
                held.Add(e.Key);
                pressedThisStep.Add(e.Key);
                break;
            case InputKind.KeyUp:
                held.Remove(e.Key);
                break;
            case InputKind.FocusLost:
                held.Clear();
                IsPointerDown = false;
                break;
        }
    }

    internal void EndStep()
    {
        PointerDelta = default;
        PointerWentDown = false;
        PointerWentUp = false;
        Wheel = 0;
        WheelTakenByUi = false;
        pressedThisStep.Clear();
    }

    private void MoveTo(SKPoint position)
    {
        PointerDelta += position - Pointer;
        Pointer = position;
    }
}
