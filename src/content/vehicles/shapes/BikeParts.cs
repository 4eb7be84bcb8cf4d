/*
 * Draws the mechanical parts of a motorcycle into a caller's MeshBuilder, in bike coordinates with
 * both wheels on the middle line and the front one towards +z. The extension methods add to
 * whatever mesh they are given, but Silencer takes up the pipe exactly where Cylinders leaves it.
 * Steering stands apart: it builds its own mesh and returns a model about the steering head, so
 * that it can be turned separately. The axles, Head and Rake are the shared measurements from
 * which the parts take their places.
 */
using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>The rolling chassis that all bikes are built on.</summary>
internal static class BikeParts
{
    public static readonly Axle Front = new(0.71f, 0f, 0.31f, 0.14f, 0.225f);
    public static readonly Axle Rear = new(-0.71f, 0f, 0.31f, 0.21f, 0.225f);
    public static readonly Bounds Collider = new(new Vector3(0f, 0.78f, 0f), new Vector3(0.6f, 0.9f, 1.9f));

    /// <summary>The steering head, whose y axis runs up the forks.</summary>
    public static readonly Vector3 Head = new(0f, 0.95f, 0.42f);
    /// <summary>
    /// Must stay below Front and Head, because static fields are initialised in the order of the
    /// text and this one reads both, Front by way of FrontHub. From hub to head the forks rise 0.64
    /// and run back 0.29, a tilt of about 24 degrees from upright.
    /// </summary>
    public static readonly Quaternion Rake = Rotations.Between(Vector3.Up, Head - FrontHub);

    private static Vector3 FrontHub => new(0f, Front.Radius, Front.Z);

    /// <summary>Engine, swing arm, chain, shock absorber and foot pegs.</summary>
    public static void Drivetrain(this MeshBuilder mesh, Vector3 peg)
    {
        mesh.With(Iron).BevelledBox(new(0f, 0.37f, 0.03f), new(0.32f, 0.28f, 0.5f), 0.05f);
        mesh.With(Enamel(Palette.Red)).Tube(new(0f, 0.42f, -0.36f), new(0f, 0.72f, -0.24f), 0.04f, 6);
        // The chain and its sprocket have a negative x and stay outside Mirrored, so they appear
        // on the left only.
        mesh.With(Trim).Beam(new(-0.115f, 0.42f, -0.15f), new(-0.115f, 0.4f, Rear.Z), new(0.015f, 0.018f));
        mesh.With(Alloy).Tube(new(-0.11f, Rear.Radius, Rear.Z), new(-0.12f, Rear.Radius, Rear.Z), 0.1f, 10);
        mesh.Mirrored(() =>
        {
            mesh.With(Alloy).Beam(new(0.135f, 0.41f, -0.18f), new(0.14f, Rear.Radius, Rear.Z - 0.04f),
                new(0.04f, 0.11f), new(0.03f, 0.05f));
            mesh.Tube(new(0.15f, 0.36f, -0.02f), new(0.19f, 0.36f, -0.02f), 0.095f, 10, 0.075f);
            // Only the height and z of the peg count here; its own x is used just for the outer
            // end of the peg below, which starts from x 0.14 and so needs a peg on the right-hand
            // side.
            mesh.Beam(new(0.16f, 0.5f, -0.16f), peg with { X = 0.16f }, new(0.015f, 0.05f));
            mesh.With(Trim).Tube(peg with { X = 0.14f }, peg + 0.05f * Vector3.Right, 0.015f, 5);
        });
    }

    /// <summary>Finned cylinders and their header pipes, for a bike that shows them.</summary>
    public static void Cylinders(this MeshBuilder mesh)
    {
        // Tilts the cylinders 22 degrees forwards; the boxes inside are placed along the tilted
        // axis.
        using (mesh.At(new Vector3(0f, 0.48f, 0.12f), new Vector3(22f, 0f, 0f)))
        {
            mesh.With(Trim).Box(new(0f, 0.1f, 0f), new(0.28f, 0.24f, 0.2f));
            // The fins sit at 0.04, 0.09, 0.14 and 0.19, within the block's -0.02 to 0.22, and
            // stand 0.03 proud of it at the sides.
            for (int fin = 0; fin < 4; fin++)
                mesh.With(Alloy).Box(new(0f, 0.04f + 0.05f * fin, 0f), new(0.34f, 0.022f, 0.25f));
        }
        mesh.With(Chrome).Mirrored(() => mesh.Pipe(
            [new(0.08f, 0.56f, 0.26f), new(0.09f, 0.48f, 0.36f), new(0.1f, 0.28f, 0.33f),
                new(0.12f, 0.2f, 0.2f), new(0.17f, 0.22f, -0.25f)], 0.026f));
    }

    /// <summary>The right-hand silencer.</summary>
    public static void Silencer(this MeshBuilder mesh, Vector3 from, Vector3 mouth, float radius, Finish can)
    {
        // Starts at the last point of the header pipe in Cylinders, slightly wider than that pipe
        // so that it sleeves the end. Move the two points together.
        mesh.With(Chrome).Tube(new(0.17f, 0.22f, -0.25f), from, 0.028f, 6, radius * 0.8f);
        // The can stops at 88% of the way while the tailpipe starts at 80%, so the narrower pipe
        // begins inside the can and leaves no gap.
        mesh.With(can).Tube(from, Vector3.Lerp(from, mouth, 0.88f), radius * 0.85f, 8, radius);
        mesh.Tailpipe(Vector3.Lerp(from, mouth, 0.8f), mouth, radius * 0.75f);
    }

    /// <summary>
    /// The given height is that of the seat at z -0.34; the top rises 0.05 above it at the tail and
    /// 0.02 towards the tank.
    /// </summary>
    public static void Saddle(this MeshBuilder mesh, float height) => new Hull(new(-0.52f, 0.13f, height - 0.07f, height + 0.05f),
        new(-0.34f, 0.155f, height - 0.08f, height), new(-0.08f, 0.09f, height - 0.08f, height + 0.02f))
        .Draw(mesh.With(Plastic), Hull.Boxy);

    /// <summary>A number plate and indicators on a bracket under the tail.</summary>
    public static void PlateHanger(this MeshBuilder mesh, Vector3 from, Vector3 plate)
    {
        mesh.With(Trim).Beam(from, plate, new(0.07f, 0.02f));
        // The tilt swings the plate's lower edge rearwards, so that its rear face looks slightly
        // upwards.
        using (mesh.At(plate, new Vector3(20f, 0f, 0f)))
            mesh.With(Stripe).Box(new(0f, -0.04f, -0.015f), new(0.16f, 0.11f, 0.008f));
        mesh.With(Indicator).Mirrored(() =>
            mesh.Box(Vector3.Lerp(from, plate, 0.7f) + 0.085f * Vector3.Right, new(0.06f, 0.022f, 0.025f)));
    }

    /// <summary>Forks, mudguard and handlebar, with whatever else turns with them, about the steering head.</summary>
    public static Model Steering(Vector3 grip, Finish forks, Action<MeshBuilder>? extras = null)
    {
        MeshBuilder mesh = Panels();
        // Moves the head to the origin first and then undoes the rake, so parts can be written in
        // bike coordinates yet end up with the forks along y; the front hub lands at about (0,
        // -0.7, 0). To fit the bike again, the model has to be placed at Head and turned by Rake.
        // The extras are drawn under the same placement, so they too use bike coordinates.
        mesh.Placement = Matrix4x4.CreateTranslation(-Head) * Matrix4x4.CreateFromQuaternion(Rake.Inverted());
        Mudguard(mesh);
        mesh.With(Iron).Box(Head, new(0.25f, 0.03f, 0.07f)).Box(Vector3.Lerp(Head, FrontHub, 0.3f), new(0.25f, 0.04f, 0.07f));
        mesh.Mirrored(() =>
        {
            Vector3 side = 0.1f * Vector3.Right, across = new(0.06f, -0.005f, -0.015f);
            // The thicker upper tube ends at 62% of the way down, and the thinner chrome one runs
            // the whole length inside it, so chrome shows only on the lower part.
            mesh.With(forks).Tube(Head + side, Vector3.Lerp(Head, FrontHub, 0.62f) + side, 0.029f, 6);
            mesh.With(Chrome).Tube(Head + side, FrontHub + side, 0.02f, 6);
            mesh.With(Enamel(Palette.Red)).Box(FrontHub + new Vector3(0.085f, 0.02f, -0.11f), new(0.04f, 0.11f, 0.05f));
            // The grip is the right-hand one, and across is half its length, pointing outwards, so
            // the bar ends at the inner end of the grip.
            mesh.With(Iron).Pipe([Head + 0.4f * side, new(0.13f, grip.Y, grip.Z + 0.05f), grip - across], 0.014f, 5);
            mesh.With(Carbon).Tube(grip - across, grip + across, 0.02f, 6);
            mesh.With(Chrome).Tube(grip - across + 0.03f * Vector3.Forward, grip + across + 0.08f * Vector3.Forward, 0.007f, 4);
        });
        extras?.Invoke(mesh);
        return mesh.ToModel("Steering");
    }

    private static void Mudguard(MeshBuilder mesh)
    {
        // The outline lies in the (z, y) plane, hence the swap of X and Y below. The crown clears
        // the tyre by 0.025, and the section's edges at 0.08 are wider than the tyre's half width
        // of 0.07, so they can hang down beside it.
        Vector2[] arc = Outlines.Arc(new Vector2(Front.Z, Front.Radius), Front.Radius + 0.025f, 50f, 135f, 5);
        mesh.With(Paint).Sweep(Shape(-0.08f, -0.04f, -0.05f, 0.01f, 0.05f, 0.01f, 0.08f, -0.04f),
            [.. arc.Select(point => new Vector3(0f, point.Y, point.X))]);
    }
}
