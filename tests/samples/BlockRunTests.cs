/*
 * Plays the endless runner sample from its real scene, through key presses and messages to the
 * runner, and judges it by the runner's state and the engine's log. The constructor loads the
 * scene and finds the runner through the track's singleton, so each test begins at the start of
 * the tutorial.
 */
using Hairpin.Content;
using Hairpin.Content.Samples;
using Hairpin.Game;
using Velm.Core;
using Velm.UI;

namespace Hairpin.Tests.Playthroughs;

public sealed class BlockRunTests : EngineTest
{
    private readonly NeverendingPlayer runner;

    public BlockRunTests()
    {
        (Asserts.Enabled, FrameSeconds) = (true, 0.05f);
        // The scene is loaded by name, so the list of scenes has to be installed first.
        SceneList.Install();
        Stage.LoadNow(BlockRun.Scene.Name);
        runner = Assert.IsAssignableFrom<NeverendingPlayer>(NeverendingTrack.Instance?.controller);
    }

    [Fact]
    public void After_the_tutorial_the_road_goes_on_for_ten_minutes_with_a_level_number_of_objects()
    {
        RunUntil(() => runner.Tutorial is { IsActive: false }, withinSeconds: 40f);
        List<int> objects = [];

        for (int second = 0; second < 600; second++)
        {
            // Left is held for one second at 0, 40, 80 and so on, and right at 20, 60, 100, so the
            // sidesteps alternate.
            InputDevices.SetKey(Key.LeftArrow, second % 40 == 0);
            InputDevices.SetKey(Key.RightArrow, second % 40 == 20);
            float before = runner.TrackPos;
            RunSeconds(1f);

            Assert.InRange(runner.TrackPos - before, 28f, 36f);
            Assert.True(runner is { TokenLongitudinal: >= 0f and <= 1f, TokenTrasversal: > -1f and < 1f });
            Assert.NotNull(runner.ActiveBlock?.block);
            // Inactive objects count too, so blocks that are merely switched off and never reused
            // would show as growth.
            objects.Add(Stage.Objects(includeInactive: true).Count());
        }

        Assert.Equal(["OnSequenceStart(0)", "OnSequenceEnd(0)", "OnSequenceStart(1)", "OnSequenceEnd(1)"], Logged("OnSequence"));
        Assert.Single(Logged("OnTutorialEnd"));
        Assert.NotEmpty(Logged("Choosed link #0"));
        Assert.NotEmpty(Logged("Choosed link #1"));
        // The first count, taken a second after the tutorial, is the measure: from 500 objects the
        // last count may reach 600.
        Assert.InRange(objects[^1], objects[0], 1.2f * objects[0]);
    }

    [Fact]
    public void A_death_in_the_tutorial_starts_the_run_again_behind_a_fade()
    {
        RunUntil(() => runner.TrackPos > 100f);

        runner.Send("OnDie");
        runner.Send("OnDieFinal");
        // The runner is past 100 by now, so it can stand at the origin only after being put back.
        // The wait ends in that very frame, when the fade must be complete.
        RunUntil(() => runner.Transform.Position == Vector3.Zero, withinSeconds: 0.7f);

        Assert.Equal(1f, UIManager_OLD.Instance?.FadeAlpha);
        RunUntil(() => runner.TrackPos > 100f);
        Assert.Equal((0f, true), (UIManager_OLD.Instance?.FadeAlpha, runner.Tutorial?.IsActive));
    }

    private IEnumerable<string> Logged(string start) => LogLines.Where(line => line.StartsWith(start, StringComparison.Ordinal));
}
