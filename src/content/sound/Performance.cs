namespace Hairpin.Content;

/// <summary>Plays a song's score in stereo.</summary>
internal sealed class Performance(Song song)
{
    private const float PeakLevel = 0.85f;

    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    private readonly Waveform kick = Instruments.Kick(), snare = Instruments.Snare(), cymbal = Instruments.Cymbal();
    private readonly Waveform closedHat = Instruments.Hat(0.016f), openHat = Instruments.Hat(0.06f);

    /// <summary>A song strikes the same few notes hundreds of times.</summary>
    private readonly Dictionary<(Instrument, int Note, int Sixteenths), Waveform> notes = [];

    /// <summary>
    /// Every sound of the song, with the frame at which it begins and its level on each side. The samples are kept as 16 bits,
    /// as short clips are: the song plays for as long as its scene, and its notes as floats would weigh twice as much.
    /// </summary>
    private readonly List<(short[] Samples, int At, Vector2 Gains)> strokes = [];

    /// <summary>The stored samples of each sound, which is struck many times, and the level that their full scale stands for.</summary>
    private readonly Dictionary<float[], (short[] Samples, float Scale)> stored = new(ReferenceEqualityComparer.Instance);

    private delegate Waveform Instrument(int note, float seconds);

    private float Sixteenth => song.BarSeconds / 16f;

    /// <summary>Makes the song's notes. Mixing them is quick, and left until they are heard: the whole would weigh 15 MB.</summary>
    public static FrameReader Of(Song song)
    {
        var performance = new Performance(song);
        performance.Play();
        performance.notes.Clear();
        performance.stored.Clear();
        return performance.Mix;
    }

    private void Play()
    {
        for (int section = 0; section < song.Sections.Length; section++)
        {
            (Verse verse, Band band) = song.Sections[section];
            int firstBar = section * Verse.Bars;
            for (int bar = 0; bar < Verse.Bars; bar++)
                PlayBar(verse.Chords[bar], band, (firstBar + bar) * 16, isLast: bar == Verse.Bars - 1);
            if (band.HasFlag(Band.Drums))
                Put(cymbal, firstBar * 16, 0.1f, pan: -0.3f);
            if (band.HasFlag(Band.Lead))
                PlayTune(verse.Tune, Instruments.Lead, firstBar * 16, 0.14f);
            if (band.HasFlag(Band.Bells))
                PlayTune(verse.Tune, Instruments.Bell, firstBar * 16, 0.24f);
        }
    }

    private void PlayBar(int root, Band band, int start, bool isLast)
    {
        if (band.HasFlag(Band.Pad))
        {
            // Folded into one octave, the chords move by small steps instead of in parallel.
            for (int voice = 0; voice < 3; voice++)
                Put(Note(Instruments.Pad, (root + 2 * voice) % 7, 16), start, 0.055f, pan: 0.6f * (voice - 1));
        }

        for (int step = 0; step < 16; step++)
        {
            if (band.HasFlag(Band.Drums))
                PlayDrums(start + step, step, isLast);
            if (band.HasFlag(Band.Hats) && song.Groove.Hats[step] is var hat and not '.')
                Put(hat == 'o' ? openHat : closedHat, start + step, step % 2 == 0 ? 0.1f : 0.055f, pan: 0.3f);
            if (band.HasFlag(Band.Bass) && song.Groove.Bass[step] is var low and not '.')
                Put(Note(Instruments.Bass, root - (root > 3 ? 21 : 14) + low - '0', LengthAt(song.Groove.Bass, step)),
                    start + step, 0.2f);
            if (band.HasFlag(Band.Arpeggio) && song.Groove.Arpeggio[step] is var high and not '.')
                PutWithEcho(Note(Instruments.Spark, root - (root > 3 ? 7 : 0) + high - '0', 1), start + step, 0.075f);
        }
    }

    private void PlayDrums(int at, int step, bool isLast)
    {
        if (song.Groove.Kick[step] == 'x')
            Put(kick, at, 0.5f);
        if (step is 4 or 12)
            Put(snare, at, 0.3f);
        else if (isLast && step is 10 or > 12)
            Put(snare, at, 0.1f + 0.03f * (step - 10));
    }

    private void PlayTune(string tune, Instrument instrument, int start, float gain)
    {
        string[] eighths = tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < eighths.Length; i++)
        {
            if (!int.TryParse(eighths[i], out int step))
                continue;
            int held = eighths.Skip(i + 1).TakeWhile(entry => entry == "-").Count();
            PutWithEcho(Note(instrument, step + 7, 2 * (1 + held)), start + 2 * i, gain);
        }
    }

    private static int LengthAt(string pattern, int step) =>
        Math.Min(1 + pattern.Skip(step + 1).TakeWhile(entry => entry == '.').Count(), 4);

    private Waveform Note(Instrument instrument, int scaleStep, int sixteenths)
    {
        int octave = Maths.FloorToInt(scaleStep / 7f);
        int note = song.KeyNote + 12 * octave + MinorScale[scaleStep - 7 * octave];
        return notes.TryGetValue((instrument, note, sixteenths), out Waveform? known)
            ? known
            : notes[(instrument, note, sixteenths)] = instrument(note, sixteenths * Sixteenth);
    }

    private void PutWithEcho(Waveform sound, int sixteenth, float gain)
    {
        Put(sound, sixteenth, gain);
        Put(sound, sixteenth + 3, gain * 0.28f, pan: -0.8f);
        Put(sound, sixteenth + 6, gain * 0.14f, pan: 0.8f);
    }

    private void Put(Waveform sound, int sixteenth, float gain, float pan = 0f)
    {
        Vector2 gains = gain * new Vector2(MathF.Min(1f - pan, 1f), MathF.Min(1f + pan, 1f));
        int at = Waveform.FramesIn(sixteenth * Sixteenth) % song.Frames;
        if (!stored.TryGetValue(sound.Samples, out (short[] Samples, float Scale) kept))
            stored[sound.Samples] = kept = Store(sound.Samples);
        (short[] samples, Vector2 levels) = (kept.Samples, gains * kept.Scale);
        strokes.Add((samples, at, levels));

        // What rings on past the end is heard at the start.
        if (at + samples.Length > song.Frames)
            strokes.Add((samples, at - song.Frames, levels));
    }

    /// <summary>Scaled to the loudest sample, so that a quiet note keeps all its 16 bits and a loud one is not clipped.</summary>
    private static (short[] Samples, float Scale) Store(float[] samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        float toStored = peak > 0f ? short.MaxValue / peak : 0f;
        return (Array.ConvertAll(samples, sample => (short)MathF.Round(sample * toStored)), peak / short.MaxValue);
    }

    private void Mix(int start, Span<Vector2> frames)
    {
        frames.Clear();
        foreach ((short[] samples, int at, Vector2 gains) in strokes)
        {
            int end = Math.Min(at + samples.Length, start + frames.Length);
            for (int frame = Math.Max(at, start); frame < end; frame++)
                frames[frame - start] += gains * samples[frame - at];
        }

        // Rounding off the peaks lets the whole be louder.
        foreach (ref Vector2 frame in frames)
            frame = PeakLevel * 1.5f * frame / Vector2.SquareRoot(Vector2.One + 2.25f * frame * frame);
    }
}
