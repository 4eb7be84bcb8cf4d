/*
 * Splits a label's text into the characters to show and an emphasis for each, two lists that Read
 * fills in step. Opening tags push onto a stack for colour or size and closing tags pop it, so the
 * innermost open tag counts. Read empties everything first, so no unclosed tag carries over to the
 * next text.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Hairpin.Engine;

/// <summary>What the tags around a character ask for; null where the label's own setting holds.</summary>
internal readonly record struct Emphasis(float? Size, Color? Color);

/// <summary>A text with its <c>color</c> and <c>size</c> tags taken out. Anything else in angle brackets is plain text.</summary>
internal sealed class Markup
{
    private const string ColorTag = "color=";
    private const string SizeTag = "size=";

    private readonly List<char> characters = [];
    private readonly Stack<float?> sizes = [];
    private readonly Stack<Color?> colors = [];

    /// <summary>
    /// A view of the list's own storage, so don't hold on to it across a Read.
    /// </summary>
    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    /// <summary>One for each character.</summary>
    public List<Emphasis> Emphases { get; } = [];

    public void Read(ReadOnlySpan<char> text, bool obeyTags)
    {
        characters.Clear();
        Emphases.Clear();
        sizes.Clear();
        colors.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            // Only the nearest '>' is tried. In "a < b <color=red>" the first '<' gives " b
            // <color=red", which is refused and stays text; the second is then tried by itself.
            if (obeyTags && text[i] == '<' && text[i..].IndexOf('>') is > 0 and int end && TryObey(text.Slice(i + 1, end - 1)))
            {
                i += end;
            }
            else if (text[i] != '\r')
            {
                characters.Add(text[i] == '\t' ? ' ' : text[i]);
                Emphases.Add(new Emphasis(sizes.TryPeek(out float? size) ? size : null,
                    colors.TryPeek(out Color? color) ? color : null));
            }
        }
    }

    private static Color? ParseColor(ReadOnlySpan<char> name) => name switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "grey" => Color.Grey,
        "red" => Color.Red,
        "green" or "lime" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        "orange" => Color.Hex(0xFFA500),
        "cyan" => Color.Hex(0x00FFFF),
        _ => Color.TryParse(name, out Color color) ? color : null,
    };

    private bool TryObey(ReadOnlySpan<char> tag)
    {
        // With nothing left to close, the pop fails and the tag is shown as text.
        if (tag is "/color")
            return colors.TryPop(out _);
        if (tag is "/size")
            return sizes.TryPop(out _);

        // Quotes are trimmed from colours only. A size must be whole and fit 0 to 65535, so
        // size=12.5 stays text.
        if (tag.StartsWith(ColorTag) && ParseColor(tag[ColorTag.Length..].Trim("\"'")) is { } color)
            colors.Push(color);
        else if (tag.StartsWith(SizeTag) && ushort.TryParse(tag[SizeTag.Length..], CultureInfo.InvariantCulture, out ushort size))
            sizes.Push(size);
        else
            return false;
        return true;
    }
}
