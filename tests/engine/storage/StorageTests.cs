/*
 * Puts preferences through restarts, damaged files, links and failing writes, and checks that
 * values survive and that a file which cannot be understood is kept for its owner. Tests set
 * values, call Save or StartEngine, and then look both at Preferences and at the files on disk.
 * Three names matter: the preference file, its ".tmp" draft, which is written first and then takes
 * the file's place, and the ".unreadable" copy of a file set aside. Many tests plant something
 * under one of these names to force a certain path. The last test is separate and covers which
 * addresses App opens.
 */
using static Hairpin.Tests.PlantedEntries;

namespace Hairpin.Tests.Core;

public sealed class StorageTests : EngineTest
{
    private static string PreferencePath => Files.PathOf(Preferences.FileName);

    [Fact]
    public void Preferences_keep_their_values_and_types_over_a_restart()
    {
        Preferences.SetInt("coins", -5);
        Preferences.SetFloat("best", 2f);
        Preferences.SetFloat("worst", float.PositiveInfinity);
        Preferences.SetText("name", "زيد \"Z\"");
        StartEngine();

        Assert.Equal(-5, Preferences.GetInt("coins"));
        Assert.Equal(2f, Preferences.GetFloat("best"));
        Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("worst"));
        Assert.Equal("زيد \"Z\"", Preferences.GetText("name"));
        // "best" was stored as a float, so asking for an int finds nothing of that type and gives
        // the fallback.
        Assert.Equal(9, Preferences.GetInt("best", fallback: 9));
    }

    [Fact]
    public void A_change_reaches_the_disk_without_being_saved()
    {
        Preferences.SetInt("coins", 7);
        RunFrames();
        // The write may finish after the frame has ended, hence the wait. The file takes its name
        // only once the draft is complete, so it can be read as soon as it exists.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(PreferencePath), TimeSpan.FromSeconds(30)));
        Assert.Contains("\"coins\": 7", File.ReadAllText(PreferencePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"integers\": {\"coins\": 1.5}}")]
    [InlineData("{\"texts\": {\"name\": null}}")]
    public void An_unreadable_preference_file_is_set_aside(string text)
    {
        File.WriteAllText(PreferencePath, text);
        StartEngine();
        Preferences.SetInt("coins", 1);
        Preferences.Save();
        Assert.Equal(text, File.ReadAllText(PreferencePath + ".unreadable"));
    }

    [Fact]
    public void A_preference_file_that_cannot_be_read_is_left_as_it_is()
    {
        Preferences.SetInt("coins", 70);
        Preferences.Save();
        // Holding the file open without sharing makes the read fail although the contents are
        // sound. The engine must then neither overwrite the file nor set it aside, so the 1 set in
        // that session is not kept and 70 comes back.
        using (File.Open(PreferencePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            StartEngine();
            Preferences.SetInt("coins", 1);
            Preferences.Save();
        }
        ExpectError("Could not read");

        StartEngine();
        Assert.Equal(70, Preferences.GetInt("coins"));
        Assert.False(File.Exists(PreferencePath + ".unreadable"));
    }

    /// <summary>
    /// The cases are a fraction where a whole number belongs, stray zero characters, a section
    /// heading cut short, a surplus comma and a missing end. The entry "bad" may be lost, so it is
    /// not checked.
    /// </summary>
    [Theory]
    [InlineData("\"bad\": 1", "\"bad\": 1e-3")]
    [InlineData("\"bad\": 1,", "\"bad\": 1 \0\0")]
    [InlineData("\"integers\": {", "\"int")]
    [InlineData("\"Ada\"", "\"Ada\",")]
    [InlineData("  }\n}", "")]
    public void A_damaged_preference_file_loses_only_its_damaged_lines(string part, string edit)
    {
        Preferences.SetInt("bad", 1);
        Preferences.SetInt("coins", 70);
        Preferences.SetFloat("best", 2f);
        Preferences.SetText("name", "Ada");
        Preferences.Save();
        string damaged = File.ReadAllText(PreferencePath).Replace(part, edit);
        File.WriteAllText(PreferencePath, damaged);

        StartEngine();
        // The second start reads what the first one salvaged and wrote. It must find the values
        // there and must not replace the set-aside copy with a newer file.
        StartEngine();

        Assert.Equal((70, 2f, "Ada"), (Preferences.GetInt("coins"), Preferences.GetFloat("best"), Preferences.GetText("name")));
        Assert.Equal(damaged, File.ReadAllText(PreferencePath + ".unreadable"));
    }

    /// <summary>
    /// Notation does not matter as long as the value is whole: 9.87654e5 is 987654. Values beyond
    /// the range go to its nearest end, even -1e400, which is too large for a double.
    /// </summary>
    [Theory]
    [InlineData("987654.0", 987654)]
    [InlineData("9.87654e5", 987654)]
    [InlineData("-2E+3", -2000)]
    [InlineData("99999999999", int.MaxValue)]
    [InlineData("-1e400", int.MinValue)]
    public void Whole_numbers_are_read_in_any_notation_and_clamped_to_the_range_of_an_int(string written, int read)
    {
        File.WriteAllText(PreferencePath, $$"""{ "integers": { "coins": {{written}} } }""");
        StartEngine();
        Assert.Equal(read, Preferences.GetInt("coins"));
        Assert.False(Files.Exists(Preferences.FileName + ".unreadable"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_draft_planted_as_a_link_is_replaced_and_what_it_points_at_stays_untouched(bool pointsAtAFile)
    {
        string elsewhere = Directory.CreateDirectory(Path.Combine(DataFolder, "elsewhere")).FullName;
        string theirs = Path.Combine(elsewhere, "theirs");
        if (pointsAtAFile)
            File.WriteAllText(theirs, "theirs");
        // Writing through the link would overwrite the file it points at, or create one where the
        // link points at nothing. Both cases are tried.
        File.CreateSymbolicLink(PreferencePath + ".tmp", theirs);

        Preferences.SetInt("coins", 1);
        Preferences.Save();

        Assert.Equal(pointsAtAFile ? ["theirs"] : [], Directory.GetFiles(elsewhere).Select(File.ReadAllText));
        // A null LinkTarget shows that a real file, not the link itself, was moved into place.
        Assert.Equal((null, true), (new FileInfo(PreferencePath).LinkTarget, File.ReadAllText(PreferencePath).Contains("\"coins\": 1")));
        Assert.False(Files.Exists(Preferences.FileName + ".tmp"));
    }

    [Theory]
    [InlineData("a huge file")]
    [InlineData("a link to a huge file")]
    [InlineData("a link to sound preferences")]
    [InlineData("a link to nothing")]
    public void An_entry_that_is_no_plain_file_of_ours_is_moved_aside_unread_and_the_preferences_start_anew(string entry)
    {
        const long huge = 64 << 20;
        string theirs = Path.Combine(Directory.CreateDirectory(Path.Combine(DataFolder, "elsewhere")).FullName, "theirs");
        Preferences.SetInt("coins", 5);
        Preferences.Save();
        // The sound preferences move to the other folder, so the link to them leads to a file with
        // coins at 5. The expected 0 shows that the link was not followed.
        File.Move(PreferencePath, theirs);
        if (entry.Contains("huge"))
            MakeSparseFile(entry == "a huge file" ? PreferencePath : theirs, huge);
        if (entry.StartsWith("a link"))
            File.CreateSymbolicLink(PreferencePath, entry == "a link to nothing" ? theirs + " gone" : theirs);
        string planted = Describe(PreferencePath);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        StartEngine();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // The counter adds up all allocations of this thread, collected or not. Staying below 64
        // MiB / 8 = 8 MiB means that the huge file was not loaded here.
        Assert.InRange(allocated, 0, huge / 8);
        Assert.Equal(planted, Describe(PreferencePath + ".unreadable"));
        Assert.Single(LogLines, line => line.Contains("kept as preferences.json.unreadable"));
        Assert.Equal(0, Preferences.GetInt("coins"));
        Assert.True(new FileInfo(PreferencePath) is { LinkTarget: null, Length: > 0 });
    }

    [Fact]
    public void A_damaged_preference_file_is_kept_until_what_was_salvaged_from_it_is_on_the_disk()
    {
        Preferences.SetInt("coins", 70);
        Preferences.Save();
        File.AppendAllText(PreferencePath, ",");
        // A directory under the draft's name makes each write fail. The damaged file is then the
        // sole copy of the 70, and the second start has to salvage it once more.
        Directory.CreateDirectory(PreferencePath + ".tmp");

        // As a full disk would, the obstacle fails every write of both runs.
        StartEngine();
        StartEngine();

        ExpectError("Could not write");
        Assert.Equal(70, Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_disk_that_refuses_is_reported_once_keeps_the_old_file_and_is_tried_again()
    {
        Preferences.SetInt("coins", 1);
        Preferences.Save();
        DirectoryInfo obstacle = Directory.CreateDirectory(PreferencePath + ".tmp");
        foreach (int coins in new[] { 2, 3 })
        {
            Preferences.SetInt("coins", coins);
            Preferences.Save();
        }
        ExpectError("Could not write");
        Assert.Contains("\"coins\": 1", File.ReadAllText(PreferencePath));

        // Delete without recursion throws if the directory has contents, so this also shows that
        // nothing was put into it. The restart then writes the pending 3 before it reads the file
        // again.
        obstacle.Delete();
        StartEngine();
        Assert.Equal(3, Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_write_that_failed_is_tried_again_within_seconds_though_nothing_changes()
    {
        DirectoryInfo obstacle = Directory.CreateDirectory(PreferencePath + ".tmp");
        Preferences.SetInt("coins", 5);
        Preferences.Save();
        ExpectError("Could not write");
        obstacle.Delete();

        // No value changes and Save is not called again, so the retry has to come from the running
        // frames once RetrySeconds have passed.
        RunSeconds(Preferences.RetrySeconds + 1f);

        Assert.True(SpinWait.SpinUntil(() => File.Exists(PreferencePath), millisecondsTimeout: 5000));
        Assert.Contains("\"coins\": 5", File.ReadAllText(PreferencePath));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_draft_to_fill_the_disk()
    {
        // The obstacle is at the final name this time and is not empty. The draft can be written
        // but cannot take its place, and has to be removed again.
        Directory.CreateDirectory(Path.Combine(PreferencePath, "in the way"));
        Preferences.SetInt("coins", 1);
        Preferences.Save();
        ExpectError("Could not write");
        Assert.False(File.Exists(PreferencePath + ".tmp"));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    public void Only_web_addresses_are_opened(string address, bool opens)
    {
        bool opened = false;
        App.AddressOpened += _ => opened = true;
        App.OpenAddress(address);
        Assert.Equal(opens, opened);
    }
}
