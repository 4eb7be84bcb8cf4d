/*
 * Dresses each patch of the autumn stretch, with the land's shape and colours left to
 * CountryStretch; the big pieces are stood first, since PatchSite drops whatever would overlap
 * something already placed.
 */
namespace Hairpin.Content;

/// <summary>Farms among red and golden woods.</summary>
internal sealed class AutumnStretch() : CountryStretch(new AutumnHills())
{
    public override Color Haze => Color.Hex(0xFFE2B8);

    public override void Furnish(PatchSite site)
    {
        Color[] leaves = Country.Marks.Colors;
        if (site.Number == 2)
            site.Span(Country.Bridge(Clear, 4), 60f);
        int side = site.Number % 2 == 0 ? 1 : -1;
        site.Stand(Landmarks.Windmill(), side * 10f, 150f, 180f + side * 25f, 1.3f);
        site.Advertise(-side, 200f);
        site.Scatter([Buildings.Barn(), Buildings.House(Palette.White, Palette.Charcoal, 2)], 3, 6f, 30f, square: true);
        site.Scatter([Landmarks.WindTurbine()], 2, 90f, 260f, 1.3f);
        site.Scatter(Variants(leaves.Length, i => Plants.Broadleaf(leaves[i], i)), 64, 1f, 36f, 1.15f);
        site.Scatter([Freight.HayBale(), Plants.Poplar(Palette.Yellow), Plants.Bush(leaves[1])], 26, 1f, 14f);
        // The distant trees begin at 36 m, where the broadleaves above end; the count is of
        // attempts, as some may be dropped.
        site.Scatter([.. leaves.Select(Plants.DistantBroadleaf), Plants.DistantPine(Palette.Pine)], 90, 36f, 300f, 1.5f);
    }
}
