namespace Hairpin.Game;

/// <summary>One promoted app of a <see cref="CrossPromotionAdHandler"/>.</summary>
public record struct CrossPromotionAd(string title, Sprite? icon, string url);

/// <summary>Shows one of the makers' other apps, with a button that opens its page.</summary>
public sealed class CrossPromotionAdHandler : Component
{
    public CrossPromotionAd[] ads = [];
    public int adIndexToShow;

    /// <summary>Draw the entry anew each time the handler is enabled.</summary>
    public bool randomShow = true;

    public bool hideOnRemoveAds = true;
    public Image? iconHolder;
    public Label? titleText;
    public Button? urlOpenerBtn;

    protected override void OnEnable()
    {
        if (ads.Length == 0 || (hideOnRemoveAds && SaveData.Instance.RemoveAds))
        {
            Owner.SetActive(false);
            return;
        }

        if (randomShow)
            adIndexToShow = Chance.Whole(0, ads.Length);
        Show(ads[adIndexToShow]);
    }

    protected override void OnStart() => urlOpenerBtn.IfExists()?.Clicked += () => OpenURL(ads[adIndexToShow].url);

    public void OpenURL(string url) => App.OpenAddress(url);

    private void Show(CrossPromotionAd ad)
    {
        iconHolder.IfExists()?.Sprite = ad.icon;
        titleText.IfExists()?.Text = ad.title;
    }
}
