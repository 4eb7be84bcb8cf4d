using Quarl;

namespace Hairpin.Game;

/// <summary>The menu's championship cards, each of which takes its entry fee and starts the first duel.</summary>
public sealed class TournamentSelection : Component
{
    public List<TournamentsInfo> tournamentsInfo = [];
    public Label? infoText;
    public MenuManager? menuManager;

    protected override void OnStart()
    {
        foreach ((int index, TournamentsInfo info) in tournamentsInfo.Index())
        {
            if (info.tournamentCard is not { } card)
                continue;

            card.entryFeeText?.Text = $"{info.unlockPrice}";
            card.rewardText?.Text = $"{info.winReward}";
            card.tournamentTitle?.Text = info.tournamentTitle;
            card.tournamentBtn?.Clicked += () => SelectTournament(index);
        }
    }

    public void SelectTournament(int index)
    {
        if (menuManager is { IsLaunching: true } || tournamentsInfo.ElementAtOrDefault(index) is not { } info)
            return;
        if (PlayerData.currency < info.unlockPrice)
        {
            Helper.ShowMessage(infoText, "You don't have enough currency yet!", Color.Red, Helper.MessageSeconds);
            return;
        }

        (GameManager.Instance.levelReward, GameManager.Instance.entryFee) = (info.winReward, info.unlockPrice);
        PlayerData.DeductCurrency(info.unlockPrice);
        menuManager.IfExists()?.PlayTournamentRace();
    }
}

/// <summary>One championship on offer.</summary>
public sealed class TournamentsInfo
{
    public string tournamentTitle = "Tournament - 1";
    public TournamentCard? tournamentCard;

    /// <summary>Paid for winning the final.</summary>
    public int winReward;

    /// <summary>The entry fee.</summary>
    public int unlockPrice;

    /// <summary>Not read: the fee is all that bars the way.</summary>
    public bool isLocked;
}
