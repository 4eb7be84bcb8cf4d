/*
 * Paints portraits from a table of sitters, each a set of colours, hair outlines and flags. Of
 * turns any number into a place in that table and asks KitSprites for the sprite, giving Paint as
 * the way to draw it. Paint draws the backdrop, neck and suit, and then either PaintFace or
 * PaintHelmet. Later shapes cover earlier ones throughout, so the order of the calls is part of
 * the picture.
 */
using static Hairpin.Engine.Figure;

namespace Hairpin.Content;

/// <summary>The portraits from which a player picks, painted on a grid of 64.</summary>
public static class Avatars
{
    /// <summary>
    /// The outlines are written in coordinates of this grid, so changing the number alone would not
    /// scale them.
    /// </summary>
    private const float Side = 64f;

    private static readonly Color Fair = Color.Hex(0xF6CDAE);
    private static readonly Color Tan = Color.Hex(0xDDA277);
    private static readonly Color Brown = Color.Hex(0xB0734A);
    private static readonly Color Deep = Color.Hex(0x7D4D33);
    private static readonly Color DarkHair = Color.Hex(0x241C20);

    /// <summary>
    /// A sitter's place is its avatar number, which SaveData.SelectedAvatar and BracketOverlay's
    /// list of women refer to. Add new ones at the end, since moving one changes the face behind a
    /// saved number.
    /// </summary>
    private static readonly Sitter[] Sitters =
    [
        new(Palette.Orange, Palette.Navy, Fair, Palette.Bark,
            Fringe: "M19 29C15 14 24 8 35 8c4 0 8-1 10-2 3 6 3 14 0 23l-2-9c-7 2-15 1-21-1z"),
        new(Palette.Teal, Palette.White, Brown, DarkHair, Fringe: "M19 31C17 6 47 6 45 31c-2-5-6-9-9-12-4 5-11 8-17 12z",
            Behind: "M17 28C15 4 49 4 47 28l3 22H14z"),
        new(Palette.Yellow, Palette.Red, Deep, DarkHair, Fringe: "M19.5 27C17 6 47 6 44.5 27l-2.5-8H22z", HasBeard: true),
        new(Palette.Blue, Palette.Red, Fair, Palette.White, WearsHelmet: true),
        new(Palette.Purple, Palette.Yellow, Fair, Color.Hex(0xE0652B), Fringe: "M19 30C16 6 48 6 45 30l-3-10c-6 3-14 4-20 3z",
            Behind: "M38 12c12-8 19 4 15 15-1 5 0 9 3 13-11 0-12-9-11-18z"),
        new(Palette.Red, Palette.Charcoal, Tan, Palette.Silver, Fringe: "M19.5 29C15 14 22 9 32 9s17 5 12.5 20L42 19q-10-4-20 0z",
            WearsShades: true),
        new(Palette.Pink, Palette.Teal, Deep, DarkHair, Fringe: "M19 28C17 7 47 7 45 28c-3-12-23-12-26 0z",
            Behind: "M13 22a19 18 0 0 1 38 0 19 18 0 0 1-38 0z"),
        new(Palette.Lime, Palette.Ink, Tan, Palette.Charcoal, WearsHelmet: true),
    ];

    public static int Count => Sitters.Length;

    public static Sprite[] All => [.. Enumerable.Range(0, Count).Select(Of)];

    /// <summary>Any number will do: they come round again.</summary>
    public static Sprite Of(int number)
    {
        // The remainder keeps the sign of a negative number in C#, hence the second step: -1 gives
        // -1, then 7, and 8 gives 0.
        int index = (number % Count + Count) % Count;
        // The name uses the wrapped index plus one, so 0 and 8 both ask for "Avatar 1".
        return KitSprites.Painted($"Avatar {index + 1}", Side, Side, painter => Paint(painter, Sitters[index]), detail: 4f);
    }

    /// <summary>
    /// The clip cuts the top left and bottom right corners by 9 units, and holds for the face and
    /// helmet too, as it lasts until the method returns.
    /// </summary>
    private static void Paint(Painter painter, Sitter sitter)
    {
        using Painter.Scope frame = painter.ClippedTo(Svg("M9 0h55v55l-9 9H0V9z"));
        painter.Fill(Brush.Linear(0f, 0f, 0f, Side, sitter.Backdrop, sitter.Backdrop.Shaded(0.62f)));
        painter.Fill(Svg("M40 0h14L41 64H27zM57 0h4L48 64h-4z"), Color.White with { A = 0.16f });
        // The default outline is a single point without area, so a sitter with no hair behind
        // needs no check.
        painter.Fill(Svg(sitter.Behind), sitter.Hair.Shaded(0.85f));
        // The neck runs from 38 to 52, longer than what is seen: the chin at 45 covers its top and
        // the suit, from 49, its foot.
        painter.Fill(Rectangle(27f, 38f, 10f, 14f), sitter.Skin.Shaded(0.8f));
        painter.Fill(Svg("M7 64c1-9 6-12 18-15h14c12 3 17 6 18 15z"), sitter.Suit);
        painter.Fill(Svg("M24.5 46.5 32 49l7.5-2.5 1 5L32 55l-8.5-3.5zM31.4 54h1.2v10h-1.2z"), sitter.Suit.Shaded(0.68f));
        painter.Stroke(Svg("M17 53l2 11M47 53l-2 11"), sitter.Backdrop.LerpTo(Color.White, 0.4f), 2.5f, round: false);
        // A helmet replaces the whole face, so a fringe, beard or shades set on the same sitter
        // are not drawn.
        if (sitter.WearsHelmet)
            PaintHelmet(painter, sitter);
        else
            PaintFace(painter, sitter);
    }

    private static void PaintFace(Painter painter, Sitter sitter)
    {
        Figure head = Svg("M20 24c0-16 24-16 24 0v8c0 8-7 13-12 13s-12-5-12-13z");
        // The ears come before the head, which spans 20 to 44 and hides their inner halves.
        painter.Fill(Circle(19.8f, 30.5f, 2.7f) + Circle(44.2f, 30.5f, 2.7f), sitter.Skin.Shaded(0.88f));
        painter.Fill(head, sitter.Skin);
        // Taking away a copy moved left and up leaves a crescent along the right and lower edge,
        // as a shadow.
        painter.Fill(head - head.Moved(-4f, -1f), sitter.Skin.Shaded(0.9f));
        // Drawn before the mouth, which it would otherwise cover.
        if (sitter.HasBeard)
            painter.Fill(Svg("M20 30l3 6q9-3 18 0l3-6c1 11-6 16.5-12 16.5S19 41 20 30z"), sitter.Hair);
        painter.Fill(Svg(sitter.Fringe), sitter.Hair);
        painter.Fill(Ellipse(27f, 30f, 1.4f, 1.8f) + Ellipse(37f, 30f, 1.4f, 1.8f), Palette.Ink);
        painter.Stroke(Svg("M24.5 26l4.5.4M39.5 26l-4.5.4"), sitter.Hair.Shaded(0.7f), 1.2f);
        painter.Stroke(Svg("M31 34.6q1 .7 2 0"), sitter.Skin.Shaded(0.68f), 1f);
        painter.Fill(Svg("M27.5 37.5q4.5 1 9 0c-1 4.5-8 4.5-9 0z"), Palette.White);
        // These come last, because they span 27 to 33 and have to hide the eyes at 30.
        if (sitter.WearsShades)
            painter.Fill(Svg("M20.5 27h23l-1.5 6h-7.5L32 29.5 29.5 33H22z"),
                Brush.Linear(0f, 27f, 0f, 34f, Palette.Ink, Palette.Navy));
    }

    private static void PaintHelmet(Painter painter, Sitter sitter)
    {
        // Its lowest point is at 50, below the start of the suit at 49, so no neck shows.
        Figure shell = Svg("M15 28C15 2 49 2 49 28c0 8-1 13-4 17l-13 5-13-5c-3-4-4-9-4-17z");
        Figure visor = Svg("M17.5 24q14.5-4 29 0l-1 9Q32 39 18.5 33z");
        painter.Fill(shell, sitter.Hair);
        // The stripes start at 0, above the dome, and the intersection trims them to its curve.
        painter.Fill(shell & Svg("M26 0h4.5v22H26zM33.5 0H38v22h-4.5z"), sitter.Backdrop);
        painter.Fill(shell - shell.Moved(-5f, -2f), Color.Black with { A = 0.16f });
        painter.Fill(visor, Brush.Linear(20f, 22f, 40f, 40f, Theme.Cool, Palette.Navy, Palette.Ink));
        painter.Fill(visor & Svg("M27 20h4l-5 18h-4z"), Color.White with { A = 0.35f });
        // The outline follows the glint, so that its edge stays unbroken.
        painter.Stroke(visor, Palette.Ink, 1.3f);
        painter.Stroke(Svg("M28.5 41v3M32 41.5v3.5M35.5 41v3"), Palette.Ink, 1.3f);
    }

    /// <param name="Hair">Or the helmet's shell.</param>
    /// <param name="Fringe">The outline of the hair in front of the face.</param>
    /// <param name="Behind">The outline of the hair behind the head.</param>
    private sealed record Sitter(Color Backdrop, Color Suit, Color Skin, Color Hair, string Fringe = "", string Behind = "M0 0",
        bool HasBeard = false, bool WearsShades = false, bool WearsHelmet = false);
}
