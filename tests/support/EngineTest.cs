[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Hairpin.Tests;

/// <summary>
/// Gives each test a fresh engine in a temporary data folder, with the game's singletons cleared. An error in the log fails
/// the test unless the test expects it.
/// </summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>The date and time at every start of the engine, whatever the machine's clock says.</summary>
    protected static readonly DateTime Today = new(2030, 3, 4, 10, 0, 0);

    private readonly List<(LogLevel Level, string Line)> log = [];

    protected EngineTest()
    {
        Log.Written += Record;
        StartEngine();
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("hairpin-test-").FullName;

    protected float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Everything logged so far, but for the errors that were expected.</summary>
    protected IReadOnlyList<string> LogLines => Lines(_ => true);

    public virtual void Dispose()
    {
        Runtime.Stop();
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        FailOnLoggedErrors();
    }

    /// <summary>As a new process would start: the data folder is all that is left of the earlier run.</summary>
    protected void StartEngine(int seed = 1, bool touch = false)
    {
        Runtime.Start(new RuntimeOptions(DataFolder) { Seed = seed, IsTouchDevice = touch, Repeatable = true });
        Clock.Now = Today;
        Statics.Restore();
    }

    /// <summary>Builds a scene and creates its components. They start with the first frame.</summary>
    protected static void LoadScene(Action build, string name = "Test")
    {
        Stage.Register(new Scene(name, build));
        Stage.LoadNow(name);
    }

    /// <inheritdoc cref="LoadScene(Action, string)"/>
    protected T LoadScene<T>(Func<T> build, string name = "Test") where T : notnull
    {
        T? built = default;
        LoadScene(() => { built = build(); }, name);
        return built ?? throw new InvalidOperationException(string.Join('\n', LogLines));
    }

    protected void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Runtime.Frame(FrameSeconds);
    }

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and returns the real seconds that took.</summary>
    protected float RunUntil(Func<bool> condition, float withinSeconds = 10f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        float start = Clock.RealTime;
        while (!condition())
        {
            if (Clock.RealTime - start > withinSeconds)
            {
                FailOnLoggedErrors();
                Assert.Fail($"Not within {withinSeconds} s: {what}");
            }
            RunFrames();
        }
        return Clock.RealTime - start;
    }

    /// <summary>Presses and releases a key, and runs the frames that see both.</summary>
    protected void Tap(Key key)
    {
        InputDevices.Tap(key);
        RunFrames(2);
    }

    /// <summary>Asserts how many errors with this text have been logged, and forgives them.</summary>
    protected void ExpectError(string text, int times = 1)
    {
        lock (log)
            Assert.Equal(times, log.RemoveAll(entry => entry.Level == LogLevel.Error && entry.Line.Contains(text)));
    }

    private void FailOnLoggedErrors()
    {
        if (Lines(level => level == LogLevel.Error) is { Count: > 0 } errors)
            Assert.Fail($"Errors were logged:\n{string.Join('\n', errors.Take(5))}");
    }

    private List<string> Lines(Func<LogLevel, bool> wanted)
    {
        lock (log)
            return [.. log.Where(entry => wanted(entry.Level)).Select(entry => entry.Line)];
    }

    private void Record(LogLevel level, string line)
    {
        lock (log)
            log.Add((level, line));
    }
}
