namespace Hairpin.Content;

/// <summary>Paints the screens' sprites in canvas units, finely enough for a large window, and keeps them.</summary>
public static class KitSprites
{
    /// <param name="border">The units at the left, bottom, right and top that keep their size when it is stretched.</param>
    /// <param name="detail">Texels for each unit.</param>
    public static Sprite Painted(object key, float width, float height, Action<Painter> paint, Vector4 border = default,
        float detail = 2f) =>
        Recipes.Cached((nameof(KitSprites), key), () =>
        {
            Texture texture = Painter.Paint(Maths.CeilToInt(width * detail), Maths.CeilToInt(height * detail), painter =>
            {
                using (painter.Within(0f, 0f, detail))
                    paint(painter);
            });
            (texture.Name, texture.Wrap) = ($"{key}", TextureWrap.Clamp);
            var whole = new Rect(0f, 0f, texture.Width, texture.Height);
            return new Sprite(texture, whole, new Vector2(0.5f), Image.NaturalPixelsPerUnit * detail) { Border = border * detail };
        });
}
