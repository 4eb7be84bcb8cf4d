/*
 * Draws a whole frame in DrawFrame and a single camera's view in Draw. DrawFrame releases stale
 * copies, picks and wipes the screen's buffer, has the cameras rendered, resolves the samples to
 * the window and puts the widgets on top. The screenBuffer that it picks is where Enter sends
 * cameras without a target of their own, so it must be set before they draw. Both the camera's
 * clear mode and the presence of a sky decide what Draw wipes.
 */
using Silk.NET.OpenGL;
using Texture = Hairpin.Engine.Texture;

namespace Hairpin.Desktop;

/// <summary>Draws frames with OpenGL 3.3: for each camera shadows, solid things, sky and see-through things; then the widgets.</summary>
internal sealed class OpenGlDevice : GraphicsDevice
{
    private const int FramesBetweenSweeps = 120;

    private readonly GL gl;
    private readonly Gpu gpu;
    private readonly Lamps lamps = new();
    private readonly ShadowPass shadows;
    private readonly SurfacePass surfaces;
    private readonly SkyPass sky;
    private readonly ScreenPass screen;
    private readonly Multisampler multisampler;
    private uint screenBuffer;
    private long viewCount;
    private long frameCount;
    private int sceneLoadCount;
    private int rehearsedLoadCount;

    public OpenGlDevice(GL gl)
    {
        (this.gl, gpu) = (gl, new Gpu(gl));
        shadows = new ShadowPass(gpu);
        surfaces = new SurfacePass(gpu, shadows, lamps);
        (sky, screen, multisampler) = (new SkyPass(gpu), new ScreenPass(gpu), new Multisampler(gl));
        gl.DepthFunc(DepthFunction.Lequal);
        // Source colours count as already multiplied by their alpha, as GpuTexture stores them and
        // Wipe clears with them.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public override string Name => gpu.Name;
    public override int MemoryMegabytes => gpu.MemoryMegabytes;
    public override DeviceAbilities Abilities => DeviceAbilities.ScreenEffects | DeviceAbilities.RenderTargets;
    public bool IsSoftware => gpu.IsSoftware;

    public void DrawFrame()
    {
        ReleaseUnused();
        // Zero is the window's own frame buffer, so it also tells the code below that there is
        // nothing to resolve.
        screenBuffer = Quality.HasMultisampling ? multisampler.Prepare() : 0;
        if (screenBuffer == 0)
            multisampler.Release();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, screenBuffer);
        Wipe(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, Color.Black);

        Camera.RenderAll();

        // A blit obeys the scissor test, so a camera's leftover clip would cut off part of the
        // picture.
        gpu.Clip(null);
        if (screenBuffer != 0)
            multisampler.ResolveToScreen();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        WidgetDrawing.Draw();
        screen.Draw();
    }

    public override void Draw(Camera camera, DrawList visible)
    {
        // Numbers start at 1, so a program whose ViewNumber is still 0 matches no view.
        var view = new View(camera, ++viewCount);
        // This binds a frame buffer and viewport of its own, so it must come before Enter sets the
        // camera's.
        shadows.Draw(view, visible);
        lamps.Choose(view);

        bool showsSky = camera.Clear == CameraClear.Sky && (camera.Sky ?? Atmosphere.Sky) is not null;
        Enter(camera);
        // Colour is left alone where the sky will be drawn or where the camera clears depth alone.
        // A camera set to sky when there is none still gets its background.
        if (camera.Clear != CameraClear.Nothing)
            Wipe(ClearBufferMask.DepthBufferBit | (showsSky || camera.Clear == CameraClear.Depth ? 0 : ClearBufferMask.ColorBufferBit),
                camera.Background);
        surfaces.Draw(view, visible.Solid);
        if (showsSky)
            sky.Draw(view);
        // These blend with what is already drawn, so the solid things and the sky have to be there
        // first.
        surfaces.Draw(view, visible.SeeThrough);
        // Happens once for each scene load, in the first view that goes to the screen.
        if (camera.Target is null && rehearsedLoadCount != Stage.LoadCount)
        {
            rehearsedLoadCount = Stage.LoadCount;
            surfaces.Rehearse(view);
        }
    }

    /// <summary>The frame that was last drawn, until it is shown.</summary>
    public Texture ReadFrame()
    {
        var picture = new Texture(Display.Width, Display.Height);
        gl.ReadPixels(0, 0, (uint)picture.Width, (uint)picture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels.AsSpan());
        // Alpha is every fourth byte from index 3; it is made opaque whatever the frame buffer
        // held.
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += Texture.BytesPerPixel)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    private void Enter(Camera camera)
    {
        Rect area = camera.PixelRect;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, camera.Target is { } target ? gpu.FrameBufferOf(target) : screenBuffer);
        gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        // Clearing ignores the viewport but obeys the scissor test, so a camera on part of its
        // target needs a clip to spare the rest.
        gpu.Clip(area.Size == (camera.Target?.Size ?? Display.Size) ? null : area);
    }

    private void Wipe(ClearBufferMask buffers, Color color)
    {
        // A clear leaves depth untouched while the depth mask is off, as an earlier pass may have
        // left it.
        gl.DepthMask(true);
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(buffers);
    }

    /// <summary>Recipes keep their meshes for good, so a change of scene lets go of everything; what is still needed comes back.</summary>
    private void ReleaseUnused()
    {
        bool sceneChanged = sceneLoadCount != Stage.LoadCount;
        sceneLoadCount = Stage.LoadCount;
        // A change of scene skips the count; otherwise each 120th counted frame drops the copies
        // of collected assets.
        if (sceneChanged || ++frameCount % FramesBetweenSweeps == 0)
            gpu.Release(everything: sceneChanged);
        if (sceneChanged)
            NativeHeap.ReturnFreedMemory();
    }
}
