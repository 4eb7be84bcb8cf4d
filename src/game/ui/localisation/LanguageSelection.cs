using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>
/// Stores the player's language and switches to it. It saves at once, so it belongs in a scene that has run
/// <see cref="GameManager.LoadSaveOnce"/>.
/// </summary>
public sealed class LanguageSelection : Component
{
    public Action? onLenguageChange;

    /// <param name="language">The name of a <see cref="Language"/>, in any case; "Unknown" for Hindi.</param>
    public void SelectLanguage(string language)
    {
        if (SaveData.Instance.language == Language.Arabic)
            Stage.All<LocalisedText>().ForEach(Reset);

        Language chosen = SaveData.Instance.language = Localisation.Parse(language);
        Hux_SaveLoad.SaveProgress();
        Localisation.SetLanguage(chosen);
        if (chosen == Language.Arabic)
            Stage.All<ArabicFixAdon>().ForEach(hook => hook.Run(hook.DoFix()));
        onLenguageChange?.Invoke();
    }

    private static void Reset(LocalisedText text)
    {
        Log.Info("Resetting.........");
        text.RestoreAuthoredText();
    }
}
