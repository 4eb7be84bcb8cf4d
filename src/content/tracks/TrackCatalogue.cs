/*
 * Reads the career's tracks from a data table and has Check hold each entry to the rules on names,
 * scenes and race numbers.
 */
using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>The tracks in career order.</summary>
public static class TrackCatalogue
{
    public const int MostOpponents = 5;

    public static IReadOnlyList<TrackInfo> All => DataFiles.Table<TrackInfo[]>("tracks.json", Check);

    private static void Check(TrackInfo[] tracks, DataCheck check)
    {
        for (int i = 0; i < tracks.Length; i++)
        {
            TrackInfo track = tracks[i];
            // The position in the file decides the name: the entry at index 0 must have the key
            // for track 1, so moving an entry means renaming it too.
            check.That(track.Name == StoredKeys.Track(i + 1), $"[{i}].name", "a win unlocks the next track by the name \"Track #n\".");
            // The count includes the track itself, so 1 means that no other shares its scene.
            check.That(tracks.Count(other => other.SceneName == track.SceneName) == 1, $"[{i}].sceneName", "must be unique.");
            check.That(track.Laps >= 1, $"[{i}].laps", "must be at least 1.");
            check.That(track.Opponents is >= 0 and <= MostOpponents, $"[{i}].opponents", $"must be 0 to {MostOpponents}.");
            check.That(track.Reward >= 0, $"[{i}].reward", "must not be negative.");
            check.That(track.Price >= 0, $"[{i}].price", "must not be negative.");
        }
    }
}
