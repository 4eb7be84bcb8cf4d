using System.Diagnostics;
using Hairpin.Content;
using Hairpin.Content.Samples;

namespace Hairpin.Bench;

/// <summary>What a full screen of widgets costs before the renderer sees it.</summary>
internal sealed class WidgetBenchmark : Benchmark
{
    private const int Frames = 3000;

    public override string Prefix => "widgets.";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        GameContent.Install();
        var watch = Stopwatch.StartNew();
        Stage.LoadNow(WidgetsSample.Scene.Name);
        RunFrames(1);
        yield return ("widgets.first_frame_ms", watch.Elapsed.TotalMilliseconds);

        RunFrames(Frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        RunFrames(Frames);
        yield return ("widgets.frame_ms", watch.Elapsed.TotalMilliseconds / Frames);
        yield return ("widgets.bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames);
        yield return ("widgets.draw_calls", ScreenQuads.Batches.Length);
    }

    private static void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(1f / 60f);
            WidgetDrawing.Draw();
        }
    }
}
