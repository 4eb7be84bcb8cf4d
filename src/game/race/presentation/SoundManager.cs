/*
 * Plays a scene's music one clip after another and its one-shot sounds on demand. StartMusic
 * creates the music source, either from OnStart or when other code calls it, and from then on
 * OnFrame watches that source and starts the next clip whenever it falls silent. Both go through
 * PlayMusic, which records the index that the random draw needs in order not to repeat itself.
 * One-shots use the source on this object, or a position in the world, and leave the music alone.
 */
using Hairpin.Game;

namespace Quarl;

/// <summary>A scene's music playlist, its stock and named one-shot sounds, and the master volume.</summary>
public sealed class SoundManager : Component
{
    public const string MasterVolumeKey = StoredKeys.MasterVolume;

    /// <summary>
    /// The manager created last; OnCreate replaces any earlier one.
    /// </summary>
    public static SoundManager? instance;

    public SoundSource? winSFx;
    public SoundSource? loseSfx;
    public SoundSource? partyPoperSfx;

    /// <summary>The source on this object, which plays every one-shot.</summary>
    public SoundSource? audioSource;

    public DefaultSounds defaultSounds = new();
    public List<AdditionalGameSounds> additionalGameSounds = [];
    public MusicStart musicStart;
    public PlayMode playMode;
    public float musicVolume = 0.25f;
    /// <summary>
    /// Must not be emptied once the music has started, because the next index is taken modulo its
    /// count.
    /// </summary>
    public List<SoundClip> backgroundMusic = [];
    public SoundSource? bgmAudio;
    public int trackIndex;
    public int lastIndex;

    /// <summary>When the playlist starts.</summary>
    public enum MusicStart
    {
        Immediate,
        BeforeCountdown,
        AfterCountdown,
    }

    /// <summary>How the playlist picks its next clip.</summary>
    public enum PlayMode
    {
        Order,
        Random,
    }

    protected override void OnCreate()
    {
        instance = this;
        audioSource = Get<SoundSource>();
        SetVolume();
    }

    protected override void OnStart()
    {
        // The other two settings start nothing here; the playlist then waits for a call to
        // StartMusic.
        if (musicStart == MusicStart.Immediate)
            StartMusic();
    }

    protected override void OnFrame()
    {
        // Without a music source, as before StartMusic or with an empty playlist, there is nothing
        // to keep going.
        if (!bgmAudio.Exists())
            return;

        // In order, three clips run 0, 1, 2 and then 0 again.
        if (!bgmAudio.IsPlaying)
            PlayMusic(bgmAudio, playMode == PlayMode.Order ? trackIndex = (trackIndex + 1) % backgroundMusic.Count : DrawAnotherClip());
        // Written every frame, so a change to musicVolume is heard at once.
        bgmAudio.Volume = musicVolume;
    }

    /// <summary>Applies the stored master volume.</summary>
    public static void SetVolume() => Listener.Volume = Preferences.GetFloat(MasterVolumeKey, 1f);

    public static void PlayClip(SoundClip clip, Vector3 position, float volume, float minDistance) =>
        SoundSource.PlayAt(clip, position, volume, minDistance);

    public void StartMusic()
    {
        if (backgroundMusic.Count == 0)
            return;

        // A lone clip loops on its source, so the playlist need not restart it.
        bgmAudio = new SceneObject("Background Music").Add(new SoundSource { Loop = backgroundMusic.Count == 1, Volume = musicVolume });
        PlayMusic(bgmAudio, playMode == PlayMode.Order ? 0 : Chance.Whole(0, backgroundMusic.Count));
    }

    public void PlayDefaultSound(SoundClip? clip)
    {
        // The blend belongs to the shared source, so each kind of one-shot sets it anew before
        // playing; 0 makes the sound equally loud wherever it is heard.
        audioSource?.SpatialBlend = 0f;
        audioSource?.PlayOnce(clip);
    }

    /// <summary>Plays every sound of a name.</summary>
    public void PlaySound(string name, bool sound2D)
    {
        audioSource?.SpatialBlend = sound2D ? 0f : 1f;
        // A name without an entry plays nothing, and the comparison is case-sensitive.
        foreach (SoundClip clip in Named(name))
            audioSource?.PlayOnce(clip);
    }

    public void PlaySoundAtLocation(string name, Vector3 position)
    {
        audioSource?.SpatialBlend = 1f;
        foreach (SoundClip clip in Named(name))
            SoundSource.PlayAt(clip, position);
    }

    private IEnumerable<SoundClip> Named(string name) =>
        additionalGameSounds.Where(entry => entry.soundName == name).Select(entry => entry.sound);

    /// <summary>
    /// Steps on from the last clip by at least one and less than a full round, so the same clip
    /// never comes twice running: with four clips and 2 the last, steps of 1, 2 and 3 give 3, 0 and
    /// 1.
    /// </summary>
    private int DrawAnotherClip() => (lastIndex + Chance.Whole(1, backgroundMusic.Count)) % backgroundMusic.Count;

    private void PlayMusic(SoundSource source, int index)
    {
        lastIndex = index;
        source.Clip = backgroundMusic[index];
        source.Play();
    }

    /// <summary>A sound that is played by name.</summary>
    public sealed record AdditionalGameSounds(string soundName, SoundClip sound);

    /// <summary>The sounds that a race itself plays.</summary>
    public sealed class DefaultSounds
    {
        public SoundClip? countdownSound_3;
        public SoundClip? countdownSound_2;
        public SoundClip? countdownSound_1;

        /// <summary>For any other number.</summary>
        public SoundClip? countdownSound;

        public SoundClip? startRaceSound;
        public SoundClip? checkpointSound;
        public SoundClip? speedTrapSound;

        public SoundClip? ForCountdown(int number) => number switch
        {
            3 => countdownSound_3,
            2 => countdownSound_2,
            1 => countdownSound_1,
            _ => countdownSound,
        };
    }
}
