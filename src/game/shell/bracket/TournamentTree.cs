/*
 * Walks the bracket in a routine that Show starts: each turn starts the tournament's current duel,
 * steps through its card and advances the static card index. A duel without the player gets a
 * random winner and the routine goes on, while the player's duel is brought into focus, loads the
 * race scene and ends the routine. The duel events tell the tree which duel is active and when to
 * draw its result. Show does not move the tournament on, so FindNextRace must have been called
 * after the player's race, or the same duel starts again.
 */
using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Plays the selected <see cref="Tournament"/>'s bracket card by card, up to the player's next duel.</summary>
public sealed class TournamentTree : Component
{
    public const string RaceScene = "CarRace";

    private const float FocusScale = 2f;
    private const float FocusSeconds = 0.5f;

    /// <summary>The card to play next. It outlasts the scene, as the tournament does.</summary>
    public static int currentRaceUiObjId;

    public required SceneObject panel;

    /// <summary>All seven cards, in the order of play.</summary>
    public SceneObject[] raceUiObjs = [];

    public SceneObject[] quarterFinalRaceUiObjs = [];
    public SceneObject[] semiFinalRaceUiObjs = [];
    public required SceneObject finalRaceUiObj;

    /// <summary>Its animator has the clips "ACTIVE" and "DEACTIVE".</summary>
    public required CanvasGroup chart;

    public Image? prizeTrophyImage;
    public Label? prizeCoinsText;
    public float debugDelayVal = 1f;

    private TournamentRace? activeRace;

    // The card that is in focus, and where it came from.
    private SceneObject? focused;
    private Transform? parent;
    private Vector3 defaultScale;
    private Vector3 defaultPosition;

    private static Tournament? Selected => TournamentManager.Instance?.SelectedTournament;

    private static bool IsDebug => TournamentManager.Instance is { isDebug: true };

    protected override void OnEnable()
    {
        Tournament.onTournamentEnd += Reset;
        TournamentRace.onRaceStarted += OnTournamentRaceStart;
        TournamentRace.onRaceEnded += OnTournamentRaceEnd;
    }

    protected override void OnStart()
    {
        if (Selected is not { } tournament)
            return;

        prizeTrophyImage?.Sprite = tournament.winPrizeTrophy;
        prizeCoinsText?.Text = $"{tournament.winPrizeCoins}";
    }

    protected override void OnDisable()
    {
        Tournament.onTournamentEnd -= Reset;
        TournamentRace.onRaceStarted -= OnTournamentRaceStart;
        TournamentRace.onRaceEnded -= OnTournamentRaceEnd;
    }

    public void Show()
    {
        panel.SetActive(true);
        if (Selected is not { } tournament)
            return;

        // In the order of Tournament.Races, so that Zip pairs each card with its own duel: after
        // four quarter-final cards, the fifth pair is the first semi-final.
        SceneObject[] cards = [.. quarterFinalRaceUiObjs, .. semiFinalRaceUiObjs, finalRaceUiObj];
        foreach ((SceneObject card, TournamentRace race) in cards.Zip(tournament.Races))
            Draw(card, race);
        // Without this, a second Show would leave two routines advancing the same index.
        StopSequence();
        Run(PlayCards(tournament));
    }

    public void PlayTournamentRace()
    {
        Preferences.SetText(StoredKeys.DuelRaceType, "Circuit");
        Preferences.SetInt(StoredKeys.DuelOpponents, 1);
        Preferences.SetInt(StoredKeys.DuelLaps, 2);
        Stage.LoadInBackground(RaceScene);
        Hux_AdsManager.ShowInterstitial(0, "Loading");
    }

    public void CancelTournament()
    {
        // Stopped first, since cancelling neither completes the tournament nor clears its current
        // duel, and a running routine would play on.
        StopSequence();
        Selected?.CancelCurrentTournament();
    }

    public void Reset() => currentRaceUiObjId = 0;

    public void OnTournamentRaceStart()
    {
        Log.Info("TOURNAMENT RACE STARTED");
        activeRace = Selected?.CurrentRace;
    }

    public void OnTournamentRaceEnd()
    {
        // A random end raises this before PlayCards advances the index, which therefore still
        // points at the card just played. An index past the last card draws nothing.
        if (activeRace is not null && raceUiObjs.ElementAtOrDefault(currentRaceUiObjId) is { } card)
            Draw(card, activeRace);
    }

    private static void Draw(SceneObject card, TournamentRace race)
    {
        if (race.Winner is not { } winner)
            return;

        Reveal(card, 1, race.racer1);
        Reveal(card, 2, race.racer2);
        SetStatus(card, $"{winner.name} Wins!");
        // Compared by reference, so two racers who drew the same name still get one badge between
        // them.
        Helper.FindChild(card, "Racer_1_WinBadge")?.SetActive(winner == race.racer1);
        Helper.FindChild(card, "Racer_2_WinBadge")?.SetActive(winner == race.racer2);
    }

    private static void Reveal(SceneObject card, int seat, TournamentRacer racer)
    {
        Helper.FindChild(card, $"Racer_{seat}_Avatar")?.Get<Image>()?.Sprite = racer.avatarImage;
        Helper.FindChild(card, $"Racer_{seat}_Name")?.Get<Label>()?.Text = racer.name;
    }

    private static void SetStatus(SceneObject card, string status) => Helper.FindChild(card, "RaceState")?.Get<Label>()?.Text = status;

    private IEnumerable<Wait> PlayCards(Tournament tournament)
    {
        // The duel is held in a local because a random end moves CurrentRace on, while the check
        // at the bottom must ask about the one just played.
        while (tournament is { isCompleted: false, CurrentRace: { } race } && currentRaceUiObjId < raceUiObjs.Length)
        {
            tournament.StartNextRace();
            foreach (float seconds in PlayCard(tournament, race, raceUiObjs[currentRaceUiObjId]))
            {
                // The player's duel waits 3 + 2 + 3 + 2 + 2 + 2 + 1 = 15 seconds in all, and the
                // others run through without a pause. In debug mode each step takes debugDelayVal
                // instead.
                if (IsDebug || race.IsPlayerRace)
                    yield return Wait.Seconds(IsDebug ? debugDelayVal : seconds);
            }

            // The tournament's end has already gone back to the first card.
            if (!tournament.isCompleted)
                currentRaceUiObjId++;
            if (race.IsPlayerRace)
                yield break;
        }
    }

    /// <summary>Yields the seconds that a player's duel takes between its steps.</summary>
    private IEnumerable<float> PlayCard(Tournament tournament, TournamentRace race, SceneObject card)
    {
        yield return 3f;
        SetStatus(card, "Waiting For Player...");
        yield return 2f;
        if (race.IsPlayerRace)
        {
            Focus(card);
            yield return 3f;
        }

        Reveal(card, 1, race.racer1);
        yield return 2f;
        Reveal(card, 2, race.racer2);
        yield return 2f;
        SetStatus(card, "Starting Race...");
        yield return 2f;
        if (race.IsPlayerRace)
        {
            PutBack();
            yield return 1f;
            Log.Info("[Tournament] Playing the player race...");
            GameManager.Instance.isPlayerInTournamentRace = true;
            PlayTournamentRace();
            yield break;
        }

        SetStatus(card, "Playing...");
        // Zero seconds, but still a step: in debug mode it becomes a pause that keeps the status
        // up before the result replaces it.
        yield return 0f;
        tournament.EndCurrentRaceWithRandomWinner();
    }

    private void StopSequence()
    {
        StopRoutines();
        PutBack();
    }

    /// <summary>
    /// Remembers the card's place before Move changes it. There is room for one card only, so
    /// PutBack has to come before another Focus.
    /// </summary>
    private void Focus(SceneObject card)
    {
        Transform place = card.Transform;
        (focused, parent, defaultScale, defaultPosition) = (card, place.Parent, place.LocalScale, place.LocalPosition);
        Move(card, chart.Transform.Parent, new Vector3(FocusScale), Vector3.Zero, chartClip: "DEACTIVE");
    }

    /// <summary>
    /// Does nothing but play no clip when no card is in focus, so StopSequence can call it at any
    /// time. An interrupted move still returns to the remembered place.
    /// </summary>
    private void PutBack()
    {
        if (focused.Exists())
            Move(focused, parent, defaultScale, defaultPosition, chartClip: "ACTIVE");
        focused = null;
    }

    private void Move(SceneObject card, Transform? under, Vector3 scale, Vector3 position, string chartClip)
    {
        chart.Get<Animator>()?.Play(chartClip);
        // The parent changes first, because the tweened position is relative to it.
        card.Transform.SetParent(under);
        Tweens.Scale(card, scale, FocusSeconds);
        Tweens.MoveLocal(card, position, FocusSeconds);
    }
}
