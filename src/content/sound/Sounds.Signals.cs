/*
 * Makes the short signals of menus, pickups and race events, along with the magnet's hum. Each
 * recipe gets a silent waveform of the clip's length and returns the finished sound, which Clip
 * then scales to the stated level, so gains inside a recipe only set the balance between its
 * parts. Hiss and Tone without a qualifier are this class's own versions, which take their length
 * from that waveform; shorter parts call Waveform directly.
 */
using static Hairpin.Content.Waveform;

namespace Hairpin.Content;

public static partial class Sounds
{
    /// <summary>
    /// The property's name reaches Once as the caller's name and becomes the cache key, so a recipe
    /// needs a name no other clip uses.
    /// </summary>
    public static SoundClip Button => Once(0.1f, 0.3f, sound => Tone(sound, time => 620f + 5200f * time, Triangle).Pluck(0.02f));

    public static SoundClip Countdown => Once(0.35f, 0.22f, sound => Beep(sound, 440f));

    public static SoundClip Go => Once(0.9f, 0.22f, sound => Beep(sound, 880f));

    public static SoundClip Checkpoint => Once(0.9f, 0.45f, sound => Chime(sound, 0.07f, 76, 81, 88));

    /// <summary>A camera's shutter, and a ping.</summary>
    public static SoundClip SpeedTrap => Once(0.8f, 0.45f, sound => Chime(sound, 0f, 91)
        .Add(Waveform.Hiss(0.04f, 50).BandPass(3200f, 2f).Pluck(0.008f), 4f)
        .Add(Waveform.Hiss(0.06f, 51).BandPass(1900f, 2f).Pluck(0.012f), 4f, 0.07f));

    /// <summary>
    /// The second bell starts at 0.05 s and lasts 0.58 s, longer than the clip; Add drops the
    /// excess and the closing fade in Once hides the cut.
    /// </summary>
    public static SoundClip Coin => Once(0.5f, 0.26f, sound => Chime(sound, 0.05f, 86, 93));

    /// <summary>A purchase or a reward.</summary>
    public static SoundClip Reward => Once(1.1f, 0.45f, sound => Chime(sound, 0.06f, 79, 83, 86, 91, 95));

    public static SoundClip Health => Once(1f, 0.4f, sound => Chime(sound, 0.1f, 72, 76, 79));

    public static SoundClip Magnet =>
        Once(0.7f, 0.35f, sound => Tone(sound, time => 260f + 700f * time + 60f * Sine(time * 22f), Triangle).Fade(0.02f, 0.3f));

    /// <summary>Heard for as long as the magnet pulls.</summary>
    public static SoundClip MagnetHum =>
        Looping(2f, 0.1f, sound => Tone(sound, time => 330f + 14f * Sine(time * 5f), Triangle).Waver(10, 0.6f));

    /// <summary>
    /// The pitch climbs four octaves a second, from 140 Hz to about 1290 Hz at 0.8 s. The noise
    /// joins before the low-pass, so both brighten together.
    /// </summary>
    public static SoundClip Booster => Once(0.8f, 0.45f, sound =>
        Tone(sound, time => 140f * MathF.Pow(2f, 4f * time), Saw).Add(Hiss(sound, 52), 0.6f)
            .LowPass(time => 500f + 5000f * time, 2f).Fade(0.02f, 0.35f));

    /// <summary>
    /// Peak comes before the thump is added, so their balance does not depend on how much noise the
    /// filter let through.
    /// </summary>
    public static SoundClip Explosion => Once(1.4f, 0.7f, sound =>
        Hiss(sound, 53).LowPass(time => 120f + 2600f * MathF.Exp(-time * 6f)).Pluck(0.3f).Peak(1f)
            .Add(Thump(45f, 0.2f), 0.8f).Drive(2f));

    public static SoundClip Win => Once(3f, 0.55f, sound => Fanfare(sound, 0.14f, [67, 72, 76, 79, 76, 79], [60, 72, 76, 79, 84]));

    public static SoundClip Lose => Once(2.6f, 0.42f, sound => Fanfare(sound, 0.3f, [67, 65, 63], [48, 55, 60, 63]));

    /// <summary>Party poppers over a clapping crowd.</summary>
    public static SoundClip Celebration => Once(4f, 0.45f, sound => sound
        .Add(Crackle(sound, 54, share: 0.012f).BandPass(1500f, 1.2f), 2.5f)
        .Add(Hiss(sound, 55).BandPass(time => 800f + 120f * Sine(time * 0.6f), 2.5f), 0.5f)
        .Fade(0.3f, 2.2f)
        .Add(Pop(56)).Add(Pop(57), 0.8f, 0.22f).Add(Pop(58), 0.9f, 0.55f));

    /// <summary>
    /// Only the length and looping of the given sound are used: the result is a new waveform, and
    /// anything already mixed into the sound is lost.
    /// </summary>
    private static Waveform Beep(Waveform sound, float hertz) =>
        Tone(sound, _ => hertz, Square).LowPass(hertz * 3f).Fade(0.005f, sound.Seconds / 2f);

    private static Waveform Pop(int seed) =>
        Waveform.Hiss(0.25f, seed).BandPass(1100f, 1f).Pluck(0.025f).Peak(0.7f).Add(Thump(160f, 0.02f), 0.6f);

    /// <summary>
    /// Mixes into the given sound, starting a bell every gap seconds; a gap of 0 strikes them
    /// together. The last bell dies away more slowly than the others.
    /// </summary>
    private static Waveform Chime(Waveform sound, float gap, params int[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
            sound.Add(Instruments.Bell(notes[i], i == notes.Length - 1 ? 0.08f : 0f), 1f, i * gap);
        return sound;
    }

    /// <summary>
    /// Plays the run note by note and then the chord at once, mixing both into the given sound.
    /// </summary>
    private static Waveform Fanfare(Waveform sound, float gap, int[] run, int[] chord)
    {
        for (int i = 0; i < run.Length; i++)
            sound.Add(Instruments.Lead(run[i], gap), 1f, i * gap);

        // The run must end before the sound does, or no time is left for the chord. Win has 3 - 6
        // * 0.14 = 2.16 s.
        float held = sound.Seconds - run.Length * gap;
        // A decay of a third of the time leaves the chord at about 5% when the sound ends.
        foreach (int note in chord)
            sound.Add(Instruments.Lead(note, held).Pluck(held / 3f), 0.55f, run.Length * gap);
        return sound;
    }
}
