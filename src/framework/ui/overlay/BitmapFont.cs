namespace Velm.UI;

/// <summary>Glyph pictures on pages, with their advances and kerning. It measures texts and places an overlay for a glyph.</summary>
internal sealed class BitmapFont : Component
{
    /// <summary>A wrapped line may end after any of these.</summary>
    internal const string lineEndingChars = "\n\t .,;:-";

    /// <summary>Ends in "@x2" for the high-resolution variant.</summary>
    public string fontName = "";

    public string fontFace = "";
    public float fontSize;
    public float lineHeight;
    public CharacterDesc[] chars = [];
    public CharsKerning[] kernings = [];
    public Texture[] pages = [];
    public int capacityPerPage;
    public Padding padding;

    /// <summary>Pixels added to every advance.</summary>
    public float extraSpacing;

    private readonly Dictionary<int, CharacterDesc> charsDict = [];
    private readonly Dictionary<(int First, int Second), float> kernHash = [];
    private OverlaysBatch[] batches = [];

    /// <summary>From one line to the next on this screen, in pixels.</summary>
    internal float LineAdvance => lineHeight * Scale.Y;

    private static Vector2 Scale => UIManager_OLD.Instance?.AssetScale ?? Vector2.One;

    /// <summary>Registers a batch for each page with the manager.</summary>
    public void Initialize()
    {
        charsDict.Clear();
        kernHash.Clear();
        foreach (CharacterDesc glyph in chars)
            charsDict[glyph.code] = glyph;
        foreach (CharsKerning pair in kernings)
            kernHash.TryAdd((pair.firstChar, pair.secondChar), pair.amount);
        batches = [.. pages.Select((page, i) => UIManager_OLD.Required.RegisterBatch($"{fontName}_{i + 1}", capacityPerPage, page))];
    }

    public OverlaysBatch GetBatch(int index) => batches[index];

    public bool HasCharacter(char c) => charsDict.ContainsKey(c);

    /// <summary>On one line, line feeds or not.</summary>
    public Vector2 GetTextSize(string text)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
            width += AdvanceAt(text, i);
        return new Vector2(width, LineAdvance);
    }

    /// <summary>Wraps a text. Each line is given as the index at which the next one starts and its own width.</summary>
    public Vector2 GetMultilineTextSize(string text, float maxWidth, out List<(int Index, float Width)> lineEndIndices)
    {
        lineEndIndices = [];
        float[] widthUpTo = new float[text.Length];
        (float width, float widest, int lineStart) = (0f, maxWidth, 0);
        for (int i = 0; i < text.Length; i++)
        {
            widthUpTo[i] = width += AdvanceAt(text, i);
            if (text[i] != '\n' && width <= maxWidth)
                continue;

            if (FindLineEnd(text, widthUpTo, lineStart, i, maxWidth) is not { } end)
            {
                widest = MathF.Max(widest, width);
                continue;
            }

            // A space after the break stays on the old line, provided that it has been measured.
            int last = end < i && text[end + 1] == ' ' ? end + 1 : end;
            lineStart = last + 1;
            lineEndIndices.Add((lineStart, widthUpTo[last]));
            for (int carried = lineStart; carried <= i; carried++)
                widthUpTo[carried] -= widthUpTo[end];
            width -= widthUpTo[end];
        }
        lineEndIndices.Add((text.Length, width));
        return new Vector2(MathF.Max(widest, 0f), lineEndIndices.Count * LineAdvance);
    }

    /// <summary>Shows a glyph in the given overlay, or a new one, and advances the pen. None for a character that it lacks.</summary>
    public Overlay? DrawCharacter(char c, Color color, ref Vector2 position, ref Vector2 textSize, Overlay? overlay) =>
        Draw(c, 0f, color, ref position, ref textSize, overlay);

    /// <inheritdoc cref="DrawCharacter"/>
    public Overlay? DrawCharacterWithKerning(char c0, char c1, Color color, ref Vector2 position, ref Vector2 textSize,
        Overlay? overlay) =>
        Draw(c0, kernHash.GetValueOrDefault((c0, c1)), color, ref position, ref textSize, overlay);

    private static int? FindLineEnd(string text, float[] widthUpTo, int lineStart, int from, float maxWidth)
    {
        for (int i = from; i > lineStart; i--)
        {
            if (!lineEndingChars.Contains(text[i]))
                continue;
            if (widthUpTo[i] <= maxWidth)
                return i;
            Log.Info($"newLineEndIndex: {i}, lastLineEndIndex: {lineStart}");
        }
        return null;
    }

    private float AdvanceAt(string text, int i) => charsDict.TryGetValue(text[i], out CharacterDesc? glyph)
        ? Advance(glyph, i + 1 < text.Length ? kernHash.GetValueOrDefault((text[i], text[i + 1])) : 0f)
        : 0f;

    private float Advance(CharacterDesc glyph, float kerning) => (kerning + glyph.offset.X + glyph.xAdvance + extraSpacing) * Scale.X;

    private Overlay? Draw(char c, float kerning, Color color, ref Vector2 position, ref Vector2 textSize, Overlay? overlay)
    {
        if (!charsDict.TryGetValue(c, out CharacterDesc? glyph))
            return null;

        (Vector2 corner, Vector2 size) = (position + glyph.offset * Scale, glyph.rect.Size * Scale);
        var place = new Rect(corner.X, corner.Y, size.X, size.Y);
        float advance = Advance(glyph, kerning);
        position.X += advance;
        textSize = new Vector2(textSize.X + advance, LineAdvance);
        if (overlay is null)
            return new Overlay(batches[glyph.batchIndex], Matrix4x4.Identity, place, glyph.rect, color);

        overlay.TakeImageFrom(batches[glyph.batchIndex]);
        (overlay.ScreenRect, overlay.ImageRect, overlay.Color) = (place, glyph.rect, color);
        return overlay;
    }

    /// <summary>A glyph's place on its page and its offset from the pen. The pen moves on by the offset and the advance.</summary>
    public sealed record CharacterDesc(int code, Rect rect, Vector2 offset, int batchIndex, float xAdvance);

    /// <summary>Pixels added to the first character's advance when the second follows it.</summary>
    public sealed record CharsKerning(int firstChar, int secondChar, float amount);
}
