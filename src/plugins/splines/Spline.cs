namespace Hairpin.Plugins;

/// <summary>A smooth line through points in its object's space, measured by distance along it.</summary>
public sealed class Spline : Component
{
    private const int SamplesPerSpan = 16;

    [Transient] private float[]? distances;

    /// <summary>At least two. To change the line, set a new list.</summary>
    public required IReadOnlyList<Vector3> Points
    {
        get;
        set => (field, distances, Version) = (value, null, Version + 1);
    }

    /// <summary>Runs on from the last point to the first.</summary>
    public bool IsLoop { get; init; }

    /// <summary>Rises with every change of the points.</summary>
    public int Version { get; private set; }

    public float Length => Distances[^1];

    private int Spans => IsLoop ? Points.Count : Points.Count - 1;

    private float[] Distances => distances ??= Measure();

    /// <summary>The place at a distance from the first point, and an upright rotation that faces along the line there.</summary>
    public (Vector3 Position, Quaternion Rotation) At(float distance)
    {
        const float Nearby = 0.01f;
        float[] table = Distances;
        int found = Array.BinarySearch(table, distance);
        int sample = Math.Clamp(found < 0 ? ~found - 1 : found, 0, table.Length - 2);
        float along = (sample + Maths.InverseLerp(table[sample], table[sample + 1], distance)) / SamplesPerSpan;
        return (PointAt(along), Rotations.Look(PointAt(along + Nearby) - PointAt(along - Nearby)));
    }

    private float[] Measure()
    {
        var table = new float[Spans * SamplesPerSpan + 1];
        for (int i = 1; i < table.Length; i++)
            table[i] = table[i - 1] + Vector3.Distance(PointAt((i - 1f) / SamplesPerSpan), PointAt((float)i / SamplesPerSpan));
        return table;
    }

    /// <summary>A Catmull-Rom curve, on which whole numbers are the points.</summary>
    private Vector3 PointAt(float along)
    {
        int span = Math.Clamp((int)along, 0, Spans - 1);
        float t = along - span;
        (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
        return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
    }

    private Vector3 Point(int index) => Points[IsLoop ? (index + Points.Count) % Points.Count : Math.Clamp(index, 0, Points.Count - 1)];
}
