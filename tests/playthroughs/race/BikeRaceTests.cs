/*
 * Races a bike by keyboard and by touch pads and judges the ride by the bike's controller, the
 * player's rank and the coins. Tests enter a race first, since Bike is looked up on the current
 * player at each use and finds nothing before that. Those that ride also wait for the start; the
 * nitro test needs only the spawned bike.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

public sealed class BikeRaceTests : RaceTest
{
    private static BikeControl Bike => Player.Require<BikeControl>();

    [Theory]
    [InlineData("Road Bike", OpponentControl.AiDifficulty.Easy)]
    [InlineData("Patrol Bike", OpponentControl.AiDifficulty.Hard)]
    public void A_bike_race_is_won_on_the_keyboard_with_no_head_start(string name, OpponentControl.AiDifficulty difficulty)
    {
        Enter(TrackCatalogue.All[0], game => (game.CurrentPlayer, game.aiDifficulty) = (IndexOf(name), difficulty));
        Vector3 slot = Player.Transform.Position;
        int coins = Coins;
        Drive();
        RunToStart();
        // The slot was noted before the countdown, so a bike that creeps along the ground while
        // the start is held fails here. Height is left out.
        Assert.Equal(0f, Vector2.Distance(slot.XZ(), Player.Transform.Position.XZ()), 0.1f);

        RunTo(RaceState.Complete);

        Assert.Equal((1, coins + Track.Reward), (Game.playerRank, Coins));
    }

    [Fact]
    public void A_rider_who_is_thrown_by_a_barrier_gets_back_on_and_finishes()
    {
        EnterSprint(game => game.CurrentPlayer = IndexOf("Road Bike"));
        RunToStart();
        // A respawn first, since it leaves the rider on the bike's own layer.
        Tap(Key.Return);
        InputDevices.SetKey(Key.UpArrow, true);
        RunSeconds(3.5f);
        InputDevices.SetKey(Key.RightArrow, true);
        RunUntil(() => Bike.crash);
        InputDevices.ReleaseAll();
        RunUntil(() => !Bike.crash);
        // Being upright again is not enough: the rider's animation must also be back among the
        // bike's children.
        Assert.NotNull(Bike.InChildren<BikeAnimation>());

        Tap(Key.Return);
        Drive();
        RunTo(RaceState.Complete);
    }

    [Fact]
    public void The_nitro_offer_finds_the_bike_that_the_race_spawned()
    {
        EnterSprint(game => game.CurrentPlayer = IndexOf("Road Bike"));
        NitroRewardOfferwall offer = new SceneObject("Offer").Add<NitroRewardOfferwall>();

        offer.CancelRewardedVideo();
        // Checked between the two calls, because a cancelled video must leave the reserve empty
        // before a completed one fills it.
        Assert.Equal(0f, Bike.powerShift);
        offer.RewardedVideoCompleted();
        Assert.Equal(BikeControl.FullReserve, Bike.powerShift);
    }

    [Fact]
    public void The_touch_pads_ride_the_bike_even_when_the_menu_asks_for_tilt()
    {
        StartEngine(touch: true);
        GameContent.Install();
        Preferences.SetText("MobileControlType", "Tilt");
        EnterSprint(game => game.CurrentPlayer = IndexOf("Road Bike"));
        RunToStart();
        RunSeconds(1f);

        OnScreen.Hold("Accelerate");
        RunSeconds(2f);
        Assert.True(Bike.speed > 30f);

        // A second finger, so that the hold on Accelerate goes on.
        OnScreen.Hold("SteerLeft", finger: 1);
        RunSeconds(0.6f);
        Assert.Equal(-1f, Bike.steer);
    }

    /// <summary>
    /// Counts the entries before the first match, so the third entry gives 2. An unknown name gives
    /// the length of the list, one past its last index.
    /// </summary>
    private static int IndexOf(string vehicle) => VehicleCatalogue.All.TakeWhile(other => other.Name != vehicle).Count();
}
