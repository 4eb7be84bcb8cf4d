namespace Hairpin.Engine;

/// <summary>The state of keyboard, mouse, gamepad and touches, which stays the same for the whole of a frame.</summary>
public static partial class Input
{
    private const float StickDeadZone = 0.18f;
    private const float TriggerDeadZone = 0.06f;

    private static readonly KeyState[] Keys = new KeyState[Enum.GetValues<Key>().Length];
    private static readonly float[] PadAxes = new float[Enum.GetValues<PadAxis>().Length];
    private static readonly List<Touch> TouchList = [];
    private static bool mouseButtonChanged;

    /// <summary>Raised when the game asks the device to buzz; the host rumbles the gamepad.</summary>
    public static event Action? VibrationRequested;

    [Flags]
    private enum KeyState
    {
        Down = 1,
        ChangedThisFrame = 2,
        Consumed = 4,
    }

    public static bool AnyKeyPressed => Keys.Contains(KeyState.Down | KeyState.ChangedThisFrame);

    /// <summary>In pixels from the bottom left; follows the mouse and finger 0.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Pixels that the pointer moved in this frame.</summary>
    public static Vector2 PointerStep { get; private set; }

    /// <summary>Notches that the wheel turned in this frame, away from the user positive.</summary>
    public static float ScrollStep { get; private set; }

    /// <summary>Asks the host to hide the pointer and keep it in the window.</summary>
    public static bool PointerLocked { get; set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>Every finger that is down, or was lifted in this frame.</summary>
    public static IReadOnlyList<Touch> Touches => TouchList;

    /// <summary>
    /// The device's acceleration in g. A desktop cannot tilt, so on a touch device x follows the arrow keys and the left stick.
    /// </summary>
    public static Vector3 Acceleration => new(App.IsTouchDevice ? Axis(Horizontal) : 0f, 0f, 0f);

    public static bool IsDown(Key key) => (Keys[(int)key] & ~KeyState.ChangedThisFrame) == KeyState.Down;

    public static bool WasPressed(Key key) => Keys[(int)key] == (KeyState.Down | KeyState.ChangedThisFrame);

    public static bool WasReleased(Key key) => Keys[(int)key] == KeyState.ChangedThisFrame;

    /// <summary>Hides a held key from everyone else until it is pressed anew.</summary>
    public static void Consume(Key key)
    {
        if (IsDown(key))
            Keys[(int)key] |= KeyState.Consumed;
    }

    /// <summary>Exactly 0 at rest.</summary>
    public static float Axis(PadAxis axis)
    {
        float raw = PadAxes[(int)axis];
        float deadZone = axis >= PadAxis.LeftTrigger ? TriggerDeadZone : StickDeadZone;
        return MathF.Abs(raw) <= deadZone ? 0f : Maths.Sign(raw) * Maths.InverseLerp(deadZone, 1f, MathF.Abs(raw));
    }

    public static void Vibrate() => VibrationRequested?.Invoke();

    internal static void Reset()
    {
        InputDevices.Pending.Clear();
        Array.Clear(Keys);
        Array.Clear(PadAxes);
        TouchList.Clear();
        (PointerPosition, PointerLocked, VibrationRequested) = (new Vector2(-1f), false, null);
        (horizontalKeys, verticalKeys) = (0f, 0f);
        ForgetLastFrame();
    }

    internal static void StartFrame()
    {
        ForgetLastFrame();
        // An event that would undo one of this frame waits for the next, and so does all that follows it.
        while (InputDevices.Pending.TryPeek(out DeviceEvent next) && TryApply(next))
            InputDevices.Pending.Dequeue();
        RampKeyboardAxes();
    }

    private static void ForgetLastFrame()
    {
        for (int i = 0; i < Keys.Length; i++)
            Keys[i] = (Keys[i] & KeyState.Down) != 0 ? Keys[i] & ~KeyState.ChangedThisFrame : 0;

        TouchList.RemoveAll(touch => touch.IsLifted);
        for (int i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Step = default, Phase = TouchPhase.Stationary };
        (PointerStep, ScrollStep, TypedText, mouseButtonChanged) = (default, 0f, "", false);
    }

    private static bool TryApply(DeviceEvent report)
    {
        switch (report.Kind)
        {
            case DeviceEventKind.KeyDown or DeviceEventKind.KeyUp:
                return TrySetKey((Key)report.Code, report.Kind == DeviceEventKind.KeyDown);
            case DeviceEventKind.Pointer:
                return !mouseButtonChanged && TryMovePointer(report.Value);
            case DeviceEventKind.Touch:
                return TryTouch(report.Code, report.Value);
            case DeviceEventKind.Lift:
                return TryLift(report.Code, TouchPhase.Ended);
            case DeviceEventKind.ReleaseAll:
                return TryReleaseAll();
            case DeviceEventKind.Nudge:
                PointerStep += report.Value;
                break;
            case DeviceEventKind.Scroll:
                ScrollStep += report.Value.X;
                break;
            case DeviceEventKind.Text:
                TypedText += report.Text;
                break;
            case DeviceEventKind.PadAxis:
                PadAxes[report.Code] = report.Value.X;
                break;
        }
        return true;
    }

    private static bool TrySetKey(Key key, bool down)
    {
        ref KeyState state = ref Keys[(int)key];
        if (key == Key.None || ((state & KeyState.Down) != 0) == down)
            return true;
        if ((state & KeyState.ChangedThisFrame) != 0)
            return false;
        if (key == Key.MouseLeft && !(down ? TryTouch(0, PointerPosition) : TryLift(0, TouchPhase.Ended)))
            return false;

        state = (down ? KeyState.Down : state & KeyState.Consumed) | KeyState.ChangedThisFrame;
        mouseButtonChanged |= key is Key.MouseLeft or Key.MouseRight;
        return true;
    }

    private static bool TryMovePointer(Vector2 position)
    {
        if ((Keys[(int)Key.MouseLeft] & KeyState.Down) != 0)
            return TryTouch(0, position);

        PlacePointer(position);
        return true;
    }

    private static void PlacePointer(Vector2 position)
    {
        // The first report only says where the pointer has been all along.
        if (PointerPosition != new Vector2(-1f))
            PointerStep += position - PointerPosition;
        PointerPosition = position;
    }

    private static bool TryTouch(int finger, Vector2 position)
    {
        int index = IndexOfFinger(finger);
        if (index < 0)
            TouchList.Add(new Touch(finger, position, default, TouchPhase.Began));
        else if (TouchList[index] is { Phase: not (TouchPhase.Stationary or TouchPhase.Moved) })
            return false;
        else if (TouchList[index] is var touch && touch.Position != position)
            TouchList[index] = new Touch(finger, position, touch.Step + position - touch.Position, TouchPhase.Moved);

        if (finger == 0)
            PlacePointer(position);
        return true;
    }

    private static bool TryLift(int finger, TouchPhase how)
    {
        int index = IndexOfFinger(finger);
        if (index < 0 || TouchList[index].IsLifted)
            return true;
        if (TouchList[index].Phase != TouchPhase.Stationary)
            return false;

        TouchList[index] = TouchList[index] with { Phase = how };
        return true;
    }

    private static bool TryReleaseAll()
    {
        Array.Clear(PadAxes);
        bool done = true;
        for (int i = 0; i < TouchList.Count; i++)
            done &= TryLift(TouchList[i].Finger, TouchPhase.Cancelled);
        for (int key = 0; key < Keys.Length; key++)
            done &= TrySetKey((Key)key, down: false);
        return done;
    }

    private static int IndexOfFinger(int finger)
    {
        for (int i = 0; i < TouchList.Count; i++)
        {
            if (TouchList[i].Finger == finger)
                return i;
        }
        return -1;
    }
}
