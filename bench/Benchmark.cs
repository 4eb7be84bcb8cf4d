namespace Hairpin.Bench;

/// <summary>A group of figures that are measured together, on a fresh engine in a temporary data folder.</summary>
internal abstract class Benchmark
{
    /// <summary>What the names of all its figures start with.</summary>
    public abstract string Prefix { get; }

    /// <summary>False for one that takes minutes, and so runs only when its prefix is given.</summary>
    public virtual bool RunsUnasked => true;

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

    protected abstract IEnumerable<(string Name, double Value)> Measure();
}
