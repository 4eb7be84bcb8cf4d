using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Gives a localised text a <see cref="FixArabicText"/> once the language is Arabic.</summary>
public sealed class ArabicFixAdon : Component
{
    private const float SettleSeconds = 0.1f;

    private static bool IsArabic => SaveData.Instance.language == Language.Arabic;

    protected override void OnEnable()
    {
        if (IsArabic)
        {
            Run(DoFix());
        }
        else if (Get<LocalisedText>() is { } text)
        {
            text.RestoreAuthoredText();
            text.Apply();
        }
    }

    public IEnumerable<Wait> DoFix()
    {
        // Real time, since a text first shown on a paused game would otherwise wait for the game to go on.
        yield return Wait.RealSeconds(SettleSeconds);
        if (IsArabic && !Has<FixArabicText>())
            Owner.Add<FixArabicText>();
    }
}
