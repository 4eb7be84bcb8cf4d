/*
 * Runs the real program with command lines that it must turn down or answer, and judges it from
 * outside by its exit code, its output, its errors and the files it leaves. Each test starts one
 * or more GameProcess objects, which add a temporary data folder unless the arguments name one,
 * and waits for them to exit. Refusals go through AssertRefused, which wants code 2, no output and
 * one line of error. Code 1 is different: there the run went ahead and met an error on the way.
 */
using Hairpin.Content;

namespace Hairpin.Tests.Window;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--turbo", "--turbo")]
    [InlineData("--scene Nowhere", "Nowhere")]
    [InlineData("--size 12", "--size")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--quality Ultra", "Medium")]
    [InlineData("--screenshot out.png", "--frames")]
    [InlineData("--frames 1 --screenshot out.png --headless", "--headless")]
    public void A_bad_option_is_refused_in_one_line(string arguments, string named)
    {
        // There is no display here, so the error has to name the option: a complaint about the
        // missing display would not pass. Arguments are split at every space, so no value in the
        // examples may hold one.
        using var game = new GameProcess(null, arguments.Split(' '));
        AssertRefused(game, named);
    }

    /// <summary>With a display at hand, so that only the refusal keeps the picture off the file.</summary>
    [WindowTheory]
    [InlineData("preferences.json", "as it is")]
    [InlineData("SavedGame.json", "relative, through a folder and back")]
    [InlineData("preferences.json.tmp", "through a link to the file")]
    [InlineData("SavedGame.json.unreadable2", "through a link to the folder")]
    [InlineData("hairpin.lock", "as it is")]
    public void A_screenshot_is_refused_over_a_file_that_the_game_keeps(string name, string spelled)
    {
        using var display = new VirtualDisplay();
        using var data = new TemporaryFolder();
        using var links = new TemporaryFolder();
        File.WriteAllText(data[name], "kept");
        Directory.CreateDirectory(data["sub"]);
        File.CreateSymbolicLink(links["shot.png"], data[name]);
        Directory.CreateSymbolicLink(links["folder"], data.Path);
        // Each spelling leads to the same file, so comparing the path as text would not be enough
        // to refuse it. A spelling has to match an arm exactly; any other text gives the plain
        // path.
        string path = spelled switch
        {
            "relative, through a folder and back" =>
                Path.Combine(Path.GetRelativePath(Environment.CurrentDirectory, data["sub"]), "..", name),
            "through a link to the file" => links["shot.png"],
            "through a link to the folder" => Path.Combine(links["folder"], name),
            _ => data[name],
        };

        using var game =
            new GameProcess(display, ["--data-dir", data.Path, "--size", "320x180", "--frames", "1", "--screenshot", path]);
        AssertRefused(game, "--screenshot");
        // The refusal alone would not show that the file was left alone; its content does.
        Assert.Equal("kept", File.ReadAllText(data[name]));
    }

    [WindowFact]
    public void Without_a_display_or_with_too_old_an_OpenGL_it_says_so_in_one_line()
    {
        using var display = new VirtualDisplay();
        using var blind = new GameProcess(null, []);
        using var outdated = new GameProcess(display, [], ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        AssertRefused(blind, "no display");
        AssertRefused(outdated, "OpenGL 3.3");
    }

    [Fact]
    public void It_lists_its_scenes_and_nothing_else()
    {
        using var game = new GameProcess(null, ["--list-scenes"]);
        // The order counts too. The last line end is trimmed first, or the split would give an
        // extra empty name.
        Assert.Equal(SceneList.All().Select(scene => scene.Name),
            game.WaitForExit().Output.ReplaceLineEndings("\n").TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_headless_run_goes_on_without_a_place_to_save_and_reports_the_error_in_its_exit_code()
    {
        string[] race = ["--headless", "--scene", TrackCatalogue.All[0].SceneName, "--frames", "30"];
        using var sound = new GameProcess(null, race);
        sound.ExpectCleanExit();

        // This file lies in the first copy's data folder, so that copy must not be disposed before
        // the second has ended.
        string notAFolder = Path.Combine(sound.DataFolder, "file");
        File.WriteAllText(notAFolder, "");
        using var unable = new GameProcess(null, ["--data-dir", notAFolder, .. race]);
        (int code, _, string errors) = unable.WaitForExit();
        // A stack trace in .NET has lines that begin with "   at ", so the next check wants a
        // message without one.
        Assert.Equal(1, code);
        Assert.DoesNotContain("   at ", errors);
    }

    private static void AssertRefused(GameProcess game, string named)
    {
        (int code, string output, string errors) = game.WaitForExit();
        Assert.Equal((2, ""), (code, output));
        // Two lines fail Single. No error text at all still splits into one empty line, which then
        // fails for want of the name.
        Assert.Contains(named, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
