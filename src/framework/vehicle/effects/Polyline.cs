using Hairpin.Game;
using Velm.Core;
using Velm.Math;

namespace Velm.VFX;

/// <summary>
/// A ribbon along a ring of the latest points, such as a tyre mark. Quad q joins the slots q and q + 1, so at the ring's end the
/// last point is copied into slot 0 for the ribbon to go on from.
/// </summary>
internal sealed class Polyline
{
    private const int QuadCorners = 4;

    /// <summary>A point nearer than this to the last accepted one is refused; 0 for no limit.</summary>
    public float minDistBetweenPoints;

    /// <summary>A point sooner than this after the last accepted one is refused; 0 for no limit.</summary>
    public float minTimeBetweenPoints;

    private readonly TimeSource timeSource;
    private readonly Point[] points;
    private readonly Vector3[] vertexBuffer;
    private readonly Vector3[] normalBuffer;
    private readonly Vector2[] uvBuffer;
    private int backIndex;
    private float lastPointTimeStamp;
    private VelmVector3 lastPointPosition;

    /// <summary>Without a time source it goes by the master clock.</summary>
    public Polyline(string meshName, int numPoints, Point startPoint, TimeSource? timeSource = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(numPoints, 2);
        this.timeSource = timeSource ?? Mechanics.MasterClock;
        points = new Point[numPoints];

        int corners = MaxIndex * QuadCorners;
        (vertexBuffer, normalBuffer, uvBuffer) = (new Vector3[corners], new Vector3[corners], new Vector2[corners]);
        Mesh = new Mesh(meshName)
        {
            Positions = new Vector3[corners],
            Normals = new Vector3[corners],
            Uvs = new Vector2[corners],
            Triangles = [.. Enumerable.Range(0, MaxIndex).Select(q => q * QuadCorners).SelectMany(TrianglesFrom)],
        };
        Reset(startPoint);
    }

    /// <summary>Shows changes only after <see cref="Flush"/>.</summary>
    public Mesh Mesh { get; }

    public int Count { get; private set; }

    public Point Front
    {
        get => this[0];
        set => this[0] = value;
    }

    public Point Back
    {
        get => this[Count - 1];
        set => this[Count - 1] = value;
    }

    /// <summary>From the oldest point to the newest, the gaps between strokes included.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Count; i++)
                length += VelmVector3.Distance(this[i - 1].point, this[i].point);
            return length;
        }
    }

    private int MaxIndex => points.Length - 1;

    /// <summary>0 is the oldest.</summary>
    public Point this[int index]
    {
        get => points[SlotOf(index)];
        set
        {
            int slot = SlotOf(index);
            points[slot] = value;
            if (index > 0 && slot > 0 && !value.isFirst)
                FillQuad(slot - 1, points[slot - 1], value);
            if (index < Count - 1 && slot < MaxIndex && !points[slot + 1].isFirst)
                FillQuad(slot, value, points[slot + 1]);
        }
    }

    /// <summary>Starts over with one point and nothing to see.</summary>
    public void Reset(Point startPoint)
    {
        Array.Fill(points, startPoint);
        for (int quad = 0; quad < MaxIndex; quad++)
            FillQuad(quad, startPoint, startPoint);
        (backIndex, Count) = (1, 1);
        Flush();
    }

    /// <summary>False for a point that comes too near or too soon. The first of a stroke is always taken.</summary>
    public bool AddPoint(Point newPoint)
    {
        float now = timeSource.TotalTime, elapsed = now - lastPointTimeStamp;
        bool tooNear = VelmVector3.Distance(newPoint.point, lastPointPosition) < minDistBetweenPoints;
        bool tooSoon = minTimeBetweenPoints > 0f && elapsed < minTimeBetweenPoints;
        if (!newPoint.isFirst && (tooNear || tooSoon))
            return false;

        PushBack(newPoint);

        // A late point's excess is credited to the next, which keeps the rate even at any frame rate.
        lastPointTimeStamp = now - MathF.Min(minTimeBetweenPoints, elapsed - minTimeBetweenPoints);
        lastPointPosition = newPoint.point;
        return true;
    }

    public void PushBack(Point newPoint)
    {
        if (backIndex == MaxIndex)
            (points[0], backIndex) = (points[backIndex], 0);

        // Before the start of a stroke the quad is collapsed, or it would go on showing a piece of an older mark.
        FillQuad(backIndex, newPoint.isFirst ? newPoint : points[backIndex], newPoint);
        points[++backIndex] = newPoint;
        Count = int.Min(points.Length, Count + 1);
    }

    public void Flush()
    {
        vertexBuffer.CopyTo(Mesh.Positions, 0);
        normalBuffer.CopyTo(Mesh.Normals, 0);
        uvBuffer.CopyTo(Mesh.Uvs, 0);
        Mesh.MarkChanged();
    }

    private static int[] TrianglesFrom(int corner) => [corner, corner + 1, corner + 2, corner + 2, corner + 3, corner];

    private int SlotOf(int index)
    {
        Asserts.Assert(index >= 0 && index < Count);
        return (points.Length + index + backIndex - Count + 1) % points.Length;
    }

    private void FillQuad(int quad, in Point cur, in Point next)
    {
        int first = quad * QuadCorners;
        FillEdge(first, first + 3, cur);
        FillEdge(first + 1, first + 2, next);
    }

    private void FillEdge(int left, int right, in Point at)
    {
        VelmVector3 toLeft = VelmVector3.Cross(at.tangent, at.normal).normalized * (at.width / 2f);
        (vertexBuffer[left], vertexBuffer[right]) = (at.point + toLeft, at.point - toLeft);
        normalBuffer[left] = normalBuffer[right] = at.normal;
        (uvBuffer[left], uvBuffer[right]) = (new Vector2(at.u0, at.v), new Vector2(at.u1, at.v));
    }

    /// <summary>A cut across the ribbon, in the world, with u0 at its left edge. A first one starts a new stroke.</summary>
    public readonly record struct Point(VelmVector3 point, VelmVector3 tangent, VelmVector3 normal, float width,
        float u0 = 0f, float u1 = 1f, float v = 0f, bool isFirst = false);
}
