namespace Hairpin.Engine;

/// <summary>
/// Resists changes in the angle between where a vehicle's body points and where it goes, which tyres alone hardly do at speed:
/// its tail then swings out and back once, instead of wagging. A steady turn or drift is left as it is.
/// </summary>
public sealed class SlideDamper : Component
{
    // Metres a second, between which it fades in.
    private const float SlowSpeed = 5f;
    private const float FullSpeed = 20f;

    /// <summary>Radians a second. A faster change is a crash, not a slide.</summary>
    private const float FastestSwing = 3f;

    private float lastAngle;

    /// <summary>Radians a second squared of yaw, for each radian a second by which the angle changes.</summary>
    public float Strength { get; set; } = 12f;

    protected override void OnPhysicsStep()
    {
        Body body = Require<Body>();
        Vector3 velocity = Transform.DirectionToLocal(body.Velocity);
        float angle = MathF.Atan2(velocity.X, MathF.Abs(velocity.Z));
        float swing = Maths.Clamp((angle - lastAngle) / Clock.PhysicsStep, -FastestSwing, FastestSwing);
        body.AddRelativeTorque(Vector3.Up * (Strength * swing * Maths.InverseLerp(SlowSpeed, FullSpeed, velocity.Z)),
            ForceMode.Acceleration);
        lastAngle = angle;
    }
}
