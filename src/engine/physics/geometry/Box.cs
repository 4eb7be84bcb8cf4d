namespace Hairpin.Engine;

/// <summary>An axis-aligned box kept by its corners, which is the quick form for overlap and ray tests.</summary>
internal readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public static Box Empty => new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);

    public static float Largest(Vector3 v) => float.MaxNative(v.X, float.MaxNative(v.Y, v.Z));

    public static int LargestAxis(Vector3 v) => v.X >= v.Y && v.X >= v.Z ? 0 : v.Y >= v.Z ? 1 : 2;

    /// <summary>One over each part of a direction, kept finite so that a ray along a face of a box gives no NaN.</summary>
    public static Vector3 Reciprocal(Vector3 direction) =>
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-12f)), direction);

    public bool Overlaps(in Box other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Box Including(in Box other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Box Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Box Swept(Vector3 travel) => Including(new Box(Min + travel, Max + travel));

    public Box Transformed(in Matrix4x4 matrix)
    {
        Bounds moved = Bounds.FromCorners(Min, Max).Transformed(matrix);
        return new Box(moved.Min, moved.Max);
    }

    public bool IsCrossed(Vector3 origin, Vector3 reciprocal, float length)
    {
        (Vector3 a, Vector3 b) = ((Min - origin) * reciprocal, (Max - origin) * reciprocal);
        float enter = Largest(Vector3.MinNative(a, b)), leave = -Largest(-Vector3.MaxNative(a, b));
        return enter <= leave && leave >= 0f && enter <= length;
    }
}
