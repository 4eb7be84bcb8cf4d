namespace Hairpin.Game;

/// <summary>The brands that have a list of apps to promote.</summary>
public enum Developers
{
    Ostrevan,
    Tilmark,
    Pavlune,
    Corvane,
    Wexhold,
}

/// <summary>The two forms of a promotion.</summary>
public enum Promo
{
    Banner,
    Frame,
}

/// <summary>One app of a brand's list, with its identifier in the store.</summary>
public sealed record Games(string Name, Sprite? Icon, string BundleID, string AppID);
