namespace Hairpin.Content;

/// <summary>
/// A stretch of mono sound being worked on. Each step changes it in place and returns it, so a recipe reads as a chain.
/// </summary>
public sealed class Waveform
{
    public const int Rate = 32000;

    private Waveform(int frames) => Samples = new float[frames];

    public float[] Samples { get; }

    /// <summary>Whether its end runs into its start, so that additions and filters wrap around.</summary>
    public bool IsLoop { get; private init; }

    public float Seconds => (float)Samples.Length / Rate;

    public static int FramesIn(float seconds) => Maths.RoundToInt(seconds * Rate);

    public static Waveform Silence(float seconds, bool isLoop = false) => new(FramesIn(seconds)) { IsLoop = isLoop };

    public static Waveform Hiss(float seconds, int seed, bool isLoop = false)
    {
        var random = new Random(seed);
        return Silence(seconds, isLoop).Shape((_, _) => random.NextSingle() * 2f - 1f);
    }

    /// <summary>An oscillator whose frequency may change with time. A loop is tuned slightly, to hold whole cycles.</summary>
    public static Waveform Tone(float seconds, Func<float, float> hertz, Func<float, float> cycle, bool isLoop = false)
    {
        Waveform steps = Silence(seconds, isLoop).Shape((time, _) => hertz(time) / Rate);
        double cycles = isLoop ? steps.Samples.Sum(step => (double)step) : 1.0;
        double tuning = Math.Round(cycles) / cycles, phase = 0.0;
        return steps.Shape((_, step) => cycle((float)((phase += step * tuning) % 1.0)));
    }

    public static Waveform Tone(float seconds, float hertz, Func<float, float> cycle) => Tone(seconds, _ => hertz, cycle);

    public static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);

    public static float Triangle(float phase) => 1f - 4f * MathF.Abs((phase + 0.25f) % 1f - 0.5f);

    /// <summary>A sawtooth with a rounded drop, which keeps high notes from aliasing harshly.</summary>
    public static float Saw(float phase) => (2f * phase - 1f) * MathF.Min(1f, 24f * MathF.Min(phase, 1f - phase));

    public static float Square(float phase) => Maths.Clamp(5f * Triangle(phase), -1f, 1f);

    /// <summary>Replaces each sample, given its time and its value.</summary>
    public Waveform Shape(Func<float, float, float> change)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = change((float)i / Rate, Samples[i]);
        return this;
    }

    public Waveform Add(Waveform other, float gain = 1f, float atSeconds = 0f)
    {
        int start = FramesIn(atSeconds);
        int count = IsLoop ? other.Samples.Length : Math.Min(other.Samples.Length, Samples.Length - start);
        for (int i = 0; i < count; i++)
            Samples[(start + i) % Samples.Length] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Rises in a straight line and then dies away, to about a third in each <paramref name="decay"/> seconds.</summary>
    public Waveform Pluck(float decay, float attack = 0.002f) =>
        Shape((time, value) => value * MathF.Exp(-time / decay)).Fade(attack, MathF.Min(0.02f, Seconds / 4f));

    public Waveform Fade(float inSeconds, float outSeconds)
    {
        float length = Seconds;
        return Shape((time, value) => value * MathF.Min(1f, time / inSeconds) * MathF.Min(1f, (length - time) / outSeconds));
    }

    /// <summary>Swells and ebbs a whole number of times, so that a loop stays seamless.</summary>
    public Waveform Waver(int times, float depth)
    {
        float length = Seconds;
        return Shape((time, value) => value * (1f + depth * Sine(time * times / length)));
    }

    public Waveform LowPass(float hertz, float resonance = 0.7f) => LowPass(_ => hertz, resonance);

    public Waveform LowPass(Func<float, float> hertz, float resonance = 0.7f) => Filter(hertz, resonance, Vector3.UnitX);

    public Waveform BandPass(float hertz, float resonance) => BandPass(_ => hertz, resonance);

    public Waveform BandPass(Func<float, float> hertz, float resonance) => Filter(hertz, resonance, Vector3.UnitY / resonance);

    public Waveform HighPass(float hertz) => Filter(_ => hertz, 0.7f, Vector3.UnitZ);

    /// <summary>Adds a ringing band, as a pipe or a panel would.</summary>
    public Waveform Ring(float hertz, float resonance, float gain) =>
        Filter(_ => hertz, resonance, new Vector3(1f, (1f + gain) / resonance, 1f));

    /// <summary>Overdrives it: 1 is gentle, 4 is rough.</summary>
    public Waveform Drive(float amount) => Peak(amount).Shape((_, value) => MathF.Tanh(value));

    /// <summary>Scales it so that its loudest sample has this level.</summary>
    public Waveform Peak(float level)
    {
        float gain = level / MathF.Max(Samples.Max(MathF.Abs), 1e-6f);
        return Shape((_, value) => value * gain);
    }

    /// <summary>A state-variable filter, whose low, band and high outputs are mixed by the three weights.</summary>
    private Waveform Filter(Func<float, float> hertz, float resonance, Vector3 weights)
    {
        const int retuneEvery = 16;
        float damping = 1f / resonance, gain = 0f, bandState = 0f, lowState = 0f;

        // A loop is filtered from some way before its start, so that the filter arrives there as it leaves the end.
        int runUp = IsLoop ? Math.Min(Samples.Length, Rate / 4) : 0;
        for (int step = -runUp; step < Samples.Length; step++)
        {
            int i = step < 0 ? step + Samples.Length : step;
            if ((step + runUp) % retuneEvery == 0)
                gain = MathF.Tan(MathF.PI * Maths.Clamp(hertz((float)i / Rate) / Rate, 1e-4f, 0.45f));

            float high = (Samples[i] - (damping + gain) * bandState - lowState) / (1f + gain * (damping + gain));
            float band = gain * high + bandState, low = gain * band + lowState;
            (bandState, lowState) = (band + gain * high, low + gain * band);
            if (step >= 0)
                Samples[i] = Vector3.Dot(weights, new Vector3(low, band, high));
        }
        return this;
    }
}
