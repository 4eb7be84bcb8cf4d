namespace Hairpin.Plugins;

/// <summary>
/// Keeps the label on its object in the current language. The label is given its English text, by the scene or later by code, and
/// shows the translation from the end of that frame on.
/// </summary>
public sealed class LocalisedText : Component
{
    private Label? label;
    private string authored = "";
    private string? shown;

    protected override void OnEnable()
    {
        Localisation.LanguageChanged += Apply;
        Apply();
    }

    protected override void OnAfterFrame()
    {
        if (label?.Text != shown)
            Apply();
    }

    protected override void OnDisable() => Localisation.LanguageChanged -= Apply;

    /// <summary>Shows the text of the current language.</summary>
    public void Apply() => Show(Localisation.Translate(Authored()));

    /// <summary>Shows the English text until the next change of language or the next <see cref="Apply"/>.</summary>
    public void RestoreAuthoredText() => Show(Authored());

    /// <summary>Shows another form of the same text, such as a shaped one, without taking it for a new English text.</summary>
    public void Restyle(Func<string, string> style) => Show(style(Localisation.Translate(Authored())));

    private string Authored()
    {
        label ??= Require<Label>();
        if (label.Text != shown)
            authored = label.Text;
        return authored;
    }

    private void Show(string text) => label?.Text = shown = text;
}
