namespace Hairpin.Engine;

/// <summary>
/// How a rectangle is tied to its parent's. All are fractions, from (0, 0) at the bottom left to (1, 1) at the top right.
/// </summary>
/// <param name="Min">With <paramref name="Max"/>, the part of the parent that it follows: a point, a line or an area.</param>
/// <param name="Pivot">The point of its own by which it is placed, turned and scaled.</param>
public readonly record struct Anchors(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static Anchors Fill { get; } = new(Vector2.Zero, Vector2.One, new Vector2(0.5f));

    /// <summary>Its corner, edge or centre is tied to the same one of the parent.</summary>
    public static Anchors At(Alignment place) => new(place.Fraction(), place.Fraction(), place.Fraction());
}

/// <summary>
/// Gives an object on a canvas its rectangle. The object's local position is the offset of the pivot from its anchored place,
/// in canvas units with y up, and its local rotation and scale act about the pivot.
/// </summary>
public sealed class Widget : Component
{
    public Anchors Anchors { get; set; } = Anchors.At(Alignment.Center);

    /// <summary>Added to the size that the anchors span, so with anchors at one point it is the size itself.</summary>
    public Vector2 Size { get; set; }
}
