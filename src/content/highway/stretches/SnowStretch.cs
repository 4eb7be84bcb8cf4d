/*
 * Dresses the pass patch by patch: a gallery over the road on patch 2, a bridge on patch 0, then
 * chalets, boulders and pines, in that order because PatchSite drops what would overlap an earlier
 * prop.
 */
namespace Hairpin.Content;

/// <summary>A mountain pass with chalets, frosted pines and an avalanche gallery.</summary>
internal sealed class SnowStretch() : CountryStretch(new SnowyPass())
{
    public override Color Haze => Color.Hex(0xF0F6FF);

    public override void Furnish(PatchSite site)
    {
        if (site.Number == 2)
            DrawGallery(site, from: 68f, bays: 9);
        else if (site.Number == 0)
            site.Span(Country.Bridge(Clear, 7), 220f);
        Prop[] chalets = [Buildings.House(Palette.Earth, Palette.Snow, 2), Buildings.House(Palette.Brick, Palette.Snow)];
        site.Scatter(chalets, 4, 5f, 22f, square: true);
        site.Scatter(Variants(3, i => Rocks.Boulder(Palette.Rock.LerpTo(Palette.Navy, 0.3f), i, Palette.Snow)), 18, 3f, 30f, 1.5f);
        // The gallery reserves no ground as Span does. Its pillars reach 1.7 + 0.6 = 2.3 m beyond
        // HalfWidth, and these trees, the closest props, begin at 2.5.
        site.Scatter([Plants.Pine(Palette.Pine, snowy: true)], 62, 2.5f, 32f, 1.2f);
        site.Scatter([Plants.DistantPine(Palette.Pine, snowy: true)], 150, 30f, 240f, 1.4f);
    }

    /// <summary>Its roof clears the lamps.</summary>
    private static void DrawGallery(PatchSite site, float from, int bays)
    {
        const float Bay = 12.5f, Height = 11.5f, X = Highway.HalfWidth + 1.7f;
        float length = bays * Bay;
        MeshBuilder mesh = site.Standing;
        mesh.With(Palette.Concrete).Block(new(0f, Height, from + length / 2f), 2f * X + 3f, 1f, length + 2f);
        mesh.With(Palette.Snow)
            .TaperedBox(new(0f, Height + 1f, from + length / 2f), new(2f * X + 3f, length + 2f), new(X, length - 4f), 2.2f);
        // One frame more than there are bays, to close both ends: 9 bays of 12.5 m take 10 frames,
        // from 68 to 180.5.
        for (int bay = 0; bay <= bays; bay++)
        {
            float z = from + bay * Bay;
            // Beam and pillars both end at Height, the roof's underside; the pillars start 1 m
            // below road level.
            mesh.With(Palette.Red, Materials.Matte).Block(new(0f, Height - 1.2f, z), 2f * X, 1.2f, 1f)
                .Mirrored(() => mesh.Block(new(X, -1f, z), 1.2f, Height + 1f, 1.2f));
            mesh.With(Palette.Lamplight, Materials.Glow).Block(new(0f, Height - 1.4f, z), 5f, 0.2f, 0.8f);
        }
        site.Shade(from, from + length);
    }
}
