namespace Hairpin.Plugins;

/// <summary>Falling rain, the wet ground under it and the mist that comes with it.</summary>
public sealed class RainEffect : Component
{
    public Precipitation? Drops { get; set; }

    /// <summary>0..1.</summary>
    public float Intensity { get; set; }

    /// <summary>0..1: how wet the ground looks.</summary>
    public float FloorFluid { get; set; }

    /// <summary>0..1.</summary>
    public float Mist { get; set; }

    protected override void OnAfterFrame()
    {
        Drops?.Amount = Intensity;
        (Atmosphere.Wetness, Atmosphere.Haze) = (FloorFluid, Mist);
    }

    protected override void OnDisable()
    {
        Drops?.Amount = 0f;
        (Atmosphere.Wetness, Atmosphere.Haze) = (0f, 0f);
    }
}
