namespace Hairpin.Engine;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns places in a rectangle into numbers.</summary>
public static class Alignments
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Alignment place) => new((int)place % 3 / 2f, 1f - (int)place / 3 / 2f);
}
