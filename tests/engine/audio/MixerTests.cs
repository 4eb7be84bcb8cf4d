/*
 * Checks sound by rendering it and measuring the samples. Speaker puts a source that plays Tone
 * into the scene, and Record advances the game and the mixer in turn, giving one Vector2 per
 * sample pair with left in X and right in Y. The expected figures follow from the tone's
 * frequency, length and amplitude.
 */
namespace Hairpin.Tests.Core;

public sealed class MixerTests : EngineTest
{
    /// <summary>One second of 100 Hz at half of full scale.</summary>
    private static readonly SoundClip Tone = new("tone", 8000, 8000, 1, samples =>
    {
        // One turn takes 80 samples, and 8000 / 80 = 100 Hz.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.5f * MathF.Sin(MathF.Tau * i / 80f);
    });

    [Fact]
    public void Pitch_changes_both_the_note_and_the_length()
    {
        SoundSource source = Speaker(new SoundSource { Pitch = 2f });
        float[] left = [.. Record(0.4f).Select(frame => frame.X)];
        // Counts rises through zero: 200 Hz for 0.4 s is 80 cycles, and the first starts at zero
        // with no negative sample before it. At double pitch the clip lasts 0.5 s, so it plays at
        // 0.4 s and has ended by 0.55 s.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is ( < 0f, >= 0f)), 79, 80);
        Assert.True(source.IsPlaying);
        Record(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_placed_sound_is_quieter_with_distance_and_louder_on_its_side()
    {
        new SceneObject("ears").Add<Listener>();
        Speaker(new SoundSource { SpatialBlend = 1f, MinDistance = 5f }).Owner.At(10f, 0f, 0f);
        List<Vector2> sound = Record(0.2f);
        // Gain is 5 / 10 at twice the minimum distance, and 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, sound.Max(frame => frame.Y), 0.01f);
        Assert.InRange(sound.Max(frame => frame.X), 0.01f, 0.1f);
    }

    [Fact]
    public void A_paused_listener_is_silent_while_its_sources_keep_their_place()
    {
        SoundSource source = Speaker(new SoundSource());
        Record(0.5f);
        Listener.Paused = true;
        // The first fifth of a second is left for fading out. The 2 s outlast the 1 s clip, so a
        // source that ran on would have ended.
        Assert.All(Record(2f).Skip(Mixer.SampleRate / 5), frame => Assert.Equal(Vector2.Zero, frame));
        Assert.True(source.IsPlaying);

        Listener.Paused = false;
        Assert.Equal(0.5f, RunUntil(() => !source.IsPlaying), 0.05f);
    }

    [Fact]
    public void Many_loud_loops_neither_clip_nor_click_even_when_stopped()
    {
        List<SoundSource> sources = [.. Enumerable.Range(0, 8).Select(_ => Speaker(new SoundSource { Loop = true }))];
        // Passes the loop's seam at 1 s. The 91 frames hold 151.67 cycles, so Stop comes in
        // mid-wave, where a hard cut would jump.
        List<Vector2> sound = Record(1.52f);
        sources.ForEach(source => source.Stop());
        sound.AddRange(Record(0.2f));

        // Eight tones of 0.5 could add up to 4, so the mixer has to hold them down.
        Assert.InRange(sound.Max(frame => MathF.Abs(frame.X)), 0.8f, 1f);
        Assert.InRange(sound.Zip(sound.Skip(1), (a, b) => MathF.Abs(a.X - b.X)).Max(), 0f, 0.06f);
        Assert.Equal(Vector2.Zero, sound[^1]);
    }

    private static SoundSource Speaker(SoundSource source)
    {
        (source.Clip, source.PlayOnEnable) = (Tone, true);
        // Clip and PlayOnEnable are set before Add, so they are in place when the source is
        // enabled.
        return new SceneObject("speaker").Add(source);
    }

    private List<Vector2> Record(float seconds)
    {
        List<Vector2> sound = [];
        // Holds a sixtieth of a second and is reused: AddRange copies the samples out before the
        // next Render.
        var buffer = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        for (int frame = 0; frame < MathF.Round(seconds * 60f); frame++)
        {
            RunFrames();
            Mixer.Render(buffer);
            sound.AddRange(buffer.Chunk(2).Select(pair => new Vector2(pair)));
        }
        return sound;
    }
}
