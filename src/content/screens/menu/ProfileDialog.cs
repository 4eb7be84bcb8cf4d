/*
 * Builds the profile dialog closed and gives its controls to a PlayerProfileWindow, which has to
 * exist before the SAVE and escape buttons are wired to it. Escape first leaves the window and
 * then has the menu update its profile; on a dialog without an escape button, neither is attached.
 * The dialog's root goes to the menu, whose profile button opens it.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The dialog for the player's name and avatar.</summary>
internal static class ProfileDialog
{
    private const float PreviewSide = 196f;
    private const int Columns = 4;

    public static void Build(SceneObject canvas, MenuManager menu)
    {
        Dialog dialog = canvas.AddClosedDialog("PROFILE", 720f, 480f);
        // Leaves the preview its 196 and a gap of 28, so the choices start 224 from the left.
        SceneObject body = dialog.Body, right = body.AddGroup("Choices", Spot.Fill(PreviewSide + 28f, 0f, 0f, 0f));
        SceneObject grid = right.AddGroup("Avatars", Spot.TopBand(0f, 212f));
        SceneObject language = body.AddGroup("Language", Spot.TopLeft(0f, 236f, PreviewSide, 30f));
        language.Add<PackedRow>();

        PlayerProfileWindow window = dialog.Root.Add(new PlayerProfileWindow
        {
            _mainMenu = menu,
            previewAvatarFrame = body.AddIcon(null, Spot.TopLeft(0f, 8f, PreviewSide, PreviewSide)),
            selectedLanguageCountryFlag = language.AddIcon(null, Spot.Center(0f, 0f, 36f, 24f)),
            languageName = language.AddCaption("", Spot.Center(0f, 0f, 140f, 24f), 15f, Alignment.Center, Theme.Text),
            avatarSelectBtns = [.. Enumerable.Range(0, Avatars.Count).Select(index => AddAvatar(grid, menu, index))],
            playerNameIF = right.AddInputField("NAME", Spot.TopBand(226f, 52f)),
            messageText = body.AddBody("", Spot.BottomLeft(0f, 0f, 420f, Theme.ButtonHeight), 17f),
        });
        body.AddPrimaryButton("SAVE", Spot.BottomRight(0f, 0f, 220f, Theme.ButtonHeight), SceneSound.Audible(window.Save),
            Icons.Check).FocusedFirst();

        // A picked avatar counts at once, saved or not.
        dialog.Panel.EscapeButton?.Clicked += window.ExitThisDialog + new Action(menu.UpdateProfile);
        menu.profileWindowPanel = dialog.Root;
    }

    private static Button AddAvatar(SceneObject grid, MenuManager menu, int index)
    {
        // Whole division gives the rows, so the number of avatars has to be a multiple of four: 8
        // make 2 rows.
        Image portrait = grid.AddImage($"Avatar {index + 1}", Spot.Cell(index, Columns, Avatars.Count / Columns, gap: 16f));
        Spot around = Spot.Fill(-4f);
        ShownWhile.Group(portrait, "Chosen", () => SaveData.Instance.SelectedAvatar == index)
            .AddImage("Ring", around, Plates.CardRing, Theme.Cool);
        // This ring reaches 7 beyond the portrait and the chosen one 4, so both can show on the
        // same avatar.
        Image focus = portrait.AddImage("Focus", Spot.Fill(-7f), Plates.CardRing, Theme.Text);
        Button button = portrait.Owner.Add(new Button { HoverMark = focus });
        // Only the sound is attached here; the window receives the buttons in the order of their
        // index.
        button.Clicked += menu.ButtonSFX;
        return button;
    }
}
