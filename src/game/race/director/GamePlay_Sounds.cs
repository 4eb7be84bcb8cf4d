namespace Hairpin.Game;

/// <summary>The looping sounds of a race's weather.</summary>
public sealed class GamePlay_Sounds
{
    public SoundSource? rainSFX;
    public SoundSource? windSFX;
}
