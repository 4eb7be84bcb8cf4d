namespace Velm.Brontal;

/// <summary>The publisher's own videos for coins. This build has none, so asking for one has no effect.</summary>
public static class CoinsService
{
    public static void Start() { }

    public static void Show(bool showDialogOnVideoEnd) { }

    public static bool AreVideoAdsAvailable() => false;

    public static int GetFreeCoinsReward() => 50;
}
