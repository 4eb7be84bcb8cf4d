/*
 * Passes its intensity to the given precipitation after each frame, and zeroes it when disabled so
 * no flakes remain.
 */
namespace Hairpin.Plugins;

/// <summary>Falling snow.</summary>
public sealed class SnowEffect : Component
{
    public Precipitation? Flakes { get; set; }

    /// <summary>0..1.</summary>
    public float Intensity { get; set; }

    protected override void OnAfterFrame() => Flakes?.Amount = Intensity;

    protected override void OnDisable() => Flakes?.Amount = 0f;
}
