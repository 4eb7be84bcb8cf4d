namespace Hairpin.Engine;

/// <summary>How a sound in the world gets quieter between its source's two distances.</summary>
public enum Rolloff
{
    /// <summary>Half as loud at twice the distance.</summary>
    Natural,

    Linear,
}

/// <summary>Plays a clip, and any number of one-shots beside it, from the place of its object. Sound runs on real time.</summary>
public sealed class SoundSource : Component
{
    private const float HighestPitch = 10f;

    /// <summary>How far to one side a sound can be panned: never wholly out of one ear.</summary>
    private const float WidestPan = 0.7f;

    [Transient]
    private readonly List<Voice> oneShots = [];

    [Transient]
    private Voice? voice;

    [Transient]
    private bool isPaused;

    /// <summary>Changing the clip stops the source.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    /// <summary>Starts by itself whenever it is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Held to 0..1.</summary>
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
    } = 1f;

    /// <summary>Playing speed, held to 0..10.</summary>
    public float Pitch
    {
        get;
        set => field = float.IsNaN(value) ? 1f : Maths.Clamp(value, 0f, HighestPitch);
    } = 1f;

    /// <summary>0 is heard the same everywhere; 1 has a place, with distance and direction.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Metres within which the sound is at its full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Metres beyond which it is silent.</summary>
    public float MaxDistance { get; set; } = 500f;

    public Rolloff Rolloff { get; set; }

    public bool IsPlaying => !isPaused && (voice is not null || oneShots.Count > 0);

    /// <summary>Plays a clip once at a place, from an object that removes itself afterwards.</summary>
    public static void PlayAt(SoundClip clip, Vector3 position, float volume = 1f, float minDistance = 1f)
    {
        SceneObject speaker = new SceneObject("One shot audio").At(position);
        speaker.Add(new SoundSource { Clip = clip, Volume = volume, SpatialBlend = 1f, MinDistance = minDistance, PlayOnEnable = true });
        speaker.Destroy(clip.Length);
    }

    /// <summary>Goes on after a pause, and otherwise starts from the beginning. A source that is not running stays silent.</summary>
    public void Play()
    {
        bool resumes = isPaused && voice is not null;
        isPaused = false;
        if (resumes || !IsRunning)
            return;

        StopClip();
        voice = Clip is null ? null : new Voice(Clip, 1f);
    }

    public void PlayOnce(SoundClip? clip, float volume = 1f)
    {
        if (clip is null || !IsRunning)
            return;

        isPaused &= voice is not null;
        oneShots.Add(new Voice(clip, Maths.Clamp01(volume)));
    }

    public void Pause() => isPaused = IsPlaying || isPaused;

    public void Stop()
    {
        StopClip();
        oneShots.ForEach(shot => shot.Cut());
        oneShots.Clear();
        isPaused = false;
    }

    protected override void OnEnable()
    {
        Mixer.Sources.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Mixer.Sources.Remove(this);
        Stop();
    }

    /// <summary>Tells the mixer how each voice should sound now, and lets go of those whose time is up.</summary>
    internal void Update(float seconds, List<Voice> sounding)
    {
        if (voice is null && oneShots.Count == 0)
            return;

        bool held = isPaused || Listener.Paused;
        Vector2 gains = Mute ? default : Volume * Listener.Volume * EarGains();
        if (voice?.Update(seconds, gains, Pitch, Loop, held, sounding) == false)
            voice = null;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!oneShots[i].Update(seconds, gains, Pitch, loops: false, held, sounding))
                oneShots.RemoveAt(i);
        }
    }

    private void StopClip()
    {
        voice?.Cut();
        voice = null;
    }

    private Vector2 EarGains()
    {
        if (SpatialBlend <= 0f || Listener.Current?.Transform is not { } ears)
            return Vector2.One;

        Vector3 offset = Transform.Position - ears.Position;
        float distance = offset.Length();
        if (!float.IsFinite(distance))
            return default;

        // A source right beside the ears has no clear side.
        float pan = WidestPan * Vector3.Dot(offset, ears.Right) / MathF.Max(distance, 3f);
        Vector2 placed = Attenuation(distance) * new Vector2(MathF.Min(1f - pan, 1f), MathF.Min(1f + pan, 1f));
        return Vector2.One.LerpTo(placed, SpatialBlend);
    }

    private float Attenuation(float distance)
    {
        if (distance <= MinDistance)
            return 1f;

        float linear = Maths.InverseLerp(MaxDistance, MinDistance, distance);
        return Rolloff == Rolloff.Linear ? linear : linear * MinDistance / distance;
    }
}
