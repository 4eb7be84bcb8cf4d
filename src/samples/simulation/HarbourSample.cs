namespace Hairpin.Content.Samples;

/// <summary>A speedboat on the simple vehicle model, afloat in a container port among buoys that float by the same law.</summary>
public static class HarbourSample
{
    public static Scene Scene { get; } = new("Harbour", Build, HarbourSite.Prepare);

    private static void Build()
    {
        SimulatedVehicles.AddManagers();
        HarbourSite.Build();
        TestDrive.Build("HARBOUR", [new("SPEEDBOAT", Speedboat.Build(Vector3.Zero))], cameraOffset: new Vector3(0f, 3.4f, -8.5f));
    }
}
