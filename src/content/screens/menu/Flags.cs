/*
 * Describes each language's flag as vector shapes and leaves the painting to one helper, which
 * sets the field's size and the sprite's key. Within a flag, later calls cover earlier ones, so
 * their order is part of the picture.
 */
using System.Runtime.CompilerServices;

namespace Hairpin.Content;

/// <summary>A flag for each language, painted on a field of 60 by 40.</summary>
internal static class Flags
{
    private const float Width = 60f;
    private const float Height = 40f;

    public static Sprite English => Flag(painter =>
    {
        Figure saltire = Figure.Svg("M0 0L60 40M60 0L0 40"), cross = Figure.Svg("M30 0v40M0 20h60");
        painter.Fill(Color.Hex(0x1B3A8C));
        // Each white stroke is wider than the red one laid over it, which leaves a white edge of
        // 2.5 along the diagonals ((8 - 3) / 2) and 2.75 along the cross. The cross comes last, so
        // that it covers the middle of the diagonals.
        painter.Stroke(saltire, Color.White, 8f);
        painter.Stroke(saltire, Palette.Red, 3f);
        painter.Stroke(cross, Color.White, 13f);
        painter.Stroke(cross, Palette.Red, 7.5f);
    });

    public static Sprite French => Flag(painter =>
    {
        painter.Fill(Color.White);
        painter.Fill(Figure.Rectangle(0f, 0f, 20f, Height), Color.Hex(0x1B4AA8));
        painter.Fill(Figure.Rectangle(40f, 0f, 20f, Height), Palette.Red);
    });

    public static Sprite Spanish => Flag(painter =>
    {
        painter.Fill(Palette.Red);
        painter.Fill(Figure.Rectangle(0f, 10f, Width, 20f), Palette.Yellow);
    });

    /// <summary>The language of many countries, so it has a letter of its own instead.</summary>
    public static Sprite Arabic => Flag(painter =>
    {
        painter.Fill(Color.Hex(0x12804A));
        painter.Text("ض", 30f, 18f, 26f, Color.White, Font.Bold);
    });

    public static Sprite Hindi => Flag(painter =>
    {
        painter.Fill(Color.White);
        painter.Fill(Figure.Rectangle(0f, 0f, Width, Height / 3f), Color.Hex(0xFF9933));
        painter.Fill(Figure.Rectangle(0f, 2f * Height / 3f, Width, Height / 3f), Color.Hex(0x138808));
        painter.Stroke(Figure.Circle(30f, 20f, 5f), Palette.Navy, 1f);
        // Each line is a full diameter, so twelve turns from 0 to 165 degrees already give 24
        // spokes.
        for (int degrees = 0; degrees < 180; degrees += 15)
            painter.Stroke(Figure.Line(25f, 20f, 35f, 20f).Turned(degrees, 30f, 20f), Palette.Navy, 0.3f);
    });

    /// <summary>
    /// The compiler fills in the calling property's name, so French gets the key ("Flags",
    /// "French").
    /// </summary>
    private static Sprite Flag(Action<Painter> paint, [CallerMemberName] string name = "") =>
        KitSprites.Painted((nameof(Flags), name), Width, Height, paint, detail: 3f);
}
