using System.Diagnostics;
using Hairpin.Content;
using Hairpin.Desktop;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Bench;

/// <summary>Six racers, and the highway, in the real window at 1280 × 720 with vsync off. It needs a display, such as that of xvfb-run.</summary>
internal sealed class WindowBenchmark : Benchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const int FramesOfEachTrack = 240;

    /// <summary>Frames that run undrawn between two measured ones, so that those span a stretch of the lap.</summary>
    private const int Stride = 6;

    /// <summary>The same for once round the highway's five stretches.</summary>
    private const int HighwayStride = 14;

    public override string Prefix => "window";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        Host host;
        try
        {
            host = new Host(new LaunchOptions(Files.DataFolder) { Seed = 1, Frames = 1, Scene = TrackCatalogue.All[0].SceneName, Quiet = true });
        }
        catch (HostException fault)
        {
            Console.Error.WriteLine($"No window figures: {fault.Message}");
            return [];
        }

        using (host)
        {
            (TrackInfo heaviest, double[] low) = TrackCatalogue.All
                .Select(track => (track, Times: Race(host, track, Quality.Low)))
                .MaxBy(race => Percentile(race.Times, 50));
            double[] medium = Race(host, heaviest, Quality.Medium);
            return
            [
                ("window.fps.low", 1.0 / Percentile(low, 50)),
                ("window.fps.medium", 1.0 / Percentile(medium, 50)),
                ("window.fps.endless", 1.0 / Percentile(Endless(host, EnvironmentEnum.DAY), 50)),
                ("window.fps.endless_night", 1.0 / Percentile(Endless(host, EnvironmentEnum.NIGHT), 50)),
                ("window.p99_over_median", Percentile(low, 99) / Percentile(low, 50)),
                ("window.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6),
            ];
        }
    }

    private static double Percentile(double[] values, int percent) => values.Order().ElementAt((values.Length - 1) * percent / 100);

    /// <summary>The seconds that frames take from the start signal on.</summary>
    private static double[] Race(Host host, TrackInfo track, int quality)
    {
        Quality.Level = quality;
        RaceScene.ChooseCareerRace(track);
        (GameManager.Instance.raceType, GameManager.Instance.totalRacers) = (RaceManager.RaceType.Circuit, 5);
        Stage.LoadNow(track.SceneName);
        while (RaceManager.instance?.raceStarted != true)
            host.Step(FrameSeconds, draw: Clock.Frame % 30 == 0);
        RaceBenchmark.HandPlayerToComputer();
        return TimeFrames(host, Stride);
    }

    private static double[] Endless(Host host, EnvironmentEnum sky)
    {
        Quality.Level = Quality.Low;
        EndlessBenchmark.StartEverlastingRun(sky);
        return TimeFrames(host, HighwayStride);
    }

    private static double[] TimeFrames(Host host, int stride)
    {
        var times = new double[FramesOfEachTrack];
        for (int i = 0; i < times.Length; i++)
        {
            for (int skipped = 1; skipped < stride; skipped++)
                host.Step(FrameSeconds, draw: false);
            long start = Stopwatch.GetTimestamp();
            host.Step(FrameSeconds);
            times[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        return times;
    }
}
