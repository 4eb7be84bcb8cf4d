/*
 * Stores a plane as a normal and an offset, and measures, mirrors or flattens points and
 * directions against it. The constructors and setters keep the normal's length as it comes, so a
 * plane built from three points needs Normalize before its distances are true lengths.
 */
namespace Velm.Math;

/// <summary>The points p with <c>Dot(normal, p) + distance = 0</c>. Reflections and projections need a unit normal.</summary>
internal struct VelmPlane(VelmVector3 _normal, float _distance)
{
    public VelmVector3 normal = _normal;
    public float distance = _distance;

    /// <summary>
    /// Solves the plane equation for the offset: normal (0, 1, 0) through (0, 3, 0) gives -3.
    /// </summary>
    public VelmPlane(VelmVector3 _normal, VelmVector3 point) : this(_normal, -VelmVector3.Dot(_normal, point))
    {
    }

    /// <summary>The normal is twice as long as the triangle is large.</summary>
    public VelmPlane(VelmVector3 p0, VelmVector3 p1, VelmVector3 p2) : this(VelmVector3.Cross(p1 - p0, p2 - p0), p0)
    {
    }

    public void SetNormalAndPoint(VelmVector3 _normal, VelmVector3 point) => this = new VelmPlane(_normal, point);

    /// <summary>
    /// Swapping two points flips the normal, and points on one line give a zero normal.
    /// </summary>
    public void Set3Points(VelmVector3 p0, VelmVector3 p1, VelmVector3 p2) => this = new VelmPlane(p0, p1, p2);

    public void Normalize()
    {
        // The offset must shrink by the normal's former length to keep the same points on the
        // plane; a normal too short returns 0 and leaves both unchanged.
        float length = normal.Normalize();
        if (length >= VelmMath.Epsilon)
            distance /= length;
    }

    /// <summary>Positive on the side that the normal points to.</summary>
    public readonly float GetDistanceToPoint(VelmVector3 p) => VelmVector3.Dot(normal, p) + distance;

    public readonly VelmVector3 ReflectPoint(VelmVector3 p) => p - normal * (2f * GetDistanceToPoint(p));

    public readonly void ReflectPoint(VelmVector3 p, out VelmVector3 o) => o = ReflectPoint(p);

    /// <summary>
    /// A direction has no position, so the offset plays no part.
    /// </summary>
    public readonly VelmVector3 ReflectVector(VelmVector3 v) => v - normal * (2f * VelmVector3.Dot(normal, v));

    public readonly void ReflectVector(VelmVector3 v, out VelmVector3 o) => o = ReflectVector(v);

    public readonly VelmVector3 ProjectPoint(VelmVector3 p) => p - normal * GetDistanceToPoint(p);

    public readonly void ProjectPoint(VelmVector3 p, out VelmVector3 o) => o = ProjectPoint(p);

    public readonly VelmVector3 ProjectVector(VelmVector3 v) => v - normal * VelmVector3.Dot(normal, v);

    public readonly void ProjectVector(VelmVector3 v, out VelmVector3 o) => o = ProjectVector(v);

    public override readonly string ToString() => $"( {normal.x}, {normal.y}, {normal.z}, {distance})";
}
