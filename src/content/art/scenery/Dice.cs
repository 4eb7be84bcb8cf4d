namespace Hairpin.Content;

/// <summary>Throws of a seeded generator, for recipes that must come out the same every time.</summary>
public static class Dice
{
    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T OneOf<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>-1 for left or 1 for right.</summary>
    public static int Side(this Random random) => 2 * random.Next(2) - 1;
}
