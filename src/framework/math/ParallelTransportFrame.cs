using Velm.Math;

namespace Hairpin.Game;

/// <summary>
/// Carries a frame along a curve with as little twist as can be, for sweeping roads and placing rails and barriers.
/// </summary>
internal sealed partial class ParallelTransportFrame : Component
{
    private const float DefaultSmoothing = 5f;
    private const float DefaultTurnThreshold = 0.001f;
    private const float DefaultMaxError = 0.01f;
    private const float DegreesPerUnitOfRoll = 90f;

    /// <summary>A tangent that rises or falls by less than this runs level.</summary>
    private const float LevelSlope = 0.001f;

    /// <summary>A frame whose tilt has a sine of no more than this is left as it is.</summary>
    private const float LevelTilt = 0.01f;

    public List<PTFPoint> points = [];
    public Curve.Interpolation curveIntType = Curve.Interpolation.CatmullRom;
    public bool curveIsClosed;

    /// <summary>The designed roll in quarter turns, over 0..1 of the curve's length.</summary>
    public KeyCurve data = new();

    private readonly Curve curve = new(Curve.Interpolation.CatmullRom);
    private readonly Stack<State> statesStack = [];
    private float prevSpace;
    private VelmMatrix4x4 prevFrame;
    private VelmVector3 prevTangent;
    private VelmMatrix4x4 finalFrame;

    public Curve Curve => curve;

    /// <summary>How far along the curve the frame stands.</summary>
    public float Space => prevSpace;

    /// <summary>The frame with its roll; its z axis is the tangent.</summary>
    public VelmMatrix4x4 Frame => finalFrame;

    protected override void OnCreate()
    {
        curve.Clear();
        curve.InterpolationType = curveIntType;
        curve.IsClosed = curveIsClosed;
        foreach (PTFPoint point in points)
            curve.Add(point.Transform.Position);
        if (curveIsClosed && curve.Count > 0)
            curve.Add(curve[0]);
        Reset();
    }

    public Curve.Evaluation Reset() => PlaceUpright(0f, curve.EvaluateAtSpace(curve.IsClosed ? curve.Length : 0f));

    /// <summary>Stands the frame upright at a distance, without the twist that walking there would give it.</summary>
    public Curve.Evaluation ResetAtSpaceFast(float space) => PlaceUpright(space, curve.EvaluateAtSpace(space));

    /// <summary>Walks from the start to a distance.</summary>
    public Curve.Evaluation ResetAtSpace(float spaceStep, float space, float maxError = DefaultMaxError)
    {
        Reset();
        return Step(StepForward(spaceStep, space, maxError));
    }

    /// <summary>Walks on to a distance; never backwards.</summary>
    public Curve.Evaluation MoveToSpace(float spaceStep, float space) =>
        Step(StepForward(spaceStep, VelmMath.Max(0f, space - prevSpace)));

    /// <summary>
    /// Walks about so far in equal steps, each off by at most <paramref name="maxError"/>. Returns what is missing.
    /// </summary>
    public float StepForward(float spaceStep, float relSpace, float maxError = DefaultMaxError)
    {
        float distance = WithinCurve(relSpace), target = prevSpace + distance;
        int steps = Maths.FloorToInt(distance / spaceStep);
        if (steps > 0)
        {
            float step = Corrected(spaceStep, (steps * spaceStep - distance) / steps, maxError);
            for (int i = 0; i < steps; i++)
                Step(step);
        }
        return target - prevSpace;
    }

    /// <summary>Moves on by a distance in one go.</summary>
    /// <param name="smoothMult">The share of its tilt that the frame loses for each metre where the curve runs level.</param>
    /// <param name="rotThreshold">The sine of the smallest turn that is made; smaller ones add up until they reach it.</param>
    public Curve.Evaluation Step(float space, float smoothMult = DefaultSmoothing, float rotThreshold = DefaultTurnThreshold)
    {
        if (space < VelmMath.Epsilon)
            return curve.EvaluateAtSpace(prevSpace);

        prevSpace = Maths.Clamp(prevSpace + space, 0f, curve.Length);
        Curve.Evaluation place = curve.EvaluateAtSpace(prevSpace);
        prevTangent = place.f1.normalized;
        prevFrame.position = place.f0;
        if (!TryTurn(prevFrame.zAxis, prevTangent, rotThreshold, 1f) && VelmMath.Abs(prevTangent.y) < LevelSlope)
        {
            VelmVector3 sideways = prevFrame.xAxis;
            TryTurn(sideways, (sideways with { y = 0f }).normalized, LevelTilt, VelmMath.Min(1f, space * smoothMult));
        }
        ApplyRoll();
        return place;
    }

    public void PushState() => statesStack.Push(new State(prevSpace, prevFrame, prevTangent, finalFrame));

    /// <summary>Goes back to the state pushed last, if there is one.</summary>
    public void PopState()
    {
        if (statesStack.TryPop(out State saved))
            (prevSpace, prevFrame, prevTangent, finalFrame) = saved;
    }

    private static float Corrected(float spaceStep, float excess, float maxError) =>
        spaceStep - Maths.Clamp(excess, -maxError, maxError);

    private float WithinCurve(float relSpace) => VelmMath.Min(relSpace, curve.Length - prevSpace);

    private Curve.Evaluation PlaceUpright(float space, Curve.Evaluation place)
    {
        prevSpace = space;
        prevTangent = place.f1.normalized;
        VelmVector3 sideways = VelmVector3.Cross(VelmVector3.up, place.f1);

        // A vertical tangent leaves the sideways axis open.
        if (sideways.Normalize() == 0f)
            sideways = VelmVector3.right;
        prevFrame = new VelmMatrix4x4
        {
            xAxis = sideways,
            yAxis = VelmVector3.Cross(prevTangent, sideways),
            zAxis = prevTangent,
            position = place.f0,
        };
        ApplyRoll();
        return place;
    }

    /// <summary>Turns the frame by a share of the rotation between two directions, unless its sine is within the threshold.</summary>
    private bool TryTurn(VelmVector3 from, VelmVector3 to, float threshold, float share)
    {
        VelmVector3 axis = VelmVector3.Cross(from, to);
        if (axis.magnitude <= threshold)
            return false;

        VelmVector3 localAxis = prevFrame.inverseFast.MultiplyVector(axis.normalized);
        prevFrame.Append(Turn(VelmVector3.Angle(from, to) * share, localAxis));
        return true;
    }

    private void ApplyRoll()
    {
        float along = curve.Length > 0f ? prevSpace / curve.Length : 0f;
        finalFrame = prevFrame * Turn(data.Evaluate(along) * DegreesPerUnitOfRoll, VelmVector3.forward);
    }

    private static VelmMatrix4x4 Turn(float degrees, VelmVector3 axis) =>
        VelmMatrix4x4.TRS(VelmVector3.zero, VelmQuaternion.AngleAxis(degrees, axis));

    /// <summary>Where the frame stands: its distance, itself without roll, its tangent and itself with roll.</summary>
    public record struct State(float space, VelmMatrix4x4 frame, VelmVector3 tangent, VelmMatrix4x4 final);
}
