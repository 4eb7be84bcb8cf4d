/*
 * Checks how simulated time drives physics steps, routines, timed calls and animation clips. The
 * constructor puts a probe on a scene object; a test then starts something on it, runs frames
 * through the helpers of EngineTest and compares what was noted. The diary is the shared record:
 * Read joins its entries with spaces and also empties it, so a second Read shows what happened
 * since the first.
 */
namespace Hairpin.Tests.Core;

public sealed class TimingTests : EngineTest
{
    private readonly Diary diary = [];
    private readonly Probe probe;

    public TimingTests() => probe = new SceneObject("p").Add<Probe>();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_second_has_fifty_physics_steps_at_any_frame_rate(int framesPerSecond)
    {
        // The probe from the constructor is given no diary, so a second one is added to write its
        // steps here.
        probe.Owner.Add(new Probe { Diary = diary });
        FrameSeconds = 1f / framesPerSecond;
        RunSeconds(1f);
        Assert.Equal(50, diary.Count(entry => entry == "p:step"));
    }

    [Fact]
    public void A_stall_is_no_leap()
    {
        Runtime.Frame(5f);
        Assert.Equal(Clock.LongestFrame, Clock.Time);
    }

    [Fact]
    public void A_pause_stops_game_time_waits_but_not_frames_or_real_time()
    {
        probe.Run(NoteAfter(Wait.Seconds(0.5f), "game"));
        probe.Run(NoteAfter(Wait.RealSeconds(0.5f), "real"));
        probe.Run(NoteAfter(Wait.Frame, "frame"));
        Clock.TimeScale = 0f;
        RunSeconds(1f);
        Assert.Equal("frame real", diary.Read());

        Clock.TimeScale = 1f;
        // The pause gave the game wait no progress, so it still needs its whole half second.
        RunSeconds(0.5f);
        Assert.Equal("game", diary.Read());
    }

    [Fact]
    public void Routines_outlast_a_disabled_component_but_not_a_deactivated_object()
    {
        probe.Run(NoteAfter(Wait.Frame, "disabled"));
        probe.Run(NoteAfter(Wait.Frame, "stopped")).Stop();
        probe.Enabled = false;
        RunFrames();

        probe.Run(NoteAfter(Wait.Frame, "deactivated"));
        probe.Owner.SetActive(false);
        // Run on an inactive object hands back a routine that is already over, and activating the
        // object again does not revive "deactivated" either.
        Assert.False(probe.Run(NoteAfter(Wait.Frame, "never begun")).IsRunning);
        probe.Owner.SetActive(true);
        RunFrames();
        Assert.Equal("disabled", diary.Read());
    }

    [Fact]
    public void Timed_calls_run_on_inactive_objects_until_they_are_cancelled_or_destroyed()
    {
        probe.CallEvery(0.5f, Tick, firstAfter: 1f);
        probe.Owner.SetActive(false);
        RunSeconds(2f);
        // The calls fall at 1, 1.5 and 2 seconds.
        Assert.Equal("tick tick tick", diary.Read());

        probe.CancelCalls(Tick);
        Assert.False(probe.IsScheduled(Tick));
        probe.CallAfter(0.5f, Tick);
        probe.DestroyNow();
        RunSeconds(1f);
        Assert.Empty(diary);
    }

    /// <summary>
    /// The clip grows from 1 to 2 in one second. At 1.5 seconds a loop is halfway through its
    /// second round, at 1.5, while Stop and Hold both leave 2 and differ in IsPlaying.
    /// </summary>
    [Theory]
    [InlineData(ClipEnd.Stop, 2f, false)]
    [InlineData(ClipEnd.Hold, 2f, true)]
    [InlineData(ClipEnd.Loop, 1.5f, true)]
    public void A_clip_past_its_end_stops_holds_or_loops(ClipEnd end, float scale, bool playing)
    {
        Animator animator = probe.Owner.Add(new Animator { DefaultClip = new AnimationClip("grow", end).Scale((0f, 1f), (1f, 2f)) });
        RunSeconds(1.5f);
        Assert.Equal(scale, probe.Transform.LocalScale.X, 0.01f);
        Assert.Equal(playing, animator.IsPlaying);
    }

    private void Tick() => diary.Add("tick");

    private IEnumerable<Wait> NoteAfter(Wait wait, string entry)
    {
        yield return wait;
        diary.Add(entry);
    }
}
