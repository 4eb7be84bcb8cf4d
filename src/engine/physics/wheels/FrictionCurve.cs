namespace Hairpin.Engine;

/// <summary>
/// A tyre's grip, as a multiple of its load, by its slip: it rises to the extremum, falls to the asymptote and stays there, all
/// scaled by the stiffness. Change one value with <c>with</c>.
/// </summary>
public readonly record struct FrictionCurve(
    float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1f)
{
    /// <summary>The most that the tyre holds at a slip: the peak until it is past the extremum.</summary>
    internal float Limit(float slip) =>
        Stiffness * Maths.SmoothStep(ExtremumValue, AsymptoteValue, Maths.InverseLerp(ExtremumSlip, AsymptoteSlip, slip));

    /// <summary>Slip for each unit of grip, on the way up a parabola whose top is the extremum.</summary>
    internal float Give(float slip) =>
        ExtremumSlip / MathF.Max(Stiffness * ExtremumValue * (2f - Maths.Clamp01(slip / ExtremumSlip)), 1e-6f);
}
