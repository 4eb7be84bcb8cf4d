/*
 * Follows a race from countdown to results, replay and way out, with checks on pay, pausing and
 * input devices. Most tests enter a sprint, drive or hold a key, run to a given race state and
 * then compare the game's state with the text and buttons on screen. Replay and Car are looked up
 * at each use, so they belong to the race now running. Coins and preferences outlast the race
 * state and show what a result has really earned.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

public sealed class RaceFlowTests : RaceTest
{
    private static ReplayManager Replay => Race.Require<ReplayManager>();
    private static Car_Controller Car => Player.Require<Car_Controller>();

    [Fact]
    public void A_race_scene_started_alone_holds_its_career_grid_through_the_countdown_and_shows_the_keys()
    {
        // Loads the scene directly and not through Enter, so the race has to take its settings
        // from the career.
        Stage.LoadNow("CarRace");
        // Held all through the countdown, so the zero speed checked below shows that the grid is
        // held and not merely idle.
        InputDevices.SetKey(Key.UpArrow, down: true);
        List<string> shown = [];
        RunUntil(() =>
        {
            shown.Add(Hud.racingUI.countdown?.Text ?? "");
            return shown[^1] == "1";
        });

        // Distinct keeps the order of first sight, so this checks the sequence as well as the
        // texts.
        Assert.Equal(["", "3", "2", "1"], shown.Distinct());
        Assert.Contains("ACCELERATE", OnScreen.Texts());
        Assert.Contains($"Lap 1/{Track.Laps}", OnScreen.Texts());
        // Two racers with the same name would make the count fall short.
        Assert.Equal(Track.Opponents + 1, Stage.All<Statistics>().Select(racer => racer.racerDetails.racerName).Distinct().Count());
        Assert.Equal(0f, Car.currentSpeed);

        RunToStart();
        RunSeconds(2f);
        Assert.True(Car.currentSpeed > 10f);
        Assert.DoesNotContain("ACCELERATE", OnScreen.Texts());
    }

    [Fact]
    public void A_last_place_pays_its_share_once_however_often_the_replay_is_watched_and_left()
    {
        EnterSprint();
        Drive(Novice);
        RunTo(RaceState.Complete);
        // Third place pays a third in whole coins: a reward of 1000 would give 333.
        Assert.Equal((3, Track.Reward / 3), (Game.playerRank, Coins));
        Assert.False(Preferences.Has("Track #2"));

        OnScreen.Click("REPLAY");
        RunSeconds(10f);
        // Ten seconds into the replay the car must be back near the start of the lap, though the
        // race ended at the finish.
        Assert.InRange(Track.Circuit.Nearest(Player.Transform.Position).Distance, 20f, 400f);
        Assert.InRange(Hud.progressBar?.Fill ?? 0f, 0.05f, 0.5f);

        OnScreen.Click("Rewind");
        RunUntil(() => Replay.PlaybackSpeed == 1);
        // The replay is left while frozen, the case in which a time scale of 0 could stay behind.
        OnScreen.Click("Freeze");
        OnScreen.Click("BACK");
        RunSeconds(0.5f);

        Assert.Equal((1f, Track.Reward / 3), (Clock.TimeScale, Coins));
        // NEXT leads to the menu, so an empty scene of that name stands ready for it to load.
        Stage.Register(new Scene("Menu", () => { }));
        OnScreen.Click("NEXT");
        RunUntil(() => Stage.SceneName == "Menu");
        Assert.Equal(1, Preferences.GetInt("TRACK_SELECTION"));
    }

    [Fact]
    public void Watching_the_replay_finishes_nobody_and_the_race_goes_on_after_it()
    {
        EnterSprint();
        Drive();
        RunTo(RaceState.Complete);
        Statistics[] running = [.. Stage.All<Statistics>().Where(racer => !racer.finishedRace)];
        // ToArray copies the values now; a lazy query would read them after the replay and compare
        // them with themselves.
        var before = running.Select(racer => (racer.totalTimeCounter, racer.Transform.Position)).ToArray();
        string[] table = [.. Hud.raceResults.Select(row => row.totalTime?.Text ?? "")];
        Assert.Equal(2, running.Length);

        OnScreen.Click("REPLAY");
        RunSeconds(8f);
        OnScreen.Click("BACK");

        Assert.Equal(table, Hud.raceResults.Select(row => row.totalTime?.Text ?? ""));
        Assert.All(running.Zip(before), pair =>
        {
            Assert.False(pair.First.finishedRace);
            // The clocks of those still racing may not count the eight seconds of replay, and
            // their cars must be back where they were.
            Assert.Equal(pair.Second.totalTimeCounter, pair.First.totalTimeCounter, 0.05f);
            Assert.InRange(Vector3.Distance(pair.Second.Position, pair.First.Transform.Position), 0f, 2f);
        });
        RunUntil(() => running.All(racer => racer.finishedRace), 30f);
        // Three different times show that each finisher got a time of its own.
        Assert.Equal(3, Hud.raceResults.Select(row => row.totalTime?.Text).Distinct().Count());
    }

    [Fact]
    public void A_replay_plays_the_racers_that_were_recorded_and_leaves_the_others_alone()
    {
        EnterSprint(game => game.CurrentPlayer = VehicleCatalogue.All.Index().First(entry => entry.Item.Name == "Road Bike").Index);
        RunToStart();
        RunSeconds(3f);
        // Puts the recorded list in another order than the race's own, so that playback by
        // position in the race's list would move the wrong racer.
        Replay.racers.Reverse();
        Assert.Same(Player.Transform, Replay.racers[0].racer);
        Transform rival = Replay.racers[1].racer;
        Replay.StopRecording();
        float ahead = rival.Position.Z;

        Replay.ViewReplay();
        RunSeconds(0.5f);

        // Three seconds of racing at about 50 recorded frames a second give 150.
        Assert.InRange(Replay.TotalFrames, 145, 155);
        // Near its start the recording has the rival well behind the place it had reached.
        Assert.True(rival.Position.Z < ahead - 5f);
    }

    [Fact]
    public void Falling_out_of_the_world_is_a_loss_whatever_the_race_before_brought()
    {
        // A win left over from an earlier race, which the fall must replace with rank 0.
        EnterSprint(game => game.playerRank = 1);
        RunToStart();
        Player.Transform.Position += Vector3.Down * 20f;

        RunTo(RaceState.Complete);
        // Escape after the end must not turn Complete into Paused.
        Tap(Key.Escape);
        RunSeconds(3f);

        Assert.Equal((RaceState.Complete, 0, 0), (Race.raceState, Game.playerRank, Coins));
        // Single also fails if the loss is logged twice during the extra seconds.
        Assert.Single(LogLines, "Level Failed!");
    }

    /// <summary>
    /// Both modes get a levelReward of 4000, but FREE pays 250 whatever that says.
    /// </summary>
    [Theory]
    [InlineData(GameMode.FREE, 250, true)]
    [InlineData(GameMode.LEAGUES, 4000, false)]
    public void Other_modes_pay_their_own_reward_and_unlock_nothing(GameMode mode, int reward, bool canGoOn)
    {
        EnterSprint(game => (game.currentGameMode, game.CurrentLevel, game.levelReward, game.totalRacers) = (mode, 3, 4000, 0));
        Drive();

        RunTo(RaceState.Complete);

        Assert.Equal(reward, Coins);
        Assert.False(Preferences.Has("SelectedTrack"));
        Assert.Equal((canGoOn, canGoOn, true), (OnScreen.CanClick("NEXT"), OnScreen.CanClick("RESTART"), OnScreen.CanClick("MENU")));
    }

    [Fact]
    public void Pausing_stops_time_and_sound_and_resuming_by_Enter_does_not_respawn()
    {
        EnterSprint();
        InputDevices.SetKey(Key.UpArrow, down: true);
        RunToStart();
        RunSeconds(2f);

        Tap(Key.Escape);
        // Read after the pause has begun, so any later change means that the clock still runs.
        float time = Player.totalTimeCounter;
        RunSeconds(1f);
        Assert.Equal((time, 0f), (Player.totalTimeCounter, Listener.Volume));
        Assert.Contains("HANDBRAKE", OnScreen.Texts());
        Assert.Empty(OnScreen.CrampedTexts());

        Tap(Key.Return);
        Assert.Equal((RaceState.Racing, 1f), (Race.raceState, Listener.Volume));
        // Enter is also the respawn key while racing, and a respawn would have cost the car its
        // speed.
        Assert.True(Car.currentSpeed > 10f);
    }

    [Fact]
    public void A_gamepad_takes_over_as_soon_as_it_is_touched()
    {
        EnterSprint();
        RunToStart();

        InputDevices.SetPadAxis(PadAxis.RightTrigger, 1f);
        InputDevices.SetPadAxis(PadAxis.LeftX, -1f);
        InputDevices.SetKey(Key.PadA, down: true);
        RunSeconds(1f);
        Assert.Equal((1f, -1f, 0f), (Car.motorInput, Car.steerInput, Car.handbrakeInput));
        // Shows that the held button really burns nitro, beyond the input being noticed.
        Assert.True(Car.nitroCapacity < 0.8f);

        Tap(Key.PadStart);
        Assert.Equal(RaceState.Paused, Race.raceState);
    }

    [Theory]
    [InlineData("Touch")]
    [InlineData("Tilt")]
    public void On_a_touch_device_the_controls_on_screen_drive_and_pause(string steering)
    {
        StartEngine(touch: true);
        GameContent.Install();
        // Stored before the race is entered, so that its controls come up in the chosen mode.
        Preferences.SetText("MobileControlType", steering);
        EnterSprint();
        RunToStart();

        OnScreen.Hold("Accelerate");
        if (steering == "Touch")
            OnScreen.Hold("SteerRight", finger: 1);
        else
            InputDevices.SetKey(Key.RightArrow, down: true);
        RunSeconds(1f);
        Assert.Equal((1f, 1f), (Car.motorInput, Car.steerInput));

        InputDevices.ReleaseAll();
        // Lets the release of the fingers be seen before the next click.
        RunFrames(2);
        OnScreen.Click("Pause");
        Assert.Equal(RaceState.Paused, Race.raceState);
    }
}
