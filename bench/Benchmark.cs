namespace Hairpin.Bench;

/// <summary>A group of figures that are measured together, on a fresh engine in a temporary data folder.</summary>
internal abstract class Benchmark
{
    /// <summary>What the names of all its figures start with.</summary>
    public abstract string Prefix { get; }

    /// <summary>False for one that takes minutes, and so runs only when its prefix is given.</summary>
    public virtual bool RunsUnasked => true;

    public virtual bool NeedsScreen => false;

    public List<(string Name, double Value)> Run()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("hairpin-bench-");
        try
        {
            Runtime.Start(new RuntimeOptions(folder.FullName) { Seed = 1, Repeatable = true });
            return [.. Measure()];
        }
        finally
        {
            Runtime.Stop();
            folder.Delete(recursive: true);
        }
    }

    protected static double Percentile(IReadOnlyCollection<double> values, int percent) =>
        values.Order().ElementAt((values.Count - 1) * percent / 100);

    protected static double Median(IReadOnlyCollection<double> values) => Percentile(values, 50);

    protected abstract IEnumerable<(string Name, double Value)> Measure();
}
