using SkiaSharp;

namespace Hairpin.Engine;

/// <summary>How new paint combines with what is already there.</summary>
public enum BrushMode
{
    Over,

    /// <summary>Takes paint away where the brush is opaque.</summary>
    Erase,

    /// <summary>Paints only where there is paint already.</summary>
    Inside,
}

/// <summary>What a figure is painted with: a colour, which converts to one by itself, or a gradient.</summary>
public sealed record Brush
{
    private readonly Color color = Color.White;
    private readonly Func<SKShader>? gradient;

    private Brush(Color color) => this.color = color;

    private Brush(Func<SKShader> gradient) => this.gradient = gradient;

    /// <summary>Softens the figure's edge over about this distance to either side, for shadows and glows.</summary>
    public float Blur { get; init; }

    public BrushMode Mode { get; init; }

    public static Brush Soft(Color color, float blur) => new(color) { Blur = blur };

    /// <summary>The colours are spread evenly from the first point to the second.</summary>
    public static Brush Linear(float x0, float y0, float x1, float y1, params Color[] colors) =>
        new(() => SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), [.. colors.Select(ToSkia)],
            SKShaderTileMode.Clamp));

    /// <summary>The colours are spread evenly from the centre outwards.</summary>
    public static Brush Radial(float x, float y, float radius, params Color[] colors) =>
        new(() => SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp));

    public static implicit operator Brush(Color color) => new(color);

    internal static SKColor ToSkia(Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new SKColor(r, g, b, a);
    }

    internal static void MakePen(SKPaint paint, float width, bool round)
    {
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = round ? (SKStrokeCap.Round, SKStrokeJoin.Round)
            : (SKStrokeCap.Butt, SKStrokeJoin.Miter);
    }

    internal SKPaint MakePaint()
    {
        using SKShader? shader = gradient?.Invoke();
        using SKMaskFilter? softening = Blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur / 2f) : null;
        return new SKPaint
        {
            IsAntialias = true,
            Color = ToSkia(color),
            Shader = shader,
            MaskFilter = softening,
            BlendMode = Mode switch
            {
                BrushMode.Erase => SKBlendMode.DstOut,
                BrushMode.Inside => SKBlendMode.SrcATop,
                _ => SKBlendMode.SrcOver,
            },
        };
    }
}
