/*
 * Runs a knockout cup of four quarter-finals, two semi-finals and a final, from the choice of cup
 * through the duels to the winner. Duels take place in the CarRace scene and results return to the
 * Bracket scene, so the tests follow the scene name and count the cards that read as won. The
 * constructor loads the bracket, which has to happen before the manager or the tree is looked up.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

public sealed class BracketTests : MenuTest
{
    public BracketTests()
    {
        Stage.LoadNow("Bracket");
        Settle();
    }

    private static TournamentManager Manager => Assert.IsType<TournamentManager>(TournamentManager.Instance);
    private static Tournament Cup => Manager.SelectedTournament;
    /// <summary>
    /// The panel may still be hidden when a test asks for it, hence the search among inactive
    /// objects.
    /// </summary>
    private static TournamentTree Tree => Assert.IsType<TournamentTree>(Stage.First<TournamentTree>(includeInactive: true));
    private static int DecidedCards => OnScreen.Texts().Count(text => text.EndsWith(" Wins!", StringComparison.Ordinal));

    [Fact]
    public void A_cup_is_revealed_raced_and_won_duel_by_duel()
    {
        Preferences.SetText("PlayerName", "(no name)");
        OnScreen.Click("WORLD CUP");
        Assert.InRange(RunToDuel(), 15f, 15.3f);
        Assert.Equal((2, 2), (Race.totalLaps, Race.totalRacers));

        Finish();
        Click("NEXT");
        Assert.Equal(4, DecidedCards);
        AssertShown("YOU Wins!");

        // The four quarter-finals are already decided. The semi-finals add two cards to make 6,
        // and the final adds one to make 7.
        foreach (int decided in (int[])[6, 7])
        {
            RunToDuel();
            // The assignment also yields its value, so the manager's rank is set to 1 before
            // EndRace receives it and no lap needs to be driven.
            Race.EndRace(Game.playerRank = 1);
            RunTo(RaceManager.RaceState.Complete);
            Click("NEXT");
            Assert.Equal(decided, DecidedCards);
        }

        RunSeconds(20f);
        Assert.Equal(("Bracket", "YOU", true), (Stage.SceneName, Cup.TournamentWinner?.name, Cup.final.IsCompleted));
        Assert.Equal(0, TournamentTree.currentRaceUiObjId);
    }

    [Fact]
    public void A_duel_that_is_left_is_lost_and_the_next_cup_starts_on_the_first_card()
    {
        OnScreen.Click("CLUB CUP");
        RunToDuel();
        RunToStart();
        Press(Key.Escape);
        Click("MENU");
        Assert.Equal((7, false), (DecidedCards, Cup.TournamentWinner?.isPlayer));
        // This index is static and would carry over into the next cup, which has to begin at card
        // 0.
        Assert.Equal(0, TournamentTree.currentRaceUiObjId);
    }

    [Fact]
    public void Without_a_started_cup_the_panel_shows_and_waits()
    {
        Tree.Show();
        RunSeconds(20f);
        AssertShown("QUARTER-FINALS");
        Assert.Equal(("Bracket", 0), (Stage.SceneName, DecidedCards));
    }

    [Fact]
    public void In_debug_mode_no_player_is_seated_and_every_duel_takes_its_time()
    {
        Manager.isDebug = true;
        Click("CLUB CUP");
        Assert.Equal(0, DecidedCards);
        RunUntil(() => Cup.isCompleted, 60f);
        Assert.Equal(7, DecidedCards);
    }

    [Fact]
    public void A_stage_is_not_seated_while_the_one_before_is_unfinished()
    {
        Cup.StartTournament();
        Cup.EndCurrentRace(isPlayerWon: true);
        // Moving the index past the quarter-finals by hand makes FindNextRace turn to the
        // semi-finals too early. It must report the error and leave the current race where it was.
        Cup.quarterFinalRaceIndex = Tournament.QuarterFinals;
        Cup.FindNextRace();
        ExpectError("Semi Final races has not been shortlisted");
        Assert.Same(Cup.quarterFinal[0], Cup.CurrentRace);
    }

    private float RunToDuel() => RunUntil(() => Stage.SceneName == "CarRace", 20f);
}
