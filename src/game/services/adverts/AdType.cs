namespace Hairpin.Game;

/// <summary>Whether the networks' test units or the game's own are asked for.</summary>
public enum AdType
{
    TestAds,
    LiveAds,
}

/// <summary>The network that is asked first.</summary>
public enum AdPriority
{
    NetworkA,
    NetworkB,
}
