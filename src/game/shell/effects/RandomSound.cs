namespace Hairpin.Game;

/// <summary>Gives its object a sound source, and plays one of several clips on it as it is created.</summary>
public sealed class RandomSound : Component
{
    public SoundClip[] soundClips = [];
    public bool playOnAwake = true;
    public float volume = 15f;
    public float minDistance = 5f;
    public float maxDistance = 25f;

    public SoundSource? soundSource { get; private set; }

    protected override void OnCreate()
    {
        soundSource = Owner.Add(new SoundSource
        {
            Clip = soundClips.FirstOrDefault(),
            Volume = volume,
            SpatialBlend = 1f,
            Rolloff = Rolloff.Linear,
            MinDistance = minDistance,
            MaxDistance = maxDistance,
        });
        if (!playOnAwake || soundClips.Length == 0)
            return;

        soundSource.Clip = Chance.Pick(soundClips);
        SoundsManager.Instance?.PlaySource(soundSource, bForced: false);
    }
}
