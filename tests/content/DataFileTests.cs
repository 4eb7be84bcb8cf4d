/*
 * Checks that a slip in the track table is reported by file and JSON path: each case spoils the
 * first match of a snippet in the real data and reads the start of the message.
 */
using Hairpin.Content;

namespace Hairpin.Tests.Content;

public sealed class DataFileTests
{
    /// <summary>
    /// A missing field has no path of its own, so the title's case expects the entry, $[0].
    /// </summary>
    [Theory]
    [InlineData("\"laps\": 2,", "\"laps\": \"two\",", "$[0].laps")]
    [InlineData("\"raceType\": \"SpeedTrap\"", "\"raceType\": \"SpeedTrip\"", "$[1].raceType")]
    [InlineData("\"hasWeather\": false\n", "\"hasWeather\": false, \"weather\": \"rain\"\n", "$[0].weather")]
    [InlineData("\"title\": \"Linden Park\", ", "", "$[0]")]
    [InlineData("\"reward\": 1000,", "\"reward\": 1000.5,", "$[0].reward")]
    public void A_mistake_in_a_table_is_reported_with_its_file_and_field(string correct, string mistaken, string field)
    {
        string json = DataFiles.Text("tracks.json");
        Assert.Contains(correct, json);

        var mistake = Assert.Throws<InvalidDataException>(() =>
            DataFiles.Parse<TrackInfo[]>("tracks.json", ReplaceFirst(json, correct, mistaken)));

        Assert.StartsWith($"data/tracks.json, {field}:", mistake.Message);
    }

    private static string ReplaceFirst(string text, string old, string replacement)
    {
        // Needs old to be present, which the caller has asserted; with -1 the slice would throw.
        int at = text.IndexOf(old, StringComparison.Ordinal);
        return string.Concat(text.AsSpan(0, at), replacement, text.AsSpan(at + old.Length));
    }
}
