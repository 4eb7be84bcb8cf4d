/*
 * Stands in for an advert network by drawing a dialog or a banner of its own. Install registers an
 * instance with AdvertNetworks, which then has ShowPanel, ShowBanner and HideBanner to call. At
 * most one panel and one banner are up at a time, each remembered in a field. A panel reports its
 * outcome through the callback it was given, when a button closes it.
 */
using Hairpin.Plugins;

namespace Hairpin.Content;

/// <summary>Shows plainly labelled placeholders where adverts would be, for trying out the flows that ask for them.</summary>
public sealed class PlaceholderAdverts : IAdvertDisplay
{
    private const string Heading = "PLACEHOLDER ADVERT";
    private const int AboveEverything = 1000;

    /// <summary>
    /// Closing the panel does not clear this field, so it is tested with Exists and not merely
    /// against null.
    /// </summary>
    private SceneObject? panel;
    private SceneObject? banner;

    /// <summary>Call it after the engine has started and before the first scene.</summary>
    public static void Install() => AdvertNetworks.UsePlaceholders(new PlaceholderAdverts());

    public void ShowPanel(string description, Action<ShowResult> done)
    {
        // A second request does not queue: its callback gets Failed at once, before ShowPanel
        // returns, and the open panel is left alone.
        if (panel.Exists())
            done(ShowResult.Failed);
        else
            panel = SceneObject.Assemble(() => BuildPanel(description, done));
    }

    public void ShowBanner(BannerPosition position)
    {
        // Removes the earlier banner first, as the field can hold only one and a lost banner could
        // no longer be taken down.
        HideBanner();
        banner = NewCanvas("Advert banner");
        Spot spot = position == BannerPosition.Top ? Spot.Top(0f, 0f, 220f, 20f) : Spot.Bottom(0f, 0f, 220f, 20f);
        banner.AddStrip("Banner", spot, Theme.Gold)
            .AddCaption(Heading, Spot.Fill(12f, 0f, 12f, 0f), 11f, Alignment.Center, Theme.Night);
    }

    public void HideBanner() => banner.IfExists()?.DestroyNow();

    /// <summary>An advert belongs to no scene: one asked for on the way out stays up over the next.</summary>
    private static SceneObject NewCanvas(string name)
    {
        SceneObject canvas = Ui.NewCanvas(name, AboveEverything);
        // A change of scene will not clear the canvas away, so HideBanner or Close has to.
        canvas.KeptAcrossLoads = true;
        return canvas;
    }

    private static SceneObject BuildPanel(string description, Action<ShowResult> done)
    {
        SceneObject canvas = NewCanvas("Advert panel");
        // Hides the canvas before calling back, so that whatever the callback starts does so with
        // the advert out of sight.
        void Close(ShowResult result)
        {
            canvas.SetActive(false);
            canvas.Destroy();
            done(result);
        }

        SceneObject body = canvas.AddDialog("Advert", Heading, 600f, 340f).Body;
        body.AddIcon(Icons.Video, Spot.Top(0f, 0f, 64f, 64f), Theme.Gold);
        body.AddBody("An advert would play here.", Spot.TopBand(74f, 28f), align: Alignment.Center);
        body.AddName(description, Spot.TopBand(106f, 22f), 14f, Alignment.Center, Theme.Muted);
        SceneObject buttons = body.AddGroup("Buttons", Spot.BottomBand(0f, Theme.ButtonHeight));
        // Escape counts as a skip, while the button that has the focus at first reports Finished.
        buttons.AddButton("SKIP", Spot.Cell(0, 2), () => Close(ShowResult.Skipped), Icons.Skip).PressedByEscape();
        buttons.AddPrimaryButton("WATCH TO THE END", Spot.Cell(1, 2), () => Close(ShowResult.Finished)).FocusedFirst();
        return canvas;
    }
}
