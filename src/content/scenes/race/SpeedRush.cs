using Quarl;

namespace Hairpin.Content;

/// <summary>Lets the player's camera feel the drive: its view widens and the air roars with speed, and a blow jolts it.</summary>
/// <remarks>It must follow the <see cref="PlayerCamera"/> on its object, whose pose it adds to.</remarks>
internal sealed class SpeedRush(float topSpeed) : Component
{
    public const float StandingDegrees = 56f;

    private const float DegreesAtTopSpeed = 13f;

    /// <summary>More for as long as the vehicle pulls hard at speed, which is what nitro does.</summary>
    private const float DegreesAtFullSurge = 6f;

    private const float WideningRate = 3f;

    /// <summary>Metres a second squared.</summary>
    private const float FullSurge = 9f;

    /// <summary>Metres a second lost or gained at once, beyond what brakes and tyres can do.</summary>
    private const float LightestBlow = 1.5f, HardestBlow = 14f;

    private const float HardestJoltDegrees = 3f;
    private const float JoltsPerSecond = 11f;
    private const float JoltFadeRate = 7f;

    private Vector3 lastVelocity;
    private float surge;
    private float jolt;

    /// <summary>None while a pit stop hides it.</summary>
    private Body? Vehicle => Require<PlayerCamera>().rigid.IfExists() is { IsRunning: true } body ? body : null;

    protected override void OnPhysicsStep()
    {
        Vector3 velocity = Vehicle?.Velocity ?? Vector3.Zero;
        surge = Maths.Clamp01((velocity.Length() - lastVelocity.Length()) / Clock.PhysicsStep / FullSurge);
        jolt = MathF.Max(jolt, Maths.InverseLerp(LightestBlow, HardestBlow, Vector3.Distance(velocity, lastVelocity)));
        lastVelocity = velocity;
    }

    protected override void OnAfterFrame()
    {
        Camera camera = Require<Camera>();
        float pace = lastVelocity.Length() / topSpeed;
        float wanted = StandingDegrees + DegreesAtTopSpeed * pace * pace + DegreesAtFullSurge * surge * pace;
        camera.FieldOfView = Maths.Lerp(camera.FieldOfView, wanted, WideningRate * Clock.DeltaTime);

        SoundSource air = Require<SoundSource>();
        (air.Volume, air.Pitch) = (camera.Enabled ? pace * pace : 0f, 0.7f + 0.9f * pace);

        // Only the roll is free: the chase camera reads its own yaw and height back.
        jolt = Maths.Lerp(jolt, 0f, JoltFadeRate * Clock.DeltaTime);
        if (Vehicle is not null)
            Transform.TurnLocally(Vector3.Forward * (HardestJoltDegrees * jolt * MathF.Sin(MathF.Tau * JoltsPerSecond * Clock.Time)));
    }
}
