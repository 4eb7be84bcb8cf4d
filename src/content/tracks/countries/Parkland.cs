/*
 * Keeps the base relief, ground colour and bridge, and supplies only its own colours and the order
 * in which the funfair, houses and trees claim their room.
 */
namespace Hairpin.Content;

/// <summary>Mown lawns, old trees and a funfair.</summary>
internal sealed class Parkland : Country
{
    private static readonly Color[] Leaves =
        [Palette.Leaf, Palette.Leaf.LerpTo(Palette.Lime, 0.4f), Palette.Leaf.LerpTo(Palette.Pine, 0.4f)];

    public override Color Verge => Palette.Grass;

    public override Color Accent => Palette.Red;

    public override MapMarks Marks => new(MapMarks.Shapes.Round, 320, [Palette.Leaf, Palette.Pine, Leaves[2]]);

    public override void Furnish(Site site)
    {
        site.PutOnGround(Landmarks.BigWheel(), -22f, 275f, 170f, 1.15f);
        site.PutOnGround(Landmarks.Windmill(), 235f, -60f, -30f);
        site.Settle(Each(Buildings.Marquee, Palette.Red, Palette.Blue, Palette.Yellow), 12, 5f, 22f);
        Prop[] houses = [Buildings.House(Palette.White, Palette.Brick, 2), Buildings.House(Palette.Sand, Palette.Charcoal)];
        site.Settle(houses, 10, 25f, 90f);
        site.Line([Plants.Poplar(Leaves[1])], 0.27f, 0.36f, -1, 4f, 9f);
        site.Line([Plants.Poplar(Leaves[0])], 0.64f, 0.78f, -1, 4f, 9f);
        // Broadleaves passes each entry's index along with its colour, so listing Leaves twice
        // asks for every green under two numbers, such as 0 and 3. Pink is one entry in seven.
        site.Scatter(Broadleaves([.. Leaves, .. Leaves, Palette.Pink.LerpTo(Palette.White, 0.55f)]), 260, 4f, 45f);
        site.Scatter(Each(Plants.Bush, Leaves), 90, 2.5f, 12f);
        // The range starts at 45, where that of the nearer broadleaves ends.
        site.Scatter(Each(Plants.DistantBroadleaf, Leaves), 380, 45f, 330f, 1.3f);
    }
}
