namespace EndlessMode;

/// <summary>Turns keys or on-screen buttons into lane changes: one on a press, and more while it is held.</summary>
public sealed class InputManager : Component
{
    private const string LeftButton = "LEFT";
    private const string RightButton = "RIGHT";

    private static readonly Key[] LeftKeys = [Key.LeftArrow, Key.A, Key.PadLeft];
    private static readonly Key[] RightKeys = [Key.RightArrow, Key.D, Key.PadRight];

    public bool keyboardControls;

    /// <summary>Seconds from one repeat to the next.</summary>
    public float nextInputCheckDelay = 0.1f;

    /// <summary>Seconds until the next repeat, in whichever direction.</summary>
    public float inputCheckDelay = 0.1f;

    public static InputManager? Instance { get => field.IfExists(); private set; }

    /// <summary>A change to the left is asked for in this frame.</summary>
    public bool Left { get; private set; }

    public bool Right { get; private set; }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnFrame()
    {
        (Reading left, Reading right) = (Read(LeftKeys, LeftButton), Read(RightKeys, RightButton));
        (Left, Right) = (Requests(left), Requests(right));
        if (!left.IsHeld && !right.IsHeld)
            inputCheckDelay = nextInputCheckDelay;
    }

    private Reading Read(Key[] keys, string button) => keyboardControls
        ? new(Array.Exists(keys, Input.WasPressed), Array.Exists(keys, Input.WasReleased), Array.Exists(keys, Input.IsDown))
        : new(Input.WasPressed(button), Input.WasReleased(button), Input.IsDown(button));

    private bool Requests(Reading control)
    {
        if (control.WasPressed)
            return true;
        if (control.WasReleased || !control.IsHeld)
            return false;

        inputCheckDelay -= Clock.DeltaTime;
        if (inputCheckDelay > 0f)
            return false;
        inputCheckDelay = nextInputCheckDelay;
        return true;
    }

    private readonly record struct Reading(bool WasPressed, bool WasReleased, bool IsHeld);
}
