/*
 * Tests the engine, differential, brake, wing and tyre as plain objects, without a scene or
 * physics steps. Each test constructs a part, sets its inputs and compares its output with a value
 * calculated by hand. Order matters where a part keeps state between calls, as the engine's
 * limiter and the brake's lock do.
 */
using Hairpin.Game;
using Velm.Math;
using Velm.Racing;

namespace Hairpin.Tests.Vehicle;

public class VehiclePartTests
{
    [Fact]
    public void The_engine_idles_just_above_its_friction_and_its_limiter_lets_go_100_rpm_down()
    {
        var engine = new Velm.Racing.Engine(0.25f, 150f, VelmVector3.zero, 6500f, 7000f, 0f, 1000f, 500f, friction: 0.01f);
        engine.SetTorqueCurve([new(0f, 200f), new(8000f, 200f)], VehicleUtils.CurveSmooth.Auto);
        Assert.Equal(0.63f, engine.IdleThrottle, 1e-4f);

        (engine.Throttle, engine.ExtraTorque) = (1f, 0.5f);
        // The limiter remembers that it has cut in: 6950 rpm fires before 7001 is reached but not
        // after it, and torque returns only below 6900.
        foreach ((float rpm, bool fires) in ((float, bool)[])[(6950f, true), (7001f, false), (6950f, false),
            (6899f, true), (400f, false)])
        {
            engine.SetRPM(rpm);
            engine.Update();
            // Full throttle gives 200 * (1 + 0.5) = 300, so 299 separates firing from not firing.
            Assert.Equal(fires, engine.Torque > 299f);
        }
    }

    [Fact]
    public void A_differential_moves_torque_to_its_slower_side_up_to_its_limit()
    {
        var differential = new Differential(finalDrive: 3.5f, antiSlip: 50f, 0f, 0f, torqueSplit: 0.5f);
        // The mean wheel speed of 11 times the final drive of 3.5.
        Assert.Equal(38.5f, differential.UpdateDriveshaftSpeed(10f, 12f));
        differential.UpdateWheelTorques(100f);

        // 100 * 3.5 = 350 is split into 175 a side, then 50 moves from the faster right side to
        // the left.
        Assert.Equal((225f, 125f), (differential.SideLeftTorque, differential.SideRightTorque));
    }

    [Fact]
    public void A_brake_locks_a_slow_wheel_and_the_hand_brake_skips_an_axle_without_a_share()
    {
        var brake = new Brake(0.4f, 6e5f, 0.3f, 0.004f, 0.6f, 0.0002f, handbrake: 0f) { BrakeCoeff = 1f };
        // 0.4 * 6e5 * 0.3 * 0.004 * 0.6 = 172.8, with the sign of the speed passed in.
        Assert.Equal(-172.8f, brake.GetTorque(-1f), 0.01f);
        Assert.Equal((0f, true), (brake.GetTorque(0.9f), brake.Locked));

        (brake.BrakeCoeff, brake.HandbrakeCoeff) = (0f, 4f);
        Assert.Equal((0f, false, true), (brake.GetTorque(0.9f), brake.Locked, brake.WillLock(0.9f)));
    }

    /// <summary>
    /// Lift is 0.6 * 40² = 960 in a headwind; a tailwind counts as 8, giving 0.6 * 8² = 38.4. A
    /// tenth of the lift is added to the 480 of drag along Z.
    /// </summary>
    [Theory]
    [InlineData(-40f, -960f, -480f + 96f)]
    [InlineData(40f, -38.4f, 480f + 3.84f)]
    public void A_wing_lifts_with_a_fifth_of_the_speed_in_a_tailwind(float wind, float lift, float along)
    {
        var wing = new Wing(1.2f, dragArea: 1f, dragCoeff: 0.5f, liftArea: 1f, liftCoeff: -1f, liftEfficiency: 0.9f, VelmVector3.zero);
        VelmVector3 force = wing.GetForce(new VelmVector3(0f, 0f, wind));

        Assert.Equal(lift, force.y, 0.01f);
        Assert.Equal(along, force.z, 0.01f);
    }

    [Fact]
    public void A_tyre_shares_its_peak_grip_between_the_two_directions()
    {
        var tyre = new Tyre();
        tyre.SetParams([1.65f, -20f, 1150f, 0f, 230f, .. new float[6]],
            [1.4f, -25f, 1100f, 1100f, 5f, 0f, 0f, -0.5f, .. new float[7]], new float[18]);
        // The curves are built from the parameters, so they come after SetParams and before the
        // peaks are read.
        tyre.InitSigmaMaxCurve(20);
        tyre.InitAlphaMaxCurve(20);
        (float slide, float slip) = (tyre.GetSigmaMax(3000f), tyre.GetAlphaMax(3000f));
        Assert.Equal(0.11f, slide, 0.001f);

        // The slips are 0.8 and 0.6 of their peaks. As 0.8² + 0.6² = 1, together they just reach
        // the limit, and each direction keeps that share of its maximum force.
        var hub = new VelmVector3(20f * MathF.Tan(0.8f * slip * VelmMath.ToRadians), 0f, 20f);
        VelmVector3 forces = tyre.GetForces(3000f, 1f, hub, patchSpeed: 20f * (1f - 0.6f * slide), camber: 0f);
        Assert.Equal(-0.8f * tyre.GetMaximumLateralForce(3000f, 0f), forces.x, 2f);
        Assert.Equal(-0.6f * tyre.GetMaximumLongitudinalForce(3000f), forces.z, 2f);
    }
}
