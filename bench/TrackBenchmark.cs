/*
 * Times the preparing of each track, then counts what a camera would draw at points around its
 * circuit. Views builds a track's world for this and destroys it again, so that only one stands at
 * a time. Once all tracks are done, Measure takes the memory still held, and last the time for
 * their pictures.
 */
using System.Diagnostics;
using Hairpin.Content;

namespace Hairpin.Bench;

/// <summary>What the tracks cost to make, and how much of them a driver's camera has to draw.</summary>
internal sealed class TrackBenchmark : Benchmark
{
    public override string Prefix => "tracks";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        GameLayers.Install();
        // Both readings force a collection, so their difference is what stays alive after the
        // worlds are gone.
        long bytesBefore = GC.GetTotalMemory(forceFullCollection: true);
        foreach (TrackInfo track in TrackCatalogue.All)
        {
            var watch = Stopwatch.StartNew();
            TrackWorld.Prepare(track);
            yield return ($"tracks.{track.SceneName}.prepare_ms", watch.Elapsed.TotalMilliseconds);

            ViewLoad[] views = Views(track);
            yield return ($"tracks.{track.SceneName}.mean_triangles", views.Average(view => view.Triangles));
            yield return ($"tracks.{track.SceneName}.most_triangles", views.Max(view => view.Triangles));
            yield return ($"tracks.{track.SceneName}.most_draw_calls", views.Max(view => view.Calls));
        }

        yield return ("tracks.kept_megabytes", (GC.GetTotalMemory(forceFullCollection: true) - bytesBefore) / 1e6);

        // The pictures come after the memory reading, which therefore leaves them out.
        var painting = Stopwatch.StartNew();
        foreach (TrackInfo track in TrackCatalogue.All)
            TrackPictures.Of(track);
        yield return ("tracks.pictures_ms", painting.Elapsed.TotalMilliseconds);
    }

    private static ViewLoad[] Views(TrackInfo track)
    {
        SceneObject world = SceneObject.Assemble(() => TrackWorld.Build(track));
        // As a child of the world, the camera is destroyed along with it.
        Camera camera = new SceneObject("Camera", world).Add(new Camera { Far = Environments.ViewDistance, Aspect = 16f / 9f });
        // One camera serves all the views, so each is counted before the next move, and the array
        // is complete before the world goes.
        ViewLoad[] views = [.. track.Circuit.Every(50f).Select(point =>
        {
            camera.Transform.SetPose(point.Beside(0f, 2f), point.Rotation);
            return ViewLoad.Of(camera);
        })];
        world.DestroyNow();
        return views;
    }
}
