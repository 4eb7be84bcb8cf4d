namespace Hairpin.Engine;

/// <summary>Lets at most one of its toggles be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off. Code may always do so.</summary>
    public bool AllowsNone { get; set; }

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (Toggle other in Members.ToArray())
        {
            if (other != chosen && other.Exists())
                other.IsOn = false;
        }
    }
}
