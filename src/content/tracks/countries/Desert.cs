/*
 * Builds steep-sided, flat-topped land from noise and colours it by slope. Height replaces the
 * base version outright, so Relief has no effect here. One Stone colour feeds the ground, the
 * arch, the buttes and the map marks, so they change together.
 */
namespace Hairpin.Content;

/// <summary>Red cliffs, buttes and cacti.</summary>
internal sealed class Desert : Country
{
    public override Color Verge => Palette.Sand.LerpTo(Palette.Orange, 0.2f);

    public override Color Accent => Palette.Blue;

    public override MapMarks Marks => new(MapMarks.Shapes.Block, 50, [Stone, Stone.Shaded(1.12f)]);

    public override Color Trap => Palette.Sand.Shaded(1.08f);

    public override Surface Surface => Surfaces.Sand;

    protected override Color Stone => Palette.Brick.LerpTo(Palette.Orange, 0.22f);

    public override float Height(Vector2 place, float level, float clearance)
    {
        // Noise need only climb from 0.5 to 0.56 for the full 26 m, which gives steep walls with
        // flat tops. They start 20 m out because the ground must stay level for the first 15.
        float cliffs = 26f * Ramp(clearance, 20f, 42f) * Ramp(Patches(place, 190f), 0.5f, 0.56f);
        float mesas = 105f * Ramp(clearance, 260f, 420f) * Ramp(Patches(place, 380f), 0.52f, 0.6f);
        return level + cliffs + mesas + 5f * Ramp(clearance, 15f, 60f) * Patches(place, 45f) + 40f * Ramp(clearance, 500f, 1000f);
    }

    /// <summary>
    /// Stone begins at 12 degrees rather than the base's 24, and tints up to 30% of the flat ground
    /// in patches.
    /// </summary>
    public override Color GroundColor(Vector3 place, float steepness) =>
        Verge.LerpTo(Stone, 0.3f * Ramp(Patches(place.XZ(), 90f), 0.4f, 0.75f)).LerpTo(Stone, Ramp(steepness, 12f, 30f));

    public override Prop Bridge(float span, int sponsor) => Rocks.Arch(Stone, span);

    public override void Furnish(Site site)
    {
        site.Settle([Landmarks.WaterTower()], 3, 6f, 14f);
        site.Settle([Buildings.House(Palette.Sand, Palette.Steel), Freight.Lorry(Palette.Teal, 5)], 8, 5f, 15f);
        Prop[] buttes = Variants(4, i => Rocks.Butte(Stone, i));
        site.Scatter(buttes, 26, 24f, 70f, 0.9f);
        site.Scatter(buttes, 26, 90f, 420f, 2.2f);
        site.Scatter(Variants(3, i => Rocks.Boulder(Stone, i)), 110, 6f, 40f, 1.7f);
        site.Scatter([Plants.Cactus()], 190, 3f, 40f, 1.15f);
        site.Scatter([Plants.Bush(Palette.Grass.LerpTo(Palette.Earth, 0.55f)), Rocks.Boulder(Palette.Earth)], 220, 2.5f, 35f, 0.6f);
    }
}
