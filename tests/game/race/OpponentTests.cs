/*
 * Checks the decisions of OpponentControl: getting unstuck, passing, edging away, braking and
 * nitro. StartDuel starts a race of two whose opponent has an InertVehicle, and the tests move the
 * player, a wall or a zone around it and read the inputs and state that follow. Because the
 * opponent never drives off, offsets from its position stay valid throughout a test.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Race;

/// <summary>An opponent whose vehicle only takes down its inputs, so that it stands where it is put.</summary>
public sealed class OpponentTests : SquareRace
{
    private static OpponentControl Driver => Racers[1].Require<OpponentControl>();
    private static VehicleController Vehicle => Racers[1].Require<VehicleController>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stuck_opponent_reverses_only_from_an_obstacle_and_is_respawned_after_ten_seconds(bool isBlocked)
    {
        StartDuel();
        Transform opponent = Racers[1].Transform;
        opponent.Position = new Vector3(30f, 0f, -35f);
        // The wall is there in both cases, 5 ahead of the opponent, but only an enabled collider
        // can be sensed.
        new SceneObject("Wall").At(30f, 0f, -30f).Add(new BoxCollider { Enabled = isBlocked });

        RunSeconds(2.5f);
        Assert.Equal(0f, Vehicle.brakeInput);
        RunSeconds(1f);
        Assert.Equal((isBlocked, isBlocked), (Vehicle.brakeInput == 1f, Vehicle.steerInput > 0f));

        // Already 3.5 s have passed, so 6.5 more make the ten. The opponent was put at x = 30, and
        // dropping below 15 shows that it was taken back to the route.
        Assert.Equal(6.5f, RunUntil(() => opponent.Position.X < 15f), 0.1f);
    }

    [Fact]
    public void An_opponent_pulls_out_round_a_racer_ahead_and_edges_away_from_one_beside_it()
    {
        StartDuel();
        Vector3 place = Racers[1].Transform.Position;

        // The player is slightly to the right, so the way round is on the left, a negative offset.
        // Next it stands on the left and the steering turns positive; once behind, it no longer
        // matters.
        Player.Transform.Position = place + new Vector3(0.4f, 0f, 10f);
        RunSeconds(0.3f);
        Assert.Equal((OpponentControl.AiState.Overtaking, -1.5f), (Driver.aiState, Driver.avoidOffset));

        Player.Transform.Position = place + new Vector3(-2.5f, 0f, 0f);
        RunSeconds(0.3f);
        Assert.Equal((true, 0.05f), (Driver.somethingLeft, Driver.avoidanceSteer));

        Player.Transform.Position = place + new Vector3(0f, 0f, -6f);
        RunSeconds(0.3f);
        Assert.Equal((OpponentControl.AiState.FollowingPath, 0f), (Driver.aiState, Driver.avoidanceSteer));
    }

    [Fact]
    public void An_opponent_brakes_in_a_brake_zone_and_fires_nitro_for_five_seconds_from_a_nitro_zone()
    {
        StartDuel();
        (Vehicle.currentSpeed, Driver.nitroProbability) = (80f, 1f);
        // Moves the player out of reach, so that avoiding it cannot affect the pedals.
        Player.Transform.Position += 100f * Vector3.Right;
        // One object serves as both zones: the tag makes it a nitro zone and the component a brake
        // zone. A nitroProbability of 1 takes chance out of it.
        SceneObject zone = new SceneObject("Zone") { Tag = RaceTags.NitroTrigger }.At(Racers[1].Transform.Position);
        zone.Add(new BoxCollider { IsTrigger = true }).Owner.Add<Brakezone>();

        RunSeconds(0.2f);
        Assert.Equal((true, true), (Vehicle.brakeInput > 0.5f, Vehicle.usingNitro));

        // Lifting the zone away ends the braking, but the nitro burns on for its own time, which
        // is over after these 5 s.
        zone.At(0f, 100f, 0f);
        RunSeconds(5f);
        Assert.Equal((true, false), (Vehicle.motorInput > 0.5f, Vehicle.usingNitro));
    }

    /// <summary>
    /// Changes the opponent's template, so the components are in place before the racer is spawned
    /// from it.
    /// </summary>
    private void StartDuel() => Start(RaceManager.RaceType.Circuit, racers: 2, change: race =>
    {
        race.opponentCars[0].Add<InertVehicle>();
        race.opponentCars[0].Add(new OpponentControl { sensorHeight = 0.25f });

        // One hull round the sensors, as on a real vehicle.
        race.opponentCars[0].AllInChildren<Collider>().ForEach(half => half.Transform.LocalPosition = Vector3.Zero);
    });

    private sealed class InertVehicle : VehicleController
    {
        /// <summary>
        /// With no driven wheels the inputs are kept but have nothing to turn.
        /// </summary>
        protected override ReadOnlySpan<WheelCollider> DrivenWheels => [];
    }
}
