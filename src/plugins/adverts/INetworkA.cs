namespace Hairpin.Plugins;

/// <summary>The forms that an advert takes.</summary>
public enum AdvertKind
{
    Interstitial,
    RewardedVideo,
    Banner,
}

/// <summary>The edge of the screen at which a banner stands.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}

/// <summary>The first advert network, which hands out one object for each advert.</summary>
public interface INetworkA
{
    /// <summary>The application id for trying the network out.</summary>
    string TestAppId { get; }

    bool IsReachable { get; }

    /// <summary>A unit id for trying the network out.</summary>
    string TestUnitId(AdvertKind kind);

    void Initialise(string appId, Action done);

    /// <summary>An advert that has yet to be loaded. Only a banner heeds the position.</summary>
    IAdvert Create(AdvertKind kind, string unitId, BannerPosition position = BannerPosition.Top);
}
