/*
 * Works the two UI galleries by touch and checks what they report in their status and in the UI
 * managers. Clicks go to fixed screen positions and build on one another, so a change to a
 * gallery's layout or to the order of steps has to be matched here.
 */
using Hairpin.Content;
using Hairpin.Content.Samples;
using Hairpin.Game;
using UIManager_OLD = Velm.UI.UIManager_OLD;

namespace Hairpin.Tests.Samples;

public sealed class GalleryTests : TouchTest
{
    [Fact]
    public void The_overlay_gallery_works_when_loaded_a_second_time()
    {
        OverlayGallery gallery = LoadTwice<OverlayGallery>(OverlayGallery.Scene);
        Velm.UI.PopupsHolder popups = UIManager_OLD.Instance!.GetPopupHolder("popups"); // The gallery has a manager.
        Click(160f, 650f);
        Click(710f, 428f);
        RunFrames(2);
        Assert.Equal("second", popups.FrontPopup?.Name);
        Click(640f, 428f);
        RunFrames();
        Click(560f, 428f);
        Assert.Null(popups.FrontPopup);

        Click(1100f, 160f);
        Assert.Equal($"You chose {TrackCatalogue.All[0].Title}, day.", gallery.Status);
        Click(130f, 596f);
        RunUntil(() => gallery.Status == "Faded out and in.");
    }

    [Fact]
    public void The_panel_gallery_works_when_loaded_a_second_time()
    {
        PanelGallery gallery = LoadTwice<PanelGallery>(PanelGallery.Scene);
        Click(1180f, 682f);
        Click(1180f, 38f);
        // Opening the list page has to stop scaled time as well.
        Assert.Equal((0f, "List"), (Clock.TimeScale, UIManager.Instance?.ActivePageName));
        Click(735f, 436f);
        Click(180f, 566f);
        Assert.Single(Stage.All<UIFlyer>());
        RunUntil(() => Stage.First<UIFlyer>() is null);

        Click(1180f, 38f);
        Drag(800f, 300f, -400f, 0f, brake: true);
        Lift();
        Assert.Equal("Snapping to card 2 of 4.", gallery.Status);
    }

    /// <summary>
    /// Each load runs two frames, so that the first scene has been at work before the second
    /// replaces it. The final check fails if a component of the first load is still there beside
    /// the new one.
    /// </summary>
    private T LoadTwice<T>(Scene scene) where T : class
    {
        SceneList.Install();
        for (int i = 0; i < 2; i++)
        {
            Stage.LoadNow(scene.Name);
            RunFrames(2);
        }
        return Assert.Single(Stage.All<T>());
    }
}
