/*
 * Fills the four advert and offer cards of the services screen, so that the game's offer
 * components can be tried without driving. Each card method takes an empty card body, adds an
 * offer component to it, hands that component the button or dialog it works with, and ends with a
 * live status line over the game state concerned. The coin and special offers share one helper for
 * their watch button, while the nitro offer builds a whole dialog.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content.Samples;

public static partial class ServicesSample
{
    private static void AddAdverts(SceneObject card)
    {
        card.AddButton("INTERSTITIAL", Row(0), () => Hux_AdsManager.ShowInterstitial(0, "Services"));
        card.AddButton("BANNER", Row(1, 0, 2), () => Hux_AdsManager.ShowBanner(0, "Services"));
        card.AddButton("REMOVE", Row(1, 1, 2), Hux_AdsManager.RemoveAdvertisements);

        Hux_OfferWall offer = card.Add<Hux_OfferWall>();
        SceneObject confirm = offer.OfferWall = card.AddGoldButton("SILENCE ADVERTS", Row(3), offer.RewardedVideoCompleted).Owner;
        card.AddButton("TEMPLATE OFFER", Row(2), () => confirm.SetActive(true));
        AddStatus(card, () => $"Interstitials: {GameManager.Instance.interstitalAdCount}\nSilenced: {GameManager.Instance.SessionAd}");
    }

    private static void AddCoinOffer(SceneObject card)
    {
        CoinsRewardOfferwall offer = card.Add<CoinsRewardOfferwall>();
        card.AddButton("LOOK FOR A VIDEO", Row(0), offer.CheckRewardedVideo);
        AddWatchButton(card, offer, "WATCH FOR COINS", offer.ShowRewardedVideo);
        // Loaded before the status line below starts to read the static currency field.
        PlayerData.LoadCurrency();
        AddStatus(card, () => $"Coins: {PlayerData.currency}");
    }

    private static void AddSpecialOffer(SceneObject card)
    {
        // The offer reports to an object by method name. That object is the card itself, since
        // HuxDemo is added to it here, and nameof keeps the text in step with a renamed method.
        SpecialRewardOfferWall offer = card.Add(new SpecialRewardOfferWall
        {
            objectToSendMessage = card.Add<HuxDemo>().Owner,
            messageMethodName = nameof(HuxDemo.TaskComplete),
        });
        card.AddButton("ADD AN OBJECTIVE", Row(0), () => GameManager.Instance.Objectives++);
        AddWatchButton(card, offer, "WATCH TO SKIP ONE", offer.ShowRewardedVideo);
        AddStatus(card, () => $"Objectives: {GameManager.Instance.Objectives}");
    }

    /// <summary>
    /// Makes the button's own object the offer's dialog, so that showing or hiding the dialog
    /// affects just the button.
    /// </summary>
    private static void AddWatchButton(SceneObject card, RewardOffer offer, string text, Action watch)
    {
        offer.watchAdButton = card.AddGoldButton(text, Row(1), watch, Icons.Video);
        offer.OfferWallDialog = offer.watchAdButton.Owner;
    }

    private static void AddNitroOffer(SceneObject card)
    {
        // Never spawned, since only its reserve is wanted here.
        BikeControl bike = RacerTemplates.Player(VehicleCatalogue.Named("Road Bike"), RaceManager.RaceType.Circuit)
            .Require<BikeControl>();
        SceneObject dialog = card.AddGroup("Dialog", Spot.Fill());
        NitroRewardOfferwall offer = card.Add(new NitroRewardOfferwall { OfferWallDialog = dialog, player = bike });
        Button watch = dialog.AddGoldButton("WATCH FOR NITRO", Row(1), offer.ShowRewardedVideo, Icons.Video);
        dialog.AddButton("NOT NOW", Row(2), offer.CancelRewardedVideo);
        // Listens for completed videos only while the dialog is active. Both lambdas name the same
        // method on the same offer, so the removal matches the addition; without it, each
        // reopening would add another handler and one video would be rewarded repeatedly.
        dialog.Hidden().Add(new EnableDisableEventHandler
        {
            onEnableEvent = () => MyAdsManager.Instance?.onRewardedVideoCompleteEvent += offer.RewardedVideoCompleted,
            onDisableEvent = () => MyAdsManager.Instance?.onRewardedVideoCompleteEvent -= offer.RewardedVideoCompleted,
        });

        card.AddButton("RUN OUT OF NITRO", Row(0), () =>
        {
            (bike.powerShift, Clock.TimeScale) = (0f, 0f);

            // The offer itself is made with or without a video, so the button that would ask in vain is left out here.
            watch.Owner.SetActive(MyAdsManager.Instance?.IsRewardedVideoesAvailable() == true);
            dialog.SetActive(true);
        });
        AddStatus(card, () => $"Nitro: {bike.powerShift}\nTime scale: {Clock.TimeScale}");
    }
}
