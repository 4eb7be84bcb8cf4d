/*
 * Lowers the land into the sea on the east and keeps its hills inland. Height and GroundColor both
 * measure from one shoreline, Seawards, so the slope and the sand move together when it changes.
 * Furnish then sets out the lighthouse, yachts, buildings and plants on that land.
 */
namespace Hairpin.Content;

/// <summary>A beach along the start straight, a white village and a lighthouse, with the sea to the east.</summary>
internal sealed class Coast : Country
{
    private static readonly Color[] Paints = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Sky, Palette.Pink];

    public override Color Verge => Palette.Grass.LerpTo(Palette.Sand, 0.25f);

    public override Color Accent => Palette.Teal;

    public override MapMarks Marks => new(MapMarks.Shapes.Round, 150, [Palette.Leaf, Palette.Pine]);

    public override Color Kerb => Palette.Blue;

    public override bool HasSea => true;

    /// <summary>Inland, where it does not hide the sea from the grid.</summary>
    public override (int Side, float Distance) Paddock => (-1, -160f);

    protected override (float Hills, float Range) Relief => (18f, 170f);

    public override float Height(Vector2 place, float level, float clearance)
    {
        // Clearance is scaled from nothing at 20 m east to its full value at 260 m west, so the
        // base hills and range rise only inland and cannot block the sea.
        float land = base.Height(place, level, clearance * Ramp(place.X, 20f, -260f));
        // The seabed settles at -7, which is 4.4 m under SeaLevel. Patches vary the slope's width
        // from 15 to 125 m so that the shore wanders, and the last ramp holds the ground beside
        // the barrier in place.
        return float.Lerp(land, -7f, Ramp(Seawards(place), 0f, 15f + 110f * Patches(place, 130f)) * Ramp(clearance, 4f, 20f));
    }

    /// <summary>
    /// Sand goes over the base colour, stone included, and is complete 20 m before the slope
    /// begins.
    /// </summary>
    public override Color GroundColor(Vector3 place, float steepness) =>
        base.GroundColor(place, steepness).LerpTo(Palette.Sand.Shaded(1.08f), Ramp(Seawards(place.XZ()), -45f, -20f));

    public override void Furnish(Site site)
    {
        site.Put(Landmarks.Lighthouse(), new Vector3(22f, 0f, 385f), 0f, 1.3f);
        // The yachts lie 75 m apart from -350 to 625, and the remainder repeats the five paints.
        for (int i = 0; i < 14; i++)
            site.Moor(Freight.Yacht(Paints[i % Paints.Length]), site.Random.Between(70f, 180f), 75f * i - 350f,
                site.Random.Between(30f, 120f));
        site.Line(Each(Buildings.BeachHut, Paints), 0.09f, 0.12f, 1, 3f, 9f);
        Prop[] palms = Variants(3, Plants.Palm);
        site.Line(palms, -0.11f, 0.2f, 1, 2.5f, 17f);
        site.Line(palms, -0.11f, 0.2f, -1, 2.5f, 17f);

        Prop[] houses = [Buildings.House(Palette.White, Palette.Brick, 2), Buildings.House(Palette.White, Palette.Blue),
            Buildings.House(Palette.Sand, Palette.Brick, 2)];
        site.Line(houses, 0.47f, 0.6f, 1, 5f, 17f);
        site.Line(houses, 0.5f, 0.58f, -1, 5f, 19f);
        site.Settle(houses, 26, 14f, 110f);
        site.Scatter(palms, 90, 3f, 30f);
        site.Scatter(Variants(3, i => Rocks.Boulder(Palette.Concrete, i)), 70, 3f, 50f);
        site.Scatter([Plants.Bush(Palette.Leaf), Plants.Poplar(Palette.Pine)], 200, 3f, 40f);
        site.Scatter([Plants.DistantBroadleaf(Palette.Leaf)], 200, 50f, 300f);
    }

    /// <summary>Metres east of where the beach begins; the shore falls back to the west beyond either end of the track.</summary>
    private static float Seawards(Vector2 place) => place.X - 12f + 0.7f * MathF.Max(0f, MathF.Abs(place.Y - 40f) - 330f);
}
