namespace Quarl;

public sealed partial class RaceManager
{
    /// <summary>The rules by which a race is won.</summary>
    public enum RaceType
    {
        Circuit,
        LapKnockout,
        TimeTrial,
        SpeedTrap,
        Checkpoints,
        Elimination,
        Drift,
    }

    /// <summary>How far a race has come.</summary>
    public enum RaceState
    {
        StartingGrid,
        Racing,
        Paused,
        Complete,
        KnockedOut,
        Replay,
        CutScene,
    }

    /// <summary>How the player's grid slot is chosen.</summary>
    public enum PlayerSpawnPosition
    {
        Randomized,
        Selected,
    }

    /// <summary>Which way the racers' lap timers run.</summary>
    public enum TimerType
    {
        CountUp,
        CountDown,
    }

    /// <summary>How the opponents' templates are picked.</summary>
    public enum AISpawnType
    {
        Randomized,
        Order,
    }
}
