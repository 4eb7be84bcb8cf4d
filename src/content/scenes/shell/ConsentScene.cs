/*
 * Builds a canvas with a backdrop and one dialog that holds three terms, optional link buttons and
 * two answers. A ConsentScript on the group around the dialog gets the addresses and handles the
 * buttons, so it is made before them. Build leaves the dialog inactive and does not show it
 * itself.
 */
using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>
/// The scene that opens the game: the terms, until the player has accepted them. No service starts before the answer.
/// </summary>
public static class ConsentScene
{
    private const float TermHeight = 50f;
    private const float LinkHeight = 36f;

    public static Scene Scene { get; } = new(GameContent.FirstScene, Build);

    private static void Build()
    {
        ServiceSettings settings = ServiceSettings.Current;
        SceneObject canvas = Ui.NewCanvas("Canvas");
        canvas.AddBackdrop();
        ConsentScript consent = canvas.AddGroup("Consent", Spot.Fill())
            .Add(new ConsentScript { PrivacyPolicyLink = settings.PrivacyPolicy, TermConditionsLink = settings.Terms });

        (string Text, string Address, Action Open)[] allLinks =
        [
            ("PRIVACY POLICY", settings.PrivacyPolicy, consent.openPrivacyPolicy),
            ("TERMS AND CONDITIONS", settings.Terms, consent.openTermPolicy),
        ];
        // A link whose address is empty gets no button. With one link left it has the row to
        // itself, and with none the row group stays empty.
        var links = allLinks.Where(link => link.Address.Length > 0).ToList();

        // A fixed sum that allows for the link row but does not follow the number of terms, so a
        // further term needs more than 372.
        float height = 372f + (links.Count > 0 ? LinkHeight + Theme.Gap : 0f);
        Dialog dialog = consent.AddDialog("Dialog", "PRIVACY AND TERMS", 700f, height);
        dialog.Body.Transform.Parent?.LocalPosition = new Vector3(0f, -85f, 0f);
        // Half the height reaches the dialog's top edge, so the logo's middle stays 10 above it
        // with or without links: at 196 for a height of 372.
        dialog.Root.AddIcon(Logo.Sprite, Spot.Center(0f, height / 2f + 10f, Logo.Width * 0.75f, Logo.Height * 0.75f));
        dialog.Root.SetActive(false);
        AddTerms(dialog.Body);

        SceneObject linkRow = dialog.Body.AddGroup("Links", Spot.BottomBand(Theme.ButtonHeight + Theme.Gap, LinkHeight));
        for (int i = 0; i < links.Count; i++)
            linkRow.AddButton(links[i].Text, Spot.Cell(i, links.Count), links[i].Open, Icons.Globe);

        SceneObject answers = dialog.Body.AddGroup("Answers", Spot.BottomBand(0f, Theme.ButtonHeight));
        answers.AddButton("NOT NOW", Spot.Cell(0, 2), consent.No).PressedByEscape();
        answers.AddPrimaryButton("ACCEPT", Spot.Cell(1, 2), consent.Yes, Icons.Check).FocusedFirst();
    }

    private static void AddTerms(SceneObject body)
    {
        (Sprite Icon, string Text)[] terms =
        [
            (Icons.Monitor, "Your progress and settings are stored on this device only."),
            (Icons.Shield, "The game makes no network requests and sends nothing about you."),
            (Icons.Flag, "You can race either way. Accept, and we will not ask again."),
        ];
        for (int i = 0; i < terms.Length; i++)
        {
            // Each row is the same top band moved down by its index, so the order of the array is
            // the order on screen.
            SceneObject row = body.AddGroup("Term", Spot.TopBand(0f, TermHeight).Down(i, gap: 6f));
            row.AddIcon(terms[i].Icon, Spot.Left(4f, 0f, 30f, 30f), Theme.Cool);
            row.AddBody(terms[i].Text, Spot.Fill(52f, 0f, 0f, 0f), 18f);
        }
    }
}
