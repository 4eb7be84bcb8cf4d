/*
 * Runs the save file through creation, restart, tampering, failed reads and writes, and links, on
 * a real disk. SaveSomeProgress writes a known record and Restart brings up a new engine and loads
 * from disk, so what a test sees after Restart has been through the file. Failures are staged with
 * real obstacles, such as a locked file or a directory that bears the file's name. The log is
 * checked as well, because it must not report a success that did not happen.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Tests.State;

public sealed class SaveFileTests : EngineTest
{
    private const string ResetWarning = "Save file modification detected, Resetting your progress !";

    /// <summary>
    /// Hides System.IO.Path inside this class, where `Path` means the save file.
    /// </summary>
    private static string Path => Hux_SaveLoad.GetSavePath();

    [Fact]
    public void A_new_game_writes_the_fixed_form_and_its_digest()
    {
        const string blank = """
            {
              "RemoveAds": false,
              "Level": 1,
              "Coins": 0,
              "ProfileName": "Player123",
              "SelectedAvatar": 0,
              "language": 10,
              "dailyRewardsData": {
                "rewards": [],
                "lastRewardClaimTime": "01/01/0001 00:00:00"
              },
              "customizationsProps": [],
              "hashOfSaveData": ""
            }
            """;
        // The digest is taken over the text while its own field is still empty, and written in
        // lower case hex.
        string digest =
            Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(blank)));

        GameManager.LoadSaveOnce();

        // Compares byte for byte, so a byte order mark or other spacing would fail. The pair of
        // quotes occurs only once in the text, in the digest field.
        Assert.Equal(blank.Replace("\"\"", $"\"{digest}\"").Select(letter => (byte)letter), File.ReadAllBytes(Path));
        Assert.Equal([$"New Game Creation Successful --> {Path}"], LogLines);
    }

    [Fact]
    public void Progress_survives_a_restart_and_is_read_only_once()
    {
        SaveSomeProgress();
        Restart();

        SaveData data = SaveData.Instance;
        // Quotes, an accent, an Arabic letter and `<` check that the name comes back whole from
        // the escaping in the file.
        Assert.Equal((7, "Zoë \"ز\" <3", Language.Unknown), (data.Coins, data.ProfileName, Localisation.Current));
        Assert.True(data.dailyRewardsData.rewards is [{ name: "Day 1", isClaimed: true }]);
        // The index of -1 was never set by SaveSomeProgress; it is the starting value and has to
        // survive the file too.
        Assert.True(data.customizationsProps is [{ wheelIndex: -1, wheelLocked: [false, true] }]);
        Assert.DoesNotContain(ResetWarning, LogLines);

        data.Coins = 8;
        // A second read would bring back the 7 from the file.
        GameManager.LoadSaveOnce();
        Assert.Equal(8, data.Coins);
    }

    /// <summary>
    /// The first two edits leave a readable record whose digest no longer fits: progress is reset
    /// and no copy is kept. The others break the form, by a wrong type, a doubled key, a null, half
    /// a surrogate pair or missing braces, and the file is kept beside the new one.
    /// </summary>
    [Theory]
    [InlineData("\"Coins\": 7", "\"Coins\": 9000", false)]
    [InlineData("hashOfSaveData", "somethingElse", false)]
    [InlineData("\"Coins\": 7", "\"Coins\": \"many\"", true)]
    [InlineData("\"Coins\": 7", "\"Coins\": 7, \"Coins\": 7", true)]
    [InlineData("\"customizationsProps\": [", "\"customizationsProps\": [null,", true)]
    [InlineData("\"Day 1\"", "null", true)]
    [InlineData("\"Day 1\"", "\"\\uD800\"", true)]
    [InlineData("{", "", true)]
    public void An_edited_file_resets_the_progress_and_a_broken_one_is_kept_aside(string part, string edit, bool keptAside)
    {
        SaveSomeProgress();
        string edited = File.ReadAllText(Path).Replace(part, edit);
        File.WriteAllText(Path, edited);

        // In the same process, where the digest in memory still fits the record.
        Hux_SaveLoad.LoadProgress();

        Assert.Equal((0, "Player123"), (SaveData.Instance.Coins, SaveData.Instance.ProfileName));
        Assert.Equal(keptAside, File.Exists(Path + ".unreadable") && File.ReadAllText(Path + ".unreadable") == edited);
        // The reset has to leave a valid file behind, or this start would log the warning a second
        // time.
        Restart();
        Assert.Single(LogLines, ResetWarning);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_neither_reported_as_loaded_nor_overwritten()
    {
        SaveSomeProgress();
        // The lock lasts only for the restart, so the save further down could write if it tried.
        using (File.Open(Path, FileMode.Open, FileAccess.Read, FileShare.None))
            Restart();
        ExpectError("Could not read");
        Assert.DoesNotContain(LogLines, line => line.StartsWith("Game Load Successful"));

        // Memory now holds no loaded progress, so this save must leave the file alone; the next
        // start then finds the 7 coins again.
        Hux_SaveLoad.SaveProgress();
        Restart();

        Assert.Equal(7, SaveData.Instance.Coins);
    }

    [Fact]
    public void A_new_game_that_cannot_be_written_is_not_reported_as_created()
    {
        // A directory with the name of the temporary file makes the write fail before the real
        // file comes into being.
        Directory.CreateDirectory(Path + ".tmp");

        GameManager.LoadSaveOnce();

        ExpectError("Could not write");
        Assert.DoesNotContain(LogLines, line => line.StartsWith("New Game Creation Successful"));
        Assert.False(File.Exists(Path));
    }

    [Fact]
    public void A_save_never_writes_into_the_old_file_so_a_crash_cannot_tear_it()
    {
        SaveSomeProgress();
        string before = File.ReadAllText(Path);
        // A leftover twice as long as the record: any of it that survived the next save would
        // spoil the new file.
        File.WriteAllText(Path + ".tmp", new string('x', 2 * before.Length));
        // Sharing for deletion lets the save replace the file while this reader holds it. The
        // reader must still get the old text at the end, which shows that the new record went into
        // another file.
        using var oldFile = new StreamReader(File.Open(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

        SaveData.Instance.Coins = 8;
        Hux_SaveLoad.SaveProgress();
        Restart();

        Assert.Equal((before, 8), (oldFile.ReadToEnd(), SaveData.Instance.Coins));
    }

    [Fact]
    public void A_save_file_in_the_form_of_a_link_is_kept_aside_unread_and_the_progress_starts_anew()
    {
        SaveSomeProgress();
        string theirs = Path + " of someone else";
        File.Move(Path, theirs);
        File.CreateSymbolicLink(Path, theirs);

        Restart();

        Assert.Equal((0, "Player123"), (SaveData.Instance.Coins, SaveData.Instance.ProfileName));
        // The link itself was moved aside, still pointing at the other file, and the new save is
        // an ordinary file.
        Assert.Equal((theirs, null), (new FileInfo(Path + ".unreadable").LinkTarget, new FileInfo(Path).LinkTarget));
        Assert.Single(LogLines, ResetWarning);
    }

    [Theory]
    [InlineData("the next save")]
    [InlineData("the next scene")]
    [InlineData("the exit")]
    [InlineData("a few seconds later")]
    public void A_save_that_the_disk_refused_is_written_again_at(string moment)
    {
        SaveSomeProgress();
        string kept = Path + ".kept";
        File.Move(Path, kept);
        // A directory in the place of the file makes the save fail, while the good file waits
        // under another name.
        Directory.CreateDirectory(Path);
        SaveData.Instance.ProfileName = "Refused";
        Assert.False(Hux_SaveLoad.SaveProgress());
        ExpectError("Could not write");

        Stage.Register(new Scene("Next", () => { }));
        Directory.Delete(Path);
        File.Move(kept, Path);
        // The obstacle is gone, but a few frames are not enough for a new attempt; that comes at
        // one of the moments below.
        RunFrames(3);
        Assert.DoesNotContain("Refused", File.ReadAllText(Path));

        // Changed only in memory after the refused save. Finding 2 at the end shows that the retry
        // writes the present state, not the one that was refused.
        SaveData.Instance.Level = 2;
        if (moment == "the next save")
            Hux_SaveLoad.SaveProgress();
        else if (moment == "the next scene")
            Stage.LoadNow("Next");
        else if (moment == "a few seconds later")
            RunSeconds(Preferences.RetrySeconds + 1f);
        else
            Runtime.Stop();
        Restart();

        Assert.Equal(("Refused", 2), (SaveData.Instance.ProfileName, SaveData.Instance.Level));
        Assert.DoesNotContain(ResetWarning, LogLines);
    }

    private static void SaveSomeProgress()
    {
        SaveData data = SaveData.Instance;
        (data.Coins, data.ProfileName, data.language) = (7, "Zoë \"ز\" <3", Language.Unknown);
        data.dailyRewardsData.rewards = [new() { name = "Day 1", isClaimed = true }];
        // Leaves the other fields at their starting values, which the restart test relies on.
        data.customizationsProps.Add(new CustomizationsProps { wheelLocked = [false, true] });
        Hux_SaveLoad.SaveProgress();
    }

    private void Restart()
    {
        // Drops what the old engine held in memory, so the load that follows has to go to the
        // disk.
        StartEngine();
        GameManager.LoadSaveOnce();
    }
}
