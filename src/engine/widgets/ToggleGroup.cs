namespace Hairpin.Engine;

/// <summary>Lets at most one of its toggles be on. Only code can switch that one off.</summary>
public sealed class ToggleGroup : Component
{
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
