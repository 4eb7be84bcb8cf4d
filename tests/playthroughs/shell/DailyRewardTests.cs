/*
 * Claims daily rewards across restarts at shifted times and checks the coins, the cars and the
 * stored time of the last claim. A reward falls due a day after that time, and the series begins
 * again after its last day. Most steps go through the dialog, while a debug clock steps through
 * the days without restarts.
 */
using System.Globalization;
using Hairpin.Game;

namespace Hairpin.Tests.Playthroughs;

public sealed class DailyRewardTests : MenuTest
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void A_reward_is_due_a_whole_day_after_the_last_and_the_second_is_a_car()
    {
        OpenMenu(changeSave: save => save.dailyRewardsData = new Hux_DailyRewardsSaveableData());
        Click("CLAIM");
        AssertShown("You've Got 500 Coins", "$500");
        Click("OK", "DAILY REWARD");
        Assert.False(OnScreen.CanClick("CLAIM"));

        Restart(later: Day - TimeSpan.FromMinutes(1));
        Assert.Empty(OpenDialogs);
        Click("DAILY REWARD");
        // A minute short of a day leaves slightly less than 60 seconds, since the clock has run on
        // since the claim.
        AssertShown("COME BACK IN 0:0:58 FOR YOUR NEXT REWARD");

        Restart(later: Day + TimeSpan.FromMinutes(1));
        Click("CLAIM");
        AssertShown("You've Unlocked Formula Car 2");
        Click("OK", "CAREER", "Next", "SELECT");
        Assert.Equal((1, 500), (Game.CurrentPlayer, Coins));
    }

    [Fact]
    public void After_the_last_day_the_first_reward_is_paid_again()
    {
        OpenMenu();
        Hux_DailyRewards daily = Assert.IsType<Hux_DailyRewards>(Menu.dailyRewards);
        daily.isDebug = true;
        for (int day = 0; day < daily.rewards.Length; day++)
        {
            daily.debugNowTime = Clock.Now.AddSeconds(1);
            daily.AdvanceOneDay();
            Assert.Equal((day, true), (daily.currentRewardDay, daily.isRewardAvailable));
            daily.ClaimReward();
        }
        Assert.True(Array.Find(Menu.menuVehicles, vehicle => vehicle.name == "Formula Car 5")?.unlocked);

        int coins = Coins;
        Restart(later: 2 * Day);
        Click("CLAIM");
        Assert.Equal(coins + 500, Coins);
    }

    [Theory]
    [InlineData("03/04/2030 09:00:00", false)]
    [InlineData("13/04/2030 09:00:00", false)]
    [InlineData("03/03/2030 09:00:00", true)]
    [InlineData("the other day", true)]
    public void The_time_of_the_last_claim_is_read_and_written_whatever_the_culture(string stored, bool isDue)
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { DateTimeFormat = { ShortDatePattern = "dd/MM/yyyy" } };
        OpenMenu(changeSave: save => save.dailyRewardsData.lastRewardClaimTime = stored);
        Assert.Equal(isDue, OnScreen.CanClick("CLAIM"));

        // Called directly because the rows that are not due offer no CLAIM button.
        Menu.dailyRewards?.ClaimReward();
        Assert.StartsWith("03/04/2030 10:00", SaveData.Instance.dailyRewardsData.lastRewardClaimTime);
    }
}
