namespace Hairpin.Game;

/// <summary>Offers a video for whatever its message's receiver grants, and looks for one every few seconds.</summary>
public sealed class SpecialRewardOfferWall : RewardOffer
{
    private const float CheckEverySeconds = 5f;

    public Label? infoText;

    protected override void OnStart()
    {
        SetOffered(false);
        CallEvery(CheckEverySeconds, CheckRewardedVideo, firstAfter: 0f);
    }

    public void CheckRewardedVideo()
    {
        if (MyAdsManager.Instance?.IsRewardedVideoesAvailable() == true)
            SetOffered(true);
    }

    public void ShowRewardedVideo()
    {
        Hux_AdsManager.ShowRewardedVideo(0, "Rewarded Video");
        if (showOneTime)
            CancelCalls(CheckRewardedVideo);
    }
}
