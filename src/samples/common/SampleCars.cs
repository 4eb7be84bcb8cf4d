using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>The garage's cars as things to look at.</summary>
internal static class SampleCars
{
    /// <summary>Stands one of them on a place, and draws another every so often.</summary>
    public static void ShowInTurn(SceneObject place, float seconds) => place.Add(new RandomObjectActivator
    {
        objects = [.. VehicleCatalogue.All.Where(vehicle => !vehicle.IsBike).Select(car => VehicleModel.Build(car, place).Root)],
        refreshRandom = true,
        refreshIntervalInSeconds = seconds,
    });
}
