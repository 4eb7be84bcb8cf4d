namespace Hairpin.Engine;

/// <summary>Directions and everyday operations for vectors: x right, y up, z forward.</summary>
public static class Vectors
{
    private const float TinyLength = 1e-5f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);
    }

    /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is var length and > TinyLength ? v / length : default;

    public static Vector2 Normalized(this Vector2 v) => v.Length() is var length and > TinyLength ? v / length : default;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool NearlyEquals(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < TinyLength * TinyLength;

    public static bool NearlyEquals(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < TinyLength * TinyLength;

    /// <summary>
    /// Blends with <paramref name="t"/> held to 0..1, which <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> does not.
    /// </summary>
    public static Vector3 LerpTo(this Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

    public static Vector2 LerpTo(this Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>Turns the direction and blends the length, with <paramref name="t"/> held to 0..1.</summary>
    public static Vector3 SlerpTo(this Vector3 from, Vector3 to, float t) => from.Normalized() == default || to.Normalized() == default
        ? from.LerpTo(to, t)
        : Quaternion.Identity.SlerpTo(Rotations.Between(from, to), t) * from.Normalized() * Maths.Lerp(from.Length(), to.Length(), t);

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) is var distance && (distance <= maxStep || distance == 0f)
            ? to
            : from + (to - from) * (maxStep / distance);

    public static Vector3 ClampLength(this Vector3 v, float maxLength) =>
        v.LengthSquared() > maxLength * maxLength ? v.Normalized() * maxLength : v;

    public static Vector3 ProjectOn(this Vector3 v, Vector3 axis) =>
        axis.LengthSquared() is var squared and > 0f ? axis * (Vector3.Dot(v, axis) / squared) : default;

    public static Vector3 ProjectOnPlane(this Vector3 v, Vector3 normal) => v - v.ProjectOn(normal);

    /// <summary>Degrees, 0..180; 0 when either vector is zero.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to) =>
        from == default || to == default
            ? 0f
            : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;

    /// <summary>Degrees, -180..180; about the up axis, positive is to the right.</summary>
    public static float SignedAngleTo(this Vector3 from, Vector3 to, Vector3 axis) =>
        from.AngleTo(to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    /// <summary>A unit vector at right angles to this one.</summary>
    public static Vector3 AnyPerpendicular(this Vector3 v) =>
        Vector3.Cross(v, MathF.Abs(v.Normalized().Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized();
}
