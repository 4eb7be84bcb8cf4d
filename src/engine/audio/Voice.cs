namespace Hairpin.Engine;

/// <summary>
/// One playing of a clip. The frame decides when it is over, so the game behaves the same with and without a sound device;
/// the device's thread keeps a read position of its own, and plays a voice out to its true end.
/// </summary>
internal sealed class Voice(SoundClip clip, float volume)
{
    /// <summary>Changes of gain and pitch are eased over a few milliseconds, or they would click.</summary>
    private const float GainEasing = 1f / (0.006f * Mixer.SampleRate), PitchEasing = 1f / (0.02f * Mixer.SampleRate);

    /// <summary>A clip may begin anywhere in its wave, a loop above all, so a voice rises from silence over this many samples.</summary>
    private const int RiseSamples = (int)(0.002f * Mixer.SampleRate);

    private const float Silence = 1e-4f;
    private const int WindowFrames = 128;

    // Written by the frame, under the mixer's lock.
    private float secondsPlayed;
    private Vector2 wantedGains;
    private float wantedPitch;
    private bool loops;
    private bool isHeld;
    private volatile bool isCut;

    // The device's side.
    private Task<FrameReader>? reader;
    private double position;
    private Vector2 gains;
    private float pitch;
    private bool hasBegun;
    private int samplesMixed;

    /// <summary>Whether the device has taken the voice up, now or earlier.</summary>
    public bool IsTaken { get; set; }

    public void Cut() => isCut = true;

    /// <summary>False once the voice's time is up.</summary>
    public bool Update(float seconds, Vector2 earGains, float speed, bool loops, bool held, List<Voice> sounding)
    {
        (wantedGains, wantedPitch, this.loops, isHeld) = (earGains * volume, speed, loops, held);
        sounding.Add(this);
        if (!held)
            secondsPlayed += seconds * speed;
        if (loops)
            secondsPlayed %= clip.Length;
        return secondsPlayed < clip.Length;
    }

    /// <summary>Adds the voice to a stereo buffer. False once there is nothing more to hear of it.</summary>
    public bool MixInto(Span<Vector2> buffer)
    {
        reader ??= clip.Open();
        if (!reader.IsCompleted && !Runtime.Options.Repeatable)
            return !isCut;

        Vector2 target = isCut || isHeld ? default : wantedGains;
        if (!hasBegun)
            (gains, pitch, hasBegun) = (target, wantedPitch, true);

        double framesPerSample = (double)clip.SampleRate / Mixer.SampleRate;
        if (target.X + target.Y + gains.X + gains.Y < Silence)
        {
            pitch = wantedPitch;
            return !isCut && (isHeld || Advance(buffer.Length * pitch * framesPerSample));
        }

        Span<Vector2> window = stackalloc Vector2[WindowFrames];
        int windowStart = -WindowFrames;
        foreach (ref Vector2 output in buffer)
        {
            int frame = (int)position;
            if (frame < windowStart || frame + 1 >= windowStart + WindowFrames)
                Fill(window, windowStart = frame, reader.Result);

            gains += (target - gains) * GainEasing;
            pitch += (wantedPitch - pitch) * PitchEasing;
            float rise = samplesMixed < RiseSamples ? ++samplesMixed / (float)RiseSamples : 1f;
            output += Vector2.Lerp(window[frame - windowStart], window[frame - windowStart + 1], (float)(position - frame)) * (gains * rise);
            if (!Advance(pitch * framesPerSample))
                return false;
        }
        return true;
    }

    private bool Advance(double frames)
    {
        position += frames;
        if (position < clip.Frames)
            return true;

        position %= clip.Frames;
        return loops;
    }

    /// <summary>Where the clip ends within the window, the frame after its last is there too, to blend towards.</summary>
    private void Fill(Span<Vector2> window, int first, FrameReader read)
    {
        int count = Math.Min(window.Length, clip.Frames - first);
        read(first, window[..count]);
        if (count < window.Length)
            read(loops ? 0 : clip.Frames - 1, window.Slice(count, 1));
    }
}
