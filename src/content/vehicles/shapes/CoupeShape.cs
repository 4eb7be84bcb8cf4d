/*
 * Builds the meshes, lamps, collider and reference points of a closed sports car. Make draws a
 * plain shell of tub and cabin, appends it to the body, and then uses that shell as the surface
 * for decals. Face, Flank and Stern draw the right-hand half inside Mirrored, while Spoiler spans
 * the car and does its own mirroring. The brake lamps go into a mesh of their own, with the same
 * outlines as the tail lamps but on a higher layer.
 */
using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>A wide-hipped fastback with twin stripes and a wing.</summary>
internal static class CoupeShape
{
    /// <summary>
    /// Tail and Nose are the end stations of the tub and also place the lamps, stripes and
    /// exhausts, so a change of length carries these along, but not the decal depths or other
    /// literal positions.
    /// </summary>
    private const float Tail = -2.16f;
    private const float Nose = 2.2f;

    private static readonly Axle Front = new(1.32f, 0.81f, 0.35f, 0.27f, 0.255f);
    private static readonly Axle Rear = new(-1.32f, 0.81f, 0.35f, 0.31f, 0.255f);
    private static readonly Vector3 Exhaust = new(0.5f, 0.37f, Tail - 0.07f);

    public static VehicleShape Make()
    {
        MeshBuilder shell = Shell(), body = Panels().Append(shell), brakes = new();
        body.Mirrored(() =>
        {
            Face(body, shell);
            Flank(body, shell);
            Stern(body, shell);
        });
        Spoiler(body);
        // Layer 4 puts the lit lamps above the tail lamps, which Stern draws on layer 2, so they
        // cover them when shown.
        brakes.With(BrakeLamp).Mirrored(() => TailLamps(brakes, shell, 4));
        return new VehicleShape
        {
            Body = body.ToModel("Coupe"),
            BrakeLamps = brakes.ToModel(),
            Front = Front,
            Rear = Rear,
            OwnRim = RimDesign.Star,
            Collider = new Bounds(new Vector3(0f, 0.7f, 0f), new Vector3(1.86f, 0.9f, 4.3f)),
            Exhausts = [Exhaust with { X = -Exhaust.X }, Exhaust],
            Headlight = new Vector3(0f, 0.62f, Nose),
            TailLight = new Vector3(0f, 0.76f, Tail),
            Eye = new Vector3(0f, 1.22f, 0.62f),
        };
    }

    private static MeshBuilder Shell()
    {
        MeshBuilder shell = Panels();
        // Stations run from tail to nose as z, half width, bottom and top. Those at -1.32 and 1.32
        // lie over the axles, where Tub replaces plain cuts within 0.46 of the axle with arch
        // cuts; they still shape the body there, since the arch cuts are read from the same hull.
        var tub = new Hull(new(Tail, 0.8f, 0.34f, 0.92f), new(-2.06f, 0.88f, 0.27f, 0.94f), new(-1.86f, 0.93f, 0.22f, 0.93f),
            new(-1.32f, 0.975f, 0.15f, 0.95f), new(-0.55f, 0.92f, 0.15f, 0.89f), new(0f, 0.905f, 0.15f, 0.865f),
            new(0.5f, 0.91f, 0.15f, 0.86f),
            new(1.32f, 0.955f, 0.15f, 0.84f), new(1.86f, 0.9f, 0.15f, 0.73f), new(2.08f, 0.8f, 0.15f, 0.64f),
            new(Nose, 0.6f, 0.17f, 0.55f));
        CarShell.Tub(shell, tub, [Front, Rear], archSteps: 8);
        // The cabin's lower edge lies about 0.05 below the top of the tub, which hides the seam.
        var cabin = new Hull(new(-1.9f, 0.6f, 0.88f, 0.94f), new(-1.5f, 0.7f, 0.88f, 1.07f), new(-0.8f, 0.76f, 0.85f, 1.28f),
            new(-0.3f, 0.77f, 0.82f, 1.32f), new(0.12f, 0.77f, 0.81f, 1.28f), new(0.95f, 0.72f, 0.8f, 0.86f));
        // The limits are meant to fall on cuts. Two steps halve the gaps between stations, so -1.7
        // lies midway between -1.9 and -1.5, and -1.15 between -1.5 and -0.8. The upper bands are
        // glass from -1.7 to -0.8 and from 0.12 to 0.95, with the painted roof between.
        CarShell.Cabin(shell, cabin, steps: 2, roof: new(-0.8f, 0.12f), sideGlass: new(-1.15f, 0.95f), screens: new(-1.7f, 0.95f));
        return shell;
    }

    private static void Face(MeshBuilder body, MeshBuilder shell)
    {
        body.With(Trim).Decal(shell, View.Front, Shape(0f, 0.24f, 0.5f, 0.24f, 0.4f, 0.45f, 0f, 0.45f), 1.9f);
        body.Decal(shell, View.Front, Shape(0.6f, 0.24f, 0.82f, 0.24f, 0.82f, 0.44f, 0.66f, 0.4f), 1.9f);
        body.Decal(shell, View.Front, Shape(0.4f, 0.53f, 0.78f, 0.52f, 0.85f, 0.67f, 0.56f, 0.64f), 1.8f);
        // Layer 2 lifts the lamp above the dark surround drawn just before it.
        body.With(HeadLamp).Decal(shell, View.Front, Shape(0.47f, 0.555f, 0.76f, 0.55f, 0.81f, 0.645f, 0.58f, 0.62f), 1.8f, 2);
        body.With(Trim).Decal(shell, View.Top, Shape(0.36f, 1.25f, 0.54f, 1.2f, 0.5f, 1.52f, 0.36f, 1.56f), 0.6f);
        body.With(Carbon).ExtrudeUpwards(Shape(0f, 1.8f, 0.9f, 1.8f, 0.84f, 2.13f, 0.6f, 2.27f, 0f, 2.27f), 0.13f, 0.165f);
        // Starting at x 0.04 leaves a gap of 0.08 between the stripe and its mirror image. The
        // restriction to the paint's material keeps the stripes off the windows.
        body.With(Stripe).Decal(shell, View.Top, Patch(0.04f, Tail, 0.22f, Nose), 0.5f, only: Paint.Material);
    }

    private static void Flank(MeshBuilder body, MeshBuilder shell)
    {
        body.With(Trim).Decal(shell, View.Right, Shape(-0.8f, 0.36f, -0.7f, 0.36f, -0.42f, 0.66f, -0.76f, 0.7f), 0.8f);
        body.Decal(shell, View.Right, Patch(-0.28f, 0.74f, -0.1f, 0.765f), 0.8f);
        body.With(DarkPaint).Decal(shell, View.Right, Patch(0.7f, 0.26f, 0.712f, 0.83f), 0.8f);
        body.Decal(shell, View.Right, Patch(-0.37f, 0.26f, -0.358f, 0.86f), 0.8f);
        // Makes a dark pillar across the side window only. This works because glass is the one
        // gloss finish on the shell; an enamelled part added to the shell would take the decal
        // too.
        body.With(Carbon).Decal(shell, View.Right, Shape(-0.5f, 0.92f, -0.42f, 0.92f, -0.5f, 1.25f, -0.57f, 1.25f),
            0.5f, only: Glazing.Material);
        // Ends at 0.88 to either side, just short of the wheel arches, whose edges are at 1.32 -
        // 0.405 = 0.915.
        body.Beam(new(0.89f, 0.165f, -0.88f), new(0.88f, 0.165f, 0.88f), new(0.08f, 0.04f));
        body.Mirror(new(0.76f, 0.87f, 0.52f), new(0.93f, 0.96f, 0.48f), new(0.19f, 0.1f), Paint);
    }

    private static void Stern(MeshBuilder body, MeshBuilder shell)
    {
        body.With(Carbon).Decal(shell, View.Back, Shape(0f, 0.68f, 0.76f, 0.68f, 0.82f, 0.85f, 0f, 0.85f), 2f);
        TailLamps(body.With(TailLamp), shell, 2);
        body.With(Trim).Decal(shell, View.Back, Shape(0f, 0.2f, 0.8f, 0.2f, 0.64f, 0.49f, 0f, 0.49f), 2f);
        body.With(Stripe).Decal(shell, View.Back, Patch(0f, 0.53f, 0.21f, 0.63f), 2f);
        // The pipe starts at z -1.98, inside the tail, and comes out 0.07 behind it.
        body.Tailpipe(Exhaust + new Vector3(0f, 0f, 0.25f), Exhaust, 0.065f);
        foreach (float x in (float[])[0.1f, 0.3f])
            body.With(Iron).ExtrudeSideways(Shape(-1.75f, 0.17f, Tail - 0.04f, 0.2f, Tail - 0.02f, 0.38f), x, x + 0.02f);
    }

    /// <summary>
    /// Draws in the finish that the caller has set, which lets tail and brake lamps share one
    /// outline. The strip starts at x 0 to meet its mirror image and overlaps the lamp's inner
    /// edge.
    /// </summary>
    private static void TailLamps(MeshBuilder mesh, MeshBuilder shell, int layer) => mesh
        .Decal(shell, View.Back, Shape(0.42f, 0.715f, 0.73f, 0.715f, 0.77f, 0.82f, 0.36f, 0.82f), 2f, layer)
        .Decal(shell, View.Back, Patch(0f, 0.79f, 0.37f, 0.82f), 2f, layer);

    private static void Spoiler(MeshBuilder body) =>
        body.With(Carbon).Wing(new(0f, 1.13f, -1.88f), 0.32f, 0.05f, 0.82f).Mirrored(() =>
    {
        // The struts start at 0.92, just below the rear deck, and reach up to the wing.
        body.ExtrudeSideways(Shape(-1.84f, 0.92f, -2f, 0.92f, -2.1f, 1.15f, -1.98f, 1.13f), 0.48f, 0.505f);
        // The end plate begins at 0.82, the half span of the wing, so the two must change
        // together.
        body.With(Paint).ExtrudeSideways(Shape(-1.86f, 1.09f, -2.2f, 1.1f, -2.25f, 1.23f, -1.95f, 1.18f), 0.82f, 0.84f);
    });
}
