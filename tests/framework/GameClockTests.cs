/*
 * Checks the game's own clocks, the pausing built on them, and the state machine stepped by the
 * engine. The constructor loads a scene with a time manager and a listener below a LevelRoot,
 * where the pause and resume messages arrive. The listener notes in Heard what it receives, and
 * its Reaction runs during a message, which lets tests change the state from inside one. The state
 * machine is added to the listener's object so that its messages reach the same record.
 */
using Hairpin.Game;
using Velm.Core;

namespace Hairpin.Tests.Framework;

public sealed class GameClockTests : EngineTest
{
    private readonly Recorder listener = new();
    private readonly TimeManager manager = new();

    public GameClockTests() => LoadScene(() =>
    {
        new SceneObject("Listener", new SceneObject("Level").Add<LevelRoot>()).Add(listener);
        new SceneObject("Time").Add(manager);
    });

    private TimeSource Master => manager.MasterSource;

    [Fact]
    public void A_clock_scales_real_time_and_clamps_a_stall()
    {
        var own = new TimeSource { TimeMultiplier = 2f };
        manager.AddSource(own);
        Master.TimeMultiplier = -1f;
        RunSeconds(1f);
        Runtime.Frame(5f);

        // The own clock runs at double speed: one second counts as 2, and the stall of 5 seconds
        // is cut to a twelfth, which adds 2 / 12. It ignores the master, whose negative multiplier
        // counts as zero.
        Assert.Equal(2f + 2f / 12f, own.TotalTime, 1e-3f);
        Assert.Equal((0f, 0f), (Master.TotalTime, Clock.TimeScale));
    }

    [Fact]
    public void Pauses_nest_and_the_time_spent_in_them_is_left_out()
    {
        Master.TimeMultiplier = 0.5f;
        RunSeconds(1f);
        // Pausing again from inside the pause message makes two pauses, so the first Resume leaves
        // the clock stopped. The nested one must not be announced, or this would repeat itself.
        listener.Reaction = what =>
        {
            if (what == "pause")
                Master.Pause();
        };
        Master.Pause();
        Master.Resume();
        RunSeconds(1f);
        Assert.Equal((0f, 0f, 0f), (Master.DeltaTime, Master.TimeMultiplier, Clock.TimeScale));

        Master.Resume();
        RunFrames();
        // One second and one frame at half speed count; the second spent paused does not.
        Assert.Equal(0.5f * (1f + FrameSeconds), Master.TotalTime, 1e-4f);
        Assert.Equal(0.5f, Clock.TimeScale);
        Assert.Equal(["pause", "resume"], listener.Heard);
    }

    /// <summary>
    /// Losing focus pauses only if it is managed, the device has no touch screen and the app is not
    /// meant to run without focus.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void The_background_always_pauses_and_lost_focus_may(bool managed, bool phone, bool runsWithoutFocus, bool focusPauses)
    {
        (manager.managefocus, App.IsTouchDevice, App.RunsWithoutFocus) = (managed, phone, runsWithoutFocus);
        App.SetFocus(false);
        App.SetBackground(true);
        Assert.True(Master.IsPaused);
        // Focus is still lost here, so the clock stays paused if that is a reason of its own. The
        // two reasons overlap, yet one pause and one resume are announced.
        App.SetBackground(false);
        Assert.Equal(focusPauses, Master.IsPaused);
        App.SetFocus(true);
        Assert.Equal(["pause", "resume"], listener.Heard);
    }

    [Fact]
    public void Another_clock_s_pause_is_announced_only_when_it_becomes_the_master()
    {
        var other = new TimeSource();
        other.Pause();
        Assert.Empty(listener.Heard);

        manager.MasterSource = other;
        Assert.Equal(["pause"], listener.Heard);
        // No frame has run since the change, and the engine's time scale still has its old value.
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>
    /// Six frames of a sixtieth of a second last 0.1 seconds, which holds five physics steps of
    /// 0.02.
    /// </summary>
    [Theory]
    [InlineData(FiniteStateMachine.UpdateFunction.Frame, false, 6)]
    [InlineData(FiniteStateMachine.UpdateFunction.AfterFrame, false, 6)]
    [InlineData(FiniteStateMachine.UpdateFunction.PhysicsStep, false, 5)]
    [InlineData(FiniteStateMachine.UpdateFunction.Frame, true, 0)]
    internal void A_state_machine_steps_in_its_chosen_pass(FiniteStateMachine.UpdateFunction pass, bool manual, int steps)
    {
        FiniteStateMachine machine = AddMachine();
        (machine.updateFunction, machine.manualUpdate) = (pass, manual);
        // The first update enters the start state without executing it, so the frames that follow
        // account for each "exec". In manual mode they add none.
        machine.ForceUpdate();
        RunFrames(6);
        Assert.Equal(["enter", .. Enumerable.Repeat("exec", steps)], listener.Heard);
    }

    [Fact]
    public void A_state_changes_from_inside_a_message_and_an_unknown_one_stops_the_machine()
    {
        FiniteStateMachine machine = AddMachine();
        listener.Reaction = what =>
        {
            if (what == "exec")
                machine.State = 2;
        };
        RunFrames();
        Assert.Equal((1, 2), (machine.PrevState, machine.State));

        // Leaving state 2 sends "Unheard", which has no receiver and is logged as an error. No
        // state has the id 7, so the three frames add nothing to Heard.
        machine.State = 7;
        RunFrames(3);
        Assert.Equal(["enter", "exec", "exit", "enter"], listener.Heard);
        ExpectError("\"Unheard\" has no receiver");
    }

    private FiniteStateMachine AddMachine() => listener.Owner.Add(new FiniteStateMachine
    {
        startState = 1,
        states =
        [
            new() { id = 1, onEnterMessage = "Enter", onExecMessage = "Exec", onExitMessage = "Exit" },
            new() { id = 2, onEnterMessage = "Enter", onExecMessage = "Exec", onExitMessage = "Unheard" },
        ],
    });
}
