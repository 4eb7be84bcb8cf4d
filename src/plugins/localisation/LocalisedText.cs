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

    /// <summary>
    /// Turns a translation into the form that is shown, such as a shaped one. It is applied each time a translation is written,
    /// so a text shown again or set anew keeps that form.
    /// </summary>
    public Func<string, string>? Style { get; set; }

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
    public void Apply()
    {
        string translation = Localisation.Translate(Authored());
        Show(Style?.Invoke(translation) ?? translation);
    }

    /// <summary>Shows the English text until the next change of language or the next <see cref="Apply"/>.</summary>
    public void RestoreAuthoredText() => Show(Authored());

    private string Authored()
    {
        label ??= Require<Label>();
        if (label.Text != shown)
            authored = label.Text;
        return authored;
    }

    private void Show(string text) => label?.Text = shown = text;
}
