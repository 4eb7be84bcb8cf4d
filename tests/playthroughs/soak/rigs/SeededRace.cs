/*
 * Runs one seeded race and looks for racers that get stuck, leave the track or reach impossible
 * positions. Play sets the race up, waits for the start, collects the racers, causes trouble
 * through Misbehave and SpinOff, and then waits until IsDone holds for them all. Inspect runs
 * after every frame meanwhile, but has nobody to look at until the racers are collected. Choices
 * made after construction come from Dice, so adding or moving a draw changes the race behind a
 * seed.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

/// <summary>
/// One race, which every racer must come to the end of, on the road and in one piece. Consecutive seeds go through the tracks,
/// race types and vehicles. The player makes a nuisance of itself and some opponents have accidents; then the player drives on
/// properly, or stays parked in the way.
/// </summary>
public sealed class SeededRace : Soak
{
    private const float LongestRaceSeconds = 600f;
    private const float StuckSeconds = 60f;
    private const float HeadwayMetres = 10f;
    private const float OffTheWorldMetres = 4f;

    private static readonly RaceType[] Types = Enum.GetValues<RaceType>();

    private readonly TrackInfo track;
    private readonly RaceType type;
    private readonly int vehicle;
    /// <summary>
    /// How far each racer had come, and when, at its last real headway. IsStuck keeps it up to
    /// date.
    /// </summary>
    private readonly Dictionary<Statistics, (float Distance, double Time)> headway = [];
    private List<Statistics> racers = [];
    private bool isPlayerParked;

    public SeededRace(int seed) : base(seed)
    {
        // Were there 10 tracks and 4 vehicles, seed 28 would take track 8 and vehicle 2, both
        // counted from zero.
        int tracks = TrackCatalogue.All.Count;
        (track, type, vehicle) =
            (TrackCatalogue.All[seed % tracks], Types[seed % Types.Length], seed / tracks % VehicleCatalogue.All.Count);
    }

    public int Opponents => racers.Count - 1;

    protected override string Situation =>
        $"{type}, {VehicleCatalogue.All[vehicle].Name}, {Game.aiDifficulty}, {Game.lapCount} laps, {Opponents} opponents";

    private static GameManager Game => GameManager.Instance;

    protected override void Play()
    {
        Boot();
        // The general set-up comes first and the next lines override parts of it, all before the
        // scene loads. The upper bounds are exclusive, which gives 1 to 3 laps and 2 to 5 racers.
        RaceScene.ChooseCareerRace(track);
        (Game.raceType, Game.CurrentPlayer, Game.lapCount, Game.totalRacers) = (type, vehicle, Dice.Next(1, 4), Dice.Next(2, 6));
        Game.aiDifficulty =
            Pick([OpponentControl.AiDifficulty.Easy, OpponentControl.AiDifficulty.Meduim, OpponentControl.AiDifficulty.Hard]);
        FrameSeconds = Pick([1f / 20f, 1f / 30f, 1f / 60f]);
        Stage.LoadNow(track.SceneName);
        Step();

        TestDriver driver =
            TestDriver.Start(track.Circuit, RacerTemplates.Entered(VehicleCatalogue.All[vehicle], type), Between(0.6f, 1.3f));
        driver.TakesPitLane = OneIn(2);
        Pass(20f, until: () => instance is { raceStarted: true });
        // Collected once and kept, so that racers who drop out are still examined.
        racers = Stage.All<Statistics>();
        Pass(Between(0f, 25f));
        Misbehave(driver);
        // The filter is evaluated as the loop goes, so its draws fall between those of the
        // accidents. Making a list first would change what a seed gives.
        foreach (Statistics opponent in racers.Where(racer => !racer.IsPlayer() && OneIn(2)))
        {
            Pass(Between(0f, 8f));
            SpinOff(opponent);
        }
        // Pass also returns false after a fault, and then a second report would add nothing.
        if (!Pass(LongestRaceSeconds, until: () => racers.TrueForAll(IsDone)) && !HasFailed)
            Fail($"still racing: {string.Join(", ", racers.Where(racer => !IsDone(racer)).Select(Describe))}");
    }

    protected override void Inspect()
    {
        foreach (Statistics racer in racers)
        {
            Vector3 place = racer.Transform.Position;
            // Lengths are never negative, so one NaN or infinity anywhere makes the whole sum
            // non-finite. This test goes first because comparisons with NaN are false and would
            // let it through the later ones.
            if (!float.IsFinite(place.Length() + racer.Transform.Rotation.Length() + racer.Require<Body>().Velocity.Length()))
                Fail($"{Describe(racer)} is nowhere");
            else if (HasLeftTheTrack(place))
                Fail($"{Describe(racer)} has left the track");
            else if (!IsDone(racer) && IsStuck(racer))
                Fail($"{Describe(racer)} is stuck");
        }
    }

    /// <summary>A time trial has no end, and an elimination has nobody left to race once it is decided.</summary>
    private bool IsDone(Statistics racer) => !racer.IsInRace || (isPlayerParked && racer.IsPlayer()) || type switch
    {
        RaceType.TimeTrial => racer.lap > 2,
        RaceType.Elimination => racers.Count(other => other.IsInRace) == 1,
        _ => false,
    };

    private string Describe(Statistics racer) =>
        $"{(racer.IsPlayer() ? "the player" : "an opponent")} at {racer.Transform.Position:0.0}"
        + $" (lap {racer.lap}, {track.Circuit.Nearest(racer.Transform.Position).Distance:0} m, turned {racer.Transform.EulerAngles:0})";

    /// <summary>
    /// Swerves into rivals and barriers, stops in their way or turns round, and then asks to be put back on the track.
    /// </summary>
    private void Misbehave(TestDriver driver)
    {
        // Switched off first, so that the driver and the keys do not both steer.
        driver.Enabled = false;
        for (int spell = Dice.Next(6); spell > 0; spell--)
        {
            Key[] keys =
                [Pick([Key.UpArrow, Key.UpArrow, Key.DownArrow]), Pick([Key.LeftArrow, Key.RightArrow, Key.Space, Key.LeftShift])];
            Array.ForEach(keys, key => InputDevices.SetKey(key, down: true));
            Pass(Between(0.3f, 4f));
            Array.ForEach(keys, key => InputDevices.SetKey(key, down: false));
        }
        if (instance is { raceState: RaceState.Racing })
            InputDevices.Tap(Key.Return);
        // Gives the tap some frames in which to act before the driver takes over again.
        Pass(0.2f);
        // IsDone counts a parked player as finished, so a player without opponents never parks:
        // the race would be over at once.
        isPlayerParked = Opponents > 0 && OneIn(4);
        driver.Enabled = !isPlayerParked;
    }

    /// <summary>
    /// Leaves a racer as a bad crash might: at rest anywhere between the barriers, facing anywhere, perhaps overturned.
    /// </summary>
    private void SpinOff(Statistics racer)
    {
        const float clearOfBarrier = 2.8f;
        CircuitPoint here = track.Circuit.Nearest(racer.Transform.Position);
        int side = OneIn(2) ? -1 : 1;
        // Half the throws are cut to 1 and put the racer as near the barrier as is allowed. With
        // the barrier 8 m out on side -1, a full throw gives -5.2 m and a throw of 0.5 gives -2.6
        // m.
        float aside = side * (track.Circuit.BarrierOffset(here.Distance, side) - clearOfBarrier) * MathF.Min(Between(0f, 2f), 1f);
        racer.Owner.At(here.Beside(aside) + 1.6f * Vector3.Up, new Vector3(0f, Between(0f, 360f), OneIn(4) ? Between(0f, 360f) : 0f));
        Body body = racer.Require<Body>();
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    private bool HasLeftTheTrack(Vector3 place)
    {
        CircuitPoint nearest = track.Circuit.Nearest(place);
        // Positive to the right of the road and negative to the left, which also picks the barrier
        // to measure against.
        float aside = Vector3.Dot(place - nearest.Position, nearest.Right);
        return place.Y < nearest.Position.Y - OffTheWorldMetres
            || MathF.Abs(aside) > track.Circuit.BarrierOffset(nearest.Distance, aside < 0f ? -1 : 1) + OffTheWorldMetres;
    }

    private bool IsStuck(Statistics racer)
    {
        float distance = racer.Require<ProgressTracker>().progressDistance;
        // The mark moves only after more than 10 m of progress. From a mark at 100 m, reaching 109
        // m leaves the time running and 111 m restarts it. A racer seen for the first time is
        // marked now, and so is not stuck.
        if (!headway.TryGetValue(racer, out (float Distance, double Time) last) || distance - last.Distance > HeadwayMetres)
            headway[racer] = last = (distance, SecondsPlayed);
        return SecondsPlayed - last.Time > StuckSeconds;
    }
}
