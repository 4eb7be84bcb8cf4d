/*
 * Fills the promotion and billboard cards of the services screen. The promotion card first
 * registers its data and icons as assets, then stacks three clickable strips: two rotating ones
 * that differ only in their form, and one that is given a fixed list of two adverts. The billboard
 * passes a material to an ad feed and copies whatever texture arrives there onto an image. Store
 * and ad server addresses come from the service settings, and an empty one leaves the strips
 * unclickable or the feed disabled.
 */
using Hairpin.Game;
using Pello;

namespace Hairpin.Content.Samples;

public static partial class ServicesSample
{
    private const Developers Brand = Developers.Ostrevan;
    private const float PromotionHeight = 64f;

    private static void AddPromotions(SceneObject card)
    {
        // These paths contain the brand that the rotating promotions below are given as Developr,
        // so both must use the same constant. They are registered before any promotion component
        // exists to ask for them.
        Assets.Register($"CrossPromotion/Developers/{Brand}", () => DataFiles.Text("samples/promotion.xml"));
        Assets.Register($"CrossPromotion/Icons/{Brand}/example.summit", () => Icons.Mountain);
        Assets.Register($"CrossPromotion/Icons/{Brand}/example.moonlit", () => Icons.Moon);
        Assets.Register($"CrossPromotion/Icons/{Brand}/example.pitcrew", () => Icons.Wrench);

        string store = ServiceSettings.Current.Store;
        Spot first = Spot.TopBand(0f, PromotionHeight);
        AddRotatingPromotion(card.AddCard("Banner promotion", first), Promo.Banner, store);
        AddRotatingPromotion(card.AddCard("Frame promotion", first.Down(1)), Promo.Frame, store);

        Button link = card.AddCard("Random promotion", first.Down(2));
        link.Interactable = store.Length > 0;
        link.Owner.Add(new CrossPromotionAdHandler
        {
            ads = [new("Drift School", Icons.Drift, store), new("Cup Manager", Icons.Trophy, store)],
            iconHolder = AddAppIcon(link),
            titleText = AddAppName(link),
            urlOpenerBtn = link,
        });
    }

    private static void AddRotatingPromotion(Button link, Promo form, string store)
    {
        // Both layouts are built whatever the form, because the component takes references to both
        // panels; PromoType tells it which form to use.
        SceneObject banner = link.AddGroup("Banner", Spot.Fill()), frame = link.AddGroup("Frame", Spot.Fill());
        Hux_CrossPromotion promotion = link.Owner.Add(new Hux_CrossPromotion
        {
            EnabePromotion = true,
            Developr = Brand,
            PromoType = form,
            RepeatRate = 3f,
            StoreAddress = store,
            PromotionPanel = link.Owner,
            BannerPanel = banner,
            FramePanel = frame,
            Icon_banner = AddAppIcon(banner),
            Name_banner = AddAppName(banner),
            Icon_frame = frame.AddIcon(Icons.Gift, Spot.Center(0f, 0f, 44f, 44f), Theme.Gold),
        });
        link.Clicked += promotion.OpenPromoGame;
        link.Interactable = store.Length > 0;
    }

    private static Image AddAppIcon(SceneEntity parent) => parent.AddIcon(Icons.Gift, Spot.Left(14f, 0f, 36f, 36f), Theme.Gold);

    private static Label AddAppName(SceneEntity parent) => parent.AddName("", Spot.Fill(64f, 0f, 10f, 0f), 18f);

    private static void AddBillboard(SceneObject card)
    {
        ServiceSettings settings = ServiceSettings.Current;
        // The bottom margin of 38 + 8 = 46 keeps the picture clear of the status line.
        Image board = card.AddImage("Board", Spot.Fill(0f, 0f, 0f, RowHeight + RowGap), Logo.Sprite);
        board.KeepAspect = true;
        var surface = new Material();
        AdTagManager feed = card.Add(new AdTagManager
        {
            Enabled = settings.AdTagScript.Length > 0,
            BaseUrl = settings.AdTagScript,
            Location = settings.AdTagSite,
            EnablePolling = true,
            AdMaterial = surface,
        });

        // The status reader also carries the advert across from the material to the board.
        // Comparing textures first means a new sprite is made only when the advert has changed,
        // not at every reading.
        AddStatus(card, () =>
        {
            if (surface.MainTexture is { } advert && advert != board.Sprite?.Texture)
                board.Sprite = new Sprite(advert);
            return !feed.Enabled ? "No ad server is set in data/services.json."
                : feed.ErrorWasThrown ? feed.ErrorMessage
                : $"Downloaded: {feed.DownloadProgress:P0}";
        });
    }
}
