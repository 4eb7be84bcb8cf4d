using System.Text.Json.Nodes;
using Hairpin.Content;
using Hairpin.Game;

namespace Hairpin.Tests.Playthroughs;

/// <summary>
/// Coins are in the preferences, and what a daily reward or a rim records is in the save file. A folder stands in the way of
/// one file, so that its write fails: what is on the disk then is what a crash between the two writes would leave.
/// </summary>
public sealed class LedgerTests : MenuTest
{
    private const string SaveFile = "SavedGame.json", PreferenceFile = "preferences.json";
    private const int Balance = 5000, FirstDayCoins = 500;
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly int RimPrice = VehicleCatalogue.All[0].Rims[1].Price;

    public enum Purchase
    {
        DailyCoins,
        DailyVehicle,
        Rim,
    }

    public enum Moment
    {
        NextChange,
        SceneChange,
        Exit,
    }

    private static int StoredCoins => ReadFile(PreferenceFile)["integers"]!["Currency"]!.GetValue<int>();

    private static int ClaimedDays =>
        ReadFile(SaveFile)["dailyRewardsData"]!["rewards"]!.AsArray().Count(day => day!["isClaimed"]!.GetValue<bool>());

    private static bool IsRimBought => !ReadFile(SaveFile)["customizationsProps"]![0]!["wheelLocked"]![1]!.GetValue<bool>();

    private static bool IsVehicleOwned => ReadFile(PreferenceFile)["integers"]![Hux_DailyRewards.VehicleOfDay(1)!] is not null;

    [Theory]
    [InlineData(Purchase.DailyCoins, PreferenceFile)]
    [InlineData(Purchase.DailyCoins, SaveFile)]
    [InlineData(Purchase.DailyVehicle, PreferenceFile)]
    [InlineData(Purchase.DailyVehicle, SaveFile)]
    [InlineData(Purchase.Rim, PreferenceFile)]
    [InlineData(Purchase.Rim, SaveFile)]
    public void Whichever_write_fails_the_disk_never_holds_a_day_used_without_its_pay_nor_a_charge_without_its_rim(
        Purchase purchase, string refused)
    {
        Prepare(purchase);
        (int coins, int days) = (StoredCoins, ClaimedDays);

        MakeWhileRefused(purchase, refused, () =>
        {
            bool isGainOnDisk = purchase switch
            {
                Purchase.DailyCoins => StoredCoins == coins + FirstDayCoins,
                Purchase.DailyVehicle => IsVehicleOwned,
                _ => IsRimBought,
            };
            bool isCostOnDisk = purchase == Purchase.Rim ? StoredCoins == coins - RimPrice : ClaimedDays == days + 1;
            Assert.True(isGainOnDisk || !isCostOnDisk, $"{PreferenceFile}: {coins} to {StoredCoins}; {SaveFile}: {days} to {ClaimedDays} days");

            // The player's own view stays whole meanwhile.
            Assert.Equal(purchase == Purchase.Rim ? Balance - RimPrice : Balance + (purchase == Purchase.DailyCoins ? FirstDayCoins : 0),
                Quarl.PlayerData.currency);
        });
    }

    [Theory]
    [InlineData(Moment.NextChange)]
    [InlineData(Moment.SceneChange)]
    [InlineData(Moment.Exit)]
    public void A_rim_that_could_not_be_saved_is_saved_once_the_disk_takes_it_and_only_then_charged(Moment moment)
    {
        Prepare(Purchase.Rim);
        MakeWhileRefused(Purchase.Rim, SaveFile, () => Menu.GiveCoins(FirstDayCoins));
        Flush();
        Assert.Equal((Balance + FirstDayCoins, false), (StoredCoins, IsRimBought));

        WriteAgainAt(moment);
        Assert.Equal((Balance + FirstDayCoins - RimPrice, true), (StoredCoins, IsRimBought));

        Restart();
        Assert.Equal((Balance + FirstDayCoins - RimPrice, false), (Coins, Menu.menuVehicles[0].rims[1].isLocked));
    }

    [Theory]
    [InlineData(Moment.NextChange)]
    [InlineData(Moment.SceneChange)]
    [InlineData(Moment.Exit)]
    public void A_daily_reward_whose_coins_could_not_be_stored_is_recorded_once_they_are(Moment moment)
    {
        Prepare(Purchase.DailyCoins);
        MakeWhileRefused(Purchase.DailyCoins, PreferenceFile, () => Assert.Equal((Balance, 0), (StoredCoins, ClaimedDays)));

        WriteAgainAt(moment);
        Assert.Equal((Balance + FirstDayCoins, 1), (StoredCoins, ClaimedDays));

        Restart();
        Assert.False(OnScreen.CanClick("CLAIM"));
    }

    private static void WriteAgainAt(Moment moment)
    {
        if (moment == Moment.NextChange)
            Menu.ResetCustomizations();
        else if (moment == Moment.SceneChange)
            Stage.LoadNow("Menu");
        else
            Runtime.Stop();
        Flush();
    }

    /// <summary>The file as it is on the disk; while it is refused, as it was before.</summary>
    private static JsonNode ReadFile(string name)
    {
        string path = Path.Combine(Files.DataFolder, name);
        return JsonNode.Parse(File.ReadAllText(Directory.Exists(path) ? Planted.KeptPath(path) : path))
            ?? throw new InvalidDataException(name);
    }

    /// <summary>Has the preferences written where they may be, as the writer thread does at the end of a frame.</summary>
    private static void Flush() => Preferences.Save();

    private void Prepare(Purchase purchase)
    {
        OpenMenu(Balance, save => save.dailyRewardsData = purchase switch
        {
            Purchase.DailyCoins => new Hux_DailyRewardsSaveableData(),
            Purchase.DailyVehicle => new Hux_DailyRewardsSaveableData
            {
                rewards = [new Hux_DailyRewardSaveableAttributes { name = "DAY 1", isClaimed = true }],
                lastRewardClaimTime = $"{Today - Day}",
            },
            _ => save.dailyRewardsData,
        });
        Flush();
    }

    /// <summary>Stands a folder where the file belongs while the purchase is made and then looked at.</summary>
    private void MakeWhileRefused(Purchase purchase, string refused, Action meanwhile)
    {
        using var planted = new Planted(Path.Combine(Files.DataFolder, refused));
        Make(purchase);
        RunFrames(3);
        Flush();
        ExpectError("Could not write");
        meanwhile();
    }

    private void Make(Purchase purchase)
    {
        if (purchase == Purchase.Rim)
            Click("CAREER", "RIMS", "Rim 2", "BUY", "OK");
        else
            Click("CLAIM");
    }

    /// <summary>A folder where a file belongs, until disposed of; the file waits beside it.</summary>
    private sealed class Planted : IDisposable
    {
        private readonly string path, kept;

        public Planted(string path)
        {
            (this.path, kept) = (path, KeptPath(path));
            File.Move(path, kept);
            Directory.CreateDirectory(path);
        }

        public static string KeptPath(string path) => path + ".kept";

        public void Dispose()
        {
            Directory.Delete(path);
            File.Move(kept, path);
        }
    }
}
