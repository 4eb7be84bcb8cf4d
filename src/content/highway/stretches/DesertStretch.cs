/*
 * Places the canyon's landmarks and buttes before its smaller rocks and plants, because PatchSite
 * drops a prop that would overlap an earlier one.
 */
namespace Hairpin.Content;

/// <summary>A canyon of red buttes and stone arches.</summary>
internal sealed class DesertStretch() : CountryStretch(new Desert())
{
    public override Color Haze => Color.Hex(0xFFCFA0);
    public override int LampsPerPatch => 1;

    public override void Furnish(PatchSite site)
    {
        Color stone = Country.Marks.Colors[0];
        // Odd patches get an arch and even ones a water tower. There Number - 1 is never 0 and so
        // gives a side: 5 m to the left on patch 0, 5 m to the right on patch 2.
        if (site.Number % 2 == 1)
            site.Span(Country.Bridge(Clear, 0), 120f);
        else
            site.Stand(Landmarks.WaterTower(), (site.Number - 1) * 5f, 140f, 0f, 1.2f);
        site.Advertise(site.Random.Side(), 210f);
        Prop[] buttes = Variants(4, i => Rocks.Butte(stone, i));
        site.Scatter(buttes, 5, 8f, 50f);
        site.Scatter(buttes, 5, 70f, 380f, 2.4f);
        site.Scatter(Variants(3, i => Rocks.Boulder(stone, i)), 26, 2f, 36f, 1.6f);
        site.Scatter([Plants.Cactus()], 46, 1f, 34f, 1.3f);
        site.Scatter([Plants.Bush(Palette.Grass.LerpTo(Palette.Earth, 0.55f)), Rocks.Boulder(Palette.Earth)], 44, 1f, 26f, 0.6f);
    }
}
