/*
 * Covers a set of unrelated small components, from mesh morphing and effects to cameras, the frame
 * rate readout and the tutorial. The tests put a component into a fresh scene, mostly through Add,
 * let frames run and check what a player would see. A pretend graphics device stands in where a
 * test has to control what the hardware can do.
 */
using Hairpin.Game;
using Screen = Velm.ImageEffects.Helper;

namespace Hairpin.Tests.Shell;

public sealed class SmallComponentTests : EngineTest
{
    public override void Dispose()
    {
        // The current device is static and would otherwise reach the next test, so it is cleared
        // before the engine is taken down.
        GraphicsDevice.Current = null;
        base.Dispose();
    }

    [Fact]
    public void A_morph_pairs_corners_by_texture_coordinates_and_spares_the_shared_mesh()
    {
        Vector2[] uvs = [new(0f, 0f), new(0f, 1f), new(1f, 0f)];
        Vector3[] normals = [Vector3.Up, Vector3.Up, Vector3.Up];
        var own = new Mesh { Positions = new Vector3[3], Normals = normals, Uvs = uvs, Triangles = [0, 1, 2] };
        // The other mesh lists the same texture coordinates in another order. Matched by
        // coordinate, the corners move to 2, 4 and 6; matched by index they would go to 4, 6 and
        // 2.
        Mesh other = own.Copy();
        (other.Positions, other.Uvs) = ([new(4f), new(6f), new(2f)], [uvs[1], uvs[2], uvs[0]]);
        MeshRenderer renderer = Add(new MeshRenderer(own));
        MeshMorpher morpher = renderer.Owner.Add(new MeshMorpher { morphMesh = other });

        // Shares beyond the ends are clamped: 1.5 acts as 1 and -1 as 0. At 0.5 the corners stand
        // at 1, 2 and 3.
        foreach ((float t, float share) in new[] { (1.5f, 1f), (0.5f, 0.5f), (-1f, 0f) })
        {
            morpher.SetMorph(t);
            Assert.Equal([new(2f * share), new(4f * share), new(6f * share)], renderer.Mesh?.Positions ?? []);
            // The mesh that was handed in stays at zero, since the morph moves only the renderer's
            // own copy.
            Assert.Equal(new Vector3[3], own.Positions);
        }
    }

    [Fact]
    public void An_effect_waits_to_be_spawned_and_each_run_gets_its_whole_time()
    {
        Particles particles = LoadScene(() => new SceneObject("Effect").Add<EffectBehaviour>().Owner.Add<Particles>());
        EffectBehaviour effect = particles.Require<EffectBehaviour>();
        Assert.False(particles.IsPlaying);

        var spawn = new EffectBehaviour.EffectSpawnParameters(new SceneObject("Mount").At(1f, 0f, 0f).Transform, Vector3.Up, true);
        // Begins a first run, which the second overtakes after 1 s. A run lasts between 1.4 and
        // 1.6 s, so the end of the first would fall about 0.5 s into the second and must not cut
        // it short.
        effect.SpawnInPoint(default);
        RunSeconds(1f);
        effect.Spawn(spawn);
        RunSeconds(1.4f);
        Assert.True(particles.IsPlaying);
        // The effect stands one unit above the mount at (1, 0, 0) and becomes its child.
        Assert.Equal((new Vector3(1f, 1f, 0f), spawn.SpawnTransform), (effect.Transform.Position, effect.Transform.Parent));
        RunSeconds(0.2f);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void Screen_effects_ask_the_device_before_they_change_the_camera()
    {
        Camera camera = Add(new Camera { FieldOfView = 90f });
        // With no device at all, nothing is supported.
        Assert.False(Screen.CheckSupport(camera, false));

        GraphicsDevice.Current =
            new Device(DeviceAbilities.ScreenEffects | DeviceAbilities.RenderTargets | DeviceAbilities.DepthTargets);
        // The four calls build on one another through the camera's state. The first sets depth
        // with normals, and the second asks for nothing and leaves that alone. The third asks for
        // more than this device offers and must fail without touching the camera, and the fourth
        // replaces the setting with plain depth.
        Assert.Equal((true, DepthPictures.DepthAndNormals), (Screen.CheckSupport(camera, false, true), camera.DepthPictures));
        Assert.Equal((true, DepthPictures.DepthAndNormals), (Screen.CheckSupport(camera, false), camera.DepthPictures));
        Assert.Equal((false, DepthPictures.DepthAndNormals), (Screen.CheckSupport(camera, true, false, true), camera.DepthPictures));
        Assert.Equal((true, DepthPictures.Depth), (Screen.CheckSupport(camera, true), camera.DepthPictures));

        ScreenEffect.Material = Screen.CreateMaterial(Shading.Overlay, new Material());
        Screen.DrawFsQuadRecPos(camera);
        Assert.Equal(Display.Size, ScreenQuads.Vertices[2].Position);
        // At a field of view of 90 degrees the half height at distance 1 is tan 45° = 1, so the
        // half width equals the aspect ratio of 16:9.
        Assert.True(Vector2.Distance(new Vector2(16f / 9f, 1f), ScreenQuads.Vertices[2].Uv) < 0.001f);
    }

    /// <summary>
    /// The second child gets the number 2, padded by the rule, in place of %d or at the end where
    /// the pattern has none. A rule outside the enum yields only the text before %d.
    /// </summary>
    [Theory]
    [InlineData("Stage_%d_end", ChildRenaming.NameRules.OneZero, "Stage_02_end")]
    [InlineData("Gate", ChildRenaming.NameRules.DoubleZero, "Gate002")]
    [InlineData("Level-%d!", (ChildRenaming.NameRules)7, "Level-")]
    public void Children_are_named_after_the_pattern(string pattern, ChildRenaming.NameRules rule, string second)
    {
        ChildRenaming renaming = Add(new ChildRenaming { Name = pattern, _rule = rule });
        SceneObject[] children = [new("", renaming), new("", renaming)];
        renaming.Rename();
        Assert.Equal(second, children[1].Name);
    }

    [Fact]
    public void A_picker_shows_one_of_its_group_and_draws_anew_once_an_interval_however_often_it_is_enabled()
    {
        var counts = new int[3];
        RandomObjectActivator picker = LoadScene(() =>
        {
            var group = new SceneObject("Group");
            SceneObject[] members = [.. counts.Select((_, i) => new SceneObject($"{i}", group))];
            // Counts each showing per member; the sum gives the number of draws, whichever member
            // was picked.
            foreach ((int i, SceneObject member) in members.Index())
                member.Add(new Shown(() => counts[i]++));
            return group.Add(new RandomObjectActivator { objects = members, refreshRandom = true, refreshIntervalInSeconds = 2f });
        });
        // Drops the showings that came from building and loading the scene, so only draws from
        // here on count.
        Array.Clear(counts);
        picker.Enabled = false;
        picker.Enabled = true;
        RunSeconds(4.1f);
        // Draws fall at 0, 2 and 4 s. A second timer left running by the off and on would push the
        // sum above 3.
        Assert.Equal(3, counts.Sum());
        Assert.Single(picker.objects, member => member.ActiveSelf);
    }

    [Fact]
    public void A_rotator_wraps_its_own_angle_and_keeps_the_others()
    {
        ObjectRotator rotator = Add(new ObjectRotator { RotateAxis = ObjectRotator.Axis.Y, RotarSpeed = 400f });
        rotator.Owner.At(default, new Vector3(20f, 90f, 10f));
        RunSeconds(1f);
        // The turning angle counts from 0, not from the 90 that the object had: 400 - 360 = 40.
        // The angles about the other two axes stay at 20 and 10.
        Near.Equal(new Vector3(20f, 40f, 10f), rotator.Transform.LocalEulerAngles, 0.1f);
    }

    [Fact]
    public void The_free_camera_looks_about_only_under_the_right_button_and_flies_where_it_looks()
    {
        Transform flyer = Add(new FreeflightCamera()).Transform;
        InputDevices.MovePointer(new Vector2(100f, 0f));
        // Gives the camera a first pointer position, so that the next move is a real difference
        // and not a jump.
        RunFrames();
        InputDevices.MovePointer(new Vector2(100f, 50f));
        RunFrames();
        Assert.Equal(Vector3.Forward, flyer.Forward);

        InputDevices.SetKey(Key.MouseRight, down: true);
        RunFrames();
        InputDevices.MovePointer(new Vector2(100f, 700f));
        RunFrames();
        // A drag of 650 upwards would tip the view over; it stops 0.5 short of straight up
        // instead.
        Assert.Equal(0.5f, flyer.Forward.AngleTo(Vector3.Up), 0.05f);

        InputDevices.SetKey(Key.W, down: true);
        InputDevices.SetKey(Key.LeftShift, down: true);
        RunSeconds(1f);
        // The first second is left out of the measurement, so only the steady climb counts: 50
        // units in one second with Shift held.
        float height = flyer.Position.Y;
        RunSeconds(1f);
        Assert.Equal(50f, flyer.Position.Y - height, 0.1f);
    }

    [Theory]
    [InlineData(20, "#e80101")]
    [InlineData(30, "#e8da01")]
    [InlineData(60, "#37e801")]
    public void Frame_rates_are_coloured_and_outlast_a_pause(int fps, string color)
    {
        FrameSeconds = 1f / fps;
        Label label = Add(new Label());
        label.Owner.Add(new FramerateReadout { FramerateCounterText = label, keyCode = Key.F3 });
        FpsCounter counter = label.Owner.Add<FpsCounter>();
        RunFrames();
        // Read before a full measuring interval has passed, when a division by nothing counted yet
        // would show.
        Assert.DoesNotContain("NaN", counter.sFPS);

        RunSeconds(3f);
        Clock.TimeScale = 0f;
        // Frames go on while game time stands still. The 0.6 s after it let the counter take a
        // fresh reading, which must show the plain rate again.
        RunSeconds(1f);
        Clock.TimeScale = 1f;
        RunSeconds(0.6f);
        Assert.Equal($"{fps}.0", counter.sFPS);
        Assert.Contains($"FPS: <color={color}>", label.Text);

        Tap(Key.F3);
        RunFrames();
        Assert.Empty(label.Text);
    }

    [Fact]
    public void The_tutorial_heeds_only_the_step_on_show()
    {
        GameTutorial tutorial = LoadScene(() => new SceneObject("Tutor")
            .Add(new GameTutorial { MsgPanel = new("Panel"), Instruction = [new("First"), new("Second")] }));
        tutorial.Instruction[1].SetActive(false);
        RunFrames();
        // Only the call with 1 counts, as the first instruction is then on show. The calls with 2
        // around it must neither bring up the second one early nor pass over it; it appears about
        // 3 s later.
        foreach (int step in (int[])[2, 1, 2])
            tutorial.ShowInstruction(step);
        RunSeconds(2.9f);
        Assert.False(tutorial.MsgPanel.ActiveSelf);
        RunSeconds(0.2f);
        Assert.Equal([false, true], tutorial.Instruction.Select(step => step.ActiveSelf));
    }

    private T Add<T>(T component) where T : Component => LoadScene(() => new SceneObject("Holder").Add(component));

    /// <summary>Counts the times that its object is shown.</summary>
    private sealed class Shown(Action count) : Component
    {
        protected override void OnEnable() => count();
    }

    /// <summary>
    /// Claims whatever abilities a test hands it and draws nothing, so support checks need no
    /// graphics hardware.
    /// </summary>
    private sealed class Device(DeviceAbilities abilities) : GraphicsDevice
    {
        public override string Name => nameof(Device);
        public override DeviceAbilities Abilities => abilities;

        public override void Draw(Camera camera, DrawList visible) { }
    }
}
