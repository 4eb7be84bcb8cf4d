using SkiaSharp;

namespace Hairpin.Engine;

/// <summary>Paints a picture, in pixels from the top left. Each painter belongs to one thread, which may be any.</summary>
public sealed class Painter : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;

    /// <summary>Starts with a transparent picture.</summary>
    public Painter(int width, int height)
    {
        bitmap = new SKBitmap(Pictures.Format(width, height));
        canvas = new SKCanvas(bitmap);
        canvas.Clear();
    }

    public static Texture Paint(int width, int height, Action<Painter> paint)
    {
        using var painter = new Painter(width, height);
        paint(painter);
        return painter.ToTexture();
    }

    /// <summary>Covers the whole picture.</summary>
    public void Fill(Brush brush)
    {
        using SKPaint paint = brush.MakePaint();
        canvas.DrawPaint(paint);
    }

    public void Fill(Figure figure, Brush brush)
    {
        using SKPaint paint = brush.MakePaint();
        canvas.DrawPath(figure.Path, paint);
    }

    /// <summary>Follows the outline with a pen whose ends and corners are round or square.</summary>
    public void Stroke(Figure figure, Brush brush, float width, bool round = true)
    {
        using SKPaint paint = brush.MakePaint();
        Brush.MakePen(paint, width, round);
        canvas.DrawPath(figure.Path, paint);
    }

    /// <inheritdoc cref="Figure.Text"/>
    public void Text(string text, float x, float y, float size, Brush brush, Font? font = null,
        Alignment anchor = Alignment.Center) =>
        Fill(Figure.Text(text, x, y, size, font, anchor), brush);

    /// <summary>Stretches another picture over an area.</summary>
    public void Draw(Texture picture, Rect area)
    {
        using SKImage image = Pictures.ToImage(picture);
        canvas.DrawImage(image, SKRect.Create(area.X, area.Y, area.Width, area.Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>
    /// Until the end of the <c>using</c> block, paints as if the origin were at x, y, and scaled and turned clockwise.
    /// </summary>
    public Scope Within(float x, float y, float scale = 1f, float degrees = 0f)
    {
        var scope = new Scope(this, canvas.Save());
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        return scope;
    }

    /// <summary>Until the end of the <c>using</c> block, paints inside the figure only.</summary>
    public Scope ClippedTo(Figure figure)
    {
        var scope = new Scope(this, canvas.Save());
        canvas.ClipPath(figure.Path, antialias: true);
        return scope;
    }

    /// <summary>A copy of the picture so far, whose top row is at v = 1.</summary>
    public Texture ToTexture() => Pictures.ToTexture(bitmap);

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }

    /// <summary>Ends a passing change of the painter's origin or clip.</summary>
    public readonly struct Scope(Painter painter, int depth) : IDisposable
    {
        public void Dispose() => painter.canvas.RestoreToCount(depth);
    }
}
