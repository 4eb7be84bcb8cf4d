/*
 * Loads the widget sample and measures its first frame, then the mean of many later ones.
 */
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
        SceneList.Install();
        var watch = Stopwatch.StartNew();
        Stage.LoadNow(WidgetsSample.Scene.Name);
        // The first frame's figure includes the loading of the scene, as the watch is already
        // running.
        DrawFrame();
        yield return ("widgets.first_frame_ms", watch.Elapsed.TotalMilliseconds);

        Cost frame = Cost.Of(DrawFrame, warmUps: Frames, Frames);
        yield return ("widgets.frame_ms", frame.Milliseconds);
        yield return ("widgets.bytes_per_frame", frame.Bytes);
        // This reads the batches left by the last frame drawn, so it must follow the measuring.
        yield return ("widgets.draw_calls", ScreenQuads.Batches.Length);
    }

    private static void DrawFrame()
    {
        // The engine's frame comes first, and the widgets are then drawn as it left them.
        Runtime.Frame(1f / 60f);
        WidgetDrawing.Draw();
    }
}
