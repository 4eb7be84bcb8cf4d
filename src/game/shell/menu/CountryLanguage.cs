using Hairpin.Plugins;

namespace Quarl;

/// <summary>The flag that stands for a language in the menu.</summary>
public sealed record CountryLanguage(Language language, Sprite? flag);
