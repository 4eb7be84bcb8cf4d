namespace Hairpin.Engine;

/// <summary>A direction at a point of a body, with what a unit impulse there does; the yield is the speed it gives that point.</summary>
internal readonly record struct Lever(Vector3 Direction, Vector3 Arm, Vector3 VelocityGain, Vector3 SpinGain, float Yield);

/// <summary>A body's motion while its wheels push it about.</summary>
internal struct Chassis(Body body)
{
    private readonly Vector3 center = body.WorldCenterOfMass, inverseMass = body.InverseMass, inverseInertia = body.InverseInertia;
    private readonly Quaternion rotation = body.Rotation;

    public Vector3 Velocity { get; private set; } = body.Velocity;
    public Vector3 Spin { get; private set; } = body.AngularVelocity;
    public float Weight { get; } = body.Mass * Physics.Gravity.Length();

    public readonly Lever At(Vector3 point, Vector3 direction)
    {
        Vector3 arm = Vector3.Cross(point - center, direction);
        (Vector3 gain, Vector3 spinGain) = (direction * inverseMass, rotation * (rotation.Inverted() * arm * inverseInertia));
        return new Lever(direction, arm, gain, spinGain, Vector3.Dot(direction, gain) + Vector3.Dot(arm, spinGain));
    }

    public readonly float SpeedAlong(in Lever lever) => Vector3.Dot(Velocity, lever.Direction) + Vector3.Dot(Spin, lever.Arm);

    public void Push(in Lever lever, float impulse)
    {
        Velocity += lever.VelocityGain * impulse;
        Spin += lever.SpinGain * impulse;
    }
}
