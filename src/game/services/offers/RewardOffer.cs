namespace Hairpin.Game;

/// <summary>
/// A dialog with a button that trades a video for a reward. Every offer that is enabled is paid for any video watched to the
/// end, whichever of them asked for it.
/// </summary>
public abstract class RewardOffer : Component
{
    public SceneObject? OfferWallDialog;
    public Button? watchAdButton;
    public int SequenceID;
    public bool showOneTime;

    /// <summary>Is sent <see cref="messageMethodName"/> after each reward.</summary>
    public SceneObject? objectToSendMessage;

    public string messageMethodName = "";

    protected override void OnEnable() => MyAdsManager.Instance?.onRewardedVideoCompleteEvent += RewardedVideoCompleted;

    protected override void OnDisable() => MyAdsManager.Instance?.onRewardedVideoCompleteEvent -= RewardedVideoCompleted;

    public void RewardedVideoCompleted()
    {
        SetOffered(false);
        Grant();
        objectToSendMessage.IfExists()?.Send(messageMethodName);
    }

    /// <summary>Gives whatever the offer gives by itself, before the message is sent.</summary>
    protected virtual void Grant() { }

    protected void SetOffered(bool isOffered)
    {
        OfferWallDialog.IfExists()?.SetActive(isOffered);
        if (!watchAdButton.Exists())
            return;

        if (isOffered)
            watchAdButton.Owner.SetActive(true);
        watchAdButton.Interactable = isOffered;
        watchAdButton.Get<Animator>()?.Enabled = isOffered;
    }
}
