/*
 * Runs 112 seeded races, unless SEEDS says otherwise, and reports the failures and the totals of
 * what was raced.
 */
using Hairpin.Tests.Playthroughs;

namespace Hairpin.Bench;

/// <summary>Every track with every race type, twice over, in all the vehicles.</summary>
internal sealed class RaceSoak : SoakBenchmark
{
    public override string Prefix => "soak.races";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        List<SeededRace> races = [.. Seeds(112).Select(seed => new SeededRace(seed))];
        // This runs the races, so the sums below must follow it.
        yield return ("soak.races.failed", races.Count(Fails));
        yield return ("soak.races.count", races.Count);
        yield return ("soak.races.opponents", races.Sum(race => race.Opponents));
        yield return ("soak.races.hours", races.Sum(race => race.SecondsPlayed) / 3600);
    }
}
