/*
 * Switches the HUD's panels to match the race manager's state and settles the outcome of a
 * finished race once. OnCreate publishes the instance and blanks the texts, then OnStart begins
 * the fade and sets the first panels. UpdateUIPanels reads the state afresh on each call, and in
 * the Complete state hands over to ShowOutcome. That pays the reward or settles a championship
 * duel, according to the game mode, and remembers which panel to show when the race comes back to
 * its result.
 */
using Hairpin.Game;

namespace Quarl;

/// <summary>A race's HUD: one set of panels for each race state, the reward at the end, and the ways out of the scene.</summary>
public sealed partial class RaceUI : Component
{
    private const float NextStageDelaySeconds = 3f;

    public static RaceUI? instance;

    public Statistics? player;
    public DriftPointController? driftpointcontroller;
    public SceneObject? controlsCanvas;
    public SceneObject? startingGridPanel;
    public List<RacerInfoUI> startingGrid = [];
    public SceneObject? racePanel;
    public SceneObject? pausePanel;
    public SceneObject? loadingPanel;
    public RacingUI racingUI = new();
    public DriftingUI driftUI = new();
    public VehicleUI vehicleUI = new();
    public SceneObject? failRacePanel;
    public Label? failTitle;
    public Label? failReason;
    public SceneObject? raceCompletePanel;
    public SceneObject? raceResultsPanel;
    public SceneObject? driftResultsPanel;
    public Label? playerRankText;
    public Label? playerRankPostfixText;
    public List<RacerInfoUI> raceResults = [];
    public DriftResults driftResults = new();
    public Rewards rewardTexts = new();
    public Button? nextBtn;
    public Button? restartBtn;
    public SceneObject? tournamentCompletePanel;
    public SceneObject? tournamentRaceCompletePanel;
    public SceneObject? replayPanel;
    public Image? progressBar;

    /// <summary>Must start clear: a fade from black refuses to begin on a screen that is already covered.</summary>
    public Image? screenFade;

    /// <summary>Alpha a second.</summary>
    public float fadeSpeed = 0.5f;

    public bool fadeOnStart = true;
    public bool fadeOnExit = true;
    public string menuScene = "Menu";

    /// <summary>News that waits for the info line to be free.</summary>
    public List<string> raceInfos = [];

    /// <summary>
    /// Turns true at the first Complete state and must stay true for the rest of the race, as both
    /// the payment and the step to the next round hang on it.
    /// </summary>
    private bool isOutcomeSettled;
    /// <summary>
    /// Chosen when the outcome is settled and kept for later returns to it. Null in endless mode,
    /// which shows no panel here.
    /// </summary>
    private SceneObject? outcomePanel;

    /// <summary>
    /// Looked up again on each read, and null while there is no race manager, so callers must allow
    /// for null.
    /// </summary>
    private static RaceManager? Race => RaceManager.instance.IfExists();
    private static GameManager Game => GameManager.Instance;

    protected override void OnCreate()
    {
        instance = this;
        // The table methods fill only as many rows as there are racers, so without this the spare
        // rows would show whatever text the scene gave them.
        foreach (RacerInfoUI row in startingGrid.Concat(raceResults))
            Clear(row.position, row.name, row.vehicleName, row.bestLapTime, row.totalTime);
        Clear(racingUI.raceInfo, racingUI.countdown, racingUI.finishedText, rewardTexts.rewardVehicle, rewardTexts.rewardTrack);
        rewardTexts.rewardCurrency?.Text = "0000";
        for (int i = 0; i < racingUI.inRaceStandings.Count; i++)
        {
            // Row i stands for place i + 1 for the whole race, so the number is written once, and
            // ShowInRaceStandings changes only the name and the colours. The row stays hidden
            // until RefreshInRaceStandings.
            racingUI.inRaceStandings[i].position?.Text = $"{i + 1}";
            ShowStandingsRow(i, false);
        }
    }

    protected override void OnStart()
    {
        if (fadeOnStart)
            FadeFromBlack(fadeSpeed);
        ConfigureUiBasedOnRaceType();
        UpdateUIPanels();
        Listener.Paused = false;
    }

    public void UpdateUIPanels()
    {
        // During a replay, or without a race, the panels are left exactly as they were.
        if (Race?.raceState is not { } state || state == RaceManager.RaceState.Replay)
            return;

        // The controls go off on the grid and on in the race. Other states, such as Paused, leave
        // them as they are.
        if (state is RaceManager.RaceState.StartingGrid or RaceManager.RaceState.Racing)
            controlsCanvas.IfExists()?.SetActive(state == RaceManager.RaceState.Racing);
        startingGridPanel.IfExists()?.SetActive(state == RaceManager.RaceState.StartingGrid);
        racePanel.IfExists()?.SetActive(state == RaceManager.RaceState.Racing);
        pausePanel.IfExists()?.SetActive(state == RaceManager.RaceState.Paused);
        failRacePanel.IfExists()?.SetActive(state == RaceManager.RaceState.KnockedOut);
        replayPanel.IfExists()?.SetActive(false);

        // Wipes whatever the countdown last wrote, which would otherwise stay on screen during the
        // race.
        if (state == RaceManager.RaceState.Racing)
            Clear(racingUI.countdown);
        if (state == RaceManager.RaceState.Complete)
            ShowOutcome();
        else
            raceCompletePanel.IfExists()?.SetActive(false);
    }

    public void RefreshInRaceStandings()
    {
        if (RankManager.instance.IfExists() is not { totalRacers: >= 2 } standings)
            return;

        // Rows are only turned on here: with 4 racers and 6 rows, rows 0 to 3 appear and the last
        // two stay hidden as OnCreate left them.
        for (int i = 0; i < Math.Min(standings.totalRacers, racingUI.inRaceStandings.Count); i++)
            ShowStandingsRow(i, true);
    }

    public void StartCountDown(float time)
    {
        startingGridPanel.IfExists()?.SetActive(false);
        if (Race is { } race)
            Run(race.Countdown(time));
        // Brings the controls up as soon as the countdown starts, without waiting for
        // UpdateUIPanels to see the Racing state.
        controlsCanvas.IfExists()?.SetActive(true);
    }

    public void PauseResume() => Race?.PauseRace();

    /// <summary>
    /// The panel is looked up when the delay is over, not when the call is made, so one that has
    /// gone by then is skipped.
    /// </summary>
    public void ShowTournamentRaceCompletePanel(float delay) =>
        CallAfter(delay, () => tournamentRaceCompletePanel.IfExists()?.SetActive(true));

    public void ShowTournamentCompletePanel(float delay) => CallAfter(delay, () => tournamentCompletePanel.IfExists()?.SetActive(true));

    /// <summary>Only waits: the bracket is shown by the level controller when the next duel loads.</summary>
    public static IEnumerable<Wait> ShowTournamentTreeChart(float delay)
    {
        yield return Wait.Seconds(delay);
    }

    public static void OpenURL(string url) => App.OpenAddress(url);

    public static void LogAnalyticsEvent(string eventName) => LogEvents.Instance.Event(eventName, eventName, eventName);

    private static void Clear(params ReadOnlySpan<Label?> labels)
    {
        foreach (Label? label in labels)
            label?.Text = "";
    }

    /// <summary>
    /// A row's object is taken to be the parent of its position label, so a row without that label
    /// cannot be shown or hidden. The index must lie within the standings list.
    /// </summary>
    private void ShowStandingsRow(int index, bool shown) =>
        racingUI.inRaceStandings[index].position?.Transform.Parent?.Owner.SetActive(shown);

    /// <summary>A race comes back to its result after each replay, but pays or advances the championship only the first time.</summary>
    private void ShowOutcome()
    {
        if (!isOutcomeSettled)
        {
            // Set before the settling starts, so that a call arriving in the middle of it could
            // not pay a second time.
            isOutcomeSettled = true;
            outcomePanel = Game.currentGameMode switch
            {
                GameMode.CHAMPIONSHIP => SettleDuel(),
                GameMode.ENDLESS => null,
                _ => PayReward(),
            };
        }
        outcomePanel.IfExists()?.SetActive(true);
    }

    private SceneObject? PayReward()
    {
        // The reward is shared out by whole-number division: 1000 at rank 3 pays 333. Rank 0 pays
        // nothing, which also avoids dividing by zero. The result overwrites levelReward, so a
        // second pass would divide the 333 again, and this must run only once for each race.
        Game.levelReward = Game.playerRank == 0 ? 0 : Game.levelReward / Game.playerRank;
        rewardTexts.rewardCurrency?.Text = $"{Game.levelReward}";
        PlayerData.AddCurrency(Game.levelReward);
        if (Game.currentGameMode == GameMode.LEAGUES)
        {
            // A league race offers neither the next stage nor a restart from its result panel.
            nextBtn.IfExists()?.Owner.SetActive(false);
            restartBtn.IfExists()?.Owner.SetActive(false);
        }
        return raceCompletePanel;
    }

    private SceneObject? SettleDuel()
    {
        // Any rank but first ends the championship here: the round is not advanced and no scene is
        // loaded.
        if (Game.playerRank != 1)
            return tournamentCompletePanel;

        // A won final leads back to the menu and leaves the round at Final, since there is no
        // later one to step to.
        if (Game.tournmentState == TournmentState.Final)
        {
            Run(LoadScene(menuScene, NextStageDelaySeconds));
            return tournamentCompletePanel;
        }

        // Stepping the enum relies on its rounds being declared in playing order. It comes before
        // the current scene is loaded again, so that the scene starts with the next round.
        Game.tournmentState++;
        Run(LoadScene(Stage.SceneName, NextStageDelaySeconds));
        return tournamentRaceCompletePanel;
    }
}
