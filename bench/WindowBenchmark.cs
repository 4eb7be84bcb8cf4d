/*
 * Plays one continuous visit in a single window and reports frame rates, hitches and peak memory
 * on the way. Enter chooses and loads each race, while the base class counts down and times the
 * frames. The order matters, since the quality level carries over to later scenes and the peak
 * memory covers everything up to its reading.
 */
using System.Diagnostics;
using EndlessMode;
using Hairpin.Content;
using Hairpin.Desktop;
using Hairpin.Game;

namespace Hairpin.Bench;

/// <summary>A player's visit: the menu, three races of six on the heaviest track, and the endless highway.</summary>
internal sealed class WindowBenchmark : ScreenBenchmark
{
    public override string Prefix => "window.";

    /// <summary>
    /// A peak never falls, so each reading includes all earlier stages. A new Process object is
    /// asked each time because one keeps the values it has read.
    /// </summary>
    private static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / 1e6;

    protected override IEnumerable<(string Name, double Value)> Measure(Host host)
    {
        Load(host, MenuScene.Name);
        yield return ("window.fps.menu", 1.0 / Median(TimeFrames(host, 100)));

        // The first race is drawn whole, since its hitches are what is looked for.
        Enter(host, EnvironmentEnum.DAY);
        CountDown(host, drawnEvery: 3);
        double[] times = TimeFrames(host, 900);
        Races.CheckInMotion(Races.UsualRacers);
        yield return ("window.fps.low", 1.0 / Median(times));
        // Of 900 sorted times this takes index 890, the tenth slowest, so that a few outliers do
        // not decide it.
        yield return ("window.p99_over_median", Percentile(times, 99) / Median(times));
        yield return ("window.worst_frame_ms", times.Max() * 1000.0);

        Quality.Level = Quality.Medium;
        Enter(host, EnvironmentEnum.DAY);
        // With 200 frames, one in five is drawn and timed: 1000 steps of 1/20 s span the 50
        // seconds of a lap.
        yield return ("window.fps.medium", RaceFrameRate(host, frames: 200));
        yield return ("window.peak_mb", PeakMegabytes);

        Quality.Level = Quality.Low;
        Enter(host, EnvironmentEnum.NIGHT);
        yield return ("window.fps.night", RaceFrameRate(host, frames: 200));

        Load(host, EndlessScene.Scene.Name);
        new SceneObject("Guardian angel").Add<EndlessLives>();
        yield return ("window.fps.endless", 1.0 / Median(TimeFrames(host, 200, drawnEvery: 3)));
        yield return ("window.peak_mb.whole_visit", PeakMegabytes);
    }

    private static void Enter(Host host, EnvironmentEnum environment)
    {
        // The choices are made before the load, during which the host already steps and shows the
        // new scene.
        Races.Choose(Races.HeaviestTrack, environment: environment);
        Load(host, Races.HeaviestTrack.SceneName);
    }

    /// <summary>Keeps a run going that nobody steers.</summary>
    private sealed class EndlessLives : Component
    {
        protected override void OnFrame()
        {
            // Hits and time are refilled every frame, so neither runs out while frames are timed.
            // Without a run it does nothing.
            if (GameplayController.Instance is { } run)
                (run.allowedHits, run.gameplayTimeInSeconds) = (GameplayController.MostHits, run.startGameplayTime);
        }
    }
}
