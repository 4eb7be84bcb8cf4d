namespace Velm.Core;

/// <summary>
/// The scene's sound switches, as the framework's vehicles and popups use them. The game's sound settings register themselves
/// here while they live; where nobody has, a sound simply plays and a click is silent.
/// </summary>
public interface ISoundSwitches
{
    static ISoundSwitches? Current { get; set; }

    /// <summary>Starts a sound effect, holding it back while the master clock is paused unless it is forced.</summary>
    void PlaySource(SoundSource source, bool bForced);

    /// <summary>The click of a popup's button.</summary>
    void PlayClick();
}
