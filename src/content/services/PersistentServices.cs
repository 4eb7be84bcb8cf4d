using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>The services that every scene after the consent dialog counts on.</summary>
public static class PersistentServices
{
    /// <summary>The fader's canvas. Whatever must stay in sight during a fade, such as a pause panel, needs a higher one.</summary>
    public const int FaderSortOrder = 100;

    /// <summary>Builds whichever of them no earlier scene has left behind, so that any scene can be the first.</summary>
    public static void Build()
    {
        if (Stage.First<ScreenFader>() is null)
            BuildFader();
        if (Stage.First<MyAdsManager>() is null)
            BuildAdvertManager(ServiceSettings.Current.Adverts);
        if (Stage.First<ManagersRoot>() is null)
            new SceneObject("Sounds", new SceneObject("Managers").Add<ManagersRoot>()).Add<SoundsManager>();

        // This one goes with its scene; only its readiness lasts.
        new SceneObject("Analytics").Add<AnalyticsService>();
    }

    private static void BuildFader()
    {
        var cover = new SceneObject("Fader", new SceneObject("Fader canvas").Add(new Canvas { SortOrder = FaderSortOrder }));
        cover.Add(new Image { Color = Color.Black });
        cover.Add<ScreenFader>();
    }

    private static void BuildAdvertManager(AdvertSettings settings) => new SceneObject("Adverts").Add(new MyAdsManager
    {
        adType = settings.Type,
        adPriority = settings.Priority,
        appID = settings.AppId,
        networkAInterstitalId = settings.InterstitialUnit,
        networkABannerId = settings.BannerUnit,
        networkARewardedId = settings.RewardedUnit,
        networkBId = settings.GameId,
        networkBInterstitalId = settings.InterstitialPlacement,
        networkBRewardedId = settings.RewardedPlacement,
    });
}
