/*
 * Checks lane driving in traffic: the player's controls, the pooled QV_TrafficCar cars and the
 * OpponentKinematics cars. Each test builds a small scene through Car, Opponent or LoadTraffic,
 * lets simulated time run, and reads lanes, speeds and flags back from the components. Lanes are
 * indexes from 0 to 4 that rise to the right and look up their x in OpponentKinematics.lanes,
 * which the pool's lines copy, so an index means the same lane in both systems. Tests that need
 * QV_TrafficPooling.instance must call LoadTraffic before they use it.
 */
using EndlessMode;

namespace Hairpin.Tests.Endless;

public sealed class LaneTrafficTests : EngineTest
{
    private const int CarLayer = 9;

    [Fact]
    public void A_held_key_acts_at_once_and_then_repeats_with_pauses_between()
    {
        InputManager input = LoadScene(() => new SceneObject("Input").Add(new InputManager { keyboardControls = true }));
        // With frames of 0.04 s, a request on the 1st, 4th and 7th frame means that the pause is
        // longer than two frames (0.08 s) and about three at most (0.12 s). Another frame length
        // would need another expected pattern.
        FrameSeconds = 0.04f;
        InputDevices.SetKey(Key.A, down: true);
        bool[] requests = [.. Enumerable.Range(0, 7).Select(_ =>
        {
            RunFrames();
            return input.Left;
        })];
        Assert.Equal([true, false, false, true, false, false, true], requests);

        // Releasing one key and pressing another before the same frame shows that the new
        // direction does not wait for the pause left over from the old one.
        InputDevices.SetKey(Key.A, down: false);
        InputDevices.SetKey(Key.RightArrow, down: true);
        RunFrames();
        Assert.Equal((false, true), (input.Left, input.Right));
    }

    [Theory]
    [InlineData(0, 1, 1f)]
    [InlineData(4, 3, -1f)]
    public void Running_into_a_car_in_an_edge_lane_sends_both_inwards_and_cuts_the_drive(int lane, int newLane, float pushedTowards)
    {
        // The traffic comes first because the player's LaneManager below takes its lanes from the
        // pool. The car stands 12 ahead of the player in the same lane, so the player runs into it
        // from behind.
        QV_TrafficCar car = LoadTraffic((lane, 12f))[0];
        PlayerControl player = SceneObject.Assemble(() =>
        {
            SceneObject root = Car("Player", lane, z: 0f);
            List<Transform> markers = QV_TrafficPooling.instance?.lines ?? [];
            var run = new SceneObject("Run");
            run.Add(new LaneManager { totalLanes = markers, currentLane = lane });
            run.Add(new GameplayController { spawnPoint = run.Transform, checkpointPrefab = new SceneObject("Gate") });
            return root.Add(new PlayerControl { topSpeed = 150f, currentSpeed = 150f });
        });

        RunUntil(() => car.isHit);
        // In lane 0 the player is sent to lane 1 and the car is pushed towards positive x; in lane
        // 4 both go the other way. The drive drops from 150 to 50 at the moment of the hit.
        Assert.Equal((newLane, 50f, 2),
            (LaneManager.Instance?.currentLane, player.currentSpeed, GameplayController.Instance?.allowedHits));
        Assert.Equal((pushedTowards, 20f), (MathF.Sign(car.rigid.Velocity.X), car.sideAcc));
        // The lowered sideAcc is only temporary: it has to be back at 180 after 1.6 s.
        RunSeconds(1.6f);
        Assert.Equal(180f, car.sideAcc);
    }

    [Theory]
    [InlineData(2, CollisionDirection.RIGHT, 1, false)]
    [InlineData(2, CollisionDirection.LEFT, 3, false)]
    [InlineData(0, CollisionDirection.RIGHT, 0, true)]
    [InlineData(4, CollisionDirection.LEFT, 4, true)]
    public void A_hit_on_the_side_moves_a_car_over_or_knocks_it_off_the_road_for_three_seconds(int lane, CollisionDirection side,
        int newLane, bool flies)
    {
        // The hit side is the one that the car moves away from: RIGHT takes lane 2 to 1 and LEFT
        // takes it to 3. In lanes 0 and 4 the same push leads off the road, so the car flies up
        // and keeps its lane number.
        QV_TrafficCar car = LoadTraffic((lane, 0f))[0];
        car.OnCollisionWithPlayer(null!, 0f, side, QV_TrafficCar.PushLeft); // The car does not look at the collision.
        RunSeconds(2.5f);
        // The two readings, at 2.5 s and 3.5 s, lie on either side of the three seconds: a flying
        // car is still above 20 at the first and back on the road, solid again, at the second.
        Assert.Equal((newLane, flies), (car.currentLine, car.Transform.Position.Y > 20f));
        RunSeconds(1f);
        Assert.Equal((false, 0f, false), (car.destroyed, car.Transform.Position.Y, car.bodyCollider?.IsTrigger));
        Assert.Equal(OpponentKinematics.lanes[newLane], car.Transform.Position.X, tolerance: 0.2f);
    }

    [Fact]
    public void A_car_brakes_behind_another_and_changes_lane_only_where_there_is_room()
    {
        // The gaps decide the outcome. Car 0 has car 1 only 9 ahead and brakes. The third car, in
        // lane 1, is about 45 ahead of car 1 but 54 ahead of car 0, so only car 0 finds room to
        // change.
        List<QV_TrafficCar> cars = LoadTraffic((0, 0f), (0, 9f), (1, 54f));
        RunSeconds(0.1f);
        Assert.Equal((true, 0f, false), (cars[0].brakingOn, cars[0].desiredSpeed, cars[1].brakingOn));

        // Car 1 has to try first, while lane 1 holds only the third car; once car 0 has moved
        // over, it would stand in that lane too.
        cars[1].ChangeLines();
        cars[0].ChangeLines();
        Assert.Equal((1, 0), (cars[0].currentLine, cars[1].currentLine));

        cars[1].OnChangeLane(toTheLeft: true);
        Assert.Equal(0, cars[1].currentLine);
    }

    [Theory]
    [InlineData(0f, 249.4f, true)]
    [InlineData(-48f, 202f, false)]
    public void Passed_cars_are_chained_ahead_and_one_that_would_stand_in_another_stays_away(float factor, float secondZ, bool isShown)
    {
        List<QV_TrafficCar> cars = LoadTraffic((0, -16f), (0, -40f), (0, -5f));
        QV_TrafficPooling pool = Assert.IsType<QV_TrafficPooling>(QV_TrafficPooling.instance);
        // A stopped clock keeps the cars from driving, so the positions below come from the pool
        // alone. Cutting the lines down to one leaves just lane 0 for a recycled car.
        Clock.TimeScale = 0f;
        RunFrames();
        (pool.reference, pool.lines, pool.distanceFactor) = (pool.Transform, pool.lines[..1], factor);
        RunFrames();

        // The car at -16 is moved to 200 and the one at -40 is chained on 49.4 further ahead,
        // while the one at -5 does not yet count as passed. With a factor of -48 the second lands
        // only 2 beyond the first; as bodies are 4 long the two would overlap, so it is switched
        // off.
        Assert.Equal([200f, secondZ, -5f], cars.Select(car => MathF.Round(car.Transform.Position.Z, 1)));
        Assert.Equal([true, isShown, true], cars.Select(car => car.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(2, -1f, 3, false)]
    [InlineData(2, 1f, 1, false)]
    [InlineData(4, -1f, 4, true)]
    public void An_opponent_that_is_barged_moves_over_or_explodes_at_the_edge(int lane, float from, int newLane, bool explodes)
    {
        OpponentKinematics car = LoadScene(() =>
        {
            SceneObject barger = Car("Player", lane, z: 0f);
            // The barger starts 2.5 to one side. Bodies are 1.8 wide, which leaves a gap of 0.7,
            // and at 10 per second sideways that closes in 0.07 s, well within the 0.2 s run. The
            // speed along z keeps it beside the moving opponent.
            barger.Transform.Position += Vector3.Right * (2.5f * from);
            barger.Require<Body>().Velocity = new Vector3(-10f * from, 0f, 28f);
            return Opponent(lane, z: 0f);
        });
        RunSeconds(0.2f);
        Assert.Equal((newLane, explodes), (car.CurrentLane, car.IsExploded));
    }

    [Fact]
    public void A_random_change_of_lane_always_moves_and_leans_to_the_right()
    {
        LoadTraffic();
        LaneManager lanes = new SceneObject("Lanes").Add(new LaneManager { totalLanes = QV_TrafficPooling.instance?.lines ?? [] });
        // From an edge lane each of the 300 draws must step inwards, so the sums are exactly 300
        // and -300. From the middle the sum is right steps minus left steps: 50 to 150 means that
        // 175 to 225 of them went right, around two in three.
        Assert.Equal((300, -300), (StepsFrom(0), StepsFrom(4)));
        Assert.InRange(StepsFrom(2), 50, 150);

        int StepsFrom(int lane) => Enumerable.Range(0, 300).Sum(_ =>
        {
            // Set again before each draw, so that every step is measured from the same lane.
            lanes.currentLane = lane;
            return lanes.totalLanes.IndexOf(lanes.AutoSwitchLaneRandomly()) - lane;
        });
    }

    [Theory]
    [InlineData(0f, 0f, -9f, CollisionDirection.BACK)]
    [InlineData(9f, 0f, 0f, CollisionDirection.RIGHT)]
    [InlineData(0f, 9f, 0f, CollisionDirection.TOP)]
    public void The_face_that_is_turned_to_another_object_is_told_by_a_ray(float x, float y, float z, CollisionDirection face)
    {
        SceneObject box = LoadScene(() => new SceneObject("Box").Add<BoxCollider>().Owner);
        // The other object has no collider and offers only its position; the face is the one that
        // the box turns towards it.
        Assert.Equal(face, Helper.FindCollisionDirection(box, new SceneObject("Other").At(x, y, z)));
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    public void An_opponent_moves_one_lane_right_after_five_seconds_if_there_is_one(int lane, int newLane)
    {
        OpponentKinematics car = LoadScene(() => Opponent(lane, z: 0f));
        // 4.9 s is just short of the change, and 1.5 s more leaves time to finish the move. Lane 4
        // has no lane to its right, so that car stays.
        RunSeconds(4.9f);
        Assert.Equal(OpponentKinematics.lanes[lane], car.Transform.Position.X, tolerance: 0.2f);
        RunSeconds(1.5f);
        Assert.Equal(OpponentKinematics.lanes[newLane], car.Transform.Position.X, tolerance: 0.2f);
    }

    [Fact]
    public void Opponents_that_run_into_each_other_explode_and_only_a_reset_repairs_one()
    {
        (OpponentKinematics slow, OpponentKinematics fast) = LoadScene(() => (Opponent(2, z: 20f, speed: 30f), Opponent(2, z: 0f)));
        RunUntil(() => slow.IsExploded && fast.IsExploded);
        // Starting the game must not repair a wreck: the slow car stays exploded with its collider
        // off. The reset brings back the collider and returns the fast car to its starting z of 0.
        slow.Send("OnStartGame");
        fast.Send("OnResetVehicle");
        Assert.Equal((true, false), (slow.IsExploded, slow.Require<Collider>().Enabled));
        Assert.Equal((false, true, 0f), (fast.IsExploded, fast.Require<Collider>().Enabled, fast.Transform.Position.Z));
    }

    [Theory]
    [InlineData(0, "OnChangeLane", false, 0, false)]
    [InlineData(1, "OnChangeLane", true, 2, false)]
    [InlineData(4, "OnChangeLaneBadGuy", 0, 3, false)]
    [InlineData(1, "OnTruckLateralcollision", null, 2, false)]
    [InlineData(2, "OnTruckLateralcollision", null, 1, false)]
    [InlineData(3, "OnTankShot", true, 3, true)]
    [InlineData(3, "OnTankShot", false, 3, false)]
    [InlineData(1, "OnFiretruckHit", null, 1, true)]
    [InlineData(2, "OnPlayerEndJump", 10f, 2, true)]
    [InlineData(2, "OnTrappedByUfo", null, 2, true)]
    public void An_opponent_answers_its_messages(int lane, string message, object? argument, int newLane, bool explodes)
    {
        OpponentKinematics car = LoadScene(() => Opponent(lane, z: 0f));
        RunFrames();
        // Sent in every case. Those that end unexploded in their own lane show that entering the
        // area does nothing by itself.
        car.Send("OnTankShotAreaEnter");
        // Requiring a receiver matters for the cases that expect no change, since a message that
        // nobody handles would look the same there.
        car.Send(message, argument, receiverRequired: true);
        // One second is well short of the five after which an opponent changes lane by itself, so
        // a new lane can only come from the message.
        RunSeconds(1f);
        Assert.Equal((newLane, explodes), (car.CurrentLane, car.IsExploded));
    }

    private static SceneObject Car(string tag, int lane, float z)
    {
        // The collider reaches from 0.1 to 1.3 above the road. Without gravity the car keeps that
        // height, so scenes need no ground.
        SceneObject car = new SceneObject("Car") { Tag = tag }.At(OpponentKinematics.lanes[lane], 0f, z);
        car.Add(new Body { Mass = 600f, UseGravity = false });
        car.Add(new BoxCollider { Center = Vector3.Up * 0.7f, Size = new Vector3(1.8f, 1.2f, 4f) });
        return car;
    }

    private static OpponentKinematics Opponent(int lane, float z, float speed = 100f) =>
        Car("", lane, z).Add(new OpponentKinematics { startLane = lane, maxSpeed = speed });

    /// <summary>
    /// Returns the pool's own list, in the order of the arguments, so tests can address cars by
    /// index. Each car gets its lane twice, as an x position and as currentLine, and the two have
    /// to agree.
    /// </summary>
    private List<QV_TrafficCar> LoadTraffic(params (int Lane, float Z)[] cars) =>
        LoadScene(() => new SceneObject("Pool").Add(new QV_TrafficPooling
        {
            lines = [.. OpponentKinematics.lanes.Select(x => new SceneObject("Lane").At(x, 0f, 0f).Transform)],
            _trafficCars = [.. cars.Select(car =>
            Car("Traffic", car.Lane, car.Z).Add(new QV_TrafficCar { currentLine = car.Lane, layer = LayerMask.Of(CarLayer) }))],
        }))._trafficCars;
}
