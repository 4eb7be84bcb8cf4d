namespace Hairpin.Content;

/// <summary>A vehicle's meshes and measurements, in metres from the ground under its middle, facing +z.</summary>
public sealed record VehicleShape : IShared
{
    public required Model Body { get; init; }

    /// <summary>The bright faces that cover the tail lamps while it brakes.</summary>
    public required Model BrakeLamps { get; init; }

    public required Axle Front { get; init; }
    public required Axle Rear { get; init; }
    public required RimDesign OwnRim { get; init; }

    /// <summary>The solid part, clear of the ground.</summary>
    public required Bounds Collider { get; init; }

    /// <summary>The mouths of the two exhausts.</summary>
    public required Vector3[] Exhausts { get; init; }

    public required Vector3 Headlight { get; init; }
    public required Vector3 TailLight { get; init; }

    /// <summary>Where a first-person camera sees the road past the bodywork.</summary>
    public required Vector3 Eye { get; init; }

    public BikeShape? Bike { get; init; }
}

/// <summary>The wheels of one axle. A bike's have no track.</summary>
public readonly record struct Axle(float Z, float HalfTrack, float Radius, float Width, float RimRadius);

/// <summary>What only a bike has.</summary>
/// <param name="Steering">Forks, handlebar and all else that turns with them, about the steering head.</param>
/// <param name="Hips">Where the rider sits.</param>
/// <param name="Crouch">Degrees that the rider's back leans forwards.</param>
/// <param name="Grip">The middle of the right grip.</param>
/// <param name="Peg">The right foot peg.</param>
/// <param name="Beacons">The right-hand lamps of a police bike; the left-hand ones mirror them.</param>
public sealed record BikeShape(Model Steering, Vector3 Hips, float Crouch, Vector3 Grip, Vector3 Peg, Vector3[] Beacons);
