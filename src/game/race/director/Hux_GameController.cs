/*
 * Sets up a race scene in one pass through OnCreate: it resets the state of the last race, settles
 * vehicle and layout, destroys the layouts that are not played, and gives the director the
 * vehicle's template and the layout's containers. ChooseLevel fills tempLevels and currentLevel,
 * and ActivateLevel relies on both. The choices come from the game manager, where the debug
 * settings overwrite them. Other methods pause, resume or leave the scene.
 */
using Quarl;

namespace Hairpin.Game;

/// <summary>Chooses which of a race scene's layouts is played and hands it, with the player's vehicle, to the director.</summary>
/// <remarks>It must be created after the director.</remarks>
public sealed partial class Hux_GameController : Component
{
    public Gameplay_UI gameplay_UI = new();

    /// <summary>In the order of the menu's vehicles.</summary>
    public Gameplay_PlayerProps[] playerProps = [];

    public Gameplay_Level_Props[] careerLevels = [];
    public Gameplay_Level_Props[] freeLevels = [];
    public Gameplay_Level_Props[] tournamentLevels = [];
    public Gameplay_Level_Props[] leagueLevels = [];
    public Scenes PreviousScene;
    public Scenes NextScene;
    public RaceManager? raceManager;

    /// <summary>The layout that is played, counted from 1.</summary>
    public int currentLevel;

    /// <summary>
    /// Takes the five settings below instead of the menu's. Level and vehicle count from 1; the racers include the player.
    /// </summary>
    public bool isDebug;

    public GameMode currentMode = GameMode.FREE;
    public int startLevel;
    public int currentPlayer;
    public int totalLaps;
    public int totalRacers;

    /// <summary>The layouts of the chosen mode.</summary>
    public Gameplay_Level_Props[] tempLevels = [];

    private static GameManager Game => GameManager.Instance;

    protected override void OnCreate()
    {
        App.KeepScreenAwake = true;
        (Game.GameStatus, Game.raceFinished, Game.currentLap) = ("", false, 0);
        // The scene may have been reloaded from a paused race, so time and sound are set running
        // again.
        ResumeGame();
        GameManager.LoadSaveOnce();
        if (isDebug)
            ApplyDebugSettings();

        // With no vehicles the index becomes -1, for which ElementAtOrDefault returns null, so the
        // director gets no template and nothing is thrown.
        Game.CurrentPlayer = Math.Min(Game.CurrentPlayer, playerProps.Length - 1);
        RaceManager.instance.IfExists()?.playerCar = playerProps.ElementAtOrDefault(Game.CurrentPlayer)?.player;
        ChooseLevel();
        RaceAnalytics.LevelStarted();
        ActivateLevel();
    }

    public void ShowAds(int id) => Hux_AdsManager.ShowInterstitial(0, $"Game Play - Level : {currentLevel}");

    public void PauseGame()
    {
        ShowAds(0);
        (Clock.TimeScale, Listener.Paused) = (0f, true);
    }

    public void ResumeGame() => (Clock.TimeScale, Listener.Paused) = (1f, false);

    public void RetryLevel() => Stage.Reload();

    public void NextLevel() => Stage.Load(NextScene.ToString());

    public void MainMenu() => Stage.Load(PreviousScene.ToString());

    private static void Discard(Gameplay_Level_Props level) => level.gameLevel.IfExists()?.Destroy();

    /// <summary>
    /// The game manager counts vehicles from 0 and leaves the player out of the racers, hence the
    /// subtractions: vehicle 1 and 6 racers become index 0 and 5 opponents. The director takes the
    /// 6 as given.
    /// </summary>
    private void ApplyDebugSettings()
    {
        (Game.CurrentLevel, Game.CurrentPlayer, Game.currentGameMode) = (startLevel, currentPlayer - 1, currentMode);
        (Game.lapCount, Game.totalRacers) = (totalLaps, totalRacers - 1);
        if (raceManager.Exists())
            (raceManager.totalLaps, raceManager.totalRacers) = (totalLaps, totalRacers);
    }

    private void ChooseLevel()
    {
        currentLevel = Game.CurrentLevel;
        switch (Game.currentGameMode)
        {
            case GameMode.CAREER:
                KeepOnly(careerLevels);
                // Level numbers from the length of the list upwards get a random layout;
                // Game.CurrentLevel keeps the real number for progress and analytics.
                if (currentLevel >= careerLevels.Length)
                    currentLevel = Chance.Whole(1, careerLevels.Length - 1);
                break;
            case GameMode.FREE:
                KeepOnly(freeLevels);
                // A level outside the list keeps the reward that was already set.
                Game.levelReward = freeLevels.ElementAtOrDefault(currentLevel - 1)?.winReward ?? Game.levelReward;
                break;
            case GameMode.CHAMPIONSHIP:
                KeepOnly(tournamentLevels);
                currentLevel = Chance.Whole(1, tournamentLevels.Length + 1);
                gameplay_UI.tournmentTree.IfExists()?.SetActive(true);
                break;
            case GameMode.LEAGUES:
                KeepOnly(leagueLevels);
                break;
            default:
                tempLevels = careerLevels;
                break;
        }
    }

    private void KeepOnly(Gameplay_Level_Props[] levels)
    {
        tempLevels = levels;
        foreach (Gameplay_Level_Props[] mode in new[] { careerLevels, freeLevels, tournamentLevels, leagueLevels })
        {
            // Arrays are compared by reference. A layout must not be listed under two modes, or it
            // is destroyed here along with the mode that is not played.
            if (mode != levels)
                Array.ForEach(mode, Discard);
        }
    }

    private void ActivateLevel()
    {
        // currentLevel counts from 1. When it lies outside the list, chosen is null, every layout
        // of the mode is destroyed and the director gets no containers.
        Gameplay_Level_Props? chosen = tempLevels.ElementAtOrDefault(currentLevel - 1);
        // The entries are records and compare by content, so an equal duplicate of the chosen one
        // is kept too.
        foreach (Gameplay_Level_Props level in tempLevels.Where(level => level != chosen))
            Discard(level);
        if (chosen?.gameLevel.IfExists() is not { } layout)
            return;

        layout.SetActive(true);
        if (RaceManager.instance.IfExists() is not { } race)
            return;

        race.pathContainer = layout.InChildren<WaypointCircuit>()?.Transform;
        race.spawnpointContainer = layout.InChildren<SpawnpointContainer>()?.Transform;
        race.checkpointContainer = layout.InChildren<CheckpointContainer>()?.Transform;
    }
}
