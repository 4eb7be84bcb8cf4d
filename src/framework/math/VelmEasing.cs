/*
 * Computes eased values as pure functions, so calls share no state and need no order. A family
 * usually has an In form, an Out form that mirrors it, and two combinations of them. Halves builds
 * the combinations by running two simple curves at double speed, each over half the change; only
 * the InOut forms of the exponential, elastic and back families have formulas of their own. The
 * elastic forms rest on Swing, the back forms on WindUp, and the bounces on EaseOutBounce.
 */
using static Velm.Math.VelmMath;

namespace Velm.Math;

/// <summary>
/// Easing curves: each gives the value at time t of a change by c that starts at b and takes d. Time is not clamped.
/// </summary>
internal static class VelmEasing
{
    /// <summary>About 2^-10: what an exponential curve still lacks at its flat end, and is corrected by.</summary>
    private const float ExpoResidue = 0.001f;

    /// <summary>One swing, as a fraction of the duration.</summary>
    private const float ElasticPeriod = 0.3f;

    /// <summary>Takes a back curve a tenth of its change beyond its end.</summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>The whole bouncing, in durations of the first fall.</summary>
    private const float BounceSpan = 2.75f;

    /// <summary>
    /// The shared signature is what lets Halves take any curve. The duration is a divisor, so a
    /// zero d gives NaN or infinity instead of an exception, unless a curve returns early.
    /// </summary>
    public delegate float EaseFunction(float t, float b, float c, float d);

    public static float EaseNone(float t, float b, float c, float d) => c * t / d + b;

    /// <summary>
    /// A power of the elapsed fraction keeps 0 and 1 in place and lowers what lies between:
    /// halfway, 0.5² gives b + 0.25c.
    /// </summary>
    public static float EaseInQuad(float t, float b, float c, float d) => c * Pow(t / d, 2f) + b;

    /// <summary>
    /// Mirrors the In curve in both time and value, so halfway it stands at 1 - 0.5², or b + 0.75c.
    /// </summary>
    public static float EaseOutQuad(float t, float b, float c, float d) => c * (1f - Pow(1f - t / d, 2f)) + b;

    /// <summary>
    /// At t = d/4 the first half is 50% done, which gives 0.25 of c/2, or b + 0.125c.
    /// </summary>
    public static float EaseInOutQuad(float t, float b, float c, float d) => Halves(EaseInQuad, EaseOutQuad, t, b, c, d);

    public static float EaseOutInQuad(float t, float b, float c, float d) => Halves(EaseOutQuad, EaseInQuad, t, b, c, d);

    public static float EaseInCubic(float t, float b, float c, float d) => c * Pow(t / d, 3f) + b;

    public static float EaseOutCubic(float t, float b, float c, float d) => c * (1f - Pow(1f - t / d, 3f)) + b;

    public static float EaseInOutCubic(float t, float b, float c, float d) => Halves(EaseInCubic, EaseOutCubic, t, b, c, d);

    public static float EaseOutInCubic(float t, float b, float c, float d) => Halves(EaseOutCubic, EaseInCubic, t, b, c, d);

    public static float EaseInQuart(float t, float b, float c, float d) => c * Pow(t / d, 4f) + b;

    public static float EaseOutQuart(float t, float b, float c, float d) => c * (1f - Pow(1f - t / d, 4f)) + b;

    public static float EaseInOutQuart(float t, float b, float c, float d) => Halves(EaseInQuart, EaseOutQuart, t, b, c, d);

    public static float EaseOutInQuart(float t, float b, float c, float d) => Halves(EaseOutQuart, EaseInQuart, t, b, c, d);

    public static float EaseInQuint(float t, float b, float c, float d) => c * Pow(t / d, 5f) + b;

    public static float EaseOutQuint(float t, float b, float c, float d) => c * (1f - Pow(1f - t / d, 5f)) + b;

    public static float EaseInOutQuint(float t, float b, float c, float d) => Halves(EaseInQuint, EaseOutQuint, t, b, c, d);

    public static float EaseOutInQuint(float t, float b, float c, float d) => Halves(EaseOutQuint, EaseInQuint, t, b, c, d);

    public static float EaseInSine(float t, float b, float c, float d) => -c * Cos(t / d * PI / 2f) + c + b;

    public static float EaseOutSine(float t, float b, float c, float d) => c * Sin(t / d * PI / 2f) + b;

    public static float EaseInOutSine(float t, float b, float c, float d) => Halves(EaseInSine, EaseOutSine, t, b, c, d);

    public static float EaseOutInSine(float t, float b, float c, float d) => Halves(EaseOutSine, EaseInSine, t, b, c, d);

    /// <summary>
    /// Without the early return the start would miss b slightly, since 2^-10 and the residue are
    /// not quite equal.
    /// </summary>
    public static float EaseInExpo(float t, float b, float c, float d) =>
        t == 0f ? b : c * Pow(2f, 10f * (t / d - 1f)) + b - c * ExpoResidue;

    /// <summary>
    /// The scaled curve ends near 1.00002c, so the last moment returns the exact sum.
    /// </summary>
    public static float EaseOutExpo(float t, float b, float c, float d) =>
        t == d ? b + c : c * (1f + ExpoResidue) * (1f - Pow(2f, -10f * t / d)) + b;

    public static float EaseInOutExpo(float t, float b, float c, float d)
    {
        if (t == 0f)
            return b;
        if (t == d)
            return b + c;

        // Counts in half durations: below 1 is the first half, 2 is the end.
        float v = t / (d / 2f);
        // The second bracket climbs from 1 to 2 - 2^-10. Its shortfall is measured against 2, not
        // 1, hence half the residue in the factor.
        return v < 1f
            ? EaseInExpo(2f * t, b, c / 2f, d)
            : c / 2f * (1f + ExpoResidue / 2f) * (2f - Pow(2f, -10f * (v - 1f))) + b;
    }

    public static float EaseOutInExpo(float t, float b, float c, float d) => Halves(EaseOutExpo, EaseInExpo, t, b, c, d);

    /// <summary>
    /// Past t = d the root's argument turns negative, so callers must keep t within the duration.
    /// </summary>
    public static float EaseInCirc(float t, float b, float c, float d) => -c * (Sqrt(1f - Pow(t / d, 2f)) - 1f) + b;

    public static float EaseOutCirc(float t, float b, float c, float d) => c * Sqrt(1f - Pow(t / d - 1f, 2f)) + b;

    public static float EaseInOutCirc(float t, float b, float c, float d) => Halves(EaseInCirc, EaseOutCirc, t, b, c, d);

    public static float EaseOutInCirc(float t, float b, float c, float d) => Halves(EaseOutCirc, EaseInCirc, t, b, c, d);

    /// <summary>
    /// The swing has not quite died out at t = 0, where it would leave about 0.0005c, so both ends
    /// are returned exactly.
    /// </summary>
    public static float EaseInElastic(float t, float b, float c, float d) =>
        t == 0f ? b : t / d == 1f ? b + c : -c * Swing(t / d - 1f, 10f, ElasticPeriod) + b;

    public static float EaseOutElastic(float t, float b, float c, float d) =>
        t == 0f ? b : t / d == 1f ? b + c : c * Swing(t / d, -10f, ElasticPeriod) + c + b;

    public static float EaseInOutElastic(float t, float b, float c, float d)
    {
        // Here w runs from -1 to 1, two units per duration, so a period of 0.45 lasts 0.225 of d.
        const float period = ElasticPeriod * 1.5f;
        float w = t / (d / 2f) - 1f;
        if (t == 0f)
            return b;
        if (w == 1f)
            return b + c;
        // Swing gives -1 at w = 0, so both branches meet at b + 0.5c.
        return w < 0f ? -0.5f * c * Swing(w, 10f, period) + b : 0.5f * c * Swing(w, -10f, period) + c + b;
    }

    public static float EaseOutInElastic(float t, float b, float c, float d) => Halves(EaseOutElastic, EaseInElastic, t, b, c, d);

    public static float EaseInBack(float t, float b, float c, float d) => c * WindUp(t / d, BackOvershoot) + b;

    public static float EaseOutBack(float t, float b, float c, float d) => c * (1f - WindUp(1f - t / d, BackOvershoot)) + b;

    public static float EaseInOutBack(float t, float b, float c, float d)
    {
        // Each half covers only c/2, so the larger overshoot dips to about -0.2 of that, which
        // keeps the excursion near a tenth of c.
        const float overshoot = BackOvershoot * 1.525f;
        float v = t / (d / 2f);
        return c / 2f * (v < 1f ? WindUp(v, overshoot) : 2f - WindUp(2f - v, overshoot)) + b;
    }

    /// <summary>
    /// Overshoots the midpoint to about 0.55c, then dips to about 0.45c before finishing, as each
    /// half scales its overshoot to c/2.
    /// </summary>
    public static float EaseOutInBack(float t, float b, float c, float d) => Halves(EaseOutBack, EaseInBack, t, b, c, d);

    /// <summary>
    /// Runs the Out curve backwards from the end. It passes 0 as the start so that b is added only
    /// once.
    /// </summary>
    public static float EaseInBounce(float t, float b, float c, float d) => c - EaseOutBounce(d - t, 0f, c, d) + b;

    public static float EaseOutBounce(float t, float b, float c, float d)
    {
        // A fall and three ever lower bounces, each a parabola about its apex.
        float u = t / d;
        (float apex, float height) = u switch
        {
            < 1f / BounceSpan => (0f, 0f),
            < 2f / BounceSpan => (1.5f / BounceSpan, 0.75f),
            < 2.5f / BounceSpan => (2.25f / BounceSpan, 0.9375f),
            _ => (2.625f / BounceSpan, 0.984375f),
        };
        // Neighbouring parabolas must meet at 1: at u = 2/2.75 one gives 0.5² + 0.75 and the next
        // 0.25² + 0.9375. Changing an apex or height alone makes the value jump.
        return c * (BounceSpan * BounceSpan * (u - apex) * (u - apex) + height) + b;
    }

    public static float EaseInOutBounce(float t, float b, float c, float d) => Halves(EaseInBounce, EaseOutBounce, t, b, c, d);

    public static float EaseOutInBounce(float t, float b, float c, float d) => Halves(EaseOutBounce, EaseInBounce, t, b, c, d);

    /// <summary>Runs one curve over the first half of the time and of the change, and another over the second.</summary>
    private static float Halves(EaseFunction first, EaseFunction second, float t, float b, float c, float d) =>
        t < d / 2f ? first(2f * t, b, c / 2f, d) : second(2f * t - d, b + c / 2f, c / 2f, d);

    /// <summary>
    /// A sine whose amplitude doubles with each 1/growth of u. The quarter-period shift puts a
    /// trough of -1 at u = 0, which the elastic curves use to land on their end or start.
    /// </summary>
    private static float Swing(float u, float growth, float period) =>
        Pow(2f, growth * u) * Sin((u - period / 4f) * 2f * PI / period);

    /// <summary>
    /// Gives 0 at 0 and 1 at 1, but is negative while u is below overshoot / (overshoot + 1), about
    /// 0.63 for BackOvershoot.
    /// </summary>
    private static float WindUp(float u, float overshoot) => u * u * ((overshoot + 1f) * u - overshoot);
}
