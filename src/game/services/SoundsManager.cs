using Velm.Core;

namespace Hairpin.Game;

/// <summary>
/// Keeps the music and sound switches, and pauses the scene's sources with the master clock. A source is music when it plays
/// <see cref="musicClip"/>, and a sound otherwise.
/// </summary>
public class SoundsManager : Component, ISoundSwitches
{
    private const string MusicKey = StoredKeys.Music;
    private const string SoundsKey = StoredKeys.Sounds;

    private static SoundsManager? instance;

    public SoundClip? musicClip;

    /// <summary>The music pauses with the sounds.</summary>
    public bool pauseMusic;

    /// <summary>The switches reach only the sources under the level root, if there is one.</summary>
    public bool useLevelRootToFindSources = true;

    /// <summary>Nothing starts while the master clock is paused, and going to the background pauses the sources too.</summary>
    public bool useAlternativeBehavior;

    private readonly Dictionary<SoundSource, bool> wasPlaying = [];
    private List<SoundSource> pausedInBackground = [];
    private float musicVol = 1f;
    private bool musicOn = true;
    private bool soundsOn = true;

    public static SoundsManager? Instance => instance;

    public float MusicVolume
    {
        get => musicVol;
        set
        {
            musicVol = value;
            UpdateMusicOnOff();
        }
    }

    public bool MusicActive
    {
        get => musicOn;
        set
        {
            if (value != musicOn)
                ToggleMusicOnOff();
        }
    }

    public bool SoundsActive
    {
        get => soundsOn;
        set
        {
            if (value != soundsOn)
                ToggleSoundsOnOff();
        }
    }

    private static bool IsClockPaused => TimeManager.Instance?.MasterSource.IsPaused == true;

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
        ISoundSwitches.Current = this;
        musicOn = Preferences.GetInt(MusicKey, 1) == 1;
        soundsOn = Preferences.GetInt(SoundsKey, 1) == 1;
    }

    protected override void OnSceneLoaded()
    {
        // The manager may outlive many scenes, and must not keep their objects alive.
        foreach (SoundSource gone in wasPlaying.Keys.Where(source => !source.Exists()).ToList())
            wasPlaying.Remove(gone);
    }

    protected override void OnBackground(bool inBackground)
    {
        if (!inBackground)
        {
            pausedInBackground.ForEach(Resume);
            pausedInBackground.Clear();
        }
        else if (useAlternativeBehavior)
        {
            // Not in wasPlaying, which the master clock's own pause is about to overwrite.
            pausedInBackground = PausableSources().FindAll(source => source.IsPlaying);
            pausedInBackground.ForEach(source => source.Pause());
        }
    }

    protected override void OnDestroy()
    {
        Asserts.Assert(instance == this);
        if (instance == this)
            instance = null;
        if (ISoundSwitches.Current == this)
            ISoundSwitches.Current = null;
    }

    public virtual void ToggleMusicOnOff()
    {
        musicOn = !musicOn;
        Preferences.SetInt(MusicKey, musicOn ? 1 : 0);
        UpdateMusicOnOff();
    }

    public virtual void ToggleSoundsOnOff()
    {
        soundsOn = !soundsOn;
        Preferences.SetInt(SoundsKey, soundsOn ? 1 : 0);
        foreach (SoundSource sound in SwitchedSources().Where(source => !IsMusic(source)))
            sound.Mute = !soundsOn;
    }

    /// <summary>Silent here; a derived manager may give the overlay's popups a click.</summary>
    public virtual void PlayClick() { }

    public void UpdateMusicOnOff()
    {
        foreach (SoundSource music in SwitchedSources().Where(IsMusic))
            (music.Volume, music.Mute) = (musicVol, !musicOn);
    }

    public void UpdateDeviceMusicPlaying() => UpdateMusicOnOff();

    public void PlayMusicSource(SoundSource source)
    {
        source.Play();
        if (IsClockPaused && pauseMusic)
            source.Pause();
        source.Mute |= !musicOn;
    }

    /// <summary>Stops the music and forgets its clip.</summary>
    public void StopMusicSource()
    {
        foreach (SoundSource music in SwitchedSources().Where(IsMusic))
            music.Stop();
        musicClip = null;
    }

    /// <summary>While the master clock is paused the source waits for it, unless it is forced.</summary>
    public void PlaySource(SoundSource source, bool bForced)
    {
        if (!(useAlternativeBehavior && IsClockPaused))
            source.Play();
        if (IsClockPaused && !bForced)
            Suspend(source);
        source.Mute |= !soundsOn;
    }

    public void StopSource(SoundSource source)
    {
        source.Stop();
        if (IsClockPaused)
            wasPlaying[source] = source.IsPlaying;
    }

    public void OnPause() => PausableSources().ForEach(Suspend);

    public void OnResume()
    {
        foreach (SoundSource source in PausableSources())
        {
            if (IsMusic(source) || wasPlaying.GetValueOrDefault(source))
                Resume(source);
        }
    }

    /// <summary>Playing a source that is not paused would start it again from its beginning.</summary>
    private static void Resume(SoundSource source)
    {
        if (!source.IsPlaying)
            source.Play();
    }

    private void Suspend(SoundSource source)
    {
        wasPlaying[source] = source.IsPlaying;
        source.Pause();
    }

    private bool IsMusic(SoundSource source) => musicClip is not null && source.Clip == musicClip;

    private List<SoundSource> PausableSources() => Stage.All<SoundSource>().FindAll(source => pauseMusic || !IsMusic(source));

    private List<SoundSource> SwitchedSources() => useLevelRootToFindSources && LevelRoot.Instance is { } levelRoot
        ? levelRoot.AllInChildren<SoundSource>(includeInactive: true)
        : Stage.All<SoundSource>(includeInactive: true);
}
