/*
 * Runs races of computer-driven cars on the heaviest track and reports how many times faster than
 * real time they go. Measure races the usual field twice, to tell a cold start from a warm one,
 * and then a crowd. Race registers a scene with enough grid slots, loads it, hands over the
 * player's car, and measures frames after a warm-up.
 */
using Hairpin.Content;
using Hairpin.Game;

namespace Hairpin.Bench;

/// <summary>A whole race scene at 60 frames a second, without a window.</summary>
internal sealed class RaceBenchmark : Benchmark
{
    private const int FramesPerSecond = 60;
    private const int WarmUpSeconds = 60;
    private const int MeasuredSeconds = 120;
    private const int Crowd = 24;

    public override string Prefix => "race.";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        GameContent.Install();

        // The first race is over in about a second, for much of which the runtime is still optimising the code.
        yield return ("race.speed.first_race", Race(Races.UsualRacers).Speed);
        (double speed, double bytes) = Race(Races.UsualRacers);
        yield return ("race.speed", speed);
        yield return ("race.bytes_per_frame", bytes);
        // The quotient is how many times as long a frame takes with 24 racers as with 6.
        yield return ("race.speed_24_over_6", speed / Race(Crowd).Speed);
    }

    private static (double Speed, double BytesPerFrame) Race(int racers)
    {
        TrackInfo track = Races.HeaviestTrack;
        Races.Choose(track, racers);
        Scene usual = RaceScene.Named(track.SceneName, () => track);
        // The added step runs after the usual build, because it looks for the grid which that has
        // made.
        Stage.Register(usual with { Build = usual.Build + (() => LengthenGrid(track.Circuit, racers)) });
        Stage.LoadNow(track.SceneName);
        // The player must have been spawned before the handover, which throws if there is none.
        for (int frame = 0; frame < FramesPerSecond; frame++)
            Runtime.Frame(1f / FramesPerSecond);
        Races.HandPlayerToComputer();
        Cost cost = Cost.OfFrames(1f / FramesPerSecond, WarmUpSeconds * FramesPerSecond, MeasuredSeconds * FramesPerSecond);
        Races.CheckInMotion(racers);
        // At 1 ms a frame, a second of play takes 60 ms, which is a speed of 16.7.
        return (1000.0 / (cost.Milliseconds * FramesPerSecond), cost.Bytes);
    }

    private static void LengthenGrid(Circuit circuit, int slots)
    {
        SpawnpointContainer? grid = Stage.First<SpawnpointContainer>(includeInactive: true);
        for (int slot = Circuit.GridSlots; slot < slots; slot++)
        {
            // The slot is laid out as if the track were straight: Z picks the point along the
            // circuit, and X the distance beside it.
            Vector3 onStraight = Circuit.GridSlot(slot);
            CircuitPoint point = circuit.At(onStraight.Z);
            new SceneObject($"Slot {slot + 1}", grid).Transform.SetPose(point.Beside(onStraight.X), point.Rotation);
        }
    }
}
