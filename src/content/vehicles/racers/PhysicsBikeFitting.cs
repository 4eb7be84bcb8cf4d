using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>Makes a racer the player's physics bike, with a rider who can be thrown off.</summary>
internal static class PhysicsBikeFitting
{
    // Far heavier than a real bike: the controller brakes with a fixed torque when the throttle is shut, and would stop a
    // light one dead.
    private const float Mass = 2400f;
    private const float WheelMass = 800f;
    private const float Drag = 0.045f;

    private const float Travel = 0.2f;
    private const float Sag = 0.11f;
    private const float GroundClearance = 0.15f;
    private const float TailOverhang = 0.3f;
    private const float SteeringLock = 17f;
    private const float FullLean = 42f;

    /// <summary>The engine's speed when the bike is flat out in top gear.</summary>
    private const float TopRpm = 4400f;

    /// <summary>The boost carries the bike this much past its top speed.</summary>
    private const float BoostedSpeedShare = 1.18f;

    /// <summary>As multiples of top gear; the first is reverse.</summary>
    private static readonly float[] Gears = [-1.1f, 2.15f, 1.62f, 1.34f, 1.15f, 1f];

    /// <summary>
    /// For each 250 rpm. Soft low down, where the gears are short; past the top speed only the boost beats the drag.
    /// </summary>
    private static readonly float[] Efficiency =
        [0.6f, 0.62f, 0.64f, 0.66f, 0.68f, 0.7f, 0.72f, 0.74f, 0.76f, 0.78f, 0.8f, 0.84f, 0.9f, 0.9f,
            0.88f, 0.85f, 0.8f, 0.7f, 0.24f, 0.24f, 0.24f, 0.1f];

    public static void Fit(Racer racer)
    {
        (racer.Body.Mass, racer.Body.Drag, racer.Body.Inertia) = (Mass, Drag, Mass * new Vector3(1f, 0.4f, 0.25f));
        LengthenTail(racer.Hull);
        VehicleModel model = racer.Model;
        RiderModel rider = RiderModel.Seat(model);
        BikeSetting setting = Tuned(racer);
        (setting.bikerMan, setting.bikeSteer, setting.cameraSwitchView) = (rider.Root.Transform, model.Handlebar, [model.Eye]);
        setting.hitGround = RacingSurfaces.ForBike();

        racer.Root.Add(new BikeControl
        {
            controlMode = App.IsTouchDevice ? ControlMode.touch : ControlMode.simple,
            bikeSetting = setting,
            efficiencyTable = Efficiency,
            bikeWheels = Wheels(model),
            bikeLights = { brakeLights = [BrakeLight(model)] },
            bikeSounds = SoundsOf(racer),
            bikeParticles = ParticlesOf(racer),
        });
        MakeThrowable(racer, rider);
        if (model.Shape.Bike?.Beacons is [_, ..] beacons)
            PoliceFitting.Fit(racer, beacons);
    }

    /// <summary>A tail that strikes the road early keeps the bike from rearing so far that its own drive would hold it up.</summary>
    private static void LengthenTail(BoxCollider hull)
    {
        float drop = hull.Center.Y - hull.Size.Y / 2f - GroundClearance;
        var growth = new Vector3(0f, drop, TailOverhang);
        (hull.Center, hull.Size) = (hull.Center - growth / 2f, hull.Size + growth);
    }

    private static BikeSetting Tuned(Racer racer)
    {
        RacerTuning tuning = racer.Tuning;
        float radius = racer.Model.Shape.Rear.Radius, movedMass = Mass + WheelMass;
        float topGear = TopRpm / (tuning.TopSpeed / radius * 60f / MathF.Tau);
        // The controller builds its torque up to ten times the engine's; in the middle gears, efficiency times ratio is near 1.2.
        float power = tuning.Acceleration * movedMass * radius / (10f * 1.2f * topGear);
        float spring = Mass * KitFitting.Gravity / 2f / Sag;
        return new BikeSetting
        {
            MainBody = racer.Model.Body,
            shiftCentre = 0.04f * Vector3.Up,
            crashCentre = 0.6f * Vector3.Up,
            springs = spring,
            dampers = 1.2f * MathF.Sqrt(spring * Mass / 2f),
            // The steering lock and the yaw inertia set how hard it corners; the spare grip keeps full throttle from spinning
            // the tyre.
            stiffness = 1.9f * tuning.Cornering / KitFitting.Gravity,
            maxSteerAngle = SteeringLock,
            maxTurn = FullLean / SteeringLock,
            maxWheelie = 22f,
            speedWheelie = 55f,
            slipBrake = 2.8f,
            gears = [.. Gears.Select(gear => gear * topGear)],
            shiftDownRPM = 2500f,
            bikePower = power,
            shiftPower = 2.3f * power,
            brakePower = 0.95f * tuning.Braking * movedMass * radius / 2f,
            LimitForwardSpeed = BoostedSpeedShare * tuning.TopSpeed * BikeControl.SpeedUnit,
            LimitBackwardSpeed = 20f,
        };
    }

    private static BikeWheels Wheels(VehicleModel model)
    {
        foreach (WheelModel wheel in model.Wheels)
        {
            // The controller hangs each wheel from where its visual is, so the visuals start at the top of their travel.
            AxleOf(wheel).LocalPosition += (Travel - Sag) * Vector3.Up;
            wheel.Transform.Owner.Add(new SphereCollider { Radius = 0.9f * wheel.Radius, Enabled = false });
        }

        (WheelModel front, WheelModel rear) = (model.Wheels[0], model.Wheels[1]);
        return new BikeWheels
        {
            wheels = new ConnectWheel
            {
                wheelFront = front.Transform,
                wheelBack = rear.Transform,
                AxleFront = AxleOf(front),
                AxleBack = AxleOf(rear)
            },
            setting = { Radius = rear.Radius, Weight = WheelMass, Distance = Travel },
        };

        static Transform AxleOf(WheelModel wheel) => wheel.Transform.Parent ?? wheel.Transform;
    }

    private static Light BrakeLight(VehicleModel model)
    {
        var lamp = new SceneObject("Brake Light", model.TailLight).At(0f, 0f, 0.15f);
        Light light = lamp.Add(new Light { Color = Palette.TailLight.Shaded(0.4f), Intensity = 0f, Range = 1.4f });
        lamp.Add(new LampFace(light, model.BrakeLights));
        return light;
    }

    private static BikeSounds SoundsOf(Racer racer)
    {
        return new BikeSounds
        {
            IdleEngine = Engine("Idle Engine", racer.EngineNote.Idling),
            LowEngine = Engine("Low Engine", racer.EngineNote.Coasting),
            HighEngine = Engine("High Engine", racer.EngineNote),
            lowCrash = Source(racer, "Knock", Sounds.Crashes[0], 0.7f),
            nitro = Source(racer, "Nitro Sound", Sounds.NitroLoop, 0f, loops: true),
            switchGear = Source(racer, "Gear Change", Sounds.GearChange, 1f),
        };

        SoundSource Engine(string name, EngineNote note)
        {
            SoundSource source = Source(racer, name, Sounds.Engine(note), 0f, loops: true);
            source.PlayOnEnable = true;
            return source;
        }
    }

    private static SoundSource Source(Racer racer, string name, SoundClip clip, float volume, bool loops = false)
    {
        SoundSource source = racer.AddSound(new SceneObject(name, racer.Root), volume);
        (source.Clip, source.Loop) = (clip, loops);
        return source;
    }

    private static BikeParticles ParticlesOf(Racer racer)
    {
        List<Particles> flames = racer.FitNitroFlames().AllInChildren<Particles>();
        flames.ForEach(flame => (flame.EmissionEnabled, flame.Rate) = (true, 0f));
        SceneObject dust = RacingSurfaces.Puffs("Dust", Palette.Silver);
        dust.Require<Particles>().Rate = 45f;
        return new BikeParticles { brakeParticlePrefab = dust, shiftParticle1 = flames[0], shiftParticle2 = flames[1] };
    }

    private static void MakeThrowable(Racer racer, RiderModel rider)
    {
        Ragdoll.Fit(rider);
        // Above a rival's bike and below the top of a barrier: a wall throws the rider, a nudge from behind does not.
        SceneObject feeler = new SceneObject("Crash Feeler", racer.Root).At(0f, racer.Model.Shape.Collider.Max.Y + 0.25f, 0.75f);
        rider.Root.Add(new BikeAnimation
        {
            ikActive = true,
            RestTime = 2.5f,
            IKPoints = { leftHand = rider.LeftGrip, rightHand = rider.RightGrip, leftFoot = rider.LeftPeg,
                rightFoot = rider.RightPeg },
            myBike = racer.Root.Transform,
            player = rider.Root.Transform,
            eventPoint = feeler.Transform,
            crashSound = Source(racer, "Crash", Sounds.Crashes[^1], 1f),
        });
    }
}
