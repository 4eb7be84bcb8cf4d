namespace Hairpin.Content.Samples;

/// <summary>What the samples' screens have in common.</summary>
internal static class SampleUi
{
    /// <summary>Starts a menu's scene. Returns its canvas.</summary>
    public static SceneObject Begin()
    {
        PersistentServices.Build();
        new SceneObject("Listener").Add<Listener>();
        return Ui.NewCanvas("Canvas");
    }

    /// <summary>A canvas for the figures of a drive, with the keys on a shade along its bottom.</summary>
    public static SceneObject NewReadout(params (string Keys, string Action)[] hints)
    {
        SceneObject screen = Ui.NewCanvas("Readout");
        screen.AddShade(Alignment.Bottom, 110f);
        screen.AddKeyHints(hints);
        return screen;
    }

    /// <summary>A page that hides the screen, for the caller to add a bar to.</summary>
    public static SceneObject AddLoadingPage(this SceneObject canvas, out Spot bar)
    {
        Panel page = canvas.AddPage("Loading", modal: true).Hidden();
        page.AddBackdrop();
        page.AddPageTitle("LOADING");
        page.AddIcon(Logo.Sprite, Spot.Center(0f, 10f, 480f, 150f));
        bar = Spot.BottomBand(48f, 10f, Theme.Margin);
        return page.Owner;
    }
}
