namespace Hairpin.Plugins;

/// <summary>A rear-driven car with an automatic gearbox. It reads the player's controls itself, unless something else drives it.</summary>
/// <remarks>Speeds are in kilometres an hour, except <see cref="Speed"/>. It goes backwards on its brake input.</remarks>
public sealed partial class GearedCar : Component
{
    /// <summary>Per metre a second.</summary>
    public const float KilometresPerHour = 3.6f;

    /// <summary>The unit of <see cref="Speed"/> per metre a second: steps of two kilometres an hour, which a gauge doubles.</summary>
    public const float SpeedUnit = KilometresPerHour / 2f;

    public const int Forwards = 1;
    public const int Backwards = -1;

    /// <summary>Below this the car counts as standing: it may change direction, and is held still while nobody controls it.</summary>
    private const float StandingSpeed = 3f;

    private const float BrakeLightsFrom = 0.4f;
    private const float HandbrakeTorque = 6000f;

    /// <summary>The share of the brakes that slows a coasting car.</summary>
    private const float EngineBraking = 0.08f;

    private Body body = null!; // Found on creation.
    private float roadSpeed;
    private float handbrakeInput;

    public required CarAxle Front { get; init; }
    public required CarAxle Rear { get; init; }
    public SceneObject? BrakeLights { get; init; }

    /// <summary>Newton metres at each rear wheel, in the middle of the gearbox.</summary>
    public float EngineTorque { get; set; } = 2000f;

    /// <summary>Newton metres at each of the four wheels.</summary>
    public float BrakeTorque { get; set; } = 2000f;

    public float MaxSpeed { get; set; } = 200f;

    /// <summary>Degrees at full lock.</summary>
    public float MaxSteerAngle { get; init; } = 25f;

    /// <summary>Newtons for each metre a second.</summary>
    public float Downforce { get; init; }

    /// <summary>While this is off the car neither drives nor steers.</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>Whether something other than the player sets the inputs and the direction.</summary>
    public bool HasExternalController { get; set; }

    /// <summary>0..1.</summary>
    public float GasInput { get; set; }

    /// <summary>0..1.</summary>
    public float BrakeInput { get; set; }

    /// <summary>-1..1; positive turns right.</summary>
    public float SteerInput { get; set; }

    /// <summary><see cref="Forwards"/> or <see cref="Backwards"/>.</summary>
    public int Direction { get; set; } = Forwards;

    /// <summary>As drivers, brake zones and gauges count it, in <see cref="SpeedUnit"/>. Never negative.</summary>
    public float Speed => roadSpeed / KilometresPerHour * SpeedUnit;

    /// <summary>The pedal that drives the car in its present direction.</summary>
    internal float Throttle => Maths.Clamp01(Direction == Forwards ? GasInput : BrakeInput);

    private float Braking => Maths.Clamp01(Direction == Forwards ? BrakeInput : GasInput);

    protected override void OnCreate() => body = Require<Body>();

    protected override void OnStart() => CarRegistry.Current?.Enrol(this);

    protected override void OnFrame()
    {
        if (!HasExternalController)
            ReadPlayer();
        Front.ShowWheels();
        Rear.ShowWheels();
        BrakeLights?.SetActive(Braking > BrakeLightsFrom);
    }

    protected override void OnPhysicsStep()
    {
        roadSpeed = body.Velocity.Length() * KilometresPerHour;
        if (HasExternalController)
            handbrakeInput = 0f;
        else
            ChooseDirection();
        RunGearbox();

        float braking = BrakeShare() * BrakeTorque;
        Front.Apply(motor: 0f, braking, CanControl ? SteerAngle() : 0f);
        Rear.Apply(CanControl ? DriveTorque() : 0f, braking + handbrakeInput * HandbrakeTorque, steer: 0f);
        body.AddRelativeForce(Vector3.Down * (Downforce * body.Velocity.Length()));
    }

    private void ReadPlayer() => (GasInput, BrakeInput, SteerInput, handbrakeInput) = CarControls.Read();

    private void ChooseDirection()
    {
        float forwardSpeed = Vector3.Dot(body.Velocity, Transform.Forward) * KilometresPerHour;
        if (CanControl && BrakeInput > 0f && forwardSpeed < StandingSpeed)
            Direction = Backwards;
        else if (forwardSpeed > -StandingSpeed)
            Direction = Forwards;
    }

    private float BrakeShare()
    {
        if (!CanControl && roadSpeed < StandingSpeed)
            return 1f;

        // The pedal is progressive: a light touch hardly slows the car.
        return MathF.Max(Braking * Braking, CanControl && Throttle > 0f ? 0f : EngineBraking);
    }

    /// <summary>
    /// The wheels never turn further than the tyres can use at the present speed. The player's whole travel is spread over that
    /// range, so that a key can be held; an external controller's share of full lock is only cut off at it.
    /// </summary>
    private float SteerAngle()
    {
        const float UsefulSlipShare = 0.7f;
        FrictionCurve tyres = Front.Left.SidewaysFriction;
        float wheelbase = Front.Left.Transform.LocalPosition.Z - Rear.Left.Transform.LocalPosition.Z;
        float tightestCurvature = tyres.ExtremumValue * Physics.Gravity.Length() / MathF.Max(body.Velocity.LengthSquared(), 1f);
        float radians = MathF.Atan(wheelbase * tightestCurvature) + UsefulSlipShare * tyres.ExtremumSlip;
        float usable = MathF.Min(radians * Maths.RadiansToDegrees, MaxSteerAngle);
        return Maths.Clamp(SteerInput * (HasExternalController ? MaxSteerAngle : usable), -usable, usable);
    }
}
