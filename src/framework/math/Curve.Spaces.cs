namespace Velm.Math;

internal sealed partial class Curve
{
    private const int RefinementSamples = 10;
    private const float RefinementStep = 0.04f;

    /// <summary>Whether the parameter at a distance is found by Newton's method, or by integration.</summary>
    public static bool UseNewton { get; set; } = true;

    /// <summary>The iterations or the steps of either way.</summary>
    public static int IntegrationSteps { get; set; } = 8;

    /// <summary>The length by which Newton's method may miss.</summary>
    public static float Error { get; set; } = 0.01f;

    /// <summary>Whether the arc at a distance is found by a scan, or by a binary search.</summary>
    public static bool LinearSearch { get; set; } = true;

    /// <summary>
    /// A distance beyond either end falls on the arc at that end. Without arcs there is only the lone point, if that.
    /// </summary>
    public Evaluation EvaluateAtSpace(float s)
    {
        if (ArcCount == 0)
            return new Evaluation(points.FirstOrDefault(), VelmVector3.zero, 0, 0f);

        int arc = Maths.Clamp(FirstPointFrom(s) - 1, 0, ArcCount - 1);
        float t = ComputeTimeFromSpace(arc, s);
        return new Evaluation(f0(arc, t), f1(arc, t), arc, t);
    }

    /// <summary>The parameter on an arc at a distance from the curve's start.</summary>
    public float ComputeTimeFromSpace(int i, float s)
    {
        float along = s - spaces[i];
        if (arcLenghts[i] == 0f)
            return 0f;
        if (intType == Interpolation.Linear)
            return along / arcLenghts[i];
        return UseNewton ? SolveByNewton(i, along) : SolveByRungeKutta(i, along);
    }

    /// <summary>
    /// Roughly the distance at which the curve passes a point: it takes the nearest chord, and refines forwards only.
    /// </summary>
    public float GetClosestSpace(VelmVector3 point)
    {
        if (ArcCount == 0)
            return 0f;

        (int arc, float onChord) = NearestChord(point);
        float best = 0f, nearest = float.PositiveInfinity;
        for (int sample = 0; sample < RefinementSamples; sample++)
        {
            float t = Maths.Clamp01(onChord + sample * RefinementStep);
            float sqrDistance = VelmVector3.SqrDistance(f0(arc, t), point);
            if (sqrDistance < nearest)
                (best, nearest) = (t, sqrDistance);
        }
        return spaces[arc] + arcLenghts[arc] * best;
    }

    private int FirstPointFrom(float s)
    {
        if (!LinearSearch)
            return spaces.BinarySearch(s) is var found && found >= 0 ? found : ~found;

        int index = 0;
        while (index < Count && spaces[index] < s)
            index++;
        return index;
    }

    private float SolveByNewton(int i, float along)
    {
        float t = along / arcLenghts[i], lower = 0f, upper = 1f;
        for (int step = 0; step < IntegrationSteps; step++)
        {
            float excess = ComputeArcLength(i, 0f, t) - along;
            if (VelmMath.Abs(excess) < Error)
                break;

            // A guess outside the bracket gives way to bisection.
            float guess = t - excess / Speed(i, t);
            if (excess > 0f)
                (upper, t) = (t, guess <= lower ? (lower + t) / 2f : guess);
            else
                (lower, t) = (t, guess >= upper ? (upper + t) / 2f : guess);
        }
        return t;
    }

    private float SolveByRungeKutta(int i, float along)
    {
        float t = 0f, h = along / IntegrationSteps;
        for (int step = 0; step < IntegrationSteps; step++)
        {
            float k1 = h / Speed(i, t);
            float k2 = h / Speed(i, t + k1 / 2f);
            float k3 = h / Speed(i, t + k2 / 2f);
            float k4 = h / Speed(i, t + k3);
            t += (k1 + 2f * k2 + 2f * k3 + k4) / 6f;
        }
        return t;
    }

    /// <summary>With the point's projection onto that chord, which may lie outside 0..1.</summary>
    private (int Arc, float OnChord) NearestChord(VelmVector3 point)
    {
        (int, float) best = (0, 0f);
        float nearest = float.PositiveInfinity;
        for (int arc = 0; arc < ArcCount; arc++)
        {
            VelmVector3 chord = Chord(arc);
            float onChord = chord.sqrMagnitude > 0f ? VelmVector3.Dot(chord, point - points[arc]) / chord.sqrMagnitude : 0f;
            float sqrDistance = VelmVector3.SqrDistance(points[arc] + chord * Maths.Clamp01(onChord), point);
            if (sqrDistance < nearest)
                (best, nearest) = ((arc, onChord), sqrDistance);
        }
        return best;
    }
}
