namespace Hairpin.Plugins;

/// <summary>
/// Holds the two advert networks in use: local ones with nothing to show, unless a host sets others before the first scene.
/// </summary>
public static class AdvertNetworks
{
    public static INetworkA A
    {
        get => field ??= new LocalNetworkA(display: null);
        set;
    }

    public static INetworkB B
    {
        get => field ??= new LocalNetworkB(display: null);
        set;
    }

    public static bool IsReachable => A.IsReachable || B.IsReachable;

    /// <summary>Makes both networks show placeholders.</summary>
    public static void UsePlaceholders(IAdvertDisplay display) => (A, B) = (new LocalNetworkA(display), new LocalNetworkB(display));
}
