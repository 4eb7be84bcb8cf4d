namespace Hairpin.Plugins;

/// <summary>What the local networks put on the screen where a real network would put an advert.</summary>
public interface IAdvertDisplay
{
    /// <summary>Covers the game until the player finishes or skips. Fails while another panel is up.</summary>
    void ShowPanel(string description, Action<ShowResult> done);

    void ShowBanner(BannerPosition position);

    void HideBanner();
}
