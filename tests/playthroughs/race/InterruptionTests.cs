/*
 * Presses Escape while a race is being left or counted down, and lets go of a gamepad in mid-race.
 * The state of the race, the clock or the car's inputs then shows whether the interruption did
 * harm.
 */
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

/// <summary>Things that happen to a race at the worst moment.</summary>
public sealed class InterruptionTests : RaceTest
{
    [Theory]
    [InlineData("MENU")]
    [InlineData("RESTART")]
    public void Escape_while_the_race_is_being_left_does_not_hold_it_up(string wayOut)
    {
        EnterSprint();
        RunToStart();
        Tap(Key.Escape);
        RunSeconds(0.5f);
        // Kept because the wait below is for this manager to go, and a restart brings a new one.
        RaceManager left = Race;

        OnScreen.Click(wayOut);
        Tap(Key.Escape);

        RunUntil(() => !left.Exists(), 2f);
    }

    [Fact]
    public void A_pause_holds_at_any_moment_of_the_countdown()
    {
        EnterSprint();
        // Each round moves 0.2 seconds on before Escape, so the pauses fall all through the
        // countdown. Where Escape does not pause, the round is simply skipped.
        while (!Race.raceStarted)
        {
            RunSeconds(0.2f);
            Tap(Key.Escape);
            if (Race.raceState != RaceState.Paused)
                continue;

            RunSeconds(1f);
            Assert.Equal((RaceState.Paused, 0f), (Race.raceState, Clock.TimeScale));
            OnScreen.Click("RESUME");
        }
        Assert.Equal((RaceState.Racing, 1f), (Race.raceState, Clock.TimeScale));
    }

    [Fact]
    public void An_unplugged_gamepad_lets_go_of_everything_and_the_keyboard_takes_over()
    {
        EnterSprint();
        RunToStart();
        Car_Controller car = Player.Require<Car_Controller>();
        InputDevices.SetPadAxis(PadAxis.RightTrigger, 1f);
        InputDevices.SetPadAxis(PadAxis.LeftX, -1f);
        InputDevices.SetKey(Key.PadA, down: true);
        RunSeconds(0.5f);

        InputDevices.ReleasePad();
        RunSeconds(0.5f);
        // Nitro was held along with both axes, so a button that stays down shows up here as well.
        Assert.Equal((0f, 0f, false), (car.motorInput, car.steerInput, car.usingNitro));

        InputDevices.SetKey(Key.UpArrow, down: true);
        RunSeconds(1f);
        Assert.Equal(1f, car.motorInput);
    }
}
