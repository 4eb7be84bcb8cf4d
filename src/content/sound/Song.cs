namespace Hairpin.Content;

/// <summary>Eight bars in a minor key. Chords and notes are steps of the scale: 0 is the key note and 7 its octave.</summary>
/// <param name="Chords">The root of each bar's chord.</param>
/// <param name="Tune">Eight entries a bar: a step, "-" to hold the note before, or "." for a rest. Bar lines are ignored.</param>
internal sealed record Verse(int[] Chords, string Tune)
{
    public const int Bars = 8;
}

/// <summary>Who plays in a section of a song.</summary>
[Flags]
internal enum Band
{
    Pad = 1,
    Bass = 2,
    Hats = 4,
    Drums = 8,
    Arpeggio = 16,
    Lead = 32,
    Bells = 64,
    Rhythm = Bass | Hats | Drums,
    All = Pad | Rhythm | Arpeggio,
}

/// <summary>One bar of the rhythm section in sixteenths, where "." is a rest.</summary>
/// <param name="Kick">"x" is a beat.</param>
/// <param name="Hats">"x" is closed and "o" open.</param>
/// <param name="Bass">A digit is that many steps above the chord's root.</param>
/// <param name="Arpeggio">As the bass.</param>
internal sealed record Groove(string Kick, string Hats, string Bass, string Arpeggio);

/// <summary>A piece of music as a score. Its end runs into its start, so it can loop.</summary>
internal sealed record Song(string Title, float BeatsPerMinute, int KeyNote, Groove Groove, (Verse Verse, Band Band)[] Sections)
{
    public float BarSeconds => 240f / BeatsPerMinute;
    public float Seconds => Sections.Length * Verse.Bars * BarSeconds;
    public int Frames => Waveform.FramesIn(Seconds);

    public SoundClip ToClip() => new(Title, Frames, Waveform.Rate, () => Performance.Of(this));
}
