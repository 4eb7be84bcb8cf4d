namespace Hairpin.Engine;

/// <summary>A corner of a screen effect's quad.</summary>
/// <param name="Position">-1..1 across the camera's viewport.</param>
/// <param name="Coordinate">Where the texture is read. With a z it is a view-space ray, and reads at the ray's slope.</param>
public readonly record struct EffectCorner(Vector2 Position, Vector3 Coordinate);

/// <summary>Lays a material's colour and texture over a camera's picture, under the widgets, for the current frame.</summary>
public static class ScreenEffect
{
    /// <summary>What quads are drawn with from now on.</summary>
    public static Material? Material { get; set; }

    public static void DrawQuad(Camera camera, EffectCorner a, EffectCorner b, EffectCorner c, EffectCorner d)
    {
        if (Material is not { } material)
            return;

        Rect area = camera.PixelRect;
        ScreenQuads.AddQuad(material.MainTexture, Vertex(a), Vertex(b), Vertex(c), Vertex(d));

        ScreenVertex Vertex(EffectCorner corner)
        {
            Vector2 uv = corner.Coordinate.XY() / (corner.Coordinate.Z == 0f ? 1f : MathF.Abs(corner.Coordinate.Z));
            Vector2 pixel = area.Center + corner.Position * area.Size / 2f;
            return new ScreenVertex(pixel, uv * material.Tiling + material.Offset, material.Color);
        }
    }
}
