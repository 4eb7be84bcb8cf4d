namespace Velm.Math;

/// <summary>The framework's three-component vector, which converts to and from the engine's. Angles are in degrees.</summary>
public struct VelmVector3(float _x, float _y, float _z)
{
    public static readonly VelmVector3 zero = new(0f, 0f, 0f);
    public static readonly VelmVector3 one = new(1f, 1f, 1f);
    public static readonly VelmVector3 right = new(1f, 0f, 0f);
    public static readonly VelmVector3 left = new(-1f, 0f, 0f);
    public static readonly VelmVector3 up = new(0f, 1f, 0f);
    public static readonly VelmVector3 down = new(0f, -1f, 0f);
    public static readonly VelmVector3 forward = new(0f, 0f, 1f);
    public static readonly VelmVector3 back = new(0f, 0f, -1f);

    /// <summary>Two vectors whose cross product has this squared length or less give no axis to turn about.</summary>
    private const float ParallelSqrCross = 0.001f;

    public float x = _x;
    public float y = _y;
    public float z = _z;

    public VelmVector3(float _x, float _y) : this(_x, _y, 0f)
    {
    }

    public readonly float magnitude => VelmMath.Sqrt(sqrMagnitude);

    public readonly float sqrMagnitude => x * x + y * y + z * z;

    /// <summary>A vector too short to normalise comes back unchanged.</summary>
    public readonly VelmVector3 normalized
    {
        get
        {
            VelmVector3 copy = this;
            copy.Normalize();
            return copy;
        }
    }

    public static implicit operator VelmVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    public static implicit operator Vector3(VelmVector3 v) => new(v.x, v.y, v.z);

    public static VelmVector3 operator +(VelmVector3 v0, VelmVector3 v1) => new(v0.x + v1.x, v0.y + v1.y, v0.z + v1.z);

    public static VelmVector3 operator -(VelmVector3 v0, VelmVector3 v1) => new(v0.x - v1.x, v0.y - v1.y, v0.z - v1.z);

    public static VelmVector3 operator -(VelmVector3 v) => new(-v.x, -v.y, -v.z);

    public static VelmVector3 operator *(VelmVector3 v, float s) => new(v.x * s, v.y * s, v.z * s);

    public static VelmVector3 operator *(float s, VelmVector3 v) => v * s;

    public static VelmVector3 operator /(VelmVector3 v, float s) => v * (1f / s);

    public static float Dot(VelmVector3 v0, VelmVector3 v1) => v0.x * v1.x + v0.y * v1.y + v0.z * v1.z;

    public static VelmVector3 Cross(VelmVector3 v0, VelmVector3 v1) =>
        new(v0.y * v1.z - v0.z * v1.y, v0.z * v1.x - v0.x * v1.z, v0.x * v1.y - v0.y * v1.x);

    /// <summary>0..180; 90 when either is the zero vector.</summary>
    public static float Angle(VelmVector3 v0, VelmVector3 v1)
    {
        // Rounding takes the cosine of parallel vectors just past 1, where it has no angle.
        float cosine = Maths.Clamp(Dot(v0.normalized, v1.normalized), -1f, 1f);
        return VelmMath.Acos(cosine) * VelmMath.ToDegrees;
    }

    public static float Distance(VelmVector3 v0, VelmVector3 v1) => (v1 - v0).magnitude;

    public static float SqrDistance(VelmVector3 v0, VelmVector3 v1) => (v1 - v0).sqrMagnitude;

    /// <summary>Reads up to three numbers between commas; a missing one is 0.</summary>
    public static VelmVector3 Parse(string str)
    {
        string[] pieces = NumberText.Pieces(str);
        return new VelmVector3(Piece(0), Piece(1), Piece(2));

        float Piece(int index) => index < pieces.Length ? NumberText.ToFloat(pieces[index]) : 0f;
    }

    /// <summary>
    /// Turns one vector towards another by a fraction of their angle. Near-parallel ones give <paramref name="to"/>.
    /// </summary>
    public static VelmVector3 Rotate(VelmVector3 from, VelmVector3 to, float t)
    {
        VelmVector3 axis = Cross(from, to);
        return axis.sqrMagnitude <= ParallelSqrCross ? to : VelmQuaternion.AngleAxis(Angle(from, to) * t, axis) * from;
    }

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static VelmVector3 Lerp(VelmVector3 from, VelmVector3 to, float t)
    {
        t = Maths.Clamp01(t);
        return to * t + from * (1f - t);
    }

    /// <summary>A unit vector tilted away from a direction by a random fraction of an angle.</summary>
    public static VelmVector3 RandomDirection(VelmVector3 direction, float angle)
    {
        direction.Normalize();
        VelmVector3 anywhere = Chance.Direction;
        VelmVector3 axis = Cross(direction + anywhere, direction).normalized;
        return VelmQuaternion.AngleAxis(Chance.Value * angle, axis) * direction;
    }

    public static bool LessAll(VelmVector3 v1, VelmVector3 v2) => v1.x < v2.x && v1.y < v2.y && v1.z < v2.z;

    public static bool LessEqualAll(VelmVector3 v1, VelmVector3 v2) => v1.x <= v2.x && v1.y <= v2.y && v1.z <= v2.z;

    public static bool GreaterAll(VelmVector3 v1, VelmVector3 v2) => LessAll(v2, v1);

    public static bool GreaterEqualAll(VelmVector3 v1, VelmVector3 v2) => LessEqualAll(v2, v1);

    public static bool LessAny(VelmVector3 v1, VelmVector3 v2) => v1.x < v2.x || v1.y < v2.y || v1.z < v2.z;

    public static bool LessEqualAny(VelmVector3 v1, VelmVector3 v2) => v1.x <= v2.x || v1.y <= v2.y || v1.z <= v2.z;

    public static bool GreaterAny(VelmVector3 v1, VelmVector3 v2) => LessAny(v2, v1);

    public static bool GreaterEqualAny(VelmVector3 v1, VelmVector3 v2) => LessEqualAny(v2, v1);

    public void Set(float _x, float _y, float _z) => (x, y, z) = (_x, _y, _z);

    /// <summary>Returns the former length, or 0 for a vector too short to normalise, which stays as it is.</summary>
    public float Normalize()
    {
        if (sqrMagnitude < VelmMath.SqrEpsilon)
            return 0f;

        float length = magnitude;
        this /= length;
        return length;
    }

    public void Negate() => this = -this;

    public void ScaleBy(float s) => this *= s;

    public void IncrementBy(VelmVector3 v0) => this += v0;

    public void DecrementBy(VelmVector3 v0) => this -= v0;

    public override readonly string ToString() => $"({x}, {y}, {z})";
}
