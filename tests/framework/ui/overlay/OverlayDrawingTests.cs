/*
 * Checks what the overlay system puts on the screen, mostly by comparing the rectangles from
 * Drawn, in drawing order, with expected pixels. The tests go through conversion to pixels,
 * batching and depth, scissor clipping, scene changes, composed frames, animations, the
 * full-screen fade and bitmap text. Manager, Atlas, Layer and the loading helpers come from the
 * base class, and some tests set the display or the graphics device before they call Load, so that
 * the new scene starts under those conditions.
 */
using Velm.UI;

namespace Hairpin.Tests.Overlays;

public sealed class OverlayDrawingTests : OverlayTest
{
    /// <summary>
    /// Place and Window overlap in x from 120 to 160 and in y from 50 to 90, so clipping one by the
    /// other gives (120, 50, 40, 40).
    /// </summary>
    private static readonly Rect Place = new(100f, 50f, 60f, 40f);
    private static readonly Rect Window = new(120f, 0f, 200f, 100f);

    /// <summary>
    /// Counts the cameras that serve scissor rectangles, recognised by their name prefix. A count
    /// of zero shows that no clipping is left over.
    /// </summary>
    private static int ScissorCameras => Camera.Running.Count(camera => camera.Owner.Name.StartsWith("__SR_"));

    [Fact]
    public void Screen_fractions_become_whole_pixels_of_the_reference_screen()
    {
        Assert.Equal(new Rect(320f, 360f, 640f, 360f), (Rect)new UIRect(0.25f, 0.5f, 0.5f, 0.5f));
        // On a rectangle 6 pixels wide the fractions fall on halves. The edges 101.5 and 104.5 go
        // to their even neighbours, 102 and 104, so the result is 2 pixels wide and not 3.
        // AsRectOffset rounds in the same way but leaves out the origin of 100 and 50.
        UIManager_OLD.SetCustomScreenRect(100, 50, 6, 600);
        Assert.Equal(Rect.FromEdges(102f, 50f, 104f, 650f), (Rect)new UIRect(0.25f, 0f, 0.5f, 1f));
        Assert.Equal(Rect.FromEdges(2f, 0f, 4f, 600f), new UIRect(0.25f, 0f, 0.5f, 1f).AsRectOffset);
        Assert.Equal(Place, (Rect)(UIRect)Place);
        // At 320 dots per inch a density-independent pixel covers two real ones, so 10, 20, 100
        // and 50 become 20, 40, 200 and 100.
        Display.Resize(1280, 720, dpi: 320f);
        Assert.Equal(Rect.FromEdges(20f, 40f, 220f, 140f), (Rect)new DPRect(10, 20, 100, 50));
    }

    [Fact]
    public void Overlays_are_drawn_by_depth_then_in_adding_order_while_their_batch_grows()
    {
        // X holds the index, so the order of drawing can be read from the X values.
        Overlay[] overlays = [.. Enumerable.Range(0, 3).Select(i => NewOverlay(Place with { X = i }))];
        Assert.Single(LogLines, line => line.StartsWith("capacity <<= 1 for batch "));
        overlays[1].Visibility = false;
        Assert.Equal([0f, 2f], Drawn().Select(quad => quad.X));

        // An overlay that is shown again returns to its old place among equals, while a greater
        // depth moves overlay 0 behind the others in the order.
        overlays[1].Visibility = true;
        overlays[0].Depth++;
        Assert.Equal([1f, 2f, 0f], Drawn().Select(quad => quad.X));

        overlays[0].Destroy();
        overlays[1].Destroy();
        // The quarter turn about (62, 50) carries the rectangle to (22, -10, 40, 60). Its top 10
        // pixels are off the screen, which leaves (22, 0, 40, 50).
        overlays[2].Transform = Overlay.RotateAroundPivot(90f, new Vector2(62f, 50f));
        Assert.Equal([new Rect(22f, 0f, 40f, 50f)], Drawn());
    }

    [Fact]
    public void One_texture_and_depth_is_one_draw_call_and_an_idle_frame_changes_no_mesh()
    {
        UICollectionNode node = new SceneObject("Node").At(0.1f, 0.2f, 0f).Add<UICollectionNode>();
        node.Collection.AddElement("plain", NewOverlay(Cut));
        node.Collection.AddElement("frame", NewFrame(Place, stretch: true));
        // The node's position is a fraction of the 1280 by 720 screen: 0.1 gives 128 and 0.2 gives
        // 144.
        Assert.Equal(new Rect(128f, 144f, 30f, 30f), Drawn()[0]);

        RunFrames(2);
        var list = new DrawList();
        list.Collect(Layer.LayerCamera);
        DrawItem call = Assert.Single(list.SeeThrough.ToArray());
        // The version is taken after two frames have let the mesh settle. If it differs later, an
        // idle frame has rebuilt the mesh.
        int version = call.Mesh.Version;
        RunFrames(5);
        Assert.Equal((call.Mesh, version), (call.Renderer.CurrentMesh, call.Mesh.Version));

        node.Enabled = false;
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_scissor_rectangle_clips_slides_and_scales_until_its_last_holder_lets_go()
    {
        Overlay overlay = NewOverlay(Place);
        overlay.SetScissorRect("window", Window);
        // Setting the same name again must not count as a second holder, because the single
        // removal below has to free the clipping.
        overlay.SetScissorRect("window", Window);
        Assert.Equal([new Rect(120f, 50f, 40f, 40f)], Drawn());
        Layer.SetScissorRectOffset("window", new Vector2(50f, 30f));
        // The offset moves the content and not the window. Place goes to (150, 80), and the
        // window's lower edge at 100 leaves 20 of its 40 in height.
        Assert.Equal([new Rect(150f, 80f, 60f, 20f)], Drawn());
        Layer.SetScissorRectScale("window", new Vector2(0.5f));
        // Scaling works from the window's corner at (120, 0). Place starts at (-20, 50) from
        // there, which halves to (-10, 25), and with the corner and the offset of (50, 30) added
        // it lands on (160, 55).
        Assert.Equal([new Rect(160f, 55f, 30f, 20f)], Drawn());

        overlay.RemoveScissorRect();
        Assert.Equal([Place], Drawn());
        Assert.Equal(0, ScissorCameras);
    }

    [Fact]
    public void The_sixteenth_scissor_name_draws_unclipped_and_freed_layers_are_used_again()
    {
        Overlay[] overlays = [.. Enumerable.Range(0, 16).Select(_ => NewOverlay(Place))];
        for (int i = 0; i < overlays.Length; i++)
            overlays[i].SetScissorRect($"{i}", Window);
        // Fifteen names use up the layers for clipping, so only the sixteenth overlay shows its
        // whole rectangle.
        Assert.Single(Drawn(), Place);

        overlays[1].Destroy();
        RunFrames();
        overlays[15].SetScissorRect("15", Window);
        // Only the second name has been let go, so bit 18 must be the one it held.
        Assert.Equal(1 << 18, Layer.GetScissorRectFlag("15"));
    }

    [Fact]
    public void A_reloaded_scene_inherits_no_dead_batches_and_outlives_its_clipped_overlays()
    {
        int depth = Atlas.BaseDepth;
        Overlay forgotten = NewOverlay(Place), inNode = NewOverlay(Place);
        forgotten.SetScissorRect("window", Window);
        inNode.SetScissorRect("window", Window);
        new SceneObject("Node").Add<UICollectionNode>().Collection.AddElement("clipped", inNode);

        Load();
        // The overlay outlived its scene. Giving up its clipping now must not disturb the new
        // scene, which uses the same scissor name next.
        forgotten.RemoveScissorRect();
        NewOverlay(Place).SetScissorRect("window", Window);
        Assert.Equal(depth, Atlas.BaseDepth);
        Assert.Single(Drawn());
        Assert.Equal(5, Layer.LayerCamera.Transform.Children.Count);
    }

    [Fact]
    public void A_kept_manager_takes_its_overlays_to_the_next_scene_but_ends_their_clipping()
    {
        Overlay plain = NewOverlay(Place), clipped = NewOverlay(Place);
        clipped.SetScissorRect("window", Window);
        Manager.Owner.KeptAcrossLoads = true;
        // Called before the scene changes, and OnNewLevelLoaded after it. The first ends the
        // clipping while the old layer still exists, and the second joins the kept batches to the
        // new scene's layer.
        Layer.OnLoadNewLevel();
        Assert.Equal(0, ScissorCameras);

        LoadScene(AddCamera);
        Manager.OnNewLevelLoaded();
        clipped.Destroy();
        plain.ScreenRect = Window;
        Assert.Equal([Window], Drawn());
        Assert.Same(Stage.First<OverlaysLayer>(), Atlas.Layer);
    }

    [Fact]
    public void Quads_move_half_a_pixel_left_and_up_on_a_device_that_needs_it()
    {
        // The device needs to be current only while the scene loads. It is taken away again before
        // anything is drawn, and the shift has to persist.
        GraphicsDevice.Current = new WholePixelDevice();
        Load();
        GraphicsDevice.Current = null;
        NewOverlay(Place with { X = 100.9f, Y = 50.9f });

        Assert.Equal([Place], Drawn());
    }

    [Fact]
    public void An_inserted_batch_is_drawn_between_its_neighbours()
    {
        OverlaysBatch between = Manager.RegisterBatch("Between", 0, new Texture(8, 8), insertIndex: 2);
        // Made before the overlay in Place but drawn after it: between batches the batch's depth
        // decides, not the order of creation.
        _ = new Overlay(between, Matrix4x4.Identity, Window, Cut, Color.White);
        NewOverlay(Place);

        Assert.Equal(3050, between.BaseDepth);
        Assert.Equal([Place, Window], Drawn());
        Assert.Equal(3100, Layer.InsertBatch(1, null, Matrix4x4.Identity, -5).BaseDepth);
    }

    /// <summary>
    /// With corners of 10, a frame of 50 by 40 has 30 by 20 left in the middle. Tiled in tens, that
    /// makes 4 corners, 6 pieces along top and bottom, 4 at the sides and 6 in the centre, 20 in
    /// all. Stretched, it takes 9 pieces with a centre 30 wide.
    /// </summary>
    [Theory]
    [InlineData(true, 50f, 9, 30f)]
    [InlineData(false, 50f, 20, 10f)]
    [InlineData(false, 55f, 22, 10f)]
    public void A_frame_keeps_its_corners_and_stretches_or_tiles_the_rest(bool stretch, float width, int pieces, float centreWidth)
    {
        NewFrame(new Rect(100f, 100f, width, 40f), stretch);
        List<Rect> drawn = Drawn();
        Assert.Equal(pieces, drawn.Count);
        // The lower right corner keeps its size of 10 by 10 and ends at the frame's edges,
        // whatever the width.
        Assert.Equal(new Rect(90f + width, 130f, 10f, 10f), drawn[2]);
        Assert.Equal(centreWidth, drawn[^1].Width);
    }

    [Fact]
    public void A_rebuilt_frame_stays_hidden_clipped_and_at_its_depth()
    {
        Composition frame = NewFrame(Place, stretch: true);
        frame.SetScissorRect("window", Window);
        (frame.Depth, frame.Visibility, frame.Color) = (7, false, Color.Red);
        Assert.Empty(Drawn());
        // A frame is made of several overlays, so the depth, the clipping and the colour have to
        // reach all its pieces, and destroying it has to release the scissor name for them all.
        Assert.All(frame.Pieces, piece =>
            Assert.Equal((7, "window", Color.Red), (piece.Depth, piece.GetScissorRectName(), piece.Color)));

        frame.Destroy();
        RunFrames();
        Assert.Equal(0, ScissorCameras);
    }

    [Fact]
    public void An_animation_steps_one_frame_at_a_time_stays_clipped_and_may_be_stopped_as_it_ends()
    {
        AnimatedOverlay runner = Manager.AddAnimatedOverlay(Matrix4x4.Identity, Place, Color.White,
            Manager.CreateUIAnimation("run", "Atlas", "run_", 1, 3));
        runner.SetScissorRect("window", Window);
        List<float> shown = [];
        runner.OnUpdate = overlay => shown.Add(overlay.ImageRect.X);
        runner.PlayAnimation("run", 1000f, _looped: true, null);
        RunFrames(4);
        // The three images start at X 30, 60 and 90. However high the rate, an update moves on by
        // one image, and the first update already shows the second.
        Assert.Equal([60f, 90f, 30f, 60f], shown);
        Assert.Equal([Place.Intersection(Window)], Drawn());

        shown.Clear();
        runner.PlayAnimation("run", 1000f, _looped: false, overlay => { Events.Add("finished"); overlay.Stop(); });
        RunFrames(4);
        // Without looping the last image stays. The callback stops the overlay from within its own
        // update and must still be called only once.
        Assert.Equal([60f, 90f, 90f, 90f], shown);
        Assert.Equal(["finished"], Events);
    }

    [Fact]
    public void The_fade_runs_on_real_time_covers_a_resized_screen_and_a_new_one_replaces_it()
    {
        // With game time standing still, the fade can advance only on real time.
        Clock.TimeScale = 0f;
        Manager.StartFadeOut(2f, () => Events.Add("replaced"));
        RunSeconds(1f);
        Assert.Equal(0.5f, Manager.FadeAlpha, 0.01f);
        Manager.StartFadeIn(2f, () => Events.Add("in"));
        // The fade in starts from the alpha of 0.5 reached so far, so it takes half of its 2
        // seconds. The replaced fade must never report its end, which is why "replaced" is missing
        // from the events below.
        Assert.Equal(1f, RunUntil(() => Events.Count > 0), 0.05f);
        Assert.Empty(Drawn());

        Manager.StartFadeOut(0f, () => Events.Add("out"));
        RunFrames();
        // The screen changes after the fade has finished, and the covering quad has to grow with
        // it.
        Display.Resize(1600, 600);
        Assert.Equal([new Rect(0f, 0f, 1600f, 600f)], Drawn());
        Assert.Equal(["in", "out"], Events);
    }

    [Theory]
    [InlineData(1920, 1280, "Font@x2", 20f)]
    [InlineData(480, 320, "Font", 10f)]
    public void Assets_are_chosen_and_scaled_for_the_screen(int width, int height, string variant, float letterWidth)
    {
        Display.Resize(width, height);
        // Only the double-size variant of Extra is registered, so the small screen has no such
        // batch. Lookups use the name without its suffix, and the unregistered "Missing" must not
        // stop the load.
        Assets.Register("Extra@x2", () => Template.Build(() => NewAtlas("Extra@x2")));
        Load(manager =>
        {
            manager.multipleResBehavior = UIManager_OLD.MultipleResolutionsBehavior.ScaleToFit;
            (manager._fonts, manager.resourceBatches) = ([NewFont("Font"), NewFont("Font@x2")], ["Extra@x2", "Missing"]);
        });
        Assert.Equal(variant, Manager.GetFont("Font").fontName);
        Assert.Equal(letterWidth, Factory.CreateText("Font", "a").TextSize.X);
        Assert.Equal(width > 800, Manager.HasBatch("Extra") && Manager.HasOverlayRect("Extra", "cut"));
    }

    /// <summary>
    /// Each pair is the index just past a line's end and the line's width, with letters 10 wide. In
    /// "aaa bbb" the space stays on the first line, giving 4:40. A long word without a break keeps
    /// its full 80 and widens the result. A line feed has no width, one at the end opens an empty
    /// line, and an empty text still counts as one line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb", 45f, "4:40 7:30", 45f)]
    [InlineData("ab. cd", 35f, "4:40 6:30", 35f)]
    [InlineData("abcdefgh", 35f, "8:80", 80f)]
    [InlineData("a\n b", 100f, "2:10 4:20", 100f)]
    [InlineData("AV\n", 100f, "3:18 3:0", 100f)]
    [InlineData("", 100f, "0:0", 100f)]
    public void A_text_wraps_after_line_ending_characters(string text, float maxWidth, string lines, float width)
    {
        Vector2 size = Manager.GetFont("Font").GetMultilineTextSize(text, maxWidth, out List<(int Index, float Width)> ends);
        Assert.Equal(lines, string.Join(' ', ends.Select(end => $"{end.Index}:{end.Width}")));
        Assert.Equal(new Vector2(width, 20f * ends.Count), size);
    }

    [Fact]
    public void A_text_aligns_its_lines_and_reuses_its_glyphs_across_pages()
    {
        BitmapFontText text =
            Factory.CreateText("Font", TextAlign.DownCenter, new Rect(0f, 0f, 45f, 100f), "aaa bbb", multiline: true);
        // Two lines of 20 resting on the bottom at 100 begin at 60 and 80. Centring in 45 leaves
        // margins of 2.5 and 7.5, which round to the even 2 and 8. The glyphs sit 1 to the right
        // and 2 down in their cells, hence (3, 62) and (9, 82).
        Assert.Equal(new Vector2(3f, 62f), text.GetCharacterRect(0).Min);
        Assert.Equal(new Vector2(9f, 82f), text.GetCharacterRect(4).Min);

        (text.MultiLine, text.Position, text.Text) = (false, new Vector2(200f, 10f), "a?z");
        // The font has no "?", which takes up no room, so "z" follows "a" directly. The two glyphs
        // lie on different pages and so in different batches, so the positions are sorted before
        // the comparison.
        Assert.Equal([201f, 211f], Drawn().Select(quad => quad.X).Order());
        // Two triangles are one quad: the second page holds a single visible glyph.
        Assert.Equal(2, Manager.GetFont("Font").GetBatch(1).Require<MeshRenderer>().Mesh?.TriangleCount);
        text.Visibility = false;
        Assert.Empty(Drawn());
    }

    /// <summary>
    /// The inner rectangle leaves a border of 10 around the 30 by 30 cut, which sets the size of
    /// the corners.
    /// </summary>
    private static Composition NewFrame(Rect place, bool stretch) =>
        new(Atlas, Matrix4x4.Identity, new Rect(10f, 10f, 10f, 10f), place, Cut, stretch, Color.White);

    /// <summary>
    /// Exists only to ask for the half-pixel shift. It draws nothing, because the tests read the
    /// quads and not an image.
    /// </summary>
    private sealed class WholePixelDevice : GraphicsDevice
    {
        public override string Name => nameof(WholePixelDevice);
        public override bool NeedsHalfPixelOffset => true;

        public override void Draw(Camera camera, DrawList visible)
        {
        }
    }
}
