/*
 * Turns a racer's tuning into the masses, tyre grip and torques of a four-wheeled car. The body's
 * mass must be set before the axles are built, because KitFitting.AddWheel reads it to place each
 * wheel. One GearedCar on the racer's root then takes both axles, and the sounds come last.
 */
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Content;

/// <summary>Makes a racer the car plugin's car: light, stiff and precise, with gears in place of nitro.</summary>
internal static class GearedCarFitting
{
    private const float Mass = 700f;
    private const float WheelMass = 20f;
    private const float Travel = 0.18f;
    private const float Spring = 30000f;
    private const float Damper = 2800f;

    /// <summary>Braking takes load off the rear tyres, which must still outgrip the front ones or the car would spin.</summary>
    private const float RearGripShare = 1.7f;

    /// <summary>What the others get from their nitro over a lap, this car has in its engine.</summary>
    private const float NitroAllowance = 1.1f;

    public static void Fit(Racer racer)
    {
        (Body body, RacerTuning tuning) = (racer.Body, racer.Tuning);
        (body.Mass, body.Inertia, body.CenterOfMass) = (Mass, new Vector3(1300f, 800f, 450f), Vector3.Up * 0.16f);
        (body.Drag, body.AngularDrag, body.MaxAngularVelocity) = (0.01f, 0f, 3f);
        racer.Root.Add<SlideDamper>();

        // Cornering in units of gravity is the friction the tyres need: 14.715 gives 1.5 in front
        // and 2.55 at the rear.
        float grip = tuning.Cornering / KitFitting.Gravity;
        // Half of each wheel's mass counts too, for spinning it up: with four wheels, 700 + 4 × 20
        // / 2 = 740.
        float movedMass = Mass + racer.Model.Wheels.Count * WheelMass / 2f;
        (float frontRadius, float rearRadius) = (racer.Model.Shape.Front.Radius, racer.Model.Shape.Rear.Radius);
        // The drive force times the rear radius is shared by two wheels. One brake torque T on all
        // four wheels gives a force of 2T / frontRadius + 2T / rearRadius, solved here for T.
        racer.Root.Add(new GearedCar
        {
            Front = Axle(racer, firstWheel: 0, grip, skidGrip: 1f),
            Rear = Axle(racer, firstWheel: 2, RearGripShare * grip, skidGrip: 0.3f),
            BrakeLights = racer.Model.BrakeLights,
            EngineTorque = NitroAllowance * tuning.Acceleration * movedMass * rearRadius / 2f,
            BrakeTorque = tuning.Braking * movedMass / (2f / frontRadius + 2f / rearRadius),
            MaxSpeed = MathF.Round(tuning.TopSpeed * GearedCar.KilometresPerHour),
            Downforce = 22f,
            CanControl = false,
        });
        AddSounds(racer);
    }

    /// <summary>
    /// Wheels are listed in left-right pairs, front pair first, so the model needs four.
    /// </summary>
    private static CarAxle Axle(Racer racer, int firstWheel, float grip, float skidGrip)
    {
        (WheelModel left, WheelModel right) = (racer.Model.Wheels[firstWheel], racer.Model.Wheels[firstWheel + 1]);
        return new CarAxle(Wheel(left), Wheel(right), left.Transform, right.Transform);

        WheelCollider Wheel(WheelModel model)
        {
            // With four wheels each spring sags 700 × 9.81 / 4 / 30000, about 0.057 m, which
            // AddWheel allows for.
            WheelCollider wheel = KitFitting.AddWheel(racer, model, Spring, Travel, new FrictionCurve(0.12f, grip, 1f, grip));
            (wheel.Mass, wheel.Damper, wheel.SkidGrip) = (WheelMass, Damper, skidGrip);
            wheel.Owner.Add(new WheelSlipSensor { sidewaySlipLimit = 0.15f });
            return wheel;
        }
    }

    /// <summary>
    /// Only the engine's source gets a clip here; CarSounds holds those for the effects.
    /// </summary>
    private static void AddSounds(Racer racer)
    {
        SoundSource engine = racer.AddSound(new SceneObject("Engine", racer.Root));
        (engine.Clip, engine.Loop, engine.PlayOnEnable) = (Sounds.Engine(racer.EngineNote), true, true);
        racer.Root.Add(new CarSounds
        {
            Engine = engine,
            Effects = racer.AddSound(new SceneObject("Effects", racer.Root)),
            GearChange = Sounds.GearChange,
            Crashes = Sounds.Crashes,
        });
    }
}
