/*
 * Owns the SDL window, its OpenGL context and the gamepads, from the start of SDL to its end. The
 * constructor depends on its order: hints before SDL starts, context attributes before the window,
 * and a current context before the OpenGL functions are loaded. PumpEvents, in the other half of
 * the class, calls FollowGameWishes to bring text input, pointer lock and screen saver in line
 * with the game. Dispose takes everything down in reverse.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Hairpin.Engine.Texture;

namespace Hairpin.Desktop;

/// <summary>The desktop window and its OpenGL context.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const int SmallestWidth = 320;
    private const int SmallestHeight = 180;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly Gamepads gamepads;
    /// <summary>
    /// These three hold what SDL was last asked for, so that FollowGameWishes calls it only when a
    /// wish changes.
    /// </summary>
    private bool takesText;
    private bool isPointerLocked;
    private bool keepsScreenAwake;

    /// <summary>For a player it waits for the display and follows its scale; otherwise it has exactly so many pixels.</summary>
    /// <exception cref="HostException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, int width, int height, bool isForPlayer)
    {
        // Lets the click that gives the window focus count as a click in the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // HandleInput deals with fingers itself; without this each touch could also arrive as a
        // mouse event.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // SDL would otherwise hold the screen saver off from the start, while keepsScreenAwake
        // begins as false.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SkipAbsentWayland();
        // The offscreen and dummy drivers start without error but show nothing, so they count as
        // having no display.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new HostException("there is no display to open a window on (--headless runs without one)");

        AskForOpenGl();
        float scale = isForPlayer ? StartingScale(width, height) : 1f;
        window = SDL_CreateWindow(title, (int)(width * scale), (int)(height * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        // One check below serves both failures, as a missing window leads to a null context and
        // SDL_GetError tells the reason.
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new HostException($"OpenGL 3.3 is not available: {SDL_GetError()}");

        SDL_GL_SetSwapInterval(isForPlayer ? 1 : 0);
        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        gamepads = new Gamepads();
        Device = new OpenGlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        if (Device.IsSoftware)
            NativeHeap.KeepFreedMemory();
    }

    public OpenGlDevice Device { get; }

    public static void OpenInBrowser(Uri address)
    {
        // A failure is only logged, so the game goes on.
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
    }

    /// <summary>In a message box that waits for the player, where a display can show one.</summary>
    public static void Tell(string message)
    {
        // Works without a GameWindow. It ends by shutting down all of SDL, so it must not be
        // called while a window is still in use.
        SkipAbsentWayland();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, "Hairpin", message, null);
        SDL_Quit();
    }

    public void SetIcon(Texture icon)
    {
        // The flip below works in place on these bytes, so without the clone it would turn the
        // caller's texture upside down. The surface only borrows them, which is why they stay
        // pinned until it is destroyed.
        fixed (byte* pixels = (byte[])icon.Pixels.Clone())
        {
            SDL_Surface* surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * Texture.BytesPerPixel);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Tells the engine the window's size in pixels.</summary>
    public void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        // SDL reports a scale of 0 when it fails; the floor of 1 then leaves the default
        // resolution. A scale of 1.5 gives one and a half times that.
        Display.Resize(width, height, Display.DefaultDpi * MathF.Max(SDL_GetWindowDisplayScale(window), 1f));
    }

    public void Show() => SDL_GL_SwapWindow(window);

    public void Vibrate() => gamepads.Rumble();

    public void Dispose()
    {
        // The context goes before the window it was made for, and SDL_Quit comes last because both
        // calls above need SDL.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Looking for Wayland where it cannot be makes its library print errors of its own.</summary>
    private static void SkipAbsentWayland()
    {
        // X11 is forced only when none of the three is set; a single one leaves the choice to SDL.
        // The hint has to be given before the video driver is chosen.
        string[] signs = ["XDG_RUNTIME_DIR", "WAYLAND_DISPLAY", "WAYLAND_SOCKET"];
        if (OperatingSystem.IsLinux() && signs.All(name => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    /// <summary>Windows and X11 measure a window in pixels, which on a high-density screen would leave it tiny.</summary>
    private static float StartingScale(int width, int height)
    {
        const float largestShare = 0.9f;
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return 1f;
        // For 1280 x 720 in a room of 2560 x 1400, this is 0.9 * 1.944 = 1.75. A display scale of
        // 2 is then cut to 1.75, giving 2240 x 1260. The result is never below 1, so a window too
        // large for the screen keeps the size asked for.
        float fitting = largestShare * MathF.Min((float)room.w / width, (float)room.h / height);
        return MathF.Max(MathF.Min(SDL_GetDisplayContentScale(display), fitting), 1f);
    }

    private static void AskForOpenGl()
    {
        // Attributes affect only what is created after them. The core profile is why SkyPass must
        // bind a vertex array that holds nothing.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
    }

    private void FollowGameWishes()
    {
        // The comparison is with whether anything is being edited. On a difference the flag flips,
        // and its new value picks between starting and stopping.
        if (takesText != WidgetInput.Editing is not null)
            _ = (takesText = !takesText) ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        if (isPointerLocked != Input.PointerLocked)
            SDL_SetWindowRelativeMouseMode(window, isPointerLocked = Input.PointerLocked);
        if (keepsScreenAwake != App.KeepScreenAwake)
            _ = (keepsScreenAwake = App.KeepScreenAwake) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>
    /// The state is read from the window instead of being remembered, so it also holds after the
    /// system has changed it.
    /// </summary>
    private void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(window, !SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
}
