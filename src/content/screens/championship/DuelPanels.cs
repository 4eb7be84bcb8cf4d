/*
 * Builds the two panels that can follow a championship duel and stores them in the RaceUI, which
 * has to show them, since both start hidden. They share one canvas, sorted just above the other
 * race panels. The result panel's labels start blank and are handed to its
 * TournamentCompleteScreen, one set for each racer.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>What follows a duel: the news of the next stage, or the championship's result.</summary>
internal static class DuelPanels
{
    public static void Build(RaceUI hud)
    {
        SceneObject canvas = Ui.NewCanvas("Duel panels", RaceScreens.PanelsSortOrder + 1);
        hud.tournamentRaceCompletePanel = BuildStageWon(canvas);
        hud.tournamentCompletePanel = BuildResult(canvas, hud);
    }

    /// <summary>It needs no button, since the next duel loads by itself.</summary>
    private static SceneObject BuildStageWon(SceneObject canvas)
    {
        Dialog dialog = canvas.AddDialog("Duel won", "DUEL WON!", 520f, 390f);
        dialog.Body.AddPrize(Icons.Bracket, Spot.Top(0f, -14f, 200f, 200f), Theme.Gold).Color = Theme.Gold;
        dialog.Body.AddCaption("NEXT RACE", Spot.BottomBand(56f, 22f), 15f, Alignment.Center);
        // The title is fixed when the panel is built, so the state must still be that of the duel
        // about to be driven. A quarter-final announces SEMI-FINAL and a semi-final FINAL.
        dialog.Body.AddHeadline(BracketOverlay.TitleOf(GameManager.Instance.tournmentState + 1), Spot.BottomBand(0f, 54f),
            42f, Alignment.Center);
        return dialog.Root.Hidden();
    }

    /// <summary>It has no restart, since every loss would return the fee again.</summary>
    private static SceneObject BuildResult(SceneObject canvas, RaceUI hud)
    {
        Dialog dialog = canvas.AddDialog("Championship result", "CHAMPIONSHIP", 720f, 500f);
        TournamentCompleteScreen result = dialog.Root.Add<TournamentCompleteScreen>();
        (result.racer1_avatar, result.racer1_racerName, result.racer1_winStatus, result.racer1_prizeText) = AddSide(dialog.Body, -1f);
        (result.racer2_avatar, result.racer2_racerName, result.racer2_winStatus, result.racer2_prizeText) = AddSide(dialog.Body, 1f);
        // It stands between the columns, whose inner edges lie 190 - 125 = 65 from the middle,
        // while it reaches out only 36.
        dialog.Body.AddIcon(Icons.Trophy, Spot.Top(0f, 66f, 72f, 72f), Theme.Gold);
        result.winRemarks = dialog.Body.AddHeadline("", Spot.BottomBand(66f, 40f), 26f, Alignment.Center, Theme.Gold);
        dialog.Body.AddPrimaryButton("MENU", Spot.Bottom(0f, 0f, 300f, Theme.ButtonHeight), SceneSound.Audible(hud.Exit), Icons.Home)
            .FocusedFirst().PressedByEscape();
        return dialog.Root.Hidden();
    }

    /// <summary>
    /// Takes -1 for the left column and 1 for the right. The order of the tuple matters: name,
    /// status and prize are all labels, so a swap would compile and put texts in the wrong places.
    /// </summary>
    private static (Image Avatar, Label Name, Label Status, Label Prize) AddSide(SceneObject body, float side)
    {
        SceneObject column = body.AddGroup("Racer", Spot.Top(side * 190f, 0f, 250f, 260f));
        return (
            column.AddIcon(Avatars.Of(0), Spot.Top(0f, 38f, 124f, 124f)),
            column.AddHeadline("", Spot.TopBand(168f, 36f), 26f, Alignment.Center),
            column.AddCaption("", Spot.TopBand(2f, 26f), 18f, Alignment.Center, Theme.Cool),
            column.AddChip("Prize", Spot.Top(0f, 212f, 150f, 40f)));
    }
}
