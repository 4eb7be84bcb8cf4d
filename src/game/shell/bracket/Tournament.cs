namespace Hairpin.Game;

/// <summary>A knock-out of eight racers, played duel by duel: four quarter-finals, two semi-finals and the final.</summary>
public sealed class Tournament
{
    public const int QuarterFinals = 4;
    public const int SemiFinals = 2;

    public string title = "";
    public TournamentRace[] quarterFinal = TournamentRace.Vacant(QuarterFinals);
    public TournamentRace[] semiFinal = TournamentRace.Vacant(SemiFinals);
    public TournamentRace final = new(new(), new());
    public int entryFeeCoins;
    public int winPrizeCoins;
    public Sprite? winPrizeTrophy;
    public bool isCompleted;

    // The next duel of each stage.
    public int quarterFinalRaceIndex;
    public int semiFinalRaceIndex;

    private TournamentRace? currentRace;
    private TournamentRacer? tournamentWinner;

    public static event Action? onTournamentStart;

    public static event Action? onTournamentEnd;

    public TournamentRace? CurrentRace => currentRace;
    public TournamentRacer? TournamentWinner => tournamentWinner;

    /// <summary>In the order of play.</summary>
    public IEnumerable<TournamentRace> Races => [.. quarterFinal, .. semiFinal, final];

    public void StartTournament()
    {
        (quarterFinalRaceIndex, semiFinalRaceIndex, currentRace) = (0, 0, null);
        onTournamentStart?.Invoke();
        FindNextRace();
    }

    public void StartNextRace() => currentRace?.Start();

    public void EndCurrentRaceWithRandomWinner()
    {
        End(racer1Won: Chance.Whole(0, 2) == 1);
        FindNextRace();
    }

    /// <summary>The duel stays current until <see cref="FindNextRace"/> is called.</summary>
    public void EndCurrentRace(bool isPlayerWon) => End(racer1Won: currentRace?.racer1.isPlayer == isPlayerWon);

    public void CancelCurrentTournament() => onTournamentEnd?.Invoke();

    /// <summary>Moves on from a completed duel, seating the next stage when its turn comes.</summary>
    public void FindNextRace()
    {
        if (currentRace is { IsCompleted: false } || currentRace == final)
            return;

        if (quarterFinalRaceIndex < QuarterFinals)
            currentRace = quarterFinal[quarterFinalRaceIndex++];
        else if (semiFinalRaceIndex < SemiFinals)
            MoveToSemiFinal();
        else if (Shortlist(semiFinal, "[Tournament] Final race has not been shortlisted.") is [var last])
            currentRace = final = last;
    }

    /// <summary>The duels between a stage's winners, two by two; null while the stage is unfinished.</summary>
    private static TournamentRace[]? Shortlist(TournamentRace[] stage, string complaint)
    {
        TournamentRacer[] winners = [.. stage.Select(race => race.Winner).OfType<TournamentRacer>()];
        if (winners.Length == stage.Length)
            return [.. winners.Chunk(2).Select(pair => new TournamentRace(pair[0], pair[1]))];

        Log.Error(complaint);
        return null;
    }

    private void MoveToSemiFinal()
    {
        if (semiFinalRaceIndex == 0)
        {
            if (Shortlist(quarterFinal, "[Tournament] Semi Final races has not been shortlisted.") is not { } races)
                return;
            semiFinal = races;
        }
        currentRace = semiFinal[semiFinalRaceIndex++];
    }

    private void End(bool racer1Won)
    {
        currentRace?.End(racer1Won);
        if (currentRace != final)
            return;

        (isCompleted, tournamentWinner) = (true, final.Winner);
        onTournamentEnd?.Invoke();
    }
}
