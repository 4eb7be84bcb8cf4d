using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The pieces that the menu's pages have in common.</summary>
internal static class MenuUi
{
    /// <summary>Where a page's title begins, to the right of its back button.</summary>
    public const float TitleLeft = Theme.Margin + 76f;

    /// <summary>The top of the row along the top edge, and its height.</summary>
    public const float HeaderTop = 30f;

    /// <inheritdoc cref="HeaderTop"/>
    public const float HeaderHeight = 44f;

    /// <summary>The room between a page's title and its key hints.</summary>
    public static Spot Body(float width) => Spot.Center(0f, -14f, width, 540f);

    /// <summary>Gives a page its back button, and says which keys work it.</summary>
    public static void AddWayBack(this Panel page, Action back, params (string Keys, string Action)[] moves)
    {
        page.AddIconButton("Back", Icons.Back, Spot.TopLeft(Theme.Margin, HeaderTop, 60f, HeaderHeight), back)
            .Unfocusable().PressedByEscape();
        page.AddKeyHints([.. moves, ("ENTER", "SELECT"), ("ESC", "BACK")]);
    }

    /// <summary>A page that lies over the menu's own pages and hides them, until its back button closes it. It starts closed.</summary>
    public static Panel AddOverlay(this SceneObject canvas, string title)
    {
        Panel page = canvas.AddPage(title, modal: true).Hidden();
        page.AddBackdrop();
        page.AddPageTitle(title, TitleLeft);
        page.AddWayBack(Closing(page), ("← → ↑ ↓", "MOVE"));
        return page;
    }

    /// <summary>A dialog with a close button. It starts closed.</summary>
    public static Dialog AddClosedDialog(this SceneObject canvas, string title, float width, float height)
    {
        Dialog? dialog = null;
        dialog = canvas.AddDialog(title, title, width, height, SceneSound.Audible(() => dialog?.Root.SetActive(false)));
        dialog.Root.SetActive(false);
        return dialog;
    }

    /// <summary>A picture in front of slowly turning beams of light.</summary>
    public static Image AddPrize(this SceneEntity parent, Sprite? picture, Spot spot, Color light)
    {
        SceneObject prize = parent.AddGroup("Prize", spot);
        prize.AddImage("Rays", Spot.Fill(), Plates.Rays, light with { A = 0.35f })
            .Owner.Add(new ObjectRotator { RotateAxis = ObjectRotator.Axis.Z, RotarSpeed = -12f });
        return prize.AddIcon(picture, Spot.Fill(0.23f * spot.Size.Y));
    }

    /// <summary>A line at the foot of a page for passing refusals, whose red needs a light plate.</summary>
    public static Label AddMessageLine(this Panel page)
    {
        Image plate = page.AddStrip("Message plate", Spot.BottomRight(Theme.Margin, 14f, 580f, 36f), Theme.Text with { A = 0f });
        Label message = plate.AddHeadline("", Spot.Fill(20f, 2f, 20f, 2f), 18f, Alignment.Center).Named("Message");
        plate.Owner.Add(new FadesWith(message, plate));
        return message;
    }

    public static Action Closing(SceneEntity page) => SceneSound.Audible(() => page.Owner.SetActive(false));

    public static Action Opening(SceneEntity page) => SceneSound.Audible(() => page.Owner.SetActive(true));

    public static void PlayReward() => SoundManager.instance.IfExists()?.PlaySound(SceneSound.Reward, sound2D: true);

    public static void SelectMode(this MenuManager menu, GameMode mode) => menu.SelectMode((int)mode);

    public static VehicleInfo VehicleInfo(this MenuManager menu) => VehicleCatalogue.All[menu.vehicleIndex];

    public static TrackInfo TrackInfo(this MenuManager menu) => TrackCatalogue.All[menu.trackIndex];

    /// <summary>Moves the track cursor, and has the pages show it.</summary>
    public static void ShowTrack(this MenuManager menu, int index)
    {
        menu.ButtonSFX();
        menu.SelectTrack((index + menu.menuTracks.Length) % menu.menuTracks.Length);
        menu.UpdateUI();
    }

    private sealed class FadesWith(Label text, Image plate) : Component
    {
        protected override void OnAfterFrame() => plate.Alpha = text.Text.Length > 0 ? text.Alpha : 0f;
    }
}
