/*
 * Plays races on tracks picked by race type and checks how they end: rank, coins, stored best
 * times, knock-outs and the ghost of a best lap. A test enters a scene first, since the driver,
 * the race manager and the player's statistics are looked up there. It then starts a driver or
 * leaves the player parked, and runs frames until a race state or a lap is reached.
 */
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

public sealed class RaceTypeTests : RaceTest
{
    [Theory]
    [InlineData(RaceType.Circuit)]
    [InlineData(RaceType.LapKnockout)]
    [InlineData(RaceType.SpeedTrap)]
    [InlineData(RaceType.Checkpoints)]
    [InlineData(RaceType.Elimination)]
    [InlineData(RaceType.Drift)]
    public void Winning_a_career_race_pays_in_full_and_unlocks_the_next_track(RaceType type)
    {
        Enter(TrackOf(type));
        Drive();

        RunTo(RaceState.Complete);

        Assert.Equal(1, Game.playerRank);
        Assert.Equal(Track.Reward, Coins);
        Assert.Equal(1, Preferences.GetInt($"Track #{Game.CurrentLevel + 1}"));
        Assert.Equal(Game.CurrentLevel, Preferences.GetInt("SelectedTrack"));
        Assert.True(OnScreen.CanClick("NEXT"));
        Assert.Contains(type == RaceType.Drift ? $"Time : {Player.totalRaceTime}" : "st", OnScreen.Texts());
        Assert.Empty(OnScreen.CrampedTexts());

        // Whichever way the timer runs, the stored best is the length of a real lap.
        float best = Preferences.GetFloat($"BestTimeFloat{Track.SceneName}");
        // Length over time is the lap's average speed, so a countdown's remainder stored by
        // mistake would tend to fall outside. On a circuit 1200 long the bounds accept laps of 20
        // to 80 seconds.
        Assert.InRange(Track.Circuit.Length / best, 15f, 60f);
        Assert.Equal(FormatTime(best), Preferences.GetText($"BestTime{Track.SceneName}"));

        int knockouts = type is RaceType.LapKnockout or RaceType.Elimination ? Track.Opponents : 0;
        Assert.Equal(knockouts, OnScreen.Texts().Count(text => text == "Knocked Out"));
    }

    [Theory]
    [InlineData(RaceType.LapKnockout, "KNOCKED OUT")]
    [InlineData(RaceType.Elimination, "ELIMINATED")]
    [InlineData(RaceType.Checkpoints, "TIMED OUT")]
    public void A_player_who_stays_on_the_grid_is_put_out_earns_nothing_and_can_try_again(RaceType type, string title)
    {
        Enter(TrackOf(type));

        RunTo(RaceState.KnockedOut);
        Tap(Key.Escape);
        Assert.Equal(RaceState.Paused, Race.raceState);
        Tap(Key.Escape);
        RunSeconds(0.5f);

        Assert.Contains(title, OnScreen.Texts());
        Assert.Equal(0, Coins);
        Assert.False(Preferences.Has("SelectedTrack"));

        // Player looks the statistics up anew on each use, so the old object is kept here. Waiting
        // for it to vanish stops RunToStart from being satisfied by the race that is being left,
        // which has already started.
        Statistics loser = Player;
        OnScreen.Click("RESTART");
        RunUntil(() => !loser.Exists());
        RunToStart();
        Assert.True(Player.IsInRace);
    }

    [Fact]
    public void Easy_opponents_make_every_checkpoint_in_time()
    {
        Enter(TrackOf(RaceType.Checkpoints), game => game.aiDifficulty = OpponentControl.AiDifficulty.Easy);
        List<Statistics> opponents = [.. Stage.All<Statistics>().Where(racer => racer != Player)];

        RunUntil(() => !opponents.Exists(racer => racer.IsInRace), LongestRaceSeconds);

        // Having left the race does not tell a finish from a knock-out, so both are compared. With
        // 5 checkpoints and 3 laps, a finisher must have counted 15.
        Assert.All(opponents,
            racer => Assert.Equal((false, racer.checkpoints.Count * Track.Laps), (racer.knockedOut, racer.checkpoint)));
    }

    [Fact]
    public void A_time_trial_starts_at_the_line_never_ends_and_sends_out_a_ghost_of_the_best_lap()
    {
        Enter(TrackOf(RaceType.TimeTrial));
        TestDriver driver = Drive();
        RunToStart();
        Assert.InRange(Player.Transform.Position.Z, -5f, 5f);

        RunUntil(() => Player.lap == 2, LongestRaceSeconds);
        float best = Player.bestLapCounter;
        // The expert has set the best lap by now. A novice takes over so that the next lap is
        // slower and leaves that best standing for the ghost and the preferences.
        driver.Owner.DestroyNow();
        Drive(Novice);
        RunUntil(() => Player.lap == 3, LongestRaceSeconds);

        SceneObject ghost = Assert.IsType<SceneObject>(Race.activeGhostCar);
        Assert.Equal([Player], Stage.All<Statistics>());
        Assert.Equal(best, RunUntil(() => !ghost.Exists(), LongestRaceSeconds), tolerance: 0.1f);
        Assert.Equal(best, Preferences.GetFloat($"BestTimeFloat{Track.SceneName}"));
        Assert.Equal((RaceState.Racing, 0), (Race.raceState, Coins));
    }

    [Fact]
    public void A_lap_takes_as_long_at_any_frame_rate()
    {
        float[] laps = [.. new[] { 30f, 60f, 144f }.Select(rate =>
        {
            FrameSeconds = 1f / rate;
            // The change runs after EnterSprint has set two racers, so this 0 wins.
            EnterSprint(game => game.totalRacers = 0);
            Drive(0.7f).UsesNitro = false;
            RunUntil(() => Player.finishedRace, LongestRaceSeconds);
            return Player.bestLapCounter;
        })];

        Assert.InRange(laps.Max() / laps.Min(), 1f, 1.02f);
    }
}
