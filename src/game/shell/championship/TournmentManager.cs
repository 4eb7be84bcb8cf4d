/*
 * Plays the overlay before a championship duel as one timed routine. OnStart, and later checkState
 * through OnFrame, call SetUp, which fills in the finished stages, picks the player's card and
 * starts MatchSequence. That routine zooms the card, has CheckTournmentState extend and draw the
 * bracket, names the racers in the standings and zooms out again before it hides the overlay. The
 * stage, the bracket list and the opponent's name and picture are held by the GameManager, not
 * here.
 */
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Game;

/// <summary>The overlay before a championship duel: shows the bracket, zooms in on the player's pairing and reveals the opponent.</summary>
public sealed partial class TournmentManager : Component
{
    private const string PlayerName = "You";
    private const float ZoomedScale = 2f;
    private const float BeatSeconds = 2f;
    private const float PairingSeconds = 3f;
    private const float ZoomOutSeconds = 1.2f;

    public Label? winReward;
    public SceneObject? treeChart;
    /// <summary>
    /// A racer's avatarIndex points into this array, except the player's, which is the saved avatar
    /// choice.
    /// </summary>
    public OpponentsInfo[] opponentsInfos = [];
    /// <summary>
    /// Each card covers two bracket slots, so four cards show the whole quarter-final. Every card
    /// needs two racerElements.
    /// </summary>
    public TournmentElements[] quarterFinalStats = [];
    public TournmentElements[] semiFinalStats = [];
    public TournmentElements[] finalinalStats = [];

    /// <summary>The objects of the seven cards, in playing order.</summary>
    public SceneObject[] Races = [];

    // Where the player's card lies in the bracket, and where it zooms to.
    public Vector3 currentPos;
    public Vector3 zeroPos;
    public Transform? currentParent;

    /// <summary>Set it to have the sequence start again in the next frame.</summary>
    public bool checkState;

    /// <summary>The card of the player's duel.</summary>
    public SceneObject? currentRace;

    /// <summary>
    /// TakeNext wraps round by the pool's length, so a pool that is drawn from needs at least one
    /// name. Nine names outlast the seven opponents of a draw.
    /// </summary>
    public string[] maleNames = ["William", "Mark", "Robert", "Jack", "George", "Alex", "Daniel", "Michael", "James"];
    public string[] femaleNames = ["Angela", "Emma", "Michelle", "Amelia", "Louisa", "Susan", "Lili", "Helen", "Ella"];
    public RaceUI? raceUI;
    public string currentOpponentName = "";

    // Not read: the stage and the director are the shared ones.
    public TournmentState tournmentState;
    public RaceManager? raceManager;

    private static GameManager Game => GameManager.Instance;

    protected override void OnStart()
    {
        GameManager.LoadSaveOnce();
        SetUp();
        winReward?.Text = $"{Game.levelReward}";
    }

    protected override void OnFrame()
    {
        if (!checkState)
            return;

        // Cleared first, so that one request starts one sequence and not another in each frame.
        checkState = false;
        SetUp();
    }

    public static void RaceAnimation(SceneObject card, Vector3 position, Vector3 scale)
    {
        if (card.Get<MRS_Manager>() is not { } animator)
            return;

        (animator.movementProps.moveToPosition, animator.scaleProps.scaleValue) = (position, scale);
        animator.InitializeMove();
        animator.InitializeScale();
    }

    private void SetUp()
    {
        ShowFinishedStages();
        // The first slot halved gives the card: 0 for the quarter-final, 8 / 2 = 4 for the
        // semi-final, 12 / 2 = 6 for the final.
        currentRace = Races[FirstSlotOf(Game.tournmentState) / SlotsPerCard];
        Run(MatchSequence(currentRace));
    }

    /// <summary>
    /// The waits add up to 2 + 2 + 3 + 1.2 + 2 = 10.2 seconds.
    /// </summary>
    private IEnumerable<Wait> MatchSequence(SceneObject card)
    {
        yield return Wait.Seconds(BeatSeconds);
        (currentParent, currentPos) = (card.Transform.Parent, card.Transform.LocalPosition);
        // The parent and local position were noted just before, as this changes the first and the
        // meaning of the second. Under the overlay itself, the card does not depend on the chart
        // that is hidden next.
        card.Transform.SetParent(this, keepWorldPose: false);
        RaceAnimation(card, zeroPos, new Vector3(ZoomedScale));
        treeChart.IfExists()?.SetActive(false);

        yield return Wait.Seconds(BeatSeconds);
        CheckTournmentState();

        // Outlasts the two seconds of RevealOpponent, so the opponent's name is readable for about
        // a second before the card shrinks.
        yield return Wait.Seconds(PairingSeconds);
        // Needs currentOpponentName, which CheckTournmentState has set by now.
        NameRacers();
        RaceAnimation(card, currentPos, Vector3.One);

        yield return Wait.Seconds(ZoomOutSeconds);
        treeChart.IfExists()?.SetActive(true);
        card.Transform.SetParent(currentParent, keepWorldPose: false);

        yield return Wait.Seconds(BeatSeconds);
        Owner.SetActive(false);
    }

    private void NameRacers()
    {
        if (RankManager.instance.IfExists() is not { } standings)
            return;

        // Without a race manager the count is 0 and no row is renamed, but the grid is still
        // shown.
        foreach (RankManager.Ranker row in standings.racerRanks.Take(RaceManager.instance.IfExists()?.totalRacers ?? 0))
            row.Stats.racerDetails.racerName = row.Stats.IsPlayer() ? PlayerName : currentOpponentName;
        raceUI.IfExists()?.ShowStartingGrid();
    }

    private void ShowFinishedStages()
    {
        for (TournmentState stage = TournmentState.QuarterFinal; stage < Game.tournmentState; stage++)
            AssignTournmentStats(stage, isFinished: true);
    }

    private void AssignTournmentStats(TournmentState stage, bool isFinished)
    {
        TournmentElements[] cards = stage switch
        {
            TournmentState.QuarterFinal => quarterFinalStats,
            TournmentState.SemiFinal => semiFinalStats,
            _ => finalinalStats,
        };
        // In the semi-final, two cards take slots 8 to 11. Slot 11 is place 3, hence card 1, seat
        // 1.
        foreach ((int place, TournmentStats racer) in Bracket.Skip(FirstSlotOf(stage)).Take(cards.Length * SlotsPerCard).Index())
        {
            TournmentElements card = cards[place / SlotsPerCard];
            RacerElements seat = card.racerElements[place % SlotsPerCard];
            if (place == OpponentSlot && !isFinished)
                Run(RevealOpponent(card, seat, racer));
            else
                Seat(seat, racer.racername, place == PlayerSlot ? Game.playerSprite : AvatarOf(racer));

            if (isFinished && racer.winStatus)
                card.raceStatus?.Text = string.Format(Localisation.Translate("{0} Wins!"), Localisation.Translate(racer.racername));
            else if (!isFinished && place >= SlotsPerCard)
                card.raceStatus?.Text = "Race In Progress!";
            // Stages are filled in from first to last, so the present stage has the final say.
            if (place == OpponentSlot)
                currentOpponentName = racer.racername;
        }
    }

    private IEnumerable<Wait> RevealOpponent(TournmentElements card, RacerElements seat, TournmentStats opponent)
    {
        Game.opponentName = opponent.racername;
        Seat(seat, "Racer Name", avatar: null);
        card.raceStatus?.Text = "Finding Opponent!";
        yield return Wait.Seconds(BeatSeconds);
        Seat(seat, opponent.racername, AvatarOf(opponent));
        card.raceStatus?.Text = "Starting Race!";
    }

    /// <summary>Without an avatar the seat keeps the picture that it has.</summary>
    private static void Seat(RacerElements seat, string name, Sprite? avatar)
    {
        seat.playerName?.Text = name;
        // With no avatarImage the right-hand side is not evaluated, so its Sprite is not read
        // through null.
        seat.avatarImage?.Sprite = avatar ?? seat.avatarImage.Sprite;
    }
}
