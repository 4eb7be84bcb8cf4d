/*
 * Answers what the collision tests ask of a solid: its world box, its support points, the side
 * facing a direction and where a ray enters. The constructor works out the three world axes once,
 * and ToLocal and ToWorld use them to change space. The radius picks the path: above zero, Face
 * gives at most two corners and Raycast asks the library; at zero, both work on flat sides.
 */
using Jitter2.LinearMath;

namespace Hairpin.Engine;

/// <summary>A turned box grown by a radius: a box with no radius, a sphere with no size, a capsule with a size along one axis.</summary>
internal readonly struct RoundedBox(Vector3 center, Quaternion rotation, Vector3 halfSize, float radius) : IConvex
{
    private readonly Quaternion rotation = rotation;
    private readonly Vector3 right = rotation * Vector3.UnitX, up = rotation * Vector3.UnitY, forward = rotation * Vector3.UnitZ;

    public Vector3 Center { get; } = center;
    public Vector3 HalfSize { get; } = halfSize;
    public float Radius { get; } = radius;

    public Box Reach
    {
        get
        {
            // Sums the reach of the three half axes along each world axis. Half sizes of 1, turned
            // 45 degrees about y, reach 0.71 + 0.71 = 1.41 along x.
            Vector3 half = Vector3.Abs(right) * HalfSize.X + Vector3.Abs(up) * HalfSize.Y + Vector3.Abs(forward) * HalfSize.Z;
            return new Box(Center - half, Center + half).Grown(Radius);
        }
    }

    public static RoundedBox Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, default, radius);

    /// <summary>Turned about a point in the world.</summary>
    public RoundedBox Turned(Quaternion turn, Vector3 pivot) => new(pivot + turn * (Center - pivot), turn * rotation, HalfSize, Radius);

    public Vector3 Axis(int index) => index == 0 ? right : index == 1 ? up : forward;

    /// <summary>How far it reaches from its centre along a unit direction.</summary>
    public float ExtentAlong(Vector3 direction) => Vector3.Dot(Vector3.Abs(ToLocal(direction)), HalfSize) + Radius;

    /// <summary>Smaller all round by a margin, but by no more than half.</summary>
    public RoundedBox Shrunk(float margin) => Radius > 0f
        ? new RoundedBox(Center, rotation, HalfSize, MathF.Max(Radius - margin, Radius / 2f))
        : new RoundedBox(Center, rotation, Vector3.Max(HalfSize - new Vector3(margin), HalfSize / 2f), 0f);

    public int Face(Vector3 direction, Span<Vector3> corners)
    {
        Vector3 local = ToLocal(direction);
        if (Radius > 0f)
        {
            // The direction must have unit length for the tip to lie on the surface. A sphere's
            // two ends coincide, so only one counts, though both are written.
            Vector3 tip = Center + direction * Radius;
            (corners[0], corners[1]) = (tip + ToWorld(HalfSize), tip - ToWorld(HalfSize));
            return HalfSize == default ? 1 : 2;
        }

        // For a local direction mostly along y these are 1, 2 and 0. The corners below go round
        // the side in order, because Clip takes each pair of neighbours as an edge.
        int axis = Box.LargestAxis(Vector3.Abs(local)), second = (axis + 1) % 3, third = (axis + 2) % 3;
        Vector3 middle = Center + Axis(axis) * MathF.CopySign(HalfSize[axis], local[axis]);
        (Vector3 u, Vector3 v) = (Axis(second) * HalfSize[second], Axis(third) * HalfSize[third]);
        (corners[0], corners[1], corners[2], corners[3]) = (middle + u + v, middle - u + v, middle - u - v, middle + u - v);
        return 4;
    }

    /// <summary>Misses when the ray starts inside.</summary>
    public bool Raycast(Ray ray, out float distance, out Vector3 normal)
    {
        if (Radius > 0f)
        {
            bool hit = Jitter2.Collision.NarrowPhase.RayCast(this, ray.Origin - Center, ray.Direction, out distance, out JVector outward);
            normal = outward;
            return hit && distance > 0f;
        }

        (Vector3 origin, Vector3 reciprocal) = (ToLocal(ray.Origin - Center), Box.Reciprocal(ToLocal(ray.Direction)));
        (Vector3 a, Vector3 b) = ((-HalfSize - origin) * reciprocal, (HalfSize - origin) * reciprocal);
        // The ray is inside between its last entry and its first exit. From x = -3 along +x, with
        // a half size of 1, it enters at 2 and leaves at 4. A start inside makes every entry
        // negative, hence a miss.
        Vector3 enter = Vector3.Min(a, b);
        int axis = Box.LargestAxis(enter);
        (distance, normal) = (enter[axis], Axis(axis) * -Maths.Sign(reciprocal[axis]));
        return distance >= 0f && distance <= -Box.Largest(-Vector3.Max(a, b));
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 corner = ToWorld(Vector3.CopySign(HalfSize, ToLocal(direction)));
        // A zero direction gets the bare corner, since dividing by its length would give NaN.
        result = Radius > 0f && direction.Length() is var length and > 0f ? corner + (Vector3)direction * (Radius / length) : corner;
    }

    public void GetCenter(out JVector point) => point = default;

    private Vector3 ToLocal(Vector3 v) => new(Vector3.Dot(v, right), Vector3.Dot(v, up), Vector3.Dot(v, forward));

    private Vector3 ToWorld(Vector3 v) => right * v.X + up * v.Y + forward * v.Z;
}
