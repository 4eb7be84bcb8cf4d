/*
 * Keeps the seats, state and result of a duel for Tournament, which calls Start and End, and
 * announces both through static events that carry no duel, so a listener has to look up the
 * current one itself.
 */
namespace Hairpin.Game;

/// <summary>One who takes part in a <see cref="Tournament"/>.</summary>
public sealed class TournamentRacer
{
    public string name = "";
    public Sprite? avatarImage;
    public bool isPlayer;
}

/// <summary>How far a duel has got.</summary>
public enum TournamentRaceState
{
    AWAITING_PLAYERS,
    PLAYING,
    COMPLETED,
}

/// <summary>One duel of a <see cref="Tournament"/>.</summary>
public sealed class TournamentRace(TournamentRacer racer1, TournamentRacer racer2)
{
    public TournamentRaceState raceState;
    public TournamentRacer racer1 = racer1;
    public TournamentRacer racer2 = racer2;
    public TournamentRacer? winner;
    public TournamentRacer? runnerUp;
    public float reward;

    public static event Action? onRaceStarted;

    public static event Action? onRaceEnded;

    public bool IsCompleted => raceState == TournamentRaceState.COMPLETED;
    /// <summary>
    /// Null until the duel is completed, so a result left over from an earlier run is hidden once
    /// the state is set back, though the field still holds it.
    /// </summary>
    public TournamentRacer? Winner => IsCompleted ? winner : null;
    public TournamentRacer? RunnnerUp => IsCompleted ? runnerUp : null;
    public bool IsPlayerRace => racer1.isPlayer || racer2.isPlayer;

    /// <summary>Duels whose seats nobody has taken yet.</summary>
    internal static TournamentRace[] Vacant(int count) => [.. Enumerable.Range(0, count).Select(_ => new TournamentRace(new(), new()))];

    internal void Start()
    {
        raceState = TournamentRaceState.PLAYING;
        onRaceStarted?.Invoke();
    }

    internal void End(bool racer1Won)
    {
        (winner, runnerUp) = racer1Won ? (racer1, racer2) : (racer2, racer1);
        // Set before the event, because a listener that reads Winner would otherwise get null.
        raceState = TournamentRaceState.COMPLETED;
        onRaceEnded?.Invoke();
    }
}
