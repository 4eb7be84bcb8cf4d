/*
 * Makes the sounds of tyres, engines, collisions, water and weather by layering filtered noise and
 * tones. One-shots come from Once and may change freely over time. Loops come from Looping, whose
 * waveform wraps additions and filters around the seam; any modulation written into a loop must
 * itself complete whole cycles in the loop's length, or the seam is heard. Noise seeds are fixed,
 * so a clip is the same each time it is made, and layers of one sound use different seeds to stay
 * independent.
 */
using static Hairpin.Content.Waveform;

namespace Hairpin.Content;

public static partial class Sounds
{
    /// <summary>
    /// Over 2 s the wobbles at 6.5, 17, 4.5 and 23 Hz complete 13, 34, 9 and 46 cycles. Tone rounds
    /// only the total number of cycles, so a rate such as 6.3 would still jump in pitch at the
    /// seam.
    /// </summary>
    public static SoundClip Skid => Looping(2f, 0.3f, sound => sound
        .Add(Tone(sound, time => 960f + 34f * Sine(time * 6.5f) + 22f * Sine(time * 17f), Triangle), 0.22f)
        .Add(Tone(sound, time => 1330f + 50f * Sine(time * 4.5f) + 30f * Sine(time * 23f), Sine), 0.12f)
        .Add(Hiss(sound, 11).BandPass(1050f, 7f), 3f)
        .Add(Hiss(sound, 12).BandPass(500f, 0.8f), 0.5f));

    /// <summary>The chirp and rush of a quick change of lane.</summary>
    public static SoundClip Swerve => Once(0.35f, 0.3f, sound => sound
        .Add(Tone(sound, time => 1150f - 600f * time, Triangle).Pluck(0.07f, 0.02f), 0.25f)
        .Add(Hiss(sound, 10).BandPass(time => 1500f - 2600f * time, 1.5f).Pluck(0.1f, 0.04f), 2f));

    /// <summary>Tyres on grass, sand or snow.</summary>
    public static SoundClip OffRoad => Looping(2f, 0.4f, sound => sound
        .Add(Hiss(sound, 13).LowPass(170f, 1.2f).Waver(23, 0.5f), 4f)
        .Add(Crackle(sound, 14, share: 0.012f).BandPass(1700f, 0.7f), 1.6f));

    /// <summary>Tyres on asphalt and air going by.</summary>
    public static SoundClip RoadRoar => Looping(2f, 0.3f, sound => Hiss(sound, 15).BandPass(420f, 0.6f));

    /// <summary>
    /// Two clicks of a shift: the thump and bright tick at once, then a duller one 0.05 s later,
    /// which ends at 0.23 s, just inside the clip.
    /// </summary>
    public static SoundClip GearChange => Once(0.25f, 0.35f, sound => sound
        .Add(Thump(110f, 0.03f))
        .Add(Waveform.Hiss(0.05f, 16).BandPass(2600f, 4f).Pluck(0.008f), 1.5f)
        .Add(Waveform.Hiss(0.18f, 17).BandPass(900f, 1f).Pluck(0.04f), 0.9f, 0.05f));

    /// <summary>
    /// Waver counts swells per loop, not per second: 46 in 2 s is a flutter of 23 Hz.
    /// </summary>
    public static SoundClip NitroLoop => Looping(2f, 0.4f, sound => sound
        .Add(Hiss(sound, 18).BandPass(1500f, 1.1f))
        .Add(Hiss(sound, 19).LowPass(220f, 1.5f).Waver(46, 0.35f), 2.4f)
        .Add(Tone(sound, _ => 2100f, Sine), 0.02f));

    /// <summary>
    /// The band sweeps up from 400 Hz to about 3300 Hz while the noise dies away, so the rush
    /// starts low and thins out as it rises.
    /// </summary>
    public static SoundClip NitroStart => Once(0.9f, 0.5f, sound => sound
        .Add(Hiss(sound, 20).BandPass(time => 400f + 3200f * time, 1.6f).Pluck(0.3f, 0.04f), 2f)
        .Add(Thump(60f, 0.12f), 0.7f));

    /// <summary>From a light knock to a heavy smash.</summary>
    public static IReadOnlyList<SoundClip> Crashes => [Crash(1), Crash(2), Crash(3)];

    /// <summary>Bodywork glancing off a barrier.</summary>
    public static SoundClip Scrape =>
        Once(0.6f, 0.4f, sound => Hiss(sound, 21).BandPass(time => 3000f - 2200f * time, 3f).Ring(1240f, 25f, 6f).Pluck(0.2f));

    /// <summary>Bodywork that stays on a barrier.</summary>
    public static SoundClip Grinding => Looping(2f, 0.45f, sound => sound
        .Add(Hiss(sound, 50).BandPass(2100f, 2f).Ring(1240f, 25f, 5f).Waver(31, 0.6f))
        .Add(Hiss(sound, 51).LowPass(320f).Waver(17, 0.6f), 1.5f));

    /// <summary>
    /// The pitch swings between 620 and 1240 Hz once in 2 s, so the loop holds two whole swings.
    /// Changing the length to 3 s would break the seam.
    /// </summary>
    public static SoundClip Siren => Looping(4f, 0.22f, sound =>
        Tone(sound, time => 930f + 310f * Sine(time / 2f), Square).BandPass(1200f, 0.9f));

    /// <summary>A wheel gun in the pits.</summary>
    public static SoundClip WheelGun => Once(0.5f, 0.35f, sound =>
        Tone(sound, time => 900f + 1500f * MathF.Min(time * 5f, 1f), Saw).Add(Hiss(sound, 22).HighPass(2500f))
            .Waver(19, 0.9f).Fade(0.01f, 0.12f));

    /// <summary>Water along a hull.</summary>
    public static SoundClip Wash => Looping(4f, 0.3f, sound => sound
        .Add(Hiss(sound, 23).BandPass(700f, 0.7f).Waver(3, 0.5f))
        .Add(Hiss(sound, 24).BandPass(2600f, 0.8f).Waver(5, 0.6f), 0.35f));

    /// <summary>
    /// Drops come from the crackle: a share of 0.003 keeps about 96 of the 32000 samples in a
    /// second, and its high gain makes up for the little that the filter leaves of them.
    /// </summary>
    public static SoundClip Rain => Looping(4f, 0.4f, sound => sound
        .Add(Hiss(sound, 25).BandPass(3800f, 0.5f), 0.5f)
        .Add(Hiss(sound, 26).LowPass(500f), 0.5f)
        .Add(Crackle(sound, 27, share: 0.003f).BandPass(2400f, 2f), 4f));

    /// <summary>
    /// The centre of the band drifts between 210 and 650 Hz. Its two sweeps complete 2 and 5 cycles
    /// in 8 s, so the filter ends where it began.
    /// </summary>
    public static SoundClip Wind => Looping(8f, 0.35f, sound => sound
        .Add(Hiss(sound, 28).BandPass(time => 430f + 150f * Sine(time / 4f) + 70f * Sine(time * 5f / 8f), 4f).Waver(3, 0.4f))
        .Add(Hiss(sound, 29).LowPass(180f).Waver(2, 0.4f), 0.8f));

    /// <summary>An engine's loop, as it sounds at pitch 1. A bike also takes the note's idling and coasting forms.</summary>
    public static SoundClip Engine(EngineNote note) =>
        Clip($"Engine {note.FiringHertz} Hz, {note.BrightnessHertz} Hz", EngineNote.LoopSeconds, 0.36f, note.Render);

    /// <summary>
    /// Weight makes a crash longer, louder and deeper: 1 gives 0.7 s at level 0.57 with a 73 Hz
    /// thump, 3 gives 1.3 s at 0.81 with 49 Hz. The level would pass 1 at a weight of 5. The name
    /// is given explicitly because the caller's name would be "Crash" for each weight, and they
    /// would share one cache key. Seeds are offset by weight, so the noise differs too.
    /// </summary>
    private static SoundClip Crash(int weight) => Once(0.4f + 0.3f * weight, 0.45f + 0.12f * weight, sound => sound
        .Add(Thump(85f - 12f * weight, 0.04f * (1 + weight)))
        .Add(Hiss(sound, 30 + weight).LowPass(3000f).Ring(310f + 47f * weight, 18f, 9f).Ring(1130f - 90f * weight, 24f, 7f)
            .Pluck(0.05f * weight), 0.8f)
        .Add(Crackle(sound, 40 + weight, share: 0.002f * weight).BandPass(4600f, 9f).Pluck(0.12f * weight), 4f * weight)
        .Drive(2f), $"Crash {weight}");

    /// <summary>
    /// The pitch starts at twice the given frequency and drops to it within about 0.1 s, which
    /// gives the blow its punch. The length follows from the decay, not from the sound it is added
    /// to: Thump(60, 0.12) lasts 0.72 s.
    /// </summary>
    private static Waveform Thump(float hertz, float decay) =>
        Waveform.Tone(decay * 6f, time => hertz * (1f + MathF.Exp(-time * 45f)), Sine).Pluck(decay, 0.001f);

    /// <summary>Scattered ticks: noise with all but a share of its samples taken out.</summary>
    private static Waveform Crackle(Waveform sound, int seed, float share) =>
        Hiss(sound, seed).Shape((_, value) => MathF.Abs(value) < share ? value / share : 0f);
}
