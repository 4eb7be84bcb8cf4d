using Quarl;

namespace Hairpin.Game;

/// <summary>Offers a video for a full nitro reserve. The scene stops the time, shows the dialog and relays the video's end.</summary>
public sealed class NitroRewardOfferwall : Component
{
    public SceneObject? OfferWallDialog;
    public int SequenceID;

    /// <summary>Left out in a race, whose bike is spawned later: it is then found by its tag.</summary>
    public BikeControl? player;

    protected override void OnStart() => OfferWallDialog.IfExists()?.SetActive(false);

    /// <summary>Has no effect: this offer is made whether or not there is a video.</summary>
    public void CheckRewardedVideo() { }

    public void ShowRewardedVideo() => Hux_AdsManager.ShowRewardedVideo(SequenceID, "Rewarded Video");

    public void RewardedVideoCompleted() => RideOn(BikeControl.FullReserve);

    public void CancelRewardedVideo() => RideOn(0f);

    private void RideOn(float reserve)
    {
        OfferWallDialog.IfExists()?.SetActive(false);
        player = player.IfExists() ?? Stage.FindByTag(RaceTags.Player)?.InChildren<BikeControl>();
        player?.powerShift = reserve;
        Clock.TimeScale = 1f;
    }
}
