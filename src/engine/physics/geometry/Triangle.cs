using Jitter2.LinearMath;

namespace Hairpin.Engine;

/// <summary>A triangle with two solid sides.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    /// <summary>The share by which a ray may pass outside, so that none slips between two neighbours.</summary>
    private const float EdgeSlack = 1e-4f;

    public Vector3 Center => (A + B + C) / 3f;

    public Box Reach => new(Vector3.MinNative(A, Vector3.MinNative(B, C)), Vector3.MaxNative(A, Vector3.MaxNative(B, C)));

    public bool HasArea => Vector3.Cross(B - A, C - A).LengthSquared() > 1e-14f;

    /// <summary>The unit normal on the side where a point lies.</summary>
    public Vector3 NormalTowards(Vector3 point)
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(B - A, C - A));
        return Vector3.Dot(normal, point - A) < 0f ? -normal : normal;
    }

    public Triangle Transformed(in Matrix4x4 m) => new(Vector3.Transform(A, m), Vector3.Transform(B, m), Vector3.Transform(C, m));

    /// <summary>The distance is in lengths of the direction.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance)
    {
        (Vector3 ab, Vector3 ac, Vector3 fromA) = (B - A, C - A, origin - A);
        (Vector3 p, Vector3 q) = (Vector3.Cross(direction, ac), Vector3.Cross(fromA, ab));
        float scale = 1f / Vector3.Dot(ab, p);
        (float u, float v) = (Vector3.Dot(fromA, p) * scale, Vector3.Dot(direction, q) * scale);
        distance = Vector3.Dot(ac, q) * scale;
        return u >= -EdgeSlack && v >= -EdgeSlack && u + v <= 1f + EdgeSlack && distance >= 0f;
    }

    public int Face(Vector3 direction, Span<Vector3> corners)
    {
        (corners[0], corners[1], corners[2]) = (A, B, C);
        return 3;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        (float b, float c) = (Vector3.Dot(B - A, direction), Vector3.Dot(C - A, direction));
        result = (b <= 0f && c <= 0f ? A : b > c ? B : C) - Center;
    }

    public void GetCenter(out JVector point) => point = default;
}
