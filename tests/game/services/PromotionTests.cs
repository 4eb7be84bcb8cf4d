/*
 * Drives the cross-promotion banner and the advert card through a running engine and records which
 * addresses the app is asked to open. The constructor subscribes to App.AddressOpened, so every
 * test reads its clicks back from the list `opened`. The banner tests build their scene through
 * LoadPromotion, and the one that needs a list of apps registers it with Assets first. The card
 * test puts its scene objects together by hand and clicks the button as a player would.
 */
using Hairpin.Game;

namespace Hairpin.Tests.Services;

public sealed class PromotionTests : EngineTest
{
    private readonly List<string> opened = [];

    public PromotionTests() => App.AddressOpened += address => opened.Add(address.AbsoluteUri);

    [Fact]
    public void Every_promotion_rotates_through_the_apps_of_the_first_brand_loaded()
    {
        // The second bundle id travels through two codings: `&amp;` in the XML becomes `x&2`,
        // which must then be escaped again as `x%262` in the store address.
        Assets.Register("CrossPromotion/Developers/Tilmark", () =>
            "<?xml version='1.0'?><apps><a><name>One</name><bundleid>x.one</bundleid></a>"
            + "<a><name>Two</name><bundleid>x&amp;2</bundleid></a></apps>");
        LoadPromotion(Developers.Tilmark);
        // No list is registered for this brand, yet it shows Tilmark's apps, because the list that
        // was loaded first serves later promotions too.
        Hux_CrossPromotion promotion = LoadPromotion(Developers.Wexhold);

        // The steps add up: still blank after 0.9 s, One by 1.1 s, then a change every 5 s at 6.1,
        // 11.1 and 16.1 s, back to One after Two.
        foreach ((float seconds, string name) in new[] { (0.9f, ""), (0.2f, "One"), (5f, "Two"), (5f, "One"), (5f, "Two") })
        {
            RunSeconds(seconds);
            Assert.Equal(name, promotion.Name_banner?.Text);
        }
        promotion.OpenPromoGame();
        Assert.Equal(["https://store.example/store/apps/details?id=x%262"], opened);
    }

    [Fact]
    public void A_promotion_without_a_list_hides_its_panel()
    {
        Hux_CrossPromotion promotion = LoadPromotion(Developers.Corvane);
        RunSeconds(2f);
        Assert.False(promotion.PromotionPanel?.ActiveSelf);
    }

    [Fact]
    public void The_handler_opens_the_app_that_it_shows_once_for_each_click_until_adverts_are_removed()
    {
        var card = new SceneObject("Card", new SceneObject("Canvas").Add<Canvas>());
        (Label title, Button button) = (card.Add<Label>(), card.Add<Button>());
        // Each address is built from the advert's own title, so the label on screen tells which
        // address the click has to open.
        CrossPromotionAd[] ads = [.. "abcd".Select(name => new CrossPromotionAd($"{name}", null, $"https://{name}.example/"))];
        card.Add(new CrossPromotionAdHandler { ads = ads, titleText = title, urlOpenerBtn = button });

        for (int visit = 1; visit <= 8; visit++)
        {
            RunFrames();
            OnScreen.Click(button);
            Assert.Equal((visit, $"https://{title.Text}.example/"), (opened.Count, opened[^1]));
            // Set before the card is switched off and on again, so that the eighth return is the
            // one on which the card has to hide itself.
            SaveData.Instance.RemoveAds = visit == 8;
            card.SetActive(false);
            card.SetActive(true);
        }
        // The order of the adverts is left open; eight visits only have to bring up more than one
        // of the four.
        Assert.True(opened.Distinct().Count() > 1 && !card.ActiveSelf);
    }

    private Hux_CrossPromotion LoadPromotion(Developers brand)
    {
        Hux_CrossPromotion promotion = LoadScene(() => new SceneObject("Promotion").Add(new Hux_CrossPromotion
        {
            EnabePromotion = true,
            Developr = brand,
            StoreAddress = "https://store.example",
            PromotionPanel = new SceneObject("Panel"),
            Name_banner = new SceneObject("Name").Add<Label>(),
        }));
        RunFrames();
        return promotion;
    }
}
