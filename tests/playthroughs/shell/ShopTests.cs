/*
 * Buys rims, vehicles and tracks through the menu, and checks the coins, the stored progress and
 * the model on show. A purchase takes two steps, BUY to open a prompt and OK to accept it. Some
 * tests also call AcceptPrompt or Buy directly, to show that nothing is charged when there is
 * nothing to accept. Restart is used to see what was really stored. The last test opens no menu
 * and only works through the prices and prizes.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

public sealed class ShopTests : MenuTest
{
    private static readonly VehicleInfo Coupe = VehicleCatalogue.All[0];
    private static readonly VehicleInfo ForSale = VehicleCatalogue.All[1];
    private static readonly TrackInfo SecondTrack = TrackCatalogue.All[1];

    private static CustomizationsProps CoupeRims => SaveData.Instance.customizationsProps[0];
    /// <summary>
    /// Null means that the stock wheels are on, as newWheels is then empty.
    /// </summary>
    private static string? RimsOnShow => Menu.CurrentVehicle.vehicle.Require<VehicleCustomization>().newWheels.FirstOrDefault()?.Name;

    [Fact]
    public void The_exact_price_buys_a_rim_a_vehicle_and_a_track_for_good()
    {
        // The coins cover each of the three purchases exactly once, so a price charged twice would
        // leave too little for a later one, and the balance has to end at 0.
        OpenMenu(Coupe.Rims[1].Price + ForSale.Price + SecondTrack.Price);
        Click("CAREER", "RIMS", "Rim 2", "BUY", "OK", "Next", "BUY", "OK", "SELECT", "Next", "BUY", "OK");
        Assert.Equal((0, 1), (Coins, Game.CurrentPlayer));

        Restart();
        Assert.StartsWith($"{Coupe.Rims[1].Design}", RimsOnShow);
        Click("CAREER", "Next", "SELECT", "Next");
        Assert.True(OnScreen.CanClick("RACE"));
    }

    [Fact]
    public void One_coin_short_buys_nothing()
    {
        OpenMenu(ForSale.Price - 1);
        Click("CAREER", "Next", "BUY");
        AssertShown("NOT ENOUGH CURRENCY");
        Assert.False(OnScreen.CanClick("CANCEL"));
        Click("OK");
        // The prompt has been closed by now, so accepting again must change nothing.
        Menu.AcceptPrompt();
        Assert.Equal((ForSale.Price - 1, false), (Coins, Menu.CurrentVehicle.unlocked));
    }

    [Fact]
    public void Escape_closes_the_prompt_and_leaves_the_page_so_that_a_purchase_is_charged_once()
    {
        OpenMenu(5000);
        Click("Next race", "Next", "BUY");
        Press(Key.Escape);
        Assert.Empty(OpenDialogs);
        Assert.Equal((MenuManager.State.TrackSelect, 5000), (Menu.state, Coins));

        Click("BUY", "OK");
        // OK has already answered the prompt. A second acceptance must not take the price again.
        Menu.AcceptPrompt();
        Assert.Equal(5000 - SecondTrack.Price, Coins);
    }

    [Fact]
    public void Only_a_locked_rim_that_is_on_show_can_be_bought()
    {
        OpenMenu(5000);
        Click("CAREER", "RIMS");
        AssertNothingToBuy();
        // Rim 4 is locked and Rim 1 is owned. Once Rim 1 is on show, the earlier look at Rim 4
        // must not leave it up for sale.
        Click("Rim 4", "Rim 1");
        AssertNothingToBuy();
        // Here the locked rim is left on show while the player moves two vehicles on. It must not
        // be sold from that vehicle's rim page.
        Click("Rim 4", "Back", "Next", "Next", "RIMS");
        AssertNothingToBuy();
        Assert.Equal((-1, true), (CoupeRims.wheelIndex, CoupeRims.wheelLocked[3]));

        static void AssertNothingToBuy()
        {
            Menu.Buy();
            Menu.AcceptPrompt();
            Assert.Empty(OpenDialogs);
            Assert.Equal(5000, Coins);
        }
    }

    [Fact]
    public void A_rim_stays_only_once_applied_and_the_stock_wheels_can_be_put_back()
    {
        OpenMenu();
        Click("CAREER", "RIMS", "Rim 1", "REVERT");
        Assert.Null(RimsOnShow);
        // APPLY closes the rim page, so RIMS is clicked to open it again. Rim 3 is then only tried
        // on, and Back has to restore Rim 1.
        Click("Rim 1", "APPLY", "RIMS", "Rim 3", "Back");
        Assert.StartsWith($"{Coupe.Rims[0].Design}", RimsOnShow);
        Click("RIMS", "Stock wheels", "Back");
        Assert.Equal((null, -1), (RimsOnShow, CoupeRims.wheelIndex));
    }

    [Fact]
    public void A_rim_that_is_newer_than_the_save_file_stays_bought()
    {
        // The save holds two locks for a vehicle with four rims, so Rim 4, at index 3, lies beyond
        // the stored array. After the restart the first two keep their stored state, Rim 3 is
        // still locked and Rim 4 is bought.
        OpenMenu(5000, save => save.customizationsProps = [new CustomizationsProps { wheelLocked = [false, false] }]);
        Click("CAREER", "RIMS", "Rim 4", "BUY", "OK");
        Restart();
        Assert.Equal([false, false, true, false], Menu.CurrentVehicle.rims.Select(rim => rim.isLocked));
    }

    [Fact]
    public void Leaving_the_garage_on_a_locked_vehicle_returns_to_the_last_owned_one()
    {
        OpenMenu();
        // Previous on the first vehicle goes round to the last, which is locked.
        Click("CAREER", "Previous");
        Assert.Equal(VehicleCatalogue.All.Count - 1, Game.CurrentPlayer);
        Assert.False(OnScreen.CanClick("SELECT"));
        Click("Previous", "Previous", "Previous", "Next", "Back");
        Assert.Equal((2, 2), (Menu.vehicleIndex, Game.CurrentPlayer));
        // Only the model returned to may be active, so none of the vehicles passed on the way is
        // left standing in the garage.
        Assert.Equal(["Road Bike"], Menu.menuVehicles.Where(vehicle => vehicle.vehicle.ActiveSelf).Select(vehicle => vehicle.name));
    }

    [Fact]
    public void The_second_vehicle_is_shown_by_its_right_name_and_stays_stored_under_its_old_one()
    {
        OpenMenu(ForSale.Price);
        Click("CAREER", "Next");
        RunSeconds(1f);
        AssertShown("Formula Car 2");
        Click("BUY", "OK");
        string record = Menu.menuVehicles[1].name;
        Click("SELECT", "RACE");
        RunUntil(() => RaceManager.instance.IfExists() is not null, 20f);
        Settle();
        AssertShown("Formula Car 2");

        // The misspelt name is the key under which the purchase is stored. Correcting it in the
        // catalogue would make a bought vehicle look unsold, so only the name on show differs.
        Assert.Equal(("Formala Car 2", "Formala Car 2", 1), (ForSale.Name, record, Preferences.GetInt("Formala Car 2")));
        Assert.DoesNotContain(OnScreen.Texts(), text => text.Contains("Formala", StringComparison.Ordinal));
    }

    [Fact]
    public void A_video_watched_to_its_end_unlocks_the_second_vehicle()
    {
        PlaceholderAdverts.Install();
        // A player without adverts must still be offered the video that earns the vehicle.
        OpenMenu(changeSave: save => save.RemoveAds = true);
        Click("CAREER", "Next", "WATCH TO UNLOCK", "WATCH TO THE END", "SELECT");
        Assert.Equal((1, 1), (Preferences.GetInt(ForSale.Name), Game.CurrentPlayer));
    }

    [Fact]
    public void A_winning_career_pays_for_a_new_vehicle_at_least_every_third_race()
    {
        // The cheapest vehicle comes first, and at most one is bought after each race, even if the
        // coins would pay for two.
        var prices = new Queue<int>(VehicleCatalogue.All.Where(vehicle => vehicle.IsLocked).Select(vehicle => vehicle.Price).Order());
        int[] prizes = [.. TrackCatalogue.All.Select(track => track.Reward).Where(prize => prize > 0)];
        int coins = MenuTables.Current.WelcomeReward;
        // The count of races waited includes the one being run: a purchase sets it to 0 and the
        // loop raises it to 1 for the next race. A fourth race in a row without a purchase before
        // it fails.
        for (int race = 0, waited = 1; prices.Count > 0; race++, waited++)
        {
            // Once the paying tracks run out, the last prize is earned again and again.
            coins += prizes[Math.Min(race, prizes.Length - 1)];
            Assert.True(waited <= 3, $"Nothing to buy for {waited} races up to race {race + 1}.");
            if (coins >= prices.Peek())
                (coins, waited) = (coins - prices.Dequeue(), 0);
        }
    }
}
