using System.Globalization;

namespace Hairpin.Engine;

/// <summary>How a host wants the engine to run.</summary>
/// <param name="DataFolder">Where files and preferences are kept.</param>
public sealed record RuntimeOptions(string DataFolder)
{
    public string Identifier { get; init; } = "";
    public int Seed { get; init; } = Environment.TickCount;
    public bool IsTouchDevice { get; init; }

    /// <summary>Nothing depends on the machine's speed: a background load takes exactly one frame.</summary>
    public bool Repeatable { get; init; }
}

/// <summary>The engine's life and the order of a frame. A host starts it, runs frames and stops it, all on one thread.</summary>
public static class Runtime
{
    public static RuntimeOptions Options { get; private set; } = new("");

    /// <summary>
    /// Raised on the main thread as each scene begins, every few seconds of real time, and as the engine stops, before the
    /// preferences are written at the stop: where a file of the game's own tries again a write that failed.
    /// </summary>
    public static event Action? SavePoint;

    private static float nextSavePoint;

    /// <summary>Starts afresh, with an empty stage.</summary>
    public static void Start(RuntimeOptions options)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        // A new run owes nothing to the files of the last one, whose stop has had its chance.
        (SavePoint, nextSavePoint) = (null, Preferences.RetrySeconds);
        Stop();
        Options = options;
        App.Reset(options);
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        Clock.Reset();
        Chance.Seed(options.Seed);
        Layer.Reset();
        Assets.Reset();
        Input.Reset();
        WidgetInput.Reset();
        Gui.StartFrame();
        ScreenQuads.Clear();
        ScreenEffect.Material = null;
        Physics.Reset();
        Mixer.Reset();
        Quality.Reset();
        Particles.Reset();
        Atmosphere.Reset();
        Files.ForgetWriteFaults();
        Preferences.Load();
    }

    /// <summary>Runs one frame that took the given real time.</summary>
    public static void Frame(float realSeconds)
    {
        Stage.FinishPendingLoad();
        Clock.StartFrame(realSeconds);
        Input.StartFrame();
        Gui.StartFrame();
        ScreenQuads.Clear();
        Callbacks.StartNewcomers();
        WidgetInput.Update();
        RunPhysicsSteps();
        Callbacks.RunPass(Hook.Frame);
        Scheduler.StepRoutines();
        Scheduler.MakeDueCalls();
        Animator.AdvanceAll();
        Callbacks.RunPass(Hook.AfterFrame);
        Callbacks.RunPass(Hook.Gui);
        Stage.DestroyDoomed();
        Mixer.Update();
        Preferences.SaveInBackground();
        RaiseTimedSavePoint();
    }

    /// <summary>Destroys every object and writes out the preferences.</summary>
    public static void Stop()
    {
        Stage.Reset();
        SavePoint?.Invoke();
        Preferences.Save();
    }

    /// <summary>Puts back whatever a scene may set for itself, between the old scene's end and the new one's building.</summary>
    internal static void BeginScene()
    {
        SavePoint?.Invoke();
        Atmosphere.Reset();
        Touches.ForgetOldScene();
    }

    private static void RaiseTimedSavePoint()
    {
        if (Clock.RealTime < nextSavePoint)
            return;

        nextSavePoint = Clock.RealTime + Preferences.RetrySeconds;
        SavePoint?.Invoke();
    }

    private static void RunPhysicsSteps()
    {
        while (Clock.NextPhysicsStep())
        {
            Simulation.StartStep();
            Callbacks.RunPass(Hook.PhysicsStep);
            Simulation.FinishStep();
        }
        Simulation.Show(Clock.StepFraction);
    }
}
