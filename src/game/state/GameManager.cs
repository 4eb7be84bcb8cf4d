using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Game;

/// <summary>What outlives a scene but is never saved: the menu's choices for the next race, and how the last one ended.</summary>
public sealed class GameManager
{
    /// <summary>How many levels the template level selection offers.</summary>
    public static int totalLevelsCount = 100;

    private static GameManager? instance;

    /// <summary>The save file has been loaded in this process; see <see cref="LoadSaveOnce"/>.</summary>
    public bool Initialized;

    public GameMode currentGameMode = GameMode.CAREER;
    public EnvironmentEnum currentSelectedEnvironment = EnvironmentEnum.DAY;
    public RaceManager.RaceType raceType = RaceManager.RaceType.Circuit;
    public OpponentControl.AiDifficulty aiDifficulty = OpponentControl.AiDifficulty.Easy;
    public TournmentState tournmentState = TournmentState.QuarterFinal;
    public List<TournmentStats> tournmentStats = [];
    public Sprite? playerSprite;
    public Sprite? opponentSprite;
    public string opponentName = "";
    public int lapCount = 1;

    /// <summary>The computer's opponents only: a race adds the player.</summary>
    public int totalRacers = 2;

    /// <summary>Coins for a win, and the championship's prize.</summary>
    public int levelReward = 100;

    public int entryFee = 100;

    /// <summary>The chosen track or level, counted from 1.</summary>
    public int CurrentLevel = 1;

    /// <summary>The chosen vehicle, counted from 0.</summary>
    public int CurrentPlayer;

    /// <summary>The player's place in the last race, 1 for first; 0 until one has been finished.</summary>
    public int playerRank;

    public string GameStatus = "";
    public int currentLap;

    /// <summary>True from the end of a race until the next race scene starts.</summary>
    public bool raceFinished;

    public int interstitalAdCount;
    public bool isPlayerInTournamentRace;

    /// <summary>Tutorial objectives that are still open.</summary>
    public int Objectives;

    /// <summary>Silences interstitials and banners for the rest of the process.</summary>
    public bool SessionAd;

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>
    /// The boot guard, which every scene that can come first runs before it reads a saved value. The first call of a process
    /// loads the save file and switches to the saved language.
    /// </summary>
    public static void LoadSaveOnce()
    {
        if (Instance.Initialized)
            return;

        Hux_SaveLoad.LoadProgress();
        Instance.Initialized = true;
        Localisation.SetLanguage(SaveData.Instance.language);
    }

    public void TaskComplete()
    {
        if (Objectives > 0)
            Objectives--;
    }

    // Hooks that the template scenes' controls are bound to. This game has no timer, inventory or way to lose behind them.
    public void GameLoose(int reasonIndex) { }

    public void PauseTimer() { }

    public void ResumeTimer() { }

    public void UpdateInventory() { }
}
