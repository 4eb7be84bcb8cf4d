/*
 * Checks mirror images by rendering cameras onto a graphics device that records views instead of
 * drawing them. The constructor installs the device and sets up a camera above a mirroring floor
 * at height 1. A test adds further objects, renders, and compares the recorded views, the floor's
 * texture and the cameras left on the stage.
 */
using Quarl;

namespace Hairpin.Tests.Race;

public sealed class ReflectionTests : EngineTest
{
    private static readonly Mesh Tile =
        new() { Positions = [new(-1f, 0f, -1f), new(0f, 0f, 1f), new(1f, 0f, -1f)], Triangles = [0, 1, 2] };

    private readonly Recorder device = new();
    private readonly Camera eye;
    private readonly Reflection floor;

    public ReflectionTests()
    {
        GraphicsDevice.Current = device;
        eye = new SceneObject("Eye").At(0f, 3f, -10f).Add<Camera>();
        floor = Thing("Floor", 1f, Shading.Mirror).Add<Reflection>();
    }

    /// <summary>
    /// Null while the floor has no image. It is looked up afresh each time, so a replaced texture
    /// is noticed.
    /// </summary>
    private Texture? Image => floor.Require<Renderer>().SharedMaterial?.GetTexture(Material.ReflectionTextureName);

    public override void Dispose()
    {
        // The current device is static and would otherwise go on recording into this finished
        // test.
        GraphicsDevice.Current = null;
        base.Dispose();
    }

    [Fact]
    public void The_image_shows_what_stands_above_the_surface_upside_down_without_lamps_or_the_water_layer()
    {
        // With the floor at height 1, one object stands above it and one below. The third is above
        // it too but on layer 4, so its layer is what keeps it out.
        Thing("Above", 2f);
        Thing("Below", 0f);
        Thing("Water", 2f).Layer = 4;

        eye.Render();

        (Camera mirror, string[] drawn, int lamps) = device.Views[0];
        Assert.Equal(["Above"], drawn);
        Assert.Same(mirror.Target, Image);
        Assert.Equal(0, lamps);
        // The lamp count is lowered just for the mirror and must be back when the camera itself
        // draws.
        Assert.NotEqual(0, device.Views[1].Lamps);
        // The point at height 2 is one metre above the floor and its mirror image is at height 0.
        // The mirror camera must show the first where the eye would see the second.
        Assert.InRange(Vector2.Distance(OnScreen(mirror, new(1f, 2f, 0f)), OnScreen(eye, new(1f, 0f, 0f))), 0f, 0.01f);
    }

    [Fact]
    public void Each_camera_keeps_one_mirror_camera_and_a_mirror_in_a_mirror_is_not_redrawn()
    {
        Thing("Shelf", 2f, Shading.Mirror).Add<Reflection>();
        new SceneObject("Second eye").At(1f, 3f, -10f).Add<Camera>();

        Camera.RenderAll();
        Camera.RenderAll();

        // Two cameras and two mirrors make four mirror views and two direct ones per pass, twelve
        // in two passes. A mirror drawn inside a mirror would add more. The six cameras on the
        // stage show that the second pass reused those of the first.
        Assert.Equal(2 * (2 + 4), device.Views.Count);
        Assert.Equal(2 + 4, Stage.All<Camera>().Count);
    }

    [Fact]
    public void The_image_is_remade_only_for_another_quality_and_goes_with_its_cameras_when_disabled()
    {
        eye.Render();
        Texture? first = Image;
        eye.Render();
        Assert.Same(first, Image);

        floor.reflectionQuality = Reflection.ReflectionQuality.High;
        eye.Render();
        Assert.Equal((256, 1024), (first?.Width, Image?.Width));

        floor.Enabled = false;
        RunFrames();
        // Renders once more to show that a disabled mirror does not build its image again.
        eye.Render();
        Assert.Null(Image);
        Assert.Equal([eye], Stage.All<Camera>());
    }

    private static Vector2 OnScreen(Camera camera, Vector3 point)
    {
        // The point is a row vector, so the view matrix comes before the projection. Dividing by W
        // gives screen coordinates that can be compared between cameras.
        Vector4 clip = Vector4.Transform(point, camera.WorldToCamera * camera.Projection);
        return new Vector2(clip.X, clip.Y) / clip.W;
    }

    private static SceneObject Thing(string name, float height, Shading? shading = null) =>
        new SceneObject(name).At(0f, height, 0f).Add(new MeshRenderer(Tile, new Material(shading))).Owner;

    private sealed class Recorder : GraphicsDevice
    {
        public List<(Camera Camera, string[] Drawn, int Lamps)> Views { get; } = [];

        public override string Name => nameof(Recorder);

        /// <summary>
        /// Names and lamp count are copied during the call, since the lamp setting changes between
        /// one view and the next.
        /// </summary>
        public override void Draw(Camera camera, DrawList visible) =>
            Views.Add((camera, [.. visible.Solid.ToArray().Select(item => item.Renderer.Owner.Name)], Quality.PixelLightCount));
    }
}
