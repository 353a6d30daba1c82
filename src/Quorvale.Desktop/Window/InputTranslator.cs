/*
 * Maps one SDL event at a time to an engine InputEvent, keeping no state between calls. Translate
 * switches on the event type: pointer and wheel events go through ScreenMapping, key events
 * through Keyboard and unfinished input-method text through Composition. A null result means there
 * is nothing to pass on, as for other mouse buttons, a wheel event without vertical movement or a
 * key missing from the table.
 */
using Quorvale.Engine.Hosting;
using SDL;
using SkiaSharp;

namespace Quorvale.Desktop.Window;

/// <summary>
/// SDL's events in the engine's terms. Positions arrive in window units and leave in pixels of the game's screen, so
/// the engine never learns about the backdrop around it.
/// </summary>
internal static class InputTranslator
{
    /// <summary>
    /// Several SDL keys may share one engine key, as both Enter keys do. A key missing here yields
    /// no event at all; typed characters don't depend on this table, as they arrive as text input.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    /// <summary>
    /// The engine's event for <paramref name="e"/>, or null when the engine has no use for it. Window events that
    /// change the host's own state are handled by the host before this.
    /// </summary>
    public static unsafe InputEvent? Translate(in SDL_Event e, in ScreenMapping map) =>
        e.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                new InputEvent(InputKind.PointerDown, map.ToScreen(e.button.x, e.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new InputEvent(
                InputKind.PointerUp,
                map.ToScreen(e.button.x, e.button.y)
            ),
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent(
                InputKind.PointerMove,
                map.ToScreen(e.motion.x, e.motion.y)
            ),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0 => new InputEvent(
                InputKind.Wheel,
                map.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y),
                WheelDelta: e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y
            ),
            SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP => Keyboard(e.key),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.TextInput, Text: e.text.GetText()),
            SDL_EventType.SDL_EVENT_TEXT_EDITING => Composition(e.edit),
            SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent(InputKind.FocusLost),
            SDL_EventType.SDL_EVENT_QUIT => new InputEvent(InputKind.QuitRequested),
            _ => null,
        };

    /// <summary>
    /// A press and its release go through the same lookup, so an unmapped key is dropped for both.
    /// </summary>
    private static InputEvent? Keyboard(in SDL_KeyboardEvent key)
    {
        if (!Keys.TryGetValue(key.key, out var mapped))
            return null;
        var modifiers = KeyModifiers.None;
        if ((key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            modifiers |= KeyModifiers.Shift;
        // Ctrl and the GUI key (Command on a Mac) both become Control, so shortcuts such as copy
        // need only one check in the engine.
        if ((key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            modifiers |= KeyModifiers.Control;
        if ((key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            modifiers |= KeyModifiers.Alt;
        return new InputEvent(key.down ? InputKind.KeyDown : InputKind.KeyUp, Key: mapped, Modifiers: modifiers);
    }

    private static InputEvent Composition(in SDL_TextEditingEvent edit)
    {
        var text = edit.GetText() ?? "";
        var (start, length) = Utf16Span(text, edit.start, edit.length);
        return new InputEvent(
            InputKind.TextComposition,
            Text: text,
            CompositionStart: start,
            CompositionLength: length
        );
    }

    /// <summary>SDL counts the selected part of a composition in characters; our strings count UTF-16 units.</summary>
    internal static (int Start, int Length) Utf16Span(string text, int startChars, int lengthChars)
    {
        // A negative start means no position was given: the caret goes to the end with nothing
        // selected.
        if (startChars < 0)
            return (text.Length, 0);
        // Both ends are converted from the start of the text, since a character may take two
        // units. For "a😀b" with start 1 and length 1, the ends are 1 and 3, giving (1, 2).
        var start = Utf16Index(text, startChars);
        // A negative length gives an empty selection at the start.
        var end = lengthChars < 0 ? start : Utf16Index(text, startChars + lengthChars);
        return (start, end - start);
    }

    private static int Utf16Index(string text, int chars)
    {
        var index = 0;
        // A high surrogate steps over its pair as one character. The length checks stop the index
        // at the text's end, even when a lone high surrogate comes last or the count is too large.
        for (var i = 0; i < chars && index < text.Length; i++)
            index += char.IsHighSurrogate(text[index]) && index + 1 < text.Length ? 2 : 1;
        return index;
    }
}

/// <summary>From window units to pixels of the game's screen.</summary>
internal readonly record struct ScreenMapping(float Density, SKPointI Origin)
{
    /// <summary>
    /// Origin is in pixels, so scaling comes first: at density 2 and origin (100, 0), the point
    /// (80, 50) becomes (60, 100). Nothing is clamped, so a point left of the origin gets a
    /// negative x.
    /// </summary>
    public SKPoint ToScreen(float x, float y) => new(x * Density - Origin.X, y * Density - Origin.Y);
}
