using Quarl;

namespace Hairpin.Content;

/// <summary>What the fittings of the kit's car and bike share.</summary>
internal static class KitFitting
{
    public const float Gravity = 9.81f;

    /// <summary>The share of the drive that goes through the tyres, where the throttle meters it; the rest pushes the body.</summary>
    private const float DriveThroughTyres = 0.85f;

    /// <summary>
    /// So much forward grip that full throttle never spins a wheel: a key has no half way. Even a skidding tyre outgrips the
    /// strongest engine, or a wheel that a blow had set spinning would spin on, and the car with it, until the key was let go.
    /// </summary>
    private static readonly FrictionCurve Traction = new(0.3f, 4f, 1f, 2.6f);

    /// <summary>Hangs a wheel so that, with the vehicle's weight on its spring, the hub is where the model has it.</summary>
    public static WheelCollider AddWheel(Racer racer, WheelModel wheel, float spring, float travel, FrictionCurve sideways)
    {
        float sag = racer.Body.Mass * Gravity / racer.Model.Wheels.Count / spring;
        SceneObject mount = new SceneObject($"{wheel.Transform.Owner.Name} Collider", racer.Root)
            .At(wheel.Hub + Vector3.Up * (travel - sag));
        WheelCollider collider = mount.Add(new WheelCollider
        {
            Radius = wheel.Radius,
            SuspensionDistance = travel,
            Spring = spring,
            ForwardFriction = Traction,
            SidewaysFriction = sideways,
        });
        racer.AddSound(mount, volume: 0f);
        mount.Add<Wheels>();
        return collider;
    }

    /// <param name="wheelMass">Of each wheel, as the controller sets it; half of it counts when the vehicle speeds up or slows.</param>
    public static void Tune(Racer racer, VehicleController controller, int drivenWheels, float wheelMass)
    {
        RacerTuning tuning = racer.Tuning;
        float movedMass = racer.Body.Mass + racer.Model.Wheels.Count * wheelMass / 2f;
        controller.topSpeed = MathF.Round(tuning.TopSpeed * VehicleController.MilesPerHour);
        controller.engineTorque = DriveThroughTyres * tuning.Acceleration * movedMass * racer.Model.Shape.Rear.Radius / drivenWheels;
        controller.boost = (1f - DriveThroughTyres) * tuning.Acceleration * movedMass;

        // Nearly all braking acts on the body, since a locked rear wheel would spin the vehicle.
        controller.brakeForce = tuning.Braking * movedMass;
        controller.brakeTorque = 50f;

        (controller.enableNitro, controller.enableSlipstream, controller.slipstreamRayHeight) = (true, true, 0.6f);
        (controller.nitroGroup, controller.brakelightGroup) = (racer.FitNitroFlames(), racer.Model.BrakeLights);
        controller.engineAudioSource = racer.AddSound(new SceneObject("Engine", racer.Root));
        controller.nitroAudioSource = racer.AddSound(new SceneObject("Nitro Sound", racer.Root), volume: 0f);
        (controller.engineSound, controller.nitroSound) = (Sounds.Engine(racer.EngineNote), Sounds.NitroLoop);
        controller.crashSounds = [.. Sounds.Crashes];
    }
}
