/*
 * Leaves the screen fader up in mid-race and checks that Pause can be clicked through it.
 */
using Hairpin.Game;

namespace Hairpin.Tests.Playthroughs;

public sealed class FadeTests : RaceTest
{
    [Fact]
    public void The_fader_takes_no_clicks_and_the_pause_panel_shows_above_it()
    {
        EnterSprint();
        RunToStart();
        RunSeconds(1f);
        ScreenFader fader = Assert.IsType<ScreenFader>(ScreenFader.Instance);
        fader.FadeIn(0.1f, disableFaderOnEnd: false);
        RunSeconds(0.2f);

        OnScreen.Click("Pause");
        RunSeconds(0.5f);

        // A missing canvas on either side makes this comparison false, so it fails the test too.
        Assert.True(OnScreen.Find("RESUME").InParents<Canvas>()?.SortOrder > fader.InParents<Canvas>()?.SortOrder);
    }
}
