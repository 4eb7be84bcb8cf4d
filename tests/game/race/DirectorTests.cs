/*
 * Checks the race director, RaceManager, from the countdown to rewards, failure, ghosts and
 * leaving the scene. Load prepares a race, and its change callback edits the director's settings
 * or the vehicle template before anything is spawned from them; Start is used where the test needs
 * a race under way. Tests then let time run or call the director directly, and read the result
 * from Race, Player, Hud or Stage. Labels and images are put into the Hud only where a test looks
 * at them.
 */
using Hairpin.Plugins;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Race;

/// <summary>The director's settings, and what it does with a scene that lacks something.</summary>
public sealed class DirectorTests : SquareRace
{
    [Fact]
    public void The_first_number_comes_half_a_second_after_the_delay_and_each_stays_for_three()
    {
        Load(RaceType.Circuit);

        // Each wait begins where the last one ended, so they add up: 1.5 + 2.01 + 2.97 + 6.44 =
        // 12.92 s from loading to the start. The state is Racing long before raceStarted is set.
        Assert.Equal(1.5f, RunUntil(() => Race.raceState == RaceState.Racing), 0.1f);
        Assert.Equal(2.01f, RunUntil(() => Race.currentCountdownTime == 3), 0.1f);
        Assert.Equal(2.97f, RunUntil(() => Race.currentCountdownTime == 2), 0.1f);
        // The numbers 2 and 1 take 2.97 s each, and another half second passes before the cars are
        // let go.
        Assert.Equal(2f * 2.97f + 0.5f, RunUntil(() => Race.raceStarted), 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_route_or_a_vehicle_nobody_is_spawned_and_nothing_can_be_paused(bool hasRoute)
    {
        // Takes away exactly one thing: the vehicle if there is a route, otherwise the route. Only
        // the missing vehicle is reported as such, hence the error count of 1 or 0 below.
        Load(RaceType.Circuit, racers: 3, change: race =>
            (race.pathContainer, race.playerCar) = hasRoute ? (race.pathContainer, null) : ((Transform?)null, race.playerCar));
        RunSeconds(2f);
        Race.PauseRace();

        Assert.Equal((0, RaceState.StartingGrid), (Race.racersList.Count, Race.raceState));
        ExpectError("Please add a player vehicle!", times: hasRoute ? 1 : 0);
    }

    [Fact]
    public void A_random_start_is_never_from_the_last_slot()
    {
        HashSet<int> slots = [];
        // If three slots are equally likely, 25 starts miss one of them only about once in 8,000
        // runs, so the exact set can be expected.
        for (int start = 0; start < 25; start++)
        {
            Load(RaceType.Circuit, racers: 4, change: race => race._playerSpawnPosition = PlayerSpawnPosition.Randomized);
            slots.Add(Racers.IndexOf(Player) + 1);
        }

        Assert.Equal([1, 2, 3], slots.Order());
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(4f, false)]
    public void Driving_the_wrong_way_at_speed_is_flagged_and_can_force_a_respawn(float speed, bool isWrongWay)
    {
        Start(RaceType.Circuit, change: race => race.forceWrongwayRespawn = true);
        Carry(Player, 30f);
        RunSeconds(3f);
        Body body = Player.Require<Body>();
        // Turns the car round and frees its body to move backwards along the route. The flag
        // depends on speed as well as direction: 6 sets it and 4 does not.
        Player.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        (body.IsKinematic, body.UseGravity, body.Velocity) = (false, false, Vector3.Back * speed);

        RunSeconds(1.2f);
        Assert.Equal(isWrongWay, Player.goingWrongway);

        RunSeconds(5f);
        // A forced respawn shows in the car facing forwards again; the slow car is left as it was
        // turned.
        Assert.Equal(isWrongWay, Player.Transform.Forward.Z > 0.9f);
    }

    [Fact]
    public void A_positions_reward_pays_each_time_but_announces_an_unlock_only_once()
    {
        // The list has one entry, so only position 1 earns anything; the call for position 2
        // further down must add nothing.
        Load(RaceType.Circuit, change: race => race.raceRewards = [new() { currency = 70, vehicleUnlock = "Coupe" }]);
        Label unlocked = Hud.rewardTexts.rewardVehicle = NewLabel();

        Race.CalculateRaceRewards(1);
        Assert.Equal(("You Unlocked : Coupe", 1), (unlocked.Text, Preferences.GetInt("Coupe")));

        // Emptied so that a second announcement would show. The money is still paid twice, 2 x 70
        // = 140, while the stored 1 marks the coupe as already unlocked.
        unlocked.Text = "";
        Race.CalculateRaceRewards(1);
        Race.CalculateRaceRewards(2);
        Assert.Equal(("", 140), (unlocked.Text, PlayerData.currency));
    }

    [Theory]
    [InlineData(RaceType.TimeTrial)]
    [InlineData(RaceType.Drift)]
    public void Failing_a_race_without_opponents_is_not_shown_as_a_win(RaceType type)
    {
        Load(type);
        RunSeconds(2f);
        // Fresh objects are put in after the race is set up, so they show only what failing does
        // to them.
        Label place = Hud.playerRankText = NewLabel();
        Image gold = Hud.driftResults.gold = new SceneObject("Gold").Add<Image>();

        Race.FailRace(Player);
        RunFrames();

        // A failed drift race leaves the rank empty and hides the gold image. A time trial shows a
        // dash and does not touch the image, which stays on as created.
        Assert.Equal(type == RaceType.Drift ? ("", false) : ("-", true), (place.Text, gold.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(RaceType.TimeTrial, true)]
    [InlineData(RaceType.Circuit, false)]
    public void A_geared_car_is_free_before_the_start_only_in_a_time_trial(RaceType type, bool isFree)
    {
        Load(type, change: race =>
        {
            SceneObject car = Assert.IsType<SceneObject>(race.playerCar);
            // Control starts switched off, so a car that has it after loading was given it by the
            // race.
            car.Add(new GearedCar { Front = Axle(), Rear = Axle(), CanControl = false });

            CarAxle Axle() => new(Wheel(), Wheel());
            WheelCollider Wheel() => new SceneObject("Wheel", car).Add<WheelCollider>();
        });
        // One second falls before the 1.5 s at which the state turns to Racing, so no countdown
        // has begun.
        RunSeconds(1f);

        Assert.Equal((false, isFree), (Race.raceStarted, Player.Require<GearedCar>().CanControl));
    }

    [Fact]
    public void A_vehicle_that_cannot_be_recorded_sends_out_no_ghost()
    {
        Load(RaceType.TimeTrial);
        Carry(Player, Line + 8f);

        // The lap is checked first: it proves that a lap was completed, so the missing ghost is
        // not just a matter of being too early.
        Assert.Equal(2, Player.lap);
        Assert.Null(Race.activeGhostCar);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scene_can_be_left_from_a_paused_replay(bool restarts)
    {
        Stage.Register(new Scene("Menu", () => { }));
        Load(RaceType.Circuit);
        Hud.screenFade = new SceneObject("Fade").Add(new Image { Alpha = 0f });
        Race.Require<ReplayManager>().PauseReplay();

        (restarts ? Hud.Restart : (Action)Hud.Exit)();

        // Load was the first scene load, so the second is the one that the Hud asked for.
        RunUntil(() => Stage.LoadCount == 2);
        Assert.Equal(restarts ? "Test" : "Menu", Stage.SceneName);
    }

    [Fact]
    public void The_arrow_shows_from_the_start_and_turns_level_towards_the_next_node()
    {
        Transform? arrow = null;
        Load(RaceType.Circuit, change: race =>
        {
            // The arrow hangs at a height of 9, so pointing straight at the node would tilt it.
            // The expected direction is level.
            arrow = new SceneObject(WaypointArrow.ArrowName).At(-50f, 9f, 25f).Transform;
            race.playerCar?.Add<WaypointArrow>();
        });
        RunFrames(2);
        Assert.False(arrow?.Owner.ActiveSelf);

        RunUntil(() => Race.raceStarted, 15f);
        RunSeconds(3f);

        // A missing arrow counts as 180 degrees off, so it fails the check instead of passing it.
        Assert.Equal(0f, arrow?.Forward.AngleTo(Vector3.Right) ?? 180f, 1f);
    }

    private static Label NewLabel() => new SceneObject("Text").Add<Label>();
}
