namespace EndlessMode;

/// <summary>Gives the flare on its object the colour and brightness of the light above it.</summary>
public sealed class QV_LensFlare : Component
{
    public const float IntensityPerBrightness = 15f;

    public Light? parentLight;
    public LensFlare? flare;

    protected override void OnStart() => (parentLight, flare) = (InParents<Light>(), Get<LensFlare>());

    protected override void OnFrame()
    {
        if (parentLight.Exists() && flare.Exists())
            (flare.Color, flare.Brightness) = (parentLight.Color, parentLight.Intensity / IntensityPerBrightness);
    }
}
