using Hairpin.Tests.Playthroughs;

namespace Hairpin.Bench;

/// <summary>A long run of one of the playthroughs' ordeals. Each fault is printed with its seed, and fails the bench.</summary>
internal abstract class SoakBenchmark : Benchmark
{
    public override bool RunsUnasked => false;

    /// <summary>The usual seeds, or those that the variable SEEDS gives as "7" or "100-199".</summary>
    protected static IEnumerable<int> Seeds(int usualCount)
    {
        int[] ends = Environment.GetEnvironmentVariable("SEEDS") is { } given
            ? [.. given.Split('-').Select(int.Parse)]
            : [1, usualCount];
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }

    /// <summary>Runs it on an empty data folder, and returns whether it found a fault.</summary>
    protected static bool Fails(Soak soak)
    {
        Preferences.DeleteAll();
        Runtime.Stop();
        Array.ForEach(Directory.GetFiles(Files.DataFolder), File.Delete);
        List<string> faults = soak.Run();
        faults.Take(1).ToList().ForEach(Log.Error);
        return faults.Count > 0;
    }
}
