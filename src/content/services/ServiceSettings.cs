/*
 * Reads the web addresses and advert ids from services.json through DataFiles, with Check as the
 * rule for valid content. The addresses and the two placements are checked; the other advert ids
 * are taken as they stand.
 */
using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>The game's addresses on the web, each empty when there is none.</summary>
public sealed record ServiceSettings(string PrivacyPolicy, string Terms, string Store, string AdTagScript, string AdTagSite,
    AdvertSettings Adverts)
{
    public static ServiceSettings Current => DataFiles.Table<ServiceSettings>("services.json", Check);

    private static void Check(ServiceSettings settings, DataCheck check)
    {
        void Address(string field, string address) =>
            check.That(address.Length == 0 || App.IsWebAddress(address), field, "must be empty, or an http or https address.");

        // The field names are plain text for the report, so renaming a property does not change
        // them.
        Address("privacyPolicy", settings.PrivacyPolicy);
        Address("terms", settings.Terms);
        Address("store", settings.Store);
        Address("adTagScript", settings.AdTagScript);
        // Compares exact text, so ids that differ just in upper and lower case pass.
        check.That(settings.Adverts.InterstitialPlacement != settings.Adverts.RewardedPlacement, "adverts",
            "the placements must differ.");
    }
}

/// <summary>The game's ids with the two advert networks.</summary>
public sealed record AdvertSettings(AdType Type, AdPriority Priority, string AppId, string InterstitialUnit, string BannerUnit,
    string RewardedUnit, string GameId, string InterstitialPlacement, string RewardedPlacement);
