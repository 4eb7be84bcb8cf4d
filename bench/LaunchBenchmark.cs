using System.Diagnostics;

namespace Hairpin.Bench;

/// <summary>The built program from its start until it has shown one frame and left again, as on a player's first day.</summary>
internal sealed class LaunchBenchmark : Benchmark
{
    private const int Launches = 5;

    public override string Prefix => "launch.";
    public override bool NeedsScreen => true;

    protected override IEnumerable<(string Name, double Value)> Measure() =>
        [("launch.ms", Median([.. Enumerable.Range(0, Launches).Select(Launch)]))];

    private static double Launch(int number)
    {
        var watch = Stopwatch.StartNew();
        string[] arguments = ["--frames", "1", "--data-dir", Path.Combine(Files.DataFolder, $"{number}")];
        using var game = new Process
        {
            StartInfo = new(Path.Combine(AppContext.BaseDirectory, "hairpin"), arguments) { RedirectStandardOutput = true },
        };
        game.Start();
        game.WaitForExit();
        if (game.ExitCode != 0)
            Log.Error($"The game left with the code {game.ExitCode}.");
        return watch.Elapsed.TotalMilliseconds;
    }
}
