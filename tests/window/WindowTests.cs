/*
 * Checks on a virtual display what a player sees and hears: scenes that draw, clicks and keys that
 * act, shadows that come with quality, and sound in a race. xUnit creates the class anew for each
 * case, so each has a display of its own, closed after the game on it has ended. Pictures come
 * from finished runs or from watching the display, and are judged by their pixels.
 */
using System.Runtime.InteropServices;
using Hairpin.Content;

namespace Hairpin.Tests.Window;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    /// <summary>
    /// Taken from the scene list, so a new scene becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Scenes => [.. SceneList.All().Select(scene => scene.Name)];

    public void Dispose() => display.Dispose();

    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_shows_a_picture_and_logs_no_error(string scene) =>
        Assert.False(GameProcess.Screenshot(display, scene, frames: 100, "--size", "640x360").IsBlank());

    [WindowFact]
    public void A_click_opens_a_dialog_Escape_closes_it_and_the_quit_button_ends_the_program()
    {
        // The button's colour tells whether the page is uncovered: it goes when the dialog opens
        // and returns when it closes.
        static bool ShowsRaceButton(Texture picture) => picture.At(845, 630).IsNear(Theme.Accent);

        using var game = new GameProcess(display, ["--scene", "Widgets"]);
        game.WaitToSee("the page", picture => ShowsRaceButton(picture) && picture.At(320, 180).IsNear(Theme.Accent, 0.25f));
        display.Click(200, 190);
        game.WaitToSee("the gallery", picture => !ShowsRaceButton(picture));
        display.Press("Escape");
        game.WaitToSee("the page again", ShowsRaceButton);
        display.Click(1210, 54);
        // No number of frames was given, so only the click on the quit button can end the run in
        // time.
        game.ExpectCleanExit();
    }

    [WindowTheory]
    [InlineData("Medium")]
    [InlineData("High")]
    public void Better_quality_adds_shadows_to_the_same_picture(string quality)
    {
        Texture plain = GameProcess.Screenshot(display, "Widgets", frames: 60, "--quality", "Low");
        Texture shadowed = GameProcess.Screenshot(display, "Widgets", frames: 60, "--quality", quality);

        // Scene, seed and frame are the same in both, so the quality makes the difference. Under
        // 0.3 per cent darker means no shadows, and over 15 per cent means that more than shadows
        // changed.
        Assert.InRange(shadowed.ShareDarkerThan(plain), 0.003, 0.15);
        Assert.True(plain.At(640, 10) is var sky && sky.B > sky.R + 0.1f, "The top of the picture is sky.");
    }

    [WindowFact]
    public void A_race_is_heard_on_the_sound_device()
    {
        using var game = new GameProcess(display, ["--scene", TrackCatalogue.All[0].SceneName, "--size", "320x180", "--frames", "300"],
            ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", "{data}/sound.raw"));
        game.ExpectCleanExit();

        // The "disk" driver writes the samples to this file instead of playing them. Every four
        // bytes are read as one float, so 4,000 bytes give 1,000 samples.
        float[] samples = [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(game.DataFolder, "sound.raw")))];
        // Silence has a maximum of 0 and fails.
        Assert.InRange(samples.Max(), 0.02f, 1f);
    }
}
