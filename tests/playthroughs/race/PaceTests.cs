/*
 * Times laps in game seconds and compares them between difficulties, frame rates, vehicles and
 * driving styles. PlayersLap and OpponentsLap both go through Start, which builds a new engine and
 * waits for the countdown to end, so the timed runs share no state and begin at the start signal.
 * FrameSeconds is the exception: it lasts across runs.
 */
using Hairpin.Content;
using Quarl;
using static Quarl.OpponentControl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

/// <summary>Who is quicker than whom on the real circuits.</summary>
public sealed class PaceTests : RaceTest
{
    public PaceTests() => FrameSeconds = 1f / 30f;

    public static TheoryData<int> Tracks => [.. Enumerable.Range(0, TrackCatalogue.All.Count)];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Opponents_lap_three_times_without_a_respawn_and_the_harder_the_faster(int track)
    {
        // Cycles through the vehicles as the track number grows; with four vehicles, track 5 would
        // get vehicle 1.
        int vehicle = track % VehicleCatalogue.All.Count;
        float easy = OpponentsLap(track, vehicle, AiDifficulty.Easy, laps: 3);
        float medium = OpponentsLap(track, vehicle, AiDifficulty.Meduim, laps: 3);
        float hard = OpponentsLap(track, vehicle, AiDifficulty.Hard, laps: 3);
        // These are seconds, so larger is slower. The two steps multiply: easy must take over 1.1
        // times as long as hard.
        Assert.True(easy > 1.05f * medium && medium > 1.05f * hard, $"Easy {easy}, medium {medium}, hard {hard}.");
    }

    [Fact]
    public void An_opponents_lap_takes_as_long_at_any_frame_rate()
    {
        float[] laps = [.. new[] { 30f, 60f, 144f }.Select(rate =>
        {
            // Must come before OpponentsLap, which starts the engine and runs the race.
            FrameSeconds = 1f / rate;
            return OpponentsLap(track: 0, vehicle: 0, AiDifficulty.Hard, laps: 1);
        })];
        Assert.InRange(laps.Max() / laps.Min(), 1f, 1.02f);
    }

    [Fact]
    public void The_dearer_a_vehicle_the_faster_it_laps()
    {
        var laps = VehicleCatalogue.All
            .Select((vehicle, index) => (vehicle.Name, vehicle.Price, Seconds: PlayersLap(index, Expert))).ToList();
        // For each vehicle, no cheaper one may be as quick or quicker. Vehicles of equal price are
        // not compared.
        Assert.All(laps, dear => Assert.DoesNotContain(laps, cheap => cheap.Price < dear.Price && cheap.Seconds <= dear.Seconds));
    }

    [Fact]
    public void The_dearest_vehicle_gains_more_on_its_rivals_than_the_first_does()
    {
        int dearest = VehicleCatalogue.All.Index().MaxBy(entry => entry.Item.Price).Index;
        Assert.True(Lead(dearest) > 1.03f * Lead(0));

        // The rival's time over the player's: 66 seconds against 60 gives 1.1, and more means a
        // larger lead.
        float Lead(int vehicle) => OpponentsLap(track: 0, vehicle, AiDifficulty.Hard, laps: 1) / PlayersLap(vehicle, Expert);
    }

    [Fact]
    public void Leaning_on_the_barriers_is_slower_than_braking_for_the_bends()
    {
        const float neverBrakes = 10f;
        Assert.True(PlayersLap(vehicle: 0, neverBrakes) > 1.04f * PlayersLap(vehicle: 0, Expert));
    }

    private float PlayersLap(int vehicle, float skill)
    {
        Start(track: 0, vehicle, AiDifficulty.Easy, opponents: 0);
        Drive(skill);
        return RunUntil(() => Player.lap > 1, LongestRaceSeconds);
    }

    private float OpponentsLap(int track, int vehicle, AiDifficulty difficulty, int laps)
    {
        Start(track, vehicle, difficulty, opponents: 1);
        // The player is never driven here, so it is put on the pass-through layer to keep it out
        // of the opponent's way.
        ChangeLayer(Player.Transform, RaceTags.PassThroughLayer);
        Statistics opponent = Race.racersList[0].Require<Statistics>();
        SceneObject part = opponent.Transform.Children[0].Owner;
        return RunUntil(() =>
        {
            // Looked at on each check, so a respawn fails the test at once: it would put the
            // opponent's parts on this layer.
            Assert.NotEqual(GameLayers.IgnoreCollision, part.Layer);
            return opponent.lap > laps;
        }, LongestRaceSeconds) / laps;
    }

    private void Start(int track, int vehicle, AiDifficulty difficulty, int opponents)
    {
        StartEngine();
        GameContent.Install();
        Enter(TrackCatalogue.All[track], game =>
        {
            (game.raceType, game.lapCount) = (RaceType.Circuit, 9);
            (game.totalRacers, game.aiDifficulty, game.CurrentPlayer) = (opponents, difficulty, vehicle);
        });
        RunToStart();
    }
}
