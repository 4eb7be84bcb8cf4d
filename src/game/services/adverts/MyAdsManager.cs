using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>
/// Keeps adverts of both networks loaded and shows whichever is ready. The first one created lives as long as the process.
/// Scenes ask for adverts through <see cref="Hux_AdsManager"/>.
/// </summary>
public sealed partial class MyAdsManager : Component, INetworkBListener
{
    private static MyAdsManager? instance;

    public AdType adType;
    public AdPriority adPriority;

    /// <summary>Where a banner goes that is loaded again after a failure.</summary>
    public BannerPosition bannerPosition;

    public string appID = "";
    public string networkAInterstitalId = "";
    public string networkABannerId = "";
    public string networkARewardedId = "";
    public string networkBId = "";
    public string networkBInterstitalId = "";
    public string networkBRewardedId = "";

    public delegate void actionRewardedCompleted();

    /// <summary>Any rewarded video was watched to the end, whoever asked for it.</summary>
    public event actionRewardedCompleted? onRewardedVideoCompleteEvent;

    /// <summary>Null when no scene has brought one.</summary>
    public static MyAdsManager? Instance => instance.IfExists() ?? Stage.First<MyAdsManager>()?.Register();

    protected override void OnCreate()
    {
        if (!instance.Exists())
            Register();
        else if (instance != this)
            Owner.DestroyNow();
    }

    protected override void OnStart()
    {
        SetAdIds();
        InitializeAds();
        RequestAds();
    }

    protected override void OnDisable() => AdvertNetworks.B.RemoveListener(this);

    public void RequestAds()
    {
        RequestNetworkAInterstitial();
        RequestNetworkARewardedVideo();
    }

    public bool IsRewardedVideoesAvailable() => IsNetworkARewardedVideoAvailable() || IsNetworkBRewardedAvailable();

    /// <summary>The manager's own <see cref="adPriority"/> decides the order, whichever network the caller names.</summary>
    public void ShowInterstitialAds(AdPriority _adPriority)
    {
        if (!AdvertNetworks.IsReachable)
            return;

        if (adPriority == AdPriority.NetworkB)
        {
            if (IsNetworkBInterstitialAvailable())
                AdvertNetworks.B.Show(networkBInterstitalId);
            else
                ShowNetworkAInterstitial();
        }
        else if (IsInterstitialLoaded())
        {
            ShowNetworkAInterstitial();
        }
        else
        {
            ShowNetworkBInterstitial();
            RequestNetworkAInterstitial();
        }
    }

    public void ShowRewardedVideo(AdPriority _adPriority)
    {
        if (!AdvertNetworks.IsReachable)
            return;

        if (_adPriority == AdPriority.NetworkB && IsNetworkBRewardedAvailable())
        {
            ShowNetworkBRewardedVideo();
            return;
        }

        if (!IsNetworkARewardedVideoAvailable())
            ShowNetworkBRewardedVideo();
        ShowNetworkARewardedVideo();
    }

    private MyAdsManager Register()
    {
        Owner.KeptAcrossLoads = true;
        return instance = this;
    }

    private void SetAdIds()
    {
        if (adType != AdType.TestAds)
            return;

        INetworkA network = AdvertNetworks.A;
        appID = network.TestAppId;
        networkAInterstitalId = network.TestUnitId(AdvertKind.Interstitial);
        networkABannerId = network.TestUnitId(AdvertKind.Banner);
        networkARewardedId = network.TestUnitId(AdvertKind.RewardedVideo);
    }

    private void InitializeAds()
    {
        AdvertNetworks.A.Initialise(appID, () => Log.Info("Initialized"));
        AdvertNetworks.B.AddListener(this);
        AdvertNetworks.B.Initialise(networkBId, testMode: adType == AdType.TestAds);
    }

    /// <summary>Reports the third and the fifth. The networks' reports of the fifth have always differed in their parameter.</summary>
    private static void CountInterstitial(string parameterOfFifth)
    {
        switch (++GameManager.Instance.interstitalAdCount)
        {
            case 3:
                LogEvents.Instance.Event("three_interstitials_displayed", "three_interstitials_displayed", "displayed");
                break;
            case 5:
                LogEvents.Instance.Event("five_interstitials_displayed", parameterOfFifth, "displayed");
                break;
        }
    }
}
