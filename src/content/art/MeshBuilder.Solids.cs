namespace Hairpin.Content;

public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 center, Vector3 size) =>
        TaperedBox(center - size.Y / 2f * Vector3.Up, size.XZ(), size.XZ(), size.Y);

    /// <summary>
    /// Stands on the middle of its foot. The top has a size (x, z) of its own and may be shifted: a wedge, a roof, a pyramid.
    /// </summary>
    public MeshBuilder TaperedBox(Vector3 foot, Vector2 footSize, Vector2 topSize, float height, Vector2 topShift = default) =>
        Faceted([Level(Outlines.Rectangle(footSize), foot),
            Level(Outlines.Rectangle(topSize), foot + new Vector3(topShift.X, height, topShift.Y))]);

    /// <summary>A box with every edge cut off, so that it catches the light.</summary>
    public MeshBuilder BevelledBox(Vector3 center, Vector3 size, float bevel)
    {
        Vector2[] side = Outlines.Chamfered(size.XZ(), bevel);
        Vector2[] end = Outlines.Chamfered(size.XZ() - new Vector2(2f * bevel), 0f);
        Vector3 top = size.Y / 2f * Vector3.Up, shoulder = top - bevel * Vector3.Up;
        return Faceted([Level(end, center - top), Level(side, center - shoulder), Level(side, center + shoulder),
            Level(end, center + top)]);
    }

    /// <summary>A bar of rectangular section (width, height) between two points.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 size, Vector2? endSize = null)
    {
        using (At(from, Rotations.Look(to - from)))
            return Faceted([Upright(Outlines.Rectangle(size), 0f),
                Upright(Outlines.Rectangle(endSize ?? size), Vector3.Distance(from, to))]);
    }

    /// <summary>Stands upright on the middle of its foot.</summary>
    public MeshBuilder Cylinder(Vector3 foot, float radius, float height, int sides = 12, float? topRadius = null) =>
        Tube(foot, foot + height * Vector3.Up, radius, sides, topRadius);

    /// <inheritdoc cref="Cylinder"/>
    public MeshBuilder Cone(Vector3 foot, float radius, float height, int sides = 12) => Cylinder(foot, radius, height, sides, 0f);

    public MeshBuilder Tube(Vector3 from, Vector3 to, float radius, int sides = 8, float? endRadius = null, bool caps = true)
    {
        Vector3[] start = Upright(Outlines.Circle(radius, sides), 0f);
        Vector3[] end = Upright(Outlines.Circle(endRadius ?? radius, sides), Vector3.Distance(from, to));
        using (At(from, Rotations.Look(to - from)))
            return Loft([start, end], caps);
    }

    /// <summary>A tube that bends through a row of points.</summary>
    public MeshBuilder Pipe(IReadOnlyList<Vector3> path, float radius, int sides = 6) => Sweep(Outlines.Circle(radius, sides), path);

    public MeshBuilder Sphere(Vector3 center, float radius, int sides = 10) => Ellipsoid(center, new Vector3(radius), sides);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int sides = 10)
    {
        using (At(center, scale: radii))
            return Lathe(Outlines.Arc(default, 1f, -90f, 90f, Math.Max(2, (sides + 1) / 2)), sides);
    }

    /// <summary>An outline in x and y, given a thickness along z.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float fromZ, float toZ) =>
        Loft([Upright(outline, fromZ), Upright(outline, toZ)]);

    /// <summary>A side view, whose points are (z, y), given a thickness along x.</summary>
    public MeshBuilder ExtrudeSideways(IReadOnlyList<Vector2> sideView, float fromX, float toX) =>
        Loft([[.. sideView.Select(point => new Vector3(fromX, point.Y, point.X))],
            [.. sideView.Select(point => new Vector3(toX, point.Y, point.X))]]);

    /// <summary>A ground plan, whose points are (x, z), given a height.</summary>
    public MeshBuilder ExtrudeUpwards(IReadOnlyList<Vector2> plan, float fromY, float toY) =>
        Loft([Level(plan, fromY * Vector3.Up), Level(plan, toY * Vector3.Up)]);

    /// <summary>An outline in x and y as a ring for <see cref="Loft"/>.</summary>
    public static Vector3[] Upright(IReadOnlyList<Vector2> outline, float z) => [.. outline.Select(point => new Vector3(point, z))];

    /// <summary>An outline in x and z as a ring for <see cref="Loft"/>.</summary>
    public static Vector3[] Level(IReadOnlyList<Vector2> plan, Vector3 center) =>
        [.. plan.Select(point => center + new Vector3(point.X, 0f, point.Y))];

    private MeshBuilder Faceted(IReadOnlyList<Vector3[]> rings)
    {
        (float smoothAngle, SmoothAngle) = (SmoothAngle, 0f);
        Loft(rings);
        SmoothAngle = smoothAngle;
        return this;
    }
}
