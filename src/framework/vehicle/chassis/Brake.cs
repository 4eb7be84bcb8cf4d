namespace Velm.Racing;

/// <summary>A disc brake, which turns the pedal and the hand brake into a torque and decides when its wheel locks.</summary>
internal sealed class Brake(float friction, float maxPressure, float radius, float area, float bias, float threshold, float handbrake)
{
    public float Friction { get; set; } = friction;
    public float MaxPressure { get; set; } = maxPressure;
    public float Radius { get; set; } = radius;
    public float Area { get; set; } = area;
    public float Bias { get; set; } = bias;

    /// <summary>This axle's share of the hand brake.</summary>
    public float Handbrake { get; set; } = handbrake;

    /// <summary>The pedal, 0..1.</summary>
    public float BrakeCoeff { get; set; }

    /// <summary>The pull on the hand brake.</summary>
    public float HandbrakeCoeff { get; set; }

    /// <summary>Whether the last <see cref="GetTorque"/> found the wheel held still.</summary>
    public bool Locked { get; private set; }

    /// <summary>Has the sign of the spin, which is in rad/s; 0 once locked.</summary>
    public float GetTorque(float rotSpeed)
    {
        float clamp = ClampingForce(HandbrakeCoeff * Handbrake);
        Locked = Holds(clamp, rotSpeed);
        return Locked ? 0f : Friction * clamp * Radius * Maths.Sign(Radius * rotSpeed);
    }

    /// <summary>Counts the whole pull on the hand brake, whatever this axle's share of it.</summary>
    public bool WillLock(float rotSpeed) => Holds(ClampingForce(HandbrakeCoeff), rotSpeed);

    private float ClampingForce(float pull) => MathF.Max(BrakeCoeff, pull) * Bias * MaxPressure * Area;

    private bool Holds(float clamp, float rotSpeed) => MathF.Abs(Radius * rotSpeed) < clamp * threshold;
}
