namespace Hairpin.Game;

/// <summary>What one finishing position earns. The unlocks are preference keys, empty for none.</summary>
public sealed class RaceRewards
{
    public int currency;
    public string vehicleUnlock = "";
    public string trackUnlock = "";
}
