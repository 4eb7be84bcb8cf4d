namespace Hairpin.Engine;

/// <summary>A rectangle by its lowest corner and its size, which may be negative. Moving one edge keeps the opposite one.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin
    {
        readonly get => X;
        set => (X, Width) = (value, XMax - value);
    }

    public float YMin
    {
        readonly get => Y;
        set => (Y, Height) = (value, YMax - value);
    }

    public float XMax
    {
        readonly get => X + Width;
        set => Width = value - X;
    }

    public float YMax
    {
        readonly get => Y + Height;
        set => Height = value - Y;
    }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    public static Rect FromEdges(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The low edges are inside, the high edges outside.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The part that lies in both; empty when they are apart.</summary>
    public readonly Rect Intersection(Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        Vector2 max = Vector2.Max(Vector2.Min(Max, other.Max), min);
        return FromEdges(min.X, min.Y, max.X, max.Y);
    }
}
