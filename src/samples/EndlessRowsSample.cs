using EndlessMode;
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>
/// The highway with the parts that the endless run does not use: traffic in rows, lane opponents and placed pick-ups.
/// </summary>
public static class EndlessRowsSample
{
    /// <summary>Four fifths of it is the row traffic's first speed in metres a second.</summary>
    private const float RowSpeed = 35f;

    private const int Opponents = 8;

    public static Scene Scene { get; } = new("EndlessRows", Build, EndlessScene.Prepare);

    private static void Build()
    {
        (GameplayController run, _, List<Transform> lanes) = EndlessScene.BuildRun();
        run.startGameplayTime = 60f;
        BuildRows(lanes, run.followCamera?.Transform);
        BuildOpponents();
        PlacePickups();
    }

    private static void BuildRows(List<Transform> lanes, Transform? target)
    {
        // Its cars are its children, so this tag makes them cost a hit.
        var root = new SceneObject("Row traffic") { Tag = EndlessTags.Traffic };
        root.Add(new TrafficSpawner
        {
            trafficLanes = lanes,
            _Target = target,
            spawnType = TrafficSpawner.SpawnType.Random,
            laneType = TrafficSpawner.LaneType.TwoWays,
            AI_VehiclePrefabs = [.. HighwayTraffic.Cars.Select(car =>
                Template.Build(() => HighwayTraffic.Build(car.Kind, car.Paint, EndlessTags.TrafficCar)
                .Add(new TrafficVehicle { maximumSpeed = RowSpeed, trafficLayer = LayerMask.Of(GameLayers.TrafficCar) })))],
        });
        root.Add<SpawnerStarter>();
    }

    /// <summary>Orange cars that cost no hit: they are there to be knocked away.</summary>
    private static void BuildOpponents()
    {
        SampleStage.AddClocks();
        LevelRoot level = new SceneObject("Level").Add<LevelRoot>();
        for (int i = 0; i < Opponents; i++)
        {
            SceneObject car = HighwayTraffic.Build(TrafficKind.Hatchback, Palette.Orange, parent: level).At(0f, 0f, 60f + 45f * i);
            car.Add(new OpponentKinematics { startLane = 2 + i % 3, maxSpeed = 70f });

            // Longer than a step's travel, so that the player touches it before the car itself.
            new SceneObject("Touch", car)
                .Add(new BoxCollider { IsTrigger = true, Center = Vector3.Up, Size = new Vector3(2.4f, 2f, 9f) });
        }
    }

    /// <summary>They stand on the road's patches, and are back by the time those come round again.</summary>
    private static void PlacePickups()
    {
        SceneObject sparkle = HighwayEffects.Sparkle();
        foreach ((int index, SceneObject patch) in (Stage.First<EnvironmentRegenerator>()?.patches ?? []).Index())
        {
            bool heals = index % 4 == 3;
            SceneObject item = HighwayPickUps.Build(heals ? PickPowerUps.PowerUpType.HEALTH : PickPowerUps.PowerUpType.COIN, patch);
            item.At(Highway.Lanes[2 + index % 3], 0.5f, 90f).Add(new Pickup
            {
                pickupType = heals ? PickupType.HEALTH : PickupType.COIN,
                pickupValue = 5f,
                respawn = true,
                respawnAfter = 5f,
                pickupEffect = sparkle,
                clip = heals ? Sounds.Health : Sounds.Coin,
            });
        }
    }

    private sealed class SpawnerStarter : Component
    {
        protected override void OnStart() => Require<TrafficSpawner>().InitializeSpawning();
    }
}
