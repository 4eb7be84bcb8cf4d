namespace Hairpin.Content;

/// <summary>The side from which a decal is projected, which also says what its outline's two coordinates are.</summary>
public enum View
{
    /// <summary>From +x; points are (z, y).</summary>
    Right,

    /// <summary>From +y; points are (x, z).</summary>
    Top,

    /// <summary>From +z; points are (x, y).</summary>
    Front,

    /// <summary>From -z; points are (x, y).</summary>
    Back,
}

public sealed partial class MeshBuilder
{
    private const float DecalLift = 0.004f;

    /// <summary>Paints a convex outline on another builder's faces, following their curves: a stripe, a lamp, a window.</summary>
    /// <param name="onto">The shapes to paint on, in the current placement.</param>
    /// <param name="view">The side to project from.</param>
    /// <param name="outline">The shape, as that side sees it.</param>
    /// <param name="beyond">Only what lies this far or farther from the origin, towards the viewer, is painted.</param>
    /// <param name="layer">A higher layer covers a lower one.</param>
    /// <param name="only">Leaves the faces of other materials bare.</param>
    public MeshBuilder Decal(MeshBuilder onto, View view, IReadOnlyList<Vector2> outline, float beyond = 0f,
        int layer = 1, Material? only = null)
    {
        (Vector3 towards, Vector3 across, Vector3 up) = AxesOf(view);
        Plane[] walls = [new Plane(towards, -beyond),
            .. WallsAround([.. outline.Select(point => point.X * across + point.Y * up)], towards)];
        Dictionary<Vector3, Vector3> lifts = onto.Lifts();
        foreach ((Material material, List<int> indices) in onto.parts.Where(part => only is null || part.Material == only))
        {
            for (int i = 0; i < indices.Count; i += 3)
            {
                Vector3 origin = onto.positions[indices[i]];
                Vector3 facing = Unit(Vector3.Cross(onto.positions[indices[i + 1]] - origin,
                    onto.positions[indices[i + 2]] - origin));
                if (Vector3.Dot(facing, towards) < 0.03f)
                    continue;

                List<Corner> face = [.. indices.GetRange(i, 3).Select(index => onto.CornerAt(index, lifts))];
                Fan(walls.Aggregate(face, Clip), layer * DecalLift);
            }
        }
        return this;
    }

    private static (Vector3 Towards, Vector3 Across, Vector3 Up) AxesOf(View view) => view switch
    {
        View.Right => (Vector3.Right, Vector3.Forward, Vector3.Up),
        View.Top => (Vector3.Up, Vector3.Right, Vector3.Forward),
        View.Front => (Vector3.Forward, Vector3.Right, Vector3.Up),
        _ => (Vector3.Back, Vector3.Right, Vector3.Up),
    };

    /// <summary>A plane through each edge, facing inwards.</summary>
    private static IEnumerable<Plane> WallsAround(Vector3[] corners, Vector3 towards)
    {
        float inwards = Maths.Sign(Vector3.Dot(Outlines.AreaVector(corners), towards));
        return corners.Select((corner, i) =>
        {
            Vector3 normal = inwards * Vector3.Cross(towards, corners[(i + 1) % corners.Length] - corner);
            return new Plane(normal, -Vector3.Dot(normal, corner));
        });
    }

    private static List<Corner> Clip(List<Corner> face, Plane wall)
    {
        List<Corner> kept = [];
        for (int i = 0; i < face.Count; i++)
        {
            (Corner from, Corner to) = (face[i], face[(i + 1) % face.Count]);
            (float here, float there) = (Plane.DotCoordinate(wall, from.Position), Plane.DotCoordinate(wall, to.Position));
            if (here >= 0f)
                kept.Add(from);
            if (here >= 0f == there >= 0f)
                continue;

            float share = here / (here - there);
            kept.Add(from.Towards(to, share));
        }
        return kept;
    }

    private void Fan(List<Corner> face, float lift)
    {
        if (face.Count < 3)
            return;

        int first = positions.Count;
        foreach (Corner corner in face)
            Vertex(corner.Position + lift * corner.Lift, corner.Normal);
        for (int i = 2; i < face.Count; i++)
            Triangle(first, first + i - 1, first + i);
    }

    /// <summary>One direction for all the vertices at a place, so that a decal does not tear where it crosses a sharp edge.</summary>
    private Dictionary<Vector3, Vector3> Lifts()
    {
        Dictionary<Vector3, Vector3> sums = [];
        for (int i = 0; i < positions.Count; i++)
            sums[positions[i]] = sums.GetValueOrDefault(positions[i]) + normals[i];
        return sums;
    }

    private Corner CornerAt(int index, Dictionary<Vector3, Vector3> lifts) =>
        new(positions[index], normals[index], Unit(lifts[positions[index]]));

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector3 Lift)
    {
        public Corner Towards(Corner other, float share) =>
            new(Vector3.Lerp(Position, other.Position, share), Vector3.Lerp(Normal, other.Normal, share),
            Vector3.Lerp(Lift, other.Lift, share));
    }
}
