namespace Hairpin.Game;

/// <summary>Marks an object whose width may differ by language. No language needs that, so it leaves the width alone.</summary>
public sealed class UIWidthAdjuster : Component
{
    public void AdjustWidth() { }
}
