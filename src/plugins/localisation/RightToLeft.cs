using System.Text;

namespace Hairpin.Plugins;

/// <summary>Prepares an Arabic text for showing. Joining the letters and ordering them is left to the engine's text layout.</summary>
public static class RightToLeft
{
    /// <summary>Invisible; makes a line run from the right even when it begins with a number or a Latin word.</summary>
    public const char Mark = '\u200F';

    private const char EasternZero = '\u0660';

    /// <summary>Shaping a shaped text changes nothing. Markup tags are left as they are.</summary>
    public static string Shape(string text, bool keepDiacritics, bool easternDigits) =>
        string.Join('\n', text.Split('\n').Select(line => ShapeLine(line, keepDiacritics, easternDigits)));

    private static string ShapeLine(string line, bool keepDiacritics, bool easternDigits)
    {
        var shaped = new StringBuilder();
        if (line.Any(IsArabicLetter) && line[0] != Mark)
            shaped.Append(Mark);

        int tagEnd = -1;
        for (int i = 0; i < line.Length; i++)
        {
            char letter = line[i];
            if (letter == '<')
                tagEnd = line.IndexOf('>', i);
            if (easternDigits && i > tagEnd && char.IsAsciiDigit(letter))
                shaped.Append((char)(EasternZero + letter - '0'));
            else if (keepDiacritics || !IsDiacritic(letter))
                shaped.Append(letter);
        }
        return shaped.ToString();
    }

    private static bool IsArabicLetter(char letter) => letter is >= '\u0621' and <= '\u064A';

    private static bool IsDiacritic(char letter) => letter is (>= '\u064B' and <= '\u0652') or '\u0670';
}
