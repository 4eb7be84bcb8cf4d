/*
 * Stores a rectangle by its edges and converts it to and from pixels, with UIVector2 handling the
 * corners. Pixels are worked out at each conversion, so the same fractions follow a change of the
 * reference screen.
 */
namespace Velm.UI;

/// <summary>A rectangle in fractions of the reference screen, from its top left.</summary>
internal struct UIRect(float x, float y, float width, float height)
{
    public float xMin = x, yMin = y, xMax = x + width, yMax = y + height;

    /// <summary>Setting it moves the rectangle.</summary>
    public float x
    {
        readonly get => xMin;
        // Moves both edges: with edges at 0.25 and 0.5, setting 0.5 gives 0.5 and 0.75.
        set => (xMax, xMin) = (xMax + (value - xMin), value);
    }

    /// <inheritdoc cref="x"/>
    public float y
    {
        readonly get => yMin;
        set => (yMax, yMin) = (yMax + (value - yMin), value);
    }

    public float width
    {
        readonly get => xMax - xMin;
        set => xMax = xMin + value;
    }

    public float height
    {
        readonly get => yMax - yMin;
        set => yMax = yMin + value;
    }

    /// <summary>In whole pixels, without the reference screen's origin.</summary>
    public readonly Rect AsRectOffset => Between(Min.AsVector2Offset, Max.AsVector2Offset);

    private readonly UIVector2 Min => new(xMin, yMin);
    private readonly UIVector2 Max => new(xMax, yMax);

    /// <summary>
    /// Rounds edges rather than sizes, so rectangles that share an edge meet on the same pixel.
    /// </summary>
    public static implicit operator Rect(UIRect rect) => Between(rect.Min, rect.Max);

    public static implicit operator UIRect(Rect pixels)
    {
        UIVector2 corner = pixels.Min;
        // Scaled here because UIVector2's conversion would subtract the screen's origin, which a
        // size must not lose.
        Vector2 size = Vector2.Round(pixels.Size) * (Vector2.One / UIManager_OLD.ReferenceScreen.Size);
        return new UIRect(corner.x, corner.y, size.X, size.Y);
    }

    private static Rect Between(Vector2 min, Vector2 max) => Rect.FromEdges(min.X, min.Y, max.X, max.Y);
}
