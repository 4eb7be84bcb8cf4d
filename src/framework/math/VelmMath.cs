namespace Velm.Math;

/// <summary>The framework's single-precision constants, scalar functions and clip tests. Angles here are in radians.</summary>
public static class VelmMath
{
    public const float PI = 3.1415927f;
    public const float ToDegrees = 180f / PI;
    public const float ToRadians = PI / 180f;

    /// <summary>A length or a determinant below this counts as zero.</summary>
    public const float Epsilon = 1e-5f;

    /// <summary>A squared length below this counts as zero.</summary>
    public const float SqrEpsilon = Epsilon * Epsilon;

    /// <summary>Where a second shape lies in relation to a first.</summary>
    public enum ClipStatus
    {
        Inside,
        Overlapping,
        Outside,
    }

    public static float Abs(float x) => MathF.Abs(x);

    /// <summary>1 or -1: zero counts as positive, NaN as negative.</summary>
    public static float Sign(float x) => x >= 0f ? 1f : -1f;

    /// <summary>By plain comparison, so the result is <paramref name="b"/> when either is NaN.</summary>
    public static float Min(float a, float b) => a < b ? a : b;

    /// <inheritdoc cref="Min"/>
    public static float Max(float a, float b) => a > b ? a : b;

    public static float Floor(float x) => MathF.Floor(x);

    public static float Ceil(float x) => MathF.Ceiling(x);

    public static float Frac(float x) => x - Floor(x);

    public static float Sqrt(float x) => MathF.Sqrt(x);

    public static float Pow(float x, float p) => MathF.Pow(x, p);

    public static float Exp(float x) => MathF.Exp(x);

    public static float Log(float x) => MathF.Log(x);

    public static float Sin(float x) => MathF.Sin(x);

    public static float Cos(float x) => MathF.Cos(x);

    public static float Tan(float x) => MathF.Tan(x);

    public static float Asin(float x) => MathF.Asin(x);

    public static float Acos(float x) => MathF.Acos(x);

    public static float Atan(float x) => MathF.Atan(x);

    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    /// <summary>Moves from the previous value to the new one by no more than the limits, which are both positive.</summary>
    public static float RateLimit(float prevValue, float value, float posRateLimit, float negRateLimit)
    {
        float delta = value - prevValue;
        if (delta > posRateLimit)
            return prevValue + posRateLimit;
        return delta < -negRateLimit ? prevValue - negRateLimit : value;
    }

    /// <summary>Inclusive on all four sides, unlike <see cref="VelmBounds.Contains"/>.</summary>
    public static bool RectContains(Rect r1, Rect r2) =>
        r1.XMin <= r2.XMin && r1.YMin <= r2.YMin && r1.XMax >= r2.XMax && r1.YMax >= r2.YMax;

    /// <summary>Rectangles that only touch intersect.</summary>
    public static bool RectIntersect(Rect r1, Rect r2) =>
        !(r1.XMax < r2.XMin || r1.YMax < r2.YMin || r1.XMin > r2.XMax || r1.YMin > r2.YMax);

    public static ClipStatus GetClipStatus(Rect a, Rect b) =>
        RectContains(a, b) ? ClipStatus.Inside : RectIntersect(a, b) ? ClipStatus.Overlapping : ClipStatus.Outside;

    public static ClipStatus GetClipStatus(VelmBounds a, VelmBounds b) =>
        a.Contains(b) ? ClipStatus.Inside : a.Intersect(b) ? ClipStatus.Overlapping : ClipStatus.Outside;
}
