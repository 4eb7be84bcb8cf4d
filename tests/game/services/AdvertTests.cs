/*
 * Checks which adverts are shown, by which network, and what follows when they close. The class is
 * itself the display that the placeholder networks draw on: it notes each panel and banner in a
 * list and keeps the callback of an open panel. StartManager loads a scene with the analytics and
 * the manager, a test asks for adverts through the static calls, and Close ends the open one with
 * a chosen result.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Tests.Services;

public sealed partial class AdvertTests : EngineTest, IAdvertDisplay
{
    private readonly List<string> shown = [];
    private Action<ShowResult>? closePanel;

    [Fact]
    public void As_shipped_nothing_is_shown_and_failed_loads_are_retried_three_times()
    {
        MyAdsManager manager = StartManager(withPlaceholders: false);
        Hux_AdsManager.ShowBanner(0, "SplashScreen");
        Hux_AdsManager.ShowInterstitial(7, "Level Selection");
        RunFrames(20);

        Assert.Contains("Show Ad Called ----------> Sequence ID : 7 | Scene : Level Selection", LogLines);
        // One first attempt and three retries make four failures for each kind.
        Assert.Equal((4, 4), (Logged("Interstitial Failed to load"), Logged("Banner Failed to load")));
        Assert.Equal((false, 0), (manager.IsRewardedVideoesAvailable(), GameManager.Instance.interstitalAdCount));
    }

    [Theory]
    [InlineData(true, "interstitials_displayed")]
    [InlineData(false, "five_interstitials_displayed")]
    public void The_third_and_fifth_interstitial_are_reported_whichever_network_shows_them(bool firstNetworkHasAdverts,
        string parameter)
    {
        StartManager();
        // Without a display the first network has no adverts, so the second must step in. Just the
        // name of the last parameter differs between the two.
        if (!firstNetworkHasAdverts)
            AdvertNetworks.A = new LocalNetworkA(display: null);
        // The sixth advert shows that reporting stops after the fifth.
        for (int i = 0; i < 6; i++)
        {
            Hux_AdsManager.ShowInterstitial(0, "Endless");
            Close(ShowResult.Finished);
        }

        Assert.Equal(6, shown.Count);
        Assert.Equal(
            ["three_interstitials_displayed: three_interstitials_displayed = displayed",
                $"five_interstitials_displayed: {parameter} = displayed"],
            LogLines.Where(line => line.StartsWith("Analytics")).Select(line => line.Split("event ")[1]));
    }

    [Fact]
    public void The_second_network_goes_first_when_it_has_priority_and_its_interstitial_pays_nothing()
    {
        MyAdsManager manager = StartManager();
        manager.adPriority = AdPriority.NetworkB;
        // The event must stay silent even though the interstitial is closed as finished, the
        // result that pays for a rewarded video.
        manager.onRewardedVideoCompleteEvent += () => Assert.Fail("An interstitial was rewarded.");

        Hux_AdsManager.ShowInterstitial(0, "Endless");
        Close(ShowResult.Finished);

        Assert.Equal(["Network B: break"], shown);
        Assert.Equal(0, GameManager.Instance.interstitalAdCount);
    }

    [Fact]
    public void Removing_adverts_leaves_only_the_videos_that_the_player_asks_for()
    {
        StartManager();
        Hux_AdsManager.ShowBanner(0, "SplashScreen");
        RunFrames(2);
        new SceneObject("Offer").Add<Hux_OfferWall>().RewardedVideoCompleted();

        // Hides the open banner. Of the three requests that follow, the rewarded video alone
        // reaches the display.
        Hux_AdsManager.RemoveAdvertisements();
        Hux_AdsManager.ShowBanner(0, "SplashScreen");
        Hux_AdsManager.ShowInterstitial(0, "Endless");
        Hux_AdsManager.ShowRewardedVideo(0, "Coins Offerwall");
        RunFrames(2);

        Assert.Equal(["banner Top", "no banner", "Network A: test-rewardedvideo"], shown);
    }

    [Fact]
    public void The_first_manager_outlives_its_scene_and_a_later_one_removes_itself()
    {
        // Has to come before a manager is started, as the log must hold nothing but this
        // complaint.
        Hux_AdsManager.ShowInterstitial(0, "Endless");
        Assert.Equal(["The ad manager instance was not found."], LogLines);

        // Both calls load a scene of their own. The first manager survives the second load, and
        // the newcomer is gone without having initialized again.
        MyAdsManager first = StartManager(), second = StartManager();
        Assert.Equal((first, false, 1), (MyAdsManager.Instance, second.Exists(), Logged("Initialized")));
    }

    [Fact]
    public void An_event_before_the_analytics_are_ready_is_dropped()
    {
        new SceneObject("Analytics").Add<AnalyticsService>();
        RunFrames();
        // One frame after its creation the service is not ready yet, so this event is lost. After
        // another frame the next one gets through.
        LogEvents.Instance.Event("early", "early", "x");
        RunFrames();
        LogEvents.Instance.Event("late", "late", "x");
        Assert.Equal(["Analytics (not sent) event late: late = x"], LogLines);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_special_offer_sends_its_message_only_for_a_finished_video_and_may_come_back(bool oneTime, bool comesBack)
    {
        StartManager();
        var dialog = new SceneObject("Dialog");
        // The message lowers this count by one, so 4 means that it was sent once and 5 that it was
        // not.
        GameManager.Instance.Objectives = 5;
        SpecialRewardOfferWall offer = new SceneObject("Offer").Add(new SpecialRewardOfferWall
        {
            OfferWallDialog = dialog,
            showOneTime = oneTime,
            objectToSendMessage = new SceneObject("Tasks").Add<HuxDemo>().Owner,
            messageMethodName = nameof(HuxDemo.TaskComplete),
        });
        RunFrames(3);

        offer.ShowRewardedVideo();
        // A skipped video leaves the dialog open and sends nothing, so the player can ask again.
        // That second request is served by the other network.
        Close(ShowResult.Skipped);
        Assert.Equal((true, 5), (dialog.ActiveSelf, GameManager.Instance.Objectives));

        offer.ShowRewardedVideo();
        Close(ShowResult.Finished);
        Assert.Equal((false, 4), (dialog.ActiveSelf, GameManager.Instance.Objectives));
        Assert.Equal(["Network A: test-rewardedvideo", "Network B: video"], shown);

        // Time for a repeatable offer to open its dialog again; a one-time offer stays closed.
        RunSeconds(5f);
        Assert.Equal(comesBack, dialog.ActiveSelf);
    }

    void IAdvertDisplay.ShowPanel(string description, Action<ShowResult> done)
    {
        shown.Add(description);
        // The callback is kept, not called, so the advert stays open until the test closes it. A
        // further panel replaces it.
        closePanel = done;
    }

    void IAdvertDisplay.ShowBanner(BannerPosition position) => shown.Add($"banner {position}");

    void IAdvertDisplay.HideBanner() => shown.Add("no banner");

    private MyAdsManager StartManager(bool withPlaceholders = true)
    {
        // The networks are installed before the scene loads, so the manager finds them when it
        // starts. Without them the shipped networks stay in place, which have nothing to show.
        if (withPlaceholders)
            AdvertNetworks.UsePlaceholders(this);
        MyAdsManager manager = LoadScene(() =>
        {
            new SceneObject("Analytics").Add<AnalyticsService>();
            return new SceneObject("Adverts").Add(new MyAdsManager { networkBInterstitalId = "break", networkBRewardedId = "video" });
        });
        RunFrames(3);
        return manager;
    }

    private void Close(ShowResult result)
    {
        // The callback is not cleared afterwards, so call this once for each panel shown. The
        // frames let the manager pass the result on.
        closePanel?.Invoke(result);
        RunFrames(4);
    }

    private int Logged(string start) => LogLines.Count(line => line.StartsWith(start));
}
