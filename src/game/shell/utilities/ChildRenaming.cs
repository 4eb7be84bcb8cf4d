namespace Hairpin.Game;

/// <summary>Names its object's children after a pattern, counting from 1.</summary>
public sealed class ChildRenaming : Component
{
    public string Name = "Level-%d";

    /// <summary>What marks the number's place in <see cref="Name"/>. Without such a mark, the number comes last.</summary>
    public string[] split = ["%d"];

    public NameRules _rule;

    /// <summary>How many zeros stand before a number of one digit.</summary>
    public enum NameRules
    {
        NoZero,
        OneZero,
        DoubleZero,
    }

    public void Rename()
    {
        string[] parts = Name.Split(split, StringSplitOptions.None);
        foreach ((int index, Transform child) in Transform.Children.Index())
        {
            child.Owner.Name = Enum.IsDefined(_rule)
                ? parts[0] + $"{index + 1}".PadLeft((int)_rule + 1, '0') + parts.ElementAtOrDefault(1)
                : parts[0];
        }
    }
}
