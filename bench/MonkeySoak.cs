/*
 * Lets six seeded monkeys play in turn and reports how many failed, what their play added up to
 * and how many entries each thing they met has.
 */
using Hairpin.Tests.Playthroughs;

namespace Hairpin.Bench;

/// <summary>Two hours of aimless play, twenty minutes to a seed.</summary>
internal sealed class MonkeySoak : SoakBenchmark
{
    private const float SecondsEach = 20 * 60;

    public override string Prefix => "soak.monkey";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        List<Monkey> monkeys = [.. Seeds(6).Select(seed => new Monkey(seed, SecondsEach))];
        // Counting is what plays the monkeys, so it comes first: the totals below read what the
        // runs left in these same objects.
        yield return ("soak.monkey.failed", monkeys.Count(Fails));
        yield return ("soak.monkey.hours", monkeys.Sum(monkey => monkey.SecondsPlayed) / 3600);
        yield return ("soak.monkey.moves", monkeys.Sum(monkey => monkey.Moves));
        foreach ((string what, int seeds) in monkeys.SelectMany(monkey => monkey.Seen).Order().CountBy(what => what))
            yield return ($"soak.monkey.seeds_that_met.{what}", seeds);
    }
}
