using System.Diagnostics;
using System.Reflection;
using Hairpin.Bench;

// Prints one "name: value" a line. An argument keeps only the figures whose names start with it.
string wanted = args.FirstOrDefault() ?? "";
Benchmark[] benchmarks = [.. Assembly.GetExecutingAssembly().GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(Activator.CreateInstance)
    .OfType<Benchmark>()
    .Where(benchmark => benchmark.Prefix.StartsWith(wanted) || wanted.StartsWith(benchmark.Prefix))
    .Where(benchmark => benchmark.RunsUnasked || wanted.Length > 0)
    .OrderBy(benchmark => benchmark.Prefix)];

if (args is [_, string chosen])
    return MeasureHere(benchmarks.Single(benchmark => benchmark.GetType().Name == chosen));

// Each runs in a process of its own, or it would find code compiled, recipes made and memory taken by those before it.
using Screen? screen = benchmarks.Any(benchmark => benchmark.NeedsScreen) ? Screen.Open() : null;
int failures = 0;
foreach (Benchmark benchmark in benchmarks)
{
    if (benchmark.NeedsScreen && screen is null)
        Console.Error.WriteLine($"Skipped {benchmark.Prefix}: there is no display, and no Xvfb to make one.");
    else if (MeasureApart(benchmark) != 0)
        failures++;
}
return failures == 0 ? 0 : 1;

int MeasureApart(Benchmark benchmark)
{
    using Process process = Process.Start(Path.Combine(AppContext.BaseDirectory, "Hairpin.Bench"), [wanted, benchmark.GetType().Name]);
    process.WaitForExit();
    return process.ExitCode;
}

int MeasureHere(Benchmark benchmark)
{
    int exitCode = 0;
    Log.Written += (level, line) =>
    {
        if (level != LogLevel.Error)
            return;
        exitCode = 1;
        Console.Error.WriteLine(line);
    };

    foreach ((string name, double value) in benchmark.Run().Where(figure => figure.Name.StartsWith(wanted)))
        Console.WriteLine($"{name}: {value:0.###}");
    return exitCode;
}
