using Hairpin.Content;

namespace Hairpin.Tests.Services;

public sealed class TranslationFileTests
{
    [Fact]
    public void Every_language_translates_the_same_texts()
    {
        HashSet<string> all = [.. Translations.Files.Keys.SelectMany(language => Translations.Of(language).Entries.Keys)];
        Assert.Empty(Translations.Files.SelectMany(file =>
            all.Except(Translations.Of(file.Key).Entries.Keys).Select(english => $"{file.Value} lacks \"{english}\"")));
    }
}
