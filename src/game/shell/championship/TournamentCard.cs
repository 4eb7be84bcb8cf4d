namespace Hairpin.Game;

/// <summary>The widgets that show one championship in the menu.</summary>
public sealed class TournamentCard : Component
{
    public Label? tournamentTitle;
    public Button? tournamentBtn;
    public Label? entryFeeText;
    public Label? rewardText;
}
