namespace Hairpin.Engine;

/// <summary>A rectangle of a texture, with a pivot and a size in the world.</summary>
/// <param name="texture">The picture or atlas.</param>
/// <param name="rect">In texels from the bottom left; may be empty.</param>
/// <param name="pivot">0..1 across the rectangle.</param>
/// <param name="pixelsPerUnit">Texels to one unit of the world.</param>
public sealed class Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f) : IShared
{
    /// <summary>The whole of a texture, pivoted at its centre.</summary>
    public Sprite(Texture texture) : this(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public string Name { get; } = texture.Name;
    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;

    /// <summary>0..1 across the rectangle.</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>The texels at the left, bottom, right and top that keep their size when an image is nine-sliced.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>In units, about the pivot.</summary>
    public Bounds Bounds => new(
        new Vector3((new Vector2(0.5f) - Pivot) * Rect.Size / PixelsPerUnit, 0f),
        new Vector3(Rect.Size / PixelsPerUnit, 0f));

    internal Mesh Quad => field ??= BuildQuad();

    private Mesh BuildQuad()
    {
        (Vector3 min, Vector3 max, Rect uv) = (Bounds.Min, Bounds.Max, Uv);
        return new Mesh(Name)
        {
            Positions = [min, new(min.X, max.Y, 0f), max, new(max.X, min.Y, 0f)],
            Uvs = [uv.Min, new(uv.XMin, uv.YMax), uv.Max, new(uv.XMax, uv.YMin)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };
    }
}
