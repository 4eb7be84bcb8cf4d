/*
 * Drives a box car on four wheels over flat or tilted ground and compares the outcome with figures
 * worked out from mass, spring, radius and grip. xUnit makes a new instance for each case, so the
 * constructor gives each one a fresh ground, car and set of wheels. A test then sets torque,
 * steering or pose, often gets moving through Roll, runs simulated time and reads the body and the
 * wheels' GroundHit. A frame lasts one physics step here, so RunFrames counts steps.
 */
namespace Hairpin.Tests.Simulated;

public sealed class WheelTests : PhysicsTest
{
    private const float Mass = 1200f, Wheelbase = 2.6f, Radius = 0.35f, Travel = 0.3f, Spring = 25000f;
    /// <summary>
    /// Each wheel carries 1200 * 9.81 / 4 = 2943 N, which presses its spring in by 2943 / 25000 =
    /// 0.118 m. That leaves the body's origin 0.65 - 0.118 = 0.532 m above the ground.
    /// </summary>
    private const float RideHeight = Radius + Travel - Mass * G / 4f / Spring;

    private readonly BoxCollider ground;
    private readonly Body car;
    private readonly WheelCollider[] wheels;

    public WheelTests()
    {
        ground = Ground();
        car = Thrown(new BoxCollider { Size = new Vector3(1.8f, 0.4f, 4f) }, Vector3.Up * RideHeight, gravity: true, mass: Mass);
        car.CenterOfMass = Vector3.Down * 0.3f;
        // Even indices stand at x = -0.8 and odd ones at 0.8; 0 and 1 are the front axle, 2 and 3
        // the rear. The steering and drive tests rely on this order.
        wheels = [.. Enumerable.Range(0, 4).Select(i => new SceneObject("Wheel", car)
            .At(i % 2 == 0 ? -0.8f : 0.8f, 0f, i < 2 ? Wheelbase / 2f : -Wheelbase / 2f)
            .Add(new WheelCollider
            {
                Radius = Radius,
                SuspensionDistance = Travel,
                Spring = Spring,
                Damper = 2000f,
                DampingRate = 0f,
            }))];
    }

    [Fact]
    public void A_dropped_car_settles_at_its_static_sag_and_stands_still()
    {
        car.Position += Vector3.Up * 5f;
        RunFrames(2);
        Assert.Equal(default, wheels[0].GroundHit);
        RunSeconds(5f);
        Near.Equal(Vector3.Up * RideHeight, car.Position with { X = 0f, Z = 0f }, 0.002f);
        Assert.Equal(Mass * G / 4f, wheels[0].GroundHit.Load, 10f);
        Assert.Equal(Radius, wheels[0].WorldPose.Position.Y, 0.002f);
        AssertStandsStill();
    }

    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(0f, 15f)]
    public void A_braked_car_does_not_creep_on_a_slope(float pitch, float roll)
    {
        Quaternion tilt = Rotations.Euler(pitch, 0f, roll);
        // Ground and car turn about the world origin, which lies on the ground's top face below
        // the car, so they keep their pose relative to each other.
        ground.Transform.SetPose(tilt * ground.Transform.Position, tilt);
        car.Transform.SetPose(tilt * car.Position, tilt);
        EachWheel(wheel => wheel.BrakeTorque = 2000f);
        RunSeconds(4f);
        AssertStandsStill();
    }

    [Theory]
    [InlineData(400f, 4f * 400f / Radius / (Mass + 40f))] // The brakes decide, and slow the wheels' inertia too.
    [InlineData(9000f, 0.5f * G)] // The wheels lock, and slide on the asymptote.
    public void Stopping_distance_follows_from_the_brakes_or_the_grip(float torque, float deceleration)
    {
        Roll(40f);
        (float start, float speed) = (car.Position.Z, car.Velocity.Z);
        EachWheel(wheel => wheel.BrakeTorque = torque);
        // The weaker braking, 3.69 m/s², needs about 11 s and 217 m from 40 m/s, so 13 s covers
        // the whole stop in both cases.
        RunSeconds(13f);
        Assert.InRange((car.Position.Z - start) / (speed * speed / (2f * deceleration)), 0.96f, 1.03f);
        AssertStandsStill();
    }

    [Fact]
    public void At_walking_pace_it_turns_smoothly_on_its_geometric_circle()
    {
        const float turnRadius = 10f;
        // The turn's centre lies 10.8 m sideways from the left wheel and 9.2 m from the right, so
        // they steer by about 13.5 and 15.8 degrees to share it.
        wheels[0].SteerAngle = MathF.Atan(Wheelbase / (turnRadius + 0.8f)) * Maths.RadiansToDegrees;
        wheels[1].SteerAngle = MathF.Atan(Wheelbase / (turnRadius - 0.8f)) * Maths.RadiansToDegrees;
        Roll(1.5f);
        for (int step = 0; step < 100; step++)
        {
            RunFrames();
            Assert.Equal(turnRadius, Vector3.Dot(car.Velocity, car.Transform.Forward) / car.AngularVelocity.Y, 0.15f);
        }
    }

    [Fact]
    public void It_runs_straight_at_top_speed_and_a_slide_reports_slip_that_rises_smoothly()
    {
        Roll(90f);
        RunSeconds(3f);
        Assert.Equal(0f, car.Position.X, 0.05f);
        Assert.Equal(car.Velocity.Z / Radius * 60f / MathF.Tau, wheels[0].Rpm, 1f);

        // With rotation locked the push cannot spin the car, so the slip comes from sideways
        // motion alone. The lower bound of 0 below also fails a step in which slip drops.
        car.Locks = MotionLocks.Rotation;
        float last = 0f;
        for (int step = 0; step < 150; step++)
        {
            car.AddForce(Vector3.Right * 25f, ForceMode.Acceleration);
            RunFrames();
            Assert.InRange(wheels[2].GroundHit.SidewaysSlip - last, 0f, 0.01f);
            last = wheels[2].GroundHit.SidewaysSlip;
        }
        Assert.True(last > 0.4f);
    }

    [Fact]
    public void Very_heavy_stiff_and_strongly_driven_wheels_stay_calm()
    {
        EachWheel(wheel => (wheel.Mass, wheel.ForwardFriction, wheel.SidewaysFriction) =
            (1000f, wheel.ForwardFriction with { Stiffness = 25f }, wheel.SidewaysFriction with { Stiffness = 25f }));
        // This puts the centre of mass at ground level, where the drive force has no lever to
        // pitch the car.
        car.CenterOfMass = Vector3.Down * RideHeight;
        wheels[2].MotorTorque = wheels[3].MotorTorque = 10800f;
        RunSeconds(3f);
        // The four spinning wheels add half their mass, 2000 kg, to the inertia: 2 * 10800 / 0.35
        // / 3200 = 19.3 m/s², or 57.9 m/s after 3 s.
        Assert.InRange(car.Velocity.Z / (3f * 2f * 10800f / Radius / (Mass + 2000f)), 0.9f, 1f);
        Assert.InRange(car.AngularVelocity.Length(), 0f, 0.02f);
    }

    private void EachWheel(Action<WheelCollider> change) => Array.ForEach(wheels, change);

    private void Roll(float speed)
    {
        car.Velocity = Vector3.Forward * speed;
        RunSeconds(2f);
    }

    private void AssertStandsStill()
    {
        Vector3 start = car.Position;
        RunSeconds(10f);
        Near.Equal(start, car.Position, 0.002f);
    }
}
