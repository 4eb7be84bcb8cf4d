using System.Runtime.CompilerServices;

namespace Hairpin.Content;

/// <summary>Every sound of the game. Asking for one costs nothing: it is synthesised when it is first heard.</summary>
public static partial class Sounds
{
    /// <summary>A sound that plays once. The level is that of its loudest sample.</summary>
    private static SoundClip Once(float seconds, float level, Func<Waveform, Waveform> recipe, [CallerMemberName] string name = "") =>
        Clip(name, seconds, level, () => recipe(Waveform.Silence(seconds)).Fade(0.0005f, 0.02f));

    private static SoundClip Looping(float seconds, float level, Func<Waveform, Waveform> recipe,
        [CallerMemberName] string name = "") =>
        Clip(name, seconds, level, () => recipe(Waveform.Silence(seconds, isLoop: true)));

    private static SoundClip Clip(string name, float seconds, float level, Func<Waveform> recipe) => Recipes.Cached(name, () =>
        new SoundClip(name, Waveform.FramesIn(seconds), Waveform.Rate, 1, samples => recipe().Peak(level).Samples.CopyTo(samples, 0)));

    /// <summary>Noise as long as the sound that it is for, looping if that does.</summary>
    private static Waveform Hiss(Waveform sound, int seed) => Waveform.Hiss(sound.Seconds, seed, sound.IsLoop);

    private static Waveform Tone(Waveform sound, Func<float, float> hertz, Func<float, float> cycle) =>
        Waveform.Tone(sound.Seconds, hertz, cycle, sound.IsLoop);
}
