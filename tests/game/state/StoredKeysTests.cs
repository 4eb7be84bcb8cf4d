/*
 * Guards the names under which preferences are stored. One test compares the constants of
 * StoredKeys, read by reflection, with a table of fixed spellings. The other searches the source
 * text of the game and its content for keys written straight into a Preferences call. That search
 * needs the source tree on the machine that runs the tests, and RepositoryFolder finds it from the
 * path recorded at compile time.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Hairpin.Game;

namespace Hairpin.Tests.State;

public sealed partial class StoredKeysTests
{
    /// <summary>As they are on players' disks. A key that changes here loses what players have stored under it.</summary>
    private static readonly Dictionary<string, string> OnDisk = new()
    {
        [nameof(StoredKeys.Currency)] = "Currency",
        [nameof(StoredKeys.Music)] = "sm_mu",
        [nameof(StoredKeys.Sounds)] = "sm_sf",
        [nameof(StoredKeys.ConsentGiven)] = "IsFirsttime",
        [nameof(StoredKeys.LanguageOffered)] = "LANGUAGE_SELECTED",
        [nameof(StoredKeys.SelectedTrack)] = "SelectedTrack",
        [nameof(StoredKeys.MasterVolume)] = "MasterVolume",
        [nameof(StoredKeys.GraphicLevel)] = "GraphicLevel",
        [nameof(StoredKeys.PlayerName)] = "PlayerName",
        [nameof(StoredKeys.AutoAcceleration)] = "AutoAcceleration",
        [nameof(StoredKeys.MobileControlType)] = "MobileControlType",
        [nameof(StoredKeys.Environment)] = "ENVIRONMENT",
        [nameof(StoredKeys.LeftHanded)] = "LEFT_HANDED",
        [nameof(StoredKeys.EnvironmentsUnlocked)] = "ENVIRONMENTS_UNLOCKED",
        [nameof(StoredKeys.WelcomeReward)] = "WELCOME_REWARD",
        [nameof(StoredKeys.AskedForProfile)] = "ASKED_FOR_PROFILE_SET",
        [nameof(StoredKeys.OpenVehiclePage)] = "PLAYER_SELECTION",
        [nameof(StoredKeys.OpenTrackPage)] = "TRACK_SELECTION",
        [nameof(StoredKeys.OpenFreeTrackPanel)] = "TRACK_SELECTION_FREE_MODE",
        [nameof(StoredKeys.ShowGarage)] = "SHOW_GARAGE",
        [nameof(StoredKeys.TrackIndex)] = "TrackIndex",
        [nameof(StoredKeys.DuelRaceType)] = "RaceType",
        [nameof(StoredKeys.DuelOpponents)] = "Opponents",
        [nameof(StoredKeys.DuelLaps)] = "Laps",
        [nameof(StoredKeys.SecondDayVehicle)] = "Formala Car 2",
        [nameof(StoredKeys.SeventhDayVehicle)] = "Formula Car 5",
    };

    /// <summary>
    /// Finds a string literal as the first argument of a Preferences call, also an interpolated or
    /// verbatim one. `Preferences.GetInt("Coins")` is found, up to the closing quote;
    /// `Preferences.GetInt(StoredKeys.Music)` is not, as no quote follows the bracket.
    /// </summary>
    [GeneratedRegex("""Preferences\.\w+\(\s*\$?@?"[^"]*""")]
    private static partial Regex KeyWrittenOut { get; }

    [Fact]
    public void Every_stored_key_keeps_the_spelling_that_players_have_on_disk()
    {
        // Takes only constants. Other static fields are filtered out, and methods are not fields,
        // so the composed keys are checked separately below.
        Dictionary<string, string> declared = typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .ToDictionary(field => field.Name, field => (string)field.GetRawConstantValue()!);

        // Both sides are sorted because a dictionary promises no order. A key that is new, gone or
        // respelled fails here, so a new constant needs its line in the table too; a mere rename
        // in code passes, as `nameof` follows it.
        Assert.Equal(OnDisk.OrderBy(key => key.Key), declared.OrderBy(key => key.Key));
        // These keys are put together at run time, so samples stand for them. Track numbers are
        // written without padding, and the two best time keys must differ for the same track.
        Assert.Equal(
            ["Street Coupe", "Track #1", "Track #12", "BestTimeCarRace", "BestTimeFloatCarRace"],
            [StoredKeys.Unlocked("Street Coupe"), StoredKeys.Track(1), StoredKeys.Track(12), StoredKeys.BestTime("CarRace"),
                StoredKeys.BestSeconds("CarRace")]);
    }

    [Fact]
    public void The_game_and_its_content_name_no_stored_key_but_through_the_one_list()
    {
        string source = Path.Combine(RepositoryFolder(), "src");
        List<string> writtenOut = [];
        foreach (string folder in new[] { "game", "content" })
        {
            foreach (string file in Directory.EnumerateFiles(Path.Combine(source, folder), "*.cs", SearchOption.AllDirectories))
            {
                // Keeps the file's path with each match, so that a failure names the places to
                // change.
                writtenOut.AddRange(KeyWrittenOut.Matches(File.ReadAllText(file))
                    .Select(match => $"{Path.GetRelativePath(source, file)}: {match.Value}"));
            }
        }
        Assert.Empty(writtenOut);
    }

    /// <summary>
    /// The compiler fills in the path of this source file where the argument is left out. From
    /// there the search climbs until a folder holds the solution file.
    /// </summary>
    private static string RepositoryFolder([CallerFilePath] string here = "")
    {
        DirectoryInfo? folder = new FileInfo(here).Directory;
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Hairpin.slnx")))
            folder = folder.Parent;
        // Above the root the parent is null, so a missing solution ends in this exception rather
        // than in a search of nothing that would pass.
        return folder?.FullName ?? throw new DirectoryNotFoundException($"No solution above {here}.");
    }
}
