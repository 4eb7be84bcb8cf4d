/*
 * Assembles a speedboat from a body, buoyancy and the simple car model, and animates what is seen
 * of it. Build adds the physics and the visuals to one object, where the component finds the
 * vehicle again in each frame. OnStart creates the wake; OnFrame then turns speed into a pace from
 * 0 to 1, which drives the trim, the spray and the wake. Only the child holding the mesh is
 * tilted, so the trim never disturbs the collider or the forces.
 */
using Hairpin.Game;
using Velm.Math;
using Velm.VFX;

namespace Hairpin.Content.Samples;

/// <summary>A boat on the simple model, with its origin on the waterline. The component trims it and stirs the water.</summary>
internal sealed class Speedboat : Component
{
    private const float Mass = 600f;
    private const float TopSpeed = 26f;
    /// <summary>
    /// Pitch and bank are in degrees. TrimRate is the share of the remaining tilt that is closed
    /// per second.
    /// </summary>
    private const float PlaningPitch = 5f, MostBank = 13f, TrimRate = 3f;
    private const float FoamLift = 0.02f, WakeRepeatMetres = 6f, WakeSpreadRate = 1.6f;
    /// <summary>
    /// With points at least a metre apart, this many give a wake of roughly 70 metres.
    /// </summary>
    private const int WakePoints = 70;

    /// <summary>
    /// Physical box rather than the drawn hull, whose stem reaches further forward. Its width also
    /// sets the wake's starting width, and its length the jump that breaks the wake.
    /// </summary>
    private static readonly Bounds Hull = new(new Vector3(0f, 0.25f, 0f), new Vector3(2f, 0.9f, 5.4f));

    private Polyline? wake;
    private Transform? looks;
    /// <summary>
    /// Each emitter is kept with its rate at full pace, since OnFrame overwrites Rate and the full
    /// value couldn't be read back.
    /// </summary>
    private (Particles Emitter, float FullRate)[] spray = [];

    private static Model Shape => Recipes.Cached(nameof(Speedboat), Draw);

    /// <summary>Streaks that are densest at the two edges, and repeat along v.</summary>
    private static Material Foam => Recipes.Cached(nameof(Foam), () => new Material(Shading.LitTransparent)
    {
        DecalLevel = 2,
        TwoSided = true,
        MainTexture = Texture.Generate(128, 64, uv =>
        {
            // Outwards is 0 along the middle and 1 at both edges. PingPong takes the noise
            // coordinate from 0 to 1 and back as v runs from 0 to 1, so the two ends match and the
            // texture repeats without a seam.
            float outwards = MathF.Abs(2f * uv.X - 1f), streak = Noise.Gradient(uv.X * 22f, 3f * Maths.PingPong(2f * uv.Y, 1f));
            // The last factor falls from 1 at outwards 0.75 to 0 at 1, which softens the rim
            // instead of cutting the foam off at its densest.
            return Color.White with { A = Maths.Clamp01((0.4f * outwards + 0.8f * streak) * Maths.InverseLerp(1f, 0.75f, outwards)) };
        }),
    });

    public static VehiclePhysicsSimple Build(Vector3 place)
    {
        SceneObject boat = new SceneObject(nameof(Speedboat)).At(place);
        boat.Add(new Body { Mass = Mass, AngularDrag = 1.5f });
        boat.Add(new BoxCollider { Center = Hull.Center, Size = Hull.Size, Surface = Surfaces.Wall });
        // Front pair first, then the rear. The buoyancy samples sit at 0.25 above the waterline
        // and the spring rays start at 0.2. A resting length of 1.2 then leaves about 1 m of
        // compression, so four springs of 370 push with 1480 N, a quarter of the 5886 N that 600
        // kg weighs at 9.81.
        Vector3[] corners = [new(-0.8f, 0f, 1.9f), new(0.8f, 0f, 1.9f), new(-0.8f, 0f, -1.9f), new(0.8f, 0f, -1.9f)];
        boat.Add(new Buoyancy { samplePoints = [.. corners.Select(corner => corner + Hull.Center)], bounce = 1500f, rebound = 1800f });

        // The model takes its grip from the weight on its wheels, so long soft springs on the water carry a quarter of the boat.
        boat.Add(new WheelRay
        {
            positions = [.. corners.Select(corner => (VelmVector3)(corner + 0.2f * Vector3.Up))],
            springCoeff = 370f,
            bounce = 0f,
            rebound = 0f,
            travelMax = 1.2f,
            restingPos = 1.2f,
            layerMask = LayerMask.Of(GameLayers.Water),
        });
        boat.Add(new VehicleSimpleTest { centerOfMass = 0.1f * Vector3.Up });
        boat.Add<VehicleRestore>();
        GroundShadow.Place(boat, Hull);
        SpeedNote.AddTo(boat, EngineNote.PatrolBike, TopSpeed);
        // The spray hangs from the boat and not from the looks, so the emitters don't tilt with
        // the trim.
        boat.Add(new Speedboat { looks = Shape.Place("Looks", boat).Transform, spray = AddSpray(boat) });
        // Added last, which works because SpeedNote and Speedboat look the vehicle up in each
        // frame. It must be on this same object before their first frame.
        return boat.Add(new VehiclePhysicsSimple
        {
            version = VehiclePhysicsSimple.Version.v1,
            isWaterVehicle = true,
            traction = 4600f,
            drag = 170f,
            friction = 0.1f,
            backTraction = 2000f,
            backDrag = 300f,
            slipAnglePeak = 22f,
            maxGripFront = 5f,
            maxGripRear = 5.6f,
            steeringAngleHi = 26f,
            steeringAngleMinSpeed = 5f,
            steeringAngleLo = 13f,
            steeringAngleMaxSpeed = TopSpeed,
            linVelRestThreshold = 0.6f,
            rotateInPlaceMaxVelocity = 0.6f,
        });
    }

    protected override void OnStart()
    {
        // The wake's object has no parent, because its points are in world space and would be
        // carried along if it hung from the boat.
        wake = new Polyline("Wake", WakePoints, WakePoint(width: 0f)) { minDistBetweenPoints = 1f };
        new SceneObject("Wake").Add(new MeshRenderer(wake.Mesh, Foam) { CastsShadows = false });
    }

    protected override void OnFrame()
    {
        VehiclePhysicsSimple boat = Require<VehiclePhysicsSimple>();
        // Going astern gives a negative speed, which clamps to 0: no lift, no bank and no spray.
        float pace = Maths.Clamp01(boat.CurrentSpeed / TopSpeed);
        // The square root brings the pitch on early: at a quarter of top speed it is already half
        // of its 5 degrees. Bank grows evenly, so full steering at half pace gives 6.5 degrees.
        Quaternion trim = Rotations.Euler(-PlaningPitch * MathF.Sqrt(pace), 0f, -MostBank * boat.Steering * pace);
        // Closes a share of the gap in each frame, about 5% at 60 frames a second, so the boat
        // eases into its trim.
        looks?.LocalRotation = looks.LocalRotation.SlerpTo(trim, TrimRate * Clock.DeltaTime);
        foreach ((Particles emitter, float fullRate) in spray)
            emitter.Rate = fullRate * pace;
        if (wake is not null)
            Trail(wake, pace);
    }

    /// <summary>
    /// Ages the existing points, then adds or moves the newest one, and only then flushes the
    /// changes to the mesh. Index 0 is the oldest point and Back the newest, which the loop leaves
    /// out because it is replaced below.
    /// </summary>
    private void Trail(Polyline trail, float pace)
    {
        // It widens with age and, having no way to fade, closes up again towards its oldest point.
        for (int i = 0; i < trail.Count - 1; i++)
        {
            // Above a pace of 0.1, which is 2.6 m/s, the wake widens by 1.6 m a second; below that
            // it narrows at the same rate until it is gone.
            float spread = trail[i].width + WakeSpreadRate * Clock.DeltaTime * (pace > 0.1f ? 1f : -1f);
            // The upper limit grows with the index: 0 for the oldest point, 0.3 m for the next and
            // 3 m for the tenth after it.
            trail[i] = trail[i] with { width = Maths.Clamp(spread, 0f, 0.3f * i) };
        }

        // The width grows from 0 at pace 0.03, or 0.78 m/s, to 2.6 m at pace 0.2, or 5.2 m/s, so a
        // drifting boat leaves no foam.
        Polyline.Point point = WakePoint(Hull.Size.X * 1.3f * Maths.InverseLerp(0.03f, 0.2f, pace));
        float moved = VelmVector3.Distance(point.point, trail.Back.point);
        // Advancing v by distance keeps the foam from stretching: 3 m add half a repeat. A move
        // longer than the hull, as when the boat is put back at its start, marks the point as
        // first, so the wake doesn't run across the gap.
        point = point with { v = trail.Back.v + moved / WakeRepeatMetres, isFirst = moved > Hull.Size.Z };
        // When no point is added, the newest one is moved to the boat instead, so the wake stays
        // attached. It keeps its own isFirst, or a break would be lost in the next frame.
        if (!trail.AddPoint(point))
            trail.Back = point with { isFirst = trail.Back.isFirst };
        trail.Flush();
    }

    /// <summary>
    /// Takes a spot one metre ahead of the origin and replaces its height with FoamLift in world
    /// terms, so the foam stays flat while the boat bobs. This relies on the water lying at world
    /// height 0.
    /// </summary>
    private Polyline.Point WakePoint(float width) =>
        new(Transform.PointToWorld(Vector3.Forward) with { Y = FoamLift }, Transform.Forward, VelmVector3.up, width);

    /// <summary>
    /// One emitter at the stern and a mirrored pair at the sides, each with its rate at full pace.
    /// </summary>
    private static (Particles, float)[] AddSpray(SceneObject boat) =>
    [
        (Spray(boat, new(0f, 0.05f, -2.9f), new(-25f, 180f, 0f), size: 0.8f), 110f),
        (Spray(boat, new(-0.85f, 0.05f, 0.6f), new(-32f, -100f, 0f), size: 0.45f), 90f),
        (Spray(boat, new(0.85f, 0.05f, 0.6f), new(-32f, 100f, 0f), size: 0.45f), 90f),
    ];

    /// <summary>
    /// Rate starts at 0, so nothing is thrown up until OnFrame sets it.
    /// </summary>
    private static Particles Spray(SceneObject boat, Vector3 place, Vector3 angles, float size) =>
        new SceneObject("Spray", boat).At(place, angles).Add(new Particles
        {
            SharedMaterial = Materials.Smoke,
            Rate = 0f,
            Spread = 14f,
            Lifetime = (0.4f, 0.7f),
            Speed = (2.5f, 4.5f),
            Size = (0.7f * size, size),
            Growth = 2.2f,
            StartColor = Color.White with { A = 0.75f },
            Acceleration = 6f * Vector3.Down,
            Spin = 90f,
        });

    private static Model Draw()
    {
        var mesh = new MeshBuilder { SmoothAngle = 25f };
        DrawHull(mesh);
        DrawCockpit(mesh);
        mesh.With(Palette.Charcoal, Materials.Gloss).BevelledBox(new(0f, 0.82f, -2.85f), new(0.5f, 0.5f, 0.68f), 0.11f);
        // Slightly larger than the cowl it runs around, so the stripe stands out instead of
        // flickering in the same plane.
        mesh.With(Palette.Orange).BevelledBox(new(0f, 0.72f, -2.85f), new(0.53f, 0.09f, 0.71f), 0.03f);
        mesh.With(Palette.Steel, Materials.Satin).Box(new(0f, 0.15f, -2.9f), new(0.14f, 0.9f, 0.3f));
        return mesh.ToModel(nameof(Speedboat));
    }

    /// <summary>Sections from the transom to the stem, each from the keel up the right side and over the deck.</summary>
    private static void DrawHull(MeshBuilder mesh)
    {
        (float Z, float HalfBeam, float Keel, float Sheer)[] sections =
        [
            (-2.6f, 0.92f, -0.25f, 0.55f), (-1f, 1.02f, -0.3f, 0.58f), (0.6f, 0.98f, -0.3f, 0.64f),
            (1.7f, 0.72f, -0.2f, 0.7f), (2.5f, 0.34f, 0.1f, 0.75f), (2.95f, 0.03f, 0.62f, 0.78f),
        ];
        Color[] bands = [Palette.Navy, Palette.White, Palette.Orange, Palette.Orange, Palette.White];
        // The keel point is kept 0.01 off the centre line, so it and its mirror image stay
        // distinct. At Z -1 the second point lies 0.42 of the way from -0.3 to 0.58, about 0.07
        // above the waterline.
        Vector3[][] rings = [.. sections.Select(at => Outlines.Symmetric((Vector3[])
        [
            new(0.01f, at.Keel, at.Z),
            new(at.HalfBeam * 0.86f, float.Lerp(at.Keel, at.Sheer, 0.42f), at.Z),
            new(at.HalfBeam * 0.97f, float.Lerp(at.Keel, at.Sheer, 0.74f), at.Z),
            new(at.HalfBeam, at.Sheer, at.Z),
            new(at.HalfBeam * 0.22f, at.Sheer + 0.07f, at.Z),
        ]))];
        // Five points and their mirror images make ten faces. Face 6 takes min(6, 2) = 2, the same
        // band as its twin, face 2. Face 9, the sliver that closes the keel, gives -1 and is
        // raised to 0, so it matches the bottom.
        mesh.With(Palette.White, Materials.Gloss).Loft(rings, paint: (_, face) => bands[Math.Max(0, Math.Min(face, 8 - face))]);
    }

    private static void DrawCockpit(MeshBuilder mesh)
    {
        mesh.With(Palette.Earth, Materials.Satin).BevelledBox(new(0f, 0.62f, -0.95f), new(1.5f, 0.18f, 2.5f), 0.05f);
        mesh.With(Palette.Window.LerpTo(Palette.Sky, 0.3f), Materials.Glass)
            .TaperedBox(new(0f, 0.66f, 0.5f), new(1.55f, 0.7f), new(1.3f, 0.06f), 0.5f, new(0f, -0.34f));
        mesh.Mirrored(() => mesh.With(Palette.White, Materials.Satin)
            .BevelledBox(new(0.38f, 0.9f, -0.85f), new(0.56f, 0.5f, 0.18f), 0.06f)
            .BevelledBox(new(0.38f, 0.75f, -0.55f), new(0.56f, 0.14f, 0.5f), 0.05f));
        mesh.With(Palette.White).BevelledBox(new(0f, 0.78f, -1.95f), new(1.4f, 0.22f, 0.45f), 0.07f);
        // The driver is drawn outside the mirrored block, so only the left seat is taken.
        mesh.With(Palette.Navy).BevelledBox(new(-0.38f, 1.02f, -0.62f), new(0.46f, 0.5f, 0.28f), 0.1f);
        mesh.With(Palette.Yellow, Materials.Gloss).Sphere(new(-0.38f, 1.4f, -0.58f), 0.17f);
    }
}
