namespace Velm.Core;

/// <summary>Draws pieces of textures into the active target, on the processor, in pixels counted from the top left.</summary>
internal static class ImageUtils
{
    private static readonly BlitMaterial?[] blitMaterials = new BlitMaterial?[(int)BlitOpType.Count];
    private static Texture? activeTarget;

    private static Texture Target => activeTarget ?? throw new InvalidOperationException("No target is active.");

    /// <summary>Makes a target the active one, and returns the one to hand to <see cref="EndRender"/>.</summary>
    public static Texture? BeginRenderOn(Texture dest)
    {
        (Texture? previous, activeTarget) = (activeTarget, dest);
        return previous;
    }

    public static void EndRender(Texture? prevActiveRt) => activeTarget = prevActiveRt;

    /// <summary>An unknown type fails an assertion, and copies.</summary>
    public static BlitMaterial GetMaterial(BlitOpType opType)
    {
        bool isKnown = opType is >= BlitOpType.Copy and < BlitOpType.Count;
        Asserts.Assert(isKnown);
        return isKnown ? blitMaterials[(int)opType] ??= BlitMaterial.For(opType) : GetMaterial(BlitOpType.Copy);
    }

    /// <summary>The piece is taken half a texel wider at its sides, and half a texel shorter at its top and bottom.</summary>
    public static void Blit(BlitOp op)
    {
        Rect piece = op.sourceRect;
        piece = Rect.FromEdges(piece.XMin - 0.5f, piece.YMin + 0.5f, piece.XMax + 0.5f, piece.YMax - 0.5f);
        Draw(op with { sourceRect = piece });
    }

    public static ComposedTexture ReadPixels(ReadBackFormat format, bool useMipMaps, bool compressed)
    {
        byte[] pixels = [.. Target.Pixels];
        if (format == ReadBackFormat.Rgb)
        {
            for (int alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
                pixels[alpha] = byte.MaxValue;
        }
        return new ComposedTexture(Target.Width, Target.Height, pixels) { HasMipMaps = useMipMaps, IsCompressed = compressed };
    }

    /// <summary>Maps exactly the source rectangle onto the pixels whose centres lie in the other.</summary>
    internal static void Draw(BlitOp op)
    {
        BlitMaterial material = GetMaterial(op.type);
        Texture target = Target;
        (int left, int right) = Covered(op.destRect.XMin, op.destRect.XMax, target.Width);
        (int top, int bottom) = Covered(op.destRect.YMin, op.destRect.YMax, target.Height);
        for (int y = top; y < bottom; y++)
        {
            int row = target.Height - 1 - y;
            for (int x = left; x < right; x++)
            {
                Vector2 share = (new Vector2(x + 0.5f, y + 0.5f) - op.destRect.Min) / op.destRect.Size;
                Color source = Sample(op.source, op.sourceRect.Min + share * op.sourceRect.Size);
                target.SetPixel(x, row, material.Combine(source, target.GetPixel(x, row)));
            }
        }
    }

    private static (int First, int Limit) Covered(float from, float to, int size) => (
        Maths.Clamp(Maths.CeilToInt(float.Min(from, to) - 0.5f), 0, size),
        Maths.Clamp(Maths.CeilToInt(float.Max(from, to) - 0.5f), 0, size));

    private static Color Sample(Texture source, Vector2 place)
    {
        if (source.Filter == TextureFilter.Point)
            return Texel(source, Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));

        place -= new Vector2(0.5f);
        (int x, int y) = (Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));
        Color upper = Texel(source, x, y).LerpTo(Texel(source, x + 1, y), place.X - x);
        Color lower = Texel(source, x, y + 1).LerpTo(Texel(source, x + 1, y + 1), place.X - x);
        return upper.LerpTo(lower, place.Y - y);
    }

    private static Color Texel(Texture source, int x, int yFromTop)
    {
        return source.GetPixel(Inside(x, source.Width), source.Height - 1 - Inside(yFromTop, source.Height));

        int Inside(int index, int size) =>
            source.Wrap == TextureWrap.Clamp ? Maths.Clamp(index, 0, size - 1) : (index % size + size) % size;
    }
}
