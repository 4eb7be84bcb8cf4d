/*
 * Checks that a finished rewarded video pays the coin offer even when something other than the
 * offer asked for it.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Tests.Services;

public sealed partial class AdvertTests
{
    /// <summary>
    /// The 1000 coins raise a reward shown as 500 to 1500, with or without a counter on the label,
    /// while an empty label stays empty.
    /// </summary>
    [Theory]
    [InlineData("500", true, "1500")]
    [InlineData("500", false, "1500")]
    [InlineData("", true, "")]
    public void Any_finished_video_pays_the_coin_offer_and_raises_the_reward_on_show(string before, bool counts, string after)
    {
        StartManager();
        Label reward = new SceneObject("Reward").Add<Label>();
        new SceneObject("HUD").Add(new RaceUI { Enabled = false, rewardTexts = { rewardCurrency = reward } });
        reward.Text = before;
        if (counts)
            reward.Owner.Add<DelayedCounter>();
        Button watch = new SceneObject("Watch").Add<Button>();
        new SceneObject("Offer").Add(new CoinsRewardOfferwall { watchAdButton = watch });
        RunFrames();
        Assert.True(watch.Interactable);

        Hux_AdsManager.ShowRewardedVideo(0, "Rewarded Video");
        Close(ShowResult.Finished);
        // Leaves the counter time to reach the new sum.
        RunSeconds(6f);

        Assert.Equal((1000, after, false), (PlayerData.currency, reward.Text, watch.Interactable));
    }
}
