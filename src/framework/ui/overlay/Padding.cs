namespace Velm.UI;

/// <summary>Room on the four sides of a rectangle, in pixels.</summary>
internal readonly record struct Padding(int left, int right, int top, int bottom)
{
    public int Horizontal => left + right;
    public int Vertical => top + bottom;

    /// <summary>What is left of a rectangle whose y runs downwards.</summary>
    public Rect Remove(Rect rect) => new(rect.X + left, rect.Y + top, rect.Width - Horizontal, rect.Height - Vertical);
}
