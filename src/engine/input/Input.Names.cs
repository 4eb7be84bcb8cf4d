namespace Hairpin.Engine;

// Axes and buttons by the names that components hold as settings. An unknown name reads as at rest.
public static partial class Input
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <summary>Full travel per second of an axis that is driven by keys.</summary>
    private const float KeyRampRate = 4f;

    private const float MouseAxisPerPixel = 0.1f;
    private const float ScrollAxisPerNotch = 0.1f;

    private static readonly Dictionary<string, (Key First, Key Second)> Buttons = new()
    {
        ["Jump"] = (Key.Space, Key.PadB),
        ["Fire1"] = (Key.MouseLeft, Key.LeftControl),
        ["Fire2"] = (Key.MouseRight, Key.LeftAlt),
        ["page up"] = (Key.PageUp, Key.None),
        ["page down"] = (Key.PageDown, Key.None),
        ["LEFT"] = (Key.ScreenLeft, Key.None),
        ["RIGHT"] = (Key.ScreenRight, Key.None),
        ["A"] = (Key.PadA, Key.None),
        ["B"] = (Key.PadB, Key.None),
        ["X"] = (Key.PadX, Key.None),
        ["Y"] = (Key.PadY, Key.None),
        ["LB"] = (Key.PadLeftBumper, Key.None),
        ["RB"] = (Key.PadRightBumper, Key.None),
        ["Back"] = (Key.PadBack, Key.None),
        ["Start"] = (Key.PadStart, Key.None),
        ["RightAnalogueClick"] = (Key.PadRightStick, Key.None),
    };

    private static float horizontalKeys;
    private static float verticalKeys;

    /// <summary>"Horizontal" and "Vertical" ramp with the arrow keys and WASD, and follow the left stick at once.</summary>
    public static float Axis(string name) => name switch
    {
        Horizontal => Stronger(horizontalKeys, Axis(PadAxis.LeftX)),
        Vertical => Stronger(verticalKeys, Stronger(Axis(PadAxis.LeftY), Axis("Triggers"))),
        "Mouse X" => PointerStep.X * MouseAxisPerPixel,
        "Mouse Y" => PointerStep.Y * MouseAxisPerPixel,
        "Mouse ScrollWheel" => ScrollStep * ScrollAxisPerNotch,
        "LeftAnalogHorizontal" => Axis(PadAxis.LeftX),
        "LeftAnalogVertical" => Axis(PadAxis.LeftY),
        "RightAnalogHorizontal" => Axis(PadAxis.RightX),
        "RightAnalogVertical" => Axis(PadAxis.RightY),
        "LT" => Axis(PadAxis.LeftTrigger),
        "RT" => Axis(PadAxis.RightTrigger),
        "Triggers" => Axis(PadAxis.RightTrigger) - Axis(PadAxis.LeftTrigger),
        _ => IsDown(name) ? 1f : 0f,
    };

    public static bool IsDown(string button) => Any(button, IsDown);

    public static bool WasPressed(string button) => Any(button, WasPressed);

    public static bool WasReleased(string button) => Any(button, WasReleased);

    /// <summary>The gamepad button of a raw number; <see cref="Key.None"/> beyond the last.</summary>
    public static Key PadButton(int number) => number is >= 0 and <= Key.PadRight - Key.PadA ? Key.PadA + number : Key.None;

    private static bool Any(string button, Func<Key, bool> test) =>
        Buttons.TryGetValue(button, out (Key First, Key Second) keys) && (test(keys.First) || test(keys.Second));

    private static float Stronger(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;

    private static void RampKeyboardAxes()
    {
        horizontalKeys = Ramp(horizontalKeys, IsDown(Key.LeftArrow) || IsDown(Key.A), IsDown(Key.RightArrow) || IsDown(Key.D));
        verticalKeys = Ramp(verticalKeys, IsDown(Key.DownArrow) || IsDown(Key.S), IsDown(Key.UpArrow) || IsDown(Key.W));
    }

    private static float Ramp(float value, bool negative, bool positive)
    {
        float target = (positive ? 1f : 0f) - (negative ? 1f : 0f);
        // The opposite key takes over at once instead of first ramping back through the middle.
        return Maths.MoveTowards(value * target < 0f ? 0f : value, target, KeyRampRate * Clock.RealDeltaTime);
    }
}
