namespace Velm.Racing;

/// <summary>The clutch: it slips with a constant torque until its two sides turn nearly alike, and is locked from then on.</summary>
internal sealed class Friction(float friction, float maxPressure, float radius, float area, float threshold)
{
    public float FrictionCoeff { get; set; } = friction;
    public float MaxPressure { get; set; } = maxPressure;
    public float Radius { get; set; } = radius;
    public float Area { get; set; } = area;

    /// <summary>The pedal, from 0 (open) to 1 (fully engaged).</summary>
    public float Position { get; set; }

    /// <summary>Whether the last <see cref="GetTorque"/> found it locked.</summary>
    public bool Engaged { get; private set; }

    /// <summary>The load on the engine, for two speeds in rad/s; 0 while locked.</summary>
    public float GetTorque(float engineSpeed, float driveSpeed)
    {
        float clamp = Position * MaxPressure * Area;
        Engaged = MathF.Abs(engineSpeed - driveSpeed) < clamp * threshold;
        return Engaged ? 0f : Radius * clamp * FrictionCoeff * Maths.Sign(engineSpeed - driveSpeed);
    }
}
