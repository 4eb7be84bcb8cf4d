namespace Hairpin.Engine;

/// <summary>
/// Where a moving shape touches another, or will within its travel. Contacts are found before the gap has closed, and the
/// solver lets the shapes close exactly that gap, so nothing tunnels at any speed.
/// </summary>
internal sealed class Manifold
{
    /// <summary>Metres. Shapes this near count as touching.</summary>
    public const float Margin = 0.02f;

    /// <summary>Metres. A shape less deep than this behind a fixed face slides on to it, so it cannot catch on a seam.</summary>
    private const float StepHeight = 0.1f;

    /// <summary>Metres by which a fixed edge may cut into a shape, so that one that slides along a face clears the next edge.</summary>
    private const float EdgeClearance = 0.04f;

    private const int MostPoints = 8;
    private const float LeastFacing = 0.7f;

    private readonly (Vector3 OnMover, Vector3 OnOther)[] points = new (Vector3, Vector3)[MostPoints];
    private int count;

    /// <summary>Towards the mover.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>The two points of each contact, on the shapes as they stand now.</summary>
    public ReadOnlySpan<(Vector3 OnMover, Vector3 OnOther)> Points => points.AsSpan(0, count);

    public bool FindOnTriangle(in RoundedBox mover, Vector3 travel, in Triangle triangle)
    {
        Vector3 normal = triangle.NormalTowards(mover.Center);
        float gap = Vector3.Dot(mover.Center - triangle.A, normal) - mover.ExtentAlong(normal);
        if (!Closes(gap, normal, travel))
            return false;
        return gap > -StepHeight
            ? FindOnFace(mover, travel, triangle, normal, gap)
            : FindBetween(mover.Shrunk(EdgeClearance), travel, triangle);
    }

    public bool FindOnFixed(in RoundedBox mover, Vector3 travel, in RoundedBox other)
    {
        if (other.Radius > 0f)
            return FindBetween(mover, travel, other);

        // Of the faces that the mover is outside, it slides on to the nearest. The others may be hidden in a row of boxes.
        (Vector3 nearest, float leastGap) = (default, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            float offset = Vector3.Dot(mover.Center - other.Center, other.Axis(axis));
            Vector3 normal = other.Axis(axis) * Maths.Sign(offset);
            float gap = MathF.Abs(offset) - other.HalfSize[axis] - mover.ExtentAlong(normal);
            if (!Closes(gap, normal, travel))
                return false;
            if (gap > -StepHeight && gap < leastGap)
                (nearest, leastGap) = (normal, gap);
        }
        return nearest != default && FindOnFace(mover, travel, other, nearest, leastGap)
            || FindBetween(mover.Shrunk(EdgeClearance), travel, other);
    }

    /// <summary>The general case, for any two shapes at any angle.</summary>
    public bool FindBetween<T>(in RoundedBox mover, Vector3 travel, in T other) where T : struct, IConvex
    {
        if (!ConvexTests.Measure(other, mover, out Meeting meeting) || !Closes(-meeting.Depth, meeting.Normal, travel))
            return false;
        if (-meeting.Depth > Margin && !(ConvexTests.Sweep(other, mover, travel, out meeting) && meeting.Normal != default))
            return false;

        Normal = meeting.Normal;
        Vector3 shift = travel * meeting.Share;
        if (!Clip(mover, shift, other) || LeastGap() > Margin - Vector3.Dot(shift, Normal) - meeting.Depth)
        {
            points[0] = (meeting.Point - Normal * meeting.Depth - shift, meeting.Point);
            count = 1;
        }
        return true;
    }

    public float GapAt(int index) => Vector3.Dot(points[index].OnMover - points[index].OnOther, Normal);

    public static bool Closes(float gap, Vector3 normal, Vector3 travel) => gap <= Margin + MathF.Max(-Vector3.Dot(travel, normal), 0f);

    private bool FindOnFace<T>(in RoundedBox mover, Vector3 travel, in T other, Vector3 normal, float gap) where T : struct, IConvex
    {
        Normal = normal;
        float approach = -Vector3.Dot(travel, normal);
        float share = gap > 0f && approach > 0f ? MathF.Min(gap / approach, 1f) : 0f;
        return (Clip(mover, travel * share, other) || Clip(mover, travel, other)) && Closes(LeastGap(), normal, travel);
    }

    private float LeastGap()
    {
        float least = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
            least = MathF.Min(least, GapAt(i));
        return least;
    }

    /// <summary>Takes as contacts the corners of that part of the mover's face which, after a shift, lies over the other's.</summary>
    private bool Clip<T>(in RoundedBox mover, Vector3 shift, in T other) where T : struct, IConvex
    {
        Span<Vector3> face = stackalloc Vector3[4];
        face = face[..other.Face(Normal, face)];
        if (face.Length < 3)
            return false;
        Vector3 faceNormal = Vector3.Cross(face[1] - face[0], face[2] - face[0]).Normalized();
        float facing = Vector3.Dot(faceNormal, Normal);
        if (MathF.Abs(facing) < LeastFacing)
            return false;

        Span<Vector3> outline = stackalloc Vector3[MostPoints];
        count = mover.Face(-Normal, outline);
        for (int i = 0; i < face.Length && count > 0; i++)
        {
            Vector3 inward = Vector3.Cross(Normal, face[(i + 1) % face.Length] - face[i]) * facing;
            count = Cut(outline, count, face[i] - shift, inward);
        }

        for (int i = 0; i < count; i++)
        {
            Vector3 shifted = outline[i] + shift;
            points[i] = (outline[i], shifted - Normal * (Vector3.Dot(shifted - face[0], faceNormal) / facing));
        }
        return count > 0;
    }

    /// <summary>Cuts off what lies behind a plane from a polygon, a line or a point, and returns the corners that are left.</summary>
    private static int Cut(Span<Vector3> outline, int corners, Vector3 onPlane, Vector3 inward)
    {
        Span<Vector3> kept = stackalloc Vector3[2 * MostPoints];
        int keptCount = 0, edges = corners > 2 ? corners : corners - 1;
        for (int i = 0; i < corners; i++)
        {
            (Vector3 from, Vector3 to) = (outline[i], outline[(i + 1) % corners]);
            (float fromSide, float toSide) = (Vector3.Dot(from - onPlane, inward), Vector3.Dot(to - onPlane, inward));
            if (fromSide >= 0f)
                kept[keptCount++] = from;
            if (i < edges && fromSide >= 0f != toSide >= 0f)
                kept[keptCount++] = Vector3.Lerp(from, to, fromSide / (fromSide - toSide));
        }
        keptCount = Math.Min(keptCount, MostPoints);
        kept[..keptCount].CopyTo(outline);
        return keptCount;
    }
}
