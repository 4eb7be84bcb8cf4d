/*
 * Writes the racers' names, places and times into the HUD's tables: the starting grid, the
 * standings during the race, and the race and drift results. The table methods take their entries
 * from RankedFor, which cuts the ranking to the rows at hand, and put entry i in row i, so rows
 * past the end of the field are left as they were. PlaceOf gives the player's own place to both
 * result panels, with null for a player who is out. A label that is not set is skipped.
 */
using System.Runtime.InteropServices;

namespace Quarl;

public sealed partial class RaceUI
{
    public void ShowStartingGrid()
    {
        ReadOnlySpan<RankManager.Ranker> ranked = RankedFor(startingGrid);
        for (int i = 0; i < ranked.Length; i++)
        {
            (RacerInfoUI row, Statistics racer) = (startingGrid[i], ranked[i].Stats);

            // The first ranks are given half a second into the scene.
            row.position.Show($"{(racer.rank > 0 ? racer.rank : i + 1)}");
            row.name?.Text = racer.racerDetails.racerName;
            row.vehicleName?.Text = racer.racerDetails.vehicleName;
        }
    }

    /// <summary>The standings from the leader down, as far as a table has rows.</summary>
    private static ReadOnlySpan<RankManager.Ranker> RankedFor(List<RacerInfoUI> table)
    {
        // A null list becomes an empty span, so without a rank manager the tables are left
        // untouched. The span looks straight into the list's storage, so the list must not grow or
        // shrink while a caller loops over it.
        ReadOnlySpan<RankManager.Ranker> all = CollectionsMarshal.AsSpan(RankManager.instance.IfExists()?.racerRanks);
        // With 8 racers and 6 rows this gives 6 entries, with 3 racers and 6 rows it gives 3, so
        // one index fits both sides.
        return all[..Math.Min(all.Length, table.Count)];
    }

    /// <summary>A player who failed has no place. In a field of one, the rank would make that a win.</summary>
    private static int? PlaceOf(Statistics own) => own.knockedOut ? null : own.rank;

    private static void ShowName(Label? label, RankManager.Ranker entry)
    {
        string name = entry.Stats.racerDetails.racerName;
        // In a speed trap the label reads like "Ann [120 mph]". Without a race manager, Race is
        // null and the plain name is written.
        if (Race?.raceType == RaceManager.RaceType.SpeedTrap)
            label.Show($"{name} [{entry.speedRecord} mph]");
        else
            label?.Text = name;
    }

    private void ShowInRaceStandings()
    {
        // RefreshInRaceStandings has the same test before it reveals the rows, so a lone racer
        // gets neither rows nor names. Keep the two in step.
        if (RankManager.instance.IfExists() is not { totalRacers: >= 2 })
            return;

        ReadOnlySpan<RankManager.Ranker> ranked = RankedFor(racingUI.inRaceStandings);
        for (int i = 0; i < ranked.Length; i++)
        {
            RacerInfoUI row = racingUI.inRaceStandings[i];
            // Both colours have to be written on each call, because the player's row moves as the
            // ranks change.
            Color color = ranked[i].Stats == player ? racingUI.playerColor : racingUI.normalColor;
            ShowName(row.name, ranked[i]);
            row.position?.Color = color;
            row.name?.Color = color;
        }
    }

    private void ShowRaceResults(Statistics own)
    {
        ReadOnlySpan<RankManager.Ranker> ranked = RankedFor(raceResults);
        for (int i = 0; i < ranked.Length; i++)
        {
            (RacerInfoUI row, Statistics racer) = (raceResults[i], ranked[i].Stats);

            // Whoever is out keeps the rank it last held, which a racer still in the race has taken since.
            row.position.Show($"{(racer.knockedOut ? i + 1 : racer.rank)}");
            ShowName(row.name, ranked[i]);
            row.vehicleName?.Text = racer.racerDetails.vehicleName;
            row.bestLapTime?.Text = OrDashes(racer.bestLapTime);
            // Being knocked out outweighs having finished: a racer with both flags set gets
            // "Knocked Out" and no time.
            if (racer is { finishedRace: true, knockedOut: false })
                row.totalTime.Show($"{new RaceTime(racer.totalTimeCounter)}");
            else
                row.totalTime?.Text = racer.knockedOut ? "Knocked Out" : "Running...";
        }

        int? place = PlaceOf(own);
        if (place is { } rank)
            playerRankText.Show($"{rank}");
        else
            playerRankText?.Text = "-";
        playerRankPostfixText?.Text = place switch
        {
            null => "",
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    private void ShowDriftResults(Statistics own)
    {
        if (driftpointcontroller is not { } scorer)
            return;

        driftResults.totalPoints.Show($"Total Points : {scorer.totalDriftPoints:N0}");
        driftResults.driftRaceTime.Show($"Time : {new RaceTime(own.totalTimeCounter)}");
        driftResults.bestDrift.Show($"Best Drift : {scorer.bestDrift:N0} pts");
        driftResults.longestDrift.Show($"Longest Drift : {scorer.longestDrift:0.00} s");
        // A null place compares as false in all three lines, so a player who is out gets no
        // trophy. Bronze covers place 3 and those after it.
        driftResults.gold?.Owner.SetActive(PlaceOf(own) == 1);
        driftResults.silver?.Owner.SetActive(PlaceOf(own) == 2);
        driftResults.bronze?.Owner.SetActive(PlaceOf(own) > 2);
    }
}
