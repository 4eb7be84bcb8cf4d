/*
 * Raises high hills coloured by altitude as well as slope, and covers them with a near and a far
 * band of pines.
 */
namespace Hairpin.Content;

/// <summary>Tall pines right up to the rail, with cabins and a sawmill's log piles.</summary>
internal sealed class PineForest : Country
{
    private static readonly Color[] Needles =
        [Palette.Pine, Palette.Pine.LerpTo(Palette.Leaf, 0.45f), Palette.Pine.LerpTo(Palette.Teal, 0.12f)];

    public override Color Verge => Palette.Grass.LerpTo(Palette.Pine, 0.35f);

    public override Color Accent => Palette.Orange;

    public override MapMarks Marks => new(MapMarks.Shapes.Pointed, 900, Needles);

    public override Color Kerb => Palette.Orange;

    public override Color Trap => Palette.Earth.LerpTo(Palette.Sand, 0.4f);

    protected override (float Hills, float Range) Relief => (30f, 260f);

    /// <summary>
    /// The order matters: the base colour first, then up to 80% pine green between 20 and 60 m,
    /// then stone from 150 m, which hides the green on the peaks. At 40 m the ramp gives 0.5, so
    /// the pine share is 0.4.
    /// </summary>
    public override Color GroundColor(Vector3 place, float steepness) =>
        base.GroundColor(place, steepness).LerpTo(Palette.Pine, 0.8f * Ramp(place.Y, 20f, 60f))
            .LerpTo(Stone, Ramp(place.Y, 150f, 200f));

    public override void Furnish(Site site)
    {
        site.Settle([Landmarks.Lookout()], 4, 5f, 12f);
        site.Line([Freight.Logs(), Freight.Logs(), Buildings.Warehouse(Palette.Earth)], 0.66f, 0.78f, 1, 4f, 16f);
        site.Settle([Buildings.House(Palette.Earth, Palette.Charcoal), Freight.Logs(), Freight.Logs()], 24, 4f, 14f);
        site.Scatter(Variants(3, i => Rocks.Boulder(Stone, i, Verge)), 90, 3f, 20f, 1.2f);
        site.Scatter(Each(needles => Plants.Pine(needles), Needles), 560, 4f, 30f, 1.3f);
        // This range starts at 28, before the nearer pines stop at 30, so the two bands overlap
        // without a bare ring.
        site.Scatter(Each(needles => Plants.DistantPine(needles), Needles), 1200, 28f, 280f, 1.4f);
    }
}
