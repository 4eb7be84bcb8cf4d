/*
 * Gathers sound clips by reflection from the static properties of Sounds and EngineNote, then
 * renders each one whole and checks its samples. A new public static clip or list of clips on
 * Sounds is therefore tested without being named here.
 */
using System.Reflection;
using Hairpin.Content;

namespace Hairpin.Tests.Sound;

public sealed class SoundTests : EngineTest
{
    private static IEnumerable<SoundClip> Engines =>
        Values<EngineNote>(typeof(EngineNote)).SelectMany(note => new[] { note, note.Idling, note.Coasting }).Select(Sounds.Engine);

    private static IEnumerable<SoundClip> Everything =>
        [.. Values<SoundClip>(typeof(Sounds)), .. Values<IEnumerable<SoundClip>>(typeof(Sounds)).SelectMany(list => list), .. Engines];

    [Fact]
    public void Every_sound_is_audible_unclipped_and_ends_where_it_begins() => Assert.All(Everything, clip =>
    {
        var frames = new Vector2[clip.Frames];
        clip.Open().Result(0, frames);
        int[] left = Array.ConvertAll(frames, frame => (int)(frame.X * short.MaxValue));
        // In 16-bit steps the left channel's peak must lie between 3276 and 29490.
        Assert.InRange(left.Max(Math.Abs), short.MaxValue / 10, short.MaxValue * 9 / 10);
        Assert.InRange(left.Average(), -400, 400);

        // A loop's seam, or a one-shot's silent ends, must be no more of a jump than the sound makes anyway.
        int[] steps = [.. left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Order()];
        // With 1000 sorted steps this picks index 995, so the seam may be as large as the
        // fifth-largest step but no larger.
        Assert.InRange(Math.Abs(left[^1] - left[0]), 0, steps[(int)(steps.Length * 0.995)]);
    });

    private static IEnumerable<T> Values<T>(Type owner) =>
        owner.GetProperties(BindingFlags.Public | BindingFlags.Static).Select(property => property.GetValue(null)).OfType<T>();
}
