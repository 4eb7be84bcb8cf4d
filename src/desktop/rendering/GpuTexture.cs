/*
 * Holds the device's copy of a texture and, when asked, a frame buffer that draws into it. Bind
 * sends the pixels and sampling settings again when the version has changed, multiplying the
 * colours by alpha first if the texture does not come that way. FrameBufferFor attaches the same
 * handle but gives it no storage; that comes from the upload in Bind. The frame buffer and its
 * depth buffer are made on the first request and kept until Dispose.
 */
using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Hairpin.Engine.Texture;

namespace Hairpin.Desktop;

/// <summary>The device's copy of a texture, always with premultiplied alpha so that filtering leaves no fringes.</summary>
internal sealed unsafe class GpuTexture(GL gl, float anisotropy, bool blendsMipMaps) : IDisposable
{
    /// <summary>Without anisotropic filtering, a sharper mip-map than is due keeps the road ahead from smearing.</summary>
    private const float SharpeningBias = -0.5f;

    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly uint handle = gl.GenTexture();
    private int? version;
    private uint frameBuffer;
    private uint depthBuffer;

    public void Bind(Texture texture)
    {
        // The upload and the sampling settings act on the bound texture, so this comes first. It
        // binds to whichever texture unit is active.
        gl.BindTexture(Flat, handle);
        if (version == texture.Version)
            return;

        version = texture.Version;
        Upload(texture);
        SetSampling(texture);
    }

    public uint FrameBufferFor(RenderTarget target)
    {
        // The depth storage keeps the size of the target given in the first call.
        if (frameBuffer != 0)
            return frameBuffer;

        (frameBuffer, depthBuffer) = (gl.GenFramebuffer(), gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)target.Width, (uint)target.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Flat, handle, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
            RenderbufferTarget.Renderbuffer, depthBuffer);
        return frameBuffer;
    }

    public void Dispose()
    {
        gl.DeleteTexture(handle);
        // Both names are still zero if no frame buffer was asked for, and OpenGL ignores the
        // deletion of zero.
        gl.DeleteFramebuffer(frameBuffer);
        gl.DeleteRenderbuffer(depthBuffer);
    }

    private static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> result)
    {
        for (int i = 0; i < straight.Length; i += Texture.BytesPerPixel)
        {
            int alpha = result[i + 3] = straight[i + 3];
            // Adding 127 rounds to the nearest: a channel of 1 at alpha 128 gives 255 / 255 = 1,
            // where plain division would give 0.
            for (int channel = i; channel < i + 3; channel++)
                result[channel] = (byte)((straight[channel] * alpha + 127) / 255);
        }
    }

    private void Upload(Texture texture)
    {
        // The rented array can be longer than the picture, but the uploads go by width and height
        // and do not read the rest.
        byte[]? converted = texture.IsPremultiplied ? null : ArrayPool<byte>.Shared.Rent(texture.Pixels.Length);
        if (converted is not null)
            Premultiply(texture.Pixels, converted);
        // An empty array is pinned as a null pointer, for which OpenGL reserves storage without
        // filling it.
        fixed (byte* pixels = converted ?? texture.Pixels)
            gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        if (texture.HasMipMaps)
            MipMaps.Upload(gl, converted ?? texture.Pixels, texture.Width, texture.Height);
        if (converted is not null)
            ArrayPool<byte>.Shared.Return(converted);
    }

    private void SetSampling(Texture texture)
    {
        GLEnum near = texture.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        GLEnum smoothFar = blendsMipMaps ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        // A filter that names mip-maps would leave a texture without them incomplete, so such a
        // texture uses the near filter for both.
        GLEnum far = !texture.HasMipMaps ? near : near == GLEnum.Nearest ? GLEnum.NearestMipmapNearest : smoothFar;
        GLEnum wrap = texture.Wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat;
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)near);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)far);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
        if (anisotropy > 1f)
            gl.TexParameter(Flat, GLEnum.TextureMaxAnisotropy, anisotropy);
        // A texture with a bias of 0 gets -0.5 without anisotropic filtering and 0 with it.
        gl.TexParameter(Flat, TextureParameterName.TextureLodBias, texture.MipMapBias + (anisotropy > 1f ? 0f : SharpeningBias));
    }
}
