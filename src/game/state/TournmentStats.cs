namespace Hairpin.Game;

/// <summary>The stages of a championship.</summary>
public enum TournmentState
{
    QuarterFinal,
    SemiFinal,
    Final,
}

/// <summary>One slot of the championship's bracket.</summary>
public sealed class TournmentStats
{
    public string racername = "";

    /// <summary>This racer won the slot's duel, or is still in.</summary>
    public bool winStatus;

    public int avatarIndex;
}
