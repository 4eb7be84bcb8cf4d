using EndlessMode;

namespace Hairpin.Content;

/// <summary>The garage's vehicles as the highway drives them: one box that floats along a lane, with the player's rims.</summary>
internal static class HighwayVehicles
{
    /// <summary>
    /// With this drag the speed in km/h settles just under the number of the drive, so it follows that smoothly instead of
    /// bouncing off the cap, and a crash really costs time.
    /// </summary>
    private const float Drag = 3.4f;

    /// <summary>Far more than any traffic, so that a boosting vehicle is not stopped by what it smashes.</summary>
    private const float Mass = 6000f;

    // In km/h. Checkpoints ask for 360 on average, which the slowest vehicle reaches just in time if it drives cleanly.
    private const float SlowestCap = 294f;
    private const float FastestCap = 336f;
    private const float BoostGain = 110f;

    /// <summary>A near miss should be a miss.</summary>
    private const float HullShare = 0.85f;

    /// <summary>The camera stands back far enough for five lanes, where a bike of its true size would be lost.</summary>
    private const float BikeScale = 1.35f;

    public static SceneObject Template(VehicleInfo vehicle, SceneObject explosion) => Engine.Template.Build(() =>
    {
        var root = new SceneObject(vehicle.Name) { Tag = EndlessTags.Player };
        VehicleModel model = VehicleModel.Build(vehicle, root);
        float scale = vehicle.IsBike ? BikeScale : 1f;
        Animator? rider = vehicle.IsBike ? RiderModel.Seat(model).Animator : null;
        model.Root.Transform.LocalScale = new Vector3(scale);
        root.Add(model.RimChanger());
        Headlights.Fit(model, withBeam: true);

        root.Layer = GameLayers.Player;
        root.Add(new Body { Mass = Mass, Drag = Drag, UseGravity = false, Locks = MotionLocks.PositionY | MotionLocks.Rotation });
        Bounds hull = model.Shape.Collider;
        root.Add(new BoxCollider { Center = Vector3.Up * 0.8f, Size = (hull.Size * scale * HullShare) with { Y = 1.2f } });
        root.Add(new SoundSource
        {
            Clip = Sounds.Engine(EngineNote.Of(vehicle.Model)),
            Loop = true,
            PlayOnEnable = true,
            Volume = 0.7f,
        });
        root.Add(Control(model));
        root.Add(new PlayerFx
        {
            magnetActiveFx = HighwayEffects.MagnetField(root),
            boostActiveFx = HighwayEffects.BoostFlames(model),
            trafficHitExplosionEffect = explosion,
        });
        root.Add(new HighwayRide(model.Body, model.BrakeLights, rider));
        return root;
    });

    private static PlayerControl Control(VehicleModel model)
    {
        VehicleStats stats = model.Info.Stats;
        Transform[] wheels = [.. model.Wheels.Select(wheel => wheel.Transform)];
        float cap = float.Lerp(SlowestCap, FastestCap, stats.Speed);
        return new PlayerControl
        {
            // The first two steer, and of a bike's only the front one may.
            wheels = model.Info.IsBike ? [wheels[0], .. wheels] : wheels,
            topSpeed = cap,
            topSpeedDuringBoost = cap + BoostGain,
            acceleration = float.Lerp(100f, 170f, stats.Acceleration),
            deceleration = 70f,
            sideAcc = float.Lerp(340f, 460f, stats.Handling),
            grip = 24f,
            hitSfx = [Sounds.Explosion, Sounds.Crashes[1]],
            boosterHitSfx = Sounds.Crashes[2],
            skidSound = Sounds.Swerve,
        };
    }
}
