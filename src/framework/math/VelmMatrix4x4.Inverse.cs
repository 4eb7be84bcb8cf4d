namespace Velm.Math;

public partial struct VelmMatrix4x4
{
    public readonly float determinant =>
        m03 * -Triple(yAxis, zAxis, position) + m13 * Triple(xAxis, zAxis, position)
        - m23 * Triple(xAxis, yAxis, position) + m33 * Triple(xAxis, yAxis, zAxis);

    /// <summary>All zeros when the determinant is smaller than <see cref="VelmMath.Epsilon"/>.</summary>
    public readonly VelmMatrix4x4 inverse
    {
        get
        {
            VelmMatrix4x4 copy = this;
            return copy.Invert() ? copy : default;
        }
    }

    /// <summary>As <see cref="inverse"/>, for an affine matrix.</summary>
    public readonly VelmMatrix4x4 inverseFast
    {
        get
        {
            VelmMatrix4x4 copy = this;
            return copy.InvertFast() ? copy : default;
        }
    }

    /// <summary>False, with nothing changed, when the determinant is smaller than <see cref="VelmMath.Epsilon"/>.</summary>
    public bool Invert()
    {
        float d = determinant;
        if (VelmMath.Abs(d) < VelmMath.Epsilon)
            return false;

        // The cofactors, gathered into cross products of the rows' first three entries.
        VelmVector3 x = xAxis, y = yAxis, z = zAxis, p = position;
        VelmVector3 xy = VelmVector3.Cross(x, y) / d, zp = VelmVector3.Cross(z, p) / d;
        VelmVector3 upper = (x * m13 - y * m03) / d, lower = (z * m33 - p * m23) / d;
        VelmVector3 c0 = VelmVector3.Cross(y, lower) + zp * m13, c1 = VelmVector3.Cross(lower, x) - zp * m03;
        VelmVector3 c2 = VelmVector3.Cross(p, upper) + xy * m33, c3 = VelmVector3.Cross(upper, z) - xy * m23;
        this = new VelmMatrix4x4(
            c0.x, c1.x, c2.x, c3.x,
            c0.y, c1.y, c2.y, c3.y,
            c0.z, c1.z, c2.z, c3.z,
            -VelmVector3.Dot(y, zp), VelmVector3.Dot(x, zp), -VelmVector3.Dot(p, xy), VelmVector3.Dot(z, xy));
        return true;
    }

    /// <summary>As <see cref="Invert"/>, for an affine matrix.</summary>
    public bool InvertFast()
    {
        float d = determinant;
        if (VelmMath.Abs(d) < VelmMath.Epsilon)
            return false;

        VelmVector3 translation = position;
        this = new VelmMatrix4x4
        {
            xAxis = VelmVector3.Cross(yAxis, zAxis) / d,
            yAxis = VelmVector3.Cross(zAxis, xAxis) / d,
            zAxis = VelmVector3.Cross(xAxis, yAxis) / d,
        }.transposed;
        position = MultiplyVector(-translation);
        return true;
    }

    private static float Triple(VelmVector3 a, VelmVector3 b, VelmVector3 c) => VelmVector3.Dot(a, VelmVector3.Cross(b, c));
}
