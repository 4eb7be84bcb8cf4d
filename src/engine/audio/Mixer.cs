using System.Runtime.InteropServices;

namespace Hairpin.Engine;

/// <summary>Sums the scene's sounds into one stereo stream, for a sound device or a test to pull.</summary>
public static class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private const float Ceiling = 0.95f;
    private const float LimiterRelease = 1f / (0.25f * SampleRate);

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Sounding = [];
    private static readonly List<Voice> Taken = [];
    private static float limiterGain = 1f;

    internal static Roster<SoundSource> Sources { get; } = new();

    /// <summary>Overwrites a buffer with the next stretch of sound, left and right interleaved. Any thread may call.</summary>
    public static void Render(Span<float> interleaved)
    {
        interleaved.Clear();
        Span<Vector2> buffer = MemoryMarshal.Cast<float, Vector2>(interleaved);
        lock (Gate)
        {
            TakeUpNewVoices();
            for (int i = Taken.Count - 1; i >= 0; i--)
            {
                if (!Taken[i].MixInto(buffer))
                    Taken.RemoveAt(i);
            }
            Limit(buffer);
        }
    }

    internal static void Update()
    {
        lock (Gate)
        {
            Sounding.Clear();
            foreach (SoundSource source in Sources)
                source.Update(Clock.RealDeltaTime, Sounding);
        }
    }

    internal static void Reset()
    {
        Listener.Reset();
        lock (Gate)
        {
            Sounding.Clear();
            Taken.Clear();
            limiterGain = 1f;
        }
    }

    private static void TakeUpNewVoices()
    {
        foreach (Voice voice in Sounding)
        {
            if (!voice.IsTaken)
                Taken.Add(voice);
            voice.IsTaken = true;
        }
    }

    /// <summary>Ducks at once for a peak that would clip, and comes back up slowly.</summary>
    private static void Limit(Span<Vector2> buffer)
    {
        foreach (ref Vector2 frame in buffer)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain += (1f - limiterGain) * LimiterRelease;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            frame *= limiterGain;
        }
    }
}
