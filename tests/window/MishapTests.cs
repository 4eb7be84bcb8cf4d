/*
 * Puts the real program in bad surroundings, such as a write cut short, a full or read-only disk,
 * odd entries among its files or no sound device, and checks what survives. Tests about stored
 * files let a first visit to the menu write them, then start the program again on the same folder.
 * The first GameProcess stays undisposed until the end, because disposing it deletes that folder.
 * Tests that plant entries beforehand take a folder from InAFreshFolder instead.
 */
using System.Diagnostics;
using Hairpin.Content;
using static Hairpin.Tests.PlantedEntries;

namespace Hairpin.Tests.Window;

/// <summary>The real program on a machine that lets it down.</summary>
public sealed class MishapTests
{
    /// <summary>
    /// Short as it is, this visit writes both preferences.json and SavedGame.json, and the tests
    /// below rely on that.
    /// </summary>
    private static readonly string[] VisitToTheMenu = ["--headless", "--scene", "Menu", "--frames", "5"];

    [WindowFact]
    public void Being_killed_in_the_middle_of_a_save_costs_nothing_that_was_stored_before()
    {
        // This must be less than the length of a file being saved, or the limit would never strike
        // and the run would end normally.
        const int bytesWritten = 40;
        using var first = new GameProcess(display: null, VisitToTheMenu);
        first.ExpectCleanExit();
        string[] again = [.. VisitToTheMenu, "--data-dir", first.DataFolder];
        Dictionary<string, string> stored = Directory.GetFiles(first.DataFolder).ToDictionary(file => file, File.ReadAllText);

        using var killed = GameProcess.KilledAfterWriting(bytesWritten, again);
        Assert.NotEqual(0, killed.WaitForExit().Code);
        // A file of exactly 40 bytes shows that the kill fell within a write, not before or after
        // it.
        Assert.Contains(new DirectoryInfo(first.DataFolder).GetFiles(), torn => torn.Length == bytesWritten);
        // Only the files of the snapshot are compared, so the torn one may lie beside them.
        Assert.All(stored, file => Assert.Equal(file.Value, File.ReadAllText(file.Key)));

        using var next = new GameProcess(display: null, again);
        (int code, _, string complaints) = next.WaitForExit();
        // The torn file is still in the folder, and the next start has to get past it without a
        // word.
        Assert.Equal((0, ""), (code, complaints));
    }

    [WindowFact]
    public void A_disk_that_fills_up_keeps_what_was_stored_and_the_menu_goes_on()
    {
        using var first = new GameProcess(display: null, VisitToTheMenu);
        first.ExpectCleanExit();
        string[] again = [.. VisitToTheMenu, "--data-dir", first.DataFolder];
        Dictionary<string, string> stored = Directory.GetFiles(first.DataFolder).ToDictionary(file => file, File.ReadAllText);

        // The limit is the same as for the kill, but the signal is ignored here, so the write
        // fails with an error and the game lives to report it.
        using var filled = GameProcess.FilledAfterWriting(40, again);
        (int code, _, string errors) = filled.WaitForExit();
        Assert.Equal(1, code);
        Assert.Single(errors.TrimEnd().Split('\n'), line => line.Contains("Could not write"));
        Assert.DoesNotContain("   at ", errors);
        Assert.All(stored, file => Assert.Equal(file.Value, File.ReadAllText(file.Key)));
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drafts_planted_as_links_leave_what_they_point_at_untouched_and_the_files_plain(bool pointAtFiles) => InAFreshFolder(
        folder =>
        {
            string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            string elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
            string[] names = ["preferences.json", "SavedGame.json"];
            foreach (string name in names)
            {
                // With files to point at, writing through a link would replace "theirs"; without
                // them, it would create a file in the other folder. The check on that folder below
                // catches both.
                if (pointAtFiles)
                    File.WriteAllText(Path.Combine(elsewhere, name), "theirs");
                File.CreateSymbolicLink(Path.Combine(data, name + ".tmp"), Path.Combine(elsewhere, name));
            }

            using (var game = new GameProcess(display: null, [.. VisitToTheMenu, "--data-dir", data]))
                game.ExpectCleanExit();

            Assert.Equal(pointAtFiles ? ["theirs", "theirs"] : [], Directory.GetFiles(elsewhere).Select(File.ReadAllText));
            // A draft that was still a link when renamed into place would leave a link under the
            // real name, hence the check on LinkTarget.
            Assert.All(names, name => Assert.True(new FileInfo(Path.Combine(data, name)) is { LinkTarget: null, Length: > 0 }));
        });

    [WindowTheory]
    [InlineData("preferences.json", "a pipe")]
    [InlineData("preferences.json", "a link to /dev/zero")]
    [InlineData("preferences.json", "a 1.2 GB file")]
    [InlineData("SavedGame.json", "a pipe")]
    [InlineData("SavedGame.json", "a link to /dev/zero")]
    [InlineData("SavedGame.json", "a 3 GB file")]
    public void An_odd_entry_in_place_of_a_file_is_set_aside_unopened_and_the_game_plays_on(string name, string entry) =>
        InAFreshFolder(data =>
        {
            string path = Path.Combine(data, name);
            // Opening a pipe to read waits for a writer, and none comes, so a game that opened it
            // would hang. The large files are 3L << 30 = 3,221,225,472 bytes, more than an int can
            // count, and 1200L << 20 = 1,258,291,200 bytes, which an int can. Both exceed the heap
            // limit below, 0x20000000 or 536,870,912 bytes.
            if (entry == "a pipe")
                Process.Start("mkfifo", [path]).WaitForExit();
            else if (entry == "a link to /dev/zero")
                File.CreateSymbolicLink(path, "/dev/zero");
            else
                MakeSparseFile(path, entry == "a 3 GB file" ? 3L << 30 : 1200L << 20);
            // Taken before the game starts, to show afterwards that the entry itself was moved: a
            // link must still have its target, and a file its length.
            string planted = Describe(path);

            // A game that read the entry whole would fail soon, rather than take the memory of the machine first.
            using var game = new GameProcess(display: null, ["--headless", "--scene", "Menu", "--frames", "60", "--data-dir", data],
                ("DOTNET_GCHeapHardLimit", "0x20000000"));
            (int code, _, string complaints) = game.WaitForExit();

            // Setting the entry aside may be logged, but not as an error.
            Assert.True(code == 0 && !complaints.Contains("error: "), complaints);
            Assert.Single(complaints.Split('\n'), line => line.Contains($"kept as {name}.unreadable"));
            Assert.Equal(planted, Describe(path + ".unreadable"));
            Assert.True(new FileInfo(path) is { LinkTarget: null, Length: > 0 });
        });

    [WindowFact(NeedsDisk = true)]
    public void On_a_read_only_folder_the_menu_says_that_progress_cannot_be_saved()
    {
        using var first = new GameProcess(display: null, VisitToTheMenu);
        first.ExpectCleanExit();
        using var display = new VirtualDisplay();
        (int fine, Texture usual) = ShowMenu(display, first.DataFolder);

        // The disk takes over the files of the first visit, so both menus start from the same
        // data. Disposal runs in reverse order, which unmounts the disk before the first copy
        // deletes the folder beneath it.
        using var disk = SmallDisk.Over(first.DataFolder);
        disk.MakeReadOnly();
        (int refused, Texture told) = ShowMenu(display, first.DataFolder);

        // Two places on the tab along the top edge, beside its text.
        (int X, int Y)[] tab = [(400, 13), (880, 13)];
        Assert.Equal((0, 1), (fine, refused));
        // The usual picture must lack gold at both places, or gold in the other would prove
        // nothing about the tab.
        Assert.All(tab, place => Assert.False(usual.At(place.X, place.Y).IsNear(Theme.Gold)));
        Assert.All(tab, place => Assert.True(told.At(place.X, place.Y).IsNear(Theme.Gold)));
    }

    private static (int Code, Texture Picture) ShowMenu(VirtualDisplay display, string dataFolder)
    {
        // Here "{data}" is the temporary folder that this process makes for itself, not the
        // dataFolder given, so the picture can be written even when that one is read-only.
        using var game = new GameProcess(display,
            ["--data-dir", dataFolder, "--scene", "Menu", "--seed", "1", "--frames", "60", "--screenshot", "{data}/last.png"]);
        int code = game.WaitForExit().Code;
        // Decoded before the method returns, because disposing the game deletes the picture. The
        // code is handed back unchecked, as one caller expects 1.
        return (code, Assert.IsType<Texture>(Pictures.Decode(File.ReadAllBytes(Path.Combine(game.DataFolder, "last.png")))));
    }

    [WindowFact]
    public void A_race_runs_without_a_sound_device()
    {
        using var display = new VirtualDisplay();
        // The variable replaces the "dummy" sound driver that GameProcess sets by default.
        using var game =
            new GameProcess(display, ["--scene", "CarRace", "--size", "320x180", "--frames", "30"], ("SDL_AUDIO_DRIVER", "none"));
        game.ExpectCleanExit();
    }

    /// <summary>
    /// The folder is disposed of even when an assertion in the test throws.
    /// </summary>
    private static void InAFreshFolder(Action<string> test)
    {
        using var folder = new TemporaryFolder();
        test(folder.Path);
    }
}
