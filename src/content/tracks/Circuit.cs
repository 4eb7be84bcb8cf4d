namespace Hairpin.Content;

/// <summary>
/// A smooth closed centre line, measured in metres from the start line. That line is at the world's origin, on a level
/// straight along +z. Distances wrap, so -10 is ten metres before the line.
/// </summary>
public sealed partial class Circuit
{
    public const int GridSlots = 8;

    private const float PoleSetback = 18f;
    private const float SlotSpacing = 7f;
    private const float SlotOffset = 3.2f;

    private readonly Vector3[] positions;
    private readonly Vector3[] directions;
    private readonly float[] curvatures;
    private readonly float spacing;

    public Circuit(CircuitPlan plan)
    {
        Width = plan.Width;
        Runoff = plan.Runoff;
        PitLane = plan.PitLane is { } pit ? new PitLane(pit.From, pit.To, HalfWidth + PitLane.Gap + PitLane.Width / 2f) : null;
        positions = Smoothed(plan.Trace(), out float length);
        Length = length;
        spacing = length / positions.Length;
        directions = [.. positions.Select((_, i) => (positions[Index(i + 1)] - positions[Index(i - 1)]).Normalized())];
        curvatures = [.. positions.Select((_, i) => MeasureCurvature(i))];
        Bends = FindBends();
        Min = positions.Aggregate(Vector3.Min);
        Max = positions.Aggregate(Vector3.Max);
    }

    public float Length { get; }

    /// <summary>Of the asphalt, without the kerbs.</summary>
    public float Width { get; }

    public float HalfWidth => Width / 2f;

    /// <summary>From the edge of the road to the barrier.</summary>
    public float Runoff { get; }

    public PitLane? PitLane { get; }

    /// <summary>In driving order. The two halves of a hairpin count as one.</summary>
    public IReadOnlyList<Bend> Bends { get; }

    /// <summary>The low corner of the box around the centre line.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public static Circuit Load(string layout) =>
        Recipes.Cached(layout, () => new Circuit(DataFiles.Table<CircuitPlan>($"circuits/{layout}.json", CircuitPlan.Check)));

    public CircuitPoint At(float distance)
    {
        distance = Maths.Repeat(distance, Length);
        float place = distance / spacing;
        float blend = place - (int)place;
        (int a, int b) = (Index((int)place), Index((int)place + 1));
        return new CircuitPoint(
            distance,
            Vector3.Lerp(positions[a], positions[b], blend),
            Vector3.Lerp(directions[a], directions[b], blend).Normalized(),
            float.Lerp(curvatures[a], curvatures[b], blend));
    }

    /// <summary>Points at equal distances round the lap, as near to <paramref name="step"/> apart as closes the loop.</summary>
    public CircuitPoint[] Every(float step, float from = 0f)
    {
        int count = Maths.RoundToInt(Length / step);
        return [.. Enumerable.Range(0, count).Select(i => At(from + Length * i / count))];
    }

    /// <summary>The point of the centre line that is closest as seen from above.</summary>
    public CircuitPoint Nearest(Vector3 position)
    {
        const int Stride = 6;
        int rough = ClosestSample(position.XZ(), 0, positions.Length, Stride);
        int closest = ClosestSample(position.XZ(), rough - Stride, rough + Stride, 1);
        float beyond = Vector2.Dot((position - positions[closest]).XZ(), directions[closest].XZ());
        return At(closest * spacing + Maths.Clamp(beyond, -spacing, spacing));
    }

    /// <summary>How far from the centre line the barrier stands, on the left (side -1) or on the right (side 1).</summary>
    public float BarrierOffset(float distance, int side)
    {
        float usual = HalfWidth + Runoff;
        return side > 0 && PitLane is { } pit
            ? float.Lerp(usual, pit.Offset + PitLane.Width / 2f, pit.Opening(Signed(distance)))
            : usual;
    }

    /// <summary>The same place measured the short way round from the start line: negative in the second half of the lap.</summary>
    public float Signed(float distance) => Maths.Repeat(distance + Length / 2f, Length) - Length / 2f;

    /// <summary>The middle of a painted grid box, on the road and facing +z; 0 is pole position.</summary>
    public static Vector3 GridSlot(int index) =>
        new(index % 2 == 0 ? -SlotOffset : SlotOffset, 0f, -PoleSetback - index * SlotSpacing);

    /// <summary>Points that cover the whole surface between the barriers, and a margin beyond them.</summary>
    internal IEnumerable<Vector3> BetweenBarriers(float step, float margin)
    {
        foreach (CircuitPoint point in Every(step))
        {
            float last = BarrierOffset(point.Distance, 1) + margin;
            for (float across = -BarrierOffset(point.Distance, -1) - margin; across <= last; across += step)
                yield return point.Beside(across);
        }
    }

    private int Index(int i) => (i + positions.Length) % positions.Length;

    private int ClosestSample(Vector2 place, int from, int to, int stride)
    {
        (int closest, float least) = (0, float.MaxValue);
        for (int i = from; i <= to; i += stride)
        {
            float squared = Vector2.DistanceSquared(place, positions[Index(i)].XZ());
            if (squared < least)
                (closest, least) = (Index(i), squared);
        }

        return closest;
    }
}
