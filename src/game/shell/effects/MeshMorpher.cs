using Asserts = Velm.Core.Asserts;

namespace Hairpin.Game;

/// <summary>Blends its object's mesh towards another with the same triangles, which it pairs up by their texture coordinates.</summary>
public sealed class MeshMorpher : Component
{
    private const float SameCoordinate = 0.001f;

    public required Mesh morphMesh;

    // Both are taken when it is created. The blend is a copy, since other objects may show the mesh too.
    private Mesh source = null!;
    private Mesh blend = null!;

    /// <summary>For each vertex, its partner in <see cref="morphMesh"/>. One without a partner stays where it is.</summary>
    private int?[] morphMap = [];

    protected override void OnCreate()
    {
        MeshRenderer renderer = Require<MeshRenderer>();
        source = renderer.Mesh ?? throw new InvalidOperationException("There is no mesh to morph.");
        renderer.Mesh = blend = source.Copy();

        (int[] own, int[] target) = (source.Triangles, morphMesh.Triangles);
        Asserts.Assert(own.Length == target.Length);
        morphMap = new int?[source.Positions.Length];
        for (int first = 0; first < own.Length; first += 3)
            Asserts.Assert(TryPair(own.AsSpan(first, 3), target));
    }

    /// <summary>0 for its own shape, 1 for the other.</summary>
    public void SetMorph(float t)
    {
        for (int vertex = 0; vertex < morphMap.Length; vertex++)
        {
            if (morphMap[vertex] is not { } partner)
                continue;

            blend.Positions[vertex] = source.Positions[vertex].LerpTo(morphMesh.Positions[partner], t);
            blend.Normals[vertex] = source.Normals[vertex].LerpTo(morphMesh.Normals[partner], t).Normalized();
        }
        blend.MarkChanged();
    }

    private bool TryPair(ReadOnlySpan<int> corners, int[] target)
    {
        // Each corner of a target triangle may be the one that comes first here.
        for (int lead = 0; lead < target.Length; lead++)
        {
            int first = lead - lead % 3;
            (int a, int b, int c) = (target[lead], target[first + (lead + 1) % 3], target[first + (lead + 2) % 3]);
            if (Matches(corners[0], a) && Matches(corners[1], b) && Matches(corners[2], c))
            {
                (morphMap[corners[0]], morphMap[corners[1]], morphMap[corners[2]]) = (a, b, c);
                return true;
            }
        }
        return false;
    }

    private bool Matches(int own, int other) => Vector2.Distance(source.Uvs[own], morphMesh.Uvs[other]) < SameCoordinate;
}
