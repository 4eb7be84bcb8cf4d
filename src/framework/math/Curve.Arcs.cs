namespace Velm.Math;

internal sealed partial class Curve
{
    /// <summary>For its tangents an open spline goes on straight beyond its ends, by this much of the last chord.</summary>
    private const float EndExtension = 0.9f;

    /// <summary>The largest step of the parameter when a length is integrated.</summary>
    public static float IntegrationDt { get; set; } = 0.125f;

    /// <summary>The position on an arc.</summary>
    public VelmVector3 f0(int i, float t)
    {
        if (intType != Interpolation.CatmullRom)
            return intType == Interpolation.Linear ? points[i] + Chord(i) * t : VelmVector3.zero;

        Cubic cubic = IsClosed ? WrappedCubic(i) : new Cubic(Clamped(i - 1), points[i], Clamped(i + 1), Clamped(i + 2));
        return cubic.Position(t);
    }

    /// <summary>The tangent on an arc. On the end arcs of an open spline it is not quite the position's derivative.</summary>
    public VelmVector3 f1(int i, float t)
    {
        if (intType != Interpolation.CatmullRom)
            return intType == Interpolation.Linear ? Chord(i) : VelmVector3.zero;

        return (IsClosed ? WrappedCubic(i) : ExtendedCubic(i)).Tangent(t);
    }

    public float Speed(int i, float t) => f1(i, t).magnitude;

    /// <summary>The length of an arc between two parameters; negative when they are in falling order.</summary>
    public float ComputeArcLength(int i, float tmin, float tmax)
    {
        if (tmin > tmax)
            return -ComputeArcLength(i, tmax, tmin);
        if (intType != Interpolation.CatmullRom)
            return (tmax - tmin) * Speed(i, 0f);

        // Simpson's rule, with a shorter last step.
        float sum = 0f;
        int steps = Maths.CeilToInt((tmax - tmin) / IntegrationDt);
        for (int step = 0; step < steps; step++)
        {
            float t = tmin + step * IntegrationDt;
            float h = VelmMath.Min(tmax - t, IntegrationDt);
            sum += h * (Speed(i, t) + 4f * Speed(i, t + h / 2f) + Speed(i, t + h)) / 6f;
        }
        return sum;
    }

    private VelmVector3 Chord(int i) => (IsClosed ? points[(i + 1) % Count] : Clamped(i + 1)) - points[i];

    private VelmVector3 Clamped(int i) => points[Maths.Clamp(i, 0, Count - 1)];

    /// <summary>Skips the repeated end point in both directions.</summary>
    private Cubic WrappedCubic(int i) => new(
        Clamped(i == 0 ? Count - 2 : i - 1),
        points[i],
        Clamped(i == Count - 1 ? 1 : i + 1),
        Clamped(i + 2 == Count ? 1 : (i + 2) % Count));

    private Cubic ExtendedCubic(int i)
    {
        VelmVector3 p1 = points[i];
        VelmVector3 p0 = i > 0 ? points[i - 1] : Beyond(Clamped(1), p1);
        VelmVector3 p2 = i + 1 < Count ? points[i + 1] : Beyond(p0, p1);
        return new Cubic(p0, p1, p2, i + 2 < Count ? points[i + 2] : Beyond(p1, p2));

        static VelmVector3 Beyond(VelmVector3 from, VelmVector3 end) => end + (end - from) * EndExtension;
    }

    /// <summary>The Catmull-Rom polynomial that runs from the second of four points to the third.</summary>
    private readonly struct Cubic(VelmVector3 p0, VelmVector3 p1, VelmVector3 p2, VelmVector3 p3)
    {
        private readonly VelmVector3 cubed = -p0 + 3f * p1 - 3f * p2 + p3;
        private readonly VelmVector3 squared = 2f * p0 - 5f * p1 + 4f * p2 - p3;
        private readonly VelmVector3 linear = p2 - p0;
        private readonly VelmVector3 constant = 2f * p1;

        public VelmVector3 Position(float t) => 0.5f * (((cubed * t + squared) * t + linear) * t + constant);

        public VelmVector3 Tangent(float t) => 0.5f * ((3f * t * cubed + 2f * squared) * t + linear);
    }
}
