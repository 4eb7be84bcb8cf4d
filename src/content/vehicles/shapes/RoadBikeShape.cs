/*
 * Builds an unfaired motorcycle whose frame and engine stay in view. Make appends the hulls from
 * Shell to the body, adds the running gear, and draws the right-hand frame, silencer and trim
 * inside Mirrored. Cockpit is not called here directly: it is passed to BikeParts.Steering, so the
 * headlamp, dials and mirrors belong to the steering model and not to Body. Grip, Peg and the lamp
 * positions serve both the meshes and the returned VehicleShape.
 */
using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>A naked roadster: round headlamp, wide bars, a trellis frame and its engine on show.</summary>
internal static class RoadBikeShape
{
    private static readonly Vector3 Grip = new(0.32f, 1.05f, 0.3f);
    private static readonly Vector3 Peg = new(0.21f, 0.36f, -0.22f);
    private static readonly Vector3 Exhaust = new(0.23f, 0.52f, -0.86f);
    private static readonly Vector3 Headlight = new(0f, 0.88f, 0.64f);
    private static readonly Vector3 TailLight = new(0f, 0.9f, -0.93f);

    public static VehicleShape Make()
    {
        MeshBuilder shell = Shell(), body = Panels().Append(shell);
        body.Drivetrain(Peg);
        body.Cylinders();
        body.Saddle(0.84f);
        body.PlateHanger(new(0f, 0.84f, -0.84f), new(0f, 0.74f, -1.02f));
        body.With(TailLamp).BevelledBox(TailLight, new(0.15f, 0.05f, 0.05f), 0.012f);
        body.With(Chrome).Cylinder(new(0f, 1f, 0.16f), 0.04f, 0.018f, 8);
        body.Mirrored(() =>
        {
            Trellis(body);
            body.Silencer(new(0.2f, 0.33f, -0.46f), Exhaust, 0.062f, Chrome);
            // The stripe starts off the centre line, so mirroring gives a pair 0.03 apart. Its z
            // range of -1 to 0.4 overshoots the shell at both ends, so it runs the full length.
            body.With(Stripe).Decal(shell, View.Top, Patch(0.015f, -1f, 0.05f, 0.4f), 0.8f);
            body.With(Carbon).Decal(shell, View.Right, Shape(-0.12f, 0.76f, 0.14f, 0.76f, 0.06f, 0.89f, -0.12f, 0.87f), 0.05f);
            body.With(Paint).ExtrudeSideways(Shape(0.12f, 0.8f, 0.3f, 0.58f, 0.44f, 0.72f, 0.36f, 0.86f), 0.16f, 0.195f);
        });
        // The brake lamp repeats the tail lamp's box with 0.015 added to each dimension, so it
        // encloses the one in Body.
        return new VehicleShape
        {
            Body = body.ToModel("Road bike"),
            BrakeLamps = new MeshBuilder().With(BrakeLamp).BevelledBox(TailLight, new(0.165f, 0.065f, 0.065f), 0.012f).ToModel(),
            Front = BikeParts.Front,
            Rear = BikeParts.Rear,
            OwnRim = RimDesign.Star,
            Collider = BikeParts.Collider,
            Exhausts = [Exhaust with { X = -Exhaust.X }, Exhaust],
            Headlight = Headlight,
            TailLight = TailLight,
            Eye = new Vector3(0f, 1.33f, 0.01f),
            Bike = new BikeShape(BikeParts.Steering(Grip, Enamel(Palette.Gold), Cockpit), new(0f, 0.93f, -0.3f), 32f, Grip, Peg, []),
        };
    }

    private static MeshBuilder Shell()
    {
        MeshBuilder shell = Panels();
        new Hull(new(-0.14f, 0.09f, 0.74f, 0.86f), new(0.02f, 0.16f, 0.72f, 0.98f), new(0.2f, 0.2f, 0.72f, 1.01f),
            new(0.37f, 0.11f, 0.78f, 0.95f))
            .Draw(shell, Hull.Keeled, 2);
        // The seat unit reaches z = -0.12, just past the tank's rear end at -0.14, which closes
        // the joint. Its two lowest bands are plastic.
        new Hull(new(-0.92f, 0.07f, 0.87f, 0.94f), new(-0.66f, 0.14f, 0.77f, 0.96f),
            new(-0.52f, 0.15f, 0.72f, 0.91f), new(-0.42f, 0.15f, 0.68f, 0.8f),
            new(-0.12f, 0.12f, 0.6f, 0.78f)).Draw(shell, Hull.Keeled, 2, (_, band) => band < 2 ? Plastic : Paint);
        new Hull(new(-0.1f, 0.13f, 0.16f, 0.22f), new(0.2f, 0.17f, 0.15f, 0.28f), new(0.36f, 0.1f, 0.18f, 0.33f))
            .Draw(shell, Hull.Boxy);
        return shell;
    }

    private static void Trellis(MeshBuilder body)
    {
        Vector3[] upper = [new(0.05f, 0.88f, 0.44f), new(0.18f, 0.75f, 0.14f), new(0.17f, 0.66f, -0.12f), new(0.16f, 0.42f, -0.2f)];
        // Both tubes end in the same point, taken from the upper one, so the joint stays closed if
        // it moves.
        Vector3[] lower = [new(0.05f, 0.76f, 0.48f), new(0.19f, 0.58f, 0.22f), new(0.19f, 0.53f, -0.02f), upper[3]];
        // The thin brace zigzags between corners of the two main tubes, so moving a corner takes
        // the brace along.
        body.With(Carbon).Pipe(upper, 0.019f, 5).Pipe(lower, 0.019f, 5).Pipe([lower[1], upper[1], lower[2], upper[2]], 0.015f, 4);
        body.Tube(upper[3], new(0.11f, 0.76f, -0.6f), 0.015f, 4);
    }

    /// <summary>
    /// Draws what turns with the handlebars, around the same Headlight point that Make reports.
    /// </summary>
    private static void Cockpit(MeshBuilder mesh)
    {
        // Bowl, rim and lens follow one axis: the bowl ends at an offset of 0.06, where the rim
        // begins, and the lens is centred at 0.02, where the rim ends.
        mesh.With(Carbon).Tube(Headlight - 0.15f * Vector3.Forward, Headlight - 0.06f * Vector3.Forward, 0.05f, 12, 0.098f);
        mesh.With(Chrome).Tube(Headlight - 0.06f * Vector3.Forward, Headlight - 0.02f * Vector3.Forward, 0.102f, 12);
        mesh.With(HeadLamp).Ellipsoid(Headlight - 0.02f * Vector3.Forward, new(0.086f, 0.086f, 0.025f), 10);
        mesh.With(Paint).TaperedBox(new(0f, 0.97f, 0.55f), new(0.2f, 0.08f), new(0.13f, 0.012f), 0.13f, new(0f, -0.06f));
        mesh.Mirrored(() =>
        {
            mesh.With(Chrome).Tube(new(0.048f, 1.02f, 0.47f), new(0.048f, 1.05f, 0.43f), 0.045f, 10);
            // The dial's face starts where its chrome case ends and stands out by 0.005. With a
            // radius of 0.037 against 0.045 it leaves a bright ring around it.
            mesh.With(Trim).Tube(new(0.048f, 1.05f, 0.43f), new(0.048f, 1.053f, 0.426f), 0.037f, 10);
            mesh.With(Indicator).Box(new(0.16f, 0.88f, 0.52f), new(0.06f, 0.028f, 0.03f));
            mesh.Mirror(new(0.22f, 1.05f, 0.33f), new(0.34f, 1.2f, 0.36f), new(0.12f, 0.075f), Carbon);
        });
    }
}
