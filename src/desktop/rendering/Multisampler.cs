using Silk.NET.OpenGL;

namespace Hairpin.Desktop;

/// <summary>A multisampled stand-in for the screen, so that the quality can change without a new window.</summary>
internal sealed class Multisampler(GL gl)
{
    private const uint Samples = 4;

    private readonly uint colors = gl.GenRenderbuffer();
    private readonly uint depths = gl.GenRenderbuffer();
    private readonly uint frameBuffer = gl.GenFramebuffer();
    private (int Width, int Height) size;

    /// <summary>The frame buffer to draw into, at the size of the display.</summary>
    public uint Prepare()
    {
        if (size != (Display.Width, Display.Height))
        {
            size = (Display.Width, Display.Height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
            Attach(colors, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Attach(depths, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }
        return frameBuffer;
    }

    /// <summary>
    /// Gives back the samples' storage, four times a screenful of colour and of depth, once the quality no longer asks for it.
    /// </summary>
    public void Release()
    {
        if (size == default)
            return;

        size = default;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        Attach(colors, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(depths, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    public void ResolveToScreen()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frameBuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
