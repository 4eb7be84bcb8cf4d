/*
 * Paints a gradient tile, then a road clipped to it, into one square texture.
 */
namespace Hairpin.Content;

/// <summary>The program's icon: a hairpin bend seen from above.</summary>
public static class AppIcon
{
    private const int Side = 128;

    public static Texture Texture => Painter.Paint(Side, Side, painter =>
    {
        Figure tile = Figure.Rectangle(4f, 4f, Side - 8f, Side - 8f, cornerRadius: 26f);
        Figure road = Figure.Svg("M22 140 L46 52 A23 23 0 0 1 91 62 L74 140");
        painter.Fill(tile, Brush.Linear(0f, 0f, Side, Side, Color.Hex(0xFFA021), Color.Hex(0xF03E2B)));
        // The road's ends reach y = 140, past the tile's edge at 124, so the clip trims them.
        using (painter.ClippedTo(tile))
        {
            // Widest goes first: 25 over 33 leaves a white edge of 4 on each side.
            painter.Stroke(road, Color.White, 33f);
            painter.Stroke(road, Color.Hex(0x1B2130), 25f);
            painter.Stroke(road, Color.Hex(0xFFD34D), 3f);
        }
    });
}
