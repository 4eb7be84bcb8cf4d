using System.Diagnostics;
using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Bench;

/// <summary>A whole race scene with six racers at 60 frames a second, without a window.</summary>
internal sealed class RaceBenchmark : Benchmark
{
    private const int FramesPerSecond = 60;
    private const int WarmUpSeconds = 60;
    private const int MeasuredSeconds = 90;

    public override string Prefix => "race";

    public static void HandPlayerToComputer()
    {
        SceneObject player = RaceManager.instance?.player ?? throw new InvalidOperationException("Nobody was spawned.");
        player.Require<PlayerControl>().Enabled = false;
        player.Add(new OpponentControl { steerSensitivity = 0.07f, sensorHeight = 0.6f });
    }

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        GameContent.Install();
        TrackInfo track = TrackCatalogue.All[0];
        RaceScene.ChooseCareerRace(track);
        (GameManager.Instance.totalRacers, GameManager.Instance.lapCount) = (5, 10);
        Stage.LoadNow(track.SceneName);
        RunSeconds(1);

        HandPlayerToComputer();
        RunSeconds(WarmUpSeconds);

        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        RunSeconds(MeasuredSeconds);
        double bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return [("race.speed", MeasuredSeconds / watch.Elapsed.TotalSeconds),
            ("race.bytes_per_frame", bytes / (MeasuredSeconds * FramesPerSecond))];
    }

    private static void RunSeconds(int seconds)
    {
        for (int frame = 0; frame < seconds * FramesPerSecond; frame++)
            Runtime.Frame(1f / FramesPerSecond);
    }
}
