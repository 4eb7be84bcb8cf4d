namespace Velm.Math;

/// <summary>
/// The framework's transform, for row vectors: three rows of axes, then the translation. The engine's matrix has the same
/// layout, but the two multiply in opposite orders: here <c>a * b</c> applies b first.
/// </summary>
public partial struct VelmMatrix4x4(
    float _00, float _01, float _02, float _03,
    float _10, float _11, float _12, float _13,
    float _20, float _21, float _22, float _23,
    float _30, float _31, float _32, float _33)
{
    public static readonly VelmMatrix4x4 identity = Matrix4x4.Identity;

    public float m00 = _00, m01 = _01, m02 = _02, m03 = _03;
    public float m10 = _10, m11 = _11, m12 = _12, m13 = _13;
    public float m20 = _20, m21 = _21, m22 = _22, m23 = _23;
    public float m30 = _30, m31 = _31, m32 = _32, m33 = _33;

    public VelmVector3 xAxis
    {
        readonly get => new(m00, m01, m02);
        set => (m00, m01, m02, m03) = (value.x, value.y, value.z, 0f);
    }

    public VelmVector3 yAxis
    {
        readonly get => new(m10, m11, m12);
        set => (m10, m11, m12, m13) = (value.x, value.y, value.z, 0f);
    }

    public VelmVector3 zAxis
    {
        readonly get => new(m20, m21, m22);
        set => (m20, m21, m22, m23) = (value.x, value.y, value.z, 0f);
    }

    public VelmVector3 position
    {
        readonly get => new(m30, m31, m32);
        set => (m30, m31, m32, m33) = (value.x, value.y, value.z, 1f);
    }

    /// <summary>The lengths of the axes. An axis of no length keeps it.</summary>
    public VelmVector3 scale
    {
        readonly get => new(xAxis.magnitude, yAxis.magnitude, zAxis.magnitude);
        set => (xAxis, yAxis, zAxis) = (Stretched(xAxis, value.x), Stretched(yAxis, value.y), Stretched(zAxis, value.z));
    }

    /// <summary>Reads true at unit scale only, since scale is not divided out. Setting keeps position and scale.</summary>
    public VelmQuaternion rotation
    {
        readonly get => RawRotation().normalized;
        set => SetTRS(position, value, scale);
    }

    /// <inheritdoc cref="rotation"/>
    public VelmAngleAxis angleAxis
    {
        readonly get => rotation.angleAxis;
        set => SetTRS(position, value, scale);
    }

    public readonly VelmMatrix4x4 transposed => new(
        m00, m10, m20, m30,
        m01, m11, m21, m31,
        m02, m12, m22, m32,
        m03, m13, m23, m33);

    public static implicit operator VelmMatrix4x4(Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public static implicit operator Matrix4x4(VelmMatrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    /// <summary>Applies <paramref name="m0"/> first and <paramref name="m1"/> second.</summary>
    public static VelmMatrix4x4 operator *(in VelmMatrix4x4 m1, in VelmMatrix4x4 m0)
    {
        VelmMatrix4x4 product;
        (product.m00, product.m01, product.m02, product.m03) = m1.MultiplyRow(m0.m00, m0.m01, m0.m02, m0.m03);
        (product.m10, product.m11, product.m12, product.m13) = m1.MultiplyRow(m0.m10, m0.m11, m0.m12, m0.m13);
        (product.m20, product.m21, product.m22, product.m23) = m1.MultiplyRow(m0.m20, m0.m21, m0.m22, m0.m23);
        (product.m30, product.m31, product.m32, product.m33) = m1.MultiplyRow(m0.m30, m0.m31, m0.m32, m0.m33);
        return product;
    }

    public static VelmVector3 operator *(in VelmMatrix4x4 m, VelmVector3 v) => m.MultiplyPoint3x4(v);

    /// <summary>Scales, turns, then moves. The quaternion is used as given, not normalised.</summary>
    public static VelmMatrix4x4 TRS(VelmVector3 t, VelmQuaternion q, VelmVector3 s)
    {
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z, ww = q.w * q.w;
        float xy = 2f * q.x * q.y, xz = 2f * q.x * q.z, yz = 2f * q.y * q.z;
        float wx = 2f * q.w * q.x, wy = 2f * q.w * q.y, wz = 2f * q.w * q.z;
        return new VelmMatrix4x4
        {
            xAxis = s.x * new VelmVector3(ww + xx - yy - zz, xy + wz, xz - wy),
            yAxis = s.y * new VelmVector3(xy - wz, ww - xx + yy - zz, yz + wx),
            zAxis = s.z * new VelmVector3(xz + wy, yz - wx, ww - xx - yy + zz),
            position = t,
        };
    }

    public static VelmMatrix4x4 TRS(VelmVector3 t, VelmQuaternion q) => TRS(t, q, VelmVector3.one);

    public static VelmMatrix4x4 TRS(VelmVector3 t, VelmAngleAxis r, VelmVector3 s) =>
        TRS(t, VelmQuaternion.AngleAxis(r.angle, r.axis), s);

    /// <summary>The frame that stands at the eye with its z axis towards the target.</summary>
    public static VelmMatrix4x4 LookAt(VelmVector3 eye, VelmVector3 target, VelmVector3 up)
    {
        VelmVector3 forward = (target - eye).normalized;
        VelmVector3 right = VelmVector3.Cross(up, forward).normalized;
        return new VelmMatrix4x4 { xAxis = right, yAxis = VelmVector3.Cross(forward, right), zAxis = forward, position = eye };
    }

    public void SetTRS(VelmVector3 t, VelmQuaternion q, VelmVector3 s) => this = TRS(t, q, s);

    public void SetTRS(VelmVector3 t, VelmQuaternion q) => this = TRS(t, q);

    public void SetTRS(VelmVector3 t, VelmAngleAxis r, VelmVector3 s) => this = TRS(t, r, s);

    public void Transpose() => this = transposed;

    /// <summary>From now on <paramref name="m0"/> is applied before the former transform, that is, in its local space.</summary>
    public void Append(VelmMatrix4x4 m0) => this *= m0;

    /// <summary>From now on <paramref name="m1"/> is applied after the former transform.</summary>
    public void Prepend(VelmMatrix4x4 m1) => this = m1 * this;

    /// <summary>Transforms a direction: no translation.</summary>
    public readonly VelmVector3 MultiplyVector(float vx, float vy, float vz) =>
        new(vx * m00 + vy * m10 + vz * m20, vx * m01 + vy * m11 + vz * m21, vx * m02 + vy * m12 + vz * m22);

    public readonly VelmVector3 MultiplyVector(VelmVector3 v) => MultiplyVector(v.x, v.y, v.z);

    public readonly void MultiplyVector(VelmVector3 v, out VelmVector3 o) => o = MultiplyVector(v);

    /// <summary>Transforms a point, taking the matrix to be affine.</summary>
    public readonly VelmVector3 MultiplyPoint3x4(float px, float py, float pz) => MultiplyVector(px, py, pz) + position;

    public readonly VelmVector3 MultiplyPoint3x4(VelmVector3 p) => MultiplyPoint3x4(p.x, p.y, p.z);

    public readonly void MultiplyPoint3x4(VelmVector3 p, out VelmVector3 o) => o = MultiplyPoint3x4(p);

    /// <summary>Transforms a point and divides by its fourth coordinate.</summary>
    public readonly VelmVector3 MultiplyPoint(float px, float py, float pz) =>
        MultiplyPoint3x4(px, py, pz) / (px * m03 + py * m13 + pz * m23 + m33);

    public readonly VelmVector3 MultiplyPoint(VelmVector3 p) => MultiplyPoint(p.x, p.y, p.z);

    public readonly void MultiplyPoint(VelmVector3 p, out VelmVector3 o) => o = MultiplyPoint(p);

    private static VelmVector3 Stretched(VelmVector3 axis, float length) =>
        axis.sqrMagnitude > VelmMath.SqrEpsilon ? axis * (length / axis.magnitude) : axis;

    private readonly (float, float, float, float) MultiplyRow(float a, float b, float c, float d) => (
        a * m00 + b * m10 + c * m20 + d * m30,
        a * m01 + b * m11 + c * m21 + d * m31,
        a * m02 + b * m12 + c * m22 + d * m32,
        a * m03 + b * m13 + c * m23 + d * m33);

    /// <summary>Near half a turn the trace vanishes, and the largest diagonal entry gives the divisor instead.</summary>
    private readonly VelmQuaternion RawRotation()
    {
        float trace = m00 + m11 + m22 + m33;
        if (trace > VelmMath.Epsilon)
        {
            float s = 2f * VelmMath.Sqrt(trace);
            return new VelmQuaternion((m12 - m21) / s, (m20 - m02) / s, (m01 - m10) / s, s / 4f);
        }
        if (m00 > m11 && m00 > m22)
        {
            float s = 2f * VelmMath.Sqrt(1f + m00 - m11 - m22);
            return -new VelmQuaternion(s / 4f, (m01 + m10) / s, (m02 + m20) / s, (m12 - m21) / s);
        }
        if (m11 > m22)
        {
            float s = 2f * VelmMath.Sqrt(1f + m11 - m00 - m22);
            return -new VelmQuaternion((m01 + m10) / s, s / 4f, (m12 + m21) / s, (m20 - m02) / s);
        }
        else
        {
            float s = 2f * VelmMath.Sqrt(1f + m22 - m00 - m11);
            return -new VelmQuaternion((m02 + m20) / s, (m12 + m21) / s, s / 4f, (m01 - m10) / s);
        }
    }
}
