namespace Hairpin.Game;

/// <summary>Turns a body back upright once it has tipped beyond an angle.</summary>
internal sealed class VehicleRestore : Component
{
    public float maxAngle = 30f;

    /// <summary>N·m for each degree beyond <see cref="maxAngle"/>.</summary>
    public float restoreStrength = 800f;

    /// <summary>The lower this is, the more of the tipping motion each step takes away.</summary>
    public float restoreDamping = 0.4f;

    private Body RigidBody => field ??= Require<Body>();

    protected override void OnPhysicsStep()
    {
        Vector3 up = RigidBody.Rotation * Vector3.Up;
        Vector3 axis = Vector3.Cross(up, Vector3.Up).Normalized();
        float excess = up.AngleTo(Vector3.Up) - maxAngle;
        if (excess <= 0f || axis == default)
            return;

        RigidBody.AddTorque(axis * (excess * restoreStrength));
        float removedSpin = Vector3.Dot(RigidBody.AngularVelocity, axis) * MathF.Pow(1f - restoreDamping, Clock.PhysicsStep);
        RigidBody.AddTorque(axis * -removedSpin, ForceMode.VelocityChange);
    }
}
