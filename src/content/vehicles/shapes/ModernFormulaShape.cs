/*
 * Builds the mesh and fittings of a long single-seater with open wheels. Make first has Shell skin
 * the hulls, then appends the result to a second builder and adds the other parts there. The shell
 * stays at hand because the decals, here and in Cockpit, are laid against it. A finish set by With
 * holds until the next one, so the order of calls decides the colours. Parts off the centre line
 * are given for the right-hand side inside Mirrored, while brake lamps go to a builder of their
 * own.
 */
using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>Today's single-seater: long and low, with a raised nose, a halo, a shark fin and wings of several blades.</summary>
internal static class ModernFormulaShape
{
    /// <summary>
    /// The axles feed both the wishbones and the finished VehicleShape, so the two stay in step.
    /// Suspension puts the front hub at x = 0.8 - 0.32 / 2 = 0.64.
    /// </summary>
    private static readonly Axle Front = new(1.5f, 0.8f, 0.35f, 0.32f, 0.235f);
    private static readonly Axle Rear = new(-1.5f, 0.78f, 0.35f, 0.4f, 0.235f);
    private static readonly Vector3 Exhaust = new(0.07f, 0.56f, -2.05f);
    private static readonly Vector3 RainLight = new(0f, 0.36f, -2.2f);

    private static Finish Accent => Enamel(Palette.Orange);

    public static VehicleShape Make()
    {
        MeshBuilder shell = Shell(), body = Panels().Append(shell), brakes = new();
        body.Cockpit(shell, new(0f, 0.77f, 0.05f), Enamel(Palette.Yellow));
        // The fin straddles the centre line, 0.016 thick, so it is drawn once, outside Mirrored.
        body.With(Stripe).ExtrudeSideways(Shape(-0.55f, 0.98f, -1.5f, 0.94f, -1.62f, 0.55f, -0.8f, 0.7f), -0.008f, 0.008f);
        body.With(Carbon).Tube(new(0f, 0.66f, 0.74f), new(0f, 0.87f, 0.54f), 0.02f, 5);
        body.Mirrored(() =>
        {
            Livery(body, shell);
            Floor(body);
            body.With(Carbon).Pipe([new(0f, 0.87f, 0.55f), new(0.15f, 0.875f, 0.48f), new(0.25f, 0.87f, 0.2f),
                new(0.27f, 0.82f, -0.05f), new(0.26f, 0.66f, -0.25f)], 0.026f, 5);
            body.Suspension(Front, 0.1f, Carbon);
            body.Suspension(Rear, 0.08f, Carbon);
            body.Mirror(new(0.26f, 0.6f, 0.55f), new(0.48f, 0.7f, 0.52f), new(0.17f, 0.07f), Accent);
            body.Tailpipe(Exhaust + new Vector3(0f, -0.04f, 0.35f), Exhaust, 0.055f);
            FrontWing(body);
        });
        RearWing(body);
        TailLamps(body.With(TailLamp), 0f);
        // These boxes are 0.015 larger in each dimension than the tail lamps in the body, so they
        // enclose them rather than share their faces.
        TailLamps(brakes.With(BrakeLamp), 0.015f);
        return new VehicleShape
        {
            Body = body.ToModel("Modern formula"),
            BrakeLamps = brakes.ToModel(),
            Front = Front,
            Rear = Rear,
            OwnRim = RimDesign.Fine,
            Collider = new Bounds(new Vector3(0f, 0.58f, 0.15f), new Vector3(1.9f, 0.66f, 4.7f)),
            Exhausts = [Exhaust with { X = -Exhaust.X }, Exhaust],
            Headlight = new Vector3(0f, 0.45f, 2.55f),
            TailLight = RainLight,
            Eye = new Vector3(0f, 1.16f, -0.15f),
        };
    }

    private static MeshBuilder Shell()
    {
        MeshBuilder shell = Panels();
        // Stations must rise in z, because Hull divides by the gap between neighbours. Eight
        // stations at two steps per gap give 7 * 2 + 1 = 15 rings. Bands 0 and 1, the underside
        // and the lowest strip of each flank, are carbon.
        new Hull(new(-2.18f, 0.06f, 0.29f, 0.43f), new(-1.5f, 0.16f, 0.14f, 0.54f), new(-0.6f, 0.34f, 0.1f, 0.68f),
            new(0f, 0.34f, 0.1f, 0.64f),
            new(0.7f, 0.26f, 0.14f, 0.66f), new(1.5f, 0.18f, 0.24f, 0.58f), new(2.15f, 0.13f, 0.19f, 0.38f),
            new(2.52f, 0.07f, 0.16f, 0.22f))
            .Draw(shell, Hull.Boxy, 2, (_, band) => band < 2 ? Carbon : Paint);
        new Hull(new(-1.65f, 0.05f, 0.42f, 0.56f), new(-1f, 0.17f, 0.45f, 0.79f), new(-0.45f, 0.19f, 0.5f, 1f),
            new(-0.17f, 0.13f, 0.55f, 1.02f))
            .Draw(shell, Hull.Round, 2);
        // The fifth number moves a station off the centre line: at z = -0.7 the pod spans 0.36 ±
        // 0.22, so its inner side at 0.14 is buried in the tub.
        shell.Mirrored(() => new Hull(new(-1.3f, 0.08f, 0.12f, 0.26f, 0.2f), new(-0.7f, 0.22f, 0.12f, 0.44f, 0.36f),
            new(0f, 0.27f, 0.16f, 0.57f, 0.46f),
            new(0.42f, 0.23f, 0.34f, 0.56f, 0.47f)).Draw(shell, Hull.Keeled, 2, (_, band) => band < 2 ? Carbon : Paint));
        return shell;
    }

    private static void Livery(MeshBuilder body, MeshBuilder shell)
    {
        // An outline with an edge on x = 0 meets its mirrored twin there, making one stripe down
        // the nose.
        body.With(Stripe).Decal(shell, View.Top, Shape(0f, 0.65f, 0.14f, 0.65f, 0.04f, 2.3f, 0f, 2.3f), 0.2f);
        body.Decal(shell, View.Top, Shape(0.5f, 0.42f, 0.62f, 0.42f, 0.42f, -0.8f, 0.38f, -0.8f), 0.3f);
        body.With(Accent).Decal(shell, View.Top, Patch(0f, 2.3f, 0.2f, 2.55f), 0.1f);
        body.Decal(shell, View.Top, Shape(0.63f, 0.42f, 0.68f, 0.42f, 0.46f, -0.8f, 0.43f, -0.8f), 0.3f);
        body.Decal(shell, View.Right, Shape(-0.1f, 0.9f, -0.1f, 1.05f, -0.5f, 1.05f, -0.7f, 0.9f));
        body.With(Trim).Decal(shell, View.Front, Shape(0.33f, 0.42f, 0.61f, 0.42f, 0.66f, 0.49f, 0.61f, 0.53f, 0.33f, 0.53f), 0.41f);
        body.Decal(shell, View.Front, Shape(0f, 0.88f, 0.09f, 0.88f, 0.04f, 0.99f, 0f, 0.99f), -0.18f);
    }

    private static void Floor(MeshBuilder body)
    {
        body.With(Carbon).ExtrudeUpwards(Shape(0f, 1f, 0.45f, 0.95f, 0.8f, 0.55f, 0.82f, -0.95f, 0.52f,
            -1.12f, 0.52f, -1.6f, 0f, -1.6f), 0.08f, 0.115f);
        body.ExtrudeSideways(Shape(-1.55f, 0.09f, -2.05f, 0.27f, -2.05f, 0.3f, -1.55f, 0.12f), 0f, 0.5f);
        // The fences are wedges whose top corner, at 0.28, ends within the thickness of the ramp
        // above, 0.27 to 0.3, so no gap shows.
        foreach (float x in (float[])[0.15f, 0.32f, 0.49f])
            body.With(Iron).ExtrudeSideways(Shape(-1.55f, 0.09f, -2.05f, 0.1f, -2.05f, 0.28f), x, x + 0.015f);
    }

    private static void FrontWing(MeshBuilder body)
    {
        // Each half is swept back from the nose.
        using (body.At(new Vector3(0f, 0f, 2.56f), new Vector3(0f, 9f, 0f)))
        {
            // Centre plus half-span is 0.93 for each blade (0.46 + 0.47, 0.52 + 0.41, 0.55 +
            // 0.38), which is where the end plate starts. Change the two numbers together.
            body.With(Carbon).Wing(new(0.46f, 0.12f, 0f), 0.24f, 0.02f, 0.47f);
            body.With(Paint).Wing(new(0.52f, 0.16f, -0.2f), 0.16f, 0.05f, 0.41f);
            body.With(Stripe).Wing(new(0.55f, 0.22f, -0.34f), 0.14f, 0.07f, 0.38f);
            body.With(Accent).ExtrudeSideways(Shape(0.02f, 0.09f, -0.5f, 0.09f, -0.5f, 0.34f, -0.15f, 0.26f), 0.93f, 0.95f);
        }
    }

    private static void RearWing(MeshBuilder body)
    {
        body.With(Carbon).Wing(new(0f, 0.84f, -1.78f), 0.3f, 0.05f, 0.54f).Wing(new(0f, 0.45f, -1.92f), 0.22f, 0.06f, 0.54f);
        body.ExtrudeSideways(Shape(-1.65f, 0.5f, -1.85f, 0.45f, -2f, 0.86f, -1.86f, 0.84f), -0.012f, 0.012f);
        body.With(Accent).Wing(new(0f, 0.88f, -2.08f), 0.16f, 0.18f, 0.54f);
        // The end plates begin at 0.54, the half-span of the blades.
        body.With(Paint).Mirrored(() =>
            body.ExtrudeSideways(Shape(-1.9f, 0.4f, -2.16f, 0.42f, -2.26f, 0.72f, -2.26f, 1.07f, -1.85f, 1.02f, -1.72f, 0.82f),
                0.54f, 0.57f));
    }

    /// <summary>
    /// Draws the centre light and the strips on the wing's end plates. A strip is 0.035 wide about
    /// x = 0.555, so it wraps the plate's edge, which runs from 0.54 to 0.57.
    /// </summary>
    private static void TailLamps(MeshBuilder mesh, float swell) =>
        mesh.Box(RainLight, new Vector3(0.1f, 0.12f, 0.04f) + new Vector3(swell))
        .Mirrored(() => mesh.Box(new(0.555f, 0.88f, -2.265f), new Vector3(0.035f, 0.28f, 0.02f) + new Vector3(swell)));
}
