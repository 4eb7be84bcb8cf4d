using Quarl;

namespace Hairpin.Content;

/// <summary>What the panels of a race and of an endless run have in common.</summary>
internal static class DrivingPanels
{
    /// <summary>A column of three, of which <paramref name="first"/> is the top one's place.</summary>
    public static void AddPauseButtons(this Dialog dialog, Spot first, Action resume, Action restart, Action exit)
    {
        dialog.Body.AddPrimaryButton("RESUME", first, SceneSound.Audible(resume), Icons.Play).FocusedFirst().PressedByEscape();
        dialog.Body.AddButton("RESTART", first.Down(1), SceneSound.Audible(restart), Icons.Restart);
        dialog.Body.AddButton("MENU", first.Down(2), SceneSound.Audible(exit), Icons.Home);
    }

    /// <summary>Hidden until the player leaves the scene.</summary>
    public static SceneObject BuildLoadingPage(SceneObject canvas)
    {
        SceneObject page = canvas.AddPage("Loading", modal: true).Hidden().Owner;
        page.AddBackdrop();
        page.AddIcon(Logo.Sprite, Spot.Center(0f, 10f, 480f, 150f));
        page.AddHeadline("LOADING", Spot.BottomRight(Theme.Margin, 30f, 400f, 50f), 34f, Alignment.Right)
            .Owner.Add<TextAlpha>();
        return page;
    }
}
