/*
 * Translates SDL's keyboard, mouse and gamepad codes into the engine's one Key enumeration, with a
 * separate lookup for each kind of device. The lookups keep no state and don't call one another. A
 * code without an arm of its own falls through to Key.None, so a caller can pass on whatever SDL
 * reports.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Hairpin.Desktop;

/// <summary>The engine's names for the system's keys and buttons; <see cref="Key.None"/> for those that it has no use for.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The three ranges count from their first member, so Key must declare its letters, F1 to F12
    /// and Digit1 to Digit9 consecutively and in SDL's order: SDL_SCANCODE_C lies 2 past A and
    /// gives Key.A + 2. Zero needs its own arm because SDL numbers it after 9. Scancodes stand for
    /// physical positions, not for what the user's layout prints there. Both Enter keys give
    /// Key.Return, so they can't be told apart afterwards.
    /// </summary>
    public static Key OfKeyboard(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_LEFT => Key.LeftArrow,
        SDL_SCANCODE_RIGHT => Key.RightArrow,
        SDL_SCANCODE_UP => Key.UpArrow,
        SDL_SCANCODE_DOWN => Key.DownArrow,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_SCANCODE_RALT => Key.RightAlt,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Return,
        _ => Key.None,
    };

    /// <summary>
    /// The side buttons of a mouse end up as Key.None.
    /// </summary>
    public static Key OfMouse(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
        SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
        SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
        _ => Key.None,
    };

    /// <summary>
    /// SDL names the face buttons by position, so the bottom one gives PadA whatever its label
    /// says.
    /// </summary>
    public static Key OfGamepad(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.PadA,
        SDL_GAMEPAD_BUTTON_EAST => Key.PadB,
        SDL_GAMEPAD_BUTTON_WEST => Key.PadX,
        SDL_GAMEPAD_BUTTON_NORTH => Key.PadY,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftBumper,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightBumper,
        SDL_GAMEPAD_BUTTON_BACK => Key.PadBack,
        SDL_GAMEPAD_BUTTON_START => Key.PadStart,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => Key.PadLeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => Key.PadRightStick,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.PadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.PadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.PadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.PadRight,
        _ => Key.None,
    };
}
