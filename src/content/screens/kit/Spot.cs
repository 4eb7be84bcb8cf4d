namespace Hairpin.Content;

/// <summary>
/// Where a widget goes in its parent. An x or y is the distance inwards from the edge that the method names; along an axis
/// where it names none, it is the distance right or up from the centre. The pivot is always the widget's own centre.
/// </summary>
public readonly record struct Spot(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Offset, Vector2 Size)
{
    private static readonly Vector2 Half = new(0.5f);

    public static Spot TopLeft(float x, float y, float width, float height) => At(Alignment.TopLeft, x, y, width, height);

    public static Spot Top(float x, float y, float width, float height) => At(Alignment.Top, x, y, width, height);

    public static Spot TopRight(float x, float y, float width, float height) => At(Alignment.TopRight, x, y, width, height);

    public static Spot Left(float x, float y, float width, float height) => At(Alignment.Left, x, y, width, height);

    public static Spot Center(float x, float y, float width, float height) => At(Alignment.Center, x, y, width, height);

    public static Spot Right(float x, float y, float width, float height) => At(Alignment.Right, x, y, width, height);

    public static Spot BottomLeft(float x, float y, float width, float height) => At(Alignment.BottomLeft, x, y, width, height);

    public static Spot Bottom(float x, float y, float width, float height) => At(Alignment.Bottom, x, y, width, height);

    public static Spot BottomRight(float x, float y, float width, float height) => At(Alignment.BottomRight, x, y, width, height);

    /// <summary>The whole parent; a negative margin reaches beyond it.</summary>
    public static Spot Fill(float margin = 0f) => Fill(margin, margin, margin, margin);

    public static Spot Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2f, -new Vector2(left + right, top + bottom));

    /// <summary>As wide as the parent, less a margin on both sides.</summary>
    public static Spot TopBand(float y, float height, float margin = 0f) => Top(0f, y, -2f * margin, height).Between(0f, 1f);

    /// <inheritdoc cref="TopBand"/>
    public static Spot BottomBand(float y, float height, float margin = 0f) => Bottom(0f, y, -2f * margin, height).Between(0f, 1f);

    /// <summary>As high as the parent.</summary>
    public static Spot LeftBand(float x, float width) =>
        Left(x, 0f, width, 0f) with { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitY };

    /// <inheritdoc cref="LeftBand"/>
    public static Spot RightBand(float x, float width) =>
        Right(x, 0f, width, 0f) with { AnchorMin = Vector2.UnitX, AnchorMax = Vector2.One };

    /// <summary>One cell, counted in reading order, of a grid that divides the parent evenly.</summary>
    public static Spot Cell(int index, int columns, int rows = 1, float gap = Theme.Gap)
    {
        var counts = new Vector2(columns, rows);
        var cell = new Vector2(index % columns, rows - 1 - index / columns);
        return new Spot(cell / counts, (cell + Vector2.One) / counts, gap * ((cell + Half) / counts - Half),
            -gap * (counts - Vector2.One) / counts);
    }

    /// <summary>Stretched between two shares of the parent's width; its own width is added to that.</summary>
    public Spot Between(float left, float right) =>
        this with { AnchorMin = AnchorMin with { X = left }, AnchorMax = AnchorMax with { X = right } };

    /// <summary>A later place in a column of which this is the first.</summary>
    public Spot Down(float places, float gap = Theme.Gap) => Moved(0f, -places * (Size.Y + gap));

    /// <summary>A later place in a row of which this is the first; negative goes left.</summary>
    public Spot Across(float places, float gap = Theme.Gap) => Moved(places * (Size.X + gap), 0f);

    public Spot Moved(float right, float up) => this with { Offset = Offset + new Vector2(right, up) };

    internal Anchors Anchors => new(AnchorMin, AnchorMax, Half);

    /// <summary>
    /// For choosing a plate's slant: a height that follows the parent is not known yet, and is taken for a button's.
    /// </summary>
    internal float NominalHeight => AnchorMin.Y == AnchorMax.Y ? Size.Y : Theme.ButtonHeight;

    private static Spot At(Alignment place, float x, float y, float width, float height)
    {
        (Vector2 anchor, Vector2 size) = (place.Fraction(), new Vector2(width, height));
        var inwards = new Vector2(anchor.X == 1f ? -x : x, anchor.Y == 1f ? -y : y);
        return new Spot(anchor, anchor, inwards + size * (Half - anchor), size);
    }
}
