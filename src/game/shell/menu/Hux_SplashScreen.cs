using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Runs the splash: loads the save file, offers the languages on the first launch, and goes on to the menu.</summary>
public sealed class Hux_SplashScreen : Component
{
    private const string LanguageOfferedKey = StoredKeys.LanguageOffered;
    private const int FramesPerSecond = 300;
    private const float FadeSeconds = 1f;

    public string NextSceneName = "BikeMenu";
    public Label? versionNoText;

    /// <summary>Not read: <see cref="NextSceneName"/> decides.</summary>
    public Scenes NextScene;

    /// <summary>The splash does not wait for it, so it has to outlive the scene.</summary>
    public SceneObject? languageSelectScreen;

    /// <summary>Seconds that the splash stays.</summary>
    public float WaitTime;

    protected override void OnStart()
    {
        (Clock.TimeScale, Listener.Paused) = (1f, false);
        (App.FrameRateTarget, App.KeepScreenAwake) = (FramesPerSecond, true);
        GameManager.LoadSaveOnce();
        ScreenFader.Instance?.FadeOut(FadeSeconds);
        versionNoText?.Text = string.Format(Localisation.Translate("Current Version:  {0}"), App.Version);
        Stage.Expect(NextSceneName);
        Run(Linger());
    }

    private IEnumerable<Wait> Linger()
    {
        yield return Wait.Seconds(WaitTime / 2f);
        if (languageSelectScreen.Exists() && Preferences.GetInt(LanguageOfferedKey) == 0)
        {
            languageSelectScreen.SetActive(true);
            Preferences.SetInt(LanguageOfferedKey, 1);
            Preferences.Save();
        }
        Hux_AdsManager.ShowBanner(0, "SplashScreen");
        yield return Wait.Seconds(WaitTime / 2f);
        Stage.LoadInBackground(NextSceneName);
    }
}
