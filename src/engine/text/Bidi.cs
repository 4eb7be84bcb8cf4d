using System.Globalization;

namespace Hairpin.Engine;

/// <summary>
/// The part of the Unicode bidirectional algorithm that labels need: letters of both directions, numbers and what lies
/// between them, but no explicit embedding. Even levels run left to right, odd ones right to left.
/// </summary>
internal static class Bidi
{
    private const byte Neutral = 0;
    private const byte LeftToRight = 1;
    private const byte RightToLeft = 2;
    private const byte Number = 3;
    private const char RightToLeftMark = '\u200F';

    /// <summary>Fills in a level for each character of a paragraph, whose first letter decides its direction.</summary>
    public static void FindLevels(ReadOnlySpan<char> text, Span<byte> levels)
    {
        Span<byte> kinds = levels;
        Classify(text, kinds);
        if (!kinds.Contains(RightToLeft))
        {
            levels.Clear();
            return;
        }

        byte paragraph = kinds[kinds.IndexOfAny(LeftToRight, RightToLeft)];
        JoinNumbers(text, kinds, paragraph);
        ResolveNeutrals(kinds, paragraph);
        foreach (ref byte kind in kinds)
            kind = (byte)(kind == RightToLeft ? 1 : kind == LeftToRight && paragraph == LeftToRight ? 0 : 2);
    }

    /// <summary>Puts one line's glyphs from reading order into left-to-right order.</summary>
    public static void Reorder(Span<PlacedGlyph> line)
    {
        for (int level = 2; level > 0; level--)
        {
            for (int start = 0; start < line.Length; start++)
            {
                int end = start;
                while (end < line.Length && line[end].Level >= level)
                    end++;
                line[start..end].Reverse();
                start = end;
            }
        }
    }

    private static bool IsRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC');

    private static void Classify(ReadOnlySpan<char> text, Span<byte> kinds)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool isMark = char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
            kinds[i] = isMark && i > 0 ? kinds[i - 1]
                : c == RightToLeftMark ? RightToLeft
                : char.IsDigit(c) ? Number
                : !char.IsLetter(c) ? Neutral
                : IsRightToLeft(c) ? RightToLeft : LeftToRight;
        }
    }

    /// <summary>
    /// Separators and signs belong to their number, and a number that follows left-to-right letters is one of them.
    /// </summary>
    private static void JoinNumbers(ReadOnlySpan<char> text, Span<byte> kinds, byte paragraph)
    {
        byte lastLetter = paragraph;
        for (int i = 0; i < text.Length; i++)
        {
            bool follows = i > 0 && char.IsDigit(text[i - 1]);
            bool precedes = i + 1 < text.Length && char.IsDigit(text[i + 1]);
            bool joins = text[i] is '.' or ',' or ':' or '/'
                ? follows && precedes
                : text[i] is '%' or '#' or '$' or '+' or '-' && (follows || precedes);
            if (kinds[i] == Number || joins)
                kinds[i] = lastLetter == LeftToRight ? LeftToRight : Number;
            else if (kinds[i] != Neutral)
                lastLetter = kinds[i];
        }
    }

    /// <summary>Spaces and punctuation take the direction that surrounds them, or else the paragraph's.</summary>
    private static void ResolveNeutrals(Span<byte> kinds, byte paragraph)
    {
        while (kinds.IndexOf(Neutral) is >= 0 and int start)
        {
            int length = kinds[start..].IndexOfAnyExcept(Neutral);
            int before = start == 0 ? paragraph : Math.Min(kinds[start - 1], RightToLeft);
            int after = length < 0 ? paragraph : Math.Min(kinds[start + length], RightToLeft);
            (length < 0 ? kinds[start..] : kinds.Slice(start, length)).Fill(before == after ? (byte)before : paragraph);
        }
    }
}
