using System.Xml;
using System.Xml.Linq;

namespace Hairpin.Game;

/// <summary>Shows a brand's other apps in turn, on a banner or in a frame, with a button that opens the app's store page.</summary>
public sealed class Hux_CrossPromotion : Component
{
    private const float FirstAppAfterSeconds = 1f;

    /// <summary>Loaded by the first promotion of the process; later ones show the same apps, whatever their own brand.</summary>
    public static readonly List<Games> PromoGames = [];

    public static bool Initialized;

    public bool EnabePromotion;
    public Developers Developr;
    public Promo PromoType;

    /// <summary>Seconds between two apps.</summary>
    public float RepeatRate = 5f;

    /// <summary>The store's scheme and host, without a final slash.</summary>
    public string StoreAddress = "";

    public SceneObject? PromotionPanel;
    public SceneObject? BannerPanel;
    public SceneObject? FramePanel;
    public Image? Icon_banner;
    public Image? Icon_frame;
    public Label? Name_banner;
    public string promoLink = "";
    public string promoName = "";

    private int index;

    protected override void OnStart()
    {
        if (!Initialized)
            GetGames();

        bool hasSomethingToShow = EnabePromotion && PromoGames.Count > 0;
        PromotionPanel.IfExists()?.SetActive(hasSomethingToShow);
        if (!hasSomethingToShow)
            return;

        CallEvery(RepeatRate, RepeatPromo, FirstAppAfterSeconds);
        BannerPanel.IfExists()?.SetActive(PromoType == Promo.Banner);
        FramePanel.IfExists()?.SetActive(PromoType == Promo.Frame);
    }

    public void GetGames()
    {
        try
        {
            if (Assets.Load<string>($"CrossPromotion/Developers/{Developr}") is { } developerFile)
                PromoGames.AddRange(XDocument.Parse(developerFile).Elements().Elements().Select(ReadApp));
        }
        catch (XmlException mistake)
        {
            Log.Error($"The promotion list of {Developr} is not XML: {mistake.Message}");
        }
        Initialized = true;
    }

    public void RepeatPromo()
    {
        Games app = PromoGames[index];
        (PromoType == Promo.Banner ? Icon_banner : Icon_frame).IfExists()?.Sprite = app.Icon;
        if (PromoType == Promo.Banner)
            Name_banner.IfExists()?.Text = app.Name;

        promoName = app.Name;
        promoLink = $"{StoreAddress}/store/apps/details?id={Uri.EscapeDataString(app.BundleID)}";
        index = (index + 1) % PromoGames.Count;
    }

    public void OpenPromoGame() => App.OpenAddress(promoLink);

    private Games ReadApp(XElement app)
    {
        string Field(string name) => app.Element(name)?.Value ?? "";

        string bundleId = Field("bundleid");
        return new Games(Field("name"), Assets.Load<Sprite>($"CrossPromotion/Icons/{Developr}/{bundleId}"), bundleId, Field("appid"));
    }
}
