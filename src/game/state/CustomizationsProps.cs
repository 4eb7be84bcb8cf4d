namespace Hairpin.Game;

/// <summary>The saved rims of one vehicle.</summary>
public sealed class CustomizationsProps
{
    /// <summary>One flag for each of the vehicle's rims.</summary>
    public List<bool> wheelLocked = [];

    /// <summary>The chosen rim; -1 for the vehicle's own wheels.</summary>
    public int wheelIndex = -1;
}
