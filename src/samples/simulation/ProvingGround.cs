/*
 * Sets up the test scene: Prepare readies the vehicles and the site, and Build then adds the
 * managers and the ground before the four cars and hands the cars to the shared test drive. The
 * key hints name four car keys, so they have to change along with the list of entries.
 */
using static Hairpin.Game.VehicleUtils;

namespace Hairpin.Content.Samples;

/// <summary>The vehicle simulation on an old airfield: one coupe in three drive layouts, and a car on the simple model.</summary>
public static class ProvingGround
{
    private const float BaySpacing = 5f;

    public static Scene Scene { get; } = new(nameof(ProvingGround), Build, Prepare);

    private static void Prepare()
    {
        SimulatedVehicles.Prepare();
        ProvingGroundSite.Prepare();
    }

    private static void Build()
    {
        SimulatedVehicles.AddManagers();
        ProvingGroundSite.Build();
        TestDrive.Entry[] cars =
        [
            new("REAR-WHEEL DRIVE", SimulatedVehicles.FullCar(Traction.RWD, Palette.Red, Bay(0f, 0f))),
            new("FRONT-WHEEL DRIVE", SimulatedVehicles.FullCar(Traction.FWD, Palette.Lime, Bay(-1f, 4f))),
            new("ALL-WHEEL DRIVE", SimulatedVehicles.FullCar(Traction.AWD, Palette.Blue, Bay(1f, 4f))),
            new("SIMPLE MODEL", SimulatedVehicles.SimpleCar(Palette.Yellow, Bay(2f, 8f))),
        ];
        TestDrive.Build("PROVING GROUND", cars, cameraOffset: new Vector3(0f, 2.7f, -7f),
            ("Space", "HANDBRAKE"), ("Shift", "NITRO"), ("1 2 3 4", "CAR"));
    }

    /// <summary>
    /// Bay(-1, 4) gives (-5, 0, 4). All the bays lie behind the start line at z = 16.
    /// </summary>
    private static Vector3 Bay(float across, float ahead) => new(across * BaySpacing, 0f, ahead);
}
