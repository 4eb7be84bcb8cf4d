namespace Velm.Math;

/// <summary>The framework's rotation: <c>q0 * q1</c> applies q1 first, and one of length L scales what it turns by L².</summary>
public struct VelmQuaternion(float _x, float _y, float _z, float _w)
{
    public static readonly VelmQuaternion identity = new(0f, 0f, 0f, 1f);

    /// <summary>From this cosine on, two rotations are so close that a straight blend serves for the arc.</summary>
    private const float StraightBlendCosine = 0.95f;

    public float x = _x;
    public float y = _y;
    public float z = _z;
    public float w = _w;

    /// <summary>The conjugate, which undoes the rotation of a unit quaternion.</summary>
    public readonly VelmQuaternion inverse => new(-x, -y, -z, w);

    /// <summary>The identity for a quaternion too short to normalise.</summary>
    public readonly VelmQuaternion normalized =>
        Dot(this, this) is var sqrLength && sqrLength < VelmMath.SqrEpsilon ? identity : this / VelmMath.Sqrt(sqrLength);

    /// <summary>Reads back with an angle in 0..360; no rotation at all has the zero axis.</summary>
    public VelmAngleAxis angleAxis
    {
        readonly get
        {
            VelmQuaternion q = w > 1f ? normalized : this;
            float cosine = Maths.Clamp(q.w, -1f, 1f);
            float sine = VelmMath.Sqrt(1f - cosine * cosine);
            var axis = new VelmVector3(q.x, q.y, q.z);
            return new VelmAngleAxis(2f * VelmMath.Acos(cosine) * VelmMath.ToDegrees, sine < VelmMath.Epsilon ? axis : axis / sine);
        }
        set => SetAngleAxis(value.angle, value.axis);
    }

    public static implicit operator VelmQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static implicit operator Quaternion(VelmQuaternion q) => new(q.x, q.y, q.z, q.w);

    public static VelmQuaternion operator +(VelmQuaternion q0, VelmQuaternion q1) =>
        new(q0.x + q1.x, q0.y + q1.y, q0.z + q1.z, q0.w + q1.w);

    public static VelmQuaternion operator -(VelmQuaternion q0, VelmQuaternion q1) =>
        new(q0.x - q1.x, q0.y - q1.y, q0.z - q1.z, q0.w - q1.w);

    public static VelmQuaternion operator -(VelmQuaternion q) => new(-q.x, -q.y, -q.z, -q.w);

    public static VelmQuaternion operator *(VelmQuaternion q, float s) => new(q.x * s, q.y * s, q.z * s, q.w * s);

    public static VelmQuaternion operator *(float s, VelmQuaternion q) => q * s;

    public static VelmQuaternion operator /(VelmQuaternion q, float s) => q * (1f / s);

    public static VelmQuaternion operator *(VelmQuaternion q0, VelmQuaternion q1) => new(
        q0.w * q1.x + q0.x * q1.w + q0.y * q1.z - q0.z * q1.y,
        q0.w * q1.y - q0.x * q1.z + q0.y * q1.w + q0.z * q1.x,
        q0.w * q1.z + q0.x * q1.y - q0.y * q1.x + q0.z * q1.w,
        q0.w * q1.w - q0.x * q1.x - q0.y * q1.y - q0.z * q1.z);

    public static VelmVector3 operator *(VelmQuaternion q, VelmVector3 v)
    {
        VelmQuaternion turned = q * Pure(v) * q.inverse;
        return new VelmVector3(turned.x, turned.y, turned.z);
    }

    /// <summary>The angle is in degrees; the axis may have any length.</summary>
    public static VelmQuaternion AngleAxis(float angle, VelmVector3 axis)
    {
        float half = angle * VelmMath.ToRadians * 0.5f;
        VelmVector3 vector = axis.normalized * VelmMath.Sin(half);
        return new VelmQuaternion(vector.x, vector.y, vector.z, VelmMath.Cos(half));
    }

    /// <summary>The rotation that turns the z axis to <paramref name="forward"/>, with its y axis as near as can be to up.</summary>
    public static VelmQuaternion LookRotation(VelmVector3 forward, VelmVector3 up) =>
        VelmMatrix4x4.LookAt(VelmVector3.zero, forward, up.normalized).rotation;

    /// <inheritdoc cref="LookRotation(VelmVector3, VelmVector3)"/>
    public static VelmQuaternion LookRotation(VelmVector3 forward) => LookRotation(forward, VelmVector3.up);

    /// <summary>Along the shorter arc; a <paramref name="t"/> outside 0..1 goes on past the ends.</summary>
    public static VelmQuaternion Slerp(VelmQuaternion q0, VelmQuaternion q1, float t)
    {
        float cosine = Dot(q0, q1);
        if (cosine < 0f)
            (q1, cosine) = (-q1, -cosine);
        if (cosine >= StraightBlendCosine)
            return (q0 + (q1 - q0) * t).normalized;

        float arc = VelmMath.Acos(cosine);
        float sine = VelmMath.Sin(arc);
        return q0 * (VelmMath.Sin((1f - t) * arc) / sine) + q1 * (VelmMath.Sin(t * arc) / sine);
    }

    /// <inheritdoc cref="Slerp(VelmQuaternion, VelmQuaternion, float)"/>
    public static void Slerp(VelmQuaternion q0, VelmQuaternion q1, float t, out VelmQuaternion o) => o = Slerp(q0, q1, t);

    /// <summary>One first-order step at an angular velocity in radians a second about the world's axes.</summary>
    public static VelmQuaternion Integrate(VelmQuaternion rotation, VelmVector3 angularVelocity, float dt) =>
        (rotation + Pure(angularVelocity) * rotation * (dt / 2f)).normalized;

    public void Set(float _x, float _y, float _z, float _w) => (x, y, z, w) = (_x, _y, _z, _w);

    public void SetAngleAxis(float angle, VelmVector3 axis) => this = AngleAxis(angle, axis);

    public readonly void Rotate(VelmVector3 v, out VelmVector3 o) => o = this * v;

    public void Normalize() => this = normalized;

    public void Invert() => this = inverse;

    public void Negate() => this = -this;

    public void ScaleBy(float s) => this *= s;

    public void IncrementBy(VelmQuaternion q0) => this += q0;

    public void DecrementBy(VelmQuaternion q0) => this -= q0;

    public override readonly string ToString() => $"({x}, {y}, {z}, {w})";

    private static float Dot(VelmQuaternion q0, VelmQuaternion q1) => q0.x * q1.x + q0.y * q1.y + q0.z * q1.z + q0.w * q1.w;

    private static VelmQuaternion Pure(VelmVector3 v) => new(v.x, v.y, v.z, 0f);
}
