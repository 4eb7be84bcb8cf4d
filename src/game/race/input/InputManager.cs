/*
 * Holds one shared set of bindings for the keyboard, the gamepad and the on-screen buttons, and
 * tracks which desktop device is in use. OnFrame compares the current device with the activity of
 * the pad and switches when they disagree. IsDown, WasPressed and Axis then read the binding that
 * belongs to that device. The on-screen set starts empty: MobileControlManager fills it, and
 * PlayerControl reads it on each frame.
 */
namespace Quarl;

/// <summary>Holds the names and keys of each input device, and notices whether the keyboard or a gamepad is in use.</summary>
public sealed class InputManager : Component
{
    /// <summary>
    /// IsControllerActive polls the button indices 0 to 19.
    /// </summary>
    private const int PadButtons = 20;

    public static InputManager? instance;

    /// <summary>
    /// Polled for activity only; the axes used for driving are named in XboxControllerInput.
    /// </summary>
    private static readonly string[] PadAxes =
        ["LeftAnalogHorizontal", "LeftAnalogVertical", "Triggers", "RightAnalogHorizontal", "RightAnalogVertical"];

    public InputDevice inputDevice;
    public bool autoDetectInputDevice = true;
    public bool dontDestroyOnLoad;
    public KeyboardInput keyboardInput = new();
    public XboxControllerInput xboxControllerInput = new();
    public MobileInput mobileInput = new();

    /// <summary>What a desktop player drives with.</summary>
    public enum InputDevice
    {
        Keyboard,
        XboxController,
    }

    public bool UsesController => inputDevice == InputDevice.XboxController;

    protected override void OnCreate()
    {
        // A manager kept from an earlier scene wins: the newcomer destroys its whole object and
        // leaves the instance alone. One that is not marked to be kept is simply replaced by the
        // newcomer.
        if (instance.IfExists() is { dontDestroyOnLoad: true })
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.KeptAcrossLoads = dontDestroyOnLoad;
    }

    protected override void OnFrame()
    {
        // Nothing needs doing when the two agree: keyboard in use and pad idle, or pad in use and
        // active. Only the two mismatches go further.
        if (!autoDetectInputDevice || UsesController == IsControllerActive())
            return;

        if (!UsesController)
        {
            // Any activity on the pad switches to it at once, while the way back also needs a key
            // press.
            inputDevice = InputDevice.XboxController;
            Log.Info("Switched to Controller input");
        }
        else if (Input.AnyKeyPressed)
        {
            // An idle pad alone is not enough to get here. A player who lets go of the pad for a
            // moment stays on it until a key is pressed.
            inputDevice = InputDevice.Keyboard;
            Log.Info("Switched to Keyboard input");
        }
    }

    /// <summary>Reads the key or the button, whichever belongs to the device in use.</summary>
    public bool IsDown(Key key, string button) => UsesController ? Input.IsDown(button) : Input.IsDown(key);

    /// <inheritdoc cref="IsDown"/>
    public bool WasPressed(Key key, string button) => UsesController ? Input.WasPressed(button) : Input.WasPressed(key);

    /// <summary>Reads the axis of the device in use.</summary>
    public float Axis(string ofKeyboard, string ofController) => Input.Axis(UsesController ? ofController : ofKeyboard);

    private static bool IsControllerActive()
    {
        for (int button = 0; button < PadButtons; button++)
        {
            // This asks for a held button, not a fresh press, so the pad counts as active for as
            // long as the button is down.
            if (Input.IsDown(Input.PadButton(button)))
                return true;
        }
        // Any reading but exactly zero counts, so 0.01 from a stick is activity.
        return Array.Exists(PadAxes, static axis => Input.Axis(axis) != 0f);
    }

    /// <summary>The keyboard's axes and keys.</summary>
    public sealed class KeyboardInput
    {
        /// <summary>
        /// One axis serves both pedals: its positive half is the throttle and its negative half the
        /// brake.
        /// </summary>
        public string verticalAxis = "Vertical";
        public string horizontalAxis = "Horizontal";
        public string handbrakeAxis = "Jump";
        public Key nitroKey = Key.LeftShift;
        public Key respawnKey = Key.Return;
        public Key pauseKey = Key.Escape;
        public Key switchCamera = Key.V;
        public Key cameraLookLEFT = Key.Q;
        public Key cameraLookRIGHT = Key.E;
        public Key cameraLookBACK = Key.C;
        public string orbitYaxis = "Mouse Y";
        public string orbitXaxis = "Mouse X";
    }

    /// <summary>The gamepad's axes and buttons.</summary>
    public sealed class XboxControllerInput
    {
        public string verticalAxis = "RT";
        /// <summary>
        /// The brake has an axis of its own here, read as a positive value, unlike on the keyboard.
        /// </summary>
        public string negativeVerticalAxis = "LT";
        public string horizontalAxis = "LeftAnalogHorizontal";
        /// <summary>
        /// Read as a button and turned into 0 or 1 by PlayerControl, whereas the keyboard's
        /// handbrake is read as an axis.
        /// </summary>
        public string handbrakeButton = "B";
        public string nitroButton = "A";
        public string respawnButton = "Y";
        public string pauseButton = "Start";
        public string switchCamera = "Back";
        public string cameraLookLEFT = "LB";
        public string cameraLookRIGHT = "RB";
        public string cameraLookBACK = "RightAnalogueClick";
        public string orbitYaxis = "RightAnalogVertical";
        public string orbitXaxis = "RightAnalogHorizontal";
    }

    /// <summary>The on-screen driving buttons, as bound by <see cref="MobileControlManager"/>.</summary>
    public sealed class MobileInput
    {
        /// <summary>
        /// Each of these is null until a button with its action is bound. PlayerControl takes a
        /// missing one as not pressed.
        /// </summary>
        public UIButton? accelerate;
        public UIButton? brake;
        public UIButton? handBrake;
        public UIButton? nitro;
        public UIButton? steerRight;
        public UIButton? steerLeft;
    }
}
