using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Hairpin.Desktop;

/// <summary>Opens gamepads as they are plugged in. The game sees the one that was used last.</summary>
internal sealed unsafe class Gamepads
{
    private const ushort RumbleStrength = 0x9000;
    private const uint RumbleMilliseconds = 250;

    /// <summary>The travel of a stick or trigger that is more than the trembling of a pad which lies idle.</summary>
    private const float DeliberateTravel = 0.3f;

    private SDL_JoystickID inUse;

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
                if (happened.gdevice.which == inUse)
                    InputDevices.ReleasePad();
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (Follows(happened.gbutton.which, isDeliberate: happened.gbutton.down))
                    InputDevices.SetKey(KeyMap.OfGamepad(happened.gbutton.Button), happened.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // The axes are numbered alike, but the system's sticks count downwards.
                var axis = (PadAxis)happened.gaxis.Axis;
                float value = MathF.Max(happened.gaxis.value / (float)short.MaxValue, -1f);
                if (Follows(happened.gaxis.which, isDeliberate: MathF.Abs(value) > DeliberateTravel))
                    InputDevices.SetPadAxis(axis, axis is PadAxis.LeftY or PadAxis.RightY ? -value : value);
                break;
        }
    }

    public void Rumble()
    {
        SDL_Gamepad* pad = SDL_GetGamepadFromID(inUse);
        if (pad is not null)
            SDL_RumbleGamepad(pad, RumbleStrength, RumbleStrength, RumbleMilliseconds);
    }

    private bool Follows(SDL_JoystickID pad, bool isDeliberate)
    {
        if (isDeliberate && pad != inUse)
        {
            InputDevices.ReleasePad();
            inUse = pad;
        }
        return pad == inUse;
    }
}
