namespace Hairpin.Engine;

/// <summary>Everything that is either down or up: keyboard keys by their place, mouse buttons and gamepad buttons.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    Space, Return, Escape, Tab, Backspace, Delete, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    MouseLeft, MouseRight, MouseMiddle,

    // In the order of the raw gamepad button numbers, from 0.
    PadA, PadB, PadX, PadY, PadLeftBumper, PadRightBumper, PadBack, PadStart, PadLeftStick, PadRightStick,
    PadUp, PadDown, PadLeft, PadRight,

    // Buttons on the screen, which their widgets report as a device would.
    ScreenLeft, ScreenRight,
}

/// <summary>A gamepad's sticks, -1..1 with right and up positive, and its triggers, 0..1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
