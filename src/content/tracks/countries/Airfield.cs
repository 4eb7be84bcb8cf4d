/*
 * Describes an airfield to the code that draws and furnishes a country: its colours, its relief,
 * its map marks and its props. GroundColor is asked about single places and falls back on the base
 * class outside the crops. Furnish hands the props to a Site, with the landmarks at fixed
 * coordinates and the rest in lines, settlements and scatterings.
 */
namespace Hairpin.Content;

/// <summary>Flat open fields with hangars, parked aircraft and a wind farm.</summary>
internal sealed class Airfield : Country
{
    public override Color Verge => Palette.Grass.LerpTo(Palette.Yellow, 0.14f);

    public override Color Accent => Palette.Blue;

    public override MapMarks Marks => new(MapMarks.Shapes.Round, 90, [Palette.Leaf, Palette.Pine]);

    public override Color Kerb => Palette.Blue;

    protected override (float Hills, float Range) Relief => (0f, 80f);

    /// <summary>A patchwork of crops begins where the ground starts to rise.</summary>
    public override Color GroundColor(Vector3 place, float steepness)
    {
        const float Field = 160f;
        // Rounding down gives a whole 160 m square one value, and so one crop. The place (200,
        // -30) falls in square (1, -1); rounding towards zero would make the squares beside the
        // axes twice as wide.
        float crop = Patches(Vector2.Round(place.XZ() / Field, MidpointRounding.ToNegativeInfinity), 1.3f);
        if (place.Y < 3f || crop is > 0.42f and < 0.56f)
            return base.GroundColor(place, steepness);
        // Values between 0.42 and 0.56 have already returned, so this parts the squares at 0.56
        // and above from those at 0.42 and below.
        return crop > 0.5f ? Palette.Gold.LerpTo(Palette.Yellow, 0.4f) : Palette.Leaf;
    }

    public override void Furnish(Site site)
    {
        site.PutOnGround(Landmarks.ControlTower(), 42f, 120f, -90f, 1.2f);
        Prop[] hangars = Each(Buildings.Hangar, Palette.Silver, Palette.Pine.LerpTo(Palette.Steel, 0.4f));
        Prop[] aircraft = Each(Freight.Aeroplane, Palette.Red, Palette.Blue, Palette.Orange, Palette.Teal);
        site.Line(aircraft, 0.07f, 0.14f, -1, 4f, 32f);
        site.Line(hangars, 0.15f, 0.24f, -1, 10f, 34f);
        site.Line([.. hangars, .. aircraft], 0.3f, 0.42f, -1, 6f, 40f);
        site.Line([.. hangars, .. aircraft], 0.68f, 0.9f, -1, 6f, 44f);
        site.Settle(aircraft, 8, 5f, 25f);
        site.Settle([Buildings.Marquee(Accent), Buildings.Warehouse(Palette.White), RaceProps.Hoarding(7),
            Freight.Lorry(Palette.Red, 2)], 28, 4f, 18f);
        // Twelve turbines step by 110 from -420 to 790, while the second coordinate cycles through
        // 620, 710 and 800, which staggers them in three rows.
        for (int i = 0; i < 12; i++)
            site.PutOnGround(Landmarks.WindTurbine(), 110f * i - 420f, 620f + 90f * (i % 3), 190f, 1.3f);
        site.Line([Plants.Poplar(Palette.Leaf)], 0.43f, 0.52f, -1, 4f, 10f);
        Prop[] trees = Broadleaves(Palette.Leaf, Palette.Grass.Shaded(0.85f));
        site.Scatter([.. trees, Plants.Bush(Palette.Leaf), Freight.HayBale()], 260, 4f, 50f);
        site.Scatter([Plants.DistantBroadleaf(Palette.Leaf)], 330, 90f, 380f, 1.3f);
    }
}
