namespace Hairpin.Engine;

/// <summary>
/// What a wheel stands on; all zero in the air. Forward slip is positive when the wheel spins faster than it rolls, and -1 when
/// it is locked; sideways slip is the sine of the angle by which the wheel slides to its right. Both fade out at walking pace.
/// </summary>
public readonly record struct WheelHit(Collider? Collider, Vector3 Point, Vector3 Normal,
    float ForwardSlip, float SidewaysSlip, float Load);

/// <summary>
/// A sprung, driven, braked and steered wheel of the body above it. Its hub hangs below its object, from there down to
/// <see cref="SuspensionDistance"/>; it feels the ground along that line. Torques last until they are set again.
/// </summary>
public sealed class WheelCollider : Component
{
    [Transient] private readonly Tyre tyre = new();

    public float Radius { get; set; } = 0.35f;

    /// <summary>Kilograms. It makes the wheel slow to spin up, and adds nothing to the body.</summary>
    public float Mass { get; set; } = 20f;

    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Newtons a metre.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Newton seconds a metre.</summary>
    public float Damper { get; set; } = 4500f;

    /// <summary>Newton metres that resist each radian a second of spin.</summary>
    public float DampingRate { get; set; } = 0.25f;

    public FrictionCurve ForwardFriction { get; set; } = new(0.4f, 1f, 0.8f, 0.5f);
    public FrictionCurve SidewaysFriction { get; set; } = new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>The share of its sideways grip that the tyre keeps while it is locked or spinning freely.</summary>
    public float SkidGrip { get; set; } = 1f;

    /// <summary>Newton metres; positive drives forwards.</summary>
    public float MotorTorque
    {
        get;
        set => field = KeepFinite(value, field);
    }

    /// <summary>Newton metres.</summary>
    public float BrakeTorque
    {
        get;
        set => field = KeepFinite(value, field);
    }

    /// <summary>Degrees; positive turns right.</summary>
    public float SteerAngle
    {
        get;
        set => field = KeepFinite(value, field);
    }

    public Body? Body => IsAttached ? InParents<Body>() : null;

    /// <summary>Turns a minute; negative backwards.</summary>
    public float Rpm => tyre.Spin * 60f / MathF.Tau;

    public bool IsGrounded => tyre.Ground is not null;

    /// <summary>The point moves with the wheel, so it is under the wheel wherever the body is shown.</summary>
    public WheelHit GroundHit => IsGrounded
        ? new WheelHit(tyre.Ground, Below(tyre.Drop + Radius), tyre.Normal, tyre.ForwardSlip, tyre.SidewaysSlip, tyre.Load)
        : default;

    /// <summary>Where to draw the wheel: at its hub, steered and rolled.</summary>
    public (Vector3 Position, Quaternion Rotation) WorldPose
    {
        get
        {
            float lag = Clock.InPhysicsStep ? 0f : (1f - Clock.StepFraction) * Clock.PhysicsStep;
            float roll = (tyre.Roll - tyre.Spin * lag) * Maths.RadiansToDegrees;
            return (Below(MathF.Max(tyre.Drop, 0f)), Transform.Rotation * Rotations.Euler(roll, SteerAngle, 0f));
        }
    }

    protected override void OnEnable()
    {
        Simulation.Wheels.Add(this);
        tyre.Lift(SuspensionDistance);
    }

    protected override void OnDisable()
    {
        Simulation.Wheels.Remove(this);
        tyre.Lift(SuspensionDistance);
        // Hidden with its vehicle it keeps rolling; switched off, it would otherwise come back with a kick.
        if (!Enabled)
            tyre.Halt();
    }

    internal Tyre Tyre => tyre;

    internal void FindGround()
    {
        if (Body is not { IsRunning: true } body)
            return;

        body.Wheels.Add(this);
        // From the top of the tyre, so that the ground is still found when a hard landing has driven the hub into it.
        var cast = new Cast(new Ray(Below(-Radius), -Transform.Up), 0f, 2f * Radius + SuspensionDistance,
            Physics.PartnersOf(Owner.Layer), hitTriggers: false, body);
        if (cast.Nearest(out RayHit hit) && Vector3.Dot(hit.Normal, Transform.Up) > Tyre.LeastUprightness)
            tyre.Land(this, hit, hit.Distance - 2f * Radius);
        else
            tyre.Lift(SuspensionDistance);
    }

    private Vector3 Below(float metres) => Transform.Position - Transform.Up * metres;

    private float KeepFinite(float value, float last)
    {
        if (float.IsFinite(value))
            return value;
        Body?.Refuse("wheel torque or angle");
        return last;
    }
}
