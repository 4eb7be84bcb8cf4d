/*
 * Builds the hidden welcome dialog, whose one button closes it, plays the reward effect and pays
 * out the coins, and leaves its root with the menu to be opened.
 */
using Quarl;

namespace Hairpin.Content;

/// <summary>The coins for a new player. It is offered only once, so every way of closing it collects them.</summary>
internal static class WelcomeDialog
{
    public static void Build(SceneObject canvas, MenuManager menu)
    {
        // Read once, so the sum on display and the sum paid out are the same.
        int coins = MenuTables.Current.WelcomeReward;
        Dialog dialog = canvas.AddDialog("Welcome", "WELCOME!", 520f, 480f);
        dialog.Body.AddPrize(Icons.Coins, Spot.Top(0f, -16f, 220f, 220f), Theme.Gold);
        dialog.Body.AddReadout(MenuManager.Money(coins), Spot.TopBand(178f, 56f), 46f, Alignment.Center, Theme.Gold);
        dialog.Body.AddBody("A gift to start your career. Win races to earn more.", Spot.TopBand(236f, 56f), 18f, Alignment.Center);
        // Escape presses this button, so it runs the same three steps.
        dialog.Body.AddGoldButton("COLLECT", Spot.BottomBand(0f, Theme.ButtonHeight), () =>
        {
            dialog.Root.SetActive(false);
            MenuUi.PlayReward();
            menu.GiveCoins(coins);
        }).FocusedFirst().PressedByEscape();
        menu.welcomeRewardPanel = dialog.Root.Hidden();
    }
}
