namespace Hairpin.Engine;

/// <summary>Overwrites a buffer with a clip's frames from the given one on: left and right, -1..1. It must be quick.</summary>
public delegate void FrameReader(int first, Span<Vector2> frames);

/// <summary>A sound of a known length, whose samples are made only once something is going to play them aloud.</summary>
public sealed class SoundClip : IShared
{
    private readonly Func<Task<FrameReader>> open;

    /// <summary>A short sound, which is made once and kept.</summary>
    /// <param name="name">For logs and tests.</param>
    /// <param name="frames">Samples per channel.</param>
    /// <param name="sampleRate">Frames a second.</param>
    /// <param name="channels">1, or 2 with the samples interleaved.</param>
    /// <param name="fill">Writes the samples, -1..1, into a silent buffer. It runs on another thread.</param>
    public SoundClip(string name, int frames, int sampleRate, int channels, Action<float[]> fill)
        : this(name, frames, sampleRate, () => Store(frames, channels, fill))
    {
        var kept = new Lazy<Task<FrameReader>>(open);
        open = () => kept.Value;
    }

    /// <summary>A sound too long to keep, which is worked out as it plays. Each playing is prepared anew, on another thread.</summary>
    public SoundClip(string name, int frames, int sampleRate, Func<FrameReader> prepare)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        (Name, Frames, SampleRate) = (name, frames, sampleRate);
        open = () => Task.Run(() => PrepareOrSilence(prepare));
    }

    public string Name { get; }
    public int Frames { get; }
    public int SampleRate { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Starts making what one playing needs.</summary>
    public Task<FrameReader> Open() => open();

    public override string ToString() => Name;

    private static FrameReader Store(int length, int channels, Action<float[]> fill)
    {
        var made = new float[length * channels];
        fill(made);
        short[] samples = Array.ConvertAll(made, sample => (short)(Maths.Clamp(sample, -1f, 1f) * short.MaxValue));
        return (first, frames) =>
        {
            for (int i = 0, left = first * channels; i < frames.Length; i++, left += channels)
                frames[i] = new Vector2(samples[left], samples[left + channels - 1]) / short.MaxValue;
        };
    }

    private FrameReader PrepareOrSilence(Func<FrameReader> prepare)
    {
        try
        {
            return prepare();
        }
        catch (Exception fault)
        {
            Log.Error($"The sound \"{Name}\" could not be made: {fault}");
            return static (_, frames) => frames.Clear();
        }
    }
}
