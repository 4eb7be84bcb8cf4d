/*
 * Builds the furniture of a race track, with the side that faces the road towards +z. The public
 * methods cache their models under a key that holds every parameter, except Hoarding, which passes
 * fixed sizes to Board. Crowds are drawn by Spectator from a Random seeded with the variant, so a
 * variant repeats exactly as long as the order of draws is kept. Signs and windows sit a few
 * centimetres in front of their walls, so that the two surfaces don't coincide. Parts in the night
 * glow are kept apart by Scenery and shown only after dark.
 */
namespace Hairpin.Content;

/// <summary>What stands around a race track: stands, pits, gantries, boards, flags and lamps.</summary>
public static class RaceProps
{
    /// <summary>
    /// Must stay equal to the five roof bays of 6 m that Grandstand draws, as the garages' length
    /// must to three bays of 8 m; those loops use their own numbers.
    /// </summary>
    public const float StandLength = 30f;
    public const float GarageLength = 24f;
    public const float LampReach = 5f;

    /// <summary>
    /// Red and white are listed twice so that they turn up more often than the other shirts.
    /// </summary>
    private static readonly Color[] Shirts =
        [Palette.Red, Palette.Red, Palette.Yellow, Palette.White, Palette.White, Palette.Blue, Palette.Sky, Palette.Navy,
            Palette.Steel];

    private static readonly Color[] Skins = [Color.Hex(0xF2C9A6), Color.Hex(0xD39B6E), Color.Hex(0x8C5A3A)];

    public static Prop Grandstand(Color roof, int variant = 0) => Prop.Cached((nameof(Grandstand), roof, variant), mesh =>
    {
        const int Rows = 6;
        const float Half = StandLength / 2f, Tread = 1.4f, Riser = 0.9f, Front = 2.2f, Back = -Rows * Tread;
        var random = new Random(variant);
        // The outline of the steps seen from the side, with x as depth and y as height. It starts
        // along the buried base from back to front, then climbs back row by row; the last tread
        // ends at Back, above the first point.
        List<Vector2> steps = [new(Back, -3f), new(0f, -3f)];
        for (int row = 0; row < Rows; row++)
        {
            steps.AddRange(new(-row * Tread, Front + row * Riser), new(-(row + 1) * Tread, Front + row * Riser));
            // The smallest step, 0.85, is wider than a spectator's 0.72, so neighbours in a row
            // don't overlap.
            for (float x = 0.8f - Half; x < Half - 0.5f; x += random.Between(0.85f, 1.7f))
                Spectator(mesh, new(x, Front + row * Riser, -(row + 0.5f) * Tread), random);
        }

        mesh.With(Palette.Concrete).ExtrudeSideways(steps, -Half, Half).With(roof.Shaded(0.7f))
            .Block(new(0f, -3f, Back), StandLength, 13f, 0.3f);
        for (int bay = 0; bay < 5; bay++)
        {
            float x = -Half + bay * 6f;
            mesh.With(bay % 2 == 0 ? roof : Palette.White)
                .ExtrudeSideways([new(Back - 0.5f, 9.9f), new(1f, 11.3f), new(1f, 11.8f), new(Back - 0.5f, 10.3f)], x, x + 6f);
            // Halving the bay gives 0, 0, 1, 1, 2, so a stand shows three adverts, and variant 1
            // goes on with 3, 3, 4, 4, 5. The boards' top edge is at 2.2, level with the first
            // tread.
            mesh.Sign(new(x + 3f, 1.45f, 0.06f), 6f, 1.5f, SignSheet.Advert(variant * 3 + bay / 2));
        }

        // The posts end at 11 m, within the thickness of the sloping roof, which spans about 10.95
        // to 11.35 at that depth.
        mesh.With(Palette.White).Mirrored(() => mesh.Post(new(Half - 0.3f, Front, -1.5f), 0.18f, 8.8f));
        mesh.With(Palette.Lamplight, SceneryMaterials.NightGlow).Box(new(0f, 11f, 0.4f), new(StandLength - 2f, 0.25f, 0.4f));
    });

    /// <summary>A few people standing under a parasol.</summary>
    public static Prop Onlookers(int variant) => Prop.Cached((nameof(Onlookers), variant), mesh =>
    {
        var random = new Random(variant);
        for (float x = -4f; x < 4f; x += random.Between(0.6f, 1.2f))
        {
            var foot = new Vector3(x, 0f, random.Between(-0.8f, 0.8f));
            // The legs end at 0.9, slightly above the 0.85 at which the upper body starts, which
            // hides the joint.
            mesh.With(Palette.Navy).Post(foot + 0.4f * Vector3.Down, 0.24f, 1.3f, 3);
            Spectator(mesh, foot + 0.85f * Vector3.Up, random);
        }

        mesh.With(Palette.White).Post(new(1f, -0.5f, -1f), 0.06f, 3.4f, 3).With(random.OneOf(Shirts))
            .Cone(new(1f, 2.8f, -1f), 1.9f, 0.8f, 6);
    });

    /// <summary>Three garages under a glazed upper floor.</summary>
    public static Prop Garages(Color trim, int variant = 0) => Prop.Cached((nameof(Garages), trim, variant), mesh =>
    {
        // The walls are 0.2 shorter than the trim, so in a row of garages set GarageLength apart
        // only the trim touches.
        mesh.With(Palette.White).Block(new(0f, -2f, -5f), GarageLength - 0.2f, 7f, 10f)
            .Block(new(0f, 5f, -6f), GarageLength - 0.2f, 3.4f, 8f);
        mesh.With(trim).Block(new(0f, 4.9f, -4.2f), GarageLength, 0.4f, 11.6f).Block(new(0f, 8.4f, -5f), GarageLength, 0.5f, 10.6f);
        for (int bay = 0; bay < 3; bay++)
        {
            float x = (bay - 1) * 8f;
            mesh.With(Palette.Charcoal).Pane(new(x, 1.5f, 0.05f), 6.4f, 3.6f).Window(new(x, 2.7f, 0.1f), 5.6f, 0.5f);
            mesh.Sign(new(x, 4.1f, 0.05f), 5.6f, 1.3f, SignSheet.Advert(variant * 3 + bay)).Window(new(x, 7f, -1.94f), 7.4f, 1.9f);
        }
    });

    /// <summary>Stands across the start line, with its feet <paramref name="span"/> metres apart.</summary>
    public static Prop StartGantry(Color paint, float span) => Prop.Cached((nameof(StartGantry), paint, span), mesh =>
    {
        // A leg's inner face is at span / 2 + 0.1 at the foot, and the beam below reaches span / 2
        // + 0.5, so its ends are buried in the legs.
        mesh.With(paint).Mirrored(() => mesh.TaperedBox(new(span / 2f + 0.9f, -1f, 0f), new(1.6f, 2.6f), new(1.6f, 1.4f), 11.4f));
        mesh.Block(new(0f, 7f, 0f), span + 1f, 3f, 1.1f);
        // The signs keep their size whatever the span: the banner ends at x = 5.2 and the chequers
        // run from 5.3 to 13.3. A span below about 26.4 would bring them into the legs.
        mesh.AllRound(2, _ => mesh.Sign(new(0f, 8.5f, 0.62f), 10.4f, 2.6f, SignSheet.Banner)
            .Mirrored(() => mesh.Sign(new(9.3f, 8.5f, 0.62f), 8f, 2.6f, SignSheet.Chequer)));
        // The dark red set at the end is for the five lamps that follow, which stick out 0.1 in
        // front of this panel.
        mesh.With(Palette.Ink).Block(new(0f, 5.9f, 0f), 5.6f, 1.1f, 0.6f).With(Palette.Red.Shaded(0.6f));
        for (int lamp = -2; lamp <= 2; lamp++)
            mesh.Tube(new(lamp * 1.05f, 6.45f, 0.2f), new(lamp * 1.05f, 6.45f, 0.4f), 0.36f, 8);
        mesh.With(Palette.Lamplight, SceneryMaterials.NightGlow).Box(new(0f, 10.1f, 0f), new(span, 0.2f, 1.2f));
    });

    /// <inheritdoc cref="StartGantry"/>
    public static Prop Footbridge(Color paint, float span, int sponsor) => Prop.Cached((nameof(Footbridge), paint, span, sponsor),
        mesh =>
    {
        mesh.With(Palette.White).Block(new(0f, 7f, 0f), span + 2f, 2.8f, 3f);
        mesh.With(paint).Block(new(0f, 9.8f, 0f), span + 9f, 0.5f, 4.6f).Block(new(0f, 6.7f, 0f), span + 2f, 0.3f, 3.4f);
        // The stair towers start 0.4 beyond half the span, and the walkway reaches 0.6 into them.
        mesh.Mirrored(() => mesh.Block(new(span / 2f + 2.2f, -4f, 0f), 3.8f, 6f, 4.2f)
            .With(Palette.White).Block(new(span / 2f + 2.2f, 2f, 0f), 3.6f, 7.8f, 4f));
        mesh.AllRound(2, _ =>
        {
            mesh.Mirrored(() => mesh.Window(new(span / 2f + 2.2f, 6f, 2.06f), 1.2f, 6f));
            for (int board = -1; board <= 1; board++)
                mesh.Sign(new(board * span / 3f, 8.4f, 1.58f), span / 3f - 0.4f, 2.4f, SignSheet.Advert(sponsor + Math.Abs(board)));
        });
    });

    /// <summary>A board on two legs, whose lower edge is <paramref name="clearance"/> metres up.</summary>
    public static Prop Board(Rect picture, float width, float height, float clearance) =>
        Prop.Cached((nameof(Board), picture, width, height, clearance), mesh =>
        {
            var middle = new Vector3(0f, clearance + height / 2f, 0f);
            mesh.With(Palette.Steel)
                .Mirrored(() => mesh.Post(new(width * 0.35f, -2f, -0.3f), 0.06f + 0.015f * width, clearance + 2.5f, 3));
            mesh.Sign(middle, width, height, picture);
            // A pane is seen from one side only, so the back needs its own, turned half round. It
            // comes out in steel because Sign restores the finish it found.
            using (mesh.At(middle, new Vector3(0f, 180f, 0f)))
                mesh.Pane(Vector3.Zero, width, height);
        });

    public static Prop Hoarding(int sponsor) => Board(SignSheet.Advert(sponsor), 13f, 3.25f, 3f);

    /// <summary>A tall banner on a pole.</summary>
    public static Prop Flag(Color color) => Prop.Cached((nameof(Flag), color), mesh =>
    {
        mesh.With(Palette.White).Post(Vector3.Down, 0.07f, 8f, 3);
        mesh.With(color)
            .Cloth(new(0f, 2.4f, 0f), new(0f, 7f, 0f), new(0.9f, 6.9f, 0.15f), new(1.3f, 6f, 0.22f), new(1.1f, 2.9f, 0.18f));
    });

    /// <summary>Its head hangs <see cref="LampReach"/> metres to the front.</summary>
    public static Prop Lamp() => Prop.Cached(nameof(Lamp), mesh =>
    {
        Vector3 elbow = new(0f, 9.5f, 0f), head = new(0f, 10.6f, LampReach);
        mesh.With(Palette.Steel).Rod(Vector3.Down, elbow, 0.17f).Rod(elbow, head, 0.12f, 3).With(Palette.Silver)
            .Box(head, new(0.8f, 0.25f, 1.8f));
        // Nearly the same box as the head but 0.22 lower, so that only its underside and lower
        // edge show as light.
        mesh.With(Palette.Lamplight, SceneryMaterials.NightGlow).Box(head + 0.22f * Vector3.Down, new(0.8f, 0.25f, 1.7f));

        // Square to the road, which runs past the lamp's side.
        using (mesh.At(head + 0.3f * Vector3.Down, new Vector3(0f, 90f, 0f)))
            mesh.With(Palette.Lamplight.LerpTo(Palette.Orange, 0.3f).Shaded(0.75f), SceneryMaterials.Halo)
                .Pane(Vector3.Zero, 7f, 5f);
    });

    public static Prop MarshalPost() => Prop.Cached(nameof(MarshalPost), mesh =>
    {
        mesh.With(Palette.White).Block(2f * Vector3.Down, 2.6f, 5.8f, 2.6f)
            .AllRound(4, _ => mesh.Window(new(0f, 2.9f, 1.35f), 2f, 1f));
        mesh.With(Palette.Orange).TaperedBox(3.8f * Vector3.Up, new(3.4f), new(1f), 0.8f);
    });

    /// <summary>From the waist up, and only the two sides that can be seen from the road.</summary>
    private static void Spectator(MeshBuilder mesh, Vector3 seat, Random random)
    {
        // Takes three random draws, for height, shirt and skin. Changing their number or order
        // alters every later figure in the crowd.
        float shoulders = random.Between(0.7f, 0.95f);
        Wedge(random.OneOf(Shirts), Row(0f, 0.36f), Row(shoulders, 0.25f));
        Wedge(random.OneOf(Skins), Row(shoulders, 0.13f), Row(shoulders + 0.34f, 0.17f));

        void Wedge(Color color, params Vector3[][] rows) => mesh.With(color).Surface(rows);

        // Three points, right, front and left, make an open V that points towards +z. For radius
        // 0.36 they are (0.36, -0.18), (0, 0.36) and (-0.36, -0.18) in x and z, so two rows
        // enclose just two faces.
        Vector3[] Row(float y, float radius) =>
            MeshBuilder.Level([new(radius, -radius / 2f), new(0f, radius), new(-radius, -radius / 2f)], seat + y * Vector3.Up);
    }
}
