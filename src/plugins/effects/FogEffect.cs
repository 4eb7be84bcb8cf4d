namespace Hairpin.Plugins;

/// <summary>Draws the fog in and greys the sky.</summary>
public sealed class FogEffect : Component
{
    /// <summary>0 for clear air, 1 for the thickest fog.</summary>
    public float Fade { get; set; }

    protected override void OnAfterFrame() => Atmosphere.Haze = Fade;

    protected override void OnDisable() => Atmosphere.Haze = 0f;
}
