/*
 * Paints the logo in layers whose order matters: the word's shadow, the road, the fading of its
 * upper arm, the kerb stones on the bend and finally the word. Sprite hands Paint to KitSprites,
 * which caches the result. Word and Lean shape the figures beforehand.
 */
namespace Hairpin.Content;

/// <summary>The game's name inside a hairpin bend.</summary>
public static class Logo
{
    public const float Width = 640f;
    public const float Height = 200f;

    private const string Name = "HAIRPIN";
    private const float BendX = 534f;
    private const float Middle = Height / 2f;
    private const float BendRadius = 70f;
    private const float RoadWidth = 15f;
    private const int KerbStones = 9;

    public static Sprite Sprite => KitSprites.Painted(nameof(Logo), Width, Height, Paint);

    private static void Paint(Painter painter)
    {
        Figure word = Word(new Rect(34f, Middle - 42f, 532f, 84f));
        // Expands to an arc of radius 1 between ends 140 apart. SVG enlarges a radius too small to
        // span its ends, here to 70.
        Figure course = Figure.Svg($"M30 {Middle + BendRadius}H{BendX}a1 1 0 0 0 0 {-2f * BendRadius}H250");
        Figure road = Lean(course.Stroked(RoadWidth, round: false));
        painter.Fill(word.Moved(0f, 4f), Brush.Soft(Theme.Night with { A = 0.55f }, 10f));
        painter.Fill(road, Brush.Linear(30f, 0f, 420f, 0f, Theme.Accent with { A = 0f }, Theme.Accent, Theme.Accent));
        // Fades out the upper arm's left end; stopping at y = 50 spares the word, which starts at
        // 58.
        painter.Fill(Figure.Rectangle(240f, 0f, 200f, 50f),
            Brush.Linear(270f, 0f, 440f, 0f, Color.White, Color.Clear) with { Mode = BrushMode.Erase });
        // Nine slots of 20 degrees, every other one filled, give five stones with one at either
        // end of the bend.
        for (int stone = 0; stone < KerbStones; stone += 2)
        {
            Figure arc = Figure.Arc(BendX, Middle, BendRadius, -90f + stone * 180f / KerbStones, 180f / KerbStones);
            painter.Fill(Lean(arc.Stroked(RoadWidth + 2f, round: false)), (Brush)Theme.Text with { Mode = BrushMode.Inside });
        }
        painter.Fill(word, Brush.Linear(0f, Middle - 42f, 0f, Middle + 42f, Color.White, Color.White, Color.Hex(0xC3CEE2)));
    }

    private static Figure Lean(Figure figure) => figure.Slanted(Theme.Slant, Middle);

    /// <summary>Stretched to an area, since the letters' width depends on the fonts at hand.</summary>
    private static Figure Word(Rect area)
    {
        Figure letters = Figure.Text(Name, 0f, 0f, 100f, Theme.HeadlineFont);
        Rect box = letters.Bounds;
        // Moved to the origin first, so that scaling does not shift it.
        return letters.Moved(-box.X, -box.Y).Scaled(area.Width / box.Width, area.Height / box.Height).Moved(area.X, area.Y);
    }
}
