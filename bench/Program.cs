using System.Reflection;
using Hairpin.Bench;

// Prints one "name: value" a line. An argument keeps only the figures whose names start with it.
string wanted = args.FirstOrDefault() ?? "";
int errors = 0;
Log.Written += (level, line) =>
{
    if (level != LogLevel.Error)
        return;
    errors++;
    Console.Error.WriteLine(line);
};

IEnumerable<Benchmark> benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(Activator.CreateInstance)
    .OfType<Benchmark>()
    .Where(benchmark => benchmark.Prefix.StartsWith(wanted) || wanted.StartsWith(benchmark.Prefix))
    .Where(benchmark => benchmark.RunsUnasked || wanted.Length > 0)
    .OrderBy(benchmark => benchmark.Prefix);

foreach (Benchmark benchmark in benchmarks)
{
    foreach ((string name, double value) in benchmark.Run().Where(figure => figure.Name.StartsWith(wanted)))
        Console.WriteLine($"{name}: {value:0.###}");
}
return errors == 0 ? 0 : 1;
