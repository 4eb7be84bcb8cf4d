namespace Velm.UI;

// Two meshes take turns, so that the one which is being drawn is never the next to be rewritten.
internal sealed partial class OverlaysBatch
{
    private readonly Mesh mesh = new("Overlays");
    private readonly Mesh mesh2 = new("Overlays 2");
    private DirtyFlags dirtyFlags;
    private DirtyFlags dirtyFlags2;
    private bool meshSwap;

    [Flags]
    private enum DirtyFlags
    {
        None = 0,
        Indices = 1,
        Vertices = 2,
        UVs = 4,
        Colors = 8,
    }

    /// <summary>Whether the mesh whose turn is next lacks a change.</summary>
    public bool IsDirty => (meshSwap ? dirtyFlags : dirtyFlags2) != DirtyFlags.None;

    private static ReadOnlySpan<int> QuadTriangles => [0, 1, 2, 2, 3, 0];

    /// <summary>Brings the mesh whose turn it is up to date, and shows it.</summary>
    public void Flush()
    {
        if (IsReleased)
            return;

        Mesh target = meshSwap ? mesh : mesh2;
        ref DirtyFlags changes = ref meshSwap ? ref dirtyFlags : ref dirtyFlags2;
        meshSwap = !meshSwap;

        if ((changes & DirtyFlags.Vertices) != 0)
            target.Positions = Copy(vertexBuffer, target.Positions);
        if ((changes & DirtyFlags.UVs) != 0)
            target.Uvs = Copy(uvBuffer, target.Uvs);
        if ((changes & DirtyFlags.Colors) != 0)
            target.Colors = Copy(colorBuffer, target.Colors);
        if ((changes & DirtyFlags.Indices) != 0)
        {
            for (int subMesh = 0; subMesh < subMeshQuadsCount.Count; subMesh++)
                target.SetTriangles(subMesh, VisibleTriangles(subMesh));
            meshRenderer.Enabled = usedIndices.Count > 0;
        }

        meshRenderer.Mesh = target;
        changes = DirtyFlags.None;
    }

    /// <summary>A mesh adopts the arrays that it is given, so it needs its own.</summary>
    private static T[] Copy<T>(T[] source, T[] reusable)
    {
        T[] copy = reusable.Length == source.Length ? reusable : new T[source.Length];
        source.CopyTo(copy, 0);
        return copy;
    }

    private ArraySegment<int> VisibleTriangles(int subMesh)
    {
        int[] indices = new int[subMeshQuadsCount[subMesh] * QuadTriangles.Length];
        int count = 0;
        foreach (int slot in usedIndices)
        {
            if (!visibility[slot] || subMeshIndices[slot] != subMesh)
                continue;
            foreach (int corner in QuadTriangles)
                indices[count++] = slot * Corners + corner;
        }
        return new ArraySegment<int>(indices, 0, count);
    }

    private void MarkDirty(DirtyFlags changes) => (dirtyFlags, dirtyFlags2) = (dirtyFlags | changes, dirtyFlags2 | changes);
}
