using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using ShapingBuffer = HarfBuzzSharp.Buffer;

namespace Hairpin.Engine;

/// <summary>Turns characters into glyphs, in reading order, a run of one direction, face and size at a time.</summary>
/// <remarks>
/// Shapers are lent out, one to a text at a time, and kept for the next text when they come back, so that none is left
/// behind by a thread that ends.
/// </remarks>
internal sealed class Shaper : IDisposable
{
    /// <summary>From here on Unicode holds scripts whose letters may join, and which must not be spaced out.</summary>
    private const char FirstJoinedScript = '\u0590';

    /// <summary>The shapers that are not lent out, guarded by itself.</summary>
    private static readonly Stack<Shaper> Idle = [];

    private readonly ShapingBuffer buffer = new();
    private readonly Markup markup = new();
    private readonly List<byte> levels = [];
    private readonly List<FontFace> faces = [];

    /// <summary>The last shaped text, without its tags.</summary>
    public ReadOnlySpan<char> Characters => markup.Characters;

    public static Shaper Borrow()
    {
        lock (Idle)
            return Idle.TryPop(out Shaper? shaper) ? shaper : new Shaper();
    }

    public static void GiveBack(Shaper shaper)
    {
        lock (Idle)
            Idle.Push(shaper);
    }

    /// <summary>Disposes the shapers not lent out, as the program ends. One lent out is kept when it comes back.</summary>
    public static void ReleaseIdle()
    {
        lock (Idle)
        {
            while (Idle.TryPop(out Shaper? shaper))
                shaper.Dispose();
        }
    }

    public void Dispose() => buffer.Dispose();

    public void Shape(string text, in TextStyle style, List<PlacedGlyph> glyphs)
    {
        glyphs.Clear();
        markup.Read(text, style.ObeyTags);
        ChooseFaces(style.Font);
        CollectionsMarshal.SetCount(levels, Characters.Length);
        foreach (Range paragraph in Characters.Split('\n'))
        {
            (int start, int end) = (paragraph.Start.Value, paragraph.End.Value);
            Bidi.FindLevels(Characters[paragraph], CollectionsMarshal.AsSpan(levels)[paragraph]);
            while (start < end)
                start = ShapeRun(start, end, style, glyphs);
            if (end < Characters.Length)
                glyphs.Add(new PlacedGlyph(faces[end], 0, end, 0, style.Size, 0f, null));
        }
    }

    private void ChooseFaces(Font font)
    {
        FontFace preferred = FontFace.Of(font);
        faces.Clear();
        foreach (Rune rune in Characters.EnumerateRunes())
        {
            // The joiners steer the shaping of their neighbours, so they must not start a run of their own.
            FontFace face = rune.Value is 0x200C or 0x200D && faces.Count > 0 ? faces[^1]
                : rune.IsAscii || preferred.Has(rune.Value) ? preferred
                : FontFace.Fallback(rune.Value, font) ?? preferred;
            for (int i = 0; i < rune.Utf16SequenceLength; i++)
                faces.Add(face);
        }
    }

    /// <summary>Shapes the longest uniform run that begins at <paramref name="start"/>, and returns where it ends.</summary>
    private int ShapeRun(int start, int limit, in TextStyle style, List<PlacedGlyph> glyphs)
    {
        (FontFace face, byte level, float? ownSize) = (faces[start], levels[start], markup.Emphases[start].Size);
        int end = start + 1;
        while (end < limit && faces[end] == face && levels[end] == level && markup.Emphases[end].Size == ownSize)
            end++;

        bool backwards = level % 2 == 1;
        buffer.ClearContents();
        buffer.AddUtf16(Characters, start, end - start);
        buffer.Direction = backwards ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shape(buffer, style.Font.EvenDigits);
        if (backwards)
            buffer.Reverse();

        float size = ownSize ?? style.Size;
        float unit = size / FontFace.Em;
        float tracking = Characters[start] < FirstJoinedScript ? style.Font.Tracking * size : 0f;
        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> places = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            int source = (int)infos[i].Cluster;
            float advance = places[i].XAdvance * unit + tracking;
            glyphs.Add(new PlacedGlyph(face, (ushort)infos[i].Codepoint, source, level, size, advance,
                markup.Emphases[source].Color)
            {
                Position = new Vector2(places[i].XOffset, places[i].YOffset) * unit,
            });
        }
        return end;
    }
}
