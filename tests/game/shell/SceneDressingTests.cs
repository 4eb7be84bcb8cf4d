/*
 * Tests what gives a race scene its look: sky, sun and fog, the dome around the camera, and
 * scrolling textures. The tests build small scenes, let frames or seconds pass, and then read the
 * global Atmosphere, the scene objects or the material offsets. The skybox tests share ThreeSkies,
 * whose entries each bring their own sun, sky and dressing. Time has to pass between loading and
 * checking, since much of this work happens during frames.
 */
using Hairpin.Game;

namespace Hairpin.Tests.Shell;

public sealed class SceneDressingTests : EngineTest
{
    [Fact]
    public void A_career_race_shows_the_chosen_environment_and_only_its_sun()
    {
        // The game mode is left as it starts, and in that mode the selected environment decides;
        // the next test sets the modes that draw instead.
        GameManager.Instance.currentSelectedEnvironment = EnvironmentEnum.NIGHT;
        SkyboxSwitcher switcher = LoadScene(ThreeSkies);
        RunFrames();

        // The night entry is second in the list of ThreeSkies.
        GameplaySkybox night = switcher.skyboxs[1];
        Assert.Equal((night.Sky, night.fogColor, true), (Atmosphere.Sky, Atmosphere.FogColor, Atmosphere.FogEnabled));
        Assert.Same(night.Light, Atmosphere.Sun?.Owner);
        Assert.Equal([false, true, false], switcher.skyboxs.Select(entry => entry.Light?.ActiveSelf));
        Assert.Equal((true, false), (night.objectsToEnable[0].ActiveSelf, night.objectsToDisable[0].ActiveSelf));

        // No entry is listed for the mountains, so the sky stays as it was while every sun goes
        // out.
        switcher.SwitchSkybox(EnvironmentEnum.MOUNTAINS);
        Assert.Same(night.Sky, Atmosphere.Sky);
        Assert.All(switcher.skyboxs, entry => Assert.False(entry.Light?.ActiveSelf));
    }

    [Theory, InlineData(GameMode.FREE), InlineData(GameMode.CHAMPIONSHIP)]
    public void Other_races_draw_lots_among_the_listed_environments(GameMode mode)
    {
        GameManager.Instance.currentGameMode = mode;
        SortedSet<string?> seen = [];
        // With an even draw, the chance that 30 races miss one of three skies is about 3 ×
        // (2/3)^30, or 1 in 64,000.
        for (int race = 0; race < 30; race++)
        {
            LoadScene(ThreeSkies);
            RunFrames();
            seen.Add(Atmosphere.Sky?.Name);
        }

        // The sorted set yields the names in alphabetical order, not in the order of the list.
        Assert.Equal(["DAY", "EVENING", "NIGHT"], seen);
    }

    [Fact]
    public void The_fog_fades_to_the_next_section_when_the_player_arrives_and_is_then_left_alone()
    {
        (Camera camera, SceneObject player) = LoadScene(() =>
        {
            var gate = new SceneObject("Gate");
            gate.Add(new BoxCollider { IsTrigger = true });
            gate.Add(new FogChanger
            {
                NextPatch = EnvPatchType.Autumn,
                Citylights = [new() { fogColor = Color.Grey }, new() { fogColor = Color.Yellow }]
            });
            // Starts 10 units away from the gate, so that the first section's fog can be seen
            // before the trigger is touched.
            SceneObject car = new SceneObject("Car") { Tag = "Player" }.At(0f, 0f, -10f);
            car.Add(new BoxCollider());
            car.Add(new Body { UseGravity = false });
            return (new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>(), car);
        });
        RunSeconds(4f);
        // Grey has a blue part of 0.5, and yellow has far less, so the blue value tells how far
        // the fade has gone.
        Assert.Equal(0.5f, Atmosphere.FogColor.B, 1e-3f);

        player.Transform.Position = Vector3.Zero;
        RunSeconds(0.2f);
        // Caught halfway: a jump straight to yellow would already be below this range.
        Assert.InRange(Atmosphere.FogColor.B, 0.1f, 0.4f);
        RunSeconds(4f);
        Assert.Equal(0.9f, camera.Background.G, 1e-3f);

        // A foreign colour written after the fade has ended must stay, which shows that the
        // changer no longer writes the fog.
        Atmosphere.FogColor = Color.Red;
        RunFrames(2);
        Assert.Equal(Color.Red, Atmosphere.FogColor);
    }

    /// <summary>
    /// The dome sits at the camera's position plus the offset: 3 + 1 and 5 + 1 across, and 8 + 1 =
    /// 9 in height, unless a static height keeps its own 50.
    /// </summary>
    [Theory, InlineData(true, 50f), InlineData(false, 9f)]
    public void The_dome_follows_the_camera(bool staticHeight, float expectedHeight)
    {
        Transform dome = LoadScene(() =>
        {
            Transform sky = new SceneObject("Dome").At(0f, 50f, 0f).Transform;
            new SceneObject("Camera").At(3f, 8f, 5f)
                .Add(new CameraSky { sky = sky, offset = Vector3.One, staticHeight = staticHeight });
            return sky;
        });
        RunFrames();

        Assert.Equal(new Vector3(4f, expectedHeight, 6f), dome.Position);
    }

    /// <summary>
    /// Ten seconds at 4 s a round make 2.5 rounds. Smooth scrolling therefore ends at 0.5, stepped
    /// scrolling at 0, and an axis with a tiling of 0 does not move.
    /// </summary>
    [Theory, InlineData(true, 1f, 0.5f), InlineData(false, 1f, 0f), InlineData(true, 0f, 0f)]
    public void Textures_scroll_smoothly_or_in_steps_along_the_axes_that_tile(bool smooth, float tiling, float expected)
    {
        var shared = new Material { Tiling = new Vector2(tiling, 1f) };
        TextureShifter shifter = LoadScene(() =>
        {
            var river = new SceneObject("River");
            river.Add<TimeManager>();
            // Listed with a period of 99 s, which the later AddMaterial has to replace: at 99 s
            // the offset would be only about 0.1, and with both at work about 0.6.
            river.Add(new TexShiftManager { texShiftDescs = [new() { material = shared, dt = 99f }] });
            // The shifter gets a copy in slot 1, so its offset and that of the shared material,
            // moved by the manager, are checked apart.
            river.Add(new MeshRenderer(new Mesh(), new Material(), shared.Copy()));
            return river.Add(new TextureShifter { dt = 4f, smooth = smooth, materialIndex = 1 });
        });
        TexShiftManager.Instance?.AddMaterial(shared, 4f, Vector2.UnitX, smooth);
        RunSeconds(10f);

        Assert.Equal(expected, shared.Offset.X, 0.02f);
        Assert.Equal(expected, shifter.materialToShift?.Offset.X ?? -1f, 0.02f);

        TexShiftManager.Instance?.RemoveMaterial(shared);
        RunFrames(2);
        // Taking a material off the manager also puts its offset back to zero, and the further
        // frames must leave it there.
        Assert.Equal(Vector2.Zero, shared.Offset);
    }

    [Fact]
    public void A_single_texture_scrolls_on_while_the_game_is_paused()
    {
        TextureShifter shifter = LoadScene(() =>
            new SceneObject("Sign").Add(new MeshRenderer(new Mesh(), new Material())).Owner.Add(new TextureShifter { dt = 4f }));
        Clock.TimeScale = 0f;
        RunSeconds(1f);
        // A quarter of the 4 s round has passed although the time scale is 0, so here the shifter
        // runs on real time.
        Assert.Equal(0.25f, shifter.materialToShift?.Offset.X ?? -1f, 0.02f);
    }

    private static SkyboxSwitcher ThreeSkies() => new SceneObject("Skies").Add(new SkyboxSwitcher
    {
        skyboxs = [Entry(EnvironmentEnum.DAY), Entry(EnvironmentEnum.NIGHT), Entry(EnvironmentEnum.EVENING)],
    });

    private static GameplaySkybox Entry(EnvironmentEnum environment)
    {
        var dressing = new SceneObject("Dressing");
        // Starts hidden, while the other dressing starts shown, so that both switches made by the
        // skybox can be seen.
        dressing.SetActive(false);
        return new GameplaySkybox
        {
            environment = environment,
            Sky = new Sky { Name = environment.ToString() },
            Light = new SceneObject("Sun").Add(new Light { Kind = LightKind.Directional }).Owner,
            fogColor = Color.White.Shaded((int)environment / 4f),
            objectsToEnable = [dressing],
            objectsToDisable = [new SceneObject("Other dressing")],
        };
    }
}
