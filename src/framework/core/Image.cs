/*
 * Composes a picture in a private texture and reads the result out as a ComposedTexture. Each
 * drawing step wraps itself in a Rendering, which makes the texture the active target of
 * ImageUtils and puts the earlier target back at the end, so steps can run while another target is
 * active. The static CreateTexture methods run the whole path: construct, draw, read back,
 * dispose.
 */
namespace Velm.Core;

/// <summary>A picture that is composed from pieces of textures, and then read back as a texture of its own.</summary>
internal sealed class Image : IDisposable
{
    private readonly Rect screenRect;
    private Texture? rt;

    public Image(int width, int height, params BlitOp[] blitOps)
    {
        rt = new Texture(width, height) { HasMipMaps = false };
        screenRect = new Rect(0f, 0f, width, height);
        Blit(blitOps);
    }

    public Image(int width, int height, Color clearColor, params BlitOp[] blitOps) : this(width, height) =>
        ClearAndBlit(clearColor, blitOps);

    /// <summary>Starts as an exact copy of a texture.</summary>
    public Image(Texture source, params BlitOp[] blitOps) : this(source.Width, source.Height)
    {
        // Draw is used because ImageUtils.Blit shifts the source edges by half a texel; here pixel
        // 0 must sample at 0.5, the centre of texel 0.
        using (new Rendering(texture))
            ImageUtils.Draw(new BlitOp(BlitOpType.Copy, source, screenRect, screenRect));
        Blit(blitOps);
    }

    public Rect rect => screenRect;

    public Texture texture => rt ?? throw new ObjectDisposedException(nameof(Image));

    public bool useMipMap
    {
        get => texture.HasMipMaps;
        // Finalize does not consult this flag; its own useMipMaps argument decides for the result.
        set => texture.HasMipMaps = value;
    }

    public static ComposedTexture CreateTexture(
        Texture source, BlitOp[] blitOps, ReadBackFormat format, bool useMipMaps = true, bool compressed = true)
    {
        using var image = new Image(source, blitOps);
        return image.Finalize(format, useMipMaps, compressed);
    }

    public static ComposedTexture CreateTexture(
        int width, int height, Color clearColor, BlitOp[] blitOps, ReadBackFormat format,
        bool useMipMaps = true, bool compressed = true)
    {
        using var image = new Image(width, height, clearColor, blitOps);
        return image.Finalize(format, useMipMaps, compressed);
    }

    public void Clear(Color color)
    {
        // The default source rectangle has no size, so each pixel samples the same place in the
        // one-texel texture.
        using (new Rendering(texture))
            ImageUtils.Draw(new BlitOp(BlitOpType.Copy, Texture.Generate(1, 1, _ => color), default, screenRect));
    }

    public void Blit(params BlitOp[] blitOps)
    {
        // Order matters: each operation combines with the pixels left by those before it.
        using (new Rendering(texture))
            Array.ForEach(blitOps, ImageUtils.Blit);
    }

    public void ClearAndBlit(Color color, params BlitOp[] blitOps)
    {
        Clear(color);
        Blit(blitOps);
    }

    /// <summary>Reads the picture back; the image can still be drawn into afterwards.</summary>
    public ComposedTexture Finalize(ReadBackFormat format, bool useMipMaps = true, bool compressed = true)
    {
        using (new Rendering(texture))
            return ImageUtils.ReadPixels(format, useMipMaps, compressed);
    }

    /// <summary>
    /// Drops the reference, after which the texture property throws ObjectDisposedException, and
    /// with it whatever draws or reads back.
    /// </summary>
    public void Dispose() => rt = null;

    /// <summary>Keeps a target active until it is disposed.</summary>
    private readonly struct Rendering(Texture target) : IDisposable
    {
        /// <summary>
        /// The initializer itself switches the target, so constructing the struct is what begins
        /// rendering.
        /// </summary>
        private readonly Texture? previous = ImageUtils.BeginRenderOn(target);

        public void Dispose() => ImageUtils.EndRender(previous);
    }
}
