/*
 * Lays out a text as a row or a wrapped block of glyph overlays. Setting Text measures it with the
 * font, places it by alignment unless a position was forced, and calls Draw, which has the font
 * fill one overlay after another while a pen moves along. The overlays form a pool in drawing
 * order: the first ones hold the current glyphs and the rest are hidden. Colour, transform, depth
 * and scissor changes go directly to the whole pool without a new layout.
 */
using System.Diagnostics.CodeAnalysis;
using Velm.Math;

namespace Velm.UI;

/// <summary>
/// A text with one overlay for each glyph, aligned in a rectangle. Surplus overlays are hidden and used again later.
/// </summary>
internal class BitmapFontText : UIElement
{
    private readonly List<Overlay> overlays = [];
    private BitmapFont? font;
    private Color color = Color.White;
    private string text = "";
    private Vector2 position;
    private bool forcedPosition;
    private Vector2 textSize;
    private Rect scrRect;
    private TextAlign align;
    private bool multiline;
    /// <summary>
    /// Filled by the wrapped measurement, with one entry for each line. It belongs to the current
    /// text and font, so Draw relies on Text being set again whenever the font or the wrapping mode
    /// changes.
    /// </summary>
    private List<(int Index, float Width)> lineEndIndices = [];
    private bool visible = true;
    private VelmMatrix4x4 transform = VelmMatrix4x4.identity;
    private string? scissorRectName;
    private Rect scissorRect;
    private int depth = -1;
    private bool useKerning = true;

    public OverlaysBatch? Batch => font?.GetBatch(0);
    public Vector2 TextSize => textSize;

    /// <summary>Setting it also puts the depth back to that of the font's first page.</summary>
    [DisallowNull]
    public BitmapFont? Font
    {
        get => font;
        set
        {
            // Draw gives the depth only to overlays that it adopts, so the old ones have to go,
            // and the new depth has to be stored before the text is drawn again.
            DestroyGlyphs();
            (font, depth) = (value, value.GetBatch(0).BaseDepth);
            Text = text;
        }
    }

    public virtual string Text
    {
        get => text;
        set
        {
            text = value;
            // Measured before placing, because centring and end alignment subtract the size.
            // Without a font the old size stays and nothing is drawn.
            if (font is not null)
                textSize = multiline ? font.GetMultilineTextSize(text, scrRect.Width, out lineEndIndices) : font.GetTextSize(text);
            if (!forcedPosition)
                PlaceByAlignment();
            Draw();
        }
    }

    /// <summary>The top left of the first line. A value that is set holds until the rectangle or the alignment is.</summary>
    public Vector2 Position
    {
        get => position;
        set
        {
            (position, forcedPosition) = (value, true);
            Draw();
        }
    }

    /// <summary>A wrapped text keeps its line breaks until <see cref="Text"/> is set again.</summary>
    public Rect ScreenRect
    {
        get => scrRect;
        set
        {
            scrRect = value;
            PlaceByAlignment();
            Draw();
        }
    }

    public TextAlign Align
    {
        get => align;
        set
        {
            align = value;
            PlaceByAlignment();
            Draw();
        }
    }

    public bool MultiLine
    {
        get => multiline;
        set
        {
            if (multiline == value)
                return;
            multiline = value;
            // Goes through the setter to measure again, since the two modes give different sizes
            // and only the wrapped one yields line ends.
            Text = text;
        }
    }

    public bool UseKerning { get => useKerning; set => DrawIfChanged(ref useKerning, value); }
    public bool Visibility { get => visible; set => DrawIfChanged(ref visible, value); }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            foreach (Overlay glyph in overlays)
                glyph.Color = value;
        }
    }

    public VelmMatrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            // Spare overlays are included, as Draw does not pass the transform on when it uses one
            // again. The same holds for the depth.
            foreach (Overlay glyph in overlays)
                glyph.Transform = value;
        }
    }

    public int Depth
    {
        get => depth;
        set
        {
            depth = value;
            foreach (Overlay glyph in overlays)
                glyph.Depth = value;
        }
    }

    /// <summary>Counts the glyphs that are drawn, not the characters.</summary>
    public Rect GetCharacterRect(int index) => overlays[index].ScreenRect;

    public void SetScissorRect(string name, Rect rect) => SetScissorRectWithTransform(name, rect, transform);

    public void SetScissorRectWithTransform(string name, Rect _scissorRect, VelmMatrix4x4 newTransform)
    {
        (scissorRectName, scissorRect, transform) = (name, _scissorRect, newTransform);
        foreach (Overlay glyph in overlays)
            glyph.SetScissorRectWithTransform(name, _scissorRect, newTransform);
    }

    public void RemoveScissorRect()
    {
        overlays.ForEach(glyph => glyph.RemoveScissorRect());
        scissorRectName = null;
    }

    public string? GetScissorRectName() => scissorRectName;

    /// <summary>
    /// Font and text are kept, so a later setter that draws creates new overlays.
    /// </summary>
    public virtual void Destroy() => DestroyGlyphs();

    /// <summary>Where something starts in a stretch: at its start (0), centred on a whole pixel (1) or at its end (2).</summary>
    private static float Placed(int where, float min, float max, float size) =>
        where == 0 ? min : where == 1 ? MathF.Round((min + max - size) * 0.5f) : max - size;

    private void DestroyGlyphs()
    {
        overlays.ForEach(glyph => glyph.Destroy());
        overlays.Clear();
    }

    private void DrawIfChanged(ref bool setting, bool value)
    {
        if (setting == value)
            return;
        // Written through the reference first, because Draw reads the field.
        setting = value;
        Draw();
    }

    private void PlaceByAlignment()
    {
        forcedPosition = false;
        // The alignment's remainder by 3 picks the column and its quotient the row. A value of 5
        // gives column 2 and row 1: in a rectangle from 10 to 110 across and 0 to 40 down, a text
        // of 30 by 16 starts at (80, 12).
        position = new Vector2(
            Placed((int)align % 3, scrRect.XMin, scrRect.XMax, textSize.X),
            Placed((int)align / 3, scrRect.YMin, scrRect.YMax, textSize.Y));
    }

    /// <summary>
    /// A wrapped line is aligned within the block, which is at least as wide as the rectangle was
    /// when measured. In a block of 200, a centred line of 50 starts 75 to the right of the
    /// position.
    /// </summary>
    private float StartOfLine(int line) =>
        position.X + (multiline ? Placed((int)align % 3, 0f, textSize.X, lineEndIndices[line].Width) : 0f);

    private void Draw()
    {
        if (font is null)
            return;

        (int line, int used) = (0, 0);
        (Vector2 pen, Vector2 drawnSize) = (position with { X = StartOfLine(0) }, Vector2.Zero);
        for (int i = 0; i < text.Length; i++)
        {
            // The last entry holds the text's length, which the loop index never reaches, so the
            // line number stays within the list.
            if (multiline && i == lineEndIndices[line].Index)
                pen = new Vector2(StartOfLine(++line), pen.Y + font.LineAdvance);

            Overlay? spare = used < overlays.Count ? overlays[used] : null;
            // The last character has no successor and so no kerning.
            Overlay? glyph = useKerning && i + 1 < text.Length
                ? font.DrawCharacterWithKerning(text[i], text[i + 1], color, ref pen, ref drawnSize, spare)
                : font.DrawCharacter(text[i], color, ref pen, ref drawnSize, spare);
            // The font lacks this character. The pen has not moved, and the spare overlay is
            // offered to the next one.
            if (glyph is null)
                continue;

            // A spare may have been hidden by an earlier, shorter text.
            glyph.Visibility = visible;
            if (spare is null)
                Adopt(glyph);
            used++;
        }

        // The drawn width leaves out kerning when that is off, whereas the measured one includes
        // it. A text without any drawn glyph ends with a size of zero.
        if (!multiline)
            textSize = drawnSize;
        for (; used < overlays.Count; used++)
            overlays[used].Visibility = false;
    }

    private void Adopt(Overlay glyph)
    {
        // A new overlay has missed what the setters gave to the existing ones, so it catches up
        // here.
        glyph.Transform = transform;
        if (scissorRectName is not null)
            glyph.SetScissorRect(scissorRectName, scissorRect);
        glyph.Depth = depth;
        overlays.Add(glyph);
    }
}
