/*
 * Makes a flat paved city that ends at a quay, with mountains only far to the east. QuayEdge sets
 * where the ground drops and where the cranes and the nearer ship stand, so they move together.
 * Walls colours both the towers and the map marks.
 */
namespace Hairpin.Content;

/// <summary>City streets beside a container port, with the water to the west.</summary>
internal sealed class Harbour : Country
{
    private const float QuayEdge = -48f;

    private static readonly Color[] Walls = [Palette.Silver, Palette.Sand, Palette.Brick.LerpTo(Palette.Sand, 0.3f), Palette.White,
        Palette.Concrete, Palette.Sky.LerpTo(Palette.Steel, 0.5f)];

    public override Color Verge => Palette.Concrete.Shaded(0.85f);

    public override Color Accent => Palette.Teal;

    public override MapMarks Marks => new(MapMarks.Shapes.Block, 260, Walls);

    public override Color Shoulder => Palette.Steel;

    public override Color Trap => Palette.Teal.LerpTo(Palette.Steel, 0.45f);

    public override Surface Surface => Surfaces.Paving;

    public override bool HasWalls => true;

    public override bool HasSea => true;

    protected override (float Hills, float Range) Relief => (0f, 170f);

    /// <summary>
    /// Ground west of the quay lies at -40, well under SeaLevel. Elsewhere the smaller of clearance
    /// and X keeps the range back from the water, and taking off 150 m delays it: the base ramp
    /// that starts at 130 now starts at 280.
    /// </summary>
    public override float Height(Vector2 place, float level, float clearance) =>
        place.X < QuayEdge - 1f ? -40f : base.Height(place, level, MathF.Min(clearance, place.X) - 150f);

    /// <summary>
    /// Height alone decides the colour: streets stay concrete, and land turns green between 1 and 8
    /// m up.
    /// </summary>
    public override Color GroundColor(Vector3 place, float steepness) =>
        Verge.Shaded(0.9f).LerpTo(Palette.Leaf, Ramp(place.Y, 1f, 8f));

    public override void Furnish(Site site)
    {
        foreach (float z in (float[])[-150f, 110f, 160f, 290f])
            site.PutOnGround(Landmarks.Crane(z < 200f ? Palette.Orange : Palette.Blue), QuayEdge + 9f, z, -90f);
        site.Moor(Freight.Ship(), QuayEdge - 16f, 140f, 0f);
        site.Moor(Freight.Ship(), -330f, 420f, 130f);
        Prop[] containers = Variants(5, Freight.Containers);
        site.Line(containers, -0.16f, 0.2f, -1, 4f, 15f);
        site.Line([.. containers, Buildings.Warehouse(Palette.Teal), Buildings.Warehouse(Palette.Brick)], 0.74f, 0.86f, -1, 4f, 8f);

        // The remainder shuffles the last number within 3 to 9, giving 3, 8, 6, 4 for the first
        // four towers.
        Prop[] blocks = Variants(12, i => Buildings.Tower(Walls[i % Walls.Length], 5 + i % 3, 3 + i * 5 % 7));
        site.Line(blocks, 0.2f, 0.74f, -1, 8f, 7f);
        site.Line(blocks, 0.06f, 0.92f, 1, 8f, 7f);
        // Walls is indexed without a remainder here, so the count must not exceed its six colours.
        site.Settle(Variants(6, i => Buildings.Tower(Walls[i], 7 + i % 2, 11 + 3 * i)), 60, 40f, 230f);
        site.Line(Broadleaves(Palette.Leaf, Palette.Grass), 0.2f, 0.74f, -1, 2.2f, 24f);
        site.Scatter(Broadleaves(Palette.Leaf, Palette.Grass), 130, 3f, 8f, 0.7f);
    }
}
