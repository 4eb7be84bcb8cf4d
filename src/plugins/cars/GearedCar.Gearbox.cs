namespace Hairpin.Plugins;

public sealed partial class GearedCar
{
    private const float ShiftSeconds = 0.1f;
    private const float ReverseTopSpeed = 45f;

    /// <summary>The torque fades out over this much speed past the limit.</summary>
    private const float LimiterRange = 2f;

    /// <summary>A gear is taken again only this far below its top, or the box would hunt between two.</summary>
    private const float ShiftDownShare = 0.88f;

    private const float IdleRevs = 0.14f;
    private const float RevsPerSecond = 3f;

    /// <summary>Each gear's top speed as a share of the car's, and its pull as a multiple of the engine torque.</summary>
    private static readonly (float Top, float Pull)[] Gears =
        [(0.28f, 1.25f), (0.44f, 1.18f), (0.59f, 1.1f), (0.73f, 1f), (0.86f, 0.9f), (1.04f, 0.8f)];

    private float shiftSecondsLeft;

    public bool IsChangingGear => shiftSecondsLeft > 0f;

    /// <summary>Counted from 0 for first gear.</summary>
    internal int Gear { get; private set; }

    /// <summary>The engine's speed, 1 at the red line.</summary>
    internal float Revs { get; private set; } = IdleRevs;

    private float TopOf(int gear) => Gears[gear].Top * MaxSpeed;

    private void RunGearbox()
    {
        shiftSecondsLeft -= Clock.PhysicsStep;
        if (Gear < Gears.Length - 1 && roadSpeed >= TopOf(Gear))
            (Gear, shiftSecondsLeft) = (Gear + 1, ShiftSeconds);
        else if (Gear > 0 && roadSpeed < ShiftDownShare * TopOf(Gear - 1))
            Gear--;

        // A standing car slips its clutch, so the pedal alone raises the revs.
        float free = IdleRevs + Throttle * (CanControl ? 0.3f : 0.7f);
        Revs = Maths.MoveTowards(Revs, Maths.Clamp(roadSpeed / TopOf(Gear), free, 1f), RevsPerSecond * Clock.PhysicsStep);
    }

    private float DriveTorque()
    {
        if (IsChangingGear)
            return 0f;

        float limit = Direction == Forwards ? MaxSpeed : ReverseTopSpeed;
        return Direction * Throttle * EngineTorque * Gears[Gear].Pull * Maths.InverseLerp(limit + LimiterRange, limit, roadSpeed);
    }
}
