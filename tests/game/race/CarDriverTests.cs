/*
 * Checks how KDM_AICarController steers, uses the pedals, reverses and gives up. Load builds a car
 * with four wheels on a route straight ahead, so any steering away from zero comes from an
 * obstacle. There is no ground and no gravity: the wheels cannot drive the body, which keeps the
 * speed it was given while the tests read what the driver asks for.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Tests.Race;

/// <summary>The computer driver of the plugin's car, in a car that is carried straight along +z at a steady speed.</summary>
public sealed class CarDriverTests : EngineTest
{
    [Theory]
    [InlineData(1.45f, -1.5f)]
    [InlineData(-1.45f, 1.5f)]
    public void A_post_ahead_of_one_corner_is_steered_away_from_until_shortly_after_it_is_gone(float x, float steer)
    {
        KDM_AICarController driver = Load(speed: 0f);
        // The post spans x from 1.25 to 1.65, or the mirror image, clear of the centre line. One
        // on the right gives a steer of -1.5, which is to the left.
        var post = new SceneObject("Post").At(x, 0.5f, 3.56f).Add(new BoxCollider { Size = new Vector3(0.4f, 1f, 0.2f) });
        RunSeconds(0.1f);
        Assert.Equal(steer, driver.steerInput, 0.01f);

        post.Owner.Destroy();
        RunSeconds(0.3f);
        Assert.Equal(0f, driver.steerInput, 0.01f);
    }

    [Theory]
    [InlineData(90f, 0f, 1f, 0f)]
    [InlineData(95f, 0f, 0.5f, 0f)]
    [InlineData(60f, 80f, 0.25f, 0f)]
    [InlineData(60f, 40f, 0f, 0.5f)]
    public void The_pedals_follow_the_speed_limit_and_the_brake_zone(float speed, float zoneSpeed, float gas, float brake)
    {
        // Without a zone the gas is full at 90 and half at 95. In a zone both results equal the
        // difference from the zone's speed divided by that speed: (80 - 60) / 80 = 0.25 gas, (60 -
        // 40) / 40 = 0.5 brake.
        KDM_AICarController driver = Load(speed);
        driver.limitSpeed = true;
        if (zoneSpeed > 0f)
            new SceneObject("Zone").Add(new BoxCollider { IsTrigger = true, Size = new Vector3(100f) })
                .Owner.Add(new CarBrakeZone { TargetSpeed = zoneSpeed });
        RunSeconds(0.5f);

        Assert.Equal(gas, driver.carController.GasInput, 0.01f);
        Assert.Equal(brake, driver.carController.BrakeInput, 0.01f);
    }

    [Fact]
    public void A_car_that_cannot_move_tries_backwards_after_two_seconds_and_forwards_after_four()
    {
        GearedCar car = Load(speed: 0f).Require<GearedCar>();
        // RunUntil returns the time it waited, so the second 2 s count from the switch to
        // backwards and make four in all.
        Assert.Equal(2f, RunUntil(() => car.Direction == GearedCar.Backwards), 0.1f);
        Assert.Equal(2f, RunUntil(() => car.Direction == GearedCar.Forwards), 0.1f);
    }

    [Fact]
    public void A_driver_without_a_route_says_so_once_and_gives_up()
    {
        KDM_AICarController driver = Load(speed: 0f);
        driver.waypointsContainer?.Owner.Destroy();
        RunSeconds(0.2f);

        // The driver has had many frames to repeat the error by now, so this also checks that it
        // was logged just once.
        ExpectError("Waypoints Container Couldn't Found!");
        Assert.False(driver.Enabled);
    }

    private KDM_AICarController Load(float speed)
    {
        KDM_AICarController driver = LoadScene(() =>
        {
            WaypointCircuit route = new SceneObject("Route").Add<WaypointCircuit>();
            route.waypointList.items =
                [new SceneObject("Far").At(0f, 0f, 500f).Transform, new SceneObject("Further").At(0f, 0f, 900f).Transform];

            var car = new SceneObject("Car");
            car.Add(new Body { UseGravity = false, Velocity = Vector3.Forward * speed / GearedCar.SpeedUnit });
            car.Add<BoxCollider>();
            car.Add(new GearedCar { Front = Axle(1f), Rear = Axle(-1f) });
            return car.Add<KDM_AICarController>();

            CarAxle Axle(float z) => new(Wheel(-1f, z), Wheel(1f, z));
            WheelCollider Wheel(float x, float z) => new SceneObject("Wheel", car).At(x, 0f, z).Add<WheelCollider>();
        });
        // Lets the components start before a test changes or reads them.
        RunFrames();
        return driver;
    }
}
