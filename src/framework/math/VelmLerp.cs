namespace Velm.Math;

/// <summary>A way to blend two values of a type.</summary>
internal interface ILerp<T>
{
    T Lerp(T a, T b, float t);
}

/// <summary>Lets generic code blend values, through one shared instance of the class that knows how.</summary>
internal static class VelmLerp<T, TLerp> where TLerp : ILerp<T>, new()
{
    private static readonly TLerp l = new();

    public static T Lerp(T a, T b, float t) => l.Lerp(a, b, t);
}

/// <summary>Blends the engine's 2D vectors, with t held to 0..1.</summary>
internal sealed class Vector2Lerp : ILerp<Vector2>
{
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a.LerpTo(b, t);
}

/// <summary>Blends the engine's 3D vectors, with t held to 0..1.</summary>
internal sealed class Vector3Lerp : ILerp<Vector3>
{
    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a.LerpTo(b, t);
}

/// <summary>Blends colours, with t held to 0..1.</summary>
internal sealed class ColorLerp : ILerp<Color>
{
    public Color Lerp(Color a, Color b, float t) => a.LerpTo(b, t);
}

/// <summary>Blends the engine's rotations along their arc, with t held to 0..1.</summary>
internal sealed class QuaternionSlerp : ILerp<Quaternion>
{
    public Quaternion Lerp(Quaternion a, Quaternion b, float t) => a.SlerpTo(b, t);
}

/// <summary>Blends the framework's vectors, with t held to 0..1.</summary>
internal sealed class VelmVector3Lerp : ILerp<VelmVector3>
{
    public VelmVector3 Lerp(VelmVector3 a, VelmVector3 b, float t) => VelmVector3.Lerp(a, b, t);
}

/// <summary>Blends the framework's rotations along their arc, and on past its ends.</summary>
internal sealed class VelmQuaternionSlerp : ILerp<VelmQuaternion>
{
    public VelmQuaternion Lerp(VelmQuaternion a, VelmQuaternion b, float t) => VelmQuaternion.Slerp(a, b, t);
}
