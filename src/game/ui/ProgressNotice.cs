using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>
/// Tells the player, in the current language, that progress cannot be kept and why, for as long as that lasts. It sits on an
/// object that stays active, and shows and hides another.
/// </summary>
public sealed class ProgressNotice : Component
{
    /// <summary>Real seconds between looks at the disk's state, which the writer thread may change at any time.</summary>
    private const float CheckSeconds = 0.25f;

    /// <summary>Shown while progress cannot be kept, and holds <see cref="text"/>.</summary>
    public SceneObject? notice;

    public Label? text;

    private string? shownReason;
    private float nextCheck;

    protected override void OnEnable()
    {
        Localisation.LanguageChanged += Retell;
        Retell();
    }

    protected override void OnAfterFrame()
    {
        // Real time, since the result panel may stand over a paused race.
        if (Clock.RealTime < nextCheck)
            return;

        nextCheck = Clock.RealTime + CheckSeconds;
        if (ProgressKeeping.Trouble != shownReason)
            Retell();
    }

    protected override void OnDisable() => Localisation.LanguageChanged -= Retell;

    /// <summary>The text is put together here, not by a translated label, since the reason is a text of its own.</summary>
    private void Retell()
    {
        shownReason = ProgressKeeping.Trouble;
        notice.IfExists()?.SetActive(shownReason is not null);
        if (shownReason is null || !text.Exists())
            return;

        string line = string.Format(Localisation.Translate(ProgressKeeping.Notice), Localisation.Translate(shownReason));
        text.Text = Localisation.Current == Language.Arabic
            ? RightToLeft.Shape(line, keepDiacritics: false, easternDigits: false)
            : line;
    }
}
