/*
 * Checks the vehicle's response after the line, the sparks at a barrier and the pit call. Each
 * test runs without rivals, so only the player can cause what is seen.
 */
using Hairpin.Content;

namespace Hairpin.Tests.Playthroughs;

/// <summary>What a race scene adds round the rules for the player's sake.</summary>
public sealed class RaceFeelTests : RaceTest
{
    [Theory]
    [InlineData("Street Coupe")]
    [InlineData("Road Bike")]
    [InlineData("Sport Bike")]
    public void After_the_finish_the_vehicle_still_answers_its_controls(string vehicle)
    {
        EnterSprint(game => (game.totalRacers, game.CurrentPlayer) =
            (0, VehicleCatalogue.All.Select(entry => entry.Name).ToList().IndexOf(vehicle)));
        TestDriver driver = Drive();
        RunUntil(() => Player.finishedRace, 120f);

        driver.Enabled = false;
        InputDevices.SetKey(Key.DownArrow, true);
        Body body = Player.Require<Body>();
        float speedAtLine = body.Velocity.Length();
        RunSeconds(2f);
        // At least 15 must be lost in two seconds: a vehicle that crosses at 40 may do 25 at most.
        Assert.InRange(body.Velocity.Length(), 0f, speedAtLine - 15f);
    }

    [Fact]
    public void A_barrier_strikes_sparks_and_the_road_does_not()
    {
        EnterSprint(game => game.totalRacers = 0);
        RunToStart();
        Scrapes scrapes = Player.Require<Scrapes>();
        // Nothing steers, so the car runs straight on until it meets a barrier.
        InputDevices.SetKey(Key.UpArrow, true);

        RunUntil(() => scrapes.Sparks.Count > 0, 20f);

        Vector3 place = Player.Transform.Position;
        // The distance from the centre line must exceed half the road's width, which shows that
        // the sparks began off the road.
        Assert.True(Vector3.Distance(place, Track.Circuit.Nearest(place).Position) > Track.Circuit.HalfWidth);
        Assert.True(scrapes.Sound.Volume > 0f);
    }

    [Fact]
    public void The_pit_lane_is_announced_only_before_the_final_lap()
    {
        Enter(TrackCatalogue.All.First(track => track.Circuit.PitLane is not null), game => (game.lapCount, game.totalRacers) = (3, 0));
        Drive();
        HashSet<int> laps = [];

        RunUntil(() =>
        {
            // Sampled all race long; the set keeps each lap number once, however many frames the
            // label runs.
            if (Stage.Find("Pit call")?.InChildren<Label>() is { IsRunning: true })
                laps.Add(Player.lap);
            return Race.raceCompleted;
        }, LongestRaceSeconds);

        // In a race of three laps the call belongs to lap 2 alone.
        Assert.Equal([2], laps);
    }
}
