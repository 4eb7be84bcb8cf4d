/*
 * Ties translated languages to their text files and offers the parsed tables to Assets. Install
 * registers a loader per entry, and that loader goes through Of, which parses inside
 * Recipes.Cached with the language as key.
 */
using Hairpin.Plugins;

namespace Hairpin.Content;

/// <summary>The languages that the game speaks besides English, each with a file under <c>data/languages/</c>.</summary>
public static class Translations
{
    /// <summary>
    /// Install registers exactly these keys; the Hindi file is found under Language.Unknown.
    /// </summary>
    public static IReadOnlyDictionary<Language, string> Files { get; } = new Dictionary<Language, string>
    {
        [Language.French] = "languages/french.txt",
        [Language.Spanish] = "languages/spanish.txt",
        [Language.Arabic] = "languages/arabic.txt",
        [Language.Unknown] = "languages/hindi.txt",
    };

    /// <summary>
    /// A language without an entry in Files makes the lookup throw when the recipe runs.
    /// </summary>
    public static TranslationTable Of(Language language) =>
        Recipes.Cached(language, () => TranslationTable.Parse($"data/{Files[language]}", DataFiles.Text(Files[language])));

    public static void Install()
    {
        foreach (Language language in Files.Keys)
            Assets.Register(Localisation.TablePath(language), () => Of(language));
    }
}
