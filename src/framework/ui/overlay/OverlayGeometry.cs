/*
 * Pure functions that return new values and leave the rectangles and transforms passed in
 * unchanged.
 */
using Velm.Math;

namespace Velm.UI;

/// <summary>Sums on rectangles and transforms that both UI toolkits need.</summary>
internal static class OverlayGeometry
{
    public static Rect Moved(this Rect rect, Vector2 step) => rect with { X = rect.X + step.X, Y = rect.Y + step.Y };

    /// <summary>
    /// Covers any gap too: spans 0 to 10 and 20 to 30 give 0 to 30.
    /// </summary>
    public static Rect Union(this Rect a, Rect b) => Rect.FromEdges(
        MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    /// <summary>
    /// A point inside comes back unchanged.
    /// </summary>
    public static Vector2 Nearest(this Rect rect, Vector2 point) =>
        new(Maths.Clamp(point.X, rect.XMin, rect.XMax), Maths.Clamp(point.Y, rect.YMin, rect.YMax));

    public static Vector2 Translation(this VelmMatrix4x4 transform) => new(transform.position.x, transform.position.y);
}
