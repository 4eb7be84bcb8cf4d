namespace Hairpin.Engine;

/// <summary>
/// Rotations in degrees. Positive yaw turns right and positive pitch lowers the nose; <c>a * b</c> applies b first.
/// </summary>
public static class Rotations
{
    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);
    }

    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        axis.Normalized() is var unit && unit == default
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegreesToRadians);

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>Points z along <paramref name="forward"/>, with y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        Vector3 x = Vector3.Cross(up, z).Normalized();
        if (x == default)
            return Between(Vector3.UnitZ, z);

        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f)).Normalized();
    }

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        float cosine = Vector3.Dot(from, to);
        return cosine < -0.999999f
            ? Around(from.AnyPerpendicular(), 180f)
            : new Quaternion(Vector3.Cross(from, to), 1f + cosine).Normalized();
    }

    /// <summary>Unit length; a zero quaternion becomes no rotation.</summary>
    public static Quaternion Normalized(this Quaternion q) =>
        q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);

    public static Quaternion Inverted(this Quaternion q) => Quaternion.Conjugate(q);

    /// <summary>The angles that <see cref="Euler(Vector3)"/> takes, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion q)
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(q.Normalized());
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);
        // Looking straight up or down, yaw and roll are the same turn: call it all yaw.
        return level < 1e-4f
            ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0f)
            : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));

        // Rounding noise just below zero reads as 0, not as 360.
        static float Wrap(float radians) => radians < -1e-6f
            ? radians * Maths.RadiansToDegrees + 360f
            : MathF.Max(radians, 0f) * Maths.RadiansToDegrees;
    }

    /// <summary>Degrees, 0..180.</summary>
    public static float AngleTo(this Quaternion from, Quaternion to)
    {
        Quaternion turn = from.Inverted() * to;
        return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadiansToDegrees;
    }

    /// <summary>A quick blend with <paramref name="t"/> held to 0..1.</summary>
    public static Quaternion LerpTo(this Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>A blend at even angular speed with <paramref name="t"/> held to 0..1.</summary>
    public static Quaternion SlerpTo(this Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

    public static Quaternion TurnTowards(this Quaternion from, Quaternion to, float maxDegrees) =>
        from.AngleTo(to) is var angle and > 0f ? from.SlerpTo(to, maxDegrees / angle) : to;
}
