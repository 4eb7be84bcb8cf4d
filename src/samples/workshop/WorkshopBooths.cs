/*
 * Lays out eight booths along an arc round the yard's origin and fills each with one
 * demonstration. Build makes them in turn under one root, and Booth takes its place, bearing and
 * trim from the number of booths already there, so the order of calls is the order from left to
 * right. Piece draws the models through a cache keyed by name, and Write adds the lettering. The
 * swing arm and the thin glass are driven by endless iterators, each in a SampleRoutine on its
 * booth. Build gives back only the sound booth's action, for the scene to bind to a key.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>An arc of booths, each of which shows one component at work. A booth is seen from -z; its floor is its origin.</summary>
internal static partial class WorkshopBooths
{
    /// <summary>
    /// Neighbours only just clear each other: a booth's front edge lies at 13.5 - 1.3 = 12.2 from
    /// the centre, where half of 20 degrees leaves 12.2 * tan 10° = 2.151 to each side, and half of
    /// Width is 2.15. A change to the radius, angle, width or depth can make them overlap.
    /// </summary>
    private const float ArcRadius = 13.5f;
    private const float DegreesApart = 20f;
    private const float Width = 4.3f;
    private const float Depth = 2.6f;
    private const float FloorHeight = 0.45f;
    private const float WallHeight = 3.6f;

    /// <summary>The z of the back wall's face.</summary>
    private const float Back = Depth / 2f - 0.2f;

    /// <summary>One for each booth, from the left.</summary>
    private static readonly Color[] Trims =
        [Palette.Pink, Palette.Red, Palette.Orange, Palette.Green, Palette.Teal, Palette.Blue, Palette.Purple, Palette.Navy];

    public static IEnumerable<Vector3> Places => Enumerable.Range(0, Trims.Length).Select(PlaceOf);

    /// <summary>Returns what makes the sound booth play.</summary>
    public static Action Build()
    {
        var root = new SceneObject("Booths");
        ShowConfetti(Booth(root, "EFFECT", nameof(EffectBehaviour)));
        ShowSorting(Booth(root, "SORTING", nameof(ChangeParticleSystemSortingOrder)));
        ShowMorph(Booth(root, "MORPH", nameof(MeshMorpher)));
        ShowThinShelf(Booth(root, "THIN GLASS", nameof(DontGoThroughThings)));
        ShowSwingArm(Booth(root, "SWING ARM", nameof(RearLookAt)));
        Action playSound = ShowSpeaker(Booth(root, "SOUND", nameof(RandomSound)));
        ShowNames(Booth(root, "NAMES", nameof(ChildRenaming)));
        ShowKeptCrates(Booth(root, "KEPT", $"{nameof(DontDestroy)}, {nameof(AdvRootBehaviour)}"));
        return playSound;
    }

    /// <summary>
    /// Centres the arc on +z whatever the number of trims: places 0 to 7 give -70 to 70 degrees in
    /// steps of 20. The 2f keeps the half in 3.5, which whole-number division would drop.
    /// </summary>
    private static float BearingOf(int place) => (place - (Trims.Length - 1) / 2f) * DegreesApart;

    private static Vector3 PlaceOf(int place) => Rotations.Euler(0f, BearingOf(place), 0f) * new Vector3(0f, FloorHeight, ArcRadius);

    /// <summary>
    /// The root must hold nothing but booths, as its child count is read as the next place, before
    /// the new booth joins it. A ninth booth would run past the end of Trims.
    /// </summary>
    private static SceneObject Booth(SceneObject root, string title, string component)
    {
        int place = root.Transform.Children.Count;
        SceneObject booth = new SceneObject(title, root).At(PlaceOf(place), BearingOf(place) * Vector3.Up);
        // The place is in the name because the trim differs: under a shared name, later booths
        // would get the mesh, and so the colour, of the first.
        Piece($"Booth {place}", booth, mesh =>
        {
            mesh.With(Palette.Silver).Block(FloorHeight * Vector3.Down, Width, FloorHeight, Depth);
            mesh.With(Palette.Charcoal).Block(new Vector3(0f, 0f, Back + 0.1f), Width, WallHeight, 0.2f);
            mesh.With(Trims[place], Materials.Glow).Block(new Vector3(0f, WallHeight, Back + 0.1f), Width, 1.15f, 0.2f);
            mesh.Block(new Vector3(0f, -0.28f, -Depth / 2f), Width, 0.12f, 0.02f);
        });
        booth.Add(new BoxCollider { Center = FloorHeight / 2f * Vector3.Down, Size = new Vector3(Width, FloorHeight, Depth) });
        booth.Add(new BoxCollider
        {
            Center = new Vector3(0f, WallHeight / 2f, Back + 0.1f),
            Size = new Vector3(Width, WallHeight, 0.2f),
        });
        Write(booth, title, new Vector3(0f, WallHeight + 0.72f, Back - 0.03f), 0.6f).Font = Theme.HeadlineFont;
        Write(booth, component, new Vector3(0f, WallHeight + 0.22f, Back - 0.03f), 0.22f);
        return booth;
    }

    /// <summary>Pieces of one name share a mesh.</summary>
    private static SceneObject Piece(string name, SceneEntity parent, Action<MeshBuilder> draw) =>
        Model.Cached((nameof(WorkshopBooths), name), draw).Place(name, parent);

    private static TextMesh Write(SceneEntity parent, string text, Vector3 place, float height) =>
        new SceneObject("Text", parent).At(place).Add(new TextMesh { Text = text, Font = Font.Bold, CharacterSize = height });

    private static void Caption(SceneObject booth, string text, float x) =>
        Write(booth, text, new Vector3(x, WallHeight - 0.3f, Back - 0.03f), 0.3f);

    private static void ShowSwingArm(SceneObject booth)
    {
        const float Reach = 2.2f, WheelRadius = 0.8f;
        Vector3 hinge = new(-1.3f, 1.6f, 0f);
        Piece("Arm post", booth, mesh => mesh.With(Palette.Steel).Block(hinge with { Y = 0f }, 0.3f, hinge.Y + 0.3f, 0.3f));

        // The axle swings on an arc about the hinge, and the arm, which is not its child, has to keep up with it.
        var axle = new SceneObject("Axle", booth);
        Piece("Wheel", axle, mesh =>
        {
            mesh.With(Palette.Ink).Tube(0.16f * Vector3.Back, 0.16f * Vector3.Forward, WheelRadius, 20);
            mesh.With(Palette.Silver).Tube(0.18f * Vector3.Back, 0.18f * Vector3.Forward, 0.66f * WheelRadius, 20);
            mesh.With(Palette.Teal).Box(default, new Vector3(1f, 0.16f, 0.4f)).Box(default, new Vector3(0.16f, 1f, 0.4f));
        }).Add(new ObjectRotator { RotateAxis = ObjectRotator.Axis.Z, RotarSpeed = -120f });
        // The arm is modelled along its own -z, so it meets the wheel only with its back to the
        // axle. Its beams stand 0.28 to either side, outside the wheel's cross, which ends 0.2
        // from the middle.
        SceneObject arm = Piece("Arm", booth, mesh => mesh.With(Palette.Orange).Mirrored(() =>
            mesh.Beam(new Vector3(0.28f, 0f, 0.15f), new Vector3(0.28f, 0f, -Reach - 0.1f), new Vector2(0.1f, 0.24f))));
        arm.At(hinge).Add(new RearLookAt { target = axle.Transform });
        booth.Add(new SampleRoutine(Swing()));

        IEnumerable<Wait> Swing()
        {
            while (true)
            {
                // Runs from -18 to 26 degrees. At the lowest point the axle is at 1.6 - 2.2 * sin
                // 18° = 0.92, which leaves the wheel of radius 0.8 clear of the floor by 0.12.
                float degrees = 4f + 22f * MathF.Sin(2f * Clock.Time);
                axle.Transform.LocalPosition = hinge + Rotations.Euler(0f, 0f, degrees) * (Reach * Vector3.Right);
                yield return Wait.Frame;
            }
        }
    }

    private static void ShowNames(SceneObject booth)
    {
        var row = new SceneObject("Cones", booth);
        for (int i = -1; i <= 1; i++)
        {
            Piece("Cone", row, mesh =>
            {
                mesh.With(Palette.Orange).Block(default, 0.9f, 0.08f, 0.9f).Cylinder(default, 0.38f, 1.4f, topRadius: 0.06f);
                mesh.With(Palette.White).Cylinder(0.6f * Vector3.Up, 0.255f, 0.3f, topRadius: 0.187f);
            }).At(1.35f * i, 0f, 0f);
        }
        // Renaming comes before the labels, which copy each name as it is then. The labels hang
        // from the cones, not from the row, so the row's children stay just the cones.
        row.Add(new ChildRenaming { Name = "Cone-%d", _rule = ChildRenaming.NameRules.OneZero }).Rename();
        foreach (Transform cone in row.Transform.Children)
            Write(cone, cone.Owner.Name, 1.75f * Vector3.Up, 0.24f);
    }

    /// <summary>Each crate bears the number of the scene load that made it.</summary>
    private static void ShowKeptCrates(SceneObject booth)
    {
        Caption(booth, "Reload: two crates stay", 0f);
        Crate("Plain crate", 1.35f, Palette.Earth);

        // Neither component looks for a twin from an earlier load.
        if (Stage.First<AdvRootBehaviour>() is not null)
            return;

        // These two come as a pair: the check above looks for the advert crate only, and its
        // answer stands for both.
        Crate("Kept crate", -1.35f, Palette.Green).Add<DontDestroy>();
        Crate("Advert crate", 0f, Palette.Blue).Add<AdvRootBehaviour>();

        SceneObject Crate(string name, float x, Color paint)
        {
            SceneObject crate = Piece(name, booth, mesh => mesh.With(paint).BevelledBox(0.6f * Vector3.Up, new Vector3(1.2f), 0.08f));
            Write(crate, $"LOAD\n{Stage.LoadCount}", new Vector3(0f, 0.6f, -0.62f), 0.34f);
            return crate.At(x, 0f, 0f);
        }
    }

    /// <summary>
    /// Two balls are jerked through a pane between two physics steps. Speed alone would not do: the engine looks ahead along
    /// a body's velocity by itself.
    /// </summary>
    private static void ShowThinShelf(SceneObject booth)
    {
        // The jerk takes a ball's centre from 2.75 to 0.95. Its underside starts at 2.45, above
        // the pane's top at 1.62, and its crown ends at 1.25, below the pane's underside at 1.58,
        // so in neither position does it touch the pane.
        const float BallRadius = 0.3f, Muzzle = 2.75f, Jerk = 1.8f;
        Vector3 paneSize = new(3.6f, 0.04f, 1.4f);
        Caption(booth, "GUARDED", -1f);
        Caption(booth, "PLAIN", 1f);
        SceneObject pane = Piece("Pane", booth, mesh =>
        {
            mesh.With(Palette.Sky, Materials.Glow).Box(default, paneSize);
            mesh.Mirrored(() => mesh.With(Palette.Steel).Block(new Vector3(1.8f, -1.6f, 0f), 0.1f, 1.6f, 1.4f));
        }).At(0f, 1.6f, 0f);
        pane.Layer = GameLayers.Barriers;
        pane.Add(new BoxCollider { Size = paneSize });

        Body[] balls = [Ball("Guarded ball", -1f, Palette.Lime), Ball("Plain ball", 1f, Palette.Red)];
        DontGoThroughThings guard = balls[0].Owner.Add(new DontGoThroughThings { layerMask = LayerMask.Of(GameLayers.Barriers) });
        // The muzzles are read here, at the call, while the balls are still in place; the body of
        // Fire runs later. They are world positions, since the booth itself is moved and turned.
        booth.Add(new SampleRoutine(Fire([.. balls.Select(ball => ball.Transform.Position)])));

        Body Ball(string name, float x, Color paint)
        {
            SceneObject ball = Piece(name, booth, mesh => mesh.With(paint, Materials.Satin).Sphere(default, BallRadius, 14));
            ball.At(x, Muzzle, 0f).Add(new SphereCollider { Radius = BallRadius });
            return ball.Add(new Body { IsKinematic = true });
        }

        IEnumerable<Wait> Fire(Vector3[] muzzles)
        {
            while (true)
            {
                yield return Wait.Seconds(0.8f);
                foreach (Body ball in balls)
                    (ball.IsKinematic, ball.Position) = (false, ball.Position + Jerk * Vector3.Down);
                yield return Wait.Seconds(2.5f);
                foreach ((Body ball, Vector3 muzzle) in balls.Zip(muzzles))
                    (ball.IsKinematic, ball.Position) = (true, muzzle);
                // Comes last, once the ball is back at its muzzle. Index 0 is the guarded ball in
                // balls and muzzles alike.
                guard.OnBallRespawn(muzzles[0]);
            }
        }
    }
}
