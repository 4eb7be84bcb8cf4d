/*
 * Loads and shows the banner, interstitial and rewarded video of network A. A request method
 * creates an advert, puts it in its field, subscribes the handlers and starts loading; the outcome
 * comes back later through those handlers. Failed banners and interstitials are requested again
 * until their counters run out, and a closed interstitial is followed by a new request. The show
 * methods use the advert in the field only once it is loaded, and otherwise start a request.
 */
using Hairpin.Plugins;

namespace Hairpin.Game;

public sealed partial class MyAdsManager
{
    /// <summary>For the whole process, and for banners and interstitials each.</summary>
    private const int MostRetries = 3;

    private IAdvert? networkAInterstitial;
    private IAdvert? networkABannerView;
    private IAdvert? networkARewardBasedVideo;
    private int bannerRecheckCounter;
    private int interRecheckCounter;

    public bool IsInterstitialLoaded() => networkAInterstitial is { IsLoaded: true };

    public bool IsNetworkARewardedVideoAvailable() => networkARewardBasedVideo is { IsLoaded: true };

    public void RequestAndShowNetworkABanner(BannerPosition _adPosition)
    {
        networkABannerView = AdvertNetworks.A.Create(AdvertKind.Banner, networkABannerId, _adPosition);
        networkABannerView.Loaded += HandleOnNetworkABannerLoaded;
        networkABannerView.FailedToLoad += HandleOnNetworkABannerFailedToLoad;
        // Loading starts after the handlers are attached, so that an outcome raised at once is not
        // missed.
        networkABannerView.Load();
    }

    public void HideNetworkABanner()
    {
        // Nothing is hidden while the networks are unreachable or before the first banner request.
        if (AdvertNetworks.IsReachable)
            networkABannerView?.Hide();
    }

    /// <summary>
    /// The new advert takes the field over at once, so IsInterstitialLoaded is false until this
    /// newest one has loaded.
    /// </summary>
    public void RequestNetworkAInterstitial()
    {
        networkAInterstitial = AdvertNetworks.A.Create(AdvertKind.Interstitial, networkAInterstitalId);
        networkAInterstitial.Loaded += HandleOnInterstitalLoaded;
        networkAInterstitial.FailedToLoad += HandleOnInterstitialFailedToLoad;
        networkAInterstitial.Closed += HandleOnInterstitialClosed;
        networkAInterstitial.Load();
    }

    public void RequestNetworkARewardedVideo()
    {
        networkARewardBasedVideo = AdvertNetworks.A.Create(AdvertKind.RewardedVideo, networkARewardedId);
        networkARewardBasedVideo.Loaded += HandleRewardedAdLoaded;
        networkARewardBasedVideo.FailedToLoad += HandleNetworkARewardedFailedToLoad;
        networkARewardBasedVideo.RewardEarned += HandleNetworkAEarnedReward;
        networkARewardBasedVideo.Closed += HandleNetworkARewardedAdClosed;
        networkARewardBasedVideo.Load();
    }

    /// <summary>Requests one when none is loaded.</summary>
    public void ShowNetworkARewardedVideo()
    {
        // The pattern also fails on null. A video requested here is not shown when it arrives, as
        // its loaded handler only logs; the player has to ask again.
        if (networkARewardBasedVideo is { IsLoaded: true } video)
            video.Show();
        else
            RequestNetworkARewardedVideo();
    }

    private void ShowNetworkAInterstitial()
    {
        if (networkAInterstitial is not { IsLoaded: true } interstitial)
        {
            RequestNetworkAInterstitial();
            return;
        }

        interstitial.Show();
        // Counted only when one is shown. The name passed here is used for the fifth report alone,
        // and the count is shared with network B.
        CountInterstitial("interstitials_displayed");
    }

    public void HandleOnNetworkABannerLoaded(string details) => Log.Info($"Banner Loaded: {details}");

    public void HandleOnNetworkABannerFailedToLoad(string error)
    {
        Log.Info($"Banner Failed to load: {error}");
        // Values 0, 1 and 2 each allow another request, so the fourth failure is only logged. A
        // successful load does not reset the counter.
        if (bannerRecheckCounter >= MostRetries)
            return;

        bannerRecheckCounter++;
        RequestAndShowNetworkABanner(bannerPosition);
    }

    public void HandleOnInterstitalLoaded(string details) => Log.Info($"Interstitial Loaded {details}");

    public void HandleOnInterstitialFailedToLoad(string error)
    {
        Log.Info($"Interstitial Failed to load: {error}");
        if (interRecheckCounter >= MostRetries)
            return;

        interRecheckCounter++;
        RequestNetworkAInterstitial();
    }

    public void HandleOnInterstitialClosed(string details)
    {
        Log.Info($"Interstitial Closed event received.{details}");
        RequestNetworkAInterstitial();
    }

    public void HandleRewardedAdLoaded(string details) => Log.Info($"HandleRewardedAdLoaded event received {details}");

    /// <summary>
    /// No retry here, unlike the other two kinds: the next load waits for another request.
    /// </summary>
    public void HandleNetworkARewardedFailedToLoad(string error) => Log.Info($"Rewarded Failed To Load {error}");

    public void HandleNetworkARewardedAdClosed(string details) => Log.Info($"HandleRewardedAdClosed event closed {details}");

    public void HandleNetworkAEarnedReward(string details)
    {
        // Subscribers run before the next video is requested, so they still find the watched
        // advert in the field.
        onRewardedVideoCompleteEvent?.Invoke();
        RequestNetworkARewardedVideo();
        Log.Info($"HandleNetworkAEarnedReward event rewarded {details}");
    }

    // The manager subscribes none of these four; they are there for a host whose network raises such events.
    public void HandleNetworkABannerClosed(string details) => Log.Info($"Banner Closed event received.{details}");

    public void HandleRewardedAdOpening(string details) => Log.Info($"Rewarded Opening {details}");

    public void HandleRewardedAdFailedToLoad(string error) =>
        Log.Info($"HandleRewardedAdFailedToLoad event received with message: {error}");

    public void HandleBannerFailedToLoad(string error) { }
}
