/*
 * Writes out the menu's song and the four race songs as scores and hands them over as clips. A
 * song pairs two eight-bar verses with a one-bar groove, then lists sections that say which verse
 * is played and by whom. Race songs share one running order through RaceSong. Only the score is
 * built here; Performance makes the notes when the clip's reader is asked for.
 */
namespace Hairpin.Content;

public static partial class Sounds
{
    public static SoundClip MenuMusic => field ??= Paddock().ToClip();

    /// <summary>
    /// The list is kept after the first call, so later callers get the same four clips.
    /// </summary>
    public static IReadOnlyList<SoundClip> RaceMusic => field ??=
        [Apex().ToClip(), Slipstream().ToClip(), LateBraking().ToClip(), Chequered().ToClip()];

    private static Song Paddock()
    {
        // A tune needs 64 entries, as Performance places entry i at sixteenth 2 * i: one left out
        // would pull every later note forward. The opening "4 - - -" lasts 2 * (1 + 3) = 8
        // sixteenths, half a bar.
        Verse calm = new([0, 0, 5, 5, 2, 2, 6, 6],
            "4 - - - . 2 4 7 | 6 - 4 - - - . . | 2 - - - . 0 2 5 | 4 - 2 - - - . . | "
            + "4 - - - . 2 4 6 | 9 - 8 - 6 - 4 - | 3 - - - 1 - 3 - | 1 - - - - - . .");
        Verse lift = new([3, 3, 0, 0, 5, 6, 0, 4],
            "7 - - 5 - - 3 - | 5 - 7 - 8 - . . | 9 - - 7 - - 4 - | 7 - - - - - . . | "
            + "9 - - 7 - - 5 - | 8 - - 6 - - 3 - | 4 - - 2 - - 0 - | 1 - - - - - . .");
        // Groove strings are read by step, 0 to 15, so each needs 16 characters. A bass note lasts
        // until the next digit but at most 4 sixteenths: here the notes at steps 0, 7, 10 and 14
        // last 4, 3, 4 and 2. Band.All has no Lead or Bells, so the fourth section plays the
        // chords of its verse without the tune.
        return new Song("Paddock", 98f, 55, new Groove("x......x..x.....", "x.x.x.x.x.x.x.o.", "0......0..0...4.", "0.4.7.4.9.7.4.2."),
        [
            (calm, Band.Pad | Band.Arpeggio | Band.Bass | Band.Hats), (calm, Band.All | Band.Bells),
            (lift, Band.Pad | Band.Rhythm | Band.Bells), (lift, Band.All),
            (calm, Band.Pad | Band.Bells), (lift, Band.All | Band.Lead),
        ]);
    }

    private static Song Apex()
    {
        Verse verse = new([0, 5, 2, 6, 0, 5, 2, 6],
            "4 - - 2 - 4 7 - | 7 - 5 - 4 - 2 - | 4 - - 2 - 4 6 - | 8 - 6 - 3 - - . | "
            + "4 - - 2 - 4 7 - | 9 - 7 - 5 - 7 - | 6 - - 4 - 2 4 - | 3 - 1 - - - . .");
        // Tunes are split at spaces, so a step such as 10 may have two digits; a groove has one
        // character per step and stops at 9.
        Verse chorus = new([3, 5, 0, 6, 3, 5, 6, 6],
            "7 - - - 5 - 7 - | 9 - - 8 7 - 5 - | 7 - - - 4 - 7 8 | 8 - - - 6 - . . | "
            + "10 - - 9 7 - 5 - | 9 - - 8 7 - 9 - | 8 - - - 6 - 8 - | 10 - - - 8 - - .");
        return RaceSong("Apex", 132f, 57,
            new Groove("x...x...x...x...", "xxo.xxo.xxo.xxo.", "0.0.7.0.0.0.7.0.", "0247024702470249"), verse, chorus);
    }

    private static Song Slipstream()
    {
        Verse verse = new([0, 0, 6, 6, 5, 5, 6, 4],
            "7 . 7 6 7 - 4 - | . 4 6 7 9 - 7 - | 8 . 8 7 8 - 6 - | . 3 6 7 8 - 6 - | "
            + "7 . 7 6 7 - 5 - | . 2 5 7 9 - 7 - | 8 - - 6 - - 3 - | 4 - - - - - . .");
        // Tunes sound an octave above the written step: 12 becomes 19, two octaves and six
        // semitone-table places up, which is note 52 + 24 + 8 = 84.
        Verse chorus = new([5, 6, 0, 2, 5, 6, 0, 0],
            "9 - - - 7 - 9 - | 10 - 9 - 8 - 6 - | 7 - - - 4 - 7 - | 9 - - - 11 - 9 - | "
            + "12 - - 11 - - 9 - | 10 - - 9 - - 8 - | 7 - - - - - 4 6 | 7 - - - - - . .");
        return RaceSong("Slipstream", 140f, 52,
            new Groove("x...x...x...x..x", "..o...o...o...ox", ".000.000.000.007", "7.47.47.7.47.49."), verse, chorus);
    }

    private static Song LateBraking()
    {
        Verse verse = new([0, 0, 3, 3, 0, 0, 4, 6],
            "0 - 2 3 4 - . 4 | 6 4 . 3 4 - . . | 3 - 5 6 7 - . 7 | 9 7 . 5 3 - . . | "
            + "0 - 2 3 4 - . 4 | 6 7 . 9 7 - . . | 8 - - 6 - - 4 - | 6 - - 3 - - 1 -");
        Verse chorus = new([5, 2, 6, 0, 5, 2, 6, 6],
            "5 - 7 - 9 - - 7 | 9 - - - 6 - 4 - | 6 - 8 - 10 - - 8 | 9 - 7 - - - . . | "
            + "5 - 7 - 9 - - 11 | 11 - - - 9 - 6 - | 8 - - 9 - - 10 - | 8 - - - - - . .");
        // The kick leaves steps 4 and 12 to the snare, which PlayDrums adds by itself whenever the
        // drums play.
        return RaceSong("Late Braking", 126f, 54,
            new Groove("x.....x.x.x.....", "x.xxx.x.x.xxx.o.", "0..0..7.0.0..4.6", "0.7.4.7.2.7.4.79"), verse, chorus);
    }

    private static Song Chequered()
    {
        Verse verse = new([0, 2, 6, 3, 0, 2, 6, 3],
            "7 - 4 - 7 - 9 - | 9 - - 6 - - 4 - | 6 - 3 - 6 - 8 - | 7 - - 5 - - . . | "
            + "7 - 4 - 7 - 9 - | 11 - - 9 - - 6 - | 8 - 10 - 8 - 6 - | 7 - - - - - . .");
        Verse chorus = new([5, 5, 6, 6, 0, 4, 5, 6],
            "2 - 5 - 7 - - - | 9 - 8 - 7 - 5 - | 3 - 6 - 8 - - - | 10 - 9 - 8 - 6 - | "
            + "11 - - 9 - - 7 - | 8 - - 6 - - 4 - | 5 - 7 - 9 - 7 - | 8 - - - 6 - - .");
        return RaceSong("Chequered", 146f, 50,
            new Groove("x...x...x...x...", "x.o.x.o.x.o.x.ox", "0.00.0.70.00.0.4", "0479740247974024"), verse, chorus);
    }

    /// <summary>
    /// Eight sections of eight bars make 64 bars, about 116 s at 132 beats a minute. The last
    /// section has no drums, and what rings past its end is mixed into the first, so the loop has
    /// no gap.
    /// </summary>
    private static Song RaceSong(string title, float tempo, int keyNote, Groove groove, Verse verse, Verse chorus) =>
        new(title, tempo, keyNote, groove,
        [
            (verse, Band.Rhythm | Band.Arpeggio), (verse, Band.Rhythm | Band.Pad | Band.Lead),
            (chorus, Band.All | Band.Lead), (verse, Band.All),
            (chorus, Band.Pad | Band.Hats | Band.Bells), (verse, Band.All | Band.Bells),
            (chorus, Band.All | Band.Lead), (verse, Band.Pad | Band.Bass | Band.Arpeggio),
        ]);
}
