/*
 * Plays the championship from paying the fee, through the bracket and its duels, to the prize or
 * the way back to the menu. Before a duel the bracket reveals itself and only then lets the race
 * start, so WatchBracket has to come before the click on START RACE. Balances are set relative to
 * the fee, so that a second charge or payment would show in the final coins.
 */
using Hairpin.Content;
using Hairpin.Game;

namespace Hairpin.Tests.Playthroughs;

public sealed class ChampionshipTests : MenuTest
{
    private static readonly ChampionshipInfo Cup = MenuTables.Current.Championships[0];

    [Fact]
    public void Three_won_duels_pay_the_prize_once_even_if_a_duel_was_restarted()
    {
        EnterCup(coins: Cup.Fee);
        // The table holds 8 quarter-finalists, then 4 semi-finalists, then 2 finalists. The player
        // heads each group at slots 0, 8 and 12, so the opponents are at 1, 9 and 13.
        WinDuel(opponentSlot: 1);
        Assert.Equal(0, Coins);

        WatchBracket();
        // Copies the entries before the restart; comparing the live list with itself would prove
        // nothing.
        List<TournmentStats> drawn = [.. Game.tournmentStats];
        Click("START RACE");
        RunToStart();
        Press(Key.Escape);
        OnScreen.Click("RESTART");
        WinDuel(opponentSlot: 9);
        Assert.Equal(drawn, Game.tournmentStats);

        WinDuel(opponentSlot: 13);
        Assert.Equal(14, Game.tournmentStats.Count);
        // Entries 10 and 11 are the other semi-final's pair, so the last opponent must be one of
        // them.
        Assert.Contains(Game.tournmentStats[13], drawn[10..]);
        Assert.InRange(Vector3.Distance(Player.Transform.Position, Stage.Find("Stand")?.Transform.Position ?? default), 0f, 0.5f);
        RunSeconds(1f);
        AssertShown($"You have won {Cup.Prize} Coins");
        RunToMenu();
        Assert.Equal((Cup.Prize, TournmentState.QuarterFinal), (Coins, Game.tournmentState));
    }

    [Fact]
    public void A_lost_duel_returns_the_fee_and_offers_only_the_menu()
    {
        EnterCup(coins: Cup.Fee);
        WatchBracket();
        Click("START RACE");
        Finish(Novice);
        RunSeconds(1f);
        AssertShown("You won the entry fee back!", "RUNNER UP", Game.tournmentStats[1].racername);
        Assert.Equal(["MENU"], OnScreen.Controls());
        Click("MENU");
        RunToMenu();
        Assert.Equal(Cup.Fee, Coins);
    }

    [Fact]
    public void The_fee_is_taken_once_and_lost_by_leaving()
    {
        EnterCup(coins: 2 * Cup.Fee);
        // Selects the cup again while the first choice is already under way. With two fees in
        // hand, a second charge would go through and leave 0 instead of one fee.
        Stage.First<TournamentSelection>()?.SelectTournament(0);
        WatchBracket();
        Click("START RACE");
        RunToStart();
        Press(Key.Escape);
        Click("MENU");
        RunToMenu();
        Assert.Equal(Cup.Fee, Coins);
    }

    [Fact]
    public void One_coin_short_enters_nothing()
    {
        EnterCup(coins: Cup.Fee - 1);
        Settle();
        AssertShown("You don't have enough currency yet!");
        Assert.Equal((Cup.Fee - 1, false), (Coins, Menu.IsLaunching));
    }

    private void EnterCup(int coins)
    {
        OpenMenu(coins);
        Click("CHAMPIONSHIP", "SELECT");
        OnScreen.Click(Cup.Title);
    }

    private void WatchBracket()
    {
        RunUntil(() => Stage.First<TournmentManager>() is not null);
        Assert.False(OnScreen.CanClick("START RACE"));
        // RunUntil returns the seconds that passed, so this checks the length of the reveal as
        // well as its end.
        Assert.Equal(10.2f, RunUntil(() => Stage.First<TournmentManager>() is null, 11f), 0.2f);
    }

    private void WinDuel(int opponentSlot)
    {
        WatchBracket();
        AssertShown("You", Game.tournmentStats[opponentSlot].racername);
        Click("START RACE");
        Finish();
        Assert.Equal(1, Game.playerRank);
    }
}
