/*
 * Sends one vehicle of each controller type round each track in the catalogue, on a fresh engine
 * each time.
 */
using Hairpin.Content;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

/// <summary>The career's races as they stand in the tables, driven by the keyboard.</summary>
public sealed class CareerTests : RaceTest
{
    /// <summary>
    /// Steps of a thirtieth of a second keep these many full races short to compute.
    /// </summary>
    public CareerTests() => FrameSeconds = 1f / 30f;

    public static TheoryData<int> Tracks => [.. Enumerable.Range(0, TrackCatalogue.All.Count)];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_kind_of_vehicle_gets_to_the_finish_and_a_new_players_vehicles_can_win(int number)
    {
        TrackInfo track = TrackCatalogue.All[number];
        // Index comes before DistinctBy, so the number kept is the vehicle's place in the whole
        // catalogue, as CurrentPlayer needs.
        foreach ((int index, VehicleInfo vehicle) in VehicleCatalogue.All.Index().DistinctBy(entry => entry.Item.Controller))
        {
            StartEngine();
            GameContent.Install();
            Enter(track, game => game.CurrentPlayer = index);
            Drive();

            // A time trial is waited on by laps, other races by the player leaving the race.
            RunUntil(() => track.RaceType == RaceType.TimeTrial ? Player.lap > 1 : !Player.IsInRace, LongestRaceSeconds);

            Assert.False(Player.knockedOut, $"The {vehicle.Name} did not finish.");
            Assert.True(vehicle.IsLocked || Player.rank == 1, $"The {vehicle.Name} came in at place {Player.rank}.");
        }
    }
}
