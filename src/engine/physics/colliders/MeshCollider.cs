using System.Runtime.CompilerServices;

namespace Hairpin.Engine;

/// <summary>
/// The triangles of a mesh, solid from both sides and smooth across seams. They are read once for each mesh, so finish the mesh
/// first. As a trigger, on a body or when <see cref="Convex"/>, it touches other colliders with the box around the mesh.
/// </summary>
public sealed class MeshCollider : Collider
{
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Trees = [];

    [Transient] private TriangleTree? tree;

    public Mesh? Mesh
    {
        get;
        set
        {
            Reshape(ref field, value);
            tree = null;
        }
    }

    /// <summary>Setting it, to either value, has the mesh read again.</summary>
    public bool Convex
    {
        get;
        set
        {
            Reshape(ref field, value);
            tree = null;
            if (IsAttached && Mesh is not null)
                Trees.Remove(Mesh);
        }
    }

    internal override Bounds LocalBounds => Triangles?.Bounds ?? default;

    internal override TriangleTree? Triangles => tree ??= Mesh is null ? null : TreeOf(Mesh);

    internal override bool IsHollow => Mesh is null || !Convex && !IsTrigger && Body is null;

    /// <summary>Does the slow part for a large mesh ahead of time, on any thread.</summary>
    public static void Prepare(Mesh mesh) => TreeOf(mesh);

    private static TriangleTree TreeOf(Mesh mesh) => Trees.GetValue(mesh, source => new TriangleTree(source.Positions, source.Triangles));
}
