namespace Hairpin.Content;

/// <summary>A stretch of a circuit that turns one way, in metres from the start line.</summary>
/// <param name="Radius">At its tightest.</param>
/// <param name="Degrees">The whole change of heading; positive turns right.</param>
public readonly record struct Bend(float From, float To, float Radius, float Degrees)
{
    public float Middle => (From + To) / 2f;

    /// <summary>1 when the inside of the bend is on the right, else -1.</summary>
    public int Inside => Degrees > 0f ? 1 : -1;

    public int Outside => -Inside;
}
