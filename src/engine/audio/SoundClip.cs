namespace Hairpin.Engine;

/// <summary>A sound of a known length, whose samples are made only once something is going to play them aloud.</summary>
public sealed class SoundClip : IShared
{
    private readonly Lazy<Task<short[]>> making;

    /// <param name="name">For logs and tests.</param>
    /// <param name="frames">Samples per channel.</param>
    /// <param name="sampleRate">Frames a second.</param>
    /// <param name="channels">1, or 2 with the samples interleaved.</param>
    /// <param name="fill">Writes the samples, -1..1, into a silent buffer. It runs on another thread.</param>
    public SoundClip(string name, int frames, int sampleRate, int channels, Action<float[]> fill)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        (Name, Frames, SampleRate, Channels) = (name, frames, sampleRate, channels);
        making = new Lazy<Task<short[]>>(() => Task.Run(() => Make(fill)));
    }

    public string Name { get; }
    public int Frames { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Waits until they are made.</summary>
    public ReadOnlySpan<short> Samples => making.Value.Result;

    /// <summary>Asking starts the making.</summary>
    internal bool IsReady => making.Value.IsCompleted;

    public override string ToString() => Name;

    private short[] Make(Action<float[]> fill)
    {
        var samples = new float[Frames * Channels];
        try
        {
            fill(samples);
        }
        catch (Exception fault)
        {
            Log.Error($"The sound \"{Name}\" could not be made: {fault}");
        }
        return Array.ConvertAll(samples, sample => (short)(Maths.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
