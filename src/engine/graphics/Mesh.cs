namespace Hairpin.Engine;

/// <summary>
/// Triangles in one or more sub-meshes over shared vertices. A triangle's front is the side from which its corners run
/// clockwise, where <c>Cross(b - a, c - a)</c> points. Arrays are adopted, not copied; all but the positions may stay empty.
/// </summary>
public sealed class Mesh(string name = "") : IShared
{
    private readonly List<ArraySegment<int>> subMeshes = [ArraySegment<int>.Empty];
    private Bounds? bounds;

    public string Name { get; } = name;

    /// <summary>Rises with every change, so that a device knows when to take the mesh anew.</summary>
    public int Version { get; private set; }

    public Vector3[] Positions
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];
    public Vector4[] Tangents { get; set => field = Changed(value); } = [];

    /// <summary>Multiplied into the material's colour; white where there are none.</summary>
    public Color[] Colors { get; set => field = Changed(value); } = [];

    /// <summary>Texture coordinates, with v up.</summary>
    public Vector2[] Uvs { get; set => field = Changed(value); } = [];

    /// <summary>Reads a copy of all sub-meshes' indices; setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get => [.. subMeshes.SelectMany(indices => indices)];
        set
        {
            SubMeshCount = 1;
            SetTriangles(0, value);
        }
    }

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            while (subMeshes.Count < value)
                subMeshes.Add(ArraySegment<int>.Empty);
            subMeshes.RemoveRange(value, subMeshes.Count - value);
            Version++;
        }
    }

    public int TriangleCount => subMeshes.Sum(indices => indices.Count) / 3;

    /// <summary>Follows the positions by itself; a value that is set holds until they next change.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(Positions);
        set => bounds = value;
    }

    public ReadOnlySpan<int> GetTriangles(int subMesh) => subMeshes[subMesh];

    /// <summary>Takes an array, or a part of one. Adds sub-meshes as needed.</summary>
    public void SetTriangles(int subMesh, ArraySegment<int> indices)
    {
        SubMeshCount = Math.Max(SubMeshCount, subMesh + 1);
        subMeshes[subMesh] = indices;
    }

    /// <summary>To be called after writing into the arrays in place.</summary>
    public void MarkChanged()
    {
        Version++;
        bounds = null;
    }

    /// <summary>Gives each vertex the mean normal of the triangles that use it, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        foreach (ArraySegment<int> indices in subMeshes)
        {
            for (int i = 0; i + 2 < indices.Count; i += 3)
            {
                (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
                Vector3 face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.Zero;
        Normals = normals;
    }

    public void Clear()
    {
        (Positions, Normals, Tangents, Colors, Uvs) = ([], [], [], [], []);
        Triangles = [];
    }

    public Mesh Copy()
    {
        var copy = new Mesh(Name)
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            Tangents = [.. Tangents],
            Colors = [.. Colors],
            Uvs = [.. Uvs],
        };
        for (int i = 0; i < subMeshes.Count; i++)
            copy.SetTriangles(i, subMeshes[i].ToArray());
        return copy;
    }

    private T Changed<T>(T value)
    {
        Version++;
        return value;
    }
}
