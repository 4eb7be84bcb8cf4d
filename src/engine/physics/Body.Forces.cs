namespace Hairpin.Engine;

/// <summary>How a push is meant. The first two act through the next physics step; the others at once.</summary>
public enum ForceMode
{
    Force,

    /// <summary>As a force, whatever the mass.</summary>
    Acceleration,
    Impulse,

    /// <summary>As an impulse, whatever the mass.</summary>
    VelocityChange,
}

public sealed partial class Body
{
    [Transient] private Vector3 force;
    [Transient] private Vector3 torque;
    [Transient] private float surfaceDrag;

    /// <summary>Pushes the centre of mass, in the world's axes.</summary>
    public void AddForce(Vector3 push, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !Accepts(push, "force"))
            return;

        if (IgnoresMass(mode))
            push *= Mass;
        if (ActsAtOnce(mode))
            velocity += push * InverseMass;
        else
            force += push;
    }

    /// <summary>Pushes the centre of mass, in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 push, ForceMode mode = ForceMode.Force) => AddForce(Rotation * push, mode);

    public void AddForceAt(Vector3 push, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(push + worldPoint, "force"))
            return;

        AddForce(push, mode);
        Vector3 moment = Vector3.Cross(worldPoint - WorldCenterOfMass, IgnoresMass(mode) ? push * Mass : push);
        AddTorque(moment, ActsAtOnce(mode) ? ForceMode.Impulse : ForceMode.Force);
    }

    /// <summary>Turns the body about the world's axes.</summary>
    public void AddTorque(Vector3 twist, ForceMode mode = ForceMode.Force) => AddRelativeTorque(Rotation.Inverted() * twist, mode);

    /// <summary>Turns the body about its own axes.</summary>
    public void AddRelativeTorque(Vector3 twist, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !Accepts(twist, "torque"))
            return;

        if (IgnoresMass(mode))
            twist *= Inertia;
        if (ActsAtOnce(mode))
            angularVelocity += Rotation * (twist * InverseInertia);
        else
            torque += Rotation * twist;
    }

    /// <summary>
    /// Pushes away from a point, less and less out to the radius (0 for no limit). With <paramref name="lift"/> the push seems
    /// to come from that many metres lower down.
    /// </summary>
    public void AddExplosion(float strength, Vector3 origin, float radius, float lift = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 nearest = Position + Rotation * Shape.Extent.ClosestPoint(Rotation.Inverted() * (origin - Position));
        float share = radius > 0f ? Maths.Clamp01(1f - Vector3.Distance(nearest, origin) / radius) : 1f;
        Vector3 away = (WorldCenterOfMass - (origin + Vector3.Down * lift)).Normalized();
        AddForceAt(away * strength * share, nearest, mode);
    }

    /// <summary>Of the surfaces that it touches in a step, the one that drags most slows it in the next.</summary>
    internal void RubOn(float drag) => surfaceDrag = MathF.Max(surfaceDrag, drag);

    /// <summary>Turns gravity, drag and the forces gathered since the last step into velocity.</summary>
    internal void Accelerate(float seconds)
    {
        velocity += ((UseGravity ? Physics.Gravity : default) + force / Mass) * seconds;
        velocity *= FreeAxes(Locks) * Maths.Clamp01(1f - (Drag + surfaceDrag) * seconds);

        Vector3 spin = rotation.Inverted() * angularVelocity + rotation.Inverted() * torque * InverseInertia * seconds;
        spin *= FreeTurns * Maths.Clamp01(1f - AngularDrag * seconds);
        angularVelocity = rotation * spin.ClampLength(MaxAngularVelocity);
        (force, torque, surfaceDrag) = (default, default, 0f);
    }

    private static bool IgnoresMass(ForceMode mode) => mode is ForceMode.Acceleration or ForceMode.VelocityChange;

    private static bool ActsAtOnce(ForceMode mode) => mode is ForceMode.Impulse or ForceMode.VelocityChange;
}
