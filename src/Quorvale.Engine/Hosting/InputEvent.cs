using SkiaSharp;

namespace Quorvale.Engine.Hosting;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    TextInput,
    TextComposition,
    Resized,
    Minimized,
    Restored,
    FocusLost,
    QuitRequested,
}

/// <summary>Keys the game reacts to; everything else arrives as text.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>
/// One input event in window pixels. <see cref="Text"/> carries committed text or the composition in progress,
/// with <see cref="CompositionStart"/> and <see cref="CompositionLength"/> marking the selected part.
/// </summary>
public readonly record struct InputEvent(
    InputKind Kind,
    SKPoint Position = default,
    float WheelDelta = 0,
    Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None,
    string? Text = null,
    int CompositionStart = 0,
    int CompositionLength = 0
);
