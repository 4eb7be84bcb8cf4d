namespace Hairpin.Content;

/// <summary>
/// A lane to the right of the start straight, parted from it by a wall. Distances are metres from the start line.
/// </summary>
/// <param name="Offset">From the circuit's centre line to the lane's.</param>
public sealed record PitLane(float From, float To, float Offset)
{
    public const float Width = 10f;

    /// <summary>Between the edge of the road and the lane, with the wall in its middle.</summary>
    public const float Gap = 4f;

    /// <summary>The length over which the barrier swings out at the entry, and back in at the exit.</summary>
    public const float Taper = 45f;

    private const float MouthLength = 95f;

    public float WallFrom => From + MouthLength;

    public float WallTo => To - MouthLength;

    /// <summary>Where a car stops for tyres: past the line, so that it has begun its next lap. The lane runs along +z.</summary>
    public Vector3 Box => new(Offset, 0f, 27f);

    /// <summary>0 away from the lane, 1 where it has its full width.</summary>
    public float Opening(float distance) =>
        Maths.SmoothStep(0f, 1f, Maths.Clamp01(MathF.Min(distance - From, To - distance) / Taper));
}
