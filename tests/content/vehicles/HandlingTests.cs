/*
 * Drives vehicles by setting keys and advancing the engine, then compares what the body does with
 * the tuning promised for it or with fixed limits. Spawn comes first, as it builds the ground and
 * the input and hands over control; Hold then sets the keys, which stay down while RunSeconds or
 * RunFrames moves time on. Measurements depend on that order, since a later phase starts from the
 * speed the earlier one reached.
 */
using Hairpin.Content;
using Quarl;

namespace Hairpin.Tests.Vehicles;

/// <summary>How the vehicles with the kit's controllers answer the keys, on an endless car park.</summary>
public sealed class HandlingTests : EngineTest
{
    public static TheoryData<string> Garage => [.. VehicleCatalogue.All.Select(vehicle => vehicle.Name)];

    [Theory]
    [MemberData(nameof(Garage))]
    public void It_stands_on_its_wheels_runs_straight_and_does_what_its_bars_say(string name)
    {
        RacerTuning promised = RacerTuning.Of(VehicleCatalogue.Named(name));
        Body body = Spawn(name).rigid;
        RunSeconds(3f);
        // After three seconds without a key the body may be no more than 1 cm from the origin, so
        // neither a drop on to the wheels nor a creep goes unnoticed.
        Assert.InRange(body.Position.Length(), 0f, 0.01f);

        Hold(Key.UpArrow);
        RunSeconds(0.5f);
        // The gain over exactly one second equals the mean acceleration, and the half second
        // before it keeps the start itself out of the figure.
        Near.WithinPercent(promised.Acceleration, GainInASecond(), 8f);
        RunSeconds(12f);
        Near.WithinPercent(promised.TopSpeed, body.Velocity.Z, 2f);
        Assert.InRange(body.Position.X, -0.1f, 0.1f);

        Hold(Key.DownArrow);
        // Braking lowers the forward speed, so the gain is negated: from 50 down to 40 m/s gives
        // 10.
        Near.WithinPercent(promised.Braking, -GainInASecond(), 20f);

        Hold(Key.UpArrow, Key.RightArrow);
        RunSeconds(1.5f);
        // In a steady turn the sideways acceleration is speed times yaw rate, for example 30 m/s
        // at 0.4 rad/s makes 12 m/s².
        Near.WithinPercent(promised.Cornering, body.Velocity.Length() * body.AngularVelocity.Y, 20f);

        float GainInASecond()
        {
            float before = body.Velocity.Z;
            RunSeconds(1f);
            return body.Velocity.Z - before;
        }
    }

    [Theory]
    [MemberData(nameof(Garage))]
    public void Full_lock_at_top_speed_neither_spins_nor_rolls_it_whatever_the_pedals_do(string name)
    {
        VehicleController vehicle = Spawn(name);
        Hold(Key.UpArrow);
        RunSeconds(10f);
        // The moves follow one another without a fresh start, so the second throws the vehicle
        // from full right to full left while it is still turning.
        Key[][] moves =
        [
            [Key.UpArrow, Key.RightArrow, Key.LeftShift], [Key.UpArrow, Key.LeftArrow], [Key.RightArrow], [Key.DownArrow, Key.LeftArrow],
        ];
        foreach (Key[] keys in moves)
        {
            Hold(keys);
            for (int frame = 0; frame < 100; frame++)
            {
                RunFrames();
                // The angle between the direction of travel and the nose grows as the vehicle
                // begins to spin, so it is checked in each frame and not just at the end.
                Assert.InRange(vehicle.rigid.Velocity.AngleTo(vehicle.Transform.Forward), 0f, 10f);
                Assert.InRange(vehicle.Transform.Up.AngleTo(Vector3.Up), 0f, 6f);
            }

            // The dot product is the sine of the chassis' lean to the right. Multiplying by the
            // steering makes a lean into the bend positive on both sides; at full lock 0.3 to 0.75
            // means about 17 to 49 degrees.
            if (vehicle is Motorbike_Controller { chassis: { } leaning })
                Assert.InRange(vehicle.steerInput * Vector3.Dot(leaning.Up, vehicle.Transform.Right), 0.3f, 0.75f);
        }
    }

    [Theory]
    [InlineData("Street Coupe", 5f, 0.8f)]
    [InlineData("Street Coupe", 15f, 0.55f)]
    [InlineData("Formula Car 5", 30f, 0.33f)]
    [InlineData("Sport Bike", 25f, 0.55f)]
    public void A_wall_turns_it_aside_and_it_drives_on(string name, float degrees, float speedKept)
    {
        VehicleController vehicle = Spawn(name);
        Hold(Key.UpArrow);
        RunSeconds(6f);
        float speed = vehicle.rigid.Velocity.Length();
        // The wall's centre lies 15 m ahead on the vehicle's line and its length is 1000 m, so at
        // a few degrees it is met at a glancing angle and cannot be driven round.
        SceneObject wall = new SceneObject("Wall").At(vehicle.Transform.Position + Vector3.Forward * 15f, Vector3.Up * degrees);
        wall.Add(new BoxCollider { Size = new Vector3(0.4f, 4f, 1000f), Surface = Surfaces.Wall });

        float slowest = speed;
        for (int frame = 0; frame < 150; frame++)
        {
            RunFrames();
            // The throttle stays open and would win speed back, so the lowest value counts and not
            // the last.
            slowest = MathF.Min(slowest, vehicle.rigid.Velocity.Length());
            Assert.InRange(vehicle.Transform.Up.AngleTo(Vector3.Up), 0f, 20f);
        }
        Assert.InRange(slowest / speed, speedKept, 1f);
        Assert.InRange(vehicle.Transform.Forward.AngleTo(wall.Transform.Forward), 0f, 10f);
    }

    [Theory]
    [InlineData("Street Coupe", 0f, 0f)]
    [InlineData("Street Coupe", 1.5f, 8f)]
    [InlineData("Formula Car 5", 1f, 0f)]
    [InlineData("Sport Bike", 0f, 0f)]
    [InlineData("Sport Bike", 0.4f, 0f)]
    [InlineData("Sport Bike", 0.4f, 8f)]
    public void Running_into_a_slower_rival_throws_neither_of_them(string name, float aside, float degrees)
    {
        VehicleController own = Spawn(name);
        Hold(Key.UpArrow);
        RunSeconds(4f);
        Vector3 ahead = own.Transform.Position + new Vector3(aside, 0f, 5f);
        // The rival is yawed to the left, so one that starts to the right of the player points
        // back across the player's line.
        VehicleController rival = own.Clone(ahead, Rotations.Euler(0f, -degrees, 0f));
        // With 5 m between their centres and about 15 m/s between their speeds, they meet within a
        // third of a second.
        rival.Require<Body>().Velocity = rival.Transform.Forward * (own.rigid.Velocity.Z - 15f);

        float tilt = 0f, turn = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            RunFrames();
            // The peaks cover both vehicles and all 120 frames, so one that is thrown and recovers
            // still fails.
            tilt = MathF.Max(tilt, MathF.Max(own.Transform.Up.AngleTo(Vector3.Up), rival.Transform.Up.AngleTo(Vector3.Up)));
            turn = MathF.Max(turn,
                MathF.Max(own.Transform.Forward.AngleTo(Vector3.Forward), rival.Transform.Forward.AngleTo(Vector3.Forward)));
        }
        Assert.InRange(tilt, 0f, 12f);
        Assert.InRange(turn, 0f, 45f);
    }

    [Fact]
    public void Wheels_that_spun_up_in_the_air_grip_again_with_the_throttle_still_held()
    {
        VehicleController vehicle = Spawn("Formula Car 5");
        Hold(Key.UpArrow);
        RunSeconds(0.5f);
        // The kick lifts the car while the throttle is held, so the wheels turn without load
        // before they land.
        vehicle.rigid.Velocity += Vector3.Up * 2f;
        RunSeconds(2.5f);
        Assert.All(vehicle.wheelcolliderList, wheel => Assert.InRange(wheel.GroundHit.ForwardSlip, -0.3f, 0.3f));
    }

    [Fact]
    public void The_player_races_on_the_saved_rims()
    {
        // The rims must be set before Spawn for the vehicle to appear with them. The entry at
        // index 0 belongs to the first vehicle of the catalogue, so Street Coupe has to stay first
        // there.
        Hairpin.Game.SaveData.Instance.customizationsProps = [new() { wheelIndex = 2 }];
        var rims = Spawn("Street Coupe").Require<Hairpin.Game.VehicleCustomization>();
        Assert.Equal(4, rims.newWheels.Count(wheel => wheel.Name.StartsWith($"{VehicleCatalogue.All[0].Rims[2].Design}")));
        Assert.All(rims.defaultWheelModels, wheel => Assert.False(wheel.Require<Renderer>().Enabled));

        // An index of -1 goes back to the default wheels, which were hidden and not removed.
        rims.SetWheelIndex(-1);
        Assert.Empty(rims.newWheels);
        Assert.All(rims.defaultWheelModels, wheel => Assert.True(wheel.Require<Renderer>().Enabled));
    }

    /// <summary>
    /// Sets all five driving keys, so a call also releases those it doesn't name; Hold with
    /// DownArrow alone lifts the throttle.
    /// </summary>
    private static void Hold(params Key[] keys)
    {
        foreach (Key key in (Key[])[Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.LeftShift])
            InputDevices.SetKey(key, keys.Contains(key));
    }

    private VehicleController Spawn(string name)
    {
        GameLayers.Install();
        VehicleController vehicle = LoadScene(() =>
        {
            // The box is 10 m thick and centred at -5, which puts its top at height 0.
            new SceneObject("Ground").At(0f, -5f, 0f)
                .Add(new BoxCollider { Size = new Vector3(6000f, 10f, 6000f), Surface = Surfaces.Asphalt });
            new SceneObject("Input").Add<InputManager>();

            // In a time trial every model has the kit's controller.
            return RacerTemplates.Player(VehicleCatalogue.Named(name), RaceManager.RaceType.TimeTrial).Clone().Require<VehicleController>();
        });
        vehicle.controllable = true;
        return vehicle;
    }
}
