/*
 * Checks lap counting, race times, ranking and respawning by placing cars at chosen track
 * positions. Cross moves a car from one metre before the finish line to one metre behind it, and
 * Lap first takes it to the late part of the lap. Placing costs no race time worth counting, so a
 * test controls the times through RunSeconds. The expected values belong to a race of two laps.
 */
using Hairpin.Game;

namespace Hairpin.Tests.TokenTrack;

public sealed class LapTests : TrackTest
{
    /// <summary>
    /// The first crossing starts the clock at 0, so the second waited before it does not count.
    /// Laps of 3 s and 2 s then complete the race with Lap at 3. The third round, after 5 s more,
    /// must change nothing: the time stays 3 + 2 = 5 and the last lap 2.
    /// </summary>
    [Fact]
    public void The_first_crossing_starts_the_race_and_the_one_after_the_last_lap_ends_it()
    {
        SceneObject car = LoadRace(Oval, cars: 1)[0];
        VehicleRaceData race = car.Require<VehicleRaceData>();
        RunSeconds(1f);

        Cross(car);
        Assert.True(race is { Lap: 1, RaceStarted: true, RaceTime: 0f });
        foreach (float seconds in (float[])[3f, 2f, 5f])
        {
            RunSeconds(seconds);
            Lap(car);
        }

        Assert.True(race is { Lap: 3, RaceEnded: true });
        Assert.Equal(2f, race.LastLapTime, 0.1f);
        Assert.Equal(5f, race.RaceTime, 0.2f);
    }

    [Fact]
    public void Backing_over_the_line_or_passing_beside_it_earns_no_lap()
    {
        // The box reaches 2 m to each side. At a trasversal of 1.3 the car's centre is 6.5 m out,
        // so the box still overlaps the 5 m half-width, yet no crossing may count.
        SceneObject car = LoadRace(Oval, cars: 1, car => car.Add(new BoxCollider { Size = new Vector3(4f) }))[0];
        VehicleRaceData race = car.Require<VehicleRaceData>();

        Cross(car, trasversal: 1.3f);
        Assert.Equal(0, race.FinishLineCounter);
        Cross(car);
        // Backing over the line takes the counter from 1 to 0, so the next crossing only restores
        // it to 1 and the lap stays 1.
        Put(car, -1f);
        Assert.Equal(0, race.FinishLineCounter);
        Cross(car);

        Assert.Equal((1, 1), (race.Lap, race.FinishLineCounter));
    }

    [Fact]
    public void Vehicles_rank_by_distance_and_once_finished_by_time()
    {
        SceneObject[] cars = LoadRace(Oval, cars: 3);
        // A lambda is needed because a method with an optional parameter does not convert to an
        // Action of one argument.
        Array.ForEach(cars, car => Cross(car));
        // Cars at the same distance share the lower rank, so three equals are all third.
        Assert.Equal([3, 3, 3], Positions());

        Put(cars[0], 400f);
        Lap(cars[2]);
        Assert.Equal([2, 3, 1], Positions());

        Lap(cars[2]);
        RunSeconds(1f);
        Lap(cars[1]);
        Lap(cars[1]);
        // The car has finished, so being set back to 100 m must not cost it its rank.
        Put(cars[1], 100f);
        Assert.Equal([3, 2, 1], Positions());

        (VehicleRaceData last, VehicleRaceData second) = (Race.vehicles[0], Race.vehicles[1]);
        last.ForceRaceEnd(second);
        Assert.True(last.RaceEnded);
        // The unfinished car is given the other's time multiplied by 2 minus the share it has
        // covered. Halfway through the race that would be 1.5 times the time.
        Assert.Equal(second.RaceTime * (2f - 400f / (2f * LapLength)), last.RaceTime, 0.001f);

        // Without laps there is no distance to stretch the time by.
        (Race.laps, last.RaceEnded) = (0, false);
        last.ForceRaceEnd(second);
        Assert.Equal(second.RaceTime, last.RaceTime);

        static IEnumerable<int> Positions() => Race.vehicles.Select(vehicle => vehicle.Position);
    }

    /// <summary>
    /// From a best of 50 m, dropping back 14 m is tolerated and 16 m starts a respawn. Crossing the
    /// line takes the position from nearly a full lap to 1 without counting as a fall.
    /// </summary>
    [Fact]
    public void Falling_back_starts_a_respawn_but_the_wrap_at_the_line_does_not()
    {
        Respawns respawns = new();
        SceneObject car = LoadRace(Oval, cars: 1, car => car.Add<VehicleRespawner>().Owner.Add(respawns))[0];

        Cross(car);
        Put(car, 50f);
        Put(car, 36f);
        Assert.Equal(0, respawns.Count);

        // Without a fade to wait for, each respawn ends at once and the next can start.
        Put(car, 34f);
        RunFrames(5);
        Assert.Equal(1, respawns.Count);
        Tap(Key.R);
        Assert.Equal(2, respawns.Count);
    }

    /// <summary>
    /// The place is beside the road from the start, so there is no earlier road position to return
    /// to.
    /// </summary>
    [Fact]
    public void A_vehicle_that_was_never_on_the_road_is_not_put_anywhere()
    {
        var offRoad = new Vector3(60f, 0f, 30f);
        SceneObject car = LoadRace(Oval, cars: 1, car =>
        {
            car.At(offRoad).Add(new Body { IsKinematic = true });
            car.Add(new VehiclePhysics { xml = Vehicle.ReferenceCar.Xml }).Owner.Add<VehicleRespawner>();
        })[0];

        Tap(Key.R);

        Assert.Equal(offRoad, car.Transform.Position);
    }

    private void Cross(SceneObject car, float trasversal = 0f)
    {
        Put(car, -1f, trasversal);
        Put(car, 1f, trasversal);
    }

    private void Lap(SceneObject car)
    {
        // Going straight from just behind the line to just before it would count as backing over
        // it, so the car is first placed late in the lap.
        Put(car, LapLength - 100f);
        Cross(car);
    }

    private sealed class Respawns : Component
    {
        public int Count { get; private set; }

        public void StartRespawn() => Count++;
    }
}
