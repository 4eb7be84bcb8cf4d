/*
 * Builds the meshes, lamps, collider and reference points of an open-wheeled racing car. Make
 * draws the bare shell first, appends it to the body, and keeps it as the surface on which Livery
 * projects its decals. Right-hand halves are drawn inside Mirrored, which supplies the left, while
 * parts that cross the middle line are added outside it. Exhaust and RainLight serve both the
 * drawing and the returned shape, so what is seen and what is reported stay in step.
 */
using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>An old-school single-seater: a wedge with a tall air box, a bare engine and enormous rear tyres.</summary>
internal static class ClassicFormulaShape
{
    private static readonly Axle Front = new(1.3f, 0.76f, 0.31f, 0.28f, 0.18f);
    private static readonly Axle Rear = new(-1.3f, 0.76f, 0.38f, 0.48f, 0.2f);
    /// <summary>
    /// The mouth of the right-hand pipe; Make derives the left one by negating x.
    /// </summary>
    private static readonly Vector3 Exhaust = new(0.24f, 0.56f, -2f);
    private static readonly Vector3 RainLight = new(0f, 0.4f, -1.97f);

    public static VehicleShape Make()
    {
        // The order counts: the shell must be complete before it is appended to the body and used
        // as the target of decals.
        MeshBuilder shell = Shell(), body = Panels().Append(shell);
        body.Cockpit(shell, new(0f, 0.83f, -0.08f), Stripe);
        body.Mirrored(() =>
        {
            Livery(body, shell);
            Engine(body);
            body.Suspension(Front, 0.2f, Chrome);
            body.Suspension(Rear, 0.12f, Chrome);
            body.Mirror(new(0.24f, 0.62f, 0.42f), new(0.38f, 0.76f, 0.42f), new(0.12f, 0.08f), Chrome);
        });
        // Stays outside Mirrored, because it spans the car and mirrors its own end plates.
        Wings(body);
        body.With(Iron).BevelledBox(new(0f, 0.36f, -1.55f), new(0.28f, 0.3f, 0.8f), 0.05f);
        body.With(TailLamp).Box(RainLight, new(0.12f, 0.12f, 0.04f));
        return new VehicleShape
        {
            Body = body.ToModel("Classic formula"),
            BrakeLamps = new MeshBuilder().With(BrakeLamp).Box(RainLight, new(0.14f, 0.14f, 0.06f)).ToModel(),
            Front = Front,
            Rear = Rear,
            OwnRim = RimDesign.Dish,
            Collider = new Bounds(new Vector3(0f, 0.58f, 0.05f), new Vector3(1.84f, 0.66f, 4.2f)),
            Exhausts = [Exhaust with { X = -Exhaust.X }, Exhaust],
            Headlight = new Vector3(0f, 0.45f, 2.2f),
            TailLight = RainLight,
            Eye = new Vector3(0f, 1.02f, 0.12f),
        };
    }

    /// <summary>
    /// Stations run from back to front as z, half width, bottom and top, with an optional sideways
    /// offset last.
    /// </summary>
    private static MeshBuilder Shell()
    {
        MeshBuilder shell = Panels();
        new Hull(new(-0.6f, 0.34f, 0.1f, 0.7f), new(-0.1f, 0.35f, 0.1f, 0.68f), new(0.5f, 0.32f, 0.1f, 0.69f),
            new(0.8f, 0.3f, 0.1f, 0.57f),
            new(1.4f, 0.27f, 0.11f, 0.46f), new(2f, 0.24f, 0.12f, 0.28f), new(2.22f, 0.19f, 0.14f, 0.19f)).Draw(shell, Hull.Boxy, 2);
        // The offset carries the side pod clear of the middle line: at z -0.86 it is centred on x
        // 0.5 with a half width of 0.2, and so spans 0.3 to 0.7.
        shell.Mirrored(() => new Hull(new(-0.86f, 0.2f, 0.1f, 0.5f, 0.5f), new(-0.2f, 0.23f, 0.1f, 0.48f, 0.52f),
            new(0.45f, 0.2f, 0.1f, 0.4f, 0.48f)).Draw(shell, Hull.Boxy));
        // The underside jumps from 0.68 to 1.02 between the last two stations, which leaves the
        // intake overhanging the cockpit.
        new Hull(new(-1.15f, 0.05f, 0.7f, 0.8f), new(-0.8f, 0.14f, 0.66f, 1.1f), new(-0.5f, 0.17f, 0.66f, 1.27f),
            new(-0.34f, 0.17f, 0.68f, 1.28f),
            new(-0.24f, 0.15f, 1.02f, 1.27f)).Draw(shell, Hull.Keeled, 2);
        return shell;
    }

    /// <summary>
    /// Outlines are given in the plane of their view: (x, z) from the top, (z, y) from the right,
    /// (x, y) from the front and back. Those that start at x 0 meet their mirror image. The discs
    /// are put on layer 2 to lie over the carbon.
    /// </summary>
    private static void Livery(MeshBuilder body, MeshBuilder shell)
    {
        body.With(Carbon).Decal(shell, View.Top, Shape(0f, 0.5f, 0.15f, 0.5f, 0.08f, 2.22f, 0f, 2.22f), 0.15f);
        body.With(Stripe).Decal(shell, View.Top, Disc(0f, 1.5f, 0.17f, 14), 0.3f, 2);
        body.With(Carbon).Decal(shell, View.Right, Patch(-0.9f, 0.22f, 0.5f, 0.3f), 0.6f);
        body.With(Stripe).Decal(shell, View.Right, Disc(-0.25f, 0.28f, 0.125f), 0.6f, 2);
        body.With(Carbon).Decal(shell, View.Right, Shape(-1.1f, 0.9f, -0.2f, 1.08f, -0.2f, 1.16f, -1.1f, 0.98f));
        body.With(Trim).Decal(shell, View.Front, Shape(0f, 1.11f, 0.08f, 1.11f, 0.115f, 1.19f, 0.07f, 1.24f, 0f, 1.245f), -0.25f);
        // The depth goes with the pod's front at z 0.45, as the 0.85 below goes with its back at z
        // -0.86. Move these depths along with the stations.
        body.Decal(shell, View.Front, Patch(0.36f, 0.15f, 0.63f, 0.34f), 0.44f);
        body.With(Alloy).Decal(shell, View.Back, Patch(0.36f, 0.16f, 0.65f, 0.42f), 0.85f);
        body.With(Glazing).Surface([[new(0f, 0.69f, 0.56f), new(0.2f, 0.67f, 0.46f), new(0.27f, 0.65f, 0.1f)],
            [new(0f, 0.8f, 0.44f), new(0.16f, 0.78f, 0.37f), new(0.25f, 0.7f, 0.1f)]], flip: true);
    }

    private static void Engine(MeshBuilder body)
    {
        // Spans x 0 to 0.24, so its mirror image closes the block, and starts at z -0.6, where the
        // tub ends.
        body.With(Iron).Box(new(0.12f, 0.36f, -0.92f), new(0.24f, 0.44f, 0.64f));
        using (body.At(new Vector3(0.22f, 0.56f, -0.92f), new Vector3(0f, 0f, -35f)))
            body.With(Alloy).BevelledBox(default, new(0.18f, 0.16f, 0.6f), 0.03f);
        for (int cylinder = 0; cylinder < 4; cylinder++)
            body.With(Enamel(Palette.Gold))
                .Tube(new(0.15f, 0.62f, -0.7f - 0.14f * cylinder), new(0.19f, 0.77f, -0.7f - 0.14f * cylinder), 0.028f, 6, 0.045f);

        // Shared by the header and the tailpipe so that they join.
        Vector3 collector = new(0.26f, 0.53f, -1.55f);
        body.With(Chrome).Pipe([new(0.3f, 0.48f, -0.9f), new(0.38f, 0.54f, -1.1f), new(0.34f, 0.54f, -1.35f), collector], 0.04f);
        body.Tailpipe(collector, Exhaust, 0.065f);
    }

    /// <summary>
    /// The end plates start at the half span of their wings, 0.78 in front and 0.62 behind, and
    /// must follow if a span changes. The small upper wing starts at z -2.06, ahead of the main
    /// wing's trailing edge at -2.12, so the two overlap.
    /// </summary>
    private static void Wings(MeshBuilder body)
    {
        body.With(Stripe).Wing(new(0f, 0.16f, 2.14f), 0.42f, 0.08f, 0.78f);
        body.With(Paint).Wing(new(0f, 0.95f, -1.6f), 0.52f, 0.06f, 0.62f).Wing(new(0f, 1.01f, -2.06f), 0.1f, 0.14f, 0.62f);
        body.With(Chrome).ExtrudeSideways(Shape(-1.5f, 0.48f, -1.8f, 0.48f, -1.95f, 1f, -1.72f, 0.96f), -0.02f, 0.02f);
        body.Mirrored(() =>
        {
            body.With(Paint).ExtrudeSideways(Shape(2.18f, 0.11f, 1.68f, 0.11f, 1.68f, 0.31f, 2.05f, 0.24f), 0.78f, 0.8f);
            body.With(Carbon).ExtrudeSideways(Shape(-1.56f, 0.9f, -2.16f, 0.84f, -2.18f, 1.16f, -1.66f, 1.08f), 0.62f, 0.64f);
        });
    }
}
