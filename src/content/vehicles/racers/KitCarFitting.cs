using Quarl;

namespace Hairpin.Content;

/// <summary>
/// Makes a racer the kit's car. The front tyres set how hard it corners and the rear ones always have more grip in hand, so
/// full lock at any speed runs wide instead of spinning.
/// </summary>
internal static class KitCarFitting
{
    private const float Mass = 1200f;
    private const float Travel = 0.26f;

    // The controller gives its wheels these when it starts.
    private const float Spring = 25000f;
    private const float WheelMass = 50f;

    /// <summary>The controller's push into a turn under throttle, as grip that the rear tyres must find for it.</summary>
    private const float YawPushGrip = 0.65f;

    /// <summary>The share of the cornering that the front tyres must supply; the steer helper and the yaw push do the rest.</summary>
    private const float FrontShare = 0.5f;

    public static void Fit(Racer racer, bool forDrifting)
    {
        // A real car's yaw inertia would feel sluggish; pitch and roll stay heavy, to look planted.
        (racer.Body.Mass, racer.Body.Inertia, racer.Body.MaxAngularVelocity) = (Mass, new Vector3(2200f, 1500f, 700f), 3f);
        float grip = FrontShare * racer.Tuning.Cornering / KitFitting.Gravity;
        (FrictionCurve front, FrictionCurve rear) = forDrifting ? DriftTyres() : GripTyres(grip);
        IReadOnlyList<WheelModel> wheels = racer.Model.Wheels;
        WheelCollider[] colliders =
            [.. wheels.Select(wheel => KitFitting.AddWheel(racer, wheel, Spring, Travel, wheel.Hub.Z > 0f ? front : rear))];
        colliders[2].SkidGrip = colliders[3].SkidGrip = forDrifting ? 0.7f : 0.25f;
        racer.Root.Add(new SlideDamper { Strength = forDrifting ? 4f : 12f });

        Car_Controller car = racer.Root.Add(new Car_Controller
        {
            FL_Wheel = wheels[0].Transform,
            FR_Wheel = wheels[1].Transform,
            RL_Wheel = wheels[2].Transform,
            RR_Wheel = wheels[3].Transform,
            FL_WheelCollider = colliders[0],
            FR_WheelCollider = colliders[1],
            RL_WheelCollider = colliders[2],
            RR_WheelCollider = colliders[3],
            centerOfMass = Vector3.Up * 0.28f,
            maxSteerAngle = 20f,
            maxReverseSpeed = 30f,
            antiRollAmount = 3000f,
            sidewaySlipLimit = forDrifting ? 0.25f : 0.36f,
        });
        KitFitting.Tune(racer, car, drivenWheels: 2, WheelMass);
    }

    private static (FrictionCurve Front, FrictionCurve Rear) GripTyres(float grip) =>
        (new(0.3f, grip, 1f, grip), new(0.2f, grip + YawPushGrip, 1f, grip + YawPushGrip));

    /// <summary>The rear grip keeps rising with the angle, so the tail swings far out and then holds there.</summary>
    private static (FrictionCurve Front, FrictionCurve Rear) DriftTyres() => (new(0.5f, 1.35f, 1f, 1.35f), new(1f, 2.5f, 1f, 2.5f));
}
