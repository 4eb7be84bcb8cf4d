/*
 * Builds the endless mode's scene from code. The scene holds Prepare, which readies the highway,
 * its traffic and the vehicle models, and Build, which makes the objects. Build first calls
 * BuildRun for the lanes, input, player templates, camera, sound and screens, and then adds what
 * that leaves out: Stock fills in the power-ups, and a traffic pool gets its cars. BuildRun hands
 * back the power-up manager and the lane list because these later steps must work on the same
 * instances that the run already uses.
 */
using EndlessMode;
using Hairpin.Game;
using Hairpin.Plugins;
using PowerUpType = EndlessMode.PickPowerUps.PowerUpType;
using SoundManager = Quarl.SoundManager;

namespace Hairpin.Content;

/// <summary>The endless run: the highway with its traffic pool and its power-ups.</summary>
public static class EndlessScene
{
    /// <summary>Longer than any tap, so that a tap is one lane and only a held key is more.</summary>
    private const float KeyRepeatSeconds = 0.26f;

    /// <summary>
    /// These three place the camera rig at the start and also go to PlayerFollowCamera, so that
    /// both agree. At 5.2 m up and tilted down by 9.5 degrees, the middle of the picture meets a
    /// level road about 31 m ahead of the camera.
    /// </summary>
    private const float CameraHeight = 5.2f;
    private const float CameraDistance = 10.5f;
    private const float CameraTilt = 9.5f;
    private const float WidescreenFieldOfView = 60f;
    private const float BoostWidening = 20f;

    /// <summary>The tangent of half the angle across the picture that shows all five lanes.</summary>
    private const float LeastHalfWidth = 0.98f;

    public static Scene Scene { get; } = new(Quarl.MenuManager.EndlessScene, Build, Prepare);

    internal static void Prepare()
    {
        Highway.Prepare();
        HighwayTraffic.Prepare();
        // All vehicles are prepared, not just the chosen one, because BuildRun makes a template of
        // each.
        foreach (VehicleInfo vehicle in VehicleCatalogue.All)
            VehicleModel.Prepare(vehicle);
    }

    /// <summary>Everything of a run but its traffic and what is to be picked up.</summary>
    internal static (GameplayController Run, PowerUpsManager PowerUps, List<Transform> Lanes) BuildRun()
    {
        GameManager.LoadSaveOnce();
        PersistentServices.Build();
        var root = new SceneObject("Run");
        // One marker for each lane, in the order of Highway.Lanes. LaneManager and the traffic
        // pool get this same list, so a lane's index means the same to both.
        List<Transform> lanes = [.. Highway.Lanes.Select(x => new SceneObject("Lane", root).At(x, 0f, 0f).Transform)];
        root.Add(new LaneManager { totalLanes = lanes });
        root.Add(new InputManager
        {
            keyboardControls = !App.IsTouchDevice,
            nextInputCheckDelay = KeyRepeatSeconds,
            inputCheckDelay = KeyRepeatSeconds,
        });

        SceneObject explosion = HighwayEffects.Explosion();
        var powerUps = new PowerUpsManager();
        GameplayController run = root.Add(new GameplayController
        {
            spawnPoint = root.Transform,
            players = [.. VehicleCatalogue.All.Select(vehicle => HighwayVehicles.Template(vehicle, explosion))],
            checkpointPrefab = HighwayPickUps.CheckpointGantry(),
            levelFailedSfx = Sounds.Lose,
            followCamera = BuildCamera(),
            powerUpsManager = new SceneObject("Power-ups").Add(powerUps),
        });
        new SceneObject("Effects").Add(new ObjectPool(EndlessTags.EffectsPool));
        Highway.Build();
        SceneSound.Build(new SoundManager { playMode = SoundManager.PlayMode.Random }, Sounds.RaceMusic);
        EndlessScreens.Build(run, powerUps);
        return (run, powerUps, lanes);
    }

    private static void Build()
    {
        (_, PowerUpsManager powerUps, List<Transform> lanes) = BuildRun();
        Stock(powerUps);
        bool isDark = GameManager.Instance.currentSelectedEnvironment == EnvironmentEnum.NIGHT;
        new SceneObject("Traffic pool").Add(new QV_TrafficPooling
        {
            lines = lanes,
            trafficCars = [.. HighwayTraffic.Cars.Select(car =>
                new QV_TrafficPooling.TrafficCars(HighwayTraffic.Pooled(car.Kind, car.Paint, car.Speed, isDark)))],
        });
    }

    /// <summary>
    /// Rows come every few seconds at this speed, so they are thin and the power-ups short, or they would always be on.
    /// </summary>
    private static void Stock(PowerUpsManager powerUps)
    {
        (powerUps.coinPrefab, powerUps.spawnCoins) = (HighwayPickUps.Pooled(PowerUpType.COIN), 4 * powerUps.maxSpawnCoinsInColumn);
        (powerUps.boosterPrefab, powerUps.maxBoostersInRow, powerUps.boostDuration) = (HighwayPickUps.Pooled(PowerUpType.BOLT), 2, 6);
        (powerUps.magnetPrefab, powerUps.maxMagnetsInRow, powerUps.magnetDuration) =
            (HighwayPickUps.Pooled(PowerUpType.MAGNET), 1, 8);
        (powerUps.healthPrefab, powerUps.maxHealthsInRow) = (HighwayPickUps.Pooled(PowerUpType.HEALTH), 1);

        (powerUps.coinPickSfx, powerUps.healthPickSfx) = (Source(Sounds.Coin), Source(Sounds.Health));
        (powerUps.boosterPickSfx, powerUps.boosterSfx) = (Source(Sounds.Booster), Source(Sounds.NitroLoop, loop: true));
        (powerUps.magnetPickSfx, powerUps.magnetSfx) = (Source(Sounds.Magnet), Source(Sounds.MagnetHum, loop: true));

        // Hangs the source under the manager's own object, so BuildRun must have added the manager
        // to one before Stock runs.
        SoundSource Source(SoundClip clip, bool loop = false) => powerUps.AddSource(clip, loop);
    }

    /// <summary>
    /// The angle is 60 degrees, or whatever spans LeastHalfWidth across if that is more. A 16:9
    /// window would need 57.7 degrees and so gets 60, while a 4:3 window gets about 72.6; the
    /// change comes where the width is about 1.7 times the height.
    /// </summary>
    private static PlayerFollowCamera BuildCamera()
    {
        // The camera never moves sideways, so a narrow window needs a wider angle.
        float fieldOfView = MathF.Max(WidescreenFieldOfView,
            2f * MathF.Atan(LeastHalfWidth * Display.Height / Display.Width) * Maths.RadiansToDegrees);
        SceneObject rig = new SceneObject("Camera rig")
            .At(new Vector3(0f, CameraHeight, -CameraDistance), Vector3.Right * CameraTilt);
        // Shaker sits between the rig and the lens, so shaking and following move different
        // objects and do not overwrite each other.
        var lens = new SceneObject("Camera", new SceneObject("Shaker", rig).Add<Shaker>()) { Tag = Camera.MainTag };
        lens.Add(new Camera { FieldOfView = fieldOfView, Near = 1f, Far = Highway.ViewDistance });
        lens.Add<Listener>();
        // The opposite tilt cancels the rig's, which keeps the slipstream level while it still
        // travels with the camera.
        HighwayEffects.AddSlipstream(new SceneObject("Level", rig).At(default, Vector3.Left * CameraTilt));
        return rig.Add(new PlayerFollowCamera
        {
            height = CameraHeight,
            distance = CameraDistance,
            yawAngle = CameraTilt,
            minFov = fieldOfView,
            maxFov = fieldOfView + BoostWidening,
        });
    }
}
