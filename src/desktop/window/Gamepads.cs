using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Hairpin.Desktop;

/// <summary>Opens gamepads as they are plugged in. To the game they are all one pad.</summary>
internal sealed unsafe class Gamepads
{
    private const ushort RumbleStrength = 0x9000;
    private const uint RumbleMilliseconds = 250;

    private SDL_JoystickID lastUsed;

    /// <summary>Pads that are already plugged in are announced like any other.</summary>
    public Gamepads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(happened.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(happened.gdevice.which));
                InputDevices.ReleasePad();
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP
                when KeyMap.OfGamepad(happened.gbutton.Button) is not Key.None and var key:
                lastUsed = happened.gbutton.which;
                InputDevices.SetKey(key, happened.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // The axes are numbered alike, but the system's sticks count downwards.
                var axis = (PadAxis)happened.gaxis.Axis;
                float value = MathF.Max(happened.gaxis.value / (float)short.MaxValue, -1f);
                InputDevices.SetPadAxis(axis, axis is PadAxis.LeftY or PadAxis.RightY ? -value : value);
                break;
        }
    }

    public void Rumble()
    {
        SDL_Gamepad* pad = SDL_GetGamepadFromID(lastUsed);
        if (pad is not null)
            SDL_RumbleGamepad(pad, RumbleStrength, RumbleStrength, RumbleMilliseconds);
    }
}
