/*
 * Runs the bike from input to motion. OnCreate takes the body and builds the wheels; OnPhysicsStep
 * measures speed, reads input, picks the gear, steps the wheels and then drives the engine;
 * OnFrame eases the lean and wheelie and keeps the body upright. The steps pass their results on
 * through fields such as accel, speed and shifting, so their order matters. On-screen controls
 * write accelFwd, accelBack, steerAmount, brake and shift from outside.
 */
namespace Hairpin.Game;

/// <summary>Where a <see cref="BikeControl"/> takes its input from.</summary>
public enum ControlMode
{
    simple = 1,
    touch = 2,
    /// <summary>
    /// Steers by the device's tilt; throttle still comes from accelFwd and accelBack.
    /// </summary>
    tilt = 3,
}

/// <summary>
/// The player's motorbike: one body on two wheel colliders, held upright, whose lean and wheelie are only for show.
/// </summary>
public sealed partial class BikeControl : Component
{
    /// <summary>The bike's speed unit, for each metre a second.</summary>
    public const float SpeedUnit = 2.7f;

    internal const float StandingSpeed = 1f;

    private const float FullLeanSpeed = 100f;
    private const float BrakeLightIntensity = 8f;

    public ControlMode controlMode = ControlMode.simple;
    public bool activeControl;
    public required BikeWheels bikeWheels;
    public BikeLights bikeLights = new();
    public required BikeSounds bikeSounds;
    public required BikeParticles bikeParticles;
    public required BikeSetting bikeSetting;

    /// <summary>Whether the rear wheel touches the ground.</summary>
    public bool grounded = true;

    /// <summary>The lean, in degrees.</summary>
    public float MotorRotation;

    /// <summary>
    /// While true, the roll lock and StayUpright are off and the wheel colliders are disabled, so
    /// the bike can tumble.
    /// </summary>
    public bool crash;
    public float steer;
    public bool brake;

    /// <summary>Nearly standing in the lowest gear, so that reverse may engage.</summary>
    public bool Backward;

    /// <summary>Throttle when positive, brake when negative.</summary>
    public float accel;

    /// <summary>The boost button.</summary>
    public bool shift;

    public float speed;

    /// <summary>Degrees.</summary>
    public float Wheelie;

    // Written by the on-screen controls.
    public float accelFwd;
    public float accelBack;
    public float steerAmount;

    private Quaternion SteerRotation;
    private float steer2;
    private Body myRigidbody = null!; // Taken when created.

    /// <summary>Stands a fallen bike on its wheels, facing the way it lay, with a push upwards.</summary>
    public static void SetUpright(Body bike, float lift)
    {
        bike.AddForce(lift * Vector3.Up);
        bike.MoveRotation(Rotations.Euler(0f, bike.Rotation.ToEuler().Y, 0f));
    }

    protected override void OnCreate()
    {
        // An automatic box thus starts in gear 0 without neutral, which is reverse, and
        // ShiftAutomatically leaves it at the first throttle.
        NeutralGear &= !bikeSetting.automaticGear;
        myRigidbody = Require<Body>();
        SteerRotation = bikeSetting.bikeSteer?.LocalRotation ?? Quaternion.Identity;
        ConnectWheel visuals = bikeWheels.wheels;
        wheels =
        [
            BuildWheel(visuals.wheelFront, visuals.AxleFront, bikeSetting.maxSteerAngle, drive: false),
            BuildWheel(visuals.wheelBack, visuals.AxleBack, maxSteer: 0f, drive: true),
        ];
    }

    protected override void OnPhysicsStep()
    {
        speed = myRigidbody.Velocity.Length() * SpeedUnit;
        myRigidbody.Locks = crash ? MotionLocks.None : MotionLocks.RotationZ;
        myRigidbody.CenterOfMass = crash ? bikeSetting.crashCentre : bikeSetting.shiftCentre;

        ReadInput();
        foreach (Light light in bikeLights.brakeLights)
            light.Intensity = Maths.Lerp(light.Intensity, accel < 0f || speed < StandingSpeed ? BrakeLightIntensity : 0f, 0.1f);
        if (bikeSetting.automaticGear)
            ShiftAutomatically();
        EngageReverse();
        wantedRPM = Maths.Lerp(wantedRPM, accel * LimiterRpm, 0.1f);

        // The wheels go before the engine: Boost sets the curTorque that Drive uses, and Brake
        // rewrites the rear BrakeTorque, which Drive may then override at the speed limit.
        for (int index = 0; index < wheels.Length; index++)
            StepWheel(index);
        TurnEngine();
        Drive();
        BlendEngineSounds();
    }

    protected override void OnFrame()
    {
        if (activeControl && !bikeSetting.automaticGear)
            ShiftByHand();

        steer2 = Maths.LerpAngle(steer2, -steer * bikeSetting.maxSteerAngle, 10f * Clock.DeltaTime);
        // Eases towards steer2, which itself lags behind the input. At full steer the goal is 30 *
        // 1.5 = 45 degrees from speed 100 up, and 22.5 at speed 50.
        MotorRotation = Maths.LerpAngle(MotorRotation, steer2 * bikeSetting.maxTurn * Maths.Clamp01(speed / FullLeanSpeed),
            5f * Clock.DeltaTime);
        bikeSetting.bikeSteer?.LocalRotation = SteerRotation * Rotations.Euler(0f, Front.collider.SteerAngle, 0f);
        // A crashed bike is shown as physics has it, so its lean and wheelie are dropped and
        // StayUpright is not reached.
        if (crash)
        {
            (bikeSetting.MainBody.LocalRotation, Wheelie) = (Quaternion.Identity, 0f);
            return;
        }

        RaiseOrLowerFrontWheel();
        StayUpright();
    }

    protected override void OnCollisionEnter(Collision collision) => bikeSounds.lowCrash.Play();

    private void ReadInput()
    {
        if (!activeControl || (crash && controlMode == ControlMode.simple))
        {
            (accel, steer, shift, brake) = (0f, 0f, false, false);
        }
        else if (controlMode == ControlMode.simple)
        {
            steer = Maths.MoveTowards(steer, Input.Axis(Input.Horizontal), 0.1f);
            accel = Input.Axis(Input.Vertical);
            brake = Input.IsDown("Jump");
            shift = Input.IsDown(Key.LeftShift) || Input.IsDown(Key.RightShift) || Input.IsDown(Key.PadA);
        }
        else
        {
            // Forward wins when both are pressed. This branch leaves brake and shift alone,
            // because the on-screen buttons write them directly through BikeCamera.
            accel = accelFwd != 0f ? accelFwd : accelBack;
            steer = controlMode == ControlMode.touch
                ? Maths.MoveTowards(steer, steerAmount, 0.07f)
                : Maths.MoveTowards(steer, Input.Acceleration.X, 0.1f);
        }
    }

    private void RaiseOrLowerFrontWheel()
    {
        const float SinkFactor = 2.6f;
        float rise = bikeSetting.speedWheelie * Clock.DeltaTime;
        Wheelie = Maths.Clamp(Wheelie, 0f, bikeSetting.maxWheelie);
        // Boost sets shifting only above speed 50, so the divisor stays above 1: at speed 100 the
        // front rises by 15 degrees a second instead of 30. It sinks by 78 a second, so 40 degrees
        // are gone in about half a second.
        Wheelie = shifting ? Wheelie + rise / (speed / BoostSpeed) : Maths.MoveTowards(Wheelie, 0f, SinkFactor * rise);
    }

    private void StayUpright()
    {
        float roll = Transform.LocalEulerAngles.Z;
        // Picks the nearer of 0 and 180 degrees, to keep the correction small: a roll of 10 is
        // turned by -10, a roll of 170 by +10.
        float flipRotate = roll is > 90f and < 270f ? 180f : 0f;
        myRigidbody.MoveRotation(myRigidbody.Rotation * Rotations.Euler(0f, 0f, flipRotate - roll));
        // Lean and wheelie are added here only, so the physics body never takes them on.
        bikeSetting.MainBody.LocalRotation = Rotations.Euler(-Wheelie, 0f, MotorRotation + flipRotate - roll);
    }
}
