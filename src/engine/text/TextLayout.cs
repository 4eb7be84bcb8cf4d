using System.Runtime.InteropServices;

namespace Hairpin.Engine;

/// <summary>Everything but the words that decides where a text's glyphs go.</summary>
/// <param name="Size">The height of the em.</param>
internal readonly record struct TextStyle(Font Font, float Size)
{
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Where shorter lines stand within the longest: 0 at the side where the script begins, 1 right.</summary>
    public float Justify { get; init; }

    public bool ObeyTags { get; init; }
    public bool Wrap { get; init; }

    /// <summary>The room that the text is wrapped and shrunk to.</summary>
    public Vector2 Box { get; init; } = new(float.PositiveInfinity);

    /// <summary>How far the text may shrink to fit its box; 1 for not at all.</summary>
    public float SmallestScale { get; init; } = 1f;
}

/// <summary>A text broken into lines, with a place for each glyph. It is worked out again only when text or style change.</summary>
internal sealed class TextLayout
{
    // Lines are measured in ems and not by the font's own metrics, so that a screen looks alike with any system's fonts.
    private const float LineHeight = 1.2f;
    private const float BaselineDepth = 0.96f;
    private const float TallScriptGap = 0.25f;
    private const float ShrinkStep = 0.94f;
    private const float Tolerance = 0.01f;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<Line> lines = [];
    private string? text;
    private TextStyle style;

    /// <summary>Line by line, each from left to right.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public Vector2 Size { get; private set; }

    /// <summary>Below 1 when the text was shrunk. Sizes and positions already include it.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The top left corner of the text when it is set at a place in an area, with y up.</summary>
    public Vector2 TopLeftIn(Rect area, Alignment place) =>
        area.Min + (area.Size - Size) * place.Fraction() + new Vector2(0f, Size.Y);

    /// <summary>Returns whether anything changed.</summary>
    public bool Set(string newText, in TextStyle newStyle)
    {
        if (newText == text && newStyle == style)
            return false;

        (text, style) = (newText, newStyle);
        Shaper shaper = Shaper.Borrow();
        try
        {
            shaper.Shape(text, style, glyphs);
            Fit(shaper.Characters);
        }
        finally
        {
            Shaper.GiveBack(shaper);
        }
        Place();
        return true;
    }

    private void Fit(ReadOnlySpan<char> characters)
    {
        Scale = 1f;
        while (true)
        {
            bool isSmallest = Scale <= style.SmallestScale;
            Vector2 natural =
                BreakLines(characters, style.Wrap ? style.Box.X / Scale + Tolerance : float.PositiveInfinity, isSmallest);
            Size = natural * Scale;
            if (isSmallest || Vector2.LessThanOrEqualAll(Size, style.Box + new Vector2(Tolerance)))
                return;

            // Wrapped lines break anew at each size, so only unwrapped text can go straight to the size that fits.
            float next = style.Wrap ? Scale * ShrinkStep : MathF.Min(style.Box.X / natural.X, style.Box.Y / natural.Y);
            Scale = next > style.SmallestScale && next < Scale ? next : style.SmallestScale;
        }
    }

    private Vector2 BreakLines(ReadOnlySpan<char> characters, float width, bool splitWords)
    {
        lines.Clear();
        Vector2 size = default;
        float gap = 0f;
        for (int start = 0; start <= glyphs.Count;)
        {
            (int end, int next) = FindBreak(characters, start, width, splitWords);
            Line line = Measure(start, end, out bool isTall);
            lines.Add(line with { Baseline = size.Y + gap + line.Em * BaselineDepth });
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + gap + line.Em * LineHeight);
            gap = line.Em * (LineHeight * (style.LineSpacing - 1f) + (isTall ? TallScriptGap : 0f));
            start = next;
        }
        return size;
    }

    /// <summary>
    /// Where the line that begins at a glyph ends, and where the next begins: the space between them is in neither.
    /// </summary>
    private (int End, int Next) FindBreak(ReadOnlySpan<char> characters, int start, float width, bool splitWords)
    {
        float pen = 0f;
        int lastSpace = -1;
        for (int i = start; i < glyphs.Count; i++)
        {
            char character = characters[glyphs[i].Source];
            pen += glyphs[i].Advance;
            if (character == '\n')
                return (i, i + 1);
            if (character == ' ')
                lastSpace = i;
            else if (pen > width && lastSpace > start)
                return (lastSpace, lastSpace + 1);
            else if (pen > width && splitWords && glyphs[i].Source != glyphs[Math.Max(i - 1, start)].Source)
                return (i, i);
        }
        return (glyphs.Count, glyphs.Count + 1);
    }

    private Line Measure(int start, int end, out bool isTall)
    {
        FontFace preferred = FontFace.Of(style.Font);
        (float width, float em, isTall) = (0f, 0f, false);
        foreach (ref readonly PlacedGlyph glyph in Glyphs[start..end])
            (width, em, isTall) = (width + glyph.Advance, MathF.Max(em, glyph.Size), isTall || glyph.Face != preferred);
        return new Line(start, end, width, start == end ? style.Size : em, 0f);
    }

    private void Place()
    {
        Span<PlacedGlyph> all = CollectionsMarshal.AsSpan(glyphs);
        float justify = style.Justify == 0f && all is [{ Level: 1 }, ..] ? 1f : style.Justify;
        int kept = 0;
        foreach (Line line in lines)
        {
            Bidi.Reorder(all[line.Start..line.End]);
            var pen = new Vector2((Size.X / Scale - line.Width) * justify, -line.Baseline);
            foreach (PlacedGlyph glyph in all[line.Start..line.End])
            {
                all[kept++] = glyph with
                {
                    Position = (pen + glyph.Position) * Scale,
                    Size = glyph.Size * Scale,
                    Advance = glyph.Advance * Scale,
                };
                pen.X += glyph.Advance;
            }
        }
        CollectionsMarshal.SetCount(glyphs, kept);
    }

    private readonly record struct Line(int Start, int End, float Width, float Em, float Baseline);
}
