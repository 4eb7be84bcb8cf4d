/*
 * Looks for gaps in the translation files and turns each into a message naming the file and the
 * English text, so a failed Assert.Empty lists what to add.
 */
using Hairpin.Content;
using Hairpin.Game;

namespace Hairpin.Tests.Services;

public sealed class TranslationFileTests
{
    [Fact]
    public void Every_language_translates_the_same_texts()
    {
        // The yardstick is the union of the files' keys, so a text counts once a single file has
        // it.
        HashSet<string> all = [.. Translations.Files.Keys.SelectMany(language => Translations.Of(language).Entries.Keys)];
        Assert.Empty(Translations.Files.SelectMany(file =>
            all.Except(Translations.Of(file.Key).Entries.Keys).Select(english => $"{file.Value} lacks \"{english}\"")));
    }

    [Fact]
    public void Every_language_can_say_why_progress_is_not_kept()
    {
        string[] texts =
        [
            ProgressKeeping.Notice, ProgressKeeping.UnreadableFile,
            .. Enum.GetValues<WriteFault>().Select(ProgressKeeping.ReasonOf).OfType<string>(),
        ];
        // A missing key falls back to the English itself, so absent and untranslated entries are
        // caught by one comparison.
        Assert.Empty(Translations.Files.SelectMany(file => texts
            .Where(english => Translations.Of(file.Key).Entries.GetValueOrDefault(english, english) == english)
            .Select(english => $"{file.Value} lacks \"{english}\"")));
    }
}
