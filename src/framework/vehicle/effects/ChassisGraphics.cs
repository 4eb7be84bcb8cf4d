namespace Hairpin.Game;

/// <summary>The body's visual of a full vehicle, which also keeps the vehicle's shadow on the ground.</summary>
internal sealed class ChassisGraphics : Component
{
    private const float ShadowLift = 0.05f;

    public VehiclePhysics? vehiclePhysics;

    /// <summary>Metres above the body's origin.</summary>
    public float heightOffset;

    public Transform? shadow;

    /// <summary>The shadow is cast from where it stands, straight down, instead of lying flat on the ground.</summary>
    public bool shadowIsProjector;

    [Transient] private bool initialized;

    protected override void OnStart() => Init();

    protected override void OnFrame()
    {
        if (vehiclePhysics.IfExists() is not { Initialized: true } vehicle || !shadow.Exists())
            return;

        if (shadowIsProjector)
            shadow.Rotation = Rotations.Look(Vector3.Down, vehicle.Transform.Forward);
        else
            LayOnGround(shadow, vehicle);
    }

    public void Init()
    {
        if (initialized)
            return;

        initialized = true;
        vehiclePhysics.IfExists()?.SetChassisGraphics(Transform, heightOffset);
        Get<Renderer>()?.SharedMaterial?.MainTexture?.MipMapBias = -1f;
    }

    private static void LayOnGround(Transform shadow, VehiclePhysics vehicle)
    {
        const int wheelCount = (int)VehicleUtils.WheelPos.NUM_WHEELS;
        Vector3 point = default, normal = default;
        for (int i = 0; i < wheelCount; i++)
        {
            if (vehicle.GetWheelContactProperties(i) is not { } contact)
                continue;

            point += (Vector3)contact.Position / wheelCount;
            normal += (Vector3)contact.Normal / wheelCount;
        }

        shadow.SetPose(
            vehicle.Transform.Position with { Y = point.Y + normal.Y * ShadowLift },
            Rotations.Look(vehicle.Transform.Forward.ProjectOnPlane(normal), normal));
    }
}
