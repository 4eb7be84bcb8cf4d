namespace Hairpin.Content;

/// <summary>Shapes that many props share, each with as few triangles as will do.</summary>
public static class SceneryShapes
{
    private const float Golden = 1.618f;
    private const float PaneWidth = 3.5f;

    private static readonly Vector3[] BlobCorners =
    [
        new(-1f, Golden, 0f), new(1f, Golden, 0f), new(-1f, -Golden, 0f), new(1f, -Golden, 0f),
        new(0f, -1f, Golden), new(0f, 1f, Golden), new(0f, -1f, -Golden), new(0f, 1f, -Golden),
        new(Golden, 0f, -1f), new(Golden, 0f, 1f), new(-Golden, 0f, -1f), new(-Golden, 0f, 1f),
    ];

    private static readonly (int A, int B, int C)[] BlobFaces =
    [
        (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
        (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
    ];

    /// <summary>
    /// An uneven lump of twenty facets, whose upper ones may have a colour of their own: a crown, a bush or a boulder.
    /// </summary>
    public static MeshBuilder Blob(this MeshBuilder mesh, Vector3 center, Vector3 radii, Random random, Color? top = null)
    {
        Color color = mesh.Color;
        Quaternion turn = Rotations.Euler(random.Between(0f, 360f), random.Between(0f, 360f), 0f);
        Vector3[] corners = [.. BlobCorners.Select(corner => turn * corner.Normalized() * random.Between(0.85f, 1.15f))];
        foreach ((int a, int b, int c) in BlobFaces)
        {
            float height = (corners[a].Y + corners[b].Y + corners[c].Y) / 3f;
            mesh.With(top is { } cap && height > 0.35f ? cap : color.Shaded(1f + 0.14f * height))
                .Triangle(center + corners[a] * radii, center + corners[b] * radii, center + corners[c] * radii);
        }

        return mesh.With(color);
    }

    /// <summary>An upright pole without ends.</summary>
    public static MeshBuilder Post(this MeshBuilder mesh, Vector3 foot, float radius, float height, int sides = 4) =>
        mesh.Rod(foot, foot + height * Vector3.Up, radius, sides);

    public static MeshBuilder Rod(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, int sides = 4) =>
        mesh.Tube(from, to, radius, sides, caps: false);

    /// <summary>A box that stands on the middle of its foot.</summary>
    public static MeshBuilder Block(this MeshBuilder mesh, Vector3 foot, float width, float height, float depth) =>
        mesh.Box(foot + height / 2f * Vector3.Up, new Vector3(width, height, depth));

    /// <summary>A level rectangle that is seen from above, between two values of x and two of z.</summary>
    public static MeshBuilder Strip(this MeshBuilder mesh, float left, float right, float near, float far, float height = 0f) =>
        mesh.Quad(new(left, height, near), new(left, height, far), new(right, height, far), new(right, height, near));

    /// <summary>A level rectangle of the map, over which the material's texture repeats every so many metres.</summary>
    public static MeshBuilder Patch(this MeshBuilder mesh, Rect area, float height = 0f, float repeatMetres = 1f) => mesh.Quad(
        new(area.XMin, height, area.YMin), new(area.XMin, height, area.YMax),
        new(area.XMax, height, area.YMax), new(area.XMax, height, area.YMin),
        new Rect(area.XMin / repeatMetres, area.YMin / repeatMetres, area.Width / repeatMetres, area.Height / repeatMetres));

    /// <summary>A quad, cornered as <see cref="MeshBuilder.Quad"/> has it, that fades from its bottom edge to its top edge.</summary>
    public static void Graded(this MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color bottom, Color top)
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        (int first, int last) = (mesh.With(bottom).Vertex(a, normal), mesh.Vertex(d, normal));
        (int second, int third) = (mesh.With(top).Vertex(b, normal), mesh.Vertex(c, normal));
        mesh.Triangle(first, second, third).Triangle(first, third, last);
    }

    /// <summary>A patch on the ground that fades from the current colour in its middle to another at its rim.</summary>
    public static void Pool(this MeshBuilder mesh, Vector3 middle, IReadOnlyList<Vector3> rim, Color outermost)
    {
        int centre = mesh.Vertex(middle, Vector3.Up);
        foreach (Vector3 point in rim)
            mesh.With(outermost).Vertex(point, Vector3.Up);
        for (int i = 0; i < rim.Count; i++)
            mesh.Triangle(centre, centre + 1 + (i + 1) % rim.Count, centre + 1 + i);
    }

    /// <summary>An upright rectangle that is seen from +z.</summary>
    public static MeshBuilder Pane(this MeshBuilder mesh, Vector3 center, float width, float height, Rect? texture = null)
    {
        Vector3 left = width / 2f * Vector3.Right, up = height / 2f * Vector3.Up;
        return mesh.Quad(center + left - up, center + left + up, center - left + up, center - left - up, texture);
    }

    /// <summary>A pane that shows a part of the <see cref="SignSheet"/>.</summary>
    public static MeshBuilder Sign(this MeshBuilder mesh, Vector3 center, float width, float height, Rect picture)
    {
        var before = new Finish(mesh.Color, mesh.Material);
        return mesh.With(Color.White, SceneryMaterials.Signs).Pane(center, width, height, picture).With(before);
    }

    /// <summary>Dark panes that light up at night.</summary>
    public static MeshBuilder Window(this MeshBuilder mesh, Vector3 center, float width, float height)
    {
        var before = new Finish(mesh.Color, mesh.Material);
        int panes = Math.Max(1, Maths.RoundToInt(width / PaneWidth));
        float step = width / panes, glass = panes == 1 ? width : step - 0.25f;
        for (int i = 0; i < panes; i++)
        {
            Vector3 middle = center + (i - (panes - 1) / 2f) * step * Vector3.Right;
            float tone = 1f - 0.18f * (i * 2 % 3);
            mesh.With(Palette.Window.LerpTo(Palette.Sky, 0.35f * tone), Materials.Matte).Pane(middle, glass, height);
            mesh.With(Palette.Lamplight.LerpTo(Palette.Gold, 0.5f).Shaded(tone), SceneryMaterials.NightGlow)
                .Pane(middle, glass, height);
        }

        return mesh.With(before);
    }

    /// <summary>A face that is seen from both sides: a flag, a sail or a frond.</summary>
    public static MeshBuilder Cloth(this MeshBuilder mesh, params Vector3[] corners) =>
        mesh.Polygon(corners).Polygon([.. corners.Reverse()]);

    /// <summary>Draws a number of times, evenly turned about the y axis.</summary>
    public static MeshBuilder AllRound(this MeshBuilder mesh, int times, Action<int> draw)
    {
        for (int i = 0; i < times; i++)
        {
            using (mesh.At(Vector3.Zero, new Vector3(0f, 360f * i / times, 0f)))
                draw(i);
        }

        return mesh;
    }
}
