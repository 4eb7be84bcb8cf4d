namespace Quarl;

public partial class RaceManager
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
}
