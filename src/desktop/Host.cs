using System.Diagnostics;
using Hairpin.Content;

namespace Hairpin.Desktop;

/// <summary>One run of the game: the engine, the window and the sound device, and the loop that drives them.</summary>
internal sealed class Host : IDisposable
{
    private const string Identifier = "games.hairpin.desktop";
    private const float FixedFrameSeconds = 1f / 60f;

    /// <summary>Holds the loop back where the display does not.</summary>
    private const int HighestFrameRate = 250;

    private static readonly TimeSpan BackgroundNap = TimeSpan.FromMilliseconds(50);

    private readonly LaunchOptions options;
    private readonly GameWindow? window;
    private readonly Speaker? speaker;
    private int loadCount = 1;
    private volatile bool errorLogged;

    public Host(LaunchOptions options)
    {
        this.options = options;
        NativeHeap.ShareAmongThreads();
        Task content = Task.Run(SceneList.Prepare);
        if (!options.Headless)
            window = new GameWindow("Hairpin", options.Size.Width, options.Size.Height, options is { WaitsForDisplay: true, Frames: null });
        content.GetAwaiter().GetResult();

        Log.Written += Print;
        Runtime.Start(new RuntimeOptions(options.DataFolder)
        {
            Identifier = Identifier,
            Seed = options.Seed ?? Environment.TickCount,
            IsTouchDevice = options.Touch,
            Repeatable = options.Frames is not null,
        });
        Display.Resize(options.Size.Width, options.Size.Height);
        Quality.Level = options.Quality ?? (window is { Device.IsSoftware: true } ? Quality.Low : Quality.High);
        if (window is not null)
        {
            Connect(window);
            speaker = new Speaker();
        }

        SceneList.Install();
        if (options.DemoAdverts)
            PlaceholderAdverts.Install();
        Stage.LoadNow(options.Scene);
    }

    /// <summary>Runs until the game quits or its frames are done, and returns the exit code.</summary>
    public int Run()
    {
        if (options.Frames is not { } frames)
        {
            RunUntilQuit();
            return 0;
        }

        // Drawing changes nothing in the game, so for a screenshot only the last frame is drawn.
        for (int frame = 0; frame < frames && !App.QuitRequested; frame++)
            Step(FixedFrameSeconds, draw: options.Screenshot is null);
        if (options.Screenshot is { } file)
            WriteScreenshot(file);
        Runtime.Stop();
        return errorLogged ? 1 : 0;
    }

    public void Step(float seconds, bool draw = true)
    {
        window?.PumpEvents();
        Runtime.Frame(seconds);
        TidyAfterLoad();
        if (!draw || window is null)
            return;

        window.Device.DrawFrame();
        window.Show();
    }

    public void Dispose()
    {
        speaker?.Dispose();
        Runtime.Stop();
        GraphicsDevice.Current = null;
        window?.Dispose();
        Font.ReleaseAll();
        Log.Written -= Print;
    }

    private static void Connect(GameWindow window)
    {
        GraphicsDevice.Current = window.Device;
        window.SetIcon(AppIcon.Texture);
        window.ReportSize();
        Input.VibrationRequested += window.Vibrate;
        App.AddressOpened += GameWindow.OpenInBrowser;
    }

    /// <summary>Building a scene leaves much garbage. Collected now, it costs no frame of the race.</summary>
    private void TidyAfterLoad()
    {
        if (loadCount == Stage.LoadCount)
            return;

        loadCount = Stage.LoadCount;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void RunUntilQuit()
    {
        using var signals = new QuitSignals();
        long last = Stopwatch.GetTimestamp();
        while (!App.QuitRequested && !signals.Received)
        {
            if (App.InBackground)
            {
                WaitInBackground(signals);
                last = Stopwatch.GetTimestamp();
                continue;
            }

            long now = Stopwatch.GetTimestamp();
            Step(window is null ? FixedFrameSeconds : (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (window is not null)
                KeepToFrameRate(frameStart: now);
        }
    }

    private static void KeepToFrameRate(long frameStart)
    {
        // Sleep overshoots, and a frame that is late for the display waits a whole one more.
        const double slackSeconds = 0.001;
        double seconds = 1.0 / (App.FrameRateTarget > 0 ? App.FrameRateTarget : HighestFrameRate) - slackSeconds;
        if (TimeSpan.FromSeconds(seconds) - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } spare)
            Thread.Sleep(spare);
    }

    /// <summary>A minimised game stands still and is silent. It may never come back, so what it has is saved first.</summary>
    private void WaitInBackground(QuitSignals signals)
    {
        Preferences.Save();
        speaker?.SetPaused(true);
        while (App.InBackground && !App.QuitRequested && !signals.Received)
        {
            Thread.Sleep(BackgroundNap);
            window?.PumpEvents();
        }
        speaker?.SetPaused(false);
    }

    private void WriteScreenshot(string file)
    {
        if (window is null)
            return;

        window.Device.DrawFrame();
        try
        {
            File.WriteAllBytes(file, Pictures.EncodePng(window.Device.ReadFrame()));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new HostException($"the screenshot could not be written: {fault.Message}");
        }
    }

    private void Print(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            errorLogged = true;
        if (options.Quiet)
            return;
        if (level == LogLevel.Info)
            Console.WriteLine(line);
        else
            Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {line}");
    }
}
