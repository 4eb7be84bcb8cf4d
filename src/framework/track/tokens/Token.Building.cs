using System.Diagnostics.CodeAnalysis;

namespace Hairpin.Game;

// For whoever builds a scene: both work before the token has been created.
internal sealed partial class Token
{
    /// <summary>Metres by which each collider is longer than its segment, so that no gap opens between two.</summary>
    private const float ColliderOverlap = 0.2f;

    /// <summary>Makes the road's surface, in world coordinates: show it on an object at the origin.</summary>
    /// <param name="append">Adds to what the given mesh holds instead of replacing it.</param>
    public void CreateMesh(int numSegments, [NotNull] ref Mesh? mesh, bool append)
    {
        OnMove();
        List<Vector3> vertices = append && mesh is not null ? [.. mesh.Positions] : [];
        List<int> triangles = append && mesh is not null ? [.. mesh.Triangles] : [];
        for (int i = 0; i <= numSegments; i++)
        {
            int left = vertices.Count;
            vertices.Add(PointAt((float)i / numSegments, -1f));
            vertices.Add(PointAt((float)i / numSegments, 1f));
            if (i < numSegments)
                triangles.AddRange(left, left + 3, left + 1, left + 3, left, left + 2);
        }

        mesh ??= new Mesh();
        (mesh.Positions, mesh.Triangles) = ([.. vertices], [.. triangles]);
        mesh.RecalculateNormals();
    }

    /// <summary>Gives each segment a "Ground", a "WallLeft" and a "WallRight", in place of every box under the token.</summary>
    /// <param name="trasversalOffset">How far beyond the road's edges the walls stand.</param>
    /// <param name="depth">The thickness of ground and walls.</param>
    public void CreateBoxColliders(int numSegments, float trasversalOffset, float wallsHeight, float depth)
    {
        if (numSegments < 1)
            return;

        OnMove();
        foreach (BoxCollider old in AllInChildren<BoxCollider>().Where(box => box.Owner != Owner))
            old.Owner.DestroyNow();

        float edge = 1f + trasversalOffset;
        for (int i = 0; i < numSegments; i++)
        {
            (float from, float to) = ((float)i / numSegments, (i + 1f) / numSegments);
            (Vector3 left0, Vector3 left1) = (PointAt(from, -edge), PointAt(to, -edge));
            (Vector3 right0, Vector3 right1) = (PointAt(from, edge), PointAt(to, edge));
            (Vector3 left, Vector3 right, Vector3 across) = (left1 - left0, right1 - right0, right0 - left0);
            (Vector3 raised, Vector3 outwards) = (Vector3.Up * wallsHeight, across.Normalized() * depth);

            AddBox("Ground", (left0 + left1 + right0 + right1) / 4f - Vector3.Up * depth / 2f, left,
                new Vector3(across.Length(), depth, MathF.Max(left.Length(), right.Length())));
            AddBox("WallLeft", (left0 + left1 + raised - outwards) / 2f, left, new Vector3(depth, wallsHeight, left.Length()));
            AddBox("WallRight", (right0 + right1 + raised + outwards) / 2f, right, new Vector3(depth, wallsHeight, right.Length()));
        }
    }

    private void AddBox(string name, Vector3 center, Vector3 direction, Vector3 size)
    {
        var box = new SceneObject(name, this);
        box.Transform.SetPose(center, Rotations.Look(direction));
        box.Add(new BoxCollider { Size = size + Vector3.Forward * ColliderOverlap });
    }
}
