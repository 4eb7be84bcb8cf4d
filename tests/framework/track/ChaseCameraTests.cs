/*
 * Checks where FollowVehicleClassic puts the chase camera behind a car on an oval track. The
 * constructor loads a race with one car, registers it with the VehiclesManager and enters the
 * camera's follow state by hand. Tests then set the car's pose or velocity and call Step, which
 * runs the state's update directly. One step shows the immediate reaction, while hundreds let the
 * smoothed values settle.
 */
using Hairpin.Game;

namespace Hairpin.Tests.TokenTrack;

public sealed class ChaseCameraTests : TrackTest
{
    private readonly SceneObject car;
    private readonly FollowVehicleClassic camera;

    public ChaseCameraTests()
    {
        // Without gravity and with the vehicle physics disabled, the car keeps the pose and
        // velocity that a test gives it.
        car = LoadRace(Oval, cars: 1,
            car => car.Add(new Body { UseGravity = false }).Owner.Add(new VehiclePhysicsSimple { Enabled = false }))[0];
        car.Require<VehiclePhysicsSimple>().ResetPhysics();
        new SceneObject("Vehicles").Add<VehiclesManager>().AddVehicle(car);
        camera = new SceneObject("Camera").Add(new FollowVehicleClassic
        {
            vehicle = car,
            trackData = car.Get<VehicleTrackData>(),
            useWheels = false,
            sourceOffset = new Vector3(0f, 0f, -10f),
            targetOffset = new Vector3(0f, 0f, 4f),
        });
        camera.OnFollowVehicleClassicEnter(0f);
    }

    private Vector3 Offset => camera.Transform.Position - car.Transform.Position;

    /// <summary>
    /// The view follows the car up to 54 degrees from the road, stays there, and swings back as the
    /// car turns round: 150 gives 180 - 150 = 30, and 180 gives 0. Beyond 54 the distance grows
    /// evenly, by 1.25 at 180, so 90 degrees adds 1.25 * (90 - 54) / 126.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 9.5f)]
    [InlineData(-40f, -40f, 9.5f)]
    [InlineData(90f, 54f, 9.5f + 1.25f * 36f / 126f)]
    [InlineData(-150f, -30f, 9.5f + 1.25f * 96f / 126f)]
    [InlineData(180f, 0f, 9.5f + 1.25f)]
    public void The_view_turns_with_the_vehicle_but_stays_near_the_road(float vehicleYaw, float viewYaw, float distance)
    {
        car.Transform.EulerAngles = vehicleYaw * Vector3.Up;

        Step(1);

        Vector3 view = Rotations.Euler(0f, viewYaw, 0f) * Vector3.Forward;
        Near.Equal(view, camera.Transform.Forward, 0.001f);
        Near.Equal(-distance * view, Offset, 0.01f);
    }

    [Fact]
    public void Away_from_any_road_the_camera_stays_behind_the_vehicle()
    {
        car.At(new Vector3(-50f, 0f, 50f), -135f * Vector3.Up);
        // Lets the track data notice that the car has left the road. While it still counted as on
        // the road, the view could be held near the road's direction.
        RunFrames();

        Step(1);

        Near.Equal(car.Transform.Forward, camera.Transform.Forward, 0.001f);
    }

    [Fact]
    public void The_camera_stays_behind_a_vehicle_that_lies_on_its_side()
    {
        (car.Transform.EulerAngles, camera.trackData) = (90f * Vector3.Forward, null);

        Step(1);

        Near.Equal(Vector3.Forward, camera.Transform.Forward, 0.001f);
    }

    [Fact]
    public void A_slide_to_the_right_swings_the_camera_out_to_the_right_and_rolls_it()
    {
        car.Require<Body>().Velocity = 20f * Vector3.Right;

        Step(200);

        // The yaw of -3.15 degrees carries the camera about 0.52 to the right, more than the 0.27
        // to the left, so it ends up about 0.25 to the right.
        Near.Equal(Rotations.Euler(0f, -3.15f, 0f) * new Vector3(-0.27f, 0f, -9.5f), Offset, 0.005f);
        Assert.Equal(2.5f, camera.Transform.EulerAngles.Z, 0.02f);
    }

    [Fact]
    public void The_camera_follows_a_share_of_the_pitch_and_drops_back_with_speed_up_to_a_limit()
    {
        car.Transform.EulerAngles = 20f * Vector3.Right;
        car.Require<Body>().Velocity = 100f * Vector3.Forward;

        Step(200);

        // The camera takes on 0.36 of the car's pitch of 20 degrees, which is 7.2 degrees.
        Assert.Equal(0.36f * 20f, camera.Transform.EulerAngles.X, 0.01f);
        Assert.Equal(11.294f, Offset.Length(), 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_camera_jumps_in_front_of_a_wall_behind_the_vehicle_and_eases_back(float radius)
    {
        (camera.rayCheck, camera.rayCheckRadius, camera.rayCheckMask) = (true, radius, LayerMask.All);
        // This wall stands in front of the car and must not affect the camera, since only what
        // lies behind counts.
        AddWall(2f);
        SceneObject behind = AddWall(-5.5f);

        Step(1);
        Assert.Equal(-4.98f, Offset.Z, 0.005f);

        behind.DestroyNow();
        Step(1);
        // Moving in takes a single step, but moving out covers 12 percent of the gap per step:
        // from -4.98 towards -9.5 that is about -5.52.
        Assert.Equal(float.Lerp(-4.98f, -9.5f, 0.12f), Offset.Z, 0.005f);

        SceneObject AddWall(float ahead) =>
            new SceneObject("Wall").At(car.Transform.Position + ahead * Vector3.Forward).Add<BoxCollider>().Owner;
    }

    [Fact]
    public void A_weaker_shake_does_not_cut_a_stronger_one_short_and_every_shake_dies_away()
    {
        camera.StartNoise(0f, 0f, 1f, progressive: true);
        Step(1);
        camera.StartNoise(0f, 2f, 1f, progressive: false);
        camera.StartNoise(0f, 0.1f, 0.5f, progressive: false);

        // At time 1 the weaker shake, started last and with half the length, would be over. The
        // view is still off centre, so the stronger one was kept.
        Step(20, time: 1f);
        Assert.InRange(camera.Transform.Forward.AngleTo(Vector3.Forward), 0.05f, 10f);

        Step(200, time: 3f);
        Near.Equal(Vector3.Forward, camera.Transform.Forward);
    }

    /// <summary>
    /// Each call gets the same time, so repeated steps advance only the camera's own smoothing and
    /// not the age of a shake.
    /// </summary>
    private void Step(int count, float time = 0f)
    {
        for (int i = 0; i < count; i++)
            camera.OnFollowVehicleClassicExec(time);
    }
}
