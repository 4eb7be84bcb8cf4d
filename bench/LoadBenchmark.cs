using System.Diagnostics;
using Hairpin.Content;
using Hairpin.Desktop;
using Quarl;

namespace Hairpin.Bench;

/// <summary>The first race of a process, launched by the menu in real time, until its first frame is on the screen.</summary>
internal sealed class LoadBenchmark : ScreenBenchmark
{
    /// <summary>No player is quicker through the menu's pages.</summary>
    private static readonly TimeSpan StayInMenu = TimeSpan.FromSeconds(2);

    public override string Prefix => "race.load_ms";

    protected override IEnumerable<(string Name, double Value)> Measure(Host host)
    {
        Load(host, MenuScene.Name);
        RunWhile(host, elapsed => elapsed < StayInMenu);

        Races.Choose(Races.HeaviestTrack);
        MenuManager menu = Stage.First<MenuManager>() ?? throw new InvalidOperationException("The menu did not load.");
        menu.Run(menu.LoadScene(Races.HeaviestTrack.SceneName));
        double fromPress = RunWhile(host, _ => menu.Exists()).TotalMilliseconds;

        // The menu shows its loading page for a fixed time before it asks for the scene, and the track is being made meanwhile.
        return [(Prefix, fromPress - 1000.0 * MenuManager.LoadDelaySeconds), ($"{Prefix}.from_press", fromPress)];
    }

    private static TimeSpan RunWhile(Host host, Predicate<TimeSpan> goesOn)
    {
        var watch = Stopwatch.StartNew();
        for (TimeSpan last = default, now = default; goesOn(now); (last, now) = (now, watch.Elapsed))
            host.Step((float)(now - last).TotalSeconds);
        return watch.Elapsed;
    }
}
