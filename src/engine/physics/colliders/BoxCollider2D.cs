namespace Hairpin.Engine;

/// <summary>A rectangle in its object's x and y, for finding what lies under a point of the world's x-y plane. Nothing hits it.</summary>
public sealed class BoxCollider2D : Component
{
    private static readonly Roster<BoxCollider2D> Running = new();

    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Fills the buffer with the running colliders under a point, in the order of their enabling, and returns how many.</summary>
    public static int AllAt(Vector2 point, Span<BoxCollider2D?> found, LayerMask mask)
    {
        int count = 0;
        foreach (BoxCollider2D collider in Running)
        {
            if (count < found.Length && mask.Contains(collider.Owner.Layer) && collider.Contains(point))
                found[count++] = collider;
        }
        return count;
    }

    public bool Contains(Vector2 point)
    {
        Matrix4x4 m = Transform.LocalToWorld;
        if (!Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out Matrix3x2 toLocal))
            return false;
        return Vector2.LessThanOrEqualAll(Vector2.Abs(Vector2.Transform(point, toLocal) - Offset), Vector2.Abs(Size) / 2f);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
