using Hairpin.Content;
using Hairpin.Content.Samples;

namespace Hairpin.Bench;

/// <summary>What an untouched frame of each of the framework's two UI toolkits costs before the renderer sees it.</summary>
internal sealed class ToolkitBenchmark : Benchmark
{
    private const int Frames = 3000;

    public override string Prefix => "toolkits.";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        SceneList.Install();
        foreach ((string name, Scene scene) in new[] { ("overlay", OverlayGallery.Scene), ("panel", PanelGallery.Scene) })
        {
            Stage.LoadNow(scene.Name);
            Cost frame = Cost.OfFrames(1f / 60f, warmUps: Frames, Frames);
            yield return ($"{Prefix}{name}_frame_ms", frame.Milliseconds);
            yield return ($"{Prefix}{name}_bytes_per_frame", frame.Bytes);
        }
    }
}
