/*
 * Plays the endless mode from start to finish, mostly with a DodgingDriver at the keys, and reads
 * the outcome from the run's controllers, the log and the screen. Start chooses the vehicle, loads
 * the scene and lets a few frames pass; Drive then puts a driver in it, replacing the one before.
 * Short tests cover pausing, hits, the booster and the magnet, while the long ones keep topping up
 * hits and time so that only the road, traffic and checkpoints are put to the test.
 */
using EndlessMode;
using Hairpin.Content;
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Tests.Playthroughs;

public sealed class EndlessRunTests : MenuTest
{
    /// <summary>
    /// These properties look up the current instance on each use, so they stay right after a
    /// restart, and fail the test at once if there is none.
    /// </summary>
    private static GameplayController Run => Assert.IsType<GameplayController>(GameplayController.Instance);
    private static PowerUpsManager PowerUps => Assert.IsType<PowerUpsManager>(PowerUpsManager.Instance);
    private static Body Vehicle => Assert.IsType<Body>(Run.playerRb);
    private static int Lane => Assert.IsType<LaneManager>(LaneManager.Instance).CurrentLaneIndex;

    private int Adverts => LogLines.Count(line => line.Contains("Scene : Endless"));

    [Fact]
    public void A_run_from_the_menu_can_be_paused_restarted_and_left_with_its_coins_in_the_wallet()
    {
        OpenMenu(coins: 100);
        Click("ENDLESS", "SELECT");
        RunUntil(() => GameplayController.Instance?.player is not null);
        Drive(new DodgingDriver { Collects = true });
        RunUntil(() => SaveData.Instance.Coins >= 10, 20f);
        // Without a driver no stray tap can change lane during the pause checks or after the
        // restart.
        Stage.First<DodgingDriver>()?.Destroy();

        Press(Key.Escape);
        (float time, Vector3 place, int earned) = (Run.gameplayTimeInSeconds, Vehicle.Position, SaveData.Instance.Coins);
        // A lane key pressed during the pause must move nothing, while the wallet already holds
        // the coins earned so far.
        Press(Key.LeftArrow);
        AssertShown("PAUSED", $"{earned}");
        Assert.Empty(OnScreen.CrampedTexts());
        Assert.Equal((time, place, true, 100 + earned), (Run.gameplayTimeInSeconds, Vehicle.Position, Listener.Paused, Coins));
        Tap(Key.Escape);
        Assert.Equal((GameState.PLAYING, 1f, false), (Run.currentGameState, Clock.TimeScale, Listener.Paused));

        Click("Pause", "RESTART");
        Assert.Equal((GameState.PLAYING, 0, 2), (Run.currentGameState, SaveData.Instance.Coins, Lane));
        // A new run starts with about 15 s on its timer, a little of which has passed by now.
        Assert.InRange(Run.gameplayTimeInSeconds, 14f, 15f);
        Click("Pause", "MENU");
        RunToMenu();
        // The margin of two leaves room for coins that the restarted vehicle meets before it
        // leaves for the menu.
        Assert.InRange(Coins, 100 + earned, 100 + earned + 2);
        AssertShown($"${Coins}");
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void Every_vehicle_changes_one_lane_on_a_tap_and_a_careful_driver_passes_checkpoints(int vehicle)
    {
        GameManager.LoadSaveOnce();
        // Every vehicle gets a wheel choice before the scene loads, so that new wheels are fitted
        // and can be counted: two on a bike, four otherwise.
        SaveData.Instance.customizationsProps = [.. VehicleCatalogue.All.Select(_ => new CustomizationsProps { wheelIndex = 1 })];
        Start(vehicle);
        Assert.Equal(VehicleCatalogue.All[vehicle].IsBike ? 2 : 4, Run.player?.Get<VehicleCustomization>()?.newWheels.Count);
        Assert.StartsWith(VehicleCatalogue.All[vehicle].Name, Run.player?.Name);
        // Holding the key for 0.2 s must count as one tap, from lane 2 to lane 3, and not begin to
        // repeat.
        InputDevices.SetKey(Key.D, down: true);
        RunSeconds(0.2f);
        InputDevices.SetKey(Key.D, down: false);
        RunSeconds(0.3f);
        Assert.Equal(Highway.Lanes[3], Vehicle.Position.X, tolerance: 0.3f);

        Drive(new DodgingDriver());
        RunUntil(() => Run.lastCheckpontPositionZ >= 3000f, 26f);
        Assert.Equal(GameState.PLAYING, Run.currentGameState);
        // RunUntil stops as the checkpoint is passed, so the time bar is read while it is still
        // full.
        Assert.Equal(1f, Run.gameplayTimerFillbar?.Fill ?? 0f, tolerance: 0.01f);
    }

    [Fact]
    public void The_on_screen_buttons_change_lane_and_repeat_while_held()
    {
        // Touch is chosen when the engine starts, so the engine is started anew and the content
        // installed again before the scene loads.
        StartEngine(touch: true);
        GameContent.Install();
        Start();
        OnScreen.Click("RIGHT");
        RunSeconds(0.5f);
        Assert.Equal(3, Lane);
        // Held for 1.2 s, the button repeats and takes the vehicle from lane 3 to lane 0.
        OnScreen.Hold("LEFT");
        RunSeconds(1.2f);
        Assert.Equal(0, Lane);

        // The finger is still down when the buttons go.
        Run.RestartGame();
        RunSeconds(1f);
        Assert.Equal(2, Lane);
    }

    [Fact]
    public void A_hit_shakes_the_camera_for_a_moment()
    {
        Start();
        Drive(new DodgingDriver { Rams = true });
        RunUntil(() => Run.allowedHits < 3, 20f);
        // Ending the run straight after the hit checks that the shake still plays and then returns
        // the camera exactly to its place.
        Run.EndGame();
        Shaker shaker = Assert.IsType<Shaker>(Stage.First<Shaker>());
        RunUntil(() => shaker.Transform.LocalPosition.Length() > 0.05f, 0.2f);
        RunSeconds(0.6f);
        Assert.Equal(Vector3.Zero, shaker.Transform.LocalPosition);
    }

    [Fact]
    public void The_third_hit_ends_the_run_for_good()
    {
        Start();
        Drive(new DodgingDriver { Rams = true });
        RunUntil(() => Run.currentGameState == GameState.END, 20f);
        Settle();
        AssertShown("WRECKED");
        Assert.Equal((0, 1, false), (Run.allowedHits, Adverts, Run.followCamera?.Enabled));

        // None of these calls may revive a finished run or take the hits below zero; only the
        // Return key starts a new one, with three hits.
        Run.PauseGame();
        Run.ResumeGame();
        Run.ConsumeHit();
        Assert.Equal((GameState.END, 0), (Run.currentGameState, Run.allowedHits));
        Press(Key.Return);
        Assert.Equal((GameState.PLAYING, 3), (Run.currentGameState, Run.allowedHits));
    }

    [Fact]
    public void Running_out_of_time_shows_the_end_panel_without_an_advert_and_stops_the_vehicle()
    {
        // An index past the end of the catalogue gives the last vehicle.
        Start(vehicle: 99);
        Assert.StartsWith(VehicleCatalogue.All[^1].Name, Run.player?.Name);
        // Two seconds on the timer leave three of the five for the vehicle to come to rest.
        Run.gameplayTimeInSeconds = 2f;
        RunSeconds(5f);
        AssertShown("TIME UP");
        Assert.Equal((GameState.END, "0", 0), (Run.currentGameState, Run.gameplayTimerText?.Text, Adverts));
        Assert.InRange(Vehicle.Velocity.Z, 0f, 0.1f);
    }

    [Fact]
    public void Three_bolts_let_the_vehicle_smash_through_traffic_until_the_booster_runs_out()
    {
        Start();
        Drive(new DodgingDriver { Collects = true });
        RunUntil(() => PowerUps.isBooster, 45f);
        (int hits, float speed) = (Run.allowedHits, Vehicle.Velocity.Z);
        // The new driver aims at traffic while the booster lasts, and a car that is struck must
        // fly above 5 m.
        Drive(new DodgingDriver { Rams = true });
        RunUntil(() =>
            Stage.All<QV_TrafficCar>().Exists(car => car.destroyed && car.Transform.Position.Y > 5f), PowerUps.boostDuration);
        Assert.NotNull(Stage.Find("Explosion(Clone)"));
        // A car that has been smashed must lose its ground shadow, and the others must keep
        // theirs.
        Assert.All(Stage.All<QV_TrafficCar>(), car =>
            Assert.Equal(!car.destroyed, car.InChildren<GroundShadow>()?.Require<Renderer>().Enabled));
        Assert.True(PowerUps.boosterSfx?.IsPlaying);

        RunUntil(() => !PowerUps.isBooster);
        // Collisions under the booster cost no hits, and the bolts are spent, so the next booster
        // needs three new ones.
        Assert.Equal((hits, 0), (Run.allowedHits, PowerUps.boltCount));
        Assert.True(Vehicle.Velocity.Z > speed + 15f);

        // A hit just as the booster ends must not leave its shake running.
        Run.followCamera?.StartCameraShakeSustained();
        Run.followCamera?.ShakeOneTime();
        Run.EndGame();
        RunSeconds(1.5f);
        Assert.Equal((false, false), (Stage.First<Shaker>()?.IsShaking, PowerUps.boosterSfx?.IsPlaying));
        Assert.Null(Stage.Find("Explosion(Clone)"));
    }

    [Fact]
    public void The_magnet_brings_in_the_coins_of_every_lane_and_hearts_appear_only_after_a_hit()
    {
        Start();
        // With the traffic gone and nobody steering, the vehicle stays in its lane, so coins from
        // the other lanes can only arrive through the magnet.
        Stage.First<QV_TrafficPooling>()?.Destroy();
        int firstColumns = PowerUps._Coins.Count(coin => coin.ActiveSelf);
        PowerUps.MagnetTriggered();
        RunUntil(() => Vehicle.Position.Z > 440f);
        Assert.Equal(firstColumns, SaveData.Instance.Coins);
        Assert.DoesNotContain(PowerUps._Healths, heart => heart.ActiveSelf);

        // One hit lets hearts appear; the driver collects one to get back to 3, and a further
        // heart adds nothing.
        Run.ConsumeHit();
        Drive(new DodgingDriver { Collects = true });
        RunUntil(() => Run.allowedHitsText?.Text == "3", 20f);
        Run.AddHealth();
        Assert.Equal(3, Run.allowedHits);
    }

    [Fact]
    public void Over_ten_minutes_the_road_never_ends_nothing_appears_close_by_and_no_objects_pile_up()
    {
        // Longer frames cut the ten minutes to 15,000 frames.
        FrameSeconds = 0.04f;
        Start();
        Drive(new DodgingDriver { Collects = true });
        List<SceneObject> patches = Assert.IsType<EnvironmentRegenerator>(Stage.First<EnvironmentRegenerator>()).patches;
        List<Component> things =
            [.. Stage.All<QV_TrafficCar>(includeInactive: true), .. Stage.All<PickPowerUps>(includeInactive: true)];
        float[] lastZ = [.. things.Select(thing => thing.Transform.Position.Z)];
        HashSet<Color> fogs = [];
        int objects = Stage.Objects(includeInactive: true).Count();
        while (Clock.SceneTime < 600f)
        {
            (Run.allowedHits, Run.gameplayTimeInSeconds) = (10, 10f);
            RunFrames();
            float z = Vehicle.Position.Z;
            // The road must reach at least 20 m behind the vehicle and the full view distance
            // ahead of it.
            Assert.InRange(z, patches.Min(patch => patch.Transform.Position.Z) + 20f,
                patches.Max(patch => patch.Transform.Position.Z) - Highway.ViewDistance);
            foreach ((int i, Component thing) in things.Index())
            {
                float now = thing.Transform.Position.Z;
                // A jump of more than 20 m in one frame means the object was moved for reuse,
                // which must not happen behind the vehicle or less than 120 m ahead.
                Assert.False(now - lastZ[i] > 20f && now - z < 120f, $"{thing} appeared {now - z} m ahead at {Clock.SceneTime} s");
                lastZ[i] = now;
            }
            // Fog is sampled in the same part of each stretch, and rounding to hundredths below
            // lets nearly equal colours count as one.
            if (z % Highway.StretchLength is > 800f and < 950f)
                fogs.Add(Atmosphere.FogColor);
        }

        Assert.Equal(GameState.PLAYING, Run.currentGameState);
        Assert.Equal(10, PowerUps.rewardMultiplier);
        Assert.Equal(5, fogs.DistinctBy(fog => Vector4.Round(fog.ToVector4() * 100f)).Count());
        // Reused objects keep the total nearly level, with room for 25 extra.
        Assert.InRange(Stage.Objects(includeInactive: true).Count(), objects, objects + 25);
    }

    /// <summary>Seeds and frame rates under which the road was once lost under a vehicle, or a checkpoint paid twice.</summary>
    [Theory]
    [InlineData(0, 100, 60, true)]
    [InlineData(1, 103, 60, false)]
    [InlineData(3, 4, 60, true)]
    [InlineData(5, 101, 30, false)]
    public void Swerving_past_patch_ends_and_checkpoints_never_takes_the_road_away_nor_pays_twice(int vehicle, int seed,
        int framesPerSecond, bool collects)
    {
        // The seed is given to a fresh engine, which needs its content installed before the scene
        // can load.
        StartEngine(seed);
        GameContent.Install();
        FrameSeconds = 1f / framesPerSecond;
        Start(vehicle);
        Drive(new DodgingDriver { Collects = collects });
        List<SceneObject> patches = Assert.IsType<EnvironmentRegenerator>(Stage.First<EnvironmentRegenerator>()).patches;
        while (Clock.SceneTime < 120f)
        {
            (Run.allowedHits, Run.gameplayTimeInSeconds) = (10, 10f);
            RunFrames();
            float z = Vehicle.Position.Z;
            // A patch covers the road from its own position up to, but not including, one patch
            // length further on.
            Assert.True(patches.Exists(patch => z - patch.Transform.Position.Z is >= 0f and < Highway.PatchLength),
                $"No road under the vehicle at {z:0} m, {Clock.SceneTime:0.00} s in");

            // A second payment would also have placed the next checkpoint twice as far on.
            Assert.True(Run.lastCheckpontPositionZ - z < Run.nextCheckpointDistance + 2f * Highway.TriggerDepth,
                $"The checkpoint before {z:0} m paid twice");
        }
    }

    [Fact]
    public void The_row_sample_lays_rows_of_both_directions_and_pays_for_its_pick_ups()
    {
        Stage.LoadNow("EndlessRows");
        RunFrames(2);
        TrafficSpawner rows = Assert.IsType<TrafficSpawner>(TrafficSpawner.instance);
        // Rounding to whole metres lets the cars of one row count as a single distance, with rows
        // 100 m apart from 500 m.
        Assert.Equal([500f, 600f, 700f, 800f], rows.vehicleSpawned.Select(car => MathF.Round(car.Transform.Position.Z)).Distinct());

        // Nobody steers here, so the vehicle needs hits to spare to last the 30 s in which the
        // coin must come back.
        Run.allowedHits = 100;
        Pickup coin = Stage.All<Pickup>()[0];
        RunUntil(() => coin.consumed);
        Assert.Equal((5, false), (Coins, coin.Owner.ActiveSelf));
        RunSeconds(30f);
        Assert.Equal((true, 4), (coin.Owner.ActiveSelf, rows.vehiclesInRow.Count));
        Assert.All(rows.vehiclesInRow, count => Assert.InRange(count, 1, 3));
        Assert.All(rows.vehicleSpawned, car => Assert.Equal(car.currentLine < 2, car.Transform.Forward.Z < 0f));
        Assert.Contains(rows.AI_Vehicles, car => car.collisionForce.Z > 0f);
        Assert.Contains(Stage.All<OpponentKinematics>(), car => car.IsExploded);
    }

    private static void Drive(DodgingDriver driver)
    {
        // The old driver must go at once, or two of them would press keys against each other.
        Stage.First<DodgingDriver>()?.DestroyNow();
        new SceneObject("Driver").Add(driver);
    }

    private void Start(int vehicle = 0)
    {
        // The vehicle must be chosen before the scene loads, and the frames after it let the run
        // set itself up before a test reads it.
        Game.CurrentPlayer = vehicle;
        Stage.LoadNow("Endless");
        RunFrames(3);
    }
}
