/*
 * Builds a fully faired racing motorcycle. Make appends the hulls from Shell to the body, adds the
 * screen as glazing, and draws the frame, exhausts, winglets and markings for the right-hand side
 * inside Mirrored. Livery gets both builders: it writes to the body and uses the shell as the
 * surface to lie on. The points at the top place geometry and are also reported in the
 * VehicleShape, so both must be served by any change to them.
 */
using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>A fully faired racer with low bars, a bubble screen and exhausts under its high tail.</summary>
internal static class SportBikeShape
{
    private static readonly Vector3 Grip = new(0.26f, 0.93f, 0.33f);
    private static readonly Vector3 Peg = new(0.2f, 0.42f, -0.34f);
    private static readonly Vector3 Exhaust = new(0.085f, 0.83f, -0.97f);
    private static readonly Vector3 TailLight = new(0f, 0.985f, -0.98f);

    public static VehicleShape Make()
    {
        MeshBuilder shell = Shell(), body = Panels().Append(shell);
        body.Drivetrain(Peg);
        body.Saddle(0.85f);
        body.With(TailLamp).BevelledBox(TailLight, new(0.14f, 0.045f, 0.05f), 0.012f);
        // The screen goes into the body and not the shell, so no decal is laid on it. Its lower
        // edge is sunk in the fairing: 0.92 at z = 0.56, where the fairing's top is near 0.98.
        new Hull(new(0.42f, 0.14f, 0.94f, 1.14f), new(0.56f, 0.14f, 0.92f, 1.09f), new(0.76f, 0.07f, 0.88f, 0.94f))
            .Draw(body.With(Glazing), Hull.Round, 2);
        body.Mirrored(() =>
        {
            Livery(body, shell);
            body.With(Alloy).Beam(new(0.15f, 0.8f, 0.3f), new(0.15f, 0.62f, -0.18f), new(0.05f, 0.12f));
            // Still in alloy, this beam starts at y = 0.68, above the lower end of the spar at
            // 0.62, so the two overlap at the joint.
            body.Beam(new(0.15f, 0.68f, -0.16f), new(0.15f, 0.36f, -0.2f), new(0.05f, 0.11f));
            body.With(Carbon).Tube(new(0.085f, 0.7f, -0.5f), new(0.085f, 0.815f, -0.92f), 0.05f, 8, 0.058f);
            // The pipe starts inside the silencer, which runs on to z = -0.92, and almost on its
            // axis: at z = -0.86 that axis is at about y = 0.799.
            body.Tailpipe(new(0.085f, 0.8f, -0.86f), Exhaust, 0.046f);
            // The blade spans x from 0.21 to 0.35, so its root is hidden in the fairing, about
            // 0.23 wide there.
            body.With(Carbon).Wing(new(0.28f, 0.72f, 0.62f), 0.14f, 0.04f, 0.07f);
            body.Mirror(new(0.16f, 0.95f, 0.6f), new(0.3f, 1.04f, 0.58f), new(0.13f, 0.065f), Paint);
        });
        // The brake lamp is the tail lamp's box plus 0.015 in each dimension, so it covers it.
        return new VehicleShape
        {
            Body = body.ToModel("Sport bike"),
            BrakeLamps = new MeshBuilder().With(BrakeLamp).BevelledBox(TailLight, new(0.155f, 0.06f, 0.065f), 0.012f).ToModel(),
            Front = BikeParts.Front,
            Rear = BikeParts.Rear,
            OwnRim = RimDesign.Fine,
            Collider = BikeParts.Collider,
            Exhausts = [Exhaust with { X = -Exhaust.X }, Exhaust],
            Headlight = new Vector3(0f, 0.8f, 0.95f),
            TailLight = TailLight,
            Eye = new Vector3(0f, 1.27f, 0.12f),
            Bike = new BikeShape(BikeParts.Steering(Grip, Enamel(Palette.Gold)), new(0f, 0.94f, -0.36f), 56f, Grip, Peg, []),
        };
    }

    /// <summary>
    /// Tank and seat unit overlap by 0.02 in z. The fairing brings its own section, widest at 0.66
    /// of its height, and only its underside, band 0, is trim.
    /// </summary>
    private static MeshBuilder Shell()
    {
        MeshBuilder shell = Panels();
        new Hull(new(-0.16f, 0.09f, 0.74f, 0.88f), new(-0.02f, 0.16f, 0.72f, 1f), new(0.18f, 0.19f, 0.72f, 1.01f),
            new(0.36f, 0.12f, 0.76f, 0.94f))
            .Draw(shell, Hull.Keeled, 2);
        new Hull(new(-0.97f, 0.065f, 0.95f, 1.02f), new(-0.7f, 0.15f, 0.82f, 1.03f),
            new(-0.56f, 0.165f, 0.76f, 0.99f), new(-0.48f, 0.16f, 0.72f, 0.82f),
            new(-0.14f, 0.12f, 0.62f, 0.78f)).Draw(shell, Hull.Keeled, 2, (_, band) => band < 2 ? Plastic : Paint);
        // The fairing's lower edge climbs over the front wheel.
        new Hull(new(-0.34f, 0.13f, 0.16f, 0.24f), new(-0.05f, 0.2f, 0.14f, 0.34f), new(0.1f, 0.235f, 0.14f, 0.72f),
            new(0.33f, 0.26f, 0.15f, 0.84f),
            new(0.43f, 0.255f, 0.5f, 0.92f), new(0.58f, 0.235f, 0.66f, 0.98f), new(0.8f, 0.16f, 0.7f, 0.92f),
            new(0.96f, 0.04f, 0.74f, 0.79f))
            .Draw(shell, [new(0.62f, 0f), new(0.86f, 0.28f), new(1f, 0.66f), new(0.78f, 0.92f), new(0.3f, 1f)],
            2, (_, band) => band == 0 ? Trim : Paint);
        return shell;
    }

    private static void Livery(MeshBuilder body, MeshBuilder shell)
    {
        body.With(Carbon).Decal(shell, View.Right, Shape(-0.4f, 0.1f, 0.45f, 0.1f, 0.45f, 0.42f, -0.4f, 0.24f), 0.05f);
        body.With(Stripe).Decal(shell, View.Right, Shape(0f, 0.36f, 0.5f, 0.56f, 0.6f, 0.74f, 0.04f, 0.46f), 0.12f);
        body.Decal(shell, View.Right, Shape(-0.95f, 0.97f, -0.55f, 0.86f, -0.55f, 0.94f, -0.95f, 1f), 0.04f);
        // Two halves meet at x = 0 in a stripe 0.08 wide, which stops 0.02 short of the tank at
        // either end.
        body.Decal(shell, View.Top, Patch(0f, -0.14f, 0.04f, 0.34f), 0.88f);
        body.With(Trim).Decal(shell, View.Right, Shape(0.12f, 0.56f, 0.36f, 0.68f, 0.36f, 0.74f, 0.16f, 0.65f), 0.2f);
        body.Decal(shell, View.Front, Shape(0.035f, 0.765f, 0.15f, 0.775f, 0.205f, 0.885f, 0.06f, 0.83f), 0.6f);
        // The lamp's outline lies inside the trim's, on a higher layer, so a dark border remains.
        body.With(HeadLamp).Decal(shell, View.Front, Shape(0.055f, 0.782f, 0.14f, 0.79f, 0.18f, 0.862f, 0.07f, 0.82f), 0.6f, 2);
    }
}
