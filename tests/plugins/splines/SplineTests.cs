/*
 * Lays a strip of mesh segments along a looped spline and checks their number, the closing seam
 * and the rebuilding after the points change.
 */
using Hairpin.Plugins;

namespace Hairpin.Tests.Splines;

public sealed class SplineTests : EngineTest
{
    [Fact]
    public void A_strip_closes_round_a_loop_and_follows_when_the_loop_moves()
    {
        SceneObject owner = LoadScene(() => new SceneObject("Strip"));
        Spline spline = owner.Add(new Spline { Points = Ring(10f), IsLoop = true });
        var tile = new Mesh { Positions = [new(-1f, 0f, 0f), new(1f, 0f, 0f), new(-1f, 0f, 3f)], Triangles = [0, 2, 1] };
        SplineStrip strip = owner.Add(new SplineStrip { Tile = tile, Material = new Material() });
        strip.Generate();
        strip.Generate();
        // The ring is about 62.8 round and the tile 3 long, which gives 21 segments. Were the
        // first ones kept, there would be 42.
        Assert.Equal(21, owner.Transform.Children.Count);
        Near.Equal(strip.Segments[^1].Mesh.Positions[2], strip.Segments[0].Mesh.Positions[0], 0.01f);

        spline.Points = Ring(20f);
        RunFrames();
        // Vertex 0 lies 1 outside the path, hence 20 + 1. Running a frame has to rebuild the
        // strip, as Generate is not called again.
        Assert.All(strip.Segments, segment => Assert.Equal(21f, segment.Mesh.Positions[0].Length(), 0.1f));

        static Vector3[] Ring(float radius) =>
            [.. Enumerable.Range(0, 12).Select(i => Rotations.Euler(0f, 30f * i, 0f) * (radius * Vector3.Forward))];
    }
}
