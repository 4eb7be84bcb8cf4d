using Quarl;

namespace Hairpin.Content;

/// <summary>Makes a racer the kit's bike, with a rider. As with the car, the front tyre lets go first.</summary>
internal static class KitBikeFitting
{
    public const float UsualMass = 400f;

    /// <summary>For the rivals of the far heavier physics bike, which would sweep light ones aside. The springs take no more.</summary>
    public const float BallastedMass = 1500f;

    private const float Travel = 0.2f;

    // The controller gives its wheels these when it starts.
    private const float Spring = 60000f;
    private const float WheelMass = 150f;

    /// <summary>The share of the cornering that the front tyre must supply; the steer helper does the rest.</summary>
    private const float FrontShare = 0.5f;

    public static void Fit(Racer racer, float mass)
    {
        // Slow to pitch and to yaw for its size, or a kerb or a rival's elbow would throw it.
        (racer.Body.Mass, racer.Body.Inertia) = (mass, mass * new Vector3(2.75f, 0.875f, 0.25f));

        // The hull reaches only to the knee: a blow far above the low centre of mass would tip the bike over its front wheel.
        racer.Hull.Center = racer.Hull.Center with { Y = 0.44f };
        racer.Hull.Size = racer.Hull.Size with { Y = 0.5f };

        float grip = FrontShare * racer.Tuning.Cornering / KitFitting.Gravity;
        FrictionCurve front = new(0.26f, grip, 1f, grip), rear = new(0.15f, 1.3f * grip, 1f, 1.3f * grip);
        VehicleModel model = racer.Model;
        RiderModel.Seat(model).FollowKitController();
        racer.Root.Add(new SlideDamper { Strength = 18f });

        Motorbike_Controller bike = racer.Root.Add(new Motorbike_Controller
        {
            frontWheelTransform = model.Wheels[0].Transform,
            rearWheelTransform = model.Wheels[1].Transform,
            frontWheelCollider = KitFitting.AddWheel(racer, model.Wheels[0], Spring, Travel, front),
            rearWheelCollider = KitFitting.AddWheel(racer, model.Wheels[1], Spring, Travel, rear),
            chassis = model.Body,
            centerOfMass = Vector3.Up * 0.08f,
            maxSteerAngle = 15f,
            downforce = 15f,
            leanAmount = 70f,
            maxLeanAngle = 45f,
            leanDamping = 6f,
        });
        KitFitting.Tune(racer, bike, drivenWheels: 1, WheelMass);
    }
}
