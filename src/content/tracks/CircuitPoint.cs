namespace Hairpin.Content;

/// <summary>A place on a circuit's centre line, at the height of the road's surface.</summary>
/// <param name="Distance">Metres from the start line, 0 up to the lap's length.</param>
/// <param name="Forward">The direction of travel, slope included.</param>
/// <param name="Curvature">One over the radius in metres; positive turns right.</param>
public readonly record struct CircuitPoint(float Distance, Vector3 Position, Vector3 Forward, float Curvature)
{
    /// <summary>Always level: the road is not banked.</summary>
    public Vector3 Right => Vector3.Cross(Vector3.Up, Forward).Normalized();

    public Quaternion Rotation => Rotations.Look(Forward);

    /// <summary>The compass heading in degrees, for things that stand upright on a slope.</summary>
    public float Yaw => MathF.Atan2(Forward.X, Forward.Z) * Maths.RadiansToDegrees;

    public Vector3 Beside(float right, float up = 0f) => Position + Right * right + Vector3.Up * up;
}
