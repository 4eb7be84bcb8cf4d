namespace Hairpin.Plugins;

/// <summary>The current language and its texts. The English text is the key, and stands in for any missing translation.</summary>
public static class Localisation
{
    private static TranslationTable? table;

    public static event Action? LanguageChanged;

    public static Language Current { get; private set; } = Language.English;

    /// <summary>The asset path at which the content registers a language's <see cref="TranslationTable"/>.</summary>
    public static string TablePath(Language language) => $"Languages/{language}";

    public static void SetLanguage(Language language)
    {
        Current = language;
        table = Assets.Load<TranslationTable>(TablePath(language));
        LanguageChanged?.Invoke();
    }

    public static string Translate(string english) => table?.Entries.GetValueOrDefault(english) ?? english;

    /// <summary>Takes a name in any case. Unlike the usual parser it takes no number and no list of names.</summary>
    /// <exception cref="ArgumentException">There is no such language.</exception>
    public static Language Parse(string name) => Enum.GetNames<Language>().Contains(name, StringComparer.OrdinalIgnoreCase)
        ? Enum.Parse<Language>(name, ignoreCase: true)
        : throw new ArgumentException($"There is no language called \"{name}\".", nameof(name));
}
