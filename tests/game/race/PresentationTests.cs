/*
 * Checks what the player sees and hears around a race: music, camera, skid marks, surfaces, map
 * markers, frame rate, minimap and a swing arm. The tests are independent of each other; each
 * loads only the objects that one component needs, runs some frames and compares its output with
 * values that can be worked out by hand.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Race;

public sealed class PresentationTests : EngineTest
{
    [Theory]
    [InlineData(SoundManager.PlayMode.Order)]
    [InlineData(SoundManager.PlayMode.Random)]
    public void The_playlist_goes_through_all_its_clips_and_never_plays_one_twice_running(SoundManager.PlayMode mode)
    {
        List<SoundClip> clips = [.. "abc".Select(name => new SoundClip($"{name}", 100, 1000, 1, _ => { }))];
        SoundManager sound =
            LoadScene(() => new SceneObject("Sound").Add(new SoundManager { backgroundMusic = clips, playMode = mode }));
        RunFrames();

        string played = "";
        while (played.Length < 12)
        {
            SoundClip? playing = sound.bgmAudio?.Clip;
            played += playing;
            // The wait ends only when a different clip is playing, so one that was played twice
            // running would use up the 0.18 s.
            RunUntil(() => sound.bgmAudio?.Clip != playing, withinSeconds: 0.18f);
        }

        Assert.Equal(3, played.Distinct().Count());
        // Twelve plays are four rounds of the list. A random order without repeats could match it
        // by chance, but with even odds only once in 3 x 2^11 = 6,144 runs.
        Assert.Equal(mode == SoundManager.PlayMode.Order, played == "abcabcabcabc");
    }

    [Fact]
    public void The_camera_chases_looks_back_and_cycles_through_the_mounts()
    {
        PlayerCamera camera = LoadScene(() =>
        {
            var vehicle = new SceneObject("Vehicle") { Tag = RaceTags.Player };
            new SceneObject("Bonnet", vehicle).At(0f, 1f, 2f).Add<ChildCameraPosition>();
            new SceneObject("Eyes", vehicle).At(0f, 1f, 0f).Add(new ChildCameraPosition { mode = PlayerCamera.CameraMode.FirstPerson });
            new SceneObject("Input").Add<InputManager>();
            return new SceneObject("Camera").Add<PlayerCamera>();
        });

        List<float> places = [Settle()];
        for (int press = 0; press < 3; press++)
        {
            Tap(Key.V);
            places.Add(Settle());
        }
        // The mounts are used up after three presses, which brings the chase view back at -5.
        // Holding both keys then puts the camera at 5, in front of the vehicle and looking back.
        InputDevices.SetKey(Key.Q, down: true);
        InputDevices.SetKey(Key.E, down: true);
        places.Add(Settle());

        Assert.Equal([-5f, 2f, 0f, -5f, 5f], places);

        float Settle()
        {
            // Gives the camera time to come to rest, and rounding removes what little way is left.
            RunSeconds(3f);
            return MathF.Round(camera.Transform.Position.Z);
        }
    }

    [Fact]
    public void Skid_marks_are_spaced_out_recycled_and_cleared()
    {
        Skidmark marks = LoadScene(() => new SceneObject("Marks").Add<Skidmark>());
        RunFrames();
        Mesh mesh = Assert.IsType<Mesh>(marks.Require<MeshRenderer>().Mesh);

        int last = Skidmark.NoMark;
        // Points 0.6 apart are too close for a mark each; every second one, 1.2 on, gets one. The
        // 3,000 points thus make about 1,500 marks, more than MAX_MARKS, so the index has come
        // round once and the oldest marks are overwritten. Passing on the last index joins each
        // mark to the one before.
        for (int step = 0; step < 3000; step++)
            last = marks.AddSkidMark(Vector3.Forward * step * 0.6f, Vector3.Up, 0.5f, last);
        RunFrames();

        Assert.InRange(marks.markIndex, 1500 - Skidmark.MAX_MARKS, 1503 - Skidmark.MAX_MARKS);
        // Each mark is a quad of two triangles, and a full buffer shows all of them.
        Assert.Equal(2 * Skidmark.MAX_MARKS, mesh.TriangleCount);
        Vector3[] corners = [.. mesh.Triangles[..3].Select(index => mesh.Positions[index])];
        Assert.True(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y > 0f, "The marks face the ground.");

        marks.ClearSkidmarks();
        RunFrames();
        Assert.Equal(0, mesh.TriangleCount);
    }

    [Theory]
    [InlineData(25f, false)]
    [InlineData(75f, true)]
    [InlineData(100f, true)]
    public void On_a_terrain_a_wheel_goes_by_the_strongest_texture_under_it(float x, bool isPenalty)
    {
        (Texture road, Texture grass) = (new Texture(1, 1), new Texture(1, 1));
        Wheels wheel = LoadScene(() =>
        {
            // The first index runs along x: the half below 50 is mostly road (0.6), the other
            // mostly grass (0.7). The case x = 100 lies right on the far edge and must still fall
            // into the last cell.
            var paint = new float[,,] { { { 0.6f, 0.4f } }, { { 0.3f, 0.7f } } };
            new SceneObject("Land")
                .Add(new Terrain { Data = new(new Vector2(100f), new float[2, 2]) { Layers = [road, grass], Weights = paint } });
            new SceneObject("Grounds").Add(new SurfaceManager
            {
                terrainSurfaceTypes = [new() { texture = road }, new() { texture = grass, isPenaltySurface = true }],
            });
            // The vehicle drops from a small height until the wheel touches the ground; the locked
            // rotation keeps the wheel from tipping away from its x.
            Body body = new SceneObject("Vehicle").At(x, 0.6f, 50f).Add(new Body { Mass = 300f, Locks = MotionLocks.Rotation });
            return new SceneObject("Wheel", body).Add<WheelCollider>().Owner.Add<Wheels>();
        });

        RunSeconds(0.2f);

        Assert.Equal((isPenalty ? grass : road, isPenalty), (wheel.currentTexture, wheel.wheelOnPenaltySurface));
    }

    [Fact]
    public void A_map_marker_reports_its_pixel_only_when_that_changes()
    {
        MapDot dot = LoadScene(() =>
        {
            var map = new TrackMap
            {
                bounds = new Bounds(Vector3.Zero, new Vector3(400f, 0f, 100f)),
                imageWidth = 200,
                imageHeight = 100,
            };
            return new SceneObject("Marker").Add(new TrackMapMarker { map = new SceneObject("Map").Add(map) }).Owner.Add<MapDot>();
        });

        RunFrames(3);
        dot.Owner.At(100f, 0f, 50f);
        RunFrames(3);

        // Three frames at each place give just one report. The scale is 200 / 400 = 0.5 pixels per
        // unit both ways, and y counts downwards: (100, 50) lies 50 pixels right of the centre and
        // 25 above it, at (150, 25).
        Assert.Equal([(100, 50), (150, 25)], dot.Pixels);
    }

    [Theory]
    [InlineData(64f, "64 FPS", 0f)]
    [InlineData(16f, "16 FPS", 1f)]
    public void The_frame_rate_is_shown_in_green_or_red_and_holds_through_a_pause(float rate, string text, float red)
    {
        FrameSeconds = 1f / rate;
        Label label = LoadScene(() => new SceneObject("Rate").Add<FramerateCounter>().Owner.Add<Label>());

        RunSeconds(1.25f);
        // With time stopped the counter must keep its last text and colour, neither dividing by
        // zero nor dropping to 0.
        Clock.TimeScale = 0f;
        RunSeconds(1f);

        Assert.Equal((text, red), (label.Text, label.Color.R));
    }

    [Fact]
    public void A_scene_can_set_how_much_the_minimap_shows()
    {
        Camera minimap = LoadScene(() =>
        {
            new SceneObject("Size").Add(new MinimapCameraSizeModifier { sizeToSet = 77f });
            return new SceneObject("Minimap").Add<MinimapFollowTarget>().Owner.Add<Camera>();
        });
        RunFrames();

        Assert.Equal(77f, minimap.OrthographicSize);
    }

    [Fact]
    public void A_swing_arm_faces_away_from_its_axle()
    {
        RearLookAt arm = LoadScene(() =>
        {
            Transform axle = new SceneObject("Axle").At(0f, 0.5f, -1f).Transform;
            return new SceneObject("Arm").Add(new RearLookAt { target = axle, position = new Vector3(0f, -0.5f, 0f) });
        });
        RunFrames();

        // From (0, -0.5, 0) the axle lies in the direction (0, 1, -1); the arm faces the opposite
        // way.
        Assert.Equal(0f, arm.Transform.Forward.AngleTo(new Vector3(0f, -1f, 1f)), 0.1f);
    }

    private sealed class MapDot : Component
    {
        public List<(int X, int Y)> Pixels { get; } = [];

        /// <summary>
        /// Called by message from the marker on the same object, so its name and parameter type
        /// have to stay as they are.
        /// </summary>
        public void OnMapPosChanged(Velm.Core.Tuple<int, int> pixel) => Pixels.Add((pixel.First, pixel.Second));
    }
}
