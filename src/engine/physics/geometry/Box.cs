namespace Hairpin.Engine;

/// <summary>An axis-aligned box kept by its corners, which is the quick form for overlap and ray tests.</summary>
internal readonly struct Box(Vector3 min, Vector3 max)
{
    /// <summary>The corners with a fourth part of 0, since the processor reads four floats faster than three.</summary>
    public readonly Vector4 Low = new(min, 0f), High = new(max, 0f);

    public static Box Empty => new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);

    public Vector3 Min => Low.AsVector3();
    public Vector3 Max => High.AsVector3();

    public static float Largest(Vector3 v) => float.MaxNative(v.X, float.MaxNative(v.Y, v.Z));

    public static int LargestAxis(Vector3 v) => v.X >= v.Y && v.X >= v.Z ? 0 : v.Y >= v.Z ? 1 : 2;

    /// <summary>One over each part of a direction, kept finite so that a ray along a face of a box gives no NaN.</summary>
    public static Vector3 Reciprocal(Vector3 direction) =>
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-12f)), direction);

    public bool Overlaps(in Box other) => Vector4.LessThanOrEqualAll(Low, other.High) && Vector4.LessThanOrEqualAll(other.Low, High);

    public Box Including(in Box other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Box Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Box Swept(Vector3 travel) => Including(new Box(Min + travel, Max + travel));

    public Box Transformed(in Matrix4x4 matrix)
    {
        Bounds moved = Bounds.FromCorners(Min, Max).Transformed(matrix);
        return new Box(moved.Min, moved.Max);
    }
}
