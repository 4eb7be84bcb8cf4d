/*
 * Describes autumn farmland through its colours, relief, map marks and props. One set of leaf
 * colours runs through the marks, the tinted ground, the trees and the bushes, so a change to it
 * shows in the menu's picture as well as on the track.
 */
namespace Hairpin.Content;

/// <summary>Farmland among red and golden woods.</summary>
internal sealed class AutumnHills : Country
{
    /// <summary>
    /// The order matters: GroundColor takes the last colour by its index, 3, for fallen leaves.
    /// </summary>
    private static readonly Color[] Leaves =
        [Palette.Orange, Palette.Red.LerpTo(Palette.Orange, 0.25f), Palette.Yellow.LerpTo(Palette.Orange, 0.2f),
            Palette.Brick.LerpTo(Palette.Orange, 0.4f)];

    public override Color Verge => Palette.Grass.LerpTo(Palette.Gold, 0.5f);

    public override Color Accent => Palette.Purple;

    public override MapMarks Marks => new(MapMarks.Shapes.Round, 420, Leaves);

    protected override (float Hills, float Range) Relief => (26f, 170f);

    /// <summary>
    /// Tints the base colour instead of replacing it. The share of leaf colour grows as the patch
    /// value goes from 0.5 to 0.7 and stops at 0.6, so the ground still shows through.
    /// </summary>
    public override Color GroundColor(Vector3 place, float steepness) =>
        base.GroundColor(place, steepness).LerpTo(Leaves[3], 0.6f * Ramp(Patches(place.XZ(), 70f), 0.5f, 0.7f));

    public override void Furnish(Site site)
    {
        site.PutOnGround(Landmarks.Windmill(), -12f, 212f, 165f, 1.3f);
        site.Settle([Buildings.Barn(), Buildings.House(Palette.White, Palette.Charcoal, 2)], 12, 7f, 40f);
        site.Scatter([Freight.HayBale()], 60, 3f, 22f);
        site.Scatter(Broadleaves(Leaves), 320, 4f, 42f);
        site.Scatter([.. Each(Plants.Bush, Leaves), Plants.Poplar(Palette.Yellow)], 90, 2.5f, 16f);
        site.Scatter([.. Each(Plants.DistantBroadleaf, Leaves), Plants.DistantPine(Palette.Pine)], 450, 42f, 320f, 1.3f);
    }
}
