namespace Hairpin.Content;

/// <summary>One vehicle of the garage. One that costs nothing is owned from the start.</summary>
public sealed record VehicleInfo(
    string Name, ControllerKind Controller, BodyStyle Model, Color Paint, int Price, VehicleStats Stats, IReadOnlyList<RimInfo> Rims)
{
    /// <summary>What the player reads, where it differs from the name, which saves and unlocks keep as it is.</summary>
    public string? Title { get; init; }

    public string ShownName => Title ?? Name;

    public bool IsBike => Controller is ControllerKind.KitBike or ControllerKind.PhysicsBike;
    public bool IsLocked => Price > 0;
}

/// <summary>What drives a vehicle in the player's hands.</summary>
public enum ControllerKind { KitCar, PluginCar, KitBike, PhysicsBike }

/// <summary>The showroom's four bars, each 0..1.</summary>
public sealed record VehicleStats(float Speed, float Acceleration, float Handling, float Braking);

/// <summary>A set of wheels on offer for one vehicle.</summary>
public sealed record RimInfo(RimDesign Design, int Price)
{
    public bool IsLocked => Price > 0;
}
