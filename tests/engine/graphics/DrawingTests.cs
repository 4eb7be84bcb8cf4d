/*
 * Checks what a camera draws and where, and how renderers keep their materials and bounds. Place
 * puts a renderer with the shared Triangle on the z axis, in front of or behind a camera at the
 * origin. DrawList.Collect then fills the solid and see-through lists, which are compared by
 * object name. The other tests read properties straight after a change, or let time run for
 * particles.
 */
namespace Hairpin.Tests.Graphics;

public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// Shared by the tests here, so one that changes the mesh must work on a Copy.
    /// </summary>
    private static readonly Mesh Triangle = new() { Positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Triangles = [0, 1, 2] };

    [Fact]
    public void A_camera_draws_solid_things_near_to_far_and_see_through_ones_by_order_queue_and_far_to_near()
    {
        Camera camera = new SceneObject("Camera").Add(new Camera { CullingMask = ~LayerMask.Of(5) });
        Place("far", 30f);
        Place("near", 10f);
        Place("behind", -10f);
        Place("masked", 10f).Owner.Layer = 5;
        Place("disabled", 10f).Enabled = false;
        Place("out of range", 30f).MaxDrawDistance = 20f;
        Place("stand-in", 10f).MinDrawDistance = 20f;
        // This and the late queue are the farthest away, so distance alone would draw them first.
        // They come last because sorting order counts before queue, and queue before distance.
        Place("higher order", 40f, new Material(Shading.Additive)).SortingOrder = 1;
        Place("late queue", 40f, new Material(Shading.Additive) { Queue = 7200 });
        Place("near glass", 10f, new Material(Shading.LitTransparent));
        Place("far glass", 30f, new Material(Shading.LitTransparent));

        var list = new DrawList();
        list.Collect(camera);

        // The other solid ones each fail one test: behind the camera, masked layer, disabled,
        // beyond the largest distance, or nearer than the smallest.
        Assert.Equal(["near", "far"], list.Solid.ToArray().Select(item => item.Renderer.Owner.Name));
        Assert.Equal(["far glass", "near glass", "late queue", "higher order"],
            list.SeeThrough.ToArray().Select(item => item.Renderer.Owner.Name));
    }

    [Fact]
    public void Changing_a_renderers_own_material_touches_neither_the_shared_one_nor_that_of_the_object_it_was_cloned_from()
    {
        Material[] shared = [new Material()];
        MeshRenderer original = new SceneObject("Car").Add(new MeshRenderer(Triangle, shared));
        // Reading Material gives the renderer a material of its own. Were the new one written into
        // the caller's array, shared[0] would be red below.
        original.Material.Color = Color.Red;
        MeshRenderer ghost = original.Clone();
        ghost.Material.Color = Color.Blue;

        Assert.Equal((Color.White, Color.Red), (shared[0].Color, original.Material.Color));
        // The renderer's own material also takes the first place in Materials, so both ways lead
        // to the same object.
        Assert.Same(ghost.Material, ghost.Materials[0]);
    }

    [Fact]
    public void Bounds_follow_the_object_and_its_mesh_at_once_even_while_inactive()
    {
        MeshRenderer renderer = new SceneObject("Thing").Add(new MeshRenderer(Triangle.Copy()));
        renderer.Owner.SetActive(false);
        // No frame runs in this test, so bounds that were only refreshed by a frame would be out
        // of date.
        Assert.Equal(new Vector3(1f, 1f, 0f), renderer.Bounds.Max);

        renderer.Transform.Position = Vector3.UnitZ;
        Assert.Equal(Vector3.One, renderer.Bounds.Max);

        renderer.Mesh?.Positions = [new Vector3(4f)];
        // The new corner at 4, 4, 4 plus the move by 1 along z gives 4, 4, 5.
        Assert.Equal(new Vector3(4f, 4f, 5f), renderer.Bounds.Max);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_is_found_on_screen_where_the_projection_draws_it_and_the_ray_from_there_meets_it(bool orthographic)
    {
        Camera camera = new SceneObject("Camera").At(new Vector3(3f, 2f, 1f), new Vector3(10f, 40f, 0f))
            .Add(new Camera { Orthographic = orthographic, PixelRect = new Rect(880f, -100f, 600f, 400f) });
        Vector3 point = camera.Transform.PointToWorld(new Vector3(2f, 1f, 9f));

        Vector4 clip = Vector4.Transform(point, camera.WorldToCamera * camera.Projection);
        // The rectangle is cut to the screen, leaving 880 to 1280 by 0 to 300. Its centre is thus
        // 1080, 150 and its half size 200, 150, by which the clip position is scaled.
        Vector2 drawnAt = new Vector2(1080f, 150f) + new Vector2(clip.X, clip.Y) / clip.W * new Vector2(200f, 150f);
        Ray ray = camera.ScreenToRay(drawnAt);

        Assert.Equal(new Rect(880f, 0f, 400f, 300f), camera.PixelRect);
        // The point lies right of and above the view's axis, so a mirrored picture would fail
        // here.
        Assert.True(drawnAt is { X: > 1080f, Y: > 150f });
        Assert.InRange(Vector2.Distance(drawnAt, camera.WorldToScreen(point).XY()), 0f, 0.01f);
        // Taking away the part along the ray leaves the point's distance from the ray's line.
        Assert.InRange((point - ray.Origin).ProjectOnPlane(ray.Direction).Length(), 0f, 0.001f);
    }

    [Fact]
    public void Particles_burst_flow_for_their_duration_and_die_out()
    {
        Particles sparks = new SceneObject("Sparks")
            .Add(new Particles { Burst = 5, Rate = 20f, Duration = 1f, Loops = false, Lifetime = (2f, 2f) });

        RunSeconds(1.5f);
        // 5 at once and 20 over one second make 25, and none has yet lived its 2 s. The last is
        // born at 1 s and gone by 3 s, before the second check at 3.5 s.
        Assert.InRange(sparks.Count, 24, 26);
        Assert.False(sparks.IsPlaying);

        RunSeconds(2f);
        Assert.Equal(0, sparks.Count);
    }

    private static MeshRenderer Place(string name, float z, Material? material = null) =>
        new SceneObject(name).At(0f, 0f, z).Add(new MeshRenderer(Triangle, material ?? new Material()));
}
