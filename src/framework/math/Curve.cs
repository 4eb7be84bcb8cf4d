using Velm.Core;

namespace Velm.Math;

/// <summary>
/// A polyline or a Catmull-Rom spline through points, addressed by "space", the distance along it. An arc is the piece between
/// two neighbouring points, with a parameter from 0 to 1. A closed curve repeats its first point as its last.
/// </summary>
internal sealed partial class Curve(Curve.Interpolation _intType = Curve.Interpolation.Linear, bool _isClosed = false)
{
    private readonly List<VelmVector3> points = [];
    private readonly List<float> spaces = [];
    private readonly List<float> arcLenghts = [];
    private Interpolation intType = _intType;

    public Curve(Interpolation _intType, bool _isClosed, IEnumerable<VelmVector3> _points) : this(_intType, _isClosed) =>
        BuildFromPointsList(_points);

    /// <summary>How the curve runs between its points.</summary>
    public enum Interpolation
    {
        Linear,
        CatmullRom,
    }

    /// <summary>Setting it measures nothing again, so do that before adding points.</summary>
    public bool IsClosed { get; set; } = _isClosed;

    public Interpolation InterpolationType
    {
        get => intType;
        set
        {
            intType = value;
            Rebuild();
        }
    }

    public float Length => spaces.Count > 0 ? spaces[^1] : 0f;
    public int Count => points.Count;
    public int ArcCount => int.Max(0, Count - 1);

    public VelmVector3 this[int i]
    {
        get => points[i];
        set
        {
            points[i] = value;
            MeasureAround(i);
        }
    }

    public float GetArcLenght(int i) => arcLenghts[i];

    public float GetSpaceAt(int i) => spaces[i];

    public void BuildFromPointsList(IEnumerable<VelmVector3> _points)
    {
        VelmVector3[] copy = [.. _points];
        points.Clear();
        points.AddRange(copy);
        Rebuild();
    }

    public void Clear() => BuildFromPointsList([]);

    public void Add(VelmVector3 v)
    {
        if (Count > 0)
            arcLenghts.Add(0f);
        points.Add(v);
        spaces.Add(0f);
        MeasureAround(Count - 1);
    }

    public void Insert(int index, VelmVector3 v)
    {
        points.Insert(index, v);
        Rebuild();
    }

    public void RemoveAt(int index)
    {
        Asserts.Assert(index >= 0 && index < Count);
        points.RemoveAt(index);
        spaces.RemoveAt(Count);
        if (Count > 0)
            arcLenghts.RemoveAt(int.Min(index, ArcCount));
        MeasureAround(index);
    }

    private void Rebuild()
    {
        arcLenghts.Clear();
        for (int arc = 0; arc < ArcCount; arc++)
            arcLenghts.Add(ComputeArcLength(arc, 0f, 1f));
        spaces.Clear();
        spaces.AddRange(new float[Count]);
        AccumulateSpaces(0);
    }

    /// <summary>Measures the arcs that a point helps to define: two of a polyline, four of a spline.</summary>
    private void MeasureAround(int point)
    {
        if (ArcCount == 0)
            return;

        int reach = intType == Interpolation.CatmullRom ? 2 : 1;
        int lowest = ArcCount;
        for (int i = point - reach; i < point + reach; i++)
        {
            int arc = IsClosed ? (i + reach * ArcCount) % ArcCount : i;
            if (arc < 0 || arc >= ArcCount)
                continue;
            arcLenghts[arc] = ComputeArcLength(arc, 0f, 1f);
            lowest = int.Min(lowest, arc);
        }
        AccumulateSpaces(lowest);
    }

    private void AccumulateSpaces(int firstArc)
    {
        for (int arc = firstArc; arc < ArcCount; arc++)
            spaces[arc + 1] = spaces[arc] + arcLenghts[arc];
    }

    /// <summary>A place on a curve: position, tangent of any length, arc, and parameter on that arc.</summary>
    public record struct Evaluation(VelmVector3 f0, VelmVector3 f1, int index, float time);
}
