using System.Diagnostics;
using Hairpin.Desktop;

namespace Hairpin.Bench;

/// <summary>Figures of the game in its real window, at 1280 × 720 with vsync off.</summary>
internal abstract class ScreenBenchmark : Benchmark
{
    /// <summary>
    /// Long, so that a few hundred frames span much of a lap. Each has a step or two more of physics than a player's.
    /// </summary>
    protected const float FrameSeconds = 1f / 20f;

    public override bool NeedsScreen => true;

    protected sealed override IEnumerable<(string Name, double Value)> Measure()
    {
        using var host = new Host(
            new LaunchOptions(Files.DataFolder) { Seed = 1, Quality = Quality.Low, WaitsForDisplay = false, Quiet = true });
        return [.. Measure(host)];
    }

    protected abstract IEnumerable<(string Name, double Value)> Measure(Host host);

    /// <summary>Loads as the game does, behind the running scene. Returns the time until the new one has been shown.</summary>
    protected static TimeSpan Load(Host host, string scene)
    {
        var watch = Stopwatch.StartNew();
        SceneLoad? load = Stage.LoadInBackground(scene);
        while (load is { IsDone: false })
            host.Step(FrameSeconds);
        return watch.Elapsed;
    }

    /// <summary>Runs to the start signal, drawing a frame in so many.</summary>
    protected static void CountDown(Host host, int drawnEvery)
    {
        while (!Races.IsUnderWay)
            host.Step(FrameSeconds, draw: Clock.Frame % drawnEvery == 0);
        Races.HandPlayerToComputer();
    }

    /// <summary>The seconds that frames take, with some undrawn ones between them if those are to span more of the lap.</summary>
    protected static double[] TimeFrames(Host host, int frames, int drawnEvery = 1) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        for (int skipped = 1; skipped < drawnEvery; skipped++)
            host.Step(FrameSeconds, draw: false);
        long start = Stopwatch.GetTimestamp();
        host.Step(FrameSeconds);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    })];

    /// <summary>The median frames a second over a lap or so of the race that has just loaded.</summary>
    protected static double RaceFrameRate(Host host, int frames)
    {
        const float lapSeconds = 50f;
        CountDown(host, drawnEvery: 40);
        double[] times = TimeFrames(host, frames, drawnEvery: (int)(lapSeconds / FrameSeconds / frames));
        Races.CheckInMotion(Races.UsualRacers);
        return 1.0 / Median(times);
    }
}
