/*
 * Keeps the ground level and lets the buildings make the view: a regular row by the road, stood
 * first so that it keeps its places, and looser towers behind it.
 */
namespace Hairpin.Content;

/// <summary>An avenue between tower blocks.</summary>
internal sealed class CityStretch : Stretch
{
    private static readonly Color[] Walls =
        [Palette.Silver, Palette.Sand, Palette.Brick.LerpTo(Palette.Sand, 0.3f), Palette.White, Palette.Concrete,
            Palette.Sky.LerpTo(Palette.Steel, 0.5f)];

    public override Color Haze => Color.Hex(0xC4DCFA);
    public override Color? WallStripe => Palette.Teal;
    public override int LampsPerPatch => 4;

    public override float Height(Vector2 place, float clearance) => 0f;

    /// <summary>
    /// 16 m is the first column edge beyond the road in PatchGround, so exactly one strip of facets
    /// on each side is grass.
    /// </summary>
    public override Color GroundColor(Vector3 place, float steepness) =>
        MathF.Abs(place.X) < 16f ? Palette.Grass : Palette.Concrete.Shaded(0.9f);

    public override void Furnish(PatchSite site)
    {
        if (site.Number > 0)
            site.Span(RaceProps.Footbridge(site.Number == 2 ? Palette.Orange : Palette.Teal, Clear, site.Number * 3), 110f);
        site.Advertise(site.Number % 2 == 0 ? 1 : -1, 190f);
        site.Line(Variants(12, i => Buildings.Tower(Walls[i % Walls.Length], 5 + i % 3, 3 + i * 5 % 7)), 8, 14f);
        // Walls is indexed without wrapping here, so it needs a colour for each of the six
        // variants.
        site.Scatter(Variants(6, i => Buildings.Tower(Walls[i], 7 + i % 2, 12 + 4 * i)), 18, 42f, 240f, square: true);
        site.Line(Variants(3, Plants.Palm), 12, 0f, 0.9f);
    }
}
