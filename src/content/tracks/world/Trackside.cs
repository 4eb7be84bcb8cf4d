/*
 * Furnishes a circuit through Furnish, which takes places and heights from the Site and the
 * Circuit. Props go down in three ways: site.Put claims ground whatever is there, TryBeside and
 * Settle give up where ground is taken, and site.Scenery.Put neither checks nor claims. Light and
 * shade on the road are flat patches that Overlay adds to the same scenery.
 */
namespace Hairpin.Content;

/// <summary>Furnishes a circuit with what every race meeting has, whatever the country.</summary>
internal sealed class Trackside(Site site)
{
    private const float LampSpacing = 38f;

    private static readonly Color[] TeamColors = [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Teal, Palette.Orange];

    private readonly Circuit circuit = site.Circuit;
    private readonly Color accent = site.Country.Accent;

    /// <summary>
    /// The order decides what gives way: stands and garages claim their plots first, so lorries,
    /// marshal posts, hoardings and onlookers are refused wherever those stand.
    /// </summary>
    public void Furnish()
    {
        Span(0f, span => RaceProps.StartGantry(accent, span));
        PutMainStands();
        PutPaddock();
        PutBridges();
        PutLamps();
        foreach (Bend bend in circuit.Bends)
            FurnishBend(bend);
        site.Settle([.. Enumerable.Range(0, 4).Select(RaceProps.Onlookers)], 12, 3f, 5f);
    }

    private void Span(float distance, Func<float, Prop> ofWidth)
    {
        (float left, float right) = (circuit.BarrierOffset(distance, -1), circuit.BarrierOffset(distance, 1));
        CircuitPoint point = circuit.At(distance);
        // The barriers can be unequally far away, so the prop is centred between them, not on the
        // road. With 8 m on the left and 12 m on the right, it is asked to be 22 m wide and stands
        // 2 m right of the centre line.
        site.Put(ofWidth(MathF.Round(left + right) + 2f), point.Beside((right - left) / 2f), point.Yaw + 180f);
        ShadeRoad(distance, -left, right);
    }

    /// <summary>A soft band under something overhead, which shows even where no shadows are drawn.</summary>
    private void ShadeRoad(float distance, float left, float right) =>
        Overlay(SceneryMaterials.Shade, distance, 9f, [left, right], (_, strength) => Color.White with { A = 0.7f * strength });

    private void PutPaddock()
    {
        (int side, float start) = site.Country.Paddock;
        (float from, float to) = circuit.PitLane is { } pit
            ? (pit.WallFrom + 10f, pit.WallTo)
            : (start, start + 3f * RaceProps.GarageLength);
        // Without a pit lane the range is three garage lengths, so i runs from 0 to 2. Along a pit
        // wall the last garage need only begin before the end.
        for (int i = 0; from + i * RaceProps.GarageLength < to; i++)
        {
            float distance = from + i * RaceProps.GarageLength;
            site.Put(RaceProps.Garages(accent, i), site.Behind(distance, side, 3f) with { Y = 0f },
                site.FacingRoad(distance, side));
        }

        for (int i = 0; i < 4; i++)
            site.TryBeside(Freight.Lorry(TeamColors[i], i), to + 22f + 18f * i, side, 6f);
    }

    private void PutMainStands()
    {
        const int Left = -1;
        for (int i = 0; i < 4; i++)
        {
            // Centres the row of four 12 m before the gantry, at -1.5, -0.5, 0.5 and 1.5 pitches.
            float distance = (i - 1.5f) * (RaceProps.StandLength + 4f) - 12f;
            site.Put(RaceProps.Grandstand(accent, i), site.Behind(distance, Left, 4f), site.FacingRoad(distance, Left));
        }

        for (int i = 0; i < 9; i++)
        {
            PutFacingDrivers(RaceProps.Flag(i % 2 == 0 ? accent : Palette.White), 60f + 8f * i, Left, 2f);
            PutFacingDrivers(RaceProps.Flag(TeamColors[i % TeamColors.Length]), 24f + 12f * i, -Left, 2f);
        }
    }

    /// <summary>Over the two longest straights, leaving out the one with the start.</summary>
    private void PutBridges()
    {
        int sponsor = 0;
        // Zip never pairs the last bend with the first, which is what leaves out the start. The
        // sort key is the straight's length negated: 200 m gives -200 and comes before -80.
        foreach ((Bend before, Bend after) in circuit.Bends.Zip(circuit.Bends.Skip(1))
            .OrderBy(pair => pair.First.To - pair.Second.From).Take(2))
            Span((before.To + after.From) / 2f, span => site.Country.Bridge(span, sponsor += 3));
    }

    private void PutLamps()
    {
        int side = 1;
        foreach (CircuitPoint point in circuit.Every(LampSpacing, LampSpacing / 2f))
        {
            side = -side;
            // The lamp takes its height from the road, not from the ground behind the barrier.
            site.Scenery.Put(RaceProps.Lamp(), site.Behind(point.Distance, side, 1.2f) with { Y = point.Position.Y },
                site.FacingRoad(point.Distance, side));
            DrawLightPool(point, side);
        }
    }

    /// <summary>Brightest under the lamp, and gone at the far edge of the road.</summary>
    private void DrawLightPool(CircuitPoint under, int side)
    {
        float edge = side * circuit.HalfWidth;
        // Overlay needs offsets from left to right, and for a lamp on the left this list runs the
        // other way, hence the sort below. The tint can compare floats exactly because Overlay
        // hands back these same values.
        float[] offsets = [-edge, 0f, edge, side * circuit.BarrierOffset(under.Distance, side)];
        Color light = Palette.Lamplight.LerpTo(Palette.Gold, 0.75f).Shaded(0.38f);
        Overlay(SceneryMaterials.LightPool, under.Distance, 1.1f * LampSpacing, [.. offsets.Order()], (across, strength) =>
            light.Shaded(strength * (across == edge ? 1f : across == 0f ? 0.7f : 0f)));
    }

    /// <summary>
    /// Lays a patch over the road. It is tinted by its offset and by a strength that fades to 0 at both of its ends.
    /// </summary>
    private void Overlay(Material material, float middle, float length, float[] offsets, Func<float, float, Color> tint)
    {
        const int Rows = 9;
        // The builder may already hold other patches, so indices count from its present vertex
        // total.
        MeshBuilder mesh = site.Scenery.Flat(circuit.At(middle).Position).With(Color.White, material);
        (int first, int columns) = (mesh.VertexCount, offsets.Length);
        for (int row = 0; row < Rows; row++)
        {
            // Strength is 0 at rows 0 and 8, 0.5 at rows 2 and 6, and 1 at row 4.
            float share = row / (Rows - 1f), strength = MathF.Pow(float.SinPi(share), 2f);
            CircuitPoint point = circuit.At(middle + (share - 0.5f) * length);
            foreach (float across in offsets)
                mesh.With(tint(across, strength)).Vertex(point.Beside(across, 0.04f), Vector3.Up);
        }

        // Leaves out the last row, which has none after it, and each row's last column, which
        // would join to the next row's first. Four offsets make 8 x 3 = 24 quads.
        foreach (int near in Enumerable.Range(first, (Rows - 1) * columns).Where(index => (index - first) % columns < columns - 1))
            mesh.Triangle(near, near + columns, near + columns + 1).Triangle(near, near + columns + 1, near + 1);
    }

    private void FurnishBend(Bend bend)
    {
        const float HairpinRadius = 45f;
        int number = (int)bend.From;
        if (bend.Radius < Roadway.SlowRadius)
        {
            PutChevrons(bend);
            PutDistanceBoards(bend);
            site.TryBeside(RaceProps.MarshalPost(), bend.To + 25f, bend.Inside, 3f);
        }

        if (bend.Radius < HairpinRadius && MathF.Abs(bend.Degrees) > 120f)
        {
            site.TryBeside(RaceProps.Grandstand(accent, 0), bend.Middle - 12f, bend.Outside, 5f);
            site.TryBeside(RaceProps.Grandstand(accent, 1), bend.Middle + 14f, bend.Outside, 5f);
        }

        // Straight ahead of a driver who comes up to the bend.
        float ahead = bend.From + MathF.Min(0.9f * bend.Radius, bend.To - bend.From);
        site.TryBeside(RaceProps.Hoarding(number % 10), ahead, bend.Outside, 5f);
    }

    private void PutChevrons(Bend bend)
    {
        Prop board = RaceProps.Board(bend.Inside > 0 ? SignSheet.Chevrons : SignSheet.Mirrored(SignSheet.Chevrons), 5.2f, 1.3f,
            1.9f);
        // A 60 m bend gets boards at 26, 39 and 52 m; one of 32 m or less gets none. The added 40
        // degrees turn each board from the road towards arriving drivers.
        for (float distance = bend.From + 26f; distance < bend.To - 6f; distance += 13f)
            site.Scenery.Put(board, site.Behind(distance, bend.Outside, 1.8f),
                site.FacingRoad(distance - 18f, bend.Outside) + 40f * bend.Inside);
    }

    private void PutDistanceBoards(Bend bend)
    {
        // Wraps round the lap, so a bend just after the start sees the last one. On a 3000 m lap,
        // a bend from 40 after one that ends at 2900 has 140 m, enough for the 50 and 100 boards.
        float straight = circuit.Bends.Min(other => Maths.Repeat(bend.From - other.To, circuit.Length));
        for (int metres = 50; metres <= 150 && metres < straight; metres += 50)
            PutFacingDrivers(RaceProps.Board(SignSheet.Distance(metres), 2.2f, 2.2f, 1.8f), bend.From - metres, bend.Outside, 1.5f);
    }

    private void PutFacingDrivers(Prop prop, float distance, int side, float gap) =>
        site.Put(prop, site.Behind(distance, side, gap), circuit.At(distance).Yaw + 180f);
}
