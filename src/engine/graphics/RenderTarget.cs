namespace Hairpin.Engine;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics device only, so it has no pixels to read.</summary>
public sealed class RenderTarget : Texture
{
    public RenderTarget(int width, int height, string name = "") : base(width, height, name) =>
        (HasMipMaps, Wrap, IsPremultiplied) = (false, TextureWrap.Clamp, true);
}
