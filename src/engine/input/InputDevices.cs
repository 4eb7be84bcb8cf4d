namespace Hairpin.Engine;

/// <summary>Where a host or a test reports what the devices do. The game sees it, in order, from the next frame on.</summary>
public static class InputDevices
{
    internal static Queue<DeviceEvent> Pending { get; } = [];

    public static void SetKey(Key key, bool down) => Pending.Enqueue(new(down ? DeviceEventKind.KeyDown : DeviceEventKind.KeyUp, (int)key));

    /// <summary>A press and a release, which the game sees in two frames.</summary>
    public static void Tap(Key key)
    {
        SetKey(key, down: true);
        SetKey(key, down: false);
    }

    /// <summary>In pixels from the bottom left.</summary>
    public static void MovePointer(Vector2 position) => Pending.Enqueue(new(DeviceEventKind.Pointer, Value: position));

    /// <summary>Movement of a locked pointer, which has no position.</summary>
    public static void NudgePointer(Vector2 pixels) => Pending.Enqueue(new(DeviceEventKind.Nudge, Value: pixels));

    public static void Scroll(float notches) => Pending.Enqueue(new(DeviceEventKind.Scroll, Value: new Vector2(notches)));

    public static void Type(string text) => Pending.Enqueue(new(DeviceEventKind.Text, Text: text));

    /// <summary>The raw reading, before the dead zone.</summary>
    public static void SetPadAxis(PadAxis axis, float value) =>
        Pending.Enqueue(new(DeviceEventKind.PadAxis, (int)axis, new Vector2(value)));

    /// <summary>Puts a finger down, or moves it.</summary>
    public static void Touch(int finger, Vector2 position) => Pending.Enqueue(new(DeviceEventKind.Touch, finger, position));

    public static void Lift(int finger) => Pending.Enqueue(new(DeviceEventKind.Lift, finger));

    /// <summary>Lets go of the gamepad's buttons and axes, as when it is unplugged.</summary>
    public static void ReleasePad()
    {
        for (Key key = Key.PadA; key <= Key.PadRight; key++)
            SetKey(key, down: false);
        foreach (PadAxis axis in Enum.GetValues<PadAxis>())
            SetPadAxis(axis, 0f);
    }

    /// <summary>Lets go of everything and cancels the touches, as when the window loses the focus.</summary>
    public static void ReleaseAll() => Pending.Enqueue(new(DeviceEventKind.ReleaseAll));
}

internal enum DeviceEventKind
{
    KeyDown,
    KeyUp,
    Pointer,
    Nudge,
    Scroll,
    Text,
    PadAxis,
    Touch,
    Lift,
    ReleaseAll,
}

internal readonly record struct DeviceEvent(DeviceEventKind Kind, int Code = 0, Vector2 Value = default, string Text = "");
