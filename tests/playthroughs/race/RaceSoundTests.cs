using Hairpin.Content;

namespace Hairpin.Tests.Playthroughs;

/// <summary>A race as a whole, recorded from the mixer as the sound device would pull it.</summary>
public sealed class RaceSoundTests : RaceTest
{
    private const int FramesPerSecond = 60;
    private const int SamplesPerFrame = Mixer.SampleRate / FramesPerSecond;

    /// <summary>A step that is heard as a tick.</summary>
    private const float ClickStep = 0.08f;

    /// <summary>How far on each side of a step the wave must be smooth for the step to be a click rather than an onset.</summary>
    private const int SmoothSamples = 16;

    [Fact]
    public void A_race_with_rain_skids_and_rivals_neither_clips_nor_clicks()
    {
        Enter(TrackCatalogue.All.First(track => track.HasWeather), game => game.totalRacers = 4);
        Drive();

        float[] left = Record(seconds: 40);

        Assert.InRange(left.Max(MathF.Abs), 0.2f, 1f);
        Assert.Empty(Clicks(left));
    }

    private float[] Record(int seconds)
    {
        var sound = new List<float>(seconds * Mixer.SampleRate);
        var buffer = new float[SamplesPerFrame * Mixer.Channels];
        for (int frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            RunFrames();
            Mixer.Render(buffer);
            for (int sample = 0; sample < buffer.Length; sample += Mixer.Channels)
                sound.Add(buffer[sample]);
        }
        return [.. sound];
    }

    /// <summary>The seconds at which the wave jumps while staying smooth on either side.</summary>
    private static List<float> Clicks(float[] wave)
    {
        float Step(int at) => MathF.Abs(wave[at + 1] - wave[at]);
        float Roughest(int from) => Enumerable.Range(from, SmoothSamples).Max(Step);

        List<float> clicks = [];
        for (int at = SmoothSamples; at < wave.Length - SmoothSamples - 2; at++)
        {
            float step = Step(at);
            if (step > ClickStep && Roughest(at - SmoothSamples) < step / 4f && Roughest(at + 1) < step / 4f)
                clicks.Add((float)at / Mixer.SampleRate);
        }
        return clicks;
    }
}
