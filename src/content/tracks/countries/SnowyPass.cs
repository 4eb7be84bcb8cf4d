/*
 * Uses the base height formula with far taller relief, replaces its ground colour so that snow
 * lies on steep slopes, and sets out chalets, boulders and pines.
 */
namespace Hairpin.Content;

/// <summary>A mountain road between snowfields, chalets and frosted pines.</summary>
internal sealed class SnowyPass : Country
{
    public override Color Verge => Palette.Snow.Shaded(0.93f);

    public override Color Accent => Palette.Red;

    public override MapMarks Marks => new(MapMarks.Shapes.Pointed, 380, [Palette.Pine]);

    public override Color Shoulder => Palette.Silver.Shaded(0.8f);

    public override Color Trap => Palette.Snow.LerpTo(Palette.Sky, 0.2f).Shaded(0.9f);

    public override Surface Surface => Surfaces.Snow;

    protected override Color Stone => Palette.Rock.LerpTo(Palette.Navy, 0.3f);

    /// <summary>
    /// The base formula multiplies the range by up to 0.75 + 0.45, so peaks can rise 396 m before
    /// the hills are added.
    /// </summary>
    protected override (float Hills, float Range) Relief => (42f, 330f);

    /// <summary>
    /// Rock shows only from 42 degrees and is complete at 47, against 24 and 34 in the base, or
    /// these steep slopes would lose much of their snow.
    /// </summary>
    public override Color GroundColor(Vector3 place, float steepness) =>
        Verge.LerpTo(Trap, Ramp(Patches(place.XZ(), 90f), 0.4f, 0.7f)).LerpTo(Stone, Ramp(steepness, 42f, 47f));

    public override void Furnish(Site site)
    {
        Prop[] chalets = [Buildings.House(Palette.Earth, Palette.Snow, 2), Buildings.House(Palette.Brick, Palette.Snow),
            Buildings.House(Palette.Bark, Palette.Snow, 2)];
        site.Line(chalets, 0.06f, 0.13f, 1, 6f, 19f);
        site.Settle(chalets, 22, 5f, 30f);
        site.Scatter(Variants(3, i => Rocks.Boulder(Stone, i, Palette.Snow)), 120, 5f, 35f, 1.6f);
        site.Scatter([Plants.Pine(Palette.Pine, snowy: true)], 380, 4f, 34f, 1.1f);
        site.Scatter([Plants.DistantPine(Palette.Pine, snowy: true)], 800, 32f, 260f, 1.25f);
    }
}
