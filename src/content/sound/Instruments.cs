/*
 * Builds the drum, bass, chord and melody voices from Waveform's oscillators and noise, giving a
 * new waveform at each call. Pitched voices turn their note number into a frequency with Hertz,
 * and Pad and Lead share the detuned saws of Chorus. Performance plays these voices for the songs,
 * and the jingles in Sounds use Bell and Lead.
 */
using static Hairpin.Content.Waveform;

namespace Hairpin.Content;

/// <summary>The voices of the music and the jingles. Notes are numbered in semitones, with 69 the A at 440 Hz.</summary>
internal static class Instruments
{
    /// <summary>
    /// Twelve semitones double the frequency: 81 gives 880 Hz and 57 gives 220 Hz.
    /// </summary>
    public static float Hertz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static Waveform Kick() => Tone(0.3f, time => 46f + 130f * MathF.Exp(-time * 38f), Sine).Pluck(0.11f, 0.001f).Drive(1.4f);

    public static Waveform Snare() =>
        Hiss(0.3f, 1).BandPass(2400f, 0.6f).Pluck(0.07f).Peak(0.8f)
            .Add(Tone(0.2f, time => 175f + 80f * MathF.Exp(-time * 60f), Sine).Pluck(0.04f), 0.6f);

    /// <summary>
    /// Six decays leave about 0.25% of the level, so the end of the noise is not heard as a cut.
    /// </summary>
    public static Waveform Hat(float decay) => Hiss(decay * 6f, 2).HighPass(7000f).Pluck(decay, 0.001f);

    public static Waveform Cymbal() => Hiss(2f, 3).HighPass(4500f).Ring(6200f, 5f, 1f).Pluck(0.5f);

    /// <summary>
    /// Saw dips at the start of its cycle where Sine rises, so the negative gain makes the sine
    /// strengthen the saw's fundamental instead of cancelling it.
    /// </summary>
    public static Waveform Bass(int note, float seconds) =>
        Tone(seconds, Hertz(note), Saw).LowPass(time => 220f + 1100f * MathF.Exp(-time * 16f), 1.3f)
            .Add(Tone(seconds, Hertz(note), Sine), -0.5f).Fade(0.004f, 0.02f);

    /// <summary>
    /// The fall of 0.4 s starts 0.1 s before the written end, so a chord melts into the rise of the
    /// next.
    /// </summary>
    public static Waveform Pad(int note, float seconds) => Chorus(note, seconds + 0.3f, 0.005f).LowPass(1300f).Fade(0.2f, 0.4f);

    public static Waveform Spark(int note, float seconds) =>
        Tone(seconds * 2f, Hertz(note), Square).LowPass(time => 600f + 3200f * MathF.Exp(-time * 26f), 1.5f).Pluck(0.09f);

    public static Waveform Lead(int note, float seconds) =>
        Chorus(note, seconds + 0.05f, 0.003f).LowPass(time => 1900f + 1800f * MathF.Exp(-time * 7f), 1.1f).Fade(0.012f, 0.08f);

    /// <summary>A soft struck tone with a glint at its start.</summary>
    public static Waveform Bell(int note, float seconds) =>
        Tone(seconds + 0.5f, Hertz(note), Sine)
            .Add(Tone(0.5f, Hertz(note) * 2f, Sine).Pluck(0.16f), 0.35f)
            .Add(Tone(0.2f, Hertz(note) * 4.02f, Sine).Pluck(0.04f), 0.2f)
            .Pluck(0.12f + seconds * 0.6f);

    /// <summary>
    /// One saw is flat and one sharp by the spread, so they beat: at 440 Hz and 0.003, about 2.6
    /// times a second. The vibrato grows over the first 0.7 s, so short notes stay nearly steady.
    /// </summary>
    private static Waveform Chorus(int note, float seconds, float spread) =>
        Tone(seconds, time => Hertz(note) * (1f - spread + 0.003f * MathF.Min(time, 0.7f) * Sine(time * 5.5f)), Saw)
            .Add(Tone(seconds, Hertz(note) * (1f + spread), Saw), 0.8f);
}
