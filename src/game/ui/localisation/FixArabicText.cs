using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>
/// Shapes the Arabic text of the label on its object shortly after it starts. On a localised label it then shapes every
/// translation that is written, so that a text shown again or set anew keeps its form.
/// </summary>
public sealed class FixArabicText : Component
{
    private const float SettleSeconds = 0.1f;

    public Label? textComponent;

    /// <summary>Keep the diacritic marks.</summary>
    public bool tashkeel;

    /// <summary>Show digits as Eastern Arabic numerals.</summary>
    public bool hinduNumbers;

    public bool fixAtStart = true;

    private LocalisedText? localised;

    private static bool IsArabic => SaveData.Instance.language == Language.Arabic;

    protected override void OnCreate() => textComponent = Get<Label>();

    protected override void OnStart() => Run(ShapeSoon());

    protected override void OnDestroy()
    {
        if (localised.Exists())
            localised.Style = null;
    }

    private IEnumerable<Wait> ShapeSoon()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        if (!fixAtStart || !textComponent.Exists())
            yield break;

        if (Get<LocalisedText>() is { } text)
        {
            (localised = text).Style = Shape;
            if (IsArabic)
                text.Apply();
        }
        else if (IsArabic)
        {
            textComponent.Text = Shape(textComponent.Text);
        }
    }

    /// <summary>Leaves the texts of other languages alone, whose digits must stay Western.</summary>
    private string Shape(string text) => IsArabic ? RightToLeft.Shape(text, tashkeel, hinduNumbers) : text;
}
