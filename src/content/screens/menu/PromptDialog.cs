using Quarl;

namespace Hairpin.Content;

/// <summary>The question before a purchase, or the news that the balance is too low. The menu binds its two answers.</summary>
internal static class PromptDialog
{
    public static void Build(SceneObject canvas, MenuManager menu)
    {
        Dialog dialog = canvas.AddDialog("Prompt", "", 600f, 290f, menu.Back);
        dialog.Body.AddIcon(Icons.Coins, Spot.TopLeft(0f, 10f, 72f, 72f));
        (menu.promptTitle, menu.promptText) = (dialog.Title, dialog.Body.AddBody("", Spot.Fill(96f, 0f, 0f, 78f), 21f));

        SceneObject answers = dialog.Body.AddGroup("Answers", Spot.BottomBand(0f, Theme.ButtonHeight));
        menu.cancel = answers.AddButton("CANCEL", Spot.Cell(0, 2));
        menu.accept = answers.AddPrimaryButton("OK", Spot.Cell(1, 2), icon: Icons.Check).FocusedFirst();
        menu.promptPanel = dialog.Root.Hidden();
    }
}
