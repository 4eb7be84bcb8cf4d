/*
 * Keeps the state of one run behind a static Instance, through which other components add time or
 * change the hits. OnStart resets time and coins, then spawns the vehicle and the first
 * checkpoint; OnFrame counts the time down and redraws the HUD until the state is END. A picked
 * checkpoint first adds its time and then raises an event, which makes this code spawn the next
 * one. Spent time and spent hits both end the run through ShowEnd.
 */
using Hairpin.Game;
using Quarl;

namespace EndlessMode;

/// <summary>Runs one endless drive: spawns the car, keeps its time and its hits, fills in the HUD and serves the panels.</summary>
public sealed class GameplayController : Component
{
    public const string MenuScene = "CarMenu";
    public const int MostHits = 3;

    private const string AdvertPlacement = "Endless";

    public GameState currentGameState = GameState.PLAYING;
    public PlayerFollowCamera? followCamera;
    public PowerUpsManager? powerUpsManager;

    /// <summary>Templates, by the menu's vehicle number.</summary>
    public List<SceneObject> players = [];

    public required Transform spawnPoint;

    /// <summary>The time that is left.</summary>
    public float gameplayTimeInSeconds;

    /// <summary>The time for which the bar is full.</summary>
    public float totalGameplayTime;

    public float totalDistanceCovered;
    public float startGameplayTime = 15f;
    public float nextCheckpointDistance = 1000f;
    public Vector3 checkpointSpawnOffset;
    public float lastCheckpontPositionZ;
    public int allowedHits = MostHits;
    public required SceneObject checkpointPrefab;
    public SceneObject? gamePauseScreen;
    public SceneObject? gameEndScreen;
    public SceneObject? loadingScreen;
    public Label? totalCoinsText;
    public Label? gameplayTimerText;
    public Label? totalDistanceCoveredText;
    public Label? playerSpeedText;
    public Label? allowedHitsText;
    public Image? gameplayTimerFillbar;
    public SoundClip? levelFailedSfx;
    public bool isDebug;

    /// <summary>Counted from 1. Replaces the menu's vehicle when <see cref="isDebug"/> is set.</summary>
    public int currentPlayer;

    public SceneObject? player;
    public Body? playerRb;

    public static GameplayController? Instance { get => field.IfExists(); private set; }

    internal static bool HasEnded => Instance?.currentGameState == GameState.END;

    protected override void OnCreate()
    {
        // The getter gives null for a destroyed controller, so the next scene's one can take its
        // place, while a second one beside a live one is ignored.
        Instance ??= this;
        Clock.TimeScale = 1f;
    }

    protected override void OnEnable() => Checkpoint.OnCheckpointPicked += OnCheckpointPickedCallback;

    protected override void OnStart()
    {
        GameManager.LoadSaveOnce();
        currentPlayer = Math.Max(currentPlayer, 1);
        // Has to precede SpawnPlayer, which picks the template by this number. The line above
        // keeps currentPlayer at 1 or more, so the index cannot fall below 0.
        if (isDebug)
            GameManager.Instance.CurrentPlayer = currentPlayer - 1;

        gameplayTimeInSeconds = totalGameplayTime = startGameplayTime;
        SaveData.Instance.Coins = 0;
        SpawnPlayer();
        SpawnNextCheckpoint();
        UpdateCoins();
    }

    protected override void OnFrame()
    {
        if (currentGameState == GameState.END)
            return;

        // The frame that uses up the time still counts as playing, and the next one ends the run.
        // The HUD is drawn once more after that, with a negative time shown as 0.
        if (gameplayTimeInSeconds > 0f)
            gameplayTimeInSeconds -= Clock.DeltaTime;
        else
            ShowEnd();
        RefreshHud();
    }

    protected override void OnDisable() => Checkpoint.OnCheckpointPicked -= OnCheckpointPickedCallback;

    public void OnCheckpointPickedCallback() => SpawnNextCheckpoint();

    /// <summary>
    /// The new time also becomes the bar's full mark, so a pickup fills the bar: with 4 s left and
    /// 10 added, both become 14.
    /// </summary>
    public void AddGameplayTime(float seconds) => totalGameplayTime = gameplayTimeInSeconds += seconds;

    public void AddHealth()
    {
        if (allowedHits < MostHits)
            SetHits(allowedHits + 1);
    }

    public void ConsumeHit()
    {
        // Without this, a contact after the end would take the count below zero and show the
        // advert again.
        if (currentGameState == GameState.END)
            return;

        SetHits(allowedHits - 1);
        if (allowedHits > 0)
            return;

        EndGame();
        player.IfExists()?.Get<PlayerControl>()?.PlaySFX(levelFailedSfx);
        followCamera.IfExists()?.Enabled = false;
    }

    public void UpdateCoins() => totalCoinsText?.Text = $"{SaveData.Instance.Coins}";

    public void EndGame()
    {
        ShowEnd();
        Hux_AdsManager.ShowInterstitial(0, AdvertPlacement);
    }

    public void PauseGame()
    {
        Hold(true);
        currentGameState = GameState.PAUSED;
        gamePauseScreen?.SetActive(true);
        Hux_AdsManager.ShowInterstitial(0, AdvertPlacement);
    }

    /// <summary>A run that was lost on hits stays lost.</summary>
    public void ResumeGame()
    {
        Hold(false);
        // A run that ran out of time becomes PLAYING here, but its time is still not above zero,
        // so OnFrame ends it again.
        currentGameState = allowedHits > 0 ? GameState.PLAYING : GameState.END;
        gamePauseScreen?.SetActive(false);
    }

    public void RestartGame() => Leave(Stage.SceneName);

    public void ExitGame() => Leave(MenuScene);

    private static void Hold(bool held) => (Clock.TimeScale, Listener.Paused) = (held ? 0f : 1f, held);

    private void SpawnPlayer()
    {
        // A vehicle without a template of its own drives the last one.
        SceneObject? template = players.ElementAtOrDefault(GameManager.Instance.CurrentPlayer) ?? players.LastOrDefault();
        // An index out of range gives null instead of throwing. With no templates at all, the
        // object already tagged as the player is used.
        player = template?.Clone(spawnPoint.Position, spawnPoint.Rotation) ?? Stage.FindByTag(EndlessTags.Player);
        playerRb = player?.Get<Body>();
        if (!powerUpsManager.Exists())
            return;

        powerUpsManager._Target = player?.Transform;
        powerUpsManager.InitialSpawn();
    }

    private void SpawnNextCheckpoint()
    {
        // Only z carries over from one checkpoint to the next, so a z offset adds up while x and y
        // stay put. With a distance of 1000, a z offset of 5 and a start at 0, they stand at 1005,
        // 2010 and so on.
        Vector3 place = checkpointSpawnOffset + Vector3.Forward * (nextCheckpointDistance + lastCheckpontPositionZ);
        lastCheckpontPositionZ = checkpointPrefab.Clone(place, Quaternion.Identity).Transform.Position.Z;
    }

    private void RefreshHud()
    {
        float timeLeft = MathF.Max(gameplayTimeInSeconds, 0f);
        gameplayTimerFillbar?.Fill = timeLeft / totalGameplayTime;
        gameplayTimerText.Show($"{timeLeft:0.#}");
        if (!playerRb.Exists())
            return;

        totalDistanceCovered = Vector3.Distance(playerRb.Transform.Position, spawnPoint.Position);
        totalDistanceCoveredText.Show($"{totalDistanceCovered:0.#} m");
        playerSpeedText.Show($"{playerRb.Velocity.Z * VehicleUtils.ToKmh:0.#} KMPH");
    }

    private void SetHits(int hits)
    {
        allowedHits = hits;
        allowedHitsText?.Text = $"{hits}";
    }

    private void ShowEnd()
    {
        currentGameState = GameState.END;
        gameEndScreen?.SetActive(true);
    }

    private void Leave(string scene)
    {
        Hold(false);
        // This scene runs on while the next one loads, so END stops the countdown and makes
        // ConsumeHit ignore further hits.
        currentGameState = GameState.END;
        loadingScreen?.SetActive(true);
        Stage.LoadInBackground(scene);
    }
}
