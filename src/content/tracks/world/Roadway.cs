/*
 * Builds the surface piece by piece between neighbouring stations, each piece being asphalt plus
 * an edge on either side, then paints the markings just above it. Stations and HasTrap are static
 * because they depend on the circuit alone. Distances run along the lap and offsets across it,
 * negative to the left. The grid boxes and pit arrows instead use world X and Z as offset and
 * distance, which holds only on the straight at the start.
 */
namespace Hairpin.Content;

/// <summary>Draws what lies between the barriers: asphalt, lines, kerbs, run-off, the grid and the pit lane.</summary>
internal sealed class Roadway(Circuit circuit, Country country, Scenery scenery)
{
    public const float KerbWidth = 1.4f;

    /// <summary>A bend tighter than this calls for the brakes.</summary>
    public const float SlowRadius = 72f;

    private const float LineWidth = 0.3f;
    private const float MetresPerTile = 12f;
    private const float MownStripe = 12f;

    /// <summary>The darker band that tyres have left, which leans to the inside of each bend.</summary>
    private const float RubberHalfWidth = 3f;

    private static readonly Color Tarmac = Palette.Asphalt.Shaded(1.42f);

    /// <summary>
    /// The cuts across the road, from the start line round to it again: close together in bends, wider apart elsewhere.
    /// </summary>
    public static CircuitPoint[] Stations(Circuit circuit)
    {
        CircuitPoint[] all = circuit.Every(3f);
        // Odd stations survive only near bends, giving steps of 3 m there and 6 m elsewhere. The
        // start is repeated with the full length as its distance; with 0, the closing piece would
        // have its middle halfway round the lap and its texture would run backwards.
        return [.. all.Where((point, i) => i % 2 == 0 || HasKerbs(circuit, point.Distance)),
            all[0] with { Distance = circuit.Length }];
    }

    /// <summary>The outsides of slow bends have a trap in front of a wall of tyres.</summary>
    public static bool HasTrap(Circuit circuit, float distance, int side) =>
        circuit.Bends.Any(bend =>
            bend.Radius < SlowRadius && bend.Outside == side && distance > bend.From + 8f && distance < bend.To + 10f);

    public void Draw()
    {
        CircuitPoint[] stations = Stations(circuit);
        for (int i = 0; i + 1 < stations.Length; i++)
        {
            (CircuitPoint from, CircuitPoint to) = (stations[i], stations[i + 1]);
            MeshBuilder mesh = scenery.Flat(from.Position);
            DrawAsphalt(mesh, from, to);
            DrawEdge(mesh, from, to, -1, i);
            DrawEdge(mesh, from, to, 1, i);
        }

        // Dashes are left out from 80 m before the line to 10 m after it, clear of the grid and
        // the chequered band.
        foreach (CircuitPoint dash in circuit.Every(12f, 6f).Where(point => circuit.Signed(point.Distance) is < -80f or > 10f))
            Paint(dash.Distance, dash.Distance + 3.5f, -0.11f, 0.11f, Palette.Silver);
        DrawStart();
        if (circuit.PitLane is { } pit)
            DrawPitMarkings(pit);
    }

    /// <summary>
    /// Kerbs begin 6 m before a bend and run on 12 m past it. Stations uses the same test, so the
    /// kerb stripes there are short.
    /// </summary>
    private static bool HasKerbs(Circuit circuit, float distance) =>
        circuit.Bends.Any(bend => distance > bend.From - 6f && distance < bend.To + 12f);

    private void DrawAsphalt(MeshBuilder mesh, CircuitPoint from, CircuitPoint to)
    {
        const int Columns = 5;
        mesh.Material = SceneryMaterials.Asphalt;
        // The mesh may already hold vertices, so the triangles below count from here.
        int first = mesh.VertexCount;
        // Fits a whole number of tiles into the lap so that the texture meets itself at the start:
        // 3100 m gives 258 tiles of about 12.02 m.
        float tilesPerMetre = MathF.Round(circuit.Length / MetresPerTile) / circuit.Length;
        foreach (CircuitPoint point in (ReadOnlySpan<CircuitPoint>)[from, to])
        {
            // The limit keeps the rubber band 0.3 m inside the white line, so the five offsets
            // below stay in ascending order. With a half width of 6 m, edge is 5.7 and the line
            // stays within 2.4 of the middle.
            float edge = circuit.HalfWidth - LineWidth, line = RacingLine(point.Distance) * (edge - RubberHalfWidth - 0.3f);
            foreach (float across in (ReadOnlySpan<float>)[-edge, line - RubberHalfWidth, line, line + RubberHalfWidth, edge])
            {
                var uv = new Vector2(across / MetresPerTile, point.Distance * tilesPerMetre);
                // Only the vertex on the line is dark, so the shade fades out over 3 m to each
                // side. The exact comparison works because the list holds that same value.
                mesh.With(Tarmac.Shaded(across == line ? 0.8f : 1f))
                    .Vertex(point.Beside(across), Vector3.Cross(point.Forward, point.Right), uv);
            }
        }

        // Joins the two rows of five vertices into four quads; from vertex 0, the triangles are 0,
        // 5, 6 and 0, 6, 1.
        for (int left = first; left < first + Columns - 1; left++)
            mesh.Triangle(left, left + Columns, left + Columns + 1).Triangle(left, left + Columns + 1, left + 1);
    }

    /// <summary>
    /// -1 at the left of the road to 1 at its right: wide before a bend, tight through it, and wide again after it.
    /// </summary>
    private float RacingLine(float distance)
    {
        float lean = 0f;
        // Curvature within 30 m pulls the line inwards, and curvature further off pushes it
        // outwards at half weight. At 0.02, a bend filling only the near samples sums to 0.22 and
        // gives 0.87, while one filling only the far samples ahead sums to -0.09 and gives -0.49.
        for (float ahead = -70f; ahead <= 70f; ahead += 5f)
            lean += circuit.At(distance + ahead).Curvature * (MathF.Abs(ahead) < 30f ? 1f : -0.5f);
        // Tanh keeps the result between -1 and 1, on which the offsets in DrawAsphalt depend.
        return MathF.Tanh(6f * lean);
    }

    private void DrawEdge(MeshBuilder mesh, CircuitPoint from, CircuitPoint to, int side, int number)
    {
        float edge = circuit.HalfWidth, middle = (from.Distance + to.Distance) / 2f;
        Vector2 barrier = new(circuit.BarrierOffset(from.Distance, side), circuit.BarrierOffset(to.Distance, side));
        // Only the right side can open into the pit lane. Without a pit lane the comparison is
        // with null, which is false.
        bool isPit = side > 0 && circuit.PitLane?.Opening(circuit.Signed(middle)) > 0f;
        // The piece's number alternates the colours, so a stripe is as long as the step between
        // stations.
        Color kerb = !HasKerbs(circuit, middle) ? country.Shoulder : number % 2 == 0 ? country.Kerb : Palette.White;
        Color verge = HasTrap(circuit, middle, side)
            ? country.Trap
            : country.Verge.Shaded((int)(middle / MownStripe) % 2 == 0 ? 1.04f : 0.96f);
        Band(Palette.White, new Vector2(edge - LineWidth), new Vector2(edge));
        Band(isPit ? Palette.Asphalt : kerb, new Vector2(edge), new Vector2(edge + KerbWidth));
        // The verge runs 1 m past the barrier, so no gap shows at its foot.
        Band(isPit ? Palette.Asphalt.Shaded(1.35f) : verge, new Vector2(edge + KerbWidth), barrier + Vector2.One);
        // A skirt slopes down 1.5 m behind the barrier to meet the landscape, which is kept lower
        // than the road.
        Band(country.Verge, barrier + Vector2.One, barrier + new Vector2(4.5f), drop: 1.5f);

        // X holds an offset at the near station, and Y at the far one.
        void Band(Color color, Vector2 inner, Vector2 outer, float drop = 0f)
        {
            (Vector3 a, Vector3 b) = (from.Beside(side * inner.X), to.Beside(side * inner.Y));
            (Vector3 c, Vector3 d) = (to.Beside(side * outer.Y, -drop), from.Beside(side * outer.X, -drop));
            mesh.With(color, Materials.Matte);
            // Mirroring reverses the winding, so the left side lists its corners backwards to face
            // up as well.
            if (side > 0)
                mesh.Quad(a, b, c, d);
            else
                mesh.Quad(d, c, b, a);
        }
    }

    private void DrawStart()
    {
        const int Squares = 16;
        float square = circuit.Width / Squares;
        // Three rows centre on the line, from -1.5 to 1.5 squares; on a road 12 m wide a square is
        // 0.75 m. Testing the remainder against 0 also works for the negative sums here.
        for (int row = -2; row < 1; row++)
        {
            for (int column = -Squares / 2; column < Squares / 2; column++)
                Paint((row + 0.5f) * square, (row + 1.5f) * square, column * square, (column + 1) * square,
                    (row + column) % 2 == 0 ? Palette.White : Palette.Ink);
        }

        for (int slot = 0; slot < Circuit.GridSlots; slot++)
        {
            const float HalfBox = 1.6f, Nose = 3f, Stroke = 0.2f;
            Vector3 box = Circuit.GridSlot(slot);
            // One stroke crosses the front of the box, and the next two run 3 m back from it along
            // the sides; the rear stays open.
            Paint(box.Z + Nose, box.Z + Nose + 1.5f * Stroke, box.X - HalfBox, box.X + HalfBox, Palette.White);
            Paint(box.Z, box.Z + Nose, box.X - HalfBox, box.X - HalfBox + Stroke, Palette.White);
            Paint(box.Z, box.Z + Nose, box.X + HalfBox - Stroke, box.X + HalfBox, Palette.White);
        }
    }

    private void DrawPitMarkings(PitLane pit)
    {
        const float BoxLength = 8f;
        // Keeps the boxes in the outer part of the lane, leaving its inner part free for driving
        // through.
        float inner = pit.Offset + 1.8f, outer = pit.Offset + PitLane.Width / 2f - 0.4f;
        for (float distance = pit.WallFrom; distance < pit.WallTo; distance += BoxLength)
        {
            Paint(distance, distance + 0.3f, inner, outer, Palette.Yellow);
            Paint(distance, distance + BoxLength, inner - 0.2f, inner, Palette.White);
        }

        // Arrows lead off the road and into the lane.
        for (int i = 0; i < 5; i++)
        {
            // The five tips move evenly from 3 m outside the road's edge to the lane's own offset,
            // 15 m apart, from 30 to 90 m after the lane begins.
            var tip = new Vector3(float.Lerp(circuit.HalfWidth + 3f, pit.Offset, i / 4f), 0f, pit.From + 30f + 15f * i);
            scenery.Flat(tip).With(Palette.Yellow, Materials.Marking)
                .Polygon(tip, tip + new Vector3(1.2f, 0f, -5f), tip + new Vector3(-0.3f, 0f, -3.4f),
                tip + new Vector3(-1.9f, 0f, -4.8f));
        }
    }

    /// <summary>
    /// The quad is flat and straight between its two ends, so a long mark in a bend must be split
    /// into short ones. It is raised 1 cm so that the asphalt does not show through.
    /// </summary>
    private void Paint(float from, float to, float left, float right, Color color)
    {
        (CircuitPoint near, CircuitPoint far) = (circuit.At(from), circuit.At(to));
        scenery.Flat(near.Position).With(color, Materials.Marking)
            .Quad(near.Beside(left, 0.01f), far.Beside(left, 0.01f), far.Beside(right, 0.01f), near.Beside(right, 0.01f));
    }
}
