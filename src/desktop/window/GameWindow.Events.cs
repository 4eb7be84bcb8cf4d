/*
 * Empties SDL's event queue into the engine's input, display and app state. PumpEvents first
 * applies what the game has asked of the window, then offers each event to the window, the input
 * and the gamepad handlers in turn. Positions are turned from SDL's downward y to the engine's
 * upward y on the way. The fingers list gives each touch a small number that stays the same until
 * it lifts.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Hairpin.Desktop;

internal sealed unsafe partial class GameWindow
{
    /// <summary>The system's name for each finger that is down, at the index by which the game knows it.</summary>
    private readonly List<SDL_FingerID?> fingers = [];

    /// <summary>Passes on to the engine whatever has happened since the last call.</summary>
    public void PumpEvents()
    {
        // This comes first because HandleInput reads isPointerLocked, which it updates.
        FollowGameWishes();
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            HandleWindow(happened);
            HandleInput(happened);
            gamepads.Handle(happened);
        }
    }

    private void HandleWindow(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                ReportSize();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                App.SetBackground(happened.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                App.SetFocus(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
        }
    }

    private void HandleInput(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            // The guard covers both types, so the repeats of a held key are dropped and the game
            // sees one press and one release.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happened.key.repeat:
                HandleKey(KeyMap.OfKeyboard(happened.key.scancode), happened.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputDevices.Type(happened.text.GetText() ?? "");
                break;
            // This case must stay ahead of the unguarded one below. While the pointer is locked
            // only its movement counts, with y turned upwards.
            case SDL_EVENT_MOUSE_MOTION when isPointerLocked:
                InputDevices.NudgePointer(new Vector2(happened.motion.xrel, -happened.motion.yrel));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputDevices.MovePointer(ToPixels(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The pointer moves before the button changes, so that a click lands where it was
                // made even if no motion came first.
                if (!isPointerLocked)
                    InputDevices.MovePointer(ToPixels(happened.button.x, happened.button.y));
                HandleKey(KeyMap.OfMouse(happened.button.Button), happened.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputDevices.Scroll(happened.wheel.y);
                break;
            // SDL gives finger places as fractions of the window, so no pixel density is involved:
            // y = 0.25 in a height of 1000 becomes 750.
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION when IsTouchScreen(happened.tfinger.touchID):
                InputDevices.Touch(NumberOf(happened.tfinger.fingerID),
                    new Vector2(happened.tfinger.x, 1f - happened.tfinger.y) * Display.Size);
                break;
            // IndexOf gives -1 for a finger that was never numbered, such as one on a trackpad,
            // and its lifting is ignored.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED when fingers.IndexOf(happened.tfinger.fingerID) is >= 0 and var number:
                // The slot is emptied rather than removed, or the numbers of later fingers would
                // shift.
                fingers[number] = null;
                InputDevices.Lift(number);
                break;
        }
    }

    private void HandleKey(Key key, bool down)
    {
        // F11 belongs to the window, so neither its press nor its release reaches the game.
        if (key == Key.F11 && down)
            ToggleFullScreen();
        else if (key is not (Key.None or Key.F11))
            InputDevices.SetKey(key, down);
    }

    /// <summary>A trackpad can report its fingers too, at places that mean nothing on the screen.</summary>
    private static bool IsTouchScreen(SDL_TouchID device) => SDL_GetTouchDeviceType(device) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private Vector2 ToPixels(float x, float y)
    {
        // Mouse places come in window units. At a density of 2 and a height of 1080, (100, 50)
        // becomes (200, 100) from the top, and then (200, 979).
        Vector2 fromTop = new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
        return new Vector2(fromTop.X, Display.Height - 1 - fromTop.Y);
    }

    /// <summary>
    /// A new finger takes the lowest free slot, and the list grows only if there is none. With A
    /// and B at 0 and 1, lifting A lets C take 0 while B keeps 1.
    /// </summary>
    private int NumberOf(SDL_FingerID finger)
    {
        if (!fingers.Contains(finger))
        {
            if (!fingers.Contains(null))
                fingers.Add(null);
            fingers[fingers.IndexOf(null)] = finger;
        }
        return fingers.IndexOf(finger);
    }
}
