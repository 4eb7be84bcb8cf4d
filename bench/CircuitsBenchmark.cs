using Hairpin.Content;
using Hairpin.Desktop;

namespace Hairpin.Bench;

/// <summary>A quick look at every track on "Low", which tells which is the heaviest.</summary>
internal sealed class CircuitsBenchmark : ScreenBenchmark
{
    public override string Prefix => "circuits.";

    protected override IEnumerable<(string Name, double Value)> Measure(Host host)
    {
        foreach (TrackInfo track in TrackCatalogue.All)
        {
            Races.Choose(track);
            Stage.LoadNow(track.SceneName);
            yield return ($"circuits.{track.SceneName}.fps", RaceFrameRate(host, frames: 80));
        }
    }
}
