/*
 * Shows the adverts of network B by placement id, without keeping advert objects: readiness is
 * asked of the network just before showing. The outcome comes back through the listener callbacks,
 * for which InitializeAds registers the manager, and a finished rewarded video raises the same
 * completion event as network A.
 */
using Hairpin.Plugins;

namespace Hairpin.Game;

public sealed partial class MyAdsManager
{
    public bool IsNetworkBRewardedAvailable() => AdvertNetworks.B.IsReady(networkBRewardedId);

    public bool IsNetworkBInterstitialAvailable() => AdvertNetworks.B.IsReady(networkBInterstitalId);

    public void ShowNetworkBRewardedVideo()
    {
        if (IsNetworkBRewardedAvailable())
            AdvertNetworks.B.Show(networkBRewardedId);
    }

    // Readiness is asked for when an advert is due, so only the end of a showing matters.
    public void OnNetworkBAdsReady(string placementId) { }

    public void OnNetworkBAdsDidError(string message) { }

    public void OnNetworkBAdsDidStart(string placementId) { }

    public void OnNetworkBAdsDidFinish(string placementId, ShowResult showResult)
    {
        switch (showResult)
        {
            case ShowResult.Failed:
                Log.Info("Rewarded ad failed to show");
                break;
            case ShowResult.Skipped:
                Log.Info("Rewarded ad skipped by the user");
                break;
            // The placement is compared because interstitials finish through this callback too; a
            // finished interstitial matches no case and rewards nobody.
            case ShowResult.Finished when placementId == networkBRewardedId:
                Log.Info("Rewarded ad finished successfully");
                onRewardedVideoCompleteEvent?.Invoke();
                break;
        }
    }

    private void ShowNetworkBInterstitial()
    {
        // Returning here leaves the count untouched, so only interstitials that are shown move it.
        if (!IsNetworkBInterstitialAvailable())
            return;

        AdvertNetworks.B.Show(networkBInterstitalId);
        CountInterstitial("five_interstitials_displayed");
    }
}
