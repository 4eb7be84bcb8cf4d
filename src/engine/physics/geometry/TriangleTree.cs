namespace Hairpin.Engine;

/// <summary>
/// A mesh's triangles in a tree of boxes. It never changes, so every scene that uses the mesh shares it and loads without
/// handing tens of thousands of shapes to the solver.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    /// <summary>Metres added round each leaf, so that a flat one is not lost to rounding.</summary>
    private const float Padding = 1e-3f;

    private readonly Triangle[] triangles;
    private readonly Node[] nodes;

    public TriangleTree(ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> indices)
    {
        var kept = new List<Triangle>(indices.Length / 3);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var triangle = new Triangle(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
            if (triangle.HasArea)
                kept.Add(triangle);
        }
        triangles = [.. kept];

        List<Node> grown = [];
        if (triangles.Length > 0)
        {
            Box all = Grow(grown, 0, triangles.Length).Grown(-Padding);
            Bounds = Bounds.FromCorners(all.Min, all.Max);
        }
        nodes = [.. grown];
    }

    public Bounds Bounds { get; }

    /// <summary>Finds the nearest triangle; the distance, in lengths of the direction, goes in as the limit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, ref float distance, out Triangle nearest)
    {
        (nearest, bool found, Beam beam) = (default, false, new Beam(origin, direction));
        for (int at = 0; at < nodes.Length;)
        {
            ref readonly Node node = ref nodes[at];
            bool crossed = beam.Crosses(node.Reach, distance);
            at = crossed ? at + 1 : node.After;
            for (int i = node.First; crossed && i < node.First + node.Count; i++)
            {
                if (triangles[i].Raycast(origin, direction, out float along) && along <= distance)
                    (distance, nearest, found) = (along, triangles[i], true);
            }
        }
        return found;
    }

    /// <summary>Adds the triangles near a box of the world, as they lie in the world.</summary>
    public void Collect(in Box worldBox, Collider placement, List<Triangle> found)
    {
        Box box = worldBox.Transformed(placement.WorldToLocal);
        Matrix4x4 toWorld = placement.Transform.LocalToWorld;
        for (int at = 0; at < nodes.Length;)
        {
            ref readonly Node node = ref nodes[at];
            bool near = node.Reach.Overlaps(box);
            at = near ? at + 1 : node.After;
            for (int i = node.First; near && i < node.First + node.Count; i++)
            {
                if (triangles[i].Reach.Overlaps(box))
                    found.Add(triangles[i].Transformed(toWorld));
            }
        }
    }

    private Box Grow(List<Node> grown, int first, int count)
    {
        int index = grown.Count;
        grown.Add(default);
        Box reach = Box.Empty;
        if (count <= LeafSize)
        {
            foreach (ref readonly Triangle triangle in triangles.AsSpan(first, count))
                reach = reach.Including(triangle.Reach.Grown(Padding));
        }
        else
        {
            int lower = Split(triangles.AsSpan(first, count));
            reach = Grow(grown, first, lower).Including(Grow(grown, first + lower, count - lower));
        }
        grown[index] = new Node(reach, first, count <= LeafSize ? count : 0, grown.Count);
        return reach;
    }

    /// <summary>Moves the triangles below the middle of the longest axis to the front, and returns how many those are.</summary>
    private static int Split(Span<Triangle> group)
    {
        Box spread = Box.Empty;
        foreach (ref readonly Triangle triangle in group)
            spread = spread.Including(new Box(triangle.Center, triangle.Center));
        Vector3 axis = Vector3.Zero.WithElement(Box.LargestAxis(spread.Max - spread.Min), 1f);
        float middle = Vector3.Dot(spread.Min + spread.Max, axis) / 2f;

        int lower = 0;
        for (int i = 0; i < group.Length; i++)
        {
            if (Vector3.Dot(group[i].Center, axis) >= middle)
                continue;
            (group[i], group[lower]) = (group[lower], group[i]);
            lower++;
        }
        return lower == 0 || lower == group.Length ? group.Length / 2 : lower;
    }

    /// <summary>Nodes lie in depth-first order; <paramref name="After"/> is the first one outside this one's branch.</summary>
    private readonly record struct Node(Box Reach, int First, int Count, int After);
}
