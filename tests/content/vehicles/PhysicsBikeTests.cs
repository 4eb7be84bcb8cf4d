/*
 * Rides the bikes that BikeControl drives and checks gears, boost, crashes, gauges and lights.
 * Ride builds the ground, a wall, the input, a race in progress and the bike, and lets it settle;
 * AddGauges is called after it when a test needs a BikeCamera. Keys pressed with Hold stay down
 * afterwards, so the phases of a test build on one another until a key is released by hand.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Vehicles;

public sealed class PhysicsBikeTests : EngineTest
{
    /// <summary>
    /// The centre of a wall 1 m thick, whose near face is therefore at 119.5.
    /// </summary>
    private const float WallZ = 120f;

    private RaceManager race = null!; // Set by Ride.

    [Theory]
    [InlineData("Road Bike")]
    [InlineData("Patrol Bike")]
    public void It_runs_straight_up_through_the_gears_to_the_speed_on_its_bars_and_holds_a_full_turn_there(string name)
    {
        BikeControl bike = Ride(name);
        RacerTuning promised = RacerTuning.Of(VehicleCatalogue.Named(name));
        Hold(Key.UpArrow, seconds: 14f);
        Assert.Equal(5, bike.currentGear);
        // The bike's speed is in gauge units, and dividing by SpeedUnit brings it back to the unit
        // of the tuning. A promised 50 allows 48 to 52.
        Assert.Equal(promised.TopSpeed, bike.speed / BikeControl.SpeedUnit, 0.04f * promised.TopSpeed);
        Assert.Equal(0f, bike.Transform.Position.X, 0.1f);

        // The throttle is still down from the step before, so this is a turn under power.
        Hold(Key.RightArrow, seconds: 3f);

        Body body = bike.Require<Body>();
        Assert.InRange(body.AngularVelocity.Y * body.Velocity.Length() / promised.Cornering, 0.9f, 1.3f);
        Assert.True(bike.Transform.Forward.AngleTo(body.Velocity) < 10f);
        // The sine of the lean to the right: 0.5 to 0.8 is about 30 to 53 degrees.
        Assert.InRange(Vector3.Dot(bike.bikeSetting.MainBody.Up, bike.Transform.Right), 0.5f, 0.8f);
    }

    [Fact]
    public void It_ignores_the_keys_until_its_control_is_active()
    {
        BikeControl bike = Ride();
        bike.activeControl = false;

        Hold(Key.UpArrow, seconds: 2f);

        Assert.Equal(0f, bike.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void The_boost_lifts_the_front_wheel_and_must_refill_past_a_fifth_once_it_is_spent()
    {
        BikeControl bike = Ride();
        Hold(Key.UpArrow, seconds: 4f);
        Hold(Key.LeftShift, seconds: 2f);
        Assert.Equal(60f, bike.powerShift, 1f);
        Assert.True(bike.bikeWheels.wheels.wheelFront.Position.Y > 0.6f);

        // Two seconds left 60 in reserve; if the boost uses 20 a second, the rest lasts 3 s, just
        // inside the limit.
        RunUntil(() => !bike.shifting, withinSeconds: 3.2f);

        // Shift is never released, so the boost returns by itself once the reserve allows it, and
        // RunUntil gives the time that took.
        Assert.Equal(5f, RunUntil(() => bike.shifting), 0.2f);
    }

    [Fact]
    public void A_race_that_ends_in_mid_boost_ends_the_wheelie_and_freezes_the_reserve()
    {
        BikeControl bike = Ride();
        Hold(Key.UpArrow, seconds: 4f);
        Hold(Key.LeftShift, seconds: 1f);
        (race.raceState, float reserve) = (RaceManager.RaceState.Complete, bike.powerShift);

        // Only the throttle is let go. Shift stays down, so it has to be the end of the race that
        // stops the boost and keeps the reserve from draining or refilling for 10 s.
        InputDevices.SetKey(Key.UpArrow, false);
        RunSeconds(10f);

        Assert.Equal((0f, reserve), (bike.Wheelie, bike.powerShift));
    }

    [Fact]
    public void Pulling_back_brakes_and_then_reverses_and_the_gauges_say_so()
    {
        BikeControl bike = Ride();
        BikeUIClass gauges = AddGauges().BikeUI;
        RunFrames(2);
        Assert.Equal("N", gauges.GearText?.Text);

        Hold(Key.UpArrow, seconds: 2.5f);
        Assert.Equal(($"{bike.currentGear}", $"{(int)bike.speed}"), (gauges.GearText?.Text, gauges.speedText?.Text));

        // Hold doesn't release other keys, so without this line throttle and brake would both be
        // down.
        InputDevices.SetKey(Key.UpArrow, false);
        Hold(Key.DownArrow, seconds: 7f);
        Assert.Equal("R", gauges.GearText?.Text);
        Assert.Equal(-bike.bikeSetting.LimitBackwardSpeed, bike.Require<Body>().Velocity.Z * BikeControl.SpeedUnit, 2f);
    }

    [Fact]
    public void A_manual_gearbox_passes_through_neutral_in_both_directions()
    {
        // The template is changed before it is cloned, so the bike has a manual gearbox from its
        // first frame.
        BikeControl bike = Ride(prepare: template => template.bikeSetting.automaticGear = false);
        BikeUIClass gauges = AddGauges().BikeUI;
        Key[] presses = [Key.PageUp, Key.PageUp, Key.PageDown, Key.PageDown, Key.PageDown, Key.PageDown, Key.PageUp];

        string shown = string.Concat(presses.Select(key =>
        {
            Tap(key);
            RunSeconds(1.1f);
            return gauges.GearText?.Text;
        }));

        // From neutral, two presses up give 1 and 2, and three down give 1, N and R. The fourth
        // finds nothing below R and stays there, and the last one up returns to N.
        Assert.Equal("121NRRN", shown);
    }

    [Fact]
    public void A_power_slide_lays_skid_marks()
    {
        Ride();
        Hold(Key.UpArrow, seconds: 4f);
        Hold(Key.RightArrow, seconds: 1f);
        // An ordinary bend must leave no marks, so those counted later come from the brake. A
        // missing Skidmarks gives null, which fails here as well.
        Assert.Equal(0, Stage.First<Skidmarks>()?.numMarks);

        Hold(Key.Space, seconds: 2f);

        Assert.True(Stage.First<Skidmarks>()?.numMarks > 10);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(15)]
    public void A_wall_at_speed_throws_the_rider_off_and_he_is_put_back_after_his_rest(int framesPerSecond)
    {
        FrameSeconds = 1f / framesPerSecond;
        BikeControl bike = Ride(withWall: true);
        BikeAnimation rider = bike.AllInChildren<BikeAnimation>()[0];
        Transform head = rider.Require<HumanoidRig>().Head;
        // Taken in the bike's own space, so the seat can be compared after the crash wherever the
        // bike has come to rest.
        Vector3 seated = bike.Transform.PointToLocal(head.Position);

        InputDevices.SetKey(Key.UpArrow, true);
        RunUntil(() => bike.crash);
        InputDevices.SetKey(Key.UpArrow, false);
        // Stops 0.2 s before the rest is over, while the rider must still be off the bike and
        // lying low.
        RunSeconds(rider.RestTime - 0.2f);
        Assert.Null(rider.player.Parent);
        Assert.InRange(head.Position.Y, 0f, 0.9f);

        RunSeconds(3f);
        Assert.False(bike.crash);
        Assert.True(bike.Transform.Up.Y > 0.99f);
        Assert.Equal(0f, Vector3.Distance(seated, bike.Transform.PointToLocal(head.Position)), 0.05f);
    }

    [Fact]
    public void A_slow_bump_leaves_the_rider_in_the_saddle()
    {
        BikeControl bike = Ride(withWall: true);
        // Leaves about 7.5 m of run-up, so the bike reaches the wall at low speed.
        bike.Transform.Position = (WallZ - 8f) * Vector3.Forward;

        Hold(Key.UpArrow, seconds: 2.5f);

        Assert.False(bike.crash);
        // Shows that the bike really got to the wall; one that never moved would not have crashed
        // either.
        Assert.True(bike.Transform.Position.Z > WallZ - 2f);
    }

    [Theory]
    [InlineData("Road Bike")]
    [InlineData("Patrol Bike")]
    public void A_bike_that_was_knocked_on_to_its_tail_comes_down_with_the_throttle_still_held(string name)
    {
        BikeControl bike = Ride(name);
        Hold(Key.UpArrow, seconds: 0.6f);
        // Lifts the bike and pitches its nose up by 48 degrees in mid-ride, with the throttle
        // still held from the line above.
        bike.Transform.SetPose(bike.Transform.Position + 0.55f * Vector3.Up, Rotations.Euler(-48f, 0f, 0f));

        RunSeconds(1.5f);

        Assert.InRange(bike.Transform.Up.AngleTo(Vector3.Up), 0f, 5f);
    }

    [Fact]
    public void Police_lights_flash_red_twice_and_blue_twice_until_they_are_switched_off()
    {
        PoliceLights lights = Ride("Patrol Bike").Require<PoliceLights>();
        BikeCamera camera = AddGauges();
        camera.PLValue = 1;
        // Watching can begin at any point of the cycle, so the pattern is looked for inside the
        // record.
        Assert.Contains("R-R-B-B-R-R-", Watch());

        camera.PoliceLightSwitch();

        Assert.Equal("-", Watch());
        Assert.True(lights.policeAudioSource.Mute);

        // Writes down changes of light and not frames: red, red, dark, dark, red becomes R-R. A
        // result of a lone dash therefore means dark for all 180 frames.
        string Watch()
        {
            string seen = "";
            for (int frame = 0; frame < 180; frame++)
            {
                RunFrames();
                char now = lights.RedLights[0].Enabled ? 'R' : lights.BlueLights[0].Enabled ? 'B' : '-';
                seen += seen.EndsWith(now) ? "" : now;
            }
            return seen;
        }
    }

    [Fact]
    public void Choosing_a_bike_moves_the_control_and_the_gauges_to_it()
    {
        BikeControl first = Ride(), second = first.Clone(5f * Vector3.Right, Quaternion.Identity);
        BikeCamera camera = AddGauges();

        camera.Owner.Add(new BikeSwitch { Bikes = [first.Transform, second.Transform], MyCamera = camera.Transform })
            .CurrentBikeActive(1);
        // Steering through the camera after the switch must reach the second bike and leave the
        // first at 0.
        camera.BikeSteer(1f);

        Assert.Equal((false, 0f, true, 1f), (first.activeControl, first.steerAmount, second.activeControl, second.steerAmount));
    }

    [Fact]
    public void The_reset_button_stands_the_bike_up_again_and_again_but_not_twice_within_two_seconds()
    {
        BikeControl bike = Ride();
        BikeCamera camera = AddGauges();
        RunFrames();

        // The order of the calls matters, as each moves the clock on. The refused press comes
        // about 1 s after the first, and the third about 2.1 s after it, which is past the limit.
        Assert.Equal([true, false, true], [StandsUp(after: 0f), StandsUp(after: 1f), StandsUp(after: 1.1f)]);

        bool StandsUp(float after)
        {
            RunSeconds(after);
            // At 50 m up the bike cannot touch the ground within three frames. Tilted by 70
            // degrees its Up.Y is about 0.34, so a value over 0.9 has to come from the reset.
            bike.Transform.SetPose(50f * Vector3.Up, Rotations.Euler(70f, 0f, 0f));
            camera.RestBike();
            RunFrames(3);
            return bike.Transform.Up.Y > 0.9f;
        }
    }

    private static BikeCamera AddGauges()
    {
        Dial dial = Ui.NewCanvas("Gauges", 0).AddDial("Dial", Spot.Center(0f, 0f, 200f, 200f), DialFace.Revs, "");
        return dial.Root.Add(new BikeCamera { BikeUI = { speedText = dial.Value, GearText = dial.Gear } });
    }

    private BikeControl Ride(string name = "Road Bike", bool withWall = false, Action<BikeControl>? prepare = null)
    {
        GameLayers.Install();
        BikeControl bike = LoadScene(() =>
        {
            new SceneObject("Ground") { Layer = GameLayers.Ground, Tag = TrackWorld.RoadTag }.At(0f, -5f, 0f)
                .Add(new BoxCollider { Size = new Vector3(4000f, 10f, 4000f) });
            new SceneObject("Wall") { Layer = GameLayers.Barriers }.At(0f, 0f, WallZ)
                .Add(new BoxCollider { Size = new Vector3(50f, 30f, 1f), Surface = Surfaces.Wall, Enabled = withWall });
            new SceneObject("Input").Add<InputManager>();
            // The manager is disabled, so the race stays in the state set here until a test
            // changes it.
            race = new SceneObject("Race").Add(new RaceManager { Enabled = false, raceState = RaceManager.RaceState.Racing });
            RacingSurfaces.BuildBikeMarks();

            BikeControl template = RacerTemplates.Player(VehicleCatalogue.Named(name), RaceManager.RaceType.Circuit)
                .Require<BikeControl>();
            // Switched off on the template, so the clone starts without them.
            template.Require<Statistics>().Enabled = template.Require<ProgressTracker>().Enabled = false;
            template.activeControl = true;
            prepare?.Invoke(template);
            return template.Clone();
        });
        RunSeconds(0.5f);
        return bike;
    }

    /// <summary>
    /// Presses one key and leaves it down, along with any pressed earlier; tests let go through
    /// InputDevices.SetKey.
    /// </summary>
    private void Hold(Key key, float seconds)
    {
        InputDevices.SetKey(key, true);
        RunSeconds(seconds);
    }
}
