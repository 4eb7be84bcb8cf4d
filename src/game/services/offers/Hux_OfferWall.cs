namespace Hairpin.Game;

/// <summary>The template scenes' offer, whose reward silences adverts for the rest of the process. The scene shows its panel.</summary>
public sealed class Hux_OfferWall : Component
{
    private const float CheckDelaySeconds = 2f;

    public bool EnabeOfferWall;
    public SceneObject? OfferWall;
    public int SequenceID;

    protected override void OnStart()
    {
        if (!OfferWall.Exists())
            return;

        OfferWall.SetActive(false);
        if (!GameManager.Instance.SessionAd)
            Run(CheckRewardedVideo());
    }

    /// <summary>Only waits: the template has no network of its own to ask.</summary>
    public IEnumerable<Wait> CheckRewardedVideo()
    {
        yield return Wait.Seconds(CheckDelaySeconds);
    }

    /// <summary>Has no effect, for the same reason.</summary>
    public void ShowRewardedVideo() { }

    public void RewardedVideoCompleted()
    {
        GameManager.Instance.SessionAd = true;
        OfferWall.IfExists()?.SetActive(false);
    }
}
