/*
 * Checks what a finished race pays and how its result table is ordered. Racers are carried over
 * the line one after another, so the order of the Carry calls decides the order of the finish. The
 * tests then wait for the race to complete and read the game manager, the standings and the HUD
 * rows.
 */
using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Race;

public sealed class ResultTests : SquareRace
{
    private const float PastTheLine = Line + 8f;

    [Theory]
    [InlineData(GameMode.CAREER, 1, 500)]
    [InlineData(GameMode.CAREER, 2, 250)]
    [InlineData(GameMode.CAREER, 3, 166)]
    [InlineData(GameMode.FREE, 1, 500)]
    [InlineData(GameMode.FREE, 3, 166)]
    [InlineData(GameMode.FREE, 4, 125)]
    [InlineData(GameMode.LEAGUES, 1, 500)]
    [InlineData(GameMode.LEAGUES, 3, 166)]
    [InlineData(GameMode.LEAGUES, 4, 125)]
    public void The_reward_is_the_level_reward_divided_by_the_players_place(GameMode mode, int place, int paid)
    {
        // A third of 500 shows that the share is cut, not rounded.
        (Game.currentGameMode, Game.levelReward) = (mode, 500);
        Start(RaceType.Circuit, racers: 4);
        // For first place the range 1..1 is empty and nobody goes ahead. For third place it holds
        // the first two opponents.
        foreach (Statistics ahead in Racers[1..place])
            Carry(ahead, PastTheLine);
        Carry(Player, PastTheLine);

        RunUntil(() => Race.raceState == RaceState.Complete);

        Assert.Equal((place, paid, paid), (Game.playerRank, Game.levelReward, PlayerData.currency));
    }

    [Fact]
    public void Racers_who_finish_after_the_player_are_listed_in_the_order_of_their_finish()
    {
        // The long checkpoint time keeps the clocks from running out during the many carries.
        Start(RaceType.Checkpoints, racers: 6, change: race => race.initialCheckpointTime = 600f);
        Hud.raceResults = [.. Enumerable.Range(0, 6).Select(_ => new RaceUI.RacerInfoUI { position = NewLabel(), totalTime = NewLabel() })];
        (Statistics winner, Statistics second, Statistics third, Statistics fourth, Statistics last) =
            (Racers[1], Racers[2], Racers[3], Racers[4], Racers[5]);
        Carry(winner, PastTheLine);
        Carry(second, 500f);
        Carry(third, 300f);
        RunSeconds(1f);
        // At this moment the order behind the player is second, third, fourth, last, by distance
        // covered. The steps below overturn it.
        Carry(Player, PastTheLine);

        // The racers behind the player finish, or time out, in another order than they held when the player finished.
        Carry(fourth, PastTheLine);
        // Third runs out of time although it is far ahead of last, which has not left the grid,
        // and so must end up below it.
        third.lapTimeCounter = 0.01f;
        RunSeconds(1f);
        Carry(second, PastTheLine);
        // The race completes while last is still on its way, which is why its row reads as
        // running.
        RunUntil(() => Race.raceState == RaceState.Complete);
        RunFrames();

        Assert.Equal([winner, Player, fourth, second, last, third], Standings.racerRanks.Select(row => row.Stats));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], Hud.raceResults.Select(row => row.position?.Text));
        string[] times = [.. Hud.raceResults.Select(row => row.totalTime?.Text ?? "")];
        // The four finishers' times must already be sorted as text, so the rows follow the clock
        // and not the old ranks.
        Assert.Equal(times[..4].Order(), times[..4]);
        Assert.Equal(["Running...", "Knocked Out"], times[4..]);
        Assert.Equal((2, 2), (Game.playerRank, Player.rank));
    }

    private static Label NewLabel() => new SceneObject("Text").Add<Label>();
}
