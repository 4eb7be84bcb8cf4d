/*
 * Builds two drivable cars in code: a coupe on the full vehicle model and a formula car on the
 * simple one. FullCar and SimpleCar both start from Chassis, which makes the meshes, body and
 * collider, and then add their own physics, sound and visuals to the same root. AddManagers
 * supplies the scene-wide services that either car relies on. Wheel order matters throughout:
 * lists built from model.Wheels are matched by index, and the first two wheels are the ones that
 * steer.
 */
using Hairpin.Game;
using Velm.Math;
using static Hairpin.Game.VehicleUtils;

namespace Hairpin.Content.Samples;

/// <summary>
/// Fits the vehicle simulation to the game's car models. A car's origin is on the ground under its middle, and it comes without
/// a driver: add a <see cref="KeyboardInputs"/> or an AI while the scene is being built.
/// </summary>
internal static class SimulatedVehicles
{
    /// <summary>Metres by which the springs settle. Starting this much higher spares the dampers a kick in the first step.</summary>
    public const float Sag = 0.1f;

    /// <summary>
    /// Feeds both the body's mass and the spring stiffness in SimpleCar, so the car still settles
    /// by Sag when this is changed.
    /// </summary>
    private const float SimpleCarMass = 500f;

    /// <summary>
    /// One material shared by the skid marks of all wheels, so changing it at run time would
    /// recolour every mark.
    /// </summary>
    private static readonly Material Rubber = new(Shading.UnlitTransparent) { Color = Palette.Ink with { A = 0.5f }, DecalLevel = 2 };

    private static VehicleInfo Coupe => VehicleCatalogue.Named("Street Coupe");

    private static VehicleInfo Formula => VehicleCatalogue.Named("Formula Car 5");

    /// <summary>Makes the cars' meshes ahead of time, on any thread.</summary>
    public static void Prepare()
    {
        VehicleModel.Prepare(Coupe);
        VehicleModel.Prepare(Formula);
    }

    /// <summary>Adds what both models count on to the scene that is being built.</summary>
    public static void AddManagers()
    {
        var managers = new SceneObject("Simulation");
        managers.Add<TimeManager>();
        managers.Add<VehiclesManager>();
        PersistentServices.Build();
    }

    /// <summary>The coupe on the full model, with skid marks, smoke, flames, a shadow and sound.</summary>
    public static VehiclePhysics FullCar(Traction layout, Color paint, Vector3 place, SceneEntity? parent = null)
    {
        VehicleModel model = Chassis(Coupe, paint, place, parent);
        // The layout's name in lower case picks the data file, so each Traction value passed in
        // needs an xml file of that name under samples/vehicles.
        VehiclePhysics car = model.Root.Add(new VehiclePhysics
        {
            xml = DataFiles.Text($"samples/vehicles/{layout.ToString().ToLowerInvariant()}.xml"),
            immediateGearDown = true,
            ASR_engageCoeff = 3f,
            onAirLinearDrag = 0f,
            onAirAngularDrag = 2f,
        });
        // The with expression copies the coupe's note before changing the firing rate, so
        // EngineNote.Coupe itself stays as it was.
        model.Root.Add(new VehicleSounds
        {
            engineClip = Sounds.Engine(EngineNote.Coupe with { FiringHertz = 140f }),
            outOfTrackClip = Sounds.OffRoad,
            slideClips = [Sounds.Skid, Sounds.Skid, Sounds.OffRoad],
            impactClips = [.. Sounds.Crashes],
            ricochetClips = [Sounds.Scrape],
            nitroStartClip = Sounds.NitroStart,
            nitroLoopClip = Sounds.NitroLoop,
        });
        model.Body.Owner.Add(new ChassisGraphics { vehiclePhysics = car, shadow = model.Shadow.Transform });
        AddWheelGraphics(car, model);
        // The lights hang under an object shown only while throttle and gear have opposite signs.
        // Throttle -1 in gear 2 gives -2 and lights them, as does throttle 1 in gear -1, while
        // neutral gives 0 and keeps them dark. Initialized is tested first so that GearBox isn't
        // read before the car is set up.
        model.BrakeLights.Transform.SetParent(new SceneObject("Brake Switch", model.Frame)
            .Add(new ShownWhile(() => car.Initialized && car.ThrottleFromInput * car.GearBox.CurrentGear < 0f)));
        return car;
    }

    /// <summary>The formula car on the simple model.</summary>
    public static VehiclePhysicsSimple SimpleCar(Color paint, Vector3 place, SceneEntity? parent = null)
    {
        VehicleModel model = Chassis(Formula, paint, place, parent);
        // Chassis has already added the body, so it is adjusted here rather than added a second
        // time.
        model.Root.Require<Body>().Mass = SimpleCarMass;
        VehiclePhysicsSimple car = model.Root.Add(new VehiclePhysicsSimple
        {
            version = VehiclePhysicsSimple.Version.v1,
            traction = 5200f,
            drag = 80f,
            friction = 0.15f,
            backTraction = 3000f,
            backDrag = 200f,
            slipAnglePeak = 6f,
            maxGripFront = 1.6f,
            maxGripRear = 2.3f,
            steeringAngleHi = 26f,
            steeringAngleMinSpeed = 5f,
            steeringAngleLo = 8f,
            steeringAngleMaxSpeed = 35f,
            linVelRestThreshold = 1.5f,
            rotateInPlace = false,
        });
        // Each spring carries an equal share of the weight at a compression of Sag. With four
        // wheels and gravity at 9.81 that is 500 × 9.81 / 4 / 0.1, about 12260 N/m. The ray
        // origins sit Sag above the hubs to leave room for that compression. Positions and nodes
        // come from the same list, so index i means the same wheel in both, and the first wheel's
        // radius serves for all.
        WheelRay wheels = model.Root.Add(new WheelRay
        {
            radius = model.Wheels[0].Radius,
            positions = [.. model.Wheels.Select(wheel => (VelmVector3)(wheel.Hub + Sag * Vector3.Up))],
            nodes = [.. model.Wheels.Select(wheel => wheel.Transform)],
            springCoeff = SimpleCarMass * -Physics.Gravity.Y / model.Wheels.Count / Sag,
            bounce = 1200f,
            rebound = 1400f,
            restitution = 0f,
            layerMask = Physics.DefaultMask & ~LayerMask.Of(GameLayers.Default),
        });
        model.Root.Add(new VehicleSimpleTest { centerOfMass = 0.42f * Vector3.Up });
        // The spread runs SteeringPivot at once, which reparents the first two wheels. WheelRay
        // keeps the same wheel transforms, so it goes on rolling them beneath their new parents.
        model.Root.Add(new SteeredWheels { pivots = [.. model.Wheels.Take(2).Select(SteeringPivot)] });
        model.Shadow.Add(new VehicleShadow { wheelRay = wheels });
        // The top speed only scales the engine's pitch and doesn't limit the car: at 27.5, half of
        // it, the pitch is 1.1, midway between 0.5 and 1.7.
        SpeedNote.AddTo(model.Root, EngineNote.Formula, topSpeed: 55f);
        return car;
    }

    /// <summary>
    /// Does the steps common to both cars. The root starts Sag above the requested place, and the
    /// collider takes its box from the model's own shape. Callers must attach their own shadow
    /// component, because the model's is destroyed here.
    /// </summary>
    private static VehicleModel Chassis(VehicleInfo info, Color paint, Vector3 place, SceneEntity? parent)
    {
        VehicleModel model = VehicleModel.Build(info, parent, paint);
        model.Root.At(place + Sag * Vector3.Up).Add<Body>();
        Bounds hull = model.Shape.Collider;
        model.Root.Add(new BoxCollider { Center = hull.Center, Size = hull.Size, Surface = Surfaces.Wall });
        model.Root.Add<VehicleRestore>();

        // The simulation places the shadow from its own wheel contacts.
        model.Shadow.Require<GroundShadow>().DestroyNow();
        return model;
    }

    /// <summary>
    /// The smoke, dust and flame are each made once and handed to all the wheels that use them. The
    /// loop index is cast to WheelPos, so model.Wheels must list the wheels in that enum's order.
    /// </summary>
    private static void AddWheelGraphics(VehiclePhysics car, VehicleModel model)
    {
        (Particles smoke, Particles dust) = (Puffs(Palette.Silver with { A = 0.3f }), Puffs(Palette.Earth with { A = 0.25f }));
        Particles flame = Flame();
        foreach ((int index, WheelModel wheel) in model.Wheels.Index())
        {
            // The simulation turns the right-hand wheels round by itself, so all four start as left-hand ones.
            wheel.RimPosition.LocalEulerAngles = 180f * Vector3.Up;
            // Slot 0 of particleSystems is deliberately empty, and the order of the slots matters.
            // Only wheels behind the car's middle, with a negative hub Z, get the flame.
            wheel.Transform.Owner.Add(new WheelGraphics
            {
                vehiclePhysics = car,
                index = (WheelPos)index,
                polylineWidth = wheel.Width,
                polylinePoints = 160,
                polylineMaterial = Rubber,
                particleSystems = [null, smoke, dust],
                fireParticleSystems = wheel.Hub.Z < 0f ? flame : null,
            });
        }
    }

    /// <summary>
    /// Puts a new parent at the wheel's hub, so that SteeredWheels can turn the parent while the
    /// simulation rolls the wheel. Writing both rotations to one transform would make them
    /// overwrite each other.
    /// </summary>
    private static Transform SteeringPivot(WheelModel wheel)
    {
        SceneObject pivot = new SceneObject("Steering", wheel.Transform.Parent).At(wheel.Hub);
        wheel.Transform.SetParent(pivot);
        return pivot.Transform;
    }

    private static Particles Puffs(Color color) => Template.Build(() =>
    {
        // Works on a clone, so the settings below don't reach the object that RacingSurfaces
        // returned.
        Particles puffs = RacingSurfaces.Puffs("Puffs", color).Clone().Require<Particles>();
        (puffs.PlaysOnEnable, puffs.EmissionEnabled, puffs.Rate) = (false, true, 28f);
        return puffs;
    });

    /// <summary>
    /// Doesn't play when enabled, so no flame shows until something starts it.
    /// </summary>
    private static Particles Flame() => Template.Build(() => new SceneObject("Flame").Add(new Particles
    {
        SharedMaterial = Materials.Flare,
        PlaysOnEnable = false,
        Rate = 260f,
        Spread = 12f,
        Lifetime = (0.12f, 0.26f),
        Speed = (2f, 5f),
        Size = (0.5f, 0.75f),
        Growth = 0.4f,
        StartColor = Palette.Orange.LerpTo(Palette.Yellow, 0.4f),
        EndTint = Palette.Red with { A = 0f },
    }));
}
