namespace Hairpin.Engine;

/// <summary>A mesh of loose quads that is filled anew for every view, without allocating once it has grown.</summary>
public sealed class QuadBuffer
{
    private const int SmallestCapacity = 16;

    private int[] indices = [];
    private int count;

    public Mesh Mesh { get; } = new(nameof(QuadBuffer));

    public void Clear() => count = 0;

    /// <summary>A quad with a whole texture on it, from its centre and the half-lengths of its sides.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        if (4 * count == Mesh.Positions.Length)
            Grow();
        ReadOnlySpan<Vector3> corners = [center - right - up, center - right + up, center + right + up, center + right - up];
        corners.CopyTo(Mesh.Positions.AsSpan(4 * count));
        Mesh.Colors.AsSpan(4 * count++, 4).Fill(color);
    }

    /// <summary>Makes the mesh show what has been added.</summary>
    public void Finish() => Mesh.SetTriangles(0, new ArraySegment<int>(indices, 0, 6 * count));

    private void Grow()
    {
        int capacity = Math.Max(2 * count, SmallestCapacity);
        int[] quad = [0, 1, 2, 2, 3, 0];
        Vector2[] corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        Mesh.Positions = [.. Mesh.Positions, .. new Vector3[4 * (capacity - count)]];
        Mesh.Colors = [.. Mesh.Colors, .. new Color[4 * (capacity - count)]];
        Mesh.Uvs = [.. Enumerable.Range(0, 4 * capacity).Select(i => corners[i % 4])];
        indices = [.. Enumerable.Range(0, 6 * capacity).Select(i => 4 * (i / 6) + quad[i % 6])];
    }
}
