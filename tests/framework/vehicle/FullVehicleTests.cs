/*
 * Drives the reference car through whole simulations and compares what it does with figures worked
 * out from its definition. A test spawns the car, at rest or rolling, sometimes with its XML
 * altered by With, sets Pedals, and lets frames, seconds or a condition run before it measures.
 * Several expected values come from Resistance, EffectiveMass and integrals over speed and follow
 * a change in ReferenceCar, while the numbers written out in the tests have to be worked out
 * again.
 */
using Hairpin.Game;
using static Hairpin.Tests.Vehicle.ReferenceCar;

namespace Hairpin.Tests.Vehicle;

public class FullVehicleTests : VehicleTest
{
    [Fact]
    public void At_rest_each_spring_carries_its_share_by_the_lever_rule()
    {
        // Moving the centre of mass 0.26 m forward puts (1.3 + 0.26) / 2.6 = 0.6 of the weight on
        // the front axle, 0.3 on each wheel, and leaves 0.2 for each rear wheel. The rear
        // displacement is checked against 30000 N/m, a tenth of the definition's SpringCoeff.
        VehiclePhysics car = SpawnCar(Xml.With("<CenterOfMass>0,-0.1,0<", "<CenterOfMass>0,-0.1,0.26<"));
        RunSeconds(6f);

        Near.WithinPercent(Mass * G * 0.3f, car.Suspensions[0].SpringForce, percent: 1f);
        Near.WithinPercent(Mass * G * 0.2f / 30000f, car.Suspensions[3].Displacement, percent: 1f);
    }

    [Fact]
    public void Coasting_takes_as_long_as_the_resistances_predict()
    {
        VehiclePhysics car = RollingCar(30f);
        float seconds = RunUntil(() => car.Speed <= 20f, withinSeconds: 60f);

        // Time is mass / resistance summed over small steps of speed. With 2137.5 kg and
        // resistances from 728 N at 30 m/s down to 439 N at 20 m/s, that is about 38 s.
        Near.WithinPercent(Integral(20f, 30f, speed => EffectiveMass / Resistance(speed)), seconds, percent: 1f);
        Assert.Equal(0f, car.Position.x, 0.01f);
    }

    /// <summary>
    /// In fifth, 0.92 times the final drive of 3.9 is 3.588, so 7000 rpm, or 733 rad/s, turns the
    /// wheels at 204 rad/s: 65.4 m/s at a radius of 0.32, and 64.1 after slip. In the other case
    /// the resistances at 52.3 m/s come to about 1730 N.
    /// </summary>
    [Theory]
    [InlineData("0.3", 64.1f)] // The rev limiter in fifth gear, less the tyres' slip.
    [InlineData("0.15", 52.3f)] // Four times the engine's pull equals the resistances.
    public void Top_speed_is_set_by_the_limiter_or_by_the_air(string torqueCoeff, float expected)
    {
        VehiclePhysics car = SpawnCar(Xml.With("<TorqueCoeff>0.3<", $"<TorqueCoeff>{torqueCoeff}<"));
        Pedals.Throttle = 1f;
        RunSeconds(240f);

        Near.WithinPercent(expected, car.Speed, percent: 1.5f);
    }

    [Fact]
    public void Gentle_braking_follows_the_brakes_torque_and_locked_wheels_follow_the_tyres_grip()
    {
        // Pedal, friction, pressure, area and radius are multiplied for two wheels on each axle,
        // and the bias enters squared: about 559 Nm in all.
        const float Speed = 100f / 3.6f, Torque = 0.4f * 0.4f * 1.2e7f * 0.002f * 0.14f * 2f * (0.6f * 0.6f + 0.4f * 0.4f);
        // Distance is mass times speed / force, summed over speed. It starts at 2 m/s because
        // StoppingDistance stops measuring there.
        float gentle = Integral(2f, Speed, speed => EffectiveMass * speed / (4f * Torque / Radius + Resistance(speed)));

        Near.WithinPercent(gentle, StoppingDistance(pedal: 0.4f), percent: 2f);
        // Full braking must end between the distances for the tyres' peak grip of 1.09 and for a
        // grip of 0.6, about 36 and 66 m.
        Assert.InRange(StoppingDistance(pedal: 1f), Speed * Speed / (2f * 1.09f * G), Speed * Speed / (2f * 0.6f * G));

        float StoppingDistance(float pedal)
        {
            VehiclePhysics car = RollingCar(Speed);
            Pedals.Throttle = -pedal;
            RunUntil(() => car.Speed <= 2f);
            return Body.Position.Z;
        }
    }

    [Theory]
    [InlineData(0.05f, 87.8f)]
    [InlineData(0.1f, 44.2f)]
    public void A_neutral_car_circles_at_the_radius_of_its_steering_angle(float steering, float radius)
    {
        VehiclePhysics car = RollingCar(15f, Xml.With("<AntiSlip>50<", "<AntiSlip>0<"));
        Pedals.Steering = steering;
        for (int step = 0; step < 250; step++)
        {
            // Resistance would slow the car, so its speed is set back to 15 m/s before each step;
            // the radius is then speed over yaw rate. The expected 87.8 m matches a wheelbase of
            // 2.6 m and a wheel angle of 1.7 degrees.
            Body.Velocity *= 15f / car.Speed;
            RunFrames();
        }

        Near.WithinPercent(radius, car.Speed / Body.AngularVelocity.Y, percent: 2f);
    }

    [Fact]
    public void Cornering_reaches_but_never_beats_the_tyres_peak_grip()
    {
        VehiclePhysics car = RollingCar(20f);
        Pedals.Steering = 0.3f;
        float most = 0f;
        for (int step = 0; step < 150; step++)
        {
            RunFrames();
            most = MathF.Max(most, Vector3.Dot(Body.Velocity - (Vector3)car.PrevSpeed, Body.Transform.Right) / Clock.PhysicsStep);
        }

        // Grip per newton falls as load rises, so shifting load between wheels lowers the total.
        // The ceiling is therefore the grip at the resting load of 2.943 kN: 1.026 g, or about
        // 10.07 m/s².
        Assert.InRange(most, 8f, G * (1100f - 25f * 2.943f) / 1000f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(217f)]
    public void A_left_turn_mirrors_a_right_one_at_any_heading(float heading)
    {
        Vector3 right = EndOfTurn(0f, 0.1f), left = EndOfTurn(heading, -0.1f);

        // Without this check, two cars that both went straight on would pass as mirror images.
        Assert.True(right.X > 10f);
        Near.Equal(right, left with { X = -left.X }, 0.1f);

        Vector3 EndOfTurn(float yaw, float steering)
        {
            VehiclePhysics car = RollingCar(12f, heading: yaw);
            car.GearBox.ChangeGear(2);
            (Pedals.Throttle, Pedals.Steering) = (0.6f, steering);
            RunSeconds(4f);
            // Turning the end point back by the heading lets runs that set off in different
            // directions be compared.
            return Rotations.Euler(0f, -yaw, 0f) * Body.Position;
        }
    }

    [Theory]
    [InlineData("RWD", false, true)]
    [InlineData("FWD", true, false)]
    [InlineData("AWD", true, true)]
    public void Each_layout_pulls_away_on_its_own_wheels_shifts_up_and_brakes_into_reverse(string layout, bool front, bool rear)
    {
        VehiclePhysics car = SpawnCar(Xml.With("RWD", layout).With("<TorqueCoeff>0.3<", "<TorqueCoeff>0.2<"));
        car.RefreshDifferentialCentralSplit(0.6f);
        Pedals.Throttle = 1f;
        RunUntil(() => car.GearBox.CurrentGear == 3, withinSeconds: 20f);
        // The wait outlasts the shift delay of 0.3 s, so the driven wheels are pulling again when
        // their forces are read.
        RunSeconds(1f);
        Assert.Equal((front, rear), (car.GetTyreForce(0).z > 0f, car.GetTyreForce(3).z > 0f));
        Assert.Equal((front, rear), (car.IsDriveWheel(0), car.IsDriveWheel(3)));
        Near.WithinPercent(car.Speed, car.CurrentSpeed, percent: 8f);

        Pedals.Throttle = -1f;
        RunUntil(() => Body.Velocity.Z < -5f, withinSeconds: 20f);
        Assert.Equal(-1, car.GearBox.CurrentGear);
    }

    [Fact]
    public void A_manual_request_changes_gear_half_way_through_the_shift_and_only_once()
    {
        VehiclePhysics car = RollingCar(10f);
        car.inputGearChange = 1;
        // Half of the 0.3 s shift delay is 0.15 s: at 0.14 s the old gear is still in, and at 0.20
        // s the new one is, with the clutch still part of the way.
        RunSeconds(0.14f);
        Assert.Equal(0, car.GearBox.CurrentGear);
        RunSeconds(0.06f);
        Assert.Equal(1, car.GearBox.CurrentGear);
        Assert.InRange(car.ShiftAutoClutch(), 0.01f, 0.99f);

        RunSeconds(1f);
        Assert.Equal((1, 0), (car.GearBox.CurrentGear, car.inputGearChange));
    }

    [Fact]
    public void Under_throttle_it_shifts_down_only_just_after_a_collision()
    {
        VehiclePhysics car = RollingCar(15f);
        car.GearBox.ChangeGear(4);
        RunFrames(2);
        // AutoShift takes the throttle and returns the gear step it wants. At 15 m/s fourth gear
        // means only about 2000 rpm, yet full throttle holds the downshift back; a collision lifts
        // that hold, and 1.1 s later it is in force again.
        Assert.Equal((0, -1), (car.AutoShift(1f), car.AutoShift(0f)));

        car.Send(nameof(car.OnCollision));
        Assert.Equal(-1, car.AutoShift(1f));
        RunSeconds(1.1f);
        Assert.Equal(0, car.AutoShift(1f));
    }

    /// <summary>
    /// At 80 km/h first gear would need about 8280 rpm, over the limit of 7000, and second about
    /// 5430, so second is taken. At 400 km/h even fifth is far over, and the highest gear is used.
    /// </summary>
    [Theory]
    [InlineData(80f, 2)]
    [InlineData(400f, 5)]
    public void A_rolling_start_takes_the_lowest_gear_under_the_rev_limit(float kmh, int gear)
    {
        VehiclePhysics car = SpawnCar(heading: 90f);
        (car.DynamicStart, Pedals.Throttle) = (kmh, 1f);
        RunFrames();

        Assert.Equal((gear, VehiclePhysics.Off), (car.GearBox.CurrentGear, car.DynamicStart));
        Near.WithinPercent(kmh / 3.6f, Body.Velocity.X, percent: 1f);
        Near.WithinPercent(kmh / 3.6f, car.CurrentSpeed, percent: 2f);
    }

    [Fact]
    public void The_speed_limiter_holds_the_car_back_and_a_freeze_stops_it()
    {
        VehiclePhysics car = SpawnCar();
        (car.limitSpeed, Pedals.Throttle) = (40f, 1f);
        RunSeconds(15f);
        Near.WithinPercent(40f, car.Speed * VehicleUtils.ToMph, percent: 2f);

        // The velocities are kept, so the car has to slow to a stop within the 12 s.
        car.Freeze(resetVelocities: false);
        RunSeconds(12f);
        Assert.True(car.Speed < 0.01f);
    }

    [Fact]
    public void Antispin_keeps_an_overpowered_car_from_spinning_its_wheels_up()
    {
        Assert.True(MeanSlide(antispin: true) < 0.6f * MeanSlide(antispin: false));

        float MeanSlide(bool antispin)
        {
            VehiclePhysics car = SpawnCar(Xml.With("<TorqueCoeff>0.3<", "<TorqueCoeff>1<"));
            (car.AntispinEnabled, car.ASR_engageCoeff, car.Grip, Pedals.Throttle) = (antispin, 2f, 0.3f, 1f);
            return Enumerable.Range(0, 200).Average(_ =>
            {
                RunFrames();
                return car.Tyres[2].Slide;
            });
        }
    }

    [Fact]
    public void A_bump_stop_keeps_a_dropped_body_higher_than_springs_alone_at_any_heading()
    {
        const string BumpStop = "<Restitution>0</Restitution>";
        Assert.InRange(LowestPoint(BumpStop, heading: 90f) - LowestPoint("", heading: 90f), 0.03f, 0.2f);
        Assert.Equal(LowestPoint(BumpStop, heading: 0f), LowestPoint(BumpStop, heading: 90f), 1e-4f);

        float LowestPoint(string bumpStop, float heading)
        {
            // Toe occurs once for each axle and With replaces both, so front and rear get the bump
            // stop. The empty text leaves the definition as it was.
            SpawnCar(Xml.With("<Toe>", bumpStop + "<Toe>"), heading);
            Body.Velocity = Body.Rotation * new Vector3(0f, -5.2f, 10f);
            return LowestHeight(frames: 25);
        }
    }

    [Fact]
    public void In_the_air_it_does_not_steer_and_its_wheels_swing_up_the_body_even_on_its_roof()
    {
        VehiclePhysics car = SpawnCar();
        Vector3 upright = car.WorldToVehicle(car.GetWheelPositionAtDisplacement(0, 1f));
        car.SetInitialConditions(new Vector3(0f, 50f, 0f), Rotations.Euler(0f, 30f, 180f));
        Pedals.Steering = 1f;
        RunFrames(3);

        Assert.False(car.IsOnGround);
        Assert.Equal(car.onAirLinearDrag, Body.Drag);
        Assert.Equal(0f, car.GetWheelSteerSuspOrientation(0).y, 1e-5f);
        // The wheels sit at Y -0.3 and have 0.2 of travel, so full displacement puts them at -0.1
        // in the body's own frame, which turning the car over must not change.
        Assert.Equal(-0.1f, upright.Y, 0.01f);
        Near.Equal(upright, car.WorldToVehicle(car.GetWheelPositionAtDisplacement(0, 1f)), 1e-3f);
    }

    [Fact]
    public void Rearing_lifts_the_nose_and_lets_it_down_again()
    {
        VehiclePhysics car = RollingCar(10f);
        car.StartRearing(time: 0f);
        RunUntil(() => car.ForwardVector.y > MathF.Sin(8f * Maths.DegreesToRadians), withinSeconds: 2f);
        RunSeconds(4f);

        Assert.Equal(0f, car.ForwardVector.y, 0.01f);
    }

    [Fact]
    public void A_tipped_car_rights_itself()
    {
        VehiclePhysics car = SpawnCar(dress: car => car.Owner.Add<VehicleRestore>());
        car.SetInitialConditions(new Vector3(0f, 1.2f, 0f), Rotations.Euler(0f, 40f, 150f));
        RunSeconds(10f);

        Assert.True(Body.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void Drivers_are_told_a_positive_gravity_and_the_grip_at_the_resting_load()
    {
        VehiclePhysics car = SpawnCar();

        Assert.Equal(G, car.Gravity);
        // 2.943 is the load on one resting wheel in kN, 1200 * 9.81 / 4 / 1000. The tyre
        // parameters give the peak grip there: 1100 - 25 * 2.943 thousandths sideways and 1150 -
        // 20 * 2.943 lengthwise.
        Near.WithinPercent(0.65f * (1.1f - 0.025f * 2.943f), car.LateralFrictionCoeff, percent: 0.1f);
        Near.WithinPercent(0.24f * (1.15f - 0.02f * 2.943f), car.LongitudinalFrictionCoeff, percent: 0.1f);
        Assert.Equal(7.7f, car.BestSteeringAngle, 0.1f);
    }

    [Fact]
    public void A_clutch_band_of_no_width_switches_the_pedal_at_its_rpm()
    {
        VehiclePhysics car = RollingCar(15f);
        car.GearBox.ChangeGear(3);
        RunUntil(() => car.Friction.Engaged);

        // Both ends of the band then lie at exactly 0 rpm, which survives the trip through radians a second.
        (car.Engine.RPMStall, car.Engine.RPMLimit) = (0f, 0f);
        // The engine still turns above 0 rpm here, so the result is 1; at exactly 0 it is 0. A
        // band of no width has no slope to take a value from.
        Assert.Equal(1f, car.AutoClutch(0f, Clock.PhysicsStep));
        car.Engine.SetRPM(0f);
        Assert.Equal(0f, car.AutoClutch(0f, Clock.PhysicsStep));
    }

    [Fact]
    public void Without_grip_it_slides_straight_on_whatever_the_steering()
    {
        VehiclePhysics car = RollingCar(15f);
        (car.Grip, Pedals.Steering) = (0f, 0.5f);
        RunSeconds(1f);

        Assert.Equal(0f, Body.Velocity.X, 0.1f);
    }

    [Fact]
    public void A_damaged_car_dips_into_bumps_on_a_flat_road()
    {
        VehiclePhysics car = RollingCar(15f);
        // The car settles first, so that sinking onto its springs isn't taken for a dip.
        RunSeconds(1f);
        float level = Body.Position.Y;
        car.Damaged = true;

        Assert.InRange(level - LowestHeight(frames: 400), 0.035f, 0.07f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Friction_limiting_holds_a_tyre_to_the_force_that_cancels_its_slip_in_one_step(float direction)
    {
        const float Slip = 0.02f, Step = 0.02f;
        VehiclePhysics car = RollingCar(10f);
        float Force(bool limited) => car.CalcTyreFrictionForce(
            0, Step, 3000f * Vector3.Up, limited, (1f + direction * Slip) / Radius, Vector3.Forward, Quaternion.Identity).z;

        // The tyre slips at 0.02 m/s on a road passing at 1 m/s. Cancelling that for a quarter of
        // the mass in 0.02 s takes 300 N; the unlimited force is over 1000 N and would overshoot.
        Near.WithinPercent(direction * Slip * Mass / 4f / Step, Force(limited: true), percent: 1f);
        Assert.True(Force(limited: false) * direction > 1000f);
    }

    /// <summary>
    /// Runs one frame for each height it reads, so the simulation has moved on when it returns.
    /// Zero frames would throw, as Min has no value to give.
    /// </summary>
    private float LowestHeight(int frames) => Enumerable.Range(0, frames).Min(_ =>
    {
        RunFrames();
        return Body.Position.Y;
    });
}
