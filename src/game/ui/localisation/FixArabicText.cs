using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Shapes the Arabic text of the label on its object, once, shortly after it starts.</summary>
public sealed class FixArabicText : Component
{
    private const float SettleSeconds = 0.1f;

    public Label? textComponent;

    /// <summary>Keep the diacritic marks.</summary>
    public bool tashkeel;

    /// <summary>Show digits as Eastern Arabic numerals.</summary>
    public bool hinduNumbers;

    public bool fixAtStart = true;

    protected override void OnCreate() => textComponent = Get<Label>();

    protected override void OnStart() => Run(ShapeSoon());

    private IEnumerable<Wait> ShapeSoon()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        if (!fixAtStart || !textComponent.Exists() || SaveData.Instance.language != Language.Arabic)
            yield break;

        if (Get<LocalisedText>() is { } localised)
            localised.Restyle(Shape);
        else
            textComponent.Text = Shape(textComponent.Text);
    }

    private string Shape(string text) => RightToLeft.Shape(text, tashkeel, hinduNumbers);
}
