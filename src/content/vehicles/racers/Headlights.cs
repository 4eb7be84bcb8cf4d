namespace Hairpin.Content;

/// <summary>Switches a vehicle's lights on while the sky is dark.</summary>
public sealed class Headlights : Component
{
    private const float BeamDip = 7f;

    private SceneObject[] lights = [];

    /// <summary>Only a few lamps can shine at once, so a real beam is for the player's vehicle.</summary>
    public static void Fit(VehicleModel model, bool withBeam)
    {
        SceneObject tail = withBeam ? FillLight(model) : TailGlow(model);
        SceneObject beam = new SceneObject("Beam", model.Headlight).At(Vector3.Up * 0.5f, Vector3.Right * BeamDip);
        beam.Add(new Light { Kind = LightKind.Spot, Color = Palette.Lamplight, Intensity = 4f, Range = 70f, SpotAngle = 70f })
            .Enabled = withBeam;
        model.Root.Add(new Headlights { lights = [tail, beam] });
    }

    protected override void OnFrame()
    {
        foreach (SceneObject light in lights)
            light.SetActive(Environments.IsDark);
    }

    private static SceneObject TailGlow(VehicleModel model) => new SceneObject("Tail Glow", model.TailLight).At(0f, 0f, 0.4f)
        .Add(new Light { Color = Palette.TailLight, Intensity = 0.8f, Range = 3f }).Owner;

    /// <summary>Shows the player's paint from the chase camera's side, where it would be a black shape against its own beam.</summary>
    private static SceneObject FillLight(VehicleModel model) =>
        new SceneObject("Fill Light", model.Root).At(0.6f, 2.4f, model.Shape.Collider.Min.Z - 1.6f)
            .Add(new Light { Color = Palette.Snow, Intensity = 1.3f, Range = 6.5f }).Owner;
}
