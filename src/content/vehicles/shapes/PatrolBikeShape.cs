/*
 * Builds a police motorcycle with its screen, panniers, markings and beacons. Make takes the
 * painted hulls from Shell, appends them to the body, and keeps the shell as the surface that
 * Livery and Chequers lay their decals on. The anchor points at the top are used both to place
 * geometry and to fill in the returned VehicleShape, so lamps, pipes and rider contacts agree with
 * the mesh. The current finish carries over from call to call.
 */
using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>A police tourer: tall screen, panniers, chequered flanks and beacons front and rear.</summary>
internal static class PatrolBikeShape
{
    private static readonly Vector3 Grip = new(0.32f, 1.08f, 0.26f);
    private static readonly Vector3 Peg = new(0.22f, 0.34f, -0.14f);
    private static readonly Vector3 Exhaust = new(0.22f, 0.34f, -1f);
    private static readonly Vector3 TailLight = new(0f, 0.8f, -1.02f);
    /// <summary>
    /// Right-hand positions only; Make negates X for the left-hand ones. The first pair stands on
    /// the tail deck and the second beside the fairing.
    /// </summary>
    private static readonly Vector3[] Beacons = [new(0.11f, 1.08f, -0.88f), new(0.31f, 0.8f, 0.62f)];

    private static Finish Navy => Enamel(Palette.Navy);

    public static VehicleShape Make()
    {
        MeshBuilder shell = Shell(), body = Panels().Append(shell);
        body.Drivetrain(Peg);
        body.Cylinders();
        body.Saddle(0.83f);
        body.PlateHanger(new(0f, 0.74f, -0.92f), new(0f, 0.66f, -1.06f));
        body.With(TailLamp).BevelledBox(TailLight, new(0.22f, 0.06f, 0.05f), 0.012f);
        // The deck's top is at 1.035 + 0.015 = 1.05 and the beacons reach down to 1.08 - 0.035 =
        // 1.045, so they sink in slightly instead of floating.
        body.With(Carbon).Box(Beacons[0] with { X = 0f, Y = 1.035f }, new(0.38f, 0.03f, 0.12f));
        new Hull(new(0.47f, 0.12f, 1.2f, 1.25f), new(0.57f, 0.19f, 1f, 1.16f), new(0.72f, 0.12f, 0.96f, 1.02f))
            .Draw(body.With(Enamel(Palette.Window.LerpTo(Palette.Sky, 0.3f))), Hull.Boxy);
        body.Mirrored(() =>
        {
            Livery(body, shell);
            body.Silencer(new(0.2f, 0.26f, -0.45f), Exhaust, 0.06f, Chrome);
            body.With(Chrome).Pipe([new(0.14f, 0.6f, 0.3f), new(0.33f, 0.54f, 0.28f), new(0.33f, 0.36f, 0.24f),
                new(0.15f, 0.26f, 0.2f)], 0.016f, 5);
            body.Mirror(new(0.22f, 0.98f, 0.55f), new(0.39f, 1.03f, 0.52f), new(0.16f, 0.09f), Paint);
        });
        // The sides differ in colour, blue on the right and red on the left, so each pair is
        // placed by hand instead of through Mirrored.
        foreach (Vector3 beacon in Beacons)
        {
            body.With(Enamel(Palette.Blue)).BevelledBox(beacon, new(0.13f, 0.07f, 0.09f), 0.018f);
            body.With(Enamel(Palette.Red)).BevelledBox(beacon with { X = -beacon.X }, new(0.13f, 0.07f, 0.09f), 0.018f);
        }
        // The brake lamp is the tail lamp's box enlarged by 0.015 each way, so it covers that lamp
        // when shown. Steering is handed over as a part of its own, built around the same Grip.
        return new VehicleShape
        {
            Body = body.ToModel("Patrol bike"),
            BrakeLamps = new MeshBuilder().With(BrakeLamp).BevelledBox(TailLight, new(0.235f, 0.075f, 0.065f), 0.012f).ToModel(),
            Front = BikeParts.Front,
            Rear = BikeParts.Rear,
            OwnRim = RimDesign.Fine,
            Collider = BikeParts.Collider,
            Exhausts = [Exhaust with { X = -Exhaust.X }, Exhaust],
            Headlight = new Vector3(0f, 0.84f, 0.9f),
            TailLight = TailLight,
            Eye = new Vector3(0f, 1.46f, 0.08f),
            Bike = new BikeShape(BikeParts.Steering(Grip, Iron), new(0f, 0.92f, -0.28f), 20f, Grip, Peg, Beacons),
        };
    }

    private static MeshBuilder Shell()
    {
        MeshBuilder shell = Panels();
        new Hull(new(-0.14f, 0.1f, 0.66f, 0.85f), new(0.04f, 0.18f, 0.66f, 0.98f), new(0.36f, 0.19f, 0.68f, 1f))
            .Draw(shell, Hull.Keeled, 2);
        new Hull(new(0.14f, 0.22f, 0.6f, 0.8f), new(0.36f, 0.3f, 0.52f, 0.92f), new(0.52f, 0.3f, 0.64f, 1.04f),
            new(0.76f, 0.22f, 0.7f, 1f), new(0.9f, 0.11f, 0.75f, 0.89f))
            .Draw(shell, Hull.Round, 2, (_, band) => band < 2 ? Navy : Paint);
        // This hull ends at z = -0.12 while the tank starts at -0.14, so the two overlap and leave
        // no slit.
        new Hull(new(-1f, 0.12f, 0.74f, 0.86f), new(-0.55f, 0.16f, 0.66f, 0.84f), new(-0.12f, 0.13f, 0.56f, 0.77f))
            .Draw(shell.With(Navy), Hull.Boxy);
        // Paint has to be set again, or the top box and the panniers after it would keep the navy.
        new Hull(new(-0.99f, 0.15f, 0.86f, 1f), new(-0.93f, 0.18f, 0.84f, 1.02f), new(-0.68f, 0.18f, 0.83f, 1.02f),
            new(-0.55f, 0.13f, 0.83f, 0.93f))
            .Draw(shell.With(Paint), Hull.Boxy);
        return shell.Mirrored(() => new Hull(new(-0.98f, 0.085f, 0.5f, 0.78f, 0.27f), new(-0.9f, 0.11f, 0.44f, 0.82f, 0.28f),
            new(-0.56f, 0.11f, 0.44f, 0.82f, 0.28f), new(-0.46f, 0.07f, 0.56f, 0.78f, 0.25f)).Draw(shell, Hull.Boxy));
    }

    private static void Livery(MeshBuilder body, MeshBuilder shell)
    {
        Chequers(body, shell, new Vector2(-0.92f, 0.54f), 5);
        Chequers(body, shell, new Vector2(0.2f, 0.72f), 5);
        for (int chevron = 0; chevron < 3; chevron++)
        {
            // Stripes rise by their own thickness, 0.065, so they stack without gaps: red, yellow,
            // red. They cover y from 0.52 to 0.775 and x from 0.2 to 0.35, within the pannier's
            // rear end of 0.5 to 0.78 and 0.185 to 0.355.
            float y = 0.54f + 0.065f * chevron;
            body.With(Enamel(chevron % 2 == 0 ? Palette.Red : Palette.Yellow))
                .Decal(shell, View.Back, Shape(0.2f, y + 0.04f, 0.35f, y - 0.02f, 0.35f, y + 0.045f, 0.2f, y + 0.105f), 0.97f);
        }
        body.With(Navy).Decal(shell, View.Back, Patch(0f, 0.9f, 0.13f, 0.96f), 0.98f);
        body.With(Trim).Decal(shell, View.Front, Shape(0f, 0.765f, 0.12f, 0.775f, 0.19f, 0.91f, 0f, 0.89f), 0.7f);
        // The lamp goes on layer 2, over the trim. Starting at x = 0.012 leaves a dark strip 0.024
        // wide between the mirrored halves.
        body.With(HeadLamp).Decal(shell, View.Front, Shape(0.012f, 0.785f, 0.11f, 0.795f, 0.16f, 0.89f, 0.012f, 0.872f), 0.7f, 2);
    }

    /// <summary>
    /// Lays two rows of squares up from the lower rear corner, given as z and y. The index splits
    /// into column and row, and the parity of their sum picks the colour: square 3 is column 1, row
    /// 1, hence blue, and from (-0.92, 0.54) its corner is (-0.84, 0.62).
    /// </summary>
    private static void Chequers(MeshBuilder body, MeshBuilder shell, Vector2 corner, int columns)
    {
        const float Side = 0.08f;
        for (int square = 0; square < 2 * columns; square++)
        {
            (int column, int row) = Math.DivRem(square, 2);
            Vector2 low = corner + Side * new Vector2(column, row);
            body.With(Enamel((column + row) % 2 == 0 ? Palette.Blue : Palette.Yellow))
                .Decal(shell, View.Right, Patch(low.X, low.Y, low.X + Side, low.Y + Side), 0.21f);
        }
    }
}
