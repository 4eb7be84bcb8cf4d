/*
 * Holds the settings and live state of a race in public fields, which the standings, the replay
 * and each racer's statistics read through the static instance. OnCreate publishes that instance
 * and can load stored preferences into it. OnStart then bends the settings to the race type, turns
 * the path nodes along the route and spawns the racers, in that order, since spawning relies on
 * the adjusted values. After that the class serves requests to pause, respawn, announce news and
 * change state, while OnFrame drives the elimination timer.
 */
using Hairpin.Game;

namespace Quarl;

/// <summary>Runs one race: spawns the racers, counts down, applies the race type's rules, pauses and ends it.</summary>
public sealed partial class RaceManager : Component
{
    private const float RespawnLift = 0.1f;

    public static RaceManager? instance;

    public OpponentControl.AiDifficulty aiDifficulty;
    public RaceType raceType;
    public RaceState raceState;
    public PlayerSpawnPosition _playerSpawnPosition;
    public AISpawnType _aiSpawnType;
    /// <summary>
    /// AdjustToRaceType overwrites this for the types it handles; others, such as SpeedTrap, keep
    /// the value set here.
    /// </summary>
    public TimerType timerType;
    /// <summary>
    /// Held between 1 and 1000 when the grid is filled. A lap knockout works out its own number.
    /// </summary>
    public int totalLaps = 3;

    /// <summary>The player included.</summary>
    public int totalRacers = 4;

    /// <summary>
    /// Counts from 1. It is capped at the number of racers and drawn anew when the spawn position
    /// is randomized.
    /// </summary>
    public int playerStartRank = 4;
    public int countdownFrom = 3;
    public int currentCountdownTime;
    public float countdownDelay = 3f;

    /// <summary>The fraction that is left of the current number.</summary>
    public float countdownTimer = 0.18f;

    public float initialCheckpointTime = 10f;
    public float driftTimeLimit = 60f;
    public float eliminationTime = 30f;
    /// <summary>
    /// Starts from eliminationTime when the race is an elimination.
    /// </summary>
    public float eliminationCounter;
    public float ghostAlpha = 0.3f;
    /// <summary>
    /// The three medal limits are inclusive: at the defaults 5000 points rank 2nd, 4999 rank 3rd,
    /// and anything under 1000 ranks 4th.
    /// </summary>
    public float goldDriftPoints = 10000f;
    public float silverDriftPoints = 5000f;
    public float bronzeDriftPoints = 1000f;

    public Transform? pathContainer;
    public Transform? spawnpointContainer;
    public Transform? checkpointContainer;
    public Transform? timeTrialStartPoint;

    public SceneObject? playerCar;
    public SceneObject? playerPointer;
    public SceneObject? opponentPointer;
    public SceneObject? racerName;
    public SceneObject? activeGhostCar;
    /// <summary>
    /// Templates to clone from. Drawing in order or without duplicates removes them, so the list
    /// may be shorter after spawning.
    /// </summary>
    public List<SceneObject> opponentCars = [];

    public List<Transform> spawnpoints = [];
    public List<RaceRewards> raceRewards = [];
    public List<string> opponentNamesList = [];
    public List<Statistics> eliminationList = [];
    /// <summary>
    /// The spawned clones in slot order, the player among them.
    /// </summary>
    public List<SceneObject> racersList = [];
    public string playerName = "You";
    public Shading? ghostShader;
    public Material? ghostMaterial;

    public bool startCountdown;
    /// <summary>
    /// When false, a racer that finishes is braked, if it is a geared car, and loses its input.
    /// </summary>
    public bool continueAfterFinish = true;
    public bool showRacerNames = true;
    public bool showRacerPointers = true;
    public bool showRaceInfoMessages = true;
    public bool forceWrongwayRespawn;
    public bool raceStarted;
    public bool raceCompleted;
    public bool loadRacePreferences;
    public bool allowDuplicateRacers;
    public bool assignAiRacerNames = true;
    public bool assignPlayerName = true;
    public bool enableGhostVehicle = true;
    public bool useGhostMaterial;
    public bool enableReplay = true;
    public bool autoStartReplay;
    public bool showStartingGrid;
    public bool timeTrialAutoDrive = true;
    /// <summary>
    /// Decides whether a drift race counts down or up.
    /// </summary>
    public bool timeLimit;
    public SceneObject? tournamentWinCutscene;
    /// <summary>
    /// The clone that drives in the scene; playerCar is the template it was made from.
    /// </summary>
    public SceneObject? player;

    private RaceState stateBeforePause = RaceState.Racing;

    /// <summary>For code that runs only during a race.</summary>
    internal static RaceManager Required =>
        instance.IfExists() ?? throw new InvalidOperationException("The scene has no race director.");

    /// <summary>
    /// These four parts are optional. IfExists yields null for one the scene lacks, so callers can
    /// skip it with a null-conditional call.
    /// </summary>
    private static RaceUI? Hud => RaceUI.instance.IfExists();
    private static CameraManager? Cameras => CameraManager.instance.IfExists();
    private static SoundManager? Sound => SoundManager.instance.IfExists();
    private static RankManager? Standings => RankManager.instance.IfExists();

    protected override void OnCreate()
    {
        instance = this;
        if (!loadRacePreferences)
            return;

        if (Stage.First<DataLoader>() is { } loader)
            loader.LoadRacePreferences();
        else
            Log.Warning("Add a DataLoader component to your scene to load race preferences!");
    }

    protected override void OnStart()
    {
        // Has to come before SpawnRacers, which reads the racer count, the lap count and
        // showStartingGrid.
        AdjustToRaceType();
        // All three containers are needed. If one is missing, no racers are spawned and no
        // countdown is run from here.
        if (pathContainer.Exists() && checkpointContainer.Exists() && spawnpointContainer.Exists())
        {
            TurnNodesAlongRoute(pathContainer.Descendants());
            SpawnRacers();
        }
        RaceAnalytics.RaceStarted();
    }

    protected override void OnFrame()
    {
        if (raceType == RaceType.Elimination && raceStarted && !raceCompleted)
            RunEliminationTimer();
    }

    /// <summary>Minutes, seconds and hundredths.</summary>
    public static string FormatTime(float seconds) => new RaceTime(seconds).ToString();

    /// <summary>Sets the layer of every descendant; the transform itself keeps its own.</summary>
    public static void ChangeLayer(Transform transform, string layerName)
    {
        int layer = Layer.Named(layerName);
        // An unknown layer name yields a negative number, and the layers then stay as they are.
        if (layer < 0)
            return;

        foreach (Transform child in transform.Children)
            child.Owner.SetLayerWithChildren(layer);
    }

    /// <summary>
    /// Besides switching off both kinds of driver, this marks the racer as finished, so a later
    /// FinishRace on it returns at once without placing it in the standings.
    /// </summary>
    public static void DisableRacerInput(SceneObject racer)
    {
        racer.Get<PlayerControl>()?.Enabled = false;
        racer.Get<OpponentControl>()?.Enabled = false;
        racer.Get<Statistics>()?.finishedRace = true;
    }

    public SceneObject? GetSpawnedPlayer() => player;

    /// <summary>Sets the boost reserve, 0..100, of a player on the physics bike.</summary>
    public void SetPlayerNitro(float value) => player.IfExists()?.Get<BikeControl>()?.powerShift = value;

    /// <summary>
    /// Change the state through this method: setting raceState directly would leave the HUD showing
    /// the panels of the old state.
    /// </summary>
    public void SwitchRaceState(RaceState state)
    {
        raceState = state;
        Hud?.UpdateUIPanels();
    }

    /// <summary>Pauses, or resumes in the state that was paused.</summary>
    public void PauseRace()
    {
        if (raceCompleted || raceState == RaceState.StartingGrid || Hud is { IsLeaving: true })
            return;

        if (raceState == RaceState.Paused)
        {
            SwitchRaceState(stateBeforePause);
            Hud?.SetCountDownText("");
            Clock.TimeScale = 1f;
            SoundManager.SetVolume();
            return;
        }

        // Must be saved before the switch below overwrites raceState, or resuming would lead back
        // to Paused.
        stateBeforePause = raceState;
        SwitchRaceState(RaceState.Paused);
        Clock.TimeScale = 0f;
        Listener.Volume = 0f;
        Hux_AdsManager.ShowInterstitial(0, "Gameplay");
    }

    public void RespawnRacer(Transform racer, Transform node, float ignoreCollisionTime)
    {
        if (raceStarted)
            Run(Respawn(racer, node, ignoreCollisionTime));
    }

    /// <summary>Shows a line of news on the HUD, unless such lines are switched off.</summary>
    public void Announce(string news, float seconds)
    {
        if (showRaceInfoMessages)
            Hud?.ShowRaceInfo(news, seconds, Color.White);
    }

    private static IEnumerable<Wait> Respawn(Transform racer, Transform node, float ignoreCollisionTime)
    {
        // Clears the old motion, which would otherwise carry the racer away from the node.
        if (racer.Get<Body>() is { } body)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        racer.SetPose(node.Position + Vector3.Up * RespawnLift, node.Rotation);
        // On this layer IsSolidRacer is false for the racer's colliders, so it does not count as
        // an obstacle while it gets going again.
        ChangeLayer(racer, RaceTags.PassThroughLayer);
        yield return Wait.Seconds(ignoreCollisionTime);

        // A racer that is out stays out of the others' way.
        if (racer.Exists() && racer.Get<Statistics>() is not { knockedOut: true })
            ChangeLayer(racer, RaceTags.SolidLayer);
    }

    private static void TurnNodesAlongRoute(List<Transform> nodes)
    {
        // The remainder closes the loop: of 4 nodes, the last looks at (3 + 1) % 4 = 0, the first.
        // An empty list skips the loop and so the division.
        for (int i = 0; i < nodes.Count; i++)
            nodes[i].LookAt(nodes[(i + 1) % nodes.Count].Position);
    }

    private void AdjustToRaceType()
    {
        switch (raceType)
        {
            case RaceType.Circuit:
                timerType = TimerType.CountUp;
                break;
            case RaceType.LapKnockout:
                (totalRacers, timerType) = (Math.Max(totalRacers, 2), TimerType.CountUp);
                // One racer drops out per lap, so 4 racers need 3 laps to leave a single one. The
                // minimum of 2 racers above keeps this at 1 or more.
                totalLaps = totalRacers - 1;
                break;
            case RaceType.TimeTrial:
                (totalRacers, timerType, enableReplay, showStartingGrid) = (1, TimerType.CountUp, false, false);
                // A time trial leaves Countdown before the music for that moment would start, so
                // the music is moved to StartRace.
                if (Sound is { musicStart: SoundManager.MusicStart.BeforeCountdown } sound)
                    sound.musicStart = SoundManager.MusicStart.AfterCountdown;
                break;
            case RaceType.Checkpoints:
                timerType = TimerType.CountDown;
                break;
            case RaceType.Elimination:
                (totalRacers, timerType, eliminationCounter) = (Math.Max(totalRacers, 2), TimerType.CountDown, eliminationTime);
                break;
            case RaceType.Drift:
                (totalRacers, timerType, showStartingGrid) = (1, timeLimit ? TimerType.CountDown : TimerType.CountUp, false);
                break;
        }
    }
}
