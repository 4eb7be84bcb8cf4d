using System.Runtime.CompilerServices;

namespace Hairpin.Content;

/// <summary>
/// The shapes behind texts and icons. They stretch, and are white to be tinted unless their summary says otherwise.
/// </summary>
public static class Plates
{
    private const float Side = 64f;
    private const float Corner = 20f;
    private const float Cut = 14f;
    private const float RingWidth = 2.5f;

    private static readonly Color Shaded = new(0.85f, 0.85f, 0.85f);

    /// <summary>A rectangle with two opposite corners cut off.</summary>
    public static Sprite Card => Sliced(painter => painter.Fill(CutCorners(0f), Color.White));

    public static Sprite CardRing =>
        Sliced(painter => painter.Stroke(CutCorners(RingWidth / 2f), Color.White, RingWidth, round: false));

    /// <summary>A card in dark glass with a fine edge, not to be tinted.</summary>
    public static Sprite Panel => Sliced(painter =>
    {
        painter.Fill(CutCorners(0f), Brush.Linear(0f, 0f, 0f, Side, Color.Hex(0x182133, 0.93f), Color.Hex(0x0D121D, 0.93f)));
        painter.Stroke(CutCorners(0.5f), Theme.Line, 1f, round: false);
    });

    public static Sprite Rounded => KitSprites.Painted(nameof(Rounded), 16f, 16f,
        painter => painter.Fill(Figure.Rectangle(0f, 0f, 16f, 16f, 5f), Color.White), new Vector4(6f));

    public static Sprite Disc => Whole(painter => painter.Fill(Figure.Circle(32f, 32f, 31.5f), Color.White));

    public static Sprite Ring => Whole(painter => painter.Stroke(Figure.Circle(32f, 32f, 30.5f), Color.White, 2f));

    /// <summary>A spot of light that fades to nothing at its rim.</summary>
    public static Sprite Glow => Whole(painter => painter.Fill(Brush.Radial(32f, 32f, 32f, Falloff())));

    /// <summary>Beams from the centre, to turn slowly behind a prize.</summary>
    public static Sprite Rays => KitSprites.Painted(nameof(Rays), 256f, 256f, painter =>
    {
        for (int degrees = 0; degrees < 360; degrees += 30)
            painter.Fill(Figure.Svg("M128 128L111 0h34z").Turned(degrees, 128f, 128f),
                Brush.Radial(128f, 128f, 128f, Color.White, Color.White with { A = 0f }));
    });

    /// <summary>A chequered band that fades out to the right.</summary>
    public static Sprite Chequers => KitSprites.Painted(nameof(Chequers), 200f, 30f, painter =>
    {
        for (int cell = 0; cell < 19 * 3; cell += 2)
        {
            (int column, int row) = (cell / 3, cell % 3);
            painter.Fill(Figure.Rectangle(column * 10f, row * 10f, 10f, 10f).Slanted(Theme.Slant, 30f),
                Color.White with { A = 1f - column / 19f });
        }
    });

    /// <summary>A whole screen's background, not to be tinted.</summary>
    public static Sprite Backdrop => KitSprites.Painted(nameof(Backdrop), 1280f, 720f, painter =>
    {
        painter.Fill(Brush.Radial(760f, 250f, 1000f, Color.Hex(0x1F2B45), Theme.Slate, Theme.Night));
        (float, float, Color)[] stripes = [(800f, 230f, Theme.Line), (1050f, 60f, Theme.Line), (1130f, 14f, Theme.Accent)];
        foreach ((float x, float width, Color color) in stripes)
        {
            Brush fading = Brush.Linear(0f, 720f, 0f, 0f, color with { A = color.A * 0.4f }, color with { A = 0f });
            painter.Fill(Figure.Rectangle(x, 0f, width, 720f).Slanted(Theme.Slant, 720f), fading);
        }
    }, detail: 1f);

    /// <summary>Opaque at one edge and clear at the opposite one.</summary>
    public static Sprite Fade(Alignment from) => KitSprites.Painted((nameof(Fade), from), Side, Side, painter =>
    {
        Vector2 start = from.Fraction() * Side;
        painter.Fill(Brush.Linear(start.X, Side - start.Y, Side - start.X, start.Y, Falloff()));
    });

    /// <summary>A leaning bar. It stretches sideways only, so that bars of all heights lean alike.</summary>
    public static Sprite Slanted(float height, bool shaded = false) => Bar((nameof(Slanted), shaded), height, (painter, shape) =>
        painter.Fill(shape, shaded ? Brush.Linear(0f, 0f, 0f, height, Color.White, Shaded) : Color.White));

    public static Sprite SlantedRing(float height) => Bar(nameof(SlantedRing), height, (painter, shape) =>
    {
        using (painter.ClippedTo(shape))
            painter.Stroke(shape, Color.White, 2f * RingWidth, round: false);
    });

    /// <summary>A row of leaning blocks, for a gauge.</summary>
    public static Sprite Segments(int count) => KitSprites.Painted((nameof(Segments), count), count * 16f, 12f, painter =>
    {
        for (int i = 0; i < count; i++)
            painter.Fill(Figure.Rectangle(i * 16f, 0f, 13f, 12f).Slanted(Theme.Slant, 12f), Color.White);
    });

    /// <summary>The outline of a <see cref="Card"/> of any size, with its top left corner at the origin.</summary>
    internal static Figure CardShape(float width, float height, float cut) => Figure.Polygon(
        new(cut, 0f), new(width, 0f), new(width, height - cut), new(width - cut, height), new(0f, height), new(0f, cut));

    private static Color[] Falloff() =>
        [.. Enumerable.Range(0, 9).Select(step => Color.White with { A = Maths.SmoothStep(1f, 0f, step / 8f) })];

    private static Sprite Bar(object kind, float height, Action<Painter, Figure> paint)
    {
        height = MathF.Max(MathF.Round(height), 1f);
        float lean = height * Theme.Slant, end = MathF.Ceiling(lean) + 4f, width = 2f * end + 4f;
        Figure shape = Figure.Rectangle(0.5f, 0f, width - lean - 1f, height).Slanted(Theme.Slant, height);
        return KitSprites.Painted((kind, height), width, height, painter => paint(painter, shape), new Vector4(end, 0f, end, 0f));
    }

    private static Figure CutCorners(float inset) =>
        CardShape(Side - 2f * inset, Side - 2f * inset, Cut - inset * 0.6f).Moved(inset, inset);

    private static Sprite Sliced(Action<Painter> paint, [CallerMemberName] string name = "") =>
        KitSprites.Painted(name, Side, Side, paint, new Vector4(Corner));

    private static Sprite Whole(Action<Painter> paint, [CallerMemberName] string name = "") =>
        KitSprites.Painted(name, Side, Side, paint, detail: 4f);
}
