/*
 * Serves the vehicles and opponents' colours held in vehicles.json. All, Named and RivalPaints go
 * through Table, which hands Check to the loader as the test of the file's rules; the menu and
 * RivalPaints depend on some of them.
 */
namespace Hairpin.Content;

/// <summary>The vehicles that a player can own, in menu order.</summary>
public static class VehicleCatalogue
{
    public const int RimsPerVehicle = 4;

    public static IReadOnlyList<VehicleInfo> All => Table.Vehicles;

    private static Garage Table => DataFiles.Table<Garage>("vehicles.json", Check);

    /// <summary>
    /// The match is exact, case included, and an unknown name throws instead of giving null.
    /// </summary>
    public static VehicleInfo Named(string name) =>
        All.FirstOrDefault(vehicle => vehicle.Name == name) ?? throw new ArgumentException($"There is no vehicle \"{name}\".",
            nameof(name));

    /// <summary>Colours for the opponents of a vehicle; its own is not among them.</summary>
    public static IReadOnlyList<Color> RivalPaints(VehicleInfo vehicle) =>
        [.. Table.RivalPaints.Where(paint => paint != vehicle.Paint)];

    private static void Check(Garage garage, DataCheck check)
    {
        check.That(garage.Vehicles.Any(vehicle => !vehicle.IsLocked), "vehicles", "one vehicle must cost nothing.");
        // RivalPaints drops the vehicle's own colour, so two distinct ones leave at least one.
        check.That(garage.RivalPaints.Distinct().Count() > 1, "rivalPaints", "opponents need at least two colours.");
        foreach ((int index, VehicleInfo vehicle) in garage.Vehicles.Index())
        {
            string field = $"vehicles[{index}]";
            float[] bars = [vehicle.Stats.Speed, vehicle.Stats.Acceleration, vehicle.Stats.Handling, vehicle.Stats.Braking];
            // The count includes the vehicle itself, so 1 means that no other shares its name.
            check.That(garage.Vehicles.Count(other => other.Name == vehicle.Name) == 1, $"{field}.name", "a name is used once.");
            // The left side follows from the controller and the right from the body style, two
            // separate entries that could disagree.
            check.That(vehicle.IsBike == vehicle.Model.IsBike(), $"{field}.controller", "it must suit the model's number of wheels.");
            check.That(vehicle.Price >= 0, $"{field}.price", "a price is not negative.");
            check.That(bars.All(bar => bar is >= 0f and <= 1f), $"{field}.stats", "a bar runs from 0 to 1.");
            check.That(vehicle.Rims.Count == RimsPerVehicle, $"{field}.rims", $"the menu shows {RimsPerVehicle} rims.");
            check.That(vehicle.Rims.All(rim => rim.Price >= 0), $"{field}.rims", "a price is not negative.");
        }
    }

    private sealed record Garage(IReadOnlyList<VehicleInfo> Vehicles, IReadOnlyList<Color> RivalPaints);
}
