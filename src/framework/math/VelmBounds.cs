namespace Velm.Math;

/// <summary>An axis-aligned box, held as its two extreme corners.</summary>
public struct VelmBounds(VelmVector3 center, VelmVector3 size)
{
    public VelmVector3 min = center - size * 0.5f;
    public VelmVector3 max = center + size * 0.5f;

    public readonly VelmVector3 center => (min + max) * 0.5f;
    public readonly VelmVector3 size => max - min;
    public readonly VelmVector3 extents => size * 0.5f;

    public static implicit operator VelmBounds(Bounds bounds) => new(bounds.Center, bounds.Size);

    public static implicit operator Bounds(VelmBounds bounds) => new(bounds.center, bounds.size);

    /// <summary>Turns the box inside out, so that it holds nothing and becomes whatever is encapsulated first.</summary>
    public void Reset() => (min, max) = (VelmVector3.one * float.MaxValue, VelmVector3.one * -float.MaxValue);

    public void Encapsulate(VelmBounds bounds) => Grow(bounds.min, bounds.max);

    public void Encapsulate(VelmVector3 p) => Grow(p, p);

    public void Encapsulate(float px, float py, float pz) => Encapsulate(new VelmVector3(px, py, pz));

    /// <summary>Around the face at the lowest z, then likewise around the face at the highest.</summary>
    public readonly VelmVector3[] GetVertices() =>
    [
        new(min.x, min.y, min.z), new(max.x, min.y, min.z), new(max.x, max.y, min.z), new(min.x, max.y, min.z),
        new(min.x, min.y, max.z), new(max.x, min.y, max.z), new(max.x, max.y, max.z), new(min.x, max.y, max.z),
    ];

    /// <summary>Becomes the box around its own transformed corners.</summary>
    public void Transform(VelmMatrix4x4 matrix)
    {
        VelmVector3[] corners = GetVertices();
        Reset();
        foreach (VelmVector3 corner in corners)
            Encapsulate(matrix.MultiplyPoint3x4(corner));
    }

    /// <summary>
    /// Strict at the minimum and inclusive at the maximum, so that no two neighbouring boxes contain the same point.
    /// </summary>
    public readonly bool Contains(VelmBounds other) =>
        VelmVector3.LessAll(min, other.min) && VelmVector3.GreaterEqualAll(max, other.max);

    /// <summary>Boxes that only touch intersect.</summary>
    public readonly bool Intersect(VelmBounds other) =>
        !(VelmVector3.LessAny(max, other.min) || VelmVector3.GreaterAny(min, other.max));

    public override readonly string ToString() => $"min: {min}, max: {max}";

    private void Grow(VelmVector3 low, VelmVector3 high)
    {
        min.Set(VelmMath.Min(min.x, low.x), VelmMath.Min(min.y, low.y), VelmMath.Min(min.z, low.z));
        max.Set(VelmMath.Max(max.x, high.x), VelmMath.Max(max.y, high.y), VelmMath.Max(max.z, high.z));
    }
}
