/*
 * Paints adverts, signs and patterns into one texture and hands out the rectangles, in texture
 * coordinates, that show them. Paint goes through a grid of 2 by 8 strips, and In gives each
 * painting method a fill that works in the coordinates of its own strip. The rectangles come from
 * Area, which works out the same grid a second time. Only the strip numbers tie the two together,
 * so a change to the layout has to reach both.
 */
namespace Hairpin.Content;

/// <summary>One texture with every hoarding and board on it, in strips four times as wide as they are high.</summary>
public static class SignSheet
{
    private const int StripWidth = 512;
    private const int StripHeight = 128;
    private const int Columns = 2;
    private const int Rows = 8;

    /// <summary>
    /// Strips 0 to Sponsors.Length - 1 belong to the sponsors, so the fixed strips start right
    /// after them, at 10. A number must stay below Columns * Rows, which is 16.
    /// </summary>
    private const int BannerStrip = 10;
    private const int ChevronStrip = 11;
    private const int BoardStrip = 12;
    private const int TyreStrip = 13;
    private const int ChequerStrip = 14;

    /// <summary>
    /// The order is a contract: Distance finds 50, 100 and 150 at squares 0, 1 and 2, and Pit reads
    /// square 3.
    /// </summary>
    private static readonly string[] BoardTexts = ["50", "100", "150", "PIT"];

    /// <summary>
    /// The index is the strip. An eleventh entry would land on BannerStrip, where the banner is
    /// painted over it, so move the fixed strips before adding one.
    /// </summary>
    private static readonly (string Name, Color Paper, Color Ink)[] Sponsors =
    [
        ("VOLTARO", Palette.Yellow, Palette.Ink),
        ("GRIPWELL", Palette.Red, Palette.White),
        ("OKTANA", Palette.White, Palette.Blue),
        ("FIZZLO", Palette.Teal, Palette.White),
        ("TORQLY", Palette.Navy, Palette.Yellow),
        ("BRAKKO", Palette.Orange, Palette.White),
        ("LUMENZA", Palette.White, Palette.Red),
        ("ZENDRIK", Palette.Blue, Palette.White),
        ("MOSSOIL", Palette.Green, Palette.White),
        ("KERBITE", Palette.Ink, Palette.Lime),
    ];

    public static Rect Banner => Area(BannerStrip);

    /// <summary>Four arrows that point to the right.</summary>
    public static Rect Chevrons => Area(ChevronStrip);

    public static Rect Tyres => Area(TyreStrip);

    public static Rect Chequer => Area(ChequerStrip);

    public static Rect Pit => Area(BoardStrip, 3);

    /// <summary>Any number will do: the sponsors repeat.</summary>
    public static Rect Advert(int number) => Area(Math.Abs(number) % Sponsors.Length);

    /// <summary>A square board for 50, 100 or 150 metres.</summary>
    public static Rect Distance(int metres) => Area(BoardStrip, metres / 50 - 1);

    /// <summary>
    /// Starts at the right edge and runs back with a negative width, so that the picture is read
    /// from right to left.
    /// </summary>
    public static Rect Mirrored(Rect area) => new(area.XMax, area.YMin, -area.Width, area.Height);

    internal static Texture Paint()
    {
        using var painter = new Painter(Columns * StripWidth, Rows * StripHeight);
        for (int i = 0; i < Sponsors.Length; i++)
            PaintName(In(painter, i), Sponsors[i].Name, Sponsors[i].Paper, Sponsors[i].Ink);
        PaintName(In(painter, BannerStrip), "HAIRPIN", Palette.Ink, Palette.White);
        PaintChevrons(In(painter, ChevronStrip));
        PaintBoards(In(painter, BoardStrip));
        PaintTyres(In(painter, TyreStrip));
        PaintChequer(In(painter, ChequerStrip));
        return painter.ToTexture();
    }

    /// <summary>
    /// Only moves the figure and cuts nothing off: what is drawn must stay within 512 by 128, or it
    /// spills into the next strip. Strip 11 is moved by 512 and 640.
    /// </summary>
    private static Action<Figure, Color> In(Painter painter, int strip) =>
        (figure, color) => painter.Fill(figure.Moved(strip % Columns * StripWidth, strip / Columns * StripHeight), color);

    /// <summary>A strip, or one of its four squares, less a margin that keeps its neighbours from bleeding in.</summary>
    private static Rect Area(int strip, int? square = null)
    {
        const float Margin = 3f;
        const float SheetWidth = Columns * StripWidth, SheetHeight = Rows * StripHeight;
        float left = strip % Columns * StripWidth + (square ?? 0) * StripHeight + Margin;
        // Rows are counted from the top when painting but from the bottom in texture coordinates,
        // hence the flip. Strip 10 is in row 5, so it starts at (7 - 5) * 128 + 3 = 259 from the
        // bottom.
        float bottom = (Rows - 1 - strip / Columns) * StripHeight + Margin;
        float width = (square is null ? StripWidth : StripHeight) - 2f * Margin;
        return new Rect(left / SheetWidth, bottom / SheetHeight, width / SheetWidth, (StripHeight - 2f * Margin) / SheetHeight);
    }

    private static Figure Whole => Figure.Rectangle(0f, 0f, StripWidth, StripHeight);

    private static Figure Lettering(string text, float x, float size, float widest)
    {
        Figure letters = Figure.Text(text, 0f, StripHeight / 2f, size, Font.Bold with { Weight = 900 });
        // Squeezes a text that is too wide and never stretches a short one: 500 wide with 370
        // allowed gives a factor of 0.74. Scaling comes before the move, as it would otherwise
        // shift x too.
        return letters.Scaled(MathF.Min(1f, widest / letters.Bounds.Width), 1f).Moved(x, 0f);
    }

    private static void PaintName(Action<Figure, Color> fill, string name, Color paper, Color ink)
    {
        const float Slope = 0.2f;
        fill(Whole, paper);
        fill(Lettering(name, 256f, 84f, 370f).Slanted(Slope, 64f), ink);
        foreach (float x in (float[])[22f, 42f, 460f, 480f])
            fill(Figure.Rectangle(x, 32f, 11f, 64f).Slanted(Slope, 64f), ink);
    }

    private static void PaintChevrons(Action<Figure, Color> fill)
    {
        fill(Whole, Palette.Red);
        // Each arrow spans 18 to 112 across and 10 to 118 down, so it fits into a square of 128
        // and four fill the strip.
        for (int i = 0; i < 4; i++)
            fill(Figure.Svg("M18 10h44l50 54l-50 54h-44l50 -54z").Moved(i * StripHeight, 0f), Palette.White);
    }

    private static void PaintBoards(Action<Figure, Color> fill)
    {
        fill(Whole, Palette.Ink);
        for (int i = 0; i < BoardTexts.Length; i++)
        {
            fill(Figure.Rectangle(i * StripHeight + 8f, 8f, 112f, 112f, 8f), Palette.White);
            fill(Lettering(BoardTexts[i], (i + 0.5f) * StripHeight, 76f, 98f), Palette.Ink);
        }
    }

    private static void PaintTyres(Action<Figure, Color> fill)
    {
        fill(Whole, Palette.Ink);
        for (int stack = 0; stack < 4; stack++)
        {
            for (int tyre = 0; tyre < 4; tyre++)
            {
                // Tyres 0 and 3, the ends of a stack, are charcoal. The two between them are red
                // in the first two stacks and white in the others.
                Color color = tyre % 3 == 0 ? Palette.Charcoal : stack < 2 ? Palette.Red : Palette.White;
                fill(Figure.Rectangle(stack * 128f + 3f, tyre * 32f + 2f, 122f, 28f, 12f), color.Shaded(0.7f));
                fill(Figure.Rectangle(stack * 128f + 16f, tyre * 32f + 4f, 96f, 18f, 9f), color);
            }
        }
    }

    private static void PaintChequer(Action<Figure, Color> fill)
    {
        const int Square = 32;
        fill(Whole, Palette.White);
        for (int y = 0; y < StripHeight; y += Square)
        {
            // Rows at 0 and 64 start at x = 0, those at 32 and 96 at x = 32, which staggers the
            // squares.
            for (int x = y % (2 * Square); x < StripWidth; x += 2 * Square)
                fill(Figure.Rectangle(x, y, Square, Square), Palette.Ink);
        }
    }
}
