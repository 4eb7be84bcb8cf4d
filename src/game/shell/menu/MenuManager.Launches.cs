/*
 * Steps the settings of the current track and starts the chosen race. The adjusters write into
 * CurrentTrack and redraw. The launching methods hand Launch a scene name and, where the race
 * needs describing, a callback that fills Game; Launch runs the callback, sets the state to
 * Loading and starts LoadScene. That state is the lock against a second launch, so code that
 * charges for a race has to test IsLaunching before it takes the money.
 */
using Hairpin.Game;
using AiDifficulty = Quarl.OpponentControl.AiDifficulty;
using RaceType = Quarl.RaceManager.RaceType;

namespace Quarl;

public sealed partial class MenuManager
{
    public const string EndlessScene = "Endless";
    public const float LoadDelaySeconds = 0.5f;

    private const int MostLaps = 1000;

    public int maxOpponents = 5;

    /// <summary>How many of the race types <see cref="AdjustRaceType"/> steps through.</summary>
    public int raceTypes = 7;

    public Dropdown? lapCountDropdown;
    public Dropdown? aiCountDropdown;
    public Dropdown? aiDifficultyDropdown;
    public Image? loadingBar;
    public Slider? loadingSlider;

    // The adjusters' cursors, counted from 1.
    private int raceTypeIndex = 1;
    private int aiDiffIndex = 1;

    /// <summary>A launch is under way, so another press must neither charge nor launch again.</summary>
    public bool IsLaunching => state == State.Loading;

    /// <summary>Chooses the type of a free race.</summary>
    public void SelectRaceType(int n) => Game.raceType = n switch
    {
        2 => RaceType.LapKnockout,
        3 => RaceType.Elimination,
        4 => RaceType.Checkpoints,
        _ => RaceType.Circuit,
    };

    public void AdjustRaceType(int step)
    {
        // The cursor runs one ahead of the enum value: from 1, a step of +1 gives 2, and so the
        // type whose value is 1. Steps count from this cursor, not from the type that the track
        // has now.
        raceTypeIndex = Maths.Clamp(raceTypeIndex + step, 1, raceTypes);
        var type = (RaceType)(raceTypeIndex - 1);
        // If raceTypes exceeds the enum's values, the track keeps its type rather than taking an
        // undefined one.
        if (Enum.IsDefined(type))
            CurrentTrack.raceType = type;
        UpdateUI();
    }

    public void AdjustLaps(int step)
    {
        CurrentTrack.laps = Maths.Clamp(CurrentTrack.laps + step, 1, MostLaps);
        UpdateUI();
    }

    public void AdjustAiCount(int step)
    {
        CurrentTrack.aiCount = Maths.Clamp(CurrentTrack.aiCount + step, 0, maxOpponents);
        UpdateUI();
    }

    public void AdjustAiDifficulty(int step)
    {
        // Cursor 1 to Hard + 1 maps to the values 0 to Hard, so the cast below needs no check.
        aiDiffIndex = Maths.Clamp(aiDiffIndex + step, 1, (int)AiDifficulty.Hard + 1);
        CurrentTrack.aiDifficulty = (AiDifficulty)(aiDiffIndex - 1);
        UpdateUI();
    }

    /// <summary>Launches the chosen mode. It charges nothing, so a championship has to start from its card instead.</summary>
    public void Play()
    {
        // Launch refuses a second press too, but without this test the event below would be logged
        // again.
        if (IsLaunching)
            return;

        Action? launch = Game.currentGameMode switch
        {
            GameMode.CAREER => PlayCareerMode,
            GameMode.FREE => PlayFreeMode,
            GameMode.CHAMPIONSHIP => PlayTournamentRace,
            GameMode.ENDLESS => PlayEndlessMode,
            _ => null,
        };
        launch?.Invoke();
        LogEvents.Instance.Event("main_menu_ended", "main_menu_ended", "ended");
    }

    /// <summary>
    /// Levels count from 1, so the track at index 0 is level 1.
    /// </summary>
    public void PlayCareerMode() => Launch(CurrentTrack.sceneName, () =>
    {
        MenuTrack track = CurrentTrack;
        (Game.CurrentLevel, Game.raceType, Game.levelReward) = (trackIndex + 1, track.raceType, track.coinsRewardAfterCompletion);
        SetRace(track.aiCount, track.laps, track.aiDifficulty);
    });

    /// <summary>
    /// Game.raceType stays as SelectRaceType left it. Dropdowns count from 0, so option 2 means
    /// three laps or three opponents; a missing dropdown acts as option 0, which gives one lap, one
    /// opponent or Easy.
    /// </summary>
    public void PlayFreeMode() => Launch(CurrentTrack.sceneName, () =>
    {
        Game.CurrentLevel = trackIndex + 1;
        SetRace((aiCountDropdown?.Value ?? 0) + 1, (lapCountDropdown?.Value ?? 0) + 1, aiDifficultyDropdown?.Value switch
        {
            1 => AiDifficulty.Meduim,
            2 => AiDifficulty.Hard,
            _ => AiDifficulty.Easy,
        });
    });

    public void PlayTournamentRace() => Launch(CurrentTrack.sceneName, () =>
    {
        Game.raceType = RaceType.Circuit;
        SetRace(opponents: 1, laps: 1, AiDifficulty.Hard);
    });

    /// <summary>
    /// Without a callback, the race settings in Game stay as they were.
    /// </summary>
    public void PlayEndlessMode() => Launch(EndlessScene);

    public void PlayLeagueTrack() => Launch(nameof(Scenes.InternationalLeagues));

    public IEnumerable<Wait> LoadScene(string sceneName)
    {
        Stage.Expect(sceneName);
        yield return Wait.Seconds(LoadDelaySeconds);
        SceneLoad? load = Stage.LoadInBackground(sceneName);
        // A null load ends the loop at once, and the bars keep their last fill.
        while (load is { IsDone: false })
        {
            loadingBar?.Fill = load.Progress;
            loadingSlider?.Value = load.Progress;
            yield return Wait.Frame;
        }
    }

    private void SetRace(int opponents, int laps, AiDifficulty difficulty) =>
        (Game.CurrentPlayer, Game.totalRacers, Game.lapCount, Game.aiDifficulty) = (vehicleIndex, opponents, laps, difficulty);

    private void Launch(string sceneName, Action? describeRace = null)
    {
        if (IsLaunching)
            return;

        // Runs only past the guard, so a refused launch cannot overwrite the settings of the one
        // under way.
        describeRace?.Invoke();
        // Has to come before the redraw, which picks the loading panel by this state.
        state = State.Loading;
        UpdateUI();
        Run(LoadScene(sceneName));
    }
}
