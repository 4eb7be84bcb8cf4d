/*
 * Drives the geared car through full races and puts its computer-driven rivals into awkward spots
 * to see them recover. Each test enters a race and then acts on the player's car or on the first
 * entry of racersList. Recovery is judged by waiting, with a time limit, for a change of gear
 * direction, progress or finish. The last test checks the touch layout for both hands by where the
 * buttons lie.
 */
using Hairpin.Content;
using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;
using static Quarl.OpponentControl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

public sealed class GearedCarRaceTests : RaceTest
{
    /// <summary>
    /// An index into the vehicle catalogue, so reordering that table changes the car under test.
    /// </summary>
    private const int Formula = 1;

    private static GearedCar Car => Player.Require<GearedCar>();

    [Theory]
    [InlineData(RaceType.Circuit)]
    [InlineData(RaceType.Elimination)]
    public void A_hard_race_is_won_on_the_keyboard_and_the_car_then_drives_on_by_itself(RaceType type)
    {
        Enter(TrackOf(type), game => (game.CurrentPlayer, game.aiDifficulty) = (Formula, AiDifficulty.Hard));
        (Vector3 slot, int coins) = (Player.Transform.Position, Coins);
        Drive();
        RunToStart();
        Assert.Equal(0f, Vector2.Distance(slot.XZ(), Player.Transform.Position.XZ()), 0.1f);
        RunSeconds(3f);
        // The cast cuts off the fraction, so a Speed of 30.7 must read 61.
        Assert.Contains(OnScreen.Texts(), text => text == $"{(int)(2f * Car.Speed)} \n<size=200>kmph</size>");
        // Ties the readout to real motion: a body moving at 20 metres a second does 72 km/h, so
        // Speed must be near 36.
        Assert.Equal(3.6f * Car.Require<Body>().Velocity.Length(), 2f * Car.Speed, tolerance: 2f);

        RunTo(RaceState.Complete);
        Assert.Equal((1, coins + Track.Reward), (Game.playerRank, Coins));

        KDM_AICarController driver = Player.Require<KDM_AICarController>();
        // Passing more waypoints than the path holds takes more than one full round. The limit
        // allows an average of 22 a second, so 2200 of track gets 100 seconds.
        RunUntil(() => driver.totalWaypointPassed > Player.path.Count, Track.Circuit.Length / 22f);
    }

    [Fact]
    public void Opponents_get_nearly_the_players_car()
    {
        EnterSprint(game => (game.CurrentPlayer, game.aiDifficulty) = (Formula, AiDifficulty.Hard));
        (Car.EngineTorque, Car.MaxSpeed) = (1000f, 200f);
        RunSeconds(1f);

        GearedCar rival = Race.racersList[0].Require<GearedCar>();
        // Both ranges are 99.2 to 99.5 per cent of the player's figure, 1000 here and 200 below.
        Assert.InRange(rival.EngineTorque, 992f, 995f);
        Assert.InRange(rival.MaxSpeed, 198.4f, 199f);
        Assert.Equal(rival.EngineTorque, rival.BrakeTorque);
    }

    [Fact]
    public void An_opponent_with_its_nose_in_the_barrier_backs_out_and_finishes()
    {
        EnterSprint(game => game.CurrentPlayer = Formula);
        RunToStart();
        SceneObject rival = Race.racersList[0];
        CircuitPoint point = Track.Circuit.At(-20f);
        // Stands the rival 2.3 short of the barrier and turns it square to the track, facing the
        // barrier.
        rival.Transform.SetPose(point.Beside(Track.Circuit.BarrierOffset(point.Distance, 1) - 2.3f), Rotations.Look(point.Right));

        RunUntil(() => rival.Require<GearedCar>().Direction == GearedCar.Backwards);
        RunUntil(() => rival.Require<Statistics>().finishedRace, 90f);
    }

    [Fact]
    public void An_opponent_that_backs_away_at_a_walking_pace_does_not_do_so_for_good()
    {
        EnterSprint(game => game.CurrentPlayer = Formula);
        RunToStart();
        SceneObject rival = Race.racersList[0];
        rival.Require<KDM_AICarController>().resetTime = 2f;
        RunUntil(() => rival.Require<GearedCar>().Direction == GearedCar.Backwards);

        RunUntil(() =>
        {
            // Written again at each check, so the rival never stops rolling backwards. It must
            // change direction all the same, within half a second more than the resetTime of 2.
            rival.Require<Body>().Velocity = -4f * rival.Transform.Forward;
            return rival.Require<GearedCar>().Direction == GearedCar.Forwards;
        }, withinSeconds: 2.5f);
    }

    [Fact]
    public void An_opponent_that_is_spun_round_in_a_hairpin_is_soon_racing_again()
    {
        // Takes the hairpin of the knockout track but runs it as a plain circuit.
        Enter(TrackOf(RaceType.LapKnockout), game => (game.CurrentPlayer, game.raceType) = (Formula, RaceType.Circuit));
        RunToStart();
        ProgressTracker rival = Race.racersList[0].Require<ProgressTracker>();
        CircuitPoint apex = Track.Circuit.At(755f);
        RunUntil(() => rival.progressDistance > apex.Distance, 60f);

        // The rival faces back down the track and, with the next line, also moves that way at 10,
        // so it has to turn round before it can gain distance.
        rival.Transform.SetPose(apex.Beside(4f) + Vector3.Up, Rotations.Look(-apex.Forward));
        rival.Require<Body>().Velocity = -10f * apex.Forward;

        RunUntil(() => rival.progressDistance > apex.Distance + 100f, 25f);
    }

    [Fact]
    public void A_race_that_stops_its_finishers_brakes_the_car_to_a_halt()
    {
        EnterSprint(game => game.CurrentPlayer = Formula);
        // Must be set before the finish, which is when the car is either driven on or stopped.
        Race.continueAfterFinish = false;
        Drive();
        RunTo(RaceState.Complete);
        RunUntil(() => Car.Speed < 0.1f, 3f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_button_on_the_left_steers_left_for_either_hand(int leftHanded)
    {
        StartEngine(touch: true);
        GameContent.Install();
        Preferences.SetInt("LEFT_HANDED", leftHanded);
        EnterSprint(game => game.CurrentPlayer = Formula);
        RunToStart();
        RunSeconds(1f);

        // Picks the button by its place and not its name, since the test is about what lies on the
        // left.
        Vector2 leftmost = ((string[])["SteerLeft", "SteerRight"])
            .Select(name => OnScreen.Middle(OnScreen.Find(name))).MinBy(place => place.X);
        // For a left-handed player Accelerate lies left of both steering buttons; otherwise it
        // does not.
        Assert.Equal(leftHanded == 1, OnScreen.Middle(OnScreen.Find("Accelerate")).X < leftmost.X);
        OnScreen.Hold("Accelerate");
        InputDevices.Touch(1, leftmost);
        RunSeconds(0.5f);
        Assert.Equal((1f, -1f), (Car.GasInput, Car.SteerInput));

        InputDevices.ReleaseAll();
        RunFrames();
        OnScreen.Click("SwitchSteering");
        RunFrames(2);
        Assert.False(OnScreen.CanClick("SteerLeft"));
        // With the steering buttons gone, Brake must move into the space they left, from 1 left of
        // the old button to 200 right of it.
        Assert.InRange(OnScreen.Middle(OnScreen.Find("Brake")).X - leftmost.X, -1f, 200f);
    }
}
