using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Where every scene asks for an advert. The sequence number and the label only go to the log.</summary>
public static class Hux_AdsManager
{
    private static bool AreAdvertsSilenced => GameManager.Instance.SessionAd || SaveData.Instance.RemoveAds;

    public static void ShowInterstitial(int sequenceID, string SceneName)
    {
        if (FindManager() is not { } manager || AreAdvertsSilenced)
            return;

        LogRequest("Ad", sequenceID, SceneName);
        manager.ShowInterstitialAds(AdPriority.NetworkA);
    }

    /// <summary>The player asks for these, so they are shown even when adverts are silenced.</summary>
    public static void ShowRewardedVideo(int sequenceID, string SceneName)
    {
        if (FindManager() is not { } manager)
            return;

        LogRequest("Ad", sequenceID, SceneName);
        manager.ShowRewardedVideo(AdPriority.NetworkA);
    }

    public static void ShowBanner(int sequenceID, string SceneName)
    {
        if (FindManager() is not { } manager || AreAdvertsSilenced)
            return;

        LogRequest("Banner", sequenceID, SceneName);
        manager.RequestAndShowNetworkABanner(BannerPosition.Top);
    }

    /// <summary>Has no effect: a banner stays until <see cref="RemoveAdvertisements"/>.</summary>
    public static void HideBanner() { }

    public static void RemoveAdvertisements() => FindManager()?.HideNetworkABanner();

    private static MyAdsManager? FindManager()
    {
        MyAdsManager? manager = MyAdsManager.Instance;
        if (manager is null)
            Log.Warning("The ad manager instance was not found.");
        return manager;
    }

    private static void LogRequest(string kind, int sequenceID, string label) =>
        Log.Info($"Show {kind} Called ----------> Sequence ID : {sequenceID} | Scene : {label}");
}
