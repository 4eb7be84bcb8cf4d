/*
 * Checks rays, sphere casts and point queries against boxes, balls, meshes and terrain. Each test
 * builds a small scene with Block, Strip or scene objects, then asks Physics or a collider
 * directly, without running a frame. Distances and normals are compared with values from plain
 * geometry. A strip is made of sections 2 m long, which decides where its seams and its end lie.
 */
namespace Hairpin.Tests.Simulated;

public sealed class CastTests : PhysicsTest
{
    private static readonly Ray Ahead = new(default, Vector3.Forward);

    [Fact]
    public void A_ray_skips_what_it_starts_in_and_triggers_and_masked_layers()
    {
        // Encloses the start of the ray, so it must not be hit, not even by RaycastAll below.
        Block(default, Vector3.One);
        BoxCollider gate = Block(Vector3.Forward * 3f, Vector3.One, trigger: true), marker = Block(Vector3.Forward * 5f, Vector3.One);
        marker.Owner.Layer = Layer.IgnoredByRays;
        SphereCollider ball = new SceneObject("Ball").At(0f, 0f, 10f).Add(new SphereCollider { Radius = 2f });

        Assert.True(Physics.Raycast(Ahead, out RayHit hit));
        Assert.Same(ball, hit.Collider);
        // The ball's near side is at 10 - 2 = 8, so a ray of 7.9 falls short.
        Assert.Equal(8f, hit.Distance, 0.01f);
        Near.Equal(Vector3.Back, hit.Normal, 0.02f);
        Assert.False(Physics.Raycast(Ahead, out _, length: 7.9f));
        // Asking the collider itself passes over its layer. Its front is at 5 - 0.5 = 4.5.
        Assert.True(marker.Raycast(Ahead, out hit) && hit.Distance == 4.5f);

        List<RayHit> hits = [];
        Physics.RaycastAll(Ahead, hits, 20f, LayerMask.All, hitTriggers: true);
        // Sorted here, so the test does not depend on the order in which hits are listed.
        Assert.Equal([gate, marker, ball], hits.OrderBy(each => each.Distance).Select(each => each.Collider));
    }

    [Fact]
    public void Rays_along_the_seams_of_a_scaled_and_turned_mesh_all_hit()
    {
        // Far from the origin floats are coarser, and the scale and turn add rounding, which is
        // where a ray could slip between two triangles.
        Transform road = Strip(new Vector3(900f, 3f, 700f), Vector3.Right * 2f, 100).Transform;
        (road.LocalScale, road.EulerAngles) = (new Vector3(3f, 1f, 2f), new Vector3(10f, 35f, 0f));
        // Even values fall on the edge between two sections, odd ones on the middle of a section.
        for (int seam = 1; seam < 200; seam++)
        {
            Assert.True(Physics.Raycast(road.PointToWorld(new Vector3(1f, 2f, seam)), -road.Up, out RayHit hit, 3f));
            Assert.Equal(2f, hit.Distance, 0.002f);
            Near.Equal(road.Up, hit.Normal, 0.002f);
        }
    }

    [Fact]
    public void The_nearest_hit_wins_whatever_order_the_colliders_came_in()
    {
        // The far one is made first, so taking the first hit found would give the wrong answer. Of
        // two equally near, the one enabled earlier wins.
        MeshCollider far = Strip(new Vector3(0f, -5f, 0f), Vector3.Right * 2f, 12);
        MeshCollider near = Strip(new Vector3(0f, -2f, 0f), Vector3.Right * 2f, 2);
        Strip(new Vector3(0f, -2f, 0f), Vector3.Right * 2f, 2); // Just as near, but enabled later.
        BoxCollider between = Block(new Vector3(1f, -3.5f, 10f), new Vector3(2f, 1f, 20f));

        (float z, Collider expected, float distance)[] cases = [(1f, near, 2f), (6f, between, 3f), (22f, far, 5f)];
        foreach ((float z, Collider expected, float distance) in cases)
        {
            Assert.True(Physics.Raycast(new Ray(new Vector3(1f, 0f, z), Vector3.Down), out RayHit hit, 10f));
            Assert.Same(expected, hit.Collider);
            Assert.Equal(distance, hit.Distance, 0.001f);
        }
        Assert.False(Physics.Raycast(new Ray(new Vector3(1f, 0f, 1f), Vector3.Down), out _, 1.9f));
    }

    [Fact]
    public void A_sphere_cast_finds_boxes_and_terrain_beside_the_ray()
    {
        Block(new Vector3(1f, 0f, 5f), Vector3.One);
        new SceneObject("Hill").At(-10f, -10f, 10f)
            .Add(new Terrain { Data = new(new Vector2(20f), new float[,] { { 0f, 20f }, { 0f, 20f } }) });
        List<RayHit> hits = [];
        Physics.SphereCastAll(Ahead, 1f, hits, 30f);
        // The box's edge is 0.5 m beside the ray, so the ball touches it the root of 1 - 0.25
        // before z 4.5. The terrain rises at 45 degrees and crosses the ray at z 20, so the ball
        // touches it the root of 2 earlier.
        Assert.Equal([4.5f - MathF.Sqrt(0.75f), 20f - MathF.Sqrt(2f)], hits.Select(hit => hit.Distance).Order(),
            (a, b) => MathF.Abs(a - b) < 0.01f);
        Near.Equal(new Vector3(0f, 1f, -1f).Normalized(), hits.MaxBy(hit => hit.Distance).Normal, 0.02f);
    }

    [Fact]
    public void A_point_finds_the_running_flat_boxes_under_it()
    {
        BoxCollider2D[] boxes = [.. Enumerable.Range(0, 4).Select(_ => new SceneObject("Button").At(10f, 0f, 5f).Add<BoxCollider2D>())];
        foreach (BoxCollider2D box in boxes)
            (box.Offset, box.Transform.LocalScale) = (Vector2.UnitX, new Vector3(-2f, 1f, 0f));
        (boxes[1].Enabled, boxes[2].Owner.Layer) = (false, 5);

        var found = new BoxCollider2D?[16];
        // The result is the number of places filled, so only that many are read.
        Assert.Equal([boxes[0], boxes[3]],
            found.Take(BoxCollider2D.AllAt(new Vector2(7.1f, 0.4f), found, LayerMask.Of(Layer.Default))));
        Assert.Equal(0, BoxCollider2D.AllAt(new Vector2(10f, 0f), found, LayerMask.All));
    }
}
