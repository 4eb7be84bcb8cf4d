/*
 * Checks the order and timing of fades, with every action noted in a shared list of calls. The
 * constructor makes the cover in a loaded scene and adds the fader to it, and the same fader must
 * still be the instance after another scene replaces that one.
 */
using Hairpin.Game;

namespace Hairpin.Tests.Effects;

public sealed class ScreenFaderTests : EngineTest
{
    private readonly List<string> calls = [];
    private readonly ScreenFader fader;
    private readonly Image cover;

    public ScreenFaderTests()
    {
        cover = LoadScene(() => new SceneObject("Fader", new SceneObject("Canvas")).Add<Image>());
        fader = cover.Owner.Add<ScreenFader>();
    }

    [Fact]
    public void The_middle_action_runs_behind_the_cover_and_waits_for_game_time()
    {
        // With game time stopped the cover still closes, but the middle action waits; it comes 1.5
        // s, half the fade, after time resumes.
        Clock.TimeScale = 0f;
        FadeInOut(3f, "race");
        RunSeconds(4f);
        Assert.Equal((true, 1f, 0), (cover.Enabled, cover.Alpha, calls.Count));

        Clock.TimeScale = 1f;
        Assert.Equal(1.5f, RunUntil(() => calls.Count == 1), 0.02f);
        Assert.Equal(1f, cover.Alpha);
        Assert.Equal(1.5f, RunUntil(() => calls.Count == 2), 0.04f);
        Assert.False(cover.Enabled);
    }

    /// <summary>
    /// By 2 s the old middle action has already run at 1.5 s, so only the old end is dropped.
    /// </summary>
    [Theory]
    [InlineData(1f, false, "")]
    [InlineData(2f, false, "old middle")]
    [InlineData(1f, true, "new middle,new end")]
    public void Actions_of_a_scene_that_has_gone_are_skipped_and_the_screen_still_clears(float leaveAfter,
        bool fadesAgain, string expected)
    {
        FadeInOut(3f, "old");
        RunSeconds(leaveAfter);
        LoadScene(() => { });
        if (fadesAgain)
        {
            FadeInOut(3f, "new");
            // This stops just short of the new middle at 1.5 s, when the cover must already be
            // opaque.
            RunSeconds(1.45f);
            Assert.Equal(1f, cover.Alpha, 0.01f);
        }

        RunSeconds(2f);
        Assert.Equal((expected, false, fader), (string.Join(',', calls), cover.Enabled, ScreenFader.Instance));
    }

    [Fact]
    public void A_fade_that_is_cut_short_still_ends_and_does_not_switch_off_the_next()
    {
        fader.FadeOut(1f, () => calls.Add("out"));
        RunSeconds(0.5f);
        fader.FadeIn(1f, () => calls.Add("in"), disableFaderOnEnd: false);
        RunSeconds(2f);
        Assert.Equal(("out,in", true, 1f), (string.Join(',', calls), cover.Enabled, cover.Alpha));
    }

    private void FadeInOut(float seconds, string who) =>
        fader.FadeInOut(seconds, 0f, () => calls.Add($"{who} middle"), () => calls.Add($"{who} end"));
}
