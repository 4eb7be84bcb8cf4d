/*
 * Covers what a player sees and hears of a vehicle: smoke, skid marks, shadow, wheel and chassis
 * visuals, surface, engine and crash sounds, and the trail mesh. Most tests dress a car with
 * graphics or sound components in the callback of RollingCar or SpawnCar, which runs while the
 * scene loads, and then drive it and inspect the stage. AddWheel supplies a single wheel visual
 * for the rear left wheel, which the tests read back as index 2. The display wheels and the trail
 * are tested without a car.
 */
using Hairpin.Game;
using Hairpin.Tests.Framework;
using Velm.Core;
using Velm.Math;
using Velm.Racing;
using Velm.VFX;

namespace Hairpin.Tests.Vehicle;

public class VehicleEffectTests : VehicleTest
{
    [Fact]
    public void A_locked_wheel_smokes_and_marks_the_road_but_not_the_air()
    {
        VehiclePhysics car = RollingCar(25f, dress: car =>
            AddWheel(car, Template.Build(() => new SceneObject("Smoke").Add(new Particles { PlaysOnEnable = false }))));
        // The car has no mesh of its own, so the only renderer on the stage is that of the skid
        // mark.
        Mesh mark = Assert.Single(Stage.All<MeshRenderer>()).Mesh ?? new Mesh();
        RunSeconds(0.2f);
        Assert.Equal((0, 0f), (Smoking(), mark.Bounds.Size.Z));

        Pedals.Handbrake = true;
        RunSeconds(1f);
        Assert.Equal(1, Smoking());
        // The mark must end below the rear wheel, which sits about 1.3 m behind the car's
        // position.
        Assert.InRange(mark.Bounds.Max.Z, car.Position.z - 2.5f, car.Position.z - 1f);

        // In the seven steps that follow, the car falls only some 0.1 m, so it stays off the
        // ground. The first two let the effects notice; after that the mesh version must stand
        // still.
        Body.Position += 2f * Vector3.Up;
        RunFrames(2);
        int version = mark.Version;
        RunFrames(5);
        Assert.Equal((0, version), (Smoking(), mark.Version));

        static int Smoking() => Stage.All<Particles>().Count(smoke => smoke.IsPlaying);
    }

    [Fact]
    public void Visuals_follow_the_body_and_the_shadow_stays_on_the_ground()
    {
        VehiclePhysics car = RollingCar(10f, heading: 90f, dress: car =>
        {
            AddWheel(car);
            Transform shadow = new SceneObject("Shadow").Transform;
            new SceneObject("Chassis").Add(new ChassisGraphics { vehiclePhysics = car, heightOffset = 0.3f, shadow = shadow });
        });
        RunSeconds(1f);

        Assert.Equal(car.Position.y + 0.3f, car.GetChassisGraphics()?.Position.Y ?? 0f, 0.01f);
        // The ground's surface is at height 0, so a rolling wheel's centre is one radius up. A
        // missing visual falls back to 0 and fails.
        Assert.Equal(ReferenceCar.Radius, car.GetWheelGraphics(2)?.Position.Y ?? 0f, 0.01f);
        Vector3 shadow = Stage.Find("Shadow")?.Transform.Position ?? default;
        // The shadow takes X and Z from the body but keeps its height of 0.05 just above the road.
        Near.Equal(Body.Transform.Position with { Y = 0.05f }, shadow, 0.01f);
    }

    [Fact]
    public void A_projected_shadow_looks_down_and_the_box_of_the_visuals_is_in_the_bodys_frame()
    {
        Mesh slab = new("Slab") { Positions = [new(-1f, 0f, -2f), new(1f, 1f, 2f)] };
        VehiclePhysics car = RollingCar(10f, heading: 90f, dress: car =>
        {
            Transform shadow = new SceneObject("Shadow").Transform;
            new SceneObject("Chassis", car).Add(new MeshRenderer(slab)).Owner
                .Add(new ChassisGraphics { vehiclePhysics = car, heightOffset = 0.3f, shadow = shadow, shadowIsProjector = true });
        });
        car.UpdateLocalBoundingBox();

        // With the car turned by 90 degrees, a box along the world's axes would have X and Z
        // swapped. The height is the slab's 1 plus the offset of 0.3.
        Near.Equal(new Vector3(2f, 1.3f, 4f), car.LocalBBox.Size, 0.02f);
        // At this heading the car points along the world's right, so that is the projector's up
        // direction.
        Assert.True(Stage.Find("Shadow")?.Transform.Rotation.AngleTo(Rotations.Look(Vector3.Down, Vector3.Right)) < 1f);
    }

    [Fact]
    public void Grass_sprays_and_is_heard_only_under_a_moving_car_and_changes_the_tyres_sound()
    {
        SoundClip[] slides = [Silence(), Silence(), Silence()];
        VehiclePhysics car = RollingCar(3f, dress: car =>
        {
            AddWheel(car, Template.Build(() => new SceneObject("Spray").Add(new Particles { PlaysOnEnable = false })));
            car.Owner.Add(new VehicleSounds { slideClips = slides, outOfTrackClip = Silence() });
        });
        (Transform? wheel, SoundSource offTrack) = (car.GetWheelGraphics(2), car.Require<SoundSource>());

        // A running model would find asphalt again in its next step.
        car.Enabled = false;
        car.GetWheelContactProperties(2)?.TypeOfSurface = ContactData.SurfaceType.Grass;
        RunFrames();
        // The single effect handed to the wheel is expected as three copies below it. Grass plays
        // the third, just as it picks the third slide clip.
        Assert.Equal([false, false, true], wheel?.AllInChildren<Particles>().Select(spray => spray.IsPlaying));
        Assert.Equal((slides[2], true), (wheel?.Require<SoundSource>().Clip, offTrack.IsPlaying));

        // The surface is still grass here, so standing still is what must silence both spray and
        // sound.
        Body.Velocity = default;
        RunFrames();
        Assert.Equal((false, false), (Stage.All<Particles>().Any(spray => spray.IsPlaying), offTrack.IsPlaying));
    }

    [Fact]
    public void The_engine_is_heard_by_revs_and_throttle_and_nitro_only_on_the_move()
    {
        // The sources are told apart by their order on the car: engine first, nitro second.
        VehiclePhysics car =
            SpawnCar(dress: car => car.Owner.Add(new VehicleSounds { engineClip = Silence(), nitroLoopClip = Silence() }));
        (SoundSource engine, SoundSource nitro) = (car.GetAll<SoundSource>()[0], car.GetAll<SoundSource>()[1]);
        // Full nitro power alone must not sound while the car stands.
        car.EngineNitroPower = 1f;
        RunSeconds(1f);
        Assert.Equal((true, false), (engine.IsPlaying, nitro.IsPlaying));

        (car.EngineNitroPower, Pedals.Throttle) = (0.2f, 0.6f);
        RunSeconds(2f);
        Assert.True(nitro.IsPlaying);
        // For example, 3200 rpm gives a pitch of 0.75.
        Assert.Equal(car.Engine.RPM / 6400f + 0.25f, engine.Pitch, 1e-3f);
        Assert.Equal((0.6f * 1.3f * 0.55f + 0.36f) * 0.6f, engine.Volume, 1e-3f);
    }

    [Fact]
    public void The_engine_is_started_through_the_scenes_sound_switches_when_there_are_any()
    {
        var switches = new NotedSounds();
        // Set before the car is spawned, so that the switches are in place when its engine sound
        // starts.
        ISoundSwitches.Current = switches;
        VehiclePhysics car = SpawnCar(dress: car => car.Owner.Add(new VehicleSounds { engineClip = Silence() }));
        RunSeconds(0.5f);

        SoundSource engine = car.Require<SoundSource>();
        Assert.Equal((true, engine), (engine.IsPlaying, Assert.Single(switches.Started)));
    }

    /// <summary>
    /// The two obstacles differ in nothing but their name, so the name decides whether the crash is
    /// heard.
    /// </summary>
    [Theory]
    [InlineData("wall", true)]
    [InlineData("ramp-12", false)]
    public void A_reported_crash_is_heard_unless_it_is_with_a_ramp(string obstacle, bool heard)
    {
        VehiclePhysics car = RollingCar(10f, dress: car =>
        {
            car.Owner.Add(new VehicleSounds { impactClips = [Silence()] });
            car.Owner.Add<CrashReporter>();
            new SceneObject(obstacle).At(0f, 0f, 8f).Add(new BoxCollider { Size = new Vector3(10f, 4f, 1f) });
        });
        // From the car's nose at 2 m to the obstacle's face at 7.5 m takes 0.55 s at 10 m/s, so
        // the crash falls within this time.
        RunSeconds(0.8f);

        Assert.Equal(heard, car.Require<SoundSource>().IsPlaying);
    }

    [Fact]
    public void Display_wheels_spin_in_place_and_follow_each_other()
    {
        (Transform spun, Transform follower) = LoadScene(() =>
        {
            SceneObject wheel = new SceneObject("Wheel").At(1f, 2f, 3f);
            wheel.Add(new WheelManager { _TargetWheel = wheel.Transform, RotateAxis = WheelManager.Axis.Y, RotarSpeed = 90f });
            SceneObject other = new SceneObject("Follower").At(5f, 0f, 6f);
            return (wheel.Transform, other.Add(new WheelRotation { _targetWheel = wheel.Transform }).Transform);
        });
        RunSeconds(5f);

        // Five seconds at 90 degrees a second make 450 degrees, which reads as 90.
        Assert.Equal(90f, spun.LocalEulerAngles.Y, 0.1f);
        // The follower takes over only the height of its target and keeps its own X and Z.
        Assert.Equal(new Vector3(5f, 2f, 6f), follower.Position);
        Assert.True(follower.Rotation.AngleTo(spun.Rotation) < 0.1f);
    }

    [Fact]
    public void A_trail_refuses_near_points_leaves_gaps_between_strokes_and_overwrites_its_oldest_quad()
    {
        var trail = new Polyline("Trail", 5, At(0f), new TimeSource()) { minDistBetweenPoints = 1f };
        // 0.5 is nearer than the minimum distance of 1 and is refused, but the same point is
        // accepted as the start of a new stroke.
        Assert.Equal((false, true, true), (trail.AddPoint(At(0.5f)), trail.AddPoint(At(0.5f, first: true)), trail.AddPoint(At(2.5f))));
        trail.AddPoint(At(10f, first: true));
        trail.AddPoint(At(13f));
        Assert.Equal(2f + 3f, DrawnLength());

        // Neither the gap after the first stroke nor the ring's last slot has a quad to fill.
        trail[trail.Count - 4] = At(2.5f);
        trail[trail.Count - 3] = At(10f, first: true);
        Assert.Equal(2f + 3f, DrawnLength());

        trail.AddPoint(At(14f));
        trail.AddPoint(At(20f, first: true));
        // The ring holds five points, so the stroke from 0.5 to 2.5 has lost its quad. What
        // remains is 10 to 13 and 13 to 14; the jump to 20 starts a stroke and draws nothing.
        Assert.Equal((5, 3f + 1f), (trail.Count, DrawnLength()));

        trail.Reset(At(0f));
        Assert.Equal((1, 0f, 0f), (trail.Count, trail.Length, DrawnLength()));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Polyline("Dot", 1, At(0f), new TimeSource()));

        float DrawnLength()
        {
            trail.Flush();
            // The cross product of two edges has a quad's area as its length. The trail is 1 wide,
            // so the area equals the length drawn, and a quad facing down would count as negative.
            return trail.Mesh.Positions.Chunk(4).Sum(quad => Vector3.Cross(quad[1] - quad[0], quad[2] - quad[0]).Y);
        }

        static Polyline.Point At(float z, bool first = false) =>
            new(new(0f, 0f, z), VelmVector3.forward, VelmVector3.up, 1f, isFirst: first);
    }

    /// <summary>
    /// Lasts five seconds, so a crash sound begun at 0.55 s is still playing when the test looks at
    /// 0.8 s.
    /// </summary>
    private static SoundClip Silence() => new("Silence", frames: 5000, sampleRate: 1000, channels: 1, Array.Clear);

    private static void AddWheel(VehiclePhysics car, params Particles[] effects) => new SceneObject("Wheel", car)
        .Add(new WheelGraphics { vehiclePhysics = car, index = VehicleUtils.WheelPos.RR_LEFT, particleSystems = effects });

    /// <summary>
    /// Passes the physics callback on as the OnCollision message, through which the crash test
    /// reports its impact to the sounds.
    /// </summary>
    private sealed class CrashReporter : Component
    {
        protected override void OnCollisionEnter(Collision collision) => Send("OnCollision", collision);
    }
}
