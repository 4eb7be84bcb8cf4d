/*
 * Checks the rules of a race by playing short races in the scene that SquareRace builds. A test
 * calls Load when the spawned scene is enough, or Start when the countdown must be over. It then
 * carries racers along the route, or sets a counter close to its end, and lets game time run. The
 * outcome is read from the race, rank, HUD and game managers, which are shared through static
 * instances, so nothing may be read before the scene is loaded.
 */
using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Race;

public sealed class RaceRulesTests : SquareRace
{
    /// <summary>
    /// This is 798 m, eight past the gate at 790 and still short of the wrap at 800. A racer four
    /// metres long that stops here has left the two metre gate behind it.
    /// </summary>
    private const float PastTheLine = Line + 8f;

    /// <summary>
    /// The columns after the type are racers asked for, grid slots, racers expected and laps
    /// expected. Five racers on three slots become three, a lone elimination racer gets an
    /// opponent, and a drift keeps one racer of four. Load asks for one lap throughout, so the 4 in
    /// the knockout row comes from the race itself.
    /// </summary>
    [Theory]
    [InlineData(RaceType.LapKnockout, 5, 3, 3, 4)]
    [InlineData(RaceType.Elimination, 1, 6, 2, 1)]
    [InlineData(RaceType.Drift, 4, 6, 1, 1)]
    [InlineData(RaceType.Circuit, 4, 0, 0, 1)]
    public void The_field_is_fitted_to_the_race_type_and_the_grid(RaceType type, int asked, int slots, int racers, int laps)
    {
        Load(type, asked, slots: slots);

        Assert.Equal((racers, racers, laps), (Race.racersList.Count, Standings.totalRacers, Race.totalLaps));
    }

    [Fact]
    public void The_route_wraps_and_progress_is_a_share_of_all_laps()
    {
        Start(RaceType.Circuit, laps: 2);
        WaypointCircuit route = Assert.IsType<WaypointCircuit>(Stage.First<WaypointCircuit>());

        // 1200 m of a 1600 m race is 75 percent. Carry stops up to one step of 2 m short, about
        // 0.13 percent, which the tolerance of 0.5 covers.
        Carry(Player, 1.5f * LapLength);

        Assert.Equal(LapLength, route.Length, 0.01f);
        // -740 m wraps to 60 m, which lies on the first straight, where z equals the route
        // distance.
        Assert.Equal(0f, Vector3.Distance(route.GetRoutePosition(-LapLength + 60f), new Vector3(0f, 0f, 60f)), 0.01f);
        Assert.Equal(75f, Player.Require<ProgressTracker>().raceCompletion, 0.5f);
    }

    [Fact]
    public void A_lap_counts_once_and_only_after_the_whole_route()
    {
        Start(RaceType.Circuit, laps: 3);

        // The grid starts at z = -25 and the gate stands at z = -10, so this short carry already
        // drives through the gate. The lap must stay at 1, because the route has not been covered
        // yet.
        Carry(Player, 30f);
        Assert.Equal(1, Player.lap);

        Carry(Player, PastTheLine);
        Assert.Equal(2, Player.lap);
        Assert.InRange(Preferences.GetFloat("BestTimeFloatTest"), 6f, 7.5f);
    }

    [Fact]
    public void A_leader_who_times_out_drops_behind_everyone_who_is_still_racing()
    {
        // In this race type lapTimeCounter is the time a racer has left. Sixty seconds keep the
        // clocks from running out while the leader is being carried.
        Start(RaceType.Checkpoints, racers: 3, change: race => race.initialCheckpointTime = 60f);
        Statistics leader = Racers[1];
        Carry(leader, 300f);

        // Leaves a hundredth of a second, so the leader times out within the next second while
        // holding first place.
        leader.lapTimeCounter = 0.01f;
        RunSeconds(1f);

        Assert.Equal([Player, Racers[2], leader], Standings.racerRanks.Select(row => row.Stats));
        Assert.Equal((1, 2, 2), (Player.rank, Racers[2].rank, Standings.currentRacers));
        // The last place belongs to the last racer still in the race, not to the one that is out.
        Assert.Same(Racers[2], GetLastPlace());

        // The leader who went out is still ranked first, but the result table puts it last.
        Hud.raceResults = [.. Enumerable.Range(0, 3).Select(_ => new RaceUI.RacerInfoUI { position = NewLabel(), totalTime = NewLabel() })];
        Carry(Player, PastTheLine);
        RunUntil(() => Race.raceState == RaceState.Complete);
        RunFrames();
        Assert.Equal(["1", "2", "3"], Hud.raceResults.Select(row => row.position?.Text));
        Assert.Equal("Knocked Out", Hud.raceResults[2].totalTime?.Text);
    }

    [Fact]
    public void An_elimination_knocks_out_the_last_racer_every_thirty_seconds_and_not_before()
    {
        // The checks sit a quarter of a second on either side of a knockout, so that the rounding
        // of time to whole frames does not matter.
        const float Margin = 0.25f;
        Start(RaceType.Elimination, racers: 4);

        // The grid puts the player first and each opponent behind the one before.
        Statistics[] lastFirst = [Racers[3], Racers[2], Racers[1]];
        for (int gone = 0; gone < lastFirst.Length; gone++)
        {
            // The first wait ends at 29.75 s and the one below it at 30.25 s. Later rounds start
            // 0.25 s late and must end 0.25 s early, hence 29.5 s: the second round is checked at
            // 59.75 s and 60.25 s.
            RunSeconds(gone == 0 ? 30f - Margin : 30f - 2f * Margin);
            Assert.Equal((gone, false), (Racers.Count(racer => racer.knockedOut), lastFirst[gone].knockedOut));
            RunSeconds(2f * Margin);
            Assert.Equal((gone + 1, true), (Racers.Count(racer => racer.knockedOut), lastFirst[gone].knockedOut));
        }
        // With the three opponents gone the player has finished in first place, though nobody was
        // carried to the line.
        Assert.Equal((true, 1), (Player.finishedRace, Game.playerRank));
    }

    [Fact]
    public void Nobody_is_eliminated_once_the_player_has_finished()
    {
        Start(RaceType.Elimination, racers: 3);
        // The carry takes about seven seconds of game time, well below the thirty after which the
        // first racer would be knocked out.
        Carry(Player, PastTheLine);

        // The countdown would run out within the next second, so three racers remaining shows that
        // the player's finish stopped the knockouts.
        Race.eliminationCounter = 0.1f;
        RunSeconds(1f);

        Assert.True(Player.finishedRace);
        Assert.Equal(3, Standings.currentRacers);
    }

    [Fact]
    public void The_last_racer_left_in_an_elimination_wins_without_having_reached_the_line()
    {
        Start(RaceType.Elimination, racers: 2);

        Race.eliminationCounter = 0.1f;
        RunSeconds(1f);

        Assert.Equal((true, true, 1), (Racers[1].knockedOut, Player.finishedRace, Game.playerRank));
        // No finish point was noted, so the win came from the knockout and not from the gate.
        Assert.Null(Player.referenceFinishPoint);
    }

    [Fact]
    public void A_racer_on_its_roof_is_put_back_on_the_route_and_is_passed_through_for_a_while()
    {
        // The layer needs its number before the race looks it up by name. Seven is what the hull
        // is compared with below.
        Layer.Define(7, RaceTags.PassThroughLayer);
        Start(RaceType.Circuit);
        Carry(Player, 60f);
        SceneObject hull = Player.Transform.Children[0].Owner;

        // A roll of 180 degrees points the racer's up axis down. Its body is kinematic, so physics
        // cannot turn it back and the righting must come from the race code.
        Player.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        // RunUntil returns the seconds that passed: five until the racer is upright again, then
        // three more until its hull is back on the default layer.
        Assert.Equal(5f, RunUntil(() => Player.Transform.Up.Y > 0.99f), 0.1f);

        Assert.Equal(7, hull.Layer);
        Assert.Equal(3f, RunUntil(() => hull.Layer == Layer.Default), 0.1f);
    }

    /// <summary>
    /// The columns are the stage before, whether the player wins, the stage after, the panel shown,
    /// the scene loaded afterwards (null for none) and whether an advert is asked for. A won final
    /// stays at Final, since no stage follows it.
    /// </summary>
    [Theory]
    [InlineData(TournmentState.QuarterFinal, true, TournmentState.SemiFinal, "Duel won", "Test", false)]
    [InlineData(TournmentState.SemiFinal, true, TournmentState.Final, "Duel won", "Test", true)]
    [InlineData(TournmentState.Final, true, TournmentState.Final, "Championship over", "Menu", true)]
    [InlineData(TournmentState.SemiFinal, false, TournmentState.SemiFinal, "Championship over", null, false)]
    public void A_duel_advances_the_championship_once_and_pays_nothing(
        TournmentState stage, bool wins, TournmentState next, string panel, string? loads, bool asksForAdvert)
    {
        (Game.currentGameMode, Game.tournmentState) = (GameMode.CHAMPIONSHIP, stage);
        Stage.Register(new Scene("Menu", () => { }));
        Start(RaceType.Circuit, racers: 2);
        // Carrying the opponent to 0 m takes it from the grid across the gate without finishing a
        // lap, so the player wins. Carried past the line first, it beats the player.
        Carry(Racers[1], wins ? 0f : PastTheLine);
        Carry(Player, PastTheLine);
        // A request for an advert shows up as new log lines, so the count is taken before the race
        // completes and compared before the delayed scene load can add to it.
        int linesBefore = LogLines.Count;

        RunUntil(() => Race.raceState == RaceState.Complete);
        Race.Require<ReplayManager>().ExitReplay();

        Assert.Equal((next, 0), (Game.tournmentState, PlayerData.currency));
        Assert.NotNull(Stage.Find(panel));
        Assert.Equal(asksForAdvert, LogLines.Count > linesBefore);
        RunSeconds(4f);
        // Loading the race was the first load, so a count above one means that the result led on
        // to another scene.
        Assert.Equal(loads, Stage.LoadCount > 1 ? Stage.SceneName : null);
    }

    [Fact]
    public void The_drift_that_is_under_way_at_the_finish_counts_towards_the_medal()
    {
        // The gold limit of 5500 lies between the plain 3000 points and the doubled 6000, so first
        // place also proves that the running drift was counted with its multiplier.
        Start(RaceType.Drift, change: race => (race.timeLimit, race.driftTimeLimit, race.goldDriftPoints) = (true, 6f, 5500f));
        DriftPointController scorer = Slide();

        RunUntil(() => Race.raceState == RaceState.Complete);

        // Six seconds at 500 points, doubled from the fifth on.
        Assert.Equal(6000f, scorer.totalDriftPoints, 40f);
        Assert.Equal((1, 100), (Game.playerRank, PlayerData.currency));
    }

    [Theory]
    [InlineData(4f, 500f)]
    [InlineData(8f, 0f)]
    public void A_drift_is_banked_after_a_quiet_while_unless_the_car_hits_something_hard(float impactSpeed, float banked)
    {
        Start(RaceType.Drift);
        DriftPointController scorer = Slide(impactSpeed);
        // The limit has to lie below the slower speed of 4, or that drift would earn nothing to
        // bank.
        scorer.minDriftSpeed = 1f;
        RunSeconds(1f);
        scorer.drifting = false;

        // The wall's near face is 3.5 m ahead of the racer's centre and the racer reaches 2 m
        // forward, which leaves a gap of 1.5 m. At speed 4 it hits after about 0.4 s, at speed 8
        // after about 0.2 s, both before the points are banked.
        new SceneObject("Wall").At(Player.Transform.Position + Vector3.Forward * 4f)
            .Add(new BoxCollider { Size = new Vector3(9f, 9f, 1f) });
        // Nothing is banked 2.5 s after the drift ended. One second later the 500 points of one
        // second of drifting are in, or lost after the hard impact.
        RunSeconds(2.5f);
        Assert.Equal(0f, scorer.totalDriftPoints);
        RunSeconds(1f);

        Assert.Equal(banked, scorer.totalDriftPoints, 10f);
    }

    /// <summary>
    /// The first lap takes 10 s and leaves 20 samples, the second leaves 30, so the sample count
    /// tells which lap the ghost drives. A faster second lap replaces the first; an equal or slower
    /// one does not.
    /// </summary>
    [Theory]
    [InlineData(9f, 30)]
    [InlineData(10f, 20)]
    [InlineData(11f, 20)]
    public void The_ghost_drives_the_best_lap_and_each_lap_is_recorded_afresh(float secondLapSeconds, int ghostSamples)
    {
        Load(RaceType.TimeTrial);
        GhostVehicle recorder = Player.Require<GhostVehicle>();

        foreach ((float seconds, int samples) in new[] { (10f, 20), (secondLapSeconds, 30) })
        {
            // Blank samples are enough because just their number is checked. They must be in place
            // before NewLap, which hands them on and leaves the recorder empty.
            recorder.vehicleState.AddRange(new VehicleState[samples]);
            Player.lapTimeCounter = seconds;
            Player.NewLap();
        }

        Assert.Equal(ghostSamples, Race.activeGhostCar?.Require<GhostVehicle>().vehicleState.Count);
        Assert.Empty(recorder.vehicleState);
    }

    [Fact]
    public void A_race_in_which_nobody_was_recorded_has_no_replay()
    {
        Start(RaceType.Circuit, change: race => race.autoStartReplay = true);
        Carry(Player, PastTheLine);
        RunUntil(() => Race.raceState == RaceState.Complete);

        // The replay has now been asked for in both ways, by the setting above and by this call,
        // and the race must still stay in its completed state.
        Race.Require<ReplayManager>().ViewReplay();
        RunSeconds(1f);

        Assert.Equal((RaceState.Complete, false), (Race.raceState, ReplayManager.IsPlaying));
    }

    [Fact]
    public void News_that_had_to_wait_follows_newest_first()
    {
        Load(RaceType.Circuit);
        foreach (string news in (string[])["first", "second", "third"])
            Hud.ShowRaceInfo(news, 1f, Color.Red);

        List<string> shown = [];
        // The text is noted once per check until the label is empty. Distinct then folds the
        // repeats and keeps the order of first appearance.
        RunUntil(() =>
        {
            shown.Add(Hud.racingUI.raceInfo?.Text ?? "");
            return shown[^1] == "";
        });

        Assert.Equal(["first", "third", "second", ""], shown.Distinct());
    }

    /// <summary>
    /// Frees the player's body from its kinematic state and pushes it along +z. Gravity is off
    /// because the scene has no ground to carry it. The drift stays on until the caller clears the
    /// flag, so scoring starts with the next frames.
    /// </summary>
    private static DriftPointController Slide(float speed = 10f)
    {
        Body body = Player.Require<Body>();
        (body.IsKinematic, body.UseGravity, body.Velocity) = (false, false, Vector3.Forward * speed);
        DriftPointController scorer = Player.Require<DriftPointController>();
        scorer.drifting = true;
        return scorer;
    }

    private static Label NewLabel() => new SceneObject("Text").Add<Label>();
}
