/*
 * Translates SDL's key codes and button numbers into the engine's keys. Codes are tried as
 * characters, then as two runs that are converted by offset, and last in a table; buttons are
 * looked up by position.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Quorzel.Desktop.Windowing;

/// <summary>The engine's key for each of SDL's keys and mouse buttons.</summary>
internal static class KeyMap
{
    /// <summary>Up to here both number a key by the character that it prints.</summary>
    private const int LastCharacter = 127;

    /// <summary>
    /// Indexed by SDL's button number, which counts left, middle, right from 1; hence Mouse2 stands
    /// before Mouse1.
    /// </summary>
    private static readonly Key[] Buttons = [Key.None, Key.Mouse0, Key.Mouse2, Key.Mouse1, Key.Mouse3, Key.Mouse4];

    private static readonly Dictionary<SDL_Keycode, Key> Named = new()
    {
        [SDLK_PAUSE] = Key.Pause,
        [SDLK_KP_0] = Key.Keypad0,
        [SDLK_KP_PERIOD] = Key.KeypadPeriod,
        [SDLK_KP_DIVIDE] = Key.KeypadDivide,
        [SDLK_KP_MULTIPLY] = Key.KeypadMultiply,
        [SDLK_KP_MINUS] = Key.KeypadMinus,
        [SDLK_KP_PLUS] = Key.KeypadPlus,
        [SDLK_KP_ENTER] = Key.KeypadEnter,
        [SDLK_UP] = Key.Up,
        [SDLK_DOWN] = Key.Down,
        [SDLK_RIGHT] = Key.Right,
        [SDLK_LEFT] = Key.Left,
        [SDLK_INSERT] = Key.Insert,
        [SDLK_HOME] = Key.Home,
        [SDLK_END] = Key.End,
        [SDLK_PAGEUP] = Key.PageUp,
        [SDLK_PAGEDOWN] = Key.PageDown,
        [SDLK_NUMLOCKCLEAR] = Key.NumLock,
        [SDLK_CAPSLOCK] = Key.CapsLock,
        [SDLK_SCROLLLOCK] = Key.ScrollLock,
        [SDLK_RSHIFT] = Key.RightShift,
        [SDLK_LSHIFT] = Key.LeftShift,
        [SDLK_RCTRL] = Key.RightControl,
        [SDLK_LCTRL] = Key.LeftControl,
        [SDLK_RALT] = Key.RightAlt,
        [SDLK_LALT] = Key.LeftAlt,
        [SDLK_RGUI] = Key.RightCommand,
        [SDLK_LGUI] = Key.LeftCommand,
    };

    /// <summary>
    /// The offsets need F1 to F12 and Keypad1 to Keypad9 to be consecutive in Key as well: SDLK_F3
    /// is 2 past SDLK_F1, giving Key.F1 + 2. SDL numbers keypad 0 after 9, so that key is in the
    /// table. An unlisted code gives Key's default value.
    /// </summary>
    public static Key Of(SDL_Keycode code) =>
        code switch
        {
            <= (SDL_Keycode)LastCharacter => Enum.IsDefined((Key)code) ? (Key)code : Key.None,
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(code - SDLK_KP_1),
            _ => Named.GetValueOrDefault(code),
        };

    /// <summary>
    /// A button number past the end of the array gives Key's default value instead of throwing.
    /// </summary>
    public static Key Of(SDLButton button) => Buttons.ElementAtOrDefault((int)button);
}
