/*
 * Checks the simple vehicle model, its ray wheels, the vehicle registry and a floating hull
 * against results worked out by hand. The tests build their subject through SpawnSimple or
 * SpawnHull, which pass a fitting lambda to the inherited Spawn; that loads the scene and runs one
 * step. They then write to Pedals or Body, let simulated time pass and compare. The expected
 * numbers rest on steps of 0.02 s and on tuning values that the components bring along, such as
 * 3000 N of drive.
 */
using Hairpin.Game;
using Velm.Math;
using Version = Hairpin.Game.VehiclePhysicsSimple.Version;

namespace Hairpin.Tests.Vehicle;

public class SimpleVehicleTests : VehicleTest
{
    private const float Mass = 250f, Drag = 40f, RollingFriction = 0.4f * Mass * G;

    [Fact]
    public void It_sags_tops_out_coasts_and_stops_as_its_forces_predict()
    {
        VehiclePhysicsSimple car = SpawnSimple();
        RunSeconds(4f);
        // The weight of 2452.5 N on four springs of 5000 N/m gives a sag of about 0.123 m, which
        // is what 0.2 less the wheel's displacement must equal.
        Near.WithinPercent(Mass * G / (4f * 5000f), 0.2f - car.Require<WheelRay>().GetDisplacement(0), percent: 1f);

        Pedals.Throttle = 1f;
        RunSeconds(50f);
        float top = car.CurrentSpeed;
        // At top speed the drive balances drag and rolling friction: (3000 - 981) / 40 is about
        // 50.5 m/s.
        Near.WithinPercent((3000f - RollingFriction) / Drag, top, percent: 1f);

        Pedals.Throttle = 0f;
        float seconds = RunUntil(() => car.CurrentSpeed < 3.5f, withinSeconds: 20f);
        // Solves m dv/dt = -(drag * v + friction) for the time from top speed to 3.5 m/s: 6.25 *
        // ln(3000 / 1121), about 6.15 s.
        Near.WithinPercent(Mass / Drag * MathF.Log((Drag * top + RollingFriction) / (Drag * 3.5f + RollingFriction)),
            seconds, percent: 1f);
        // Drag and friction alone would take off only some 0.09 m/s a step here, so rest after two
        // steps means that the model stops a slow car itself.
        RunFrames(2);
        Assert.Equal(0f, Body.Velocity.Z, 0.01f);
    }

    /// <summary>
    /// The same light braking at 15 m/s turns v1 right but v0 left. The last row demands a right
    /// turn from v1 even at a standstill.
    /// </summary>
    [Theory]
    [InlineData(Version.v1, 0.5f, 15f, 1)]
    [InlineData(Version.v1, -0.1f, 15f, 1)]
    [InlineData(Version.v1, -1f, -6f, -1)]
    [InlineData(Version.v0, 0.5f, 15f, 1)]
    [InlineData(Version.v0, -0.1f, 15f, -1)]
    [InlineData(Version.v1, 0f, 0f, 1)]
    internal void Steering_right_turns_it_the_way_of_its_version(Version version, float throttle, float speed, int turn)
    {
        SpawnSimple(version);
        RunSeconds(2f);
        (Body.Velocity, Pedals.Throttle, Pedals.Steering) = (speed * Vector3.Forward, throttle, 0.3f);
        RunSeconds(0.6f);

        Assert.True(Body.AngularVelocity.Y * turn > 0.1f, $"{Body.AngularVelocity}");
    }

    [Fact]
    public void In_the_air_it_drives_only_with_air_traction()
    {
        VehiclePhysicsSimple car = SpawnSimple(ground: false);
        Pedals.Throttle = 1f;
        RunFrames(10);
        Assert.Equal((false, 0f), (car.IsOnGround, Body.Velocity.Z));

        car.airTraction = true;
        RunFrames(10);
        // 12 m/s² over ten steps of 0.02 s gives 2.4 m/s; the tolerance covers the 1.6 % or so
        // that drag could take off.
        Near.WithinPercent(3000f / Mass * 0.2f, Body.Velocity.Z, percent: 3f);
    }

    [Theory]
    [InlineData(0.3f, 5f * 0.02f / 0.3f * Maths.RadiansToDegrees)]
    [InlineData(0f, 0f)]
    public void A_wheels_visual_rolls_with_the_road_unless_it_has_no_radius(float radius, float degreesAStep)
    {
        WheelRay wheels = SpawnSimple(ground: false).Require<WheelRay>();
        Transform node = new SceneObject("Wheel").Transform;
        Body.Velocity = 5f * Vector3.Forward;
        RunFrames();
        (wheels.radius, wheels.nodes) = (radius, [node]);
        // The node is attached only now, so it turns for exactly one step: 5 * 0.02 / 0.3 rad,
        // about 19.1 degrees.
        RunFrames();

        Assert.Equal(degreesAStep, node.EulerAngles.X, 0.2f);
    }

    [Fact]
    public void Springs_without_rays_resist_a_roll()
    {
        WheelRay wheels = SpawnSimple(ground: false).Require<WheelRay>();
        float[] extensions = [0.1f, 0.1f, 0.1f, 0.1f];
        Load load = default;
        Body.AngularVelocity = Vector3.Forward;
        // Rolling at 1 rad/s lifts the right wheels, 0.7 m out, at 0.7 m/s and lowers the left
        // ones, so extension 1 grows by 0.014 in the step.
        wheels.AccumForcesNoRays(0.02f, extensions, ref load);

        Assert.Equal(0.1f + 0.7f * 0.02f, extensions[1], 1e-4f);
        Near.WithinPercent(-2f * 0.7f * 0.7f * (1500f + 1000f + 2f * 5000f * 0.02f), load.Torque.z, percent: 0.1f);
    }

    [Fact]
    public void The_registry_finds_wheels_refuses_an_empty_axle_and_outlives_a_replaced_manager()
    {
        SceneObject car = SpawnSimple().Owner;
        VehiclesManager manager = Assert.IsType<VehiclesManager>(VehiclesManager.Instance);
        Assert.Equal(new Vector3(0.7f, 0f, -1f), (Vector3)manager.GetWheelLocalPosition(car, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.SetWheels(car, VehiclesManager.WheelsPosition.Rear, new(0, 2, 0)));

        Velm.Core.Asserts.Enabled = false;
        VehiclesManager successor = new SceneObject("Successor").Add<VehiclesManager>();
        // The successor registers while the old manager still lives, so destroying the old one
        // must not clear Instance.
        manager.DestroyNow();
        Assert.Same(successor, VehiclesManager.Instance);
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(400f, -0.45f)]
    public void A_hull_floats_a_quarter_deep_whatever_its_mass_and_the_height_of_its_points(float mass, float pointHeight)
    {
        Buoyancy hull = SpawnHull(mass, pointHeight, ocean: true);
        Body.AngularVelocity = Vector3.Forward;
        RunSeconds(12f);

        Assert.True(hull.isInWater);
        // The hull is 1 m high, so its bottom lies 0.5 below its position; with the sea at height
        // 0 it must come to rest at 0.25.
        Assert.Equal(0.25f, 0.5f - Body.Position.Y, 0.005f);
        Assert.True(Body.Transform.Up.Y > 0.999f);
    }

    [Fact]
    public void Without_an_ocean_a_hull_says_so_once_and_falls()
    {
        SpawnHull(100f, 0f, ocean: false);
        RunSeconds(1f);

        ExpectError("Ocean");
        Assert.True(Body.Position.Y < -3f);
    }

    [Fact]
    public void Points_beside_the_hull_give_no_lift()
    {
        Buoyancy hull = SpawnHull(100f, 0f, ocean: true, width: 1f);

        // Rolled over, the points come to lie above and below the hull.
        Body.Rotation = Rotations.Euler(0f, 0f, 90f);
        RunSeconds(1f);

        Assert.False(hull.isInWater);
        Assert.True(Body.Position.Y < -3f);
    }

    /// <summary>
    /// The order is front left, front right, rear left, rear right; other tests rely on it when
    /// they use wheels 1 and 3.
    /// </summary>
    private static IEnumerable<Vector3> Corners(float height) =>
        [new(-0.7f, height, 1f), new(0.7f, height, 1f), new(-0.7f, height, -1f), new(0.7f, height, -1f)];

    private VehiclePhysicsSimple SpawnSimple(Version version = Version.v1, bool ground = true) => Spawn(owner =>
    {
        // Body resolves through Pedals, which Spawn assigns before it calls this lambda.
        Body.Mass = Mass;
        owner.At(0f, 0.5f, 0f).Add(new BoxCollider { Size = new Vector3(1.8f, 0.3f, 3f) });
        VelmVector3[] wheels = [.. Corners(0f)];
        owner.Add(new WheelRay { radius = 0.3f, positions = wheels, layerMask = LayerMask.All });
        owner.Add<VehicleSimpleTest>();
        return owner.Add(new VehiclePhysicsSimple { version = version, drag = Drag, maxGripFront = 1f, maxGripRear = 1.2f });
    }, ground);

    private Buoyancy SpawnHull(float mass, float pointHeight, bool ocean, float width = 2f) => Spawn(owner =>
    {
        if (ocean)
            new SceneObject("Ocean").Add<OceanBase>();
        Body.Mass = mass;
        owner.At(0f, 0.6f, 0f).Add(new BoxCollider { Size = new Vector3(width, 1f, 3f) });
        return owner.Add(new Buoyancy { samplePoints = [.. Corners(pointHeight)] });
    }, ground: false);
}
