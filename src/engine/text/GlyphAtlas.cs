using SkiaSharp;

namespace Hairpin.Engine;

/// <summary>One way to draw a glyph. Lengths are pixels.</summary>
/// <param name="Shift">How far right of a whole pixel its origin lies.</param>
/// <param name="Spread">How much it is fattened on every side, to serve as an outline.</param>
internal readonly record struct GlyphKey(FontFace Face, ushort Id, float Size, float Shift = 0f, float Spread = 0f);

/// <summary>A glyph's picture in an atlas; without a page if it leaves no ink.</summary>
/// <param name="Area">The pixels that it covers, from its origin, with y up.</param>
internal readonly record struct GlyphPicture(Texture? Page, Rect Area, Rect Uv);

/// <summary>White pictures of glyphs, each drawn once and packed in rows on square pages.</summary>
internal sealed class GlyphAtlas(int pageSize, int padding, bool mipMaps)
{
    private readonly Dictionary<GlyphKey, GlyphPicture> known = [];
    private readonly List<Texture> pages = [];
    private int pageIndex;
    private int penX;
    private int rowY;
    private int rowHeight;

    public int PagesInUse => pageIndex + 1;

    public Texture FirstPage => Page(0);

    public GlyphPicture this[GlyphKey key] => known.TryGetValue(key, out GlyphPicture picture) ? picture : known[key] = Add(key);

    /// <summary>Forgets all glyphs. The first page is kept to be written over, the others are let go until they are needed.</summary>
    public void Clear()
    {
        known.Clear();
        (pageIndex, penX, rowY, rowHeight) = (0, 0, 0, 0);
        if (pages.Count > 1)
            pages.RemoveRange(1, pages.Count - 1);
    }

    private GlyphPicture Add(GlyphKey key)
    {
        SKPath outline = key.Face.Outline(key.Id);
        float unit = key.Size / FontFace.Em;
        // Upside down, since a texture's rows run upwards.
        var placing = SKMatrix.CreateScaleTranslation(unit, -unit, key.Shift, 0f);
        SKRectI box = SKRectI.Ceiling(SKRect.Inflate(placing.MapRect(outline.Bounds), key.Spread + padding, key.Spread + padding),
            outwards: true);
        if (outline.IsEmpty || box.Width > pageSize || box.Height > pageSize)
            return default;

        using var bitmap = new SKBitmap(Pictures.Format(box.Width, box.Height));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (key.Spread > 0f)
        {
            Brush.MakePen(paint, 2f * key.Spread / unit, round: true);
            paint.Style = SKPaintStyle.StrokeAndFill;
        }
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.Concat(in placing);
        canvas.DrawPath(outline, paint);

        Rect uv = Pack(bitmap);
        return new GlyphPicture(Page(pageIndex), new Rect(box.Left, box.Top, box.Width, box.Height), uv);
    }

    private Rect Pack(SKBitmap bitmap)
    {
        (int width, int height) = (bitmap.Width, bitmap.Height);
        if (penX + width > pageSize)
            (penX, rowY, rowHeight) = (0, rowY + rowHeight, 0);
        if (rowY + height > pageSize)
            (pageIndex, penX, rowY, rowHeight) = (pageIndex + 1, 0, 0, 0);

        Texture page = Page(pageIndex);
        int stride = width * Texture.BytesPerPixel;
        for (int row = 0; row < height; row++)
            bitmap.GetPixelSpan().Slice(row * stride, stride)
                .CopyTo(page.Pixels.AsSpan(((rowY + row) * pageSize + penX) * Texture.BytesPerPixel));
        page.MarkChanged();

        var uv = new Rect((float)penX / pageSize, (float)rowY / pageSize, (float)width / pageSize, (float)height / pageSize);
        (penX, rowHeight) = (penX + width, Math.Max(rowHeight, height));
        return uv;
    }

    private Texture Page(int index)
    {
        if (index == pages.Count)
            pages.Add(new(pageSize, pageSize) { IsPremultiplied = true, HasMipMaps = mipMaps, Wrap = TextureWrap.Clamp });
        return pages[index];
    }
}
