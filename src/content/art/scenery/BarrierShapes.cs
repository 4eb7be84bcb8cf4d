/*
 * Builds tyre walls, solid walls and rails from flat upright faces between two points. DrawWall
 * and DrawRail take a builder from Scenery.Standing and pass their faces to Upright, which turns
 * them by side, while Outwards gives the direction away from the road for thickness and posts.
 * DrawTyres is one or two calls of DrawWall.
 */
namespace Hairpin.Content;

/// <summary>Lengths of barrier between two points, in the direction of travel, on the left (-1) or right (1) of a road.</summary>
internal static class BarrierShapes
{
    private const float WallHeight = 1.3f;

    /// <summary>
    /// A bend becomes two straight walls. When middle equals to, the second is left out, as it
    /// would have no length and so no direction for Outwards.
    /// </summary>
    public static void DrawTyres(this Scenery scenery, Vector3 from, Vector3 middle, Vector3 to, int side)
    {
        scenery.DrawWall(from, middle, side, Color.White, SignSheet.Tyres, Palette.Rubber);
        if (middle != to)
            scenery.DrawWall(middle, to, side, Color.White, SignSheet.Tyres, Palette.Rubber);
    }

    public static void DrawWall(this Scenery scenery, Vector3 from, Vector3 to, int side, Color face, Rect? picture = null,
        Color? body = null)
    {
        Vector3 back = 0.6f * Outwards(from, to, side), top = WallHeight * Vector3.Up;
        MeshBuilder mesh = scenery.Standing(from).With(body ?? Palette.Concrete);
        mesh.Face(Vector3.Up, from + top, to + top, to + top + back, from + top + back);
        // The back gets -side, which swaps its ends and so turns it away from the road.
        Upright(mesh, from + back, to + back, -side, 0f, WallHeight);
        Upright(mesh.With(face, picture is null ? Materials.Matte : SceneryMaterials.Signs), from, to, side, 0f, WallHeight,
            picture);
    }

    public static void DrawRail(this Scenery scenery, Vector3 from, Vector3 to, int side)
    {
        const float Bottom = 0.3f, Crease = 0.62f, Top = 1f;
        MeshBuilder mesh = scenery.Standing(from);
        Upright(mesh.With(Palette.Steel), from, to, -side, Bottom, Top);
        Upright(mesh.With(Palette.Silver.Shaded(0.8f)), from, to, side, Bottom, Crease);
        Upright(mesh.With(Palette.White), from, to, side, Crease, Top);
        // Only the start gets a post, so in a chain of rails each joint has one, not two.
        mesh.With(Palette.Charcoal).Post(from + 0.2f * Outwards(from, to, side), 0.16f, Top + 0.1f, 3);
    }

    /// <summary>
    /// An upright face that is seen, and read, from the road when <paramref name="side"/> is the side that it stands on.
    /// </summary>
    private static void Upright(MeshBuilder mesh, Vector3 from, Vector3 to, int side, float bottom, float top, Rect? picture = null)
    {
        (Vector3 left, Vector3 right) = side < 0 ? (from, to) : (to, from);
        // Clockwise as seen from the road: someone facing a barrier on the left has from at their
        // left hand, and on the right has to there.
        mesh.Quad(left + bottom * Vector3.Up, left + top * Vector3.Up, right + top * Vector3.Up, right + bottom * Vector3.Up,
            picture);
    }

    /// <summary>
    /// A cross product with Up has no height, so a slope does not tilt it. For travel along +z it
    /// is +x, which side keeps or reverses.
    /// </summary>
    private static Vector3 Outwards(Vector3 from, Vector3 to, int side) => side * Vector3.Cross(Vector3.Up, to - from).Normalized();
}
