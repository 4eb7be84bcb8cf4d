namespace Hairpin.Engine;

/// <summary>What a collider is made of. Game code tells grounds apart by the name.</summary>
public sealed record Surface(string Name) : IShared
{
    internal static Surface Plain { get; } = new("");

    /// <summary>Between two colliders that rub, the lower of their two frictions holds.</summary>
    public float Friction { get; init; } = 0.6f;

    /// <summary>Scales the grip of a wheel that rolls on it.</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>
    /// Added to the drag of a body that has all its wheels on it or rubs against it, and once more for each metre a second at
    /// which the body strikes it. Unlike friction, it slows a body without turning it.
    /// </summary>
    public float Drag { get; init; }
}
