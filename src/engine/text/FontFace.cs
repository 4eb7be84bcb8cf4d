using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using ShapingBuffer = HarfBuzzSharp.Buffer;
using ShapingFont = HarfBuzzSharp.Font;

namespace Hairpin.Engine;

/// <summary>
/// One installed font file: which characters it has, how they combine, and their outlines. Safe on any thread, and once
/// disposed it refuses every use rather than touch what it let go of.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>The size of the em in which glyphs are shaped and outlined.</summary>
    public const int Em = 1024;

    /// <summary>Tried before the system's own choice, which is often a calligraphic face that does not match the rest.</summary>
    private const string FallbackFamilies =
        "Noto Sans Arabic, Noto Sans Devanagari, Segoe UI, Nirmala UI, Geeza Pro, Kohinoor Devanagari";

    private static readonly Feature[] EvenDigits = [new(new Tag('t', 'n', 'u', 'm'), 1)];
    private static readonly ConcurrentDictionary<(string Families, int Weight, bool Italic), FontFace> Preferred = new();
    private static readonly ConcurrentDictionary<(int Character, bool Bold), FontFace?> Fallbacks = new();
    private static readonly ConcurrentDictionary<(string Family, int Weight, SKFontStyleSlant Slant), FontFace> Loaded = new();

    private readonly Lock gate = new();
    private readonly SKFont outlines;
    private readonly ShapingFont shaper;
    private readonly Dictionary<ushort, SKPath> paths = [];
    private bool disposed;

    private FontFace(SKTypeface typeface)
    {
        outlines = new SKFont(typeface, Em) { Hinting = SKFontHinting.None };
        using Blob blob = typeface.OpenStream(out int index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        shaper = new ShapingFont(face);
        shaper.SetScale(Em, Em);
        shaper.SetFunctionsOpenType();
    }

    public static FontFace Of(Font font) => Preferred.GetOrAdd((font.Families, font.Weight, font.Italic), static wanted =>
    {
        SKFontStyle style = Style(wanted.Weight, wanted.Italic);
        return Load(Installed(wanted.Families, style).FirstOrDefault() ?? SKTypeface.FromFamilyName(null, style)
            ?? SKTypeface.Default);
    });

    /// <summary>An upright face that has the character, if any is installed.</summary>
    public static FontFace? Fallback(int character, Font font) =>
        Fallbacks.GetOrAdd((character, font.Weight > Font.RegularWeight + 100), static wanted =>
        {
            SKFontStyle style = Style(wanted.Bold ? Font.BoldWeight : Font.RegularWeight, italic: false);
            return Installed(FallbackFamilies, style).Select(Load).FirstOrDefault(face => face.Has(wanted.Character))
                ?? (SKFontManager.Default.MatchCharacter(null, style, null, wanted.Character) is { } match ? Load(match) : null);
        });

    /// <summary>Disposes and forgets every face, as the program ends. Text shaped afterwards loads its faces again.</summary>
    public static void ReleaseAll()
    {
        foreach ((string, int, SKFontStyleSlant) key in Loaded.Keys)
        {
            if (Loaded.TryRemove(key, out FontFace? face))
                face.Dispose();
        }
        Preferred.Clear();
        Fallbacks.Clear();
    }

    public bool Has(int character)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return shaper.TryGetNominalGlyph(character, out _);
        }
    }

    public void Shape(ShapingBuffer buffer, bool evenDigits)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            shaper.Shape(buffer, evenDigits ? EvenDigits : []);
        }
    }

    /// <summary>
    /// With y down and the origin on the baseline. The path is shared: do not change it. It outlives the face for as long as
    /// anyone holds it, since a copy for each glyph drawn would cost more than painting it.
    /// </summary>
    public SKPath Outline(ushort glyph)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!paths.TryGetValue(glyph, out SKPath? path))
                paths[glyph] = path = outlines.GetGlyphPath(glyph) ?? new SKPath();
            return path;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;

            // The outlines are left to their finalisers, since another thread may still be drawing with one of them.
            disposed = true;
            shaper.Dispose();
            outlines.Dispose();
            paths.Clear();
        }
    }

    private static SKFontStyle Style(int weight, bool italic) =>
        new(weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    private static IEnumerable<SKTypeface> Installed(string families, SKFontStyle style) => families
        .Split(',', StringSplitOptions.TrimEntries)
        .Select(family => SKFontManager.Default.MatchFamily(family, style))
        .OfType<SKTypeface>();

    /// <summary>Of two threads that load the same face at once, one keeps the face that the other made.</summary>
    private static FontFace Load(SKTypeface typeface)
    {
        (string, int, SKFontStyleSlant) key = (typeface.FamilyName, typeface.FontWeight, typeface.FontSlant);
        if (Loaded.TryGetValue(key, out FontFace? known))
            return known;

        var made = new FontFace(typeface);
        FontFace kept = Loaded.GetOrAdd(key, made);
        if (kept != made)
            made.Dispose();
        return kept;
    }
}
