/*
 * Lets copies of the real program meet on one data folder: the copy that runs keeps it, a later
 * one exits with code 2, and a killed one leaves it free. Running supplies the first copy and
 * returns only when its files exist, so that Contents has something to compare before and after.
 * Disposing a GameProcess deletes the folder it made, so the first copy has to outlive those that
 * borrow its folder.
 */
using Hairpin.Game;

namespace Hairpin.Tests.Window;

/// <summary>Copies of the real program that meet on one data folder.</summary>
public sealed class DataFolderTests
{
    /// <summary>
    /// The limit of five frames ends a copy that is wrongly let in, so the test fails on its exit
    /// code rather than by waiting.
    /// </summary>
    private static readonly string[] VisitToTheMenu = ["--headless", "--scene", "Menu", "--frames", "5"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_on_the_same_folder_refuses_in_one_line_and_the_first_runs_on(bool throughALink)
    {
        using var first = Running();
        Dictionary<string, string> stored = Contents(first.DataFolder);
        using var links = new TemporaryFolder();
        string folder = throughALink ? links["folder"] : first.DataFolder;
        if (throughALink)
            Directory.CreateSymbolicLink(folder, first.DataFolder);

        using var second = new GameProcess(null, [.. VisitToTheMenu, "--data-dir", folder]);
        (int code, string output, string errors) = second.WaitForExit();
        Assert.Equal((2, ""), (code, output));
        // The message names the folder as it was given: through a link that is the path of the
        // link, not of its target.
        Assert.Equal($"hairpin: Hairpin is already running with the data folder {folder}.", errors.TrimEnd());
        Assert.False(first.HasExited);
        // The keys are full paths, so both readings go through the first copy's own path, even
        // when the second came by the link. A file added or removed fails this as well as a
        // changed one.
        Assert.Equal(stored, Contents(first.DataFolder));
    }

    [Fact]
    public void A_copy_killed_outright_leaves_the_folder_to_the_next_start_at_once()
    {
        using var first = Running();
        // Kill returns once the process is gone and leaves the folder in place, where Dispose
        // would delete it.
        first.Kill();
        using var next = new GameProcess(null, [.. VisitToTheMenu, "--data-dir", first.DataFolder]);
        next.ExpectCleanExit();
    }

    [Fact]
    public void A_link_planted_in_place_of_the_lock_is_refused_and_nothing_is_written_through_it()
    {
        using var data = new TemporaryFolder();
        using var elsewhere = new TemporaryFolder();
        // The target does not exist, so opening the link to write would create it, and the empty
        // folder below shows that this did not happen.
        File.CreateSymbolicLink(data["hairpin.lock"], elsewhere["planted"]);

        using var game = new GameProcess(null, [.. VisitToTheMenu, "--data-dir", data.Path]);
        (int code, _, string errors) = game.WaitForExit();
        Assert.Equal(2, code);
        Assert.Contains("is a link", Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere.Path));
        // Only the link is left, so the game stopped before it wrote preferences or a saved game.
        Assert.Equal([data["hairpin.lock"]], Directory.GetFileSystemEntries(data.Path));
    }

    [WindowFact]
    public void A_second_copy_started_from_the_desktop_says_so_in_a_message_box_too()
    {
        using var display = new VirtualDisplay();
        using var first = Running();
        using var second = new GameProcess(display, ["--data-dir", first.DataFolder]);

        // With no window manager the box stands alone in the middle of a black screen, and takes the keys under the pointer.
        second.WaitToSee("the message box", picture => picture.At(640, 240).R > 0.5f);
        // WaitToSee fails if the program exits first, so the box must hold it open until this key
        // closes it.
        display.Operate("mousemove", "640", "240", "key", "Return");
        (int code, _, string errors) = second.WaitForExit();
        Assert.Equal(2, code);
        Assert.Contains(first.DataFolder, errors);
    }

    /// <summary>A copy on the menu, with no end of its own, once its files are written.</summary>
    private static GameProcess Running()
    {
        var game = new GameProcess(null, ["--headless", "--scene", "Menu"]);
        game.WaitForFiles(Preferences.FileName, Hux_SaveLoad.FileName);
        return game;
    }

    /// <summary>All but the lock, which the runtime's own reading refuses while a copy holds it.</summary>
    private static Dictionary<string, string> Contents(string folder) =>
        Directory.GetFiles(folder).Where(file => Path.GetFileName(file) != "hairpin.lock")
            .ToDictionary(file => file, File.ReadAllText);
}
