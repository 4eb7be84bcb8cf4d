/*
 * Checks the AI driver and its sensor on an oval with three cars, of which the first is under test
 * and the other two serve as neighbours. The constructor builds the race and parks the others far
 * off; a test then moves cars with Put and sets speeds on the nested Model, which reports numbers
 * without moving anything. Pedal and steering tests call Drive, which repeats UpdateInputs without
 * running frames, so place and speed stay as set. Sensor and overtaking tests use RunFrames
 * instead, because neighbours and targets are renewed by the running scene.
 */
using Hairpin.Game;
using Velm.Math;
using Velm.Racing;
using Region = Hairpin.Game.VehicleAISensor.Region;

namespace Hairpin.Tests.TokenTrack;

public sealed class DriverTests : TrackTest
{
    private readonly SceneObject[] cars;
    private readonly VehicleAIBase driver;
    private readonly VehicleAISensor sensor;
    private readonly Model model;

    public DriverTests()
    {
        // The callback outfits each car the same way. The sensor sits on a child object with a
        // trigger of its own, apart from the car's solid box, and its 60 m cube reaches 30 m to
        // each side of the car.
        cars = LoadRace(Oval, cars: 3, car =>
        {
            car.Add<Model>();
            car.Add(new Body { IsKinematic = true });
            car.Add<BoxCollider>();
            var feeler = new SceneObject("Sensor", car);
            feeler.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(60f) });
            // This local hides the field of the same name; the field is filled below, from the
            // first car's driver.
            VehicleAISensor sensor = feeler.Add(new VehicleAISensor { trackData = car.Get<VehicleTrackData>() });
            car.Add(new VehicleAIBase { enableAtStart = true, sensor = sensor });
            car.Add<VehicleRaceAI>();
        });
        (driver, model) = (cars[0].Require<VehicleAIBase>(), cars[0].Require<Model>());
        sensor = Assert.IsType<VehicleAISensor>(driver.sensor);
        // At 300 m and 320 m the other cars are well beyond the sensor's 30 m reach, so a test
        // starts without neighbours until it moves one closer.
        Put(cars[0], 10f);
        Put(cars[1], 300f);
        Put(cars[2], 320f);
    }

    /// <summary>
    /// With friction 1 and gravity 10 the corner limit is v² = 10 × radius, and a missing curve
    /// counts as a radius of 10000 m. Braking from 30 to 10 m/s at 10 m/s² takes (900 - 100) / 20 =
    /// 40 m.
    /// </summary>
    [Fact]
    public void Corner_speeds_and_stopping_distances_follow_from_friction_and_air()
    {
        Assert.Equal(MathF.Sqrt(10000f * 10f), driver.GetLimitSpeed(null, 1f), 0.01f);
        Assert.Equal(MathF.Sqrt(Radius * 10f), driver.GetLimitSpeed(Curve(90f), 1f), 0.01f);
        Assert.Equal(40f, driver.GetBrakeDistance(30f, 10f, 1f), 0.001f);

        // A negative coefficient presses the car down, which adds 10v² / 1000 = 0.01v² to the 10
        // m/s² of gravity. Solving v² = r(10 + 0.01v²) gives twice the former v² when the radius
        // is 50 m.
        model.AerodynamicDownforceCoeff = -10f;
        Assert.Equal(MathF.Sqrt(2f * Radius * 10f), driver.GetLimitSpeed(Curve(90f), 1f), 0.01f);
        // At a radius of 10000 m the grip grows faster with speed than the need for it, so the
        // equation has no solution and the result is the ceiling of 1000.
        Assert.Equal(1000f, driver.GetLimitSpeed(null, 1f));
        // Deceleration now depends on speed, so the distance is the integral of v / (10 + 0.01v²)
        // from 10 to 30, which is 50 ln(19 / 11), about 27.3 m.
        Assert.Equal(50f * MathF.Log(19f / 11f), driver.GetBrakeDistance(30f, 10f, 1f), 0.001f);
    }

    /// <summary>
    /// A cap of -1 means no cap. Without one, the nearer the curve and the higher the speed, the
    /// further the throttle drops, from 1.2 through coasting at 0 to full braking at -1. Slightly
    /// over a cap of 20 the driver merely coasts, unless forceBrake makes it brake gently.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, -1f, false, 1.2f)] // A free straight.
    [InlineData(70f, 30f, -1f, false, 1.2f)] // The curve ahead can still be made.
    [InlineData(70f, 40f, -1f, false, 0f)] // Too fast for the first point, but not for the second.
    [InlineData(70f, 50f, -1f, false, -1f)]
    [InlineData(10f, 20.5f, 20f, false, 0f)]
    [InlineData(10f, 20.5f, 20f, true, -0.125f)]
    [InlineData(10f, 18f, 20f, false, 0.6f)]
    public void The_pedals_answer_to_the_road_ahead_and_the_speed_cap(float place, float speed, float cap, bool force, float throttle)
    {
        Put(cars[0], place);
        (model.CurrentSpeed, driver.targetSpeed, driver.forceBrake) = (speed, cap, force);

        Drive(seconds: 0.4f);

        Assert.Equal(throttle, driver.Throttle, 0.001f);
    }

    /// <summary>
    /// Zero friction and a zero steering angle are possible divisors. A NaN would fail both
    /// assertions, so they prove that the inputs stay finite.
    /// </summary>
    [Fact]
    public void A_vehicle_without_friction_or_a_steering_angle_gets_sane_inputs()
    {
        (model.LongitudinalFrictionCoeff, model.MaxSteeringAngle, model.CurrentSpeed) = (0f, 0f, 5f);

        Drive(seconds: 0.1f);

        Assert.Equal(0.5f, driver.Throttle, 0.001f);
        Assert.Equal(0f, driver.Steering);
    }

    /// <summary>
    /// The model's speed stays 0, so the driver sees a car that does not move whatever the
    /// throttle. It must not count as stuck at 1.9 s, must be reversing at 2.3 s, and must be
    /// driving forwards again at 5.7 s.
    /// </summary>
    [Fact]
    public void A_stuck_vehicle_reverses_without_steering_and_then_drives_on()
    {
        // The target lies 45 degrees to the right, beyond BestSteeringAngle. The steering of 0.5
        // expected below equals that angle of 10 over the MaxSteeringAngle of 20.
        driver.targetPosition = cars[0].Transform.PointToWorld(new Vector3(5f, 0f, 5f));

        Drive(seconds: 1.9f);
        Assert.Equal((false, 0.5f), (driver.IsStuck, driver.Steering));
        Drive(seconds: 0.4f);
        Assert.True(driver is { IsStuck: true, Steering: 0f, Throttle: < -1f });
        Drive(seconds: 3.4f);
        Assert.True(driver is { IsStuck: false, Throttle: > 0f });
    }

    /// <summary>
    /// Positive distances are ahead of the first car, and a negative trasversal is to its left. At
    /// 2.9 m ahead a neighbour still counts as beside, and there even an offset of 0.1 decides for
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.5f, Region.FrontCenter)]
    [InlineData(10f, -0.7f, Region.FrontLeft)]
    [InlineData(2.9f, 0.1f, Region.Right)]
    [InlineData(-2f, -0.9f, Region.Left)]
    [InlineData(-5f, 0f, Region.RearCenter)]
    [InlineData(-5f, 0.7f, Region.RearRight)]
    internal void The_sensor_files_a_neighbour_by_its_place_until_it_leaves(float ahead, float trasversal, Region region)
    {
        Put(cars[1], 10f + ahead, trasversal);
        // Several frames give the trigger time to notice the move before the sensor is asked.
        RunFrames(4);
        Assert.Same(cars[1], sensor.GetNearestNeighbour(region));

        Put(cars[1], 300f);
        RunFrames(4);
        Assert.Null(sensor.GetNearestNeighbour(region));
        Assert.Empty(sensor.GetNeighbours());
    }

    /// <summary>
    /// A trasversal of 1.5 is beyond the road's edge at 1. The neighbour stays in the list, but
    /// without a token of its own the car has nothing to sort it by.
    /// </summary>
    [Fact]
    public void Off_the_road_the_sensor_keeps_its_neighbours_in_no_region()
    {
        Put(cars[0], 10f, trasversal: 1.5f);
        Put(cars[1], 20f);
        RunFrames(4);

        Assert.Equal([cars[1]], sensor.GetNeighbours());
        Assert.All(Enum.GetValues<Region>(), region => Assert.Null(sensor.GetNearestNeighbour(region)));
    }

    [Fact]
    public void A_driver_takes_the_inside_of_a_free_curve()
    {
        Put(cars[0], 100f);

        // The aim is 0.4 of the half-width to the left of the middle line.
        Assert.True(TokensManager.Instance?.GetTokens(driver.targetPosition) is [{ trasversal: > -0.41f and < -0.39f }]);
    }

    /// <summary>
    /// The target keeps 0.45 of a half-width to the right of the car ahead: -0.1 gives 0.35 and 0.1
    /// gives 0.55. The side stays the same although the second place is itself right of the middle.
    /// X is the trasversal times the half-width of 5 m.
    /// </summary>
    [Fact]
    public void A_driver_follows_a_near_car_and_keeps_to_the_side_chosen_for_passing()
    {
        cars[1].Require<Model>().CurrentSpeed = 20f;
        Put(cars[1], 20f, trasversal: -0.1f);
        RunFrames(4);
        // At a gap of 10 m the cap is the other car's 20 m/s less one. At 20 m it is lifted again,
        // as the -1 below shows.
        Assert.Equal((19f, true), (driver.targetSpeed, driver.forceBrake));
        Assert.Equal(0.35f * 5f, driver.targetPosition.X, 0.01f);

        Put(cars[1], 30f, trasversal: 0.1f);
        RunFrames();
        Assert.Equal((-1f, false), (driver.targetSpeed, driver.forceBrake));
        Assert.Equal(0.55f * 5f, driver.targetPosition.X, 0.01f);

        // A second car on that line is passed as well, as far out as the road allows.
        Put(cars[2], 30f, trasversal: 0.7f);
        RunFrames(4);
        // 0.7 + 0.45 would be 1.15, off the road, so the target stops at 0.9.
        Assert.Equal(0.9f * 5f, driver.targetPosition.X, 0.01f);
    }

    [Fact]
    public void A_driver_needs_no_sensor_and_keeps_its_target_where_the_road_ahead_is_not_found()
    {
        driver.sensor = null;
        Put(cars[0], 30f);
        Vector3 target = driver.targetPosition;
        // The target is 3.5 m ahead of a car that stands still.
        Assert.Equal(StartLine + 30f + 3.5f, target.Z, 0.01f);

        // Laps ahead, which a single wrap does not bring back to the track.
        model.CurrentSpeed = 3f * LapLength;
        RunFrames();
        Assert.Equal(target, driver.targetPosition);
    }

    [Fact]
    public void One_message_hands_a_vehicle_from_the_keyboard_to_the_AI()
    {
        SceneObject car =
            LoadRace(Oval, cars: 1, car => car.Add<VehicleAIBase>().Owner.Add<VehicleRaceAI>().Owner.Add<KeyboardInputs>())[0];
        // The tuple holds the AI base, the race AI and the keyboard, in that order.
        Assert.Equal((false, false, true), InCharge());

        car.Send("SetAIEnabled", true);
        Assert.Equal((true, true, false), InCharge());
        car.Send("DisableInputs");
        Assert.Equal((false, false, false), InCharge());

        (bool, bool, bool) InCharge() =>
            (car.Require<VehicleAIBase>().Enabled, car.Require<VehicleRaceAI>().Enabled, car.Require<KeyboardInputs>().Enabled);
    }

    private void Drive(float seconds)
    {
        // Rounding keeps the step count right when the division falls just short of a whole
        // number.
        for (int step = 0; step < Maths.RoundToInt(seconds / Clock.PhysicsStep); step++)
            driver.UpdateInputs();
    }

    /// <summary>A vehicle that reports whatever a test sets.</summary>
    private sealed class Model : Component, IVehiclePhysics
    {
        public VehicleType Type => VehicleType.SimpleRacing;
        public float Mass => 1000f;
        public VelmVector3 Velocity => Transform.Forward * CurrentSpeed;
        public float CurrentSpeed { get; set; }
        public float Gravity => 10f;
        public bool IsOnGround => true;
        public float AerodynamicDragCoeff => 0f;
        public float AerodynamicDownforceCoeff { get; set; }
        public float LongitudinalFrictionCoeff { get; set; } = 1f;
        public float LateralFrictionCoeff => 1f;
        public float BestSteeringAngle => 10f;
        public float MaxSteeringAngle { get; set; } = 20f;

        /// <summary>
        /// Implemented explicitly because the interface wants a matrix under the name that
        /// Component already uses for its own Transform, which Velocity reads.
        /// </summary>
        VelmMatrix4x4 IVehiclePhysics.Transform => Transform.LocalToWorld;
    }
}
