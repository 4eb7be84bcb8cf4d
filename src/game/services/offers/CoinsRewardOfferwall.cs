using Quarl;

namespace Hairpin.Game;

/// <summary>Offers a video for coins, if there is one when it starts. After a race it adds them to the reward that is shown.</summary>
public sealed class CoinsRewardOfferwall : RewardOffer
{
    public int coinsToGive = 1000;

    protected override void OnStart()
    {
        SetOffered(false);
        CheckRewardedVideo();
    }

    public void CheckRewardedVideo()
    {
        if (MyAdsManager.Instance is not { } manager)
            return;

        if (manager.IsRewardedVideoesAvailable())
            SetOffered(true);
        else
            manager.RequestNetworkARewardedVideo();
    }

    public void ShowRewardedVideo() => Hux_AdsManager.ShowRewardedVideo(0, "Coins Offerwall");

    protected override void Grant()
    {
        PlayerData.AddCurrency(coinsToGive);
        Label? reward = RaceUI.instance.IfExists()?.rewardTexts.rewardCurrency;
        if (!reward.Exists() || !int.TryParse(reward.Text, out int shown))
            return;

        if (reward.Get<DelayedCounter>() is { } counter)
            counter.StartCounting(shown, shown + coinsToGive);
        else
            reward.Text = $"{shown + coinsToGive}";
    }
}
