using System.Text.RegularExpressions;

namespace Hairpin.Plugins;

/// <summary>
/// The texts of one language by their English text. As a file it has a line <c>English => translation</c> for each text, with
/// <c>\n</c> for a line break; empty lines and lines that start with <c>//</c> are skipped.
/// </summary>
public sealed partial class TranslationTable
{
    private const string Separator = " => ";

    private readonly Dictionary<string, string> entries = [];

    public IReadOnlyDictionary<string, string> Entries => entries;

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder { get; }

    /// <exception cref="InvalidDataException">With the name and the line of the first mistake.</exception>
    public static TranslationTable Parse(string name, string text)
    {
        var table = new TranslationTable();
        string[] lines = text.Split('\n', StringSplitOptions.TrimEntries);
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length > 0 && !lines[i].StartsWith("//", StringComparison.Ordinal) && table.Add(lines[i]) is { } mistake)
                throw new InvalidDataException($"{name}, line {i + 1}: {mistake}");
        }
        return table;
    }

    /// <summary>Returns what is wrong with the line, or null.</summary>
    private string? Add(string line)
    {
        if (line.Replace(@"\n", "\n").Split(Separator) is not [var english, var translation])
            return $"a line is written \"English{Separator}translation\".";

        (english, translation) = (english.Trim(' '), translation.Trim(' '));
        if (!PlaceholdersOf(english).SetEquals(PlaceholdersOf(translation)))
            return "the translation must have the same {0}, {1}... as the English text.";
        if (!entries.TryAdd(english, translation) && entries[english] != translation)
            return $"\"{english}\" is already translated as \"{entries[english]}\".";
        return null;
    }

    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];
}
