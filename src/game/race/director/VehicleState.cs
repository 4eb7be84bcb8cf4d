namespace Quarl;

/// <summary>What a ghost or a replay keeps of a vehicle for one physics step.</summary>
public readonly record struct VehicleState
{
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; }
    public Vector3 Velocity { get; init; }
    public Vector3 AngularVelocity { get; init; }
    public float Throttle { get; init; }
    public float Brake { get; init; }
    public float Handbrake { get; init; }
    public float Steer { get; init; }

    /// <summary>The local rotation of a motorbike's leaning chassis.</summary>
    public Quaternion chassisRot { get; init; }

    public static VehicleState Of(VehicleController vehicle) => new()
    {
        Position = vehicle.rigid.Position,
        Rotation = vehicle.rigid.Rotation,
        Velocity = vehicle.rigid.Velocity,
        AngularVelocity = vehicle.rigid.AngularVelocity,
        Throttle = vehicle.motorInput,
        Brake = vehicle.brakeInput,
        Handbrake = (vehicle as Car_Controller)?.handbrakeInput ?? 0f,
        Steer = vehicle.steerInput,
        chassisRot = (vehicle as Motorbike_Controller)?.chassis?.LocalRotation ?? Quaternion.Identity,
    };

    /// <summary>Puts a vehicle in this state. Its inputs are set too, so that wheels, sounds and lights follow.</summary>
    public void SetVehicleStateFromReplayFrame(VehicleController vehicle, bool normalSpeed)
    {
        Body body = vehicle.rigid;
        body.IsKinematic = !normalSpeed;
        (body.Position, body.Rotation) = (Position, Rotation);
        (body.Velocity, body.AngularVelocity) = (Velocity, AngularVelocity);

        vehicle.SetInputs(Throttle, Brake, Steer, Handbrake);
        (vehicle as Motorbike_Controller)?.chassis?.LocalRotation = chassisRot;
    }
}
