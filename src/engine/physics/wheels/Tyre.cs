namespace Hairpin.Engine;

/// <summary>
/// A wheel's running state, and its impulses for one step. Each is solved for the velocities at the end of the step, so no
/// spring is too hard and no tyre too stiff; and as speed falls to nothing the tyre stops giving, so a parked vehicle stays put.
/// </summary>
internal sealed class Tyre
{
    /// <summary>The cosine of the steepest face that still counts as ground.</summary>
    public const float LeastUprightness = 0.4f;

    /// <summary>Metres a second. Below it, slip is measured against this speed.</summary>
    private const float WalkingPace = 4f;

    /// <summary>Metres a second at which a wheel pushed past its travel is let out again.</summary>
    private const float FastestRebound = 1f;

    /// <summary>The load that a tyre grips with is at most this many times its body's weight, however hard it lands.</summary>
    private const float MostLoad = 3f;

    private const float Step = Clock.PhysicsStep;

    private Vector3 point, heading, side, groundVelocity;
    private Lever springLever, driveLever, sideLever;
    private float springImpulse, stopImpulse, driveImpulse, sideImpulse, brakeImpulse;
    private float inverseInertia, driveGive, sideGive, driveLimit, sideLimit, greatestLoad;

    public Collider? Ground { get; private set; }
    public Vector3 Normal { get; private set; }

    /// <summary>Metres from the top of the travel down to the hub.</summary>
    public float Drop { get; private set; }

    /// <summary>Radians a second.</summary>
    public float Spin { get; private set; }

    /// <summary>Radians.</summary>
    public float Roll { get; private set; }

    public float ForwardSlip { get; private set; }
    public float SidewaysSlip { get; private set; }

    /// <summary>Newtons.</summary>
    public float Load => (springImpulse + stopImpulse) / Step;

    public void Lift(float travel)
    {
        (Ground, Normal, Drop, ForwardSlip, SidewaysSlip) = (null, default, travel, 0f, 0f);
        springImpulse = stopImpulse = driveImpulse = sideImpulse = 0f;
    }

    public void Halt() => Spin = 0f;

    public void Land(WheelCollider wheel, in RayHit hit, float drop)
    {
        (Ground, point, Normal, Drop) = (hit.Collider, hit.Point, hit.Normal, drop);
        Vector3 axle = wheel.Transform.Rotation * Rotations.Euler(0f, wheel.SteerAngle, 0f) * Vector3.UnitX;
        heading = Vector3.Cross(axle, Normal).Normalized();
        side = Vector3.Cross(Normal, heading);
        groundVelocity = hit.Collider.Body?.VelocityAt(point) ?? default;
    }

    /// <summary>Spins the wheel up, and starts from the last step's impulses, which are nearly right already.</summary>
    public void Begin(WheelCollider wheel, ref Chassis chassis)
    {
        float inertia = MathF.Max(wheel.Mass * wheel.Radius * wheel.Radius / 2f, 1e-3f);
        inverseInertia = 1f / (inertia + wheel.DampingRate * Step);
        Spin = (Spin * inertia + wheel.MotorTorque * Step) * inverseInertia;
        brakeImpulse = Limited(brakeImpulse, wheel.BrakeTorque * Step);
        Spin += (brakeImpulse - driveImpulse * wheel.Radius) * inverseInertia;
        if (Ground is null)
            return;

        (springLever, driveLever, sideLever) = (chassis.At(point, Normal), chassis.At(point, heading), chassis.At(point, side));
        stopImpulse = 0f;
        chassis.Push(springLever, springImpulse);
        chassis.Push(driveLever, driveImpulse);
        chassis.Push(sideLever, sideImpulse);
    }

    /// <summary>Once every wheel has begun: until then the body still seems to be falling.</summary>
    public void ReadCurves(WheelCollider wheel, in Chassis chassis)
    {
        (float along, float across) = (Speed(chassis, driveLever), Speed(chassis, sideLever));
        (float forwardSlip, float sidewaysSlip) = (MathF.Abs(ForwardSlip), MathF.Abs(SidewaysSlip));
        float grip = (Ground?.Surface ?? Surface.Plain).Grip;
        float sideGrip = grip * Maths.Lerp(1f, wheel.SkidGrip, Maths.InverseLerp(wheel.ForwardFriction.ExtremumSlip, 1f, forwardSlip));
        driveGive = wheel.ForwardFriction.Give(forwardSlip) * MathF.Abs(along) / grip;
        sideGive = wheel.SidewaysFriction.Give(sidewaysSlip) * float.Hypot(along, across) / sideGrip;
        driveLimit = wheel.ForwardFriction.Limit(forwardSlip) * grip;
        sideLimit = wheel.SidewaysFriction.Limit(sidewaysSlip) * sideGrip;
        greatestLoad = MostLoad * chassis.Weight * Step;
    }

    /// <summary>One round of corrections; the wheels of a body take turns until they agree.</summary>
    public void Improve(WheelCollider wheel, ref Chassis chassis)
    {
        if (Ground is not null)
        {
            Carry(wheel, ref chassis);
            float load = MathF.Min(springImpulse + stopImpulse, greatestLoad);
            Grip(ref chassis, sideLever, ref sideImpulse, -Speed(chassis, sideLever), 0f, sideGive, sideLimit, load);
            Drive(wheel, ref chassis, load);
        }
        else
        {
            Brake(wheel);
        }
    }

    public void Finish(WheelCollider wheel, in Chassis chassis)
    {
        Roll = (Roll + Spin * Step) % MathF.Tau;
        if (Ground is null)
            return;

        (float along, float across) = (Speed(chassis, driveLever), Speed(chassis, sideLever));
        float rim = Spin * wheel.Radius;
        ForwardSlip = Limited((rim - along) / MathF.Max(MathF.Abs(along), WalkingPace), 1f);
        SidewaysSlip = across / MathF.Max(float.Hypot(along, across), WalkingPace);
    }

    /// <summary>A wheel of a body that code moves just rolls along.</summary>
    public void RollAlong(WheelCollider wheel, Body body)
    {
        springImpulse = stopImpulse = driveImpulse = sideImpulse = ForwardSlip = SidewaysSlip = 0f;
        Spin = Vector3.Dot(body.Velocity, wheel.Transform.Forward) / wheel.Radius;
        Roll = (Roll + Spin * Step) % MathF.Tau;
    }

    private static float Limited(float value, float limit) => Maths.Clamp(value, -MathF.Abs(limit), MathF.Abs(limit));

    /// <summary>Brings an impulse to what the tyre's slide asks for, and returns the change.</summary>
    private static float Grip(ref Chassis chassis, in Lever lever, ref float impulse, float slide, float wheelYield,
        float give, float limit, float load)
    {
        float softness = give / MathF.Max(load, 1e-6f);
        float wanted = impulse + (slide - softness * impulse) / MathF.Max(lever.Yield + wheelYield + softness, 1e-9f);
        float change = Limited(wanted, limit * load) - impulse;
        impulse += change;
        chassis.Push(lever, change);
        return change;
    }

    private float Speed(in Chassis chassis, in Lever lever) => chassis.SpeedAlong(lever) - Vector3.Dot(groundVelocity, lever.Direction);

    private void Carry(WheelCollider wheel, ref Chassis chassis)
    {
        float squeeze = wheel.SuspensionDistance - Drop;
        float resistance = Step * (wheel.Damper + wheel.Spring * Step);
        float missing = Step * wheel.Spring * squeeze - resistance * Speed(chassis, springLever) - springImpulse;
        float change = MathF.Max(missing / (1f + resistance * springLever.Yield), -springImpulse);
        springImpulse += change;
        chassis.Push(springLever, change);

        // The end of the travel is rigid: the body may sink by what is left of it and no more.
        float leastRise = MathF.Min(-Drop / Step, FastestRebound);
        change = MathF.Max((leastRise - Speed(chassis, springLever)) / MathF.Max(springLever.Yield, 1e-9f), -stopImpulse);
        stopImpulse += change;
        chassis.Push(springLever, change);
    }

    private void Drive(WheelCollider wheel, ref Chassis chassis, float load)
    {
        // A wheel that its brake holds does not yield, so the tyre can take all the grip at once.
        bool isHeld = Brake(wheel);
        float wheelYield = isHeld ? 0f : wheel.Radius * wheel.Radius * inverseInertia;
        float slide = Spin * wheel.Radius - Speed(chassis, driveLever);
        float spare = (MathF.Abs(wheel.BrakeTorque) * Step - MathF.Abs(brakeImpulse)) / wheel.Radius;
        if (isHeld && MathF.Abs(slide) > spare * driveLever.Yield)
            wheelYield = wheel.Radius * wheel.Radius * inverseInertia;
        float change = Grip(ref chassis, driveLever, ref driveImpulse, slide, wheelYield, driveGive, driveLimit, load);
        Spin -= change * wheel.Radius * inverseInertia;
        Brake(wheel);
    }

    /// <summary>Returns whether the brake holds the wheel still.</summary>
    private bool Brake(WheelCollider wheel)
    {
        float wanted = brakeImpulse - Spin / inverseInertia;
        float given = Limited(wanted, wheel.BrakeTorque * Step);
        Spin = given == wanted ? 0f : Spin + (given - brakeImpulse) * inverseInertia;
        brakeImpulse = given;
        return given == wanted;
    }
}
