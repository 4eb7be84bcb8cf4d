using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Game;

/// <summary>The end of a championship. When first shown it pays the prize for a won final, or the entry fee back for a lost duel.</summary>
public sealed class TournamentCompleteScreen : Component
{
    private const float TypingSeconds = 1f;

    // The player's side.
    public Image? racer1_avatar;
    public Label? racer1_racerName;
    public Label? racer1_winStatus;
    public Label? racer1_prizeText;

    // The opponent's.
    public Image? racer2_avatar;
    public Label? racer2_racerName;
    public Label? racer2_winStatus;
    public Label? racer2_prizeText;

    public Label? winRemarks;

    /// <summary>Not read: it stays as the scene has it.</summary>
    public SceneObject? winTrophy;

    protected override void OnStart()
    {
        GameManager game = GameManager.Instance;
        bool hasWon = game.playerRank == 1;
        if (!hasWon)
            PlayerData.AddCurrency(game.entryFee);
        else if (game.tournmentState == TournmentState.Final)
            PlayerData.AddCurrency(game.levelReward);

        racer1_avatar?.Sprite = game.playerSprite;
        racer1_racerName?.Text = "YOU";
        racer1_winStatus?.Text = hasWon ? "WINNER" : "RUNNER UP";
        racer1_prizeText?.Text = $"{(hasWon ? game.levelReward : game.entryFee)}";
        racer2_avatar?.Sprite = game.opponentSprite;
        racer2_racerName?.Text = game.opponentName;
        racer2_winStatus?.Text = hasWon ? "Runner UP" : "WINNER";
        racer2_prizeText?.Text = $"{(hasWon ? game.entryFee : game.levelReward)}";

        string remark = Localisation.Translate(hasWon ? "You have won {0} Coins" : "You won the entry fee back!");
        if (winRemarks.Exists())
            Tweens.TypeText(winRemarks, string.Format(remark, game.levelReward), TypingSeconds);
    }
}
