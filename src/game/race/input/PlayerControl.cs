/*
 * Turns the input of one source into throttle, brake, steering, handbrake and nitro on each frame,
 * and passes them to the vehicle through SendInputs. The input type chooses the on-screen controls
 * or the desktop, where InputManager says whether the pad or the keyboard is in use. OnStart has
 * to find an InputManager, or the component turns itself off. On the desktop, pause and respawn go
 * through Obey; the on-screen buttons for them are bound to clicks by MobileControlManager.
 */
using Hairpin.Game;

namespace Quarl;

/// <summary>Feeds the player's vehicle from the keyboard, a gamepad or the on-screen controls.</summary>
public sealed class PlayerControl : Component
{
    public InputTypes inputType = InputTypes.Automatic;
    public MobileSteerType mobileSteerType;
    public bool autoAcceleration;

    /// <summary>
    /// Taken from the same object in OnCreate. When there is none, SendInputs drops its values.
    /// </summary>
    private VehicleController? vehicle;

    /// <summary>Where the inputs come from. Both of the last two mean the on-screen controls.</summary>
    public enum InputTypes
    {
        Desktop,
        Mobile,
        Automatic,
    }

    /// <summary>How the on-screen controls steer.</summary>
    public enum MobileSteerType
    {
        TiltToSteer,
        TouchSteer,
    }

    protected override void OnCreate() => vehicle = Get<VehicleController>();

    protected override void OnStart()
    {
        // Checked here and not in OnCreate, because that is where InputManager sets its instance.
        if (!InputManager.instance.Exists())
        {
            Log.Error("No Input Manager Found! Please Create an Input Manager by going to Window/QuarlSuite/RaceComponents");
            Enabled = false;
            return;
        }

        // Only the exact text "True" turns this on; anything else counts as off. It replaces
        // whatever value the field had before.
        autoAcceleration = Preferences.GetText(StoredKeys.AutoAcceleration) == "True";
        if (inputType != InputTypes.Desktop)
            MobileControlManager.instance.IfExists()?.UpdateControls(this);
    }

    protected override void OnFrame()
    {
        if (InputManager.instance.IfExists() is not { } input)
            return;

        if (inputType != InputTypes.Desktop)
            ReadOnScreenControls(input.mobileInput);
        else if (input.UsesController)
            ReadController(input.xboxControllerInput);
        else
            ReadKeyboard(input.keyboardInput);
    }

    /// <summary>Any braking cuts the throttle.</summary>
    public void SendInputs(float accel, float brake, float steer, float handbrake, bool nitro)
    {
        // With full throttle and a brake of 0.2, the vehicle gets 0 and 0.2. This is also what
        // lets a player with automatic acceleration slow down, since Throttle then gives 1 all the
        // time.
        vehicle?.SetInputs(brake > 0f ? 0f : accel, brake, steer, handbrake);
        vehicle?.usingNitro = nitro;
    }

    public void Respawn() => Get<Statistics>()?.Respawn();

    private static float Steering(string axis) => Maths.Clamp(Input.Axis(axis), -1f, 1f);

    private float Throttle(float pedal) => autoAcceleration ? 1f : Maths.Clamp01(pedal);

    private void ReadKeyboard(InputManager.KeyboardInput keys)
    {
        // One axis drives both pedals: 0.6 gives throttle 0.6 and brake 0, and -0.6 gives throttle
        // 0 and brake 0.6. Clamping to 0..1 removes the half that does not belong to the pedal.
        float pedals = Input.Axis(keys.verticalAxis);
        SendInputs(Throttle(pedals), Maths.Clamp01(-pedals), Steering(keys.horizontalAxis),
            Maths.Clamp01(Input.Axis(keys.handbrakeAxis)), Input.IsDown(keys.nitroKey));
        Obey(pause: Input.WasPressed(keys.pauseKey), respawn: Input.WasPressed(keys.respawnKey));
    }

    private void ReadController(InputManager.XboxControllerInput pad)
    {
        // Throttle and brake are separate axes here, so both can be pressed at once; SendInputs
        // then lets the brake win.
        SendInputs(Throttle(Input.Axis(pad.verticalAxis)), Maths.Clamp01(Input.Axis(pad.negativeVerticalAxis)),
            Steering(pad.horizontalAxis), Input.IsDown(pad.handbrakeButton) ? 1f : 0f, Input.IsDown(pad.nitroButton));
        Obey(pause: Input.WasPressed(pad.pauseButton), respawn: Input.IsDown(pad.respawnButton));
    }

    private void ReadOnScreenControls(InputManager.MobileInput buttons)
    {
        // For touch, the left value is taken from the right: 1 and 0.25 steer by 0.75, and both
        // held fully cancel out. If either button is missing, the difference is null and the
        // steering is 0.
        float steer = mobileSteerType == MobileSteerType.TiltToSteer
            ? Input.Acceleration.X
            : buttons.steerRight?.inputValue - buttons.steerLeft?.inputValue ?? 0f;
        // Pedals pass on their ramped value, but nitro is on or off and follows the press itself,
        // with no ramp.
        SendInputs(Throttle(buttons.accelerate?.inputValue ?? 0f), buttons.brake?.inputValue ?? 0f, steer,
            buttons.handBrake?.inputValue ?? 0f, buttons.nitro is { buttonPressed: true });
    }

    private void Obey(bool pause, bool respawn)
    {
        if (pause)
            RaceManager.instance.IfExists()?.PauseRace();
        if (respawn)
            Respawn();
    }
}
