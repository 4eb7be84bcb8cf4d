/*
 * Draws vehicles, vessels and cargo as props, each from a recipe cached under a key that holds its
 * arguments. Recipes work on one MeshBuilder, whose paint stays as the last With left it, so the
 * order of the steps decides the colours. Ship reuses the shapes of Containers as its cargo; the
 * others stand alone.
 */
namespace Hairpin.Content;

/// <summary>Boats, aircraft, lorries and the loads that stand about near them.</summary>
public static class Freight
{
    private static readonly Color[] ContainerPaints =
        [Palette.Red, Palette.Blue, Palette.Orange, Palette.Teal, Palette.Silver, Palette.Yellow];

    public static Prop Containers(int variant) => Prop.Cached((nameof(Containers), variant), mesh =>
    {
        // The variant is the seed, so each number gives the same stacks every time, and Ship
        // relies on this for its bays.
        var random = new Random(variant);
        for (int row = -1; row <= 1; row++)
        {
            // Next(1, 4) gives 1 to 3, so a row has one to three containers, drawn from the top
            // down. Levels are 2.7 apart and boxes 2.62 tall, which leaves a gap of 0.08, and the
            // lowest sinks 0.2 into the ground.
            for (int level = random.Next(1, 4) - 1; level >= 0; level--)
            {
                var foot = new Vector3(random.Between(-0.4f, 0.4f), level * 2.7f - 0.2f, row * 2.7f);
                mesh.With(random.OneOf(ContainerPaints).Shaded(0.85f)).Block(foot, 12f, 2.62f, 2.5f);
            }
        }
    });

    /// <summary>Its origin is on the waterline.</summary>
    public static Prop Ship() => Prop.Cached(nameof(Ship), mesh =>
    {
        // Only the right half is listed, from stern to bow. The cast gives the list a type, as
        // Symmetric accepts both Vector2 and Vector3.
        Vector2[] deck = Outlines.Symmetric((Vector2[])[new(8f, -60f), new(10f, -52f), new(10f, 38f), new(0.4f, 62f)]);
        mesh.With(Palette.Red).ExtrudeUpwards(deck, -1f, 2f).With(Palette.Navy).ExtrudeUpwards(deck, 2f, 8f);
        mesh.With(Palette.White).Block(new(0f, 8f, -46f), 17f, 14f, 11f).Window(new(0f, 20f, -40.4f), 15f, 1.4f);
        mesh.With(Palette.Orange).Cylinder(new(0f, 22f, -48f), 2.2f, 5f, 8);
        for (int bay = 0; bay < 5; bay++)
        {
            // The quarter turn lays the containers along the ship, and the stretch of 2.1 then
            // widens the rows to about 8.3 each side on a deck of 10. Bays are 14 apart and at
            // most 12.8 long, so they do not touch.
            using (mesh.At(new Vector3(0f, 8f, bay * 14f - 28f), new Vector3(0f, 90f, 0f), new Vector3(1f, 1.2f, 2.1f)))
                mesh.Append(Containers(bay).Shape);
        }
    });

    /// <inheritdoc cref="Ship"/>
    public static Prop Yacht(Color jib) => Prop.Cached((nameof(Yacht), jib), mesh =>
    {
        // Written out whole because Symmetric would repeat the single point at the bow.
        mesh.With(Palette.White)
            .ExtrudeUpwards([new(1.3f, -5f), new(1.7f, 1f), new(0f, 6f), new(-1.7f, 1f), new(-1.3f, -5f)], -0.5f, 1.1f);
        mesh.Cloth(new(0f, 2f, 0.6f), new(0f, 14f, 0.6f), new(1.6f, 2f, -5f));
        mesh.With(jib).Cloth(new(0f, 1.4f, 6f), new(0f, 12.5f, 0.8f), new(1.4f, 1.8f, 1f));
    });

    public static Prop Aeroplane(Color livery) => Prop.Cached((nameof(Aeroplane), livery), mesh =>
    {
        // A lathe spins its profile about the upright axis, so this turn lays the fuselage down
        // with its nose towards +z.
        using (mesh.At(2.6f * Vector3.Up, new Vector3(90f, 0f, 0f)))
        {
            Vector2[] fuselage = [new(0f, -11f), new(1.4f, -3f), new(1.5f, 5f), new(1.3f, 6.6f), new(0.9f, 7.8f), new(0f, 9f)];
            // Six points make five rows, counted from the tail: row 3 is the cockpit glass and row
            // 4 the nose.
            mesh.Lathe(fuselage, 8, (row, _) => row == 3 ? Palette.Window : row == 4 ? livery : Palette.White);
        }

        mesh.With(livery).ExtrudeSideways([new(-10.8f, 2.8f), new(-11.4f, 7f), new(-9.8f, 7f), new(-7f, 3.2f)], -0.15f, 0.15f);
        mesh.Mirrored(() =>
        {
            mesh.With(Palette.Silver).ExtrudeUpwards([new(0f, 3.4f), new(12.5f, 1f), new(12.5f, -0.6f), new(0f, -0.8f)], 2f, 2.35f);
            mesh.With(livery).ExtrudeUpwards([new(0f, -8f), new(4.4f, -10f), new(4.4f, -11f), new(0f, -10.6f)], 2.9f, 3.1f);
            mesh.Tube(new(4f, 2f, 0.5f), new(4f, 2f, 4.4f), 0.75f, 6);
            mesh.With(Palette.Rubber).Block(new(4f, -0.3f, 2f), 0.4f, 1.8f, 0.9f);
        });
        // Kept out of Mirrored, since a wheel on the centre line would be drawn twice in the same
        // place.
        mesh.With(Palette.Rubber).Block(new(0f, -0.3f, 6f), 0.3f, 1.8f, 0.7f);
    });

    /// <summary>A team's transporter, parked with its side to the front.</summary>
    public static Prop Lorry(Color livery, int sponsor) => Prop.Cached((nameof(Lorry), livery, sponsor), mesh =>
    {
        mesh.With(Palette.White).Block(new(-1.4f, 0.9f, 0f), 11f, 3.1f, 2.6f)
            .Sign(new(-1.4f, 2.45f, 1.36f), 10f, 2.5f, SignSheet.Advert(sponsor));
        mesh.With(livery).TaperedBox(new(5.6f, 0.6f, 0f), new(2.5f, 2.5f), new(2f, 2.4f), 2.9f, new(-0.25f, 0f));
        // The last With draws nothing itself but sets the paint for the wheels in the loop below.
        // The glass is 2.52 deep so that it stands out from the cab, which is 2.5 at its widest.
        mesh.With(Palette.Window).Block(new(5.85f, 2.1f, 0f), 1.5f, 0.9f, 2.52f).With(Palette.Rubber);
        foreach (float x in (float[])[-5.2f, -3.9f, 5.4f])
            mesh.Tube(new(x, 0.45f, -1.32f), new(x, 0.45f, 1.32f), 0.6f, 6);
    });

    public static Prop Logs() => Prop.Cached(nameof(Logs), mesh =>
    {
        (float, float)[] pile = [(-1.1f, 0.4f), (0f, 0.4f), (1.1f, 0.4f), (-0.55f, 1.35f), (0.55f, 1.35f), (0f, 2.3f)];
        // Logs lie 1.1 apart with a radius of 0.6, so they press into each other slightly, and
        // each layer rests 0.95 higher in the hollows of the one below.
        foreach ((float z, float y) in pile)
        {
            Vector3 from = new(z * 0.3f - 4f, y, z), to = from + 8f * Vector3.Right;
            // The sand tube is 0.04 thinner than the bark round it, so it can show only at the cut
            // ends.
            mesh.With(Palette.Bark).Rod(from, to, 0.6f, 6).With(Palette.Sand).Tube(from, to, 0.56f, 6);
        }
    });

    /// <summary>
    /// The axis is 0.8 up with a radius of 1, so the bale settles into the ground instead of
    /// balancing on an edge.
    /// </summary>
    public static Prop HayBale() => Prop.Cached(nameof(HayBale), mesh =>
        mesh.With(Palette.Gold).Tube(new(-0.8f, 0.8f, 0f), new(0.8f, 0.8f, 0f), 1f, 7));
}
