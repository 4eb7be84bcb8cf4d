/*
 * Models tall structures from simple solids, with y up and the front towards +z. Each public
 * method hands Prop.Cached a key and a drawing action, and callers with an equal key share one
 * model, so a method that takes a colour must put it in the key. Inside an action, With sets the
 * finish for whatever is drawn next, so the order of calls matters. Rotor and Trestle draw parts
 * that two structures have in common. Many feet start below y = 0, so that they stay buried where
 * the ground dips.
 */
namespace Hairpin.Content;

/// <summary>Tall things by which a driver knows where they are.</summary>
public static class Landmarks
{
    /// <summary>
    /// The wheel's twelve cabins are a multiple of this length, so the colours also differ where
    /// the ring closes: cabin 11 is blue and cabin 0 red.
    /// </summary>
    private static readonly Color[] Fairground = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Blue];

    public static Prop Lighthouse() => Prop.Cached(nameof(Lighthouse), mesh =>
    {
        mesh.With(Palette.Rock).Blob(new(0f, -2f, 0f), new(13f, 6f, 13f), new Random(2));
        // Seven profile points make six bands of 5 m, narrowing from radius 4.6 at the foot to 2.8
        // at 30 m, where the gallery sits.
        mesh.Lathe([.. Enumerable.Range(0, 7).Select(i => new Vector2(4.6f - 0.3f * i, 5f * i))], 10, (row, _) =>
            row % 2 == 0 ? Palette.White : Palette.Red);
        mesh.With(Palette.Charcoal).Cylinder(30f * Vector3.Up, 4f, 0.8f, 10);
        mesh.With(Palette.Red).Cone(34.2f * Vector3.Up, 3.2f, 2.8f, 8);
        // Six panes at 2 m from the axis need a width of 2 × 2 × tan 30° = 2.31 to meet at their
        // corners, so 2.32 just closes the lantern. They fill 30.8 to 34.2 m, from gallery to
        // roof.
        mesh.AllRound(6, _ => mesh.Window(new(0f, 32.5f, 2f), 2.32f, 3.4f));
    });

    public static Prop BigWheel() => Prop.Cached(nameof(BigWheel), mesh =>
    {
        const int Cabins = 12;
        var hub = new Vector3(0f, 26f, 0f);
        Vector3[] rim = [.. Outlines.Circle(21f, Cabins).Select(point => hub + new Vector3(point, 0f))];
        mesh.With(Palette.Steel).Mirrored(() => mesh.Rod(new(11f, -2f, 4f), hub, 0.7f).Rod(new(11f, -2f, -4f), hub, 0.7f));
        mesh.With(Palette.Red).Tube(hub + Vector3.Back, hub + Vector3.Forward, 2f);
        for (int i = 0; i < Cabins; i++)
        {
            Color color = Fairground[i % Fairground.Length];
            // Matte is named again because the turn before ended with the night glow. The
            // remainder joins the last rim point to the first.
            mesh.With(Palette.White, Materials.Matte).Rod(hub, rim[i], 0.28f, 3).Rod(rim[i], rim[(i + 1) % Cabins], 0.42f);
            mesh.With(color).TaperedBox(rim[i] + 3.2f * Vector3.Down, new(3.4f, 2.6f), new(2.4f, 2f), 2.8f);
            // Thicker than the spoke, 0.36 against 0.28, so that it covers the spoke after dark
            // instead of lying hidden inside it.
            mesh.With(color.LerpTo(Color.White, 0.3f), SceneryMaterials.NightGlow).Rod(hub, rim[i], 0.36f, 3);
        }
    });

    public static Prop Windmill() => Prop.Cached(nameof(Windmill), mesh =>
    {
        mesh.With(Palette.White).Cylinder(3f * Vector3.Down, 5f, 19f, 8, 3f).Window(new(0f, 6f, 4.1f), 1.2f, 1.6f);
        mesh.With(Palette.Bark).Cone(16f * Vector3.Up, 3.7f, 4f, 8);
        Rotor(mesh, new(0f, 16f, 4.4f), 4, () =>
        {
            mesh.With(Palette.Bark).Rod(Vector3.Zero, 12f * Vector3.Up, 0.25f);
            mesh.With(Palette.Sand).Cloth(new(0f, 2.5f, 0f), new(0f, 12f, 0f), new(2.6f, 12f, 0f), new(2.2f, 2.5f, 0f));
        });
    });

    public static Prop WindTurbine() => Prop.Cached(nameof(WindTurbine), mesh =>
    {
        mesh.With(Palette.White).Cylinder(5f * Vector3.Down, 1.8f, 60f, 6, 0.9f).Box(new(0f, 55f, 0f), new(2.4f, 2.4f, 6f));
        // The blades take the white that is still set, and turn at z = 3.2, just ahead of the
        // housing, which ends at z = 3.
        Rotor(mesh, new(0f, 55f, 3.2f), 3, () => mesh.Cloth(new(-0.6f, 0f, 0f), new(0f, 26f, 0f), new(2f, 5f, 0f)));
    });

    public static Prop WaterTower() => Prop.Cached(nameof(WaterTower), mesh =>
    {
        Trestle(mesh.With(Palette.Bark), 3.6f, 2.4f, 12f);
        mesh.With(Palette.Silver).Cylinder(12f * Vector3.Up, 4f, 5.5f, 10).With(Palette.Brick)
            .Cone(17.5f * Vector3.Up, 4.5f, 2.2f, 10);
    });

    public static Prop Lookout() => Prop.Cached(nameof(Lookout), mesh =>
    {
        Trestle(mesh.With(Palette.Bark), 4f, 2.2f, 20f);
        mesh.With(Palette.Earth).Block(20f * Vector3.Up, 5.6f, 3.2f, 5.6f)
            .AllRound(4, _ => mesh.Window(new(0f, 22f, 2.86f), 4.6f, 1.3f));
        mesh.With(Palette.Red).TaperedBox(23.2f * Vector3.Up, new(7.4f), new(0.2f), 2.4f);
    });

    public static Prop ControlTower() => Prop.Cached(nameof(ControlTower), mesh =>
    {
        mesh.With(Palette.White).Block(2f * Vector3.Down, 14f, 7f, 10f);
        // The last point returns to the axis and so closes the cab's floor at 22 m. Row 1 is the
        // band from 10 to 15 m.
        mesh.Lathe([new(3f, 0f), new(2.8f, 10f), new(2.7f, 15f), new(2.6f, 20f), new(5.4f, 22f), new(0f, 22f)], 8, (row, _) =>
            row == 1 ? Palette.Red : Palette.White);
        // Eight panes at 4.6 m need 2 × 4.6 × tan 22.5° = 3.81 to close the ring. Window would
        // split a width of 5.25 or more into panes with gaps between them.
        mesh.AllRound(8, _ => mesh.Window(new(0f, 23.5f, 4.6f), 3.82f, 3f));
        mesh.With(Palette.Red).Cylinder(25f * Vector3.Up, 5.8f, 1f, 8, 4.6f).With(Palette.Steel).Post(26f * Vector3.Up, 0.15f, 6f);
    });

    /// <summary>A quayside crane whose boom reaches out to the front.</summary>
    public static Prop Crane(Color paint) => Prop.Cached((nameof(Crane), paint), mesh =>
    {
        var mast = new Vector3(0f, 44f, 2f);
        mesh.With(paint).Mirrored(() =>
        {
            mesh.Post(new(6f, -1f, 6f), 0.8f, 30f).Post(new(6f, -1f, -6f), 0.8f, 30f)
                .Rod(new(6f, 12f, -6f), new(6f, 28f, 6f), 0.5f);
            mesh.Rod(new(6f, 12f, -6f), new(6f, 12f, 6f), 0.6f).Rod(new(6f, 29f, 4f), mast, 0.5f);
        });
        mesh.Block(28f * Vector3.Up, 13.5f, 1.6f, 13.5f).Box(new(0f, 30.5f, 11f), new(3f, 2f, 50f));
        // Both stays end at y = 31, inside the boom, which fills 29.5 to 31.5 in height and -14 to
        // 36 in z.
        mesh.With(Palette.Charcoal).Rod(mast, new(0f, 31f, 33f), 0.2f, 3).Rod(mast, new(0f, 31f, -13f), 0.2f, 3);
        mesh.With(Palette.White).Block(new(0f, 31.5f, -7f), 6f, 4f, 8f);
    });

    public static Prop Balloon(Color stripe) => Prop.Cached((nameof(Balloon), stripe), mesh =>
    {
        Vector2[] envelope = [new(1.4f, 3f), new(6.5f, 10f), new(8f, 15f), new(6f, 20f), new(0f, 22.5f)];
        // The number of sides must be even, or two stripes of one colour would meet at the seam.
        mesh.Lathe(envelope, 10, (_, side) => side % 2 == 0 ? stripe : Palette.White);
        mesh.With(Palette.Bark).Block(Vector3.Zero, 1.8f, 1.5f, 1.8f);
    });

    private static void Rotor(MeshBuilder mesh, Vector3 hub, int blades, Action drawBlade)
    {
        for (int i = 0; i < blades; i++)
        {
            // The blade is drawn upwards from the origin, which At moves to the hub and turns
            // about z. Four blades stand at 25, 115, 205 and 295 degrees. Leaving the using block
            // ends the turn, so the angles don't add up.
            using (mesh.At(hub, new Vector3(0f, 0f, 25f + 360f * i / blades)))
                drawBlade();
        }
    }

    private static void Trestle(MeshBuilder mesh, float foot, float top, float height) => mesh.AllRound(4, _ =>
    {
        // One leg and one face's bracing are drawn, then repeated by quarter turns. The brace
        // crosses to the neighbouring leg at half height and comes back at the top; the mean of
        // foot and top lands within that leg's thickness.
        float waist = (foot + top) / 2f;
        mesh.Rod(new(foot, -3f, foot), new(top, height, top), 0.3f);
        mesh.Rod(new(foot, 0f, foot), new(-waist, height / 2f, waist), 0.16f, 3)
            .Rod(new(-waist, height / 2f, waist), new(top, height, top), 0.16f, 3);
    });
}
