/*
 * Takes a race from the countdown to the moment the vehicles obey their drivers. Countdown is a
 * coroutine that switches the state to Racing behind a fade, shows the numbers, and then calls Go
 * behind a second fade. Go shows the signal and calls StartRace, which releases the racers, starts
 * the replay recording and sets raceStarted. A time trial leaves Countdown at once and needs
 * another caller for Go or StartRace.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Quarl;

public sealed partial class RaceManager
{
    private const float OpeningFadeSeconds = 3f;
    private const float SecondsPerNumber = 3f;
    private const float NumberUsedUp = 0.01f;
    private const float GoFadeSeconds = 1f;
    private const float GoShownSeconds = 2f;

    public IEnumerable<Wait> Countdown(float delay)
    {
        // The state check also stops a second countdown once the race is under way.
        if (raceState == RaceState.Racing || raceType == RaceType.TimeTrial)
            yield break;

        BehindFade(OpeningFadeSeconds, () => SwitchRaceState(RaceState.Racing));
        StartMusicIf(SoundManager.MusicStart.BeforeCountdown);
        yield return Wait.Seconds(delay);

        (currentCountdownTime, startCountdown) = (countdownFrom + 1, true);
        while (currentCountdownTime > 0)
        {
            // From 0.18 the first number appears after about (0.18 - 0.01) * 3 = 0.5 seconds; each
            // later one follows after 0.99 * 3, or about 3 seconds.
            countdownTimer -= Clock.DeltaTime / SecondsPerNumber;
            if (countdownTimer < NumberUsedUp)
                ShowNextNumber();
            yield return Wait.Frame;
        }

        startCountdown = false;
        BehindFade(GoFadeSeconds, () =>
        {
            Cameras?.ActivatePlayerCamera();
            Go();
        });
        // This wait runs from the request for the fade, not from the moment the signal appears.
        yield return Wait.Seconds(GoShownSeconds);
        Hud?.SetCountDownText("");
    }

    public void StartRace()
    {
        List<Statistics> racers = Stage.All<Statistics>();
        foreach (Statistics racer in racers)
            Release(racer.Owner);
        if (raceType == RaceType.Elimination)
            eliminationList.AddRange(racers);
        if (enableReplay)
            Get<ReplayManager>()?.GetRacersAndStartRecording(racers);
        StartMusicIf(SoundManager.MusicStart.AfterCountdown);
        // The elimination timer and respawning do nothing until this is set.
        raceStarted = true;
    }

    /// <summary>Lets a racer's vehicle obey its inputs.</summary>
    internal static void Release(SceneObject racer)
    {
        racer.Get<VehicleController>()?.controllable = true;
        racer.Get<BikeControl>()?.activeControl = true;
        racer.Get<GearedCar>()?.CanControl = true;
    }

    internal void Go()
    {
        Hud?.SetCountDownText("GO!");
        Sound?.PlayDefaultSound(Sound.defaultSounds.startRaceSound);
        StartRace();
    }

    private static void StartMusicIf(SoundManager.MusicStart moment)
    {
        if (Sound?.musicStart == moment)
            Sound.StartMusic();
    }

    private void ShowNextNumber()
    {
        // Countdown starts one above countdownFrom, so from 3 the first call shows 3. The call
        // that reaches 0 shows and plays nothing, but still moves the camera on and ends the loop.
        currentCountdownTime--;
        countdownTimer = 1f;
        if (currentCountdownTime > 0)
        {
            Hud?.SetCountDownText($"{currentCountdownTime}");
            Sound?.PlayDefaultSound(Sound.defaultSounds.ForCountdown(currentCountdownTime));
        }
        Cameras?.SwitchToNextCountdownCamera();
    }

    private static void BehindFade(float seconds, Action change) =>
        (ScreenFader.Instance ?? throw new InvalidOperationException("A race needs a screen fader.")).FadeInOut(seconds, 0f, change);
}
