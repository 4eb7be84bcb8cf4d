using Hairpin.Game;

namespace Quarl;

public sealed partial class RaceUI
{
    /// <summary>How many times faster the screen darkens on leaving than it cleared on arriving.</summary>
    private const float ExitFadeFactor = 5f;

    /// <summary>The loading page is up. A pause now would stop the fade that leads to the next scene.</summary>
    internal bool IsLeaving { get; private set; }

    /// <summary>Runs the race again; in a championship, the same duel.</summary>
    public void Restart()
    {
        PrepareToLeave();
        if (!TryFadeTo(Stage.SceneName))
            Stage.Reload();
    }

    /// <summary>Exits, and has the menu open on its choice of tracks.</summary>
    public void Next()
    {
        if (Game.currentGameMode is GameMode.CAREER or GameMode.FREE)
        {
            Preferences.SetInt(Game.currentGameMode == GameMode.CAREER ? StoredKeys.OpenTrackPage : StoredKeys.OpenFreeTrackPanel, 1);
            Preferences.Save();
        }
        Exit();
    }

    /// <summary>Goes to the menu. A championship that is left this way is over, and its fee is lost.</summary>
    public void Exit()
    {
        Game.tournmentState = TournmentState.QuarterFinal;
        PrepareToLeave();
        GoTo(menuScene);
    }

    /// <summary>Starts <see cref="ScreenFadeOut"/> on the HUD.</summary>
    public void FadeFromBlack(float speed) => Run(ScreenFadeOut(speed));

    public IEnumerable<Wait> ScreenFadeOut(float speed)
    {
        if (screenFade is not { Alpha: <= 0f } cover)
            yield break;

        for (cover.Alpha = 1f; cover.Alpha > 0f; cover.Alpha -= speed * Clock.DeltaTime)
            yield return Wait.Frame;
    }

    /// <summary>Darkens the screen, and then loads a scene.</summary>
    public IEnumerable<Wait> ScreenFadeIn(float speed, string scene)
    {
        if (screenFade is { } cover)
        {
            for (cover.Alpha = 0f; cover.Alpha < 1f; cover.Alpha += speed * Clock.DeltaTime)
                yield return Wait.Frame;
        }
        Stage.LoadInBackground(scene);
    }

    /// <summary>The delay is in real time.</summary>
    public IEnumerable<Wait> LoadScene(string sceneName, float delay)
    {
        yield return Wait.RealSeconds(delay);
        GoTo(sceneName);
    }

    private void PrepareToLeave()
    {
        if (Race?.raceState == RaceManager.RaceState.Paused)
            PauseResume();

        // A paused replay stops time too, and the fade would never end.
        Clock.TimeScale = 1f;
        (IsLeaving, Listener.Paused) = (true, true);
        loadingPanel.IfExists()?.SetActive(true);
    }

    private void GoTo(string scene)
    {
        if (!TryFadeTo(scene))
            Stage.LoadInBackground(scene);
    }

    private bool TryFadeTo(string scene)
    {
        if (!fadeOnExit || screenFade is null)
            return false;

        Run(ScreenFadeIn(fadeSpeed * ExitFadeFactor, scene));
        return true;
    }
}
