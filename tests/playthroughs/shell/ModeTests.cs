/*
 * Starts a career race, a free race, a league and the endless run from the menu, and checks what
 * is carried into the race and back: the rules, the coins, the vehicle and the page that the menu
 * returns to. Finish drives the race to its result, and RunToMenu then waits for the menu to load
 * and settle before its texts are read.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

public sealed class ModeTests : MenuTest
{
    private static readonly LeagueInfo Rookies = MenuTables.Current.Leagues[0];

    [Fact]
    public void A_career_win_pays_and_comes_back_to_the_next_track_ready_to_race()
    {
        OpenMenu();
        Click("CAREER", "SELECT");
        AssertShown("Level  01", "--:--:--", "$1,000");
        Click("RACE");
        Finish();
        Click("NEXT");
        RunToMenu();
        AssertShown("TRACK SELECT", "Level  02", "$1,000");
        Assert.True(OnScreen.CanClick("RACE"));
        Click("Previous");
        AssertShown(Preferences.GetText("BestTimeCarRace"));
    }

    [Fact]
    public void The_adjusters_change_a_career_race_within_their_limits()
    {
        OpenMenu();
        // Steps of 9 overshoot, so the values expected below are the limits, such as 1 lap and 5
        // racers. The race type goes one back from where its 9 steps end, which has to be
        // Elimination.
        Menu.AdjustLaps(-9);
        Menu.AdjustAiCount(9);
        Menu.AdjustRaceType(9);
        Menu.AdjustRaceType(-1);
        Menu.AdjustAiDifficulty(9);
        Click("Next race", "RACE");
        Assert.Equal(
            (1, 5, RaceManager.RaceType.Elimination, OpponentControl.AiDifficulty.Hard),
            (Game.lapCount, Game.totalRacers, Game.raceType, Game.aiDifficulty));
    }

    [Fact]
    public void A_free_race_follows_its_own_rules_and_comes_back_to_its_page()
    {
        OpenMenu();
        // A drift race is left over from before. The free race has to start as a Circuit all the
        // same.
        Game.raceType = RaceManager.RaceType.Drift;
        Click("FREE RACE", "SELECT", "Gull Point", "LAPS", "1", "OPPONENTS", "2", "RACE");
        Finish();
        Assert.Equal(("GullPoint", RaceManager.RaceType.Circuit, 1, 3),
            (Stage.SceneName, Race.raceType, Race.totalLaps, Race.totalRacers));
        int prize = Game.levelReward;
        Click("NEXT");
        RunToMenu();
        Assert.Equal(["FREE RACE"], OpenDialogs);
        Assert.True(prize > 0 && Coins == prize);
    }

    [Fact]
    public void A_league_charges_its_fee_once_and_pays_its_prize()
    {
        // Two fees are enough for the first league but not for the WORLD LEAGUE. Charged once, the
        // player keeps one fee and gains the prize; charged twice, only the prize would be left.
        OpenMenu(2 * Rookies.Fee);
        Click("LEAGUES", "SELECT", "WORLD LEAGUE");
        AssertShown("You do not have enough currency to play this league");
        OnScreen.Click(Rookies.Title);
        Menu.SelectLeagueTrack(1);
        Finish();
        Assert.Equal("InternationalLeagues", Stage.SceneName);
        Click("MENU");
        RunToMenu();
        Assert.Equal(Rookies.Fee + Rookies.Prize, Coins);
    }

    [Fact]
    public void The_endless_run_starts_with_the_chosen_vehicle()
    {
        OpenMenu();
        Click("ENDLESS", "Next", "Next", "SELECT");
        RunUntil(() => EndlessMode.GameplayController.Instance?.player is not null);
        Assert.Equal(("Endless", GameMode.ENDLESS, 2), (Stage.SceneName, Game.currentGameMode, Game.CurrentPlayer));
    }
}
