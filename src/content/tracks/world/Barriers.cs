namespace Hairpin.Content;

/// <summary>Draws both barriers: hoardings near the start, tyres round the slow bends, and rail or concrete elsewhere.</summary>
internal sealed class Barriers(Circuit circuit, Country country, Scenery scenery)
{
    public const float PitWallThickness = 0.8f;

    private const float WallHeight = 1.3f;
    private const float HoardingReach = 130f;
    private const float PanelLength = 6f;

    public void Draw()
    {
        CircuitPoint[] stations = circuit.Every(PanelLength / 2f);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            for (int i = 0; i < stations.Length; i += 2)
            {
                Vector3 from = Foot(i), middle = Foot(i + 1), to = Foot(Math.Min(i + 2, stations.Length));
                float distance = stations[i].Distance;
                if (Roadway.HasTrap(circuit, distance, side))
                    DrawTyres(from, middle, to, side);
                else if (MathF.Abs(circuit.Signed(distance)) < HoardingReach || IsInsideSlowBend(distance, side))
                    DrawWall(from, to, side, Color.White, SignSheet.Advert(i / 6 + side));
                else if (country.HasWalls)
                    DrawWall(from, to, side, i / 2 % 4 == 0 ? country.Kerb : Palette.Silver);
                else
                    DrawRail(from, to, side);
            }

            Vector3 Foot(int i) =>
                stations[i % stations.Length].Beside(side * circuit.BarrierOffset(stations[i % stations.Length].Distance, side));
        }

        if (circuit.PitLane is { } pit)
            DrawPitWall(pit);
    }

    /// <summary>
    /// An upright face that is seen, and read, from the road when <paramref name="side"/> is the side that it stands on.
    /// </summary>
    private static void Upright(MeshBuilder mesh, Vector3 from, Vector3 to, int side, float bottom, float top, Rect? picture = null)
    {
        (Vector3 left, Vector3 right) = side < 0 ? (from, to) : (to, from);
        mesh.Quad(left + bottom * Vector3.Up, left + top * Vector3.Up, right + top * Vector3.Up, right + bottom * Vector3.Up,
            picture);
    }

    private static Vector3 Outwards(Vector3 from, Vector3 to, int side) => side * Vector3.Cross(Vector3.Up, to - from).Normalized();

    private bool IsInsideSlowBend(float distance, int side) =>
        circuit.Bends.Any(bend =>
            bend.Radius < Roadway.SlowRadius && bend.Inside == side && MathF.Abs(distance - bend.Middle) < 24f);

    private void DrawTyres(Vector3 from, Vector3 middle, Vector3 to, int side)
    {
        DrawWall(from, middle, side, Color.White, SignSheet.Tyres, Palette.Rubber);
        if (middle != to)
            DrawWall(middle, to, side, Color.White, SignSheet.Tyres, Palette.Rubber);
    }

    private void DrawWall(Vector3 from, Vector3 to, int side, Color face, Rect? picture = null, Color? body = null)
    {
        Vector3 back = 0.6f * Outwards(from, to, side), top = WallHeight * Vector3.Up;
        MeshBuilder mesh = scenery.Standing(from).With(body ?? Palette.Concrete);
        mesh.Face(Vector3.Up, from + top, to + top, to + top + back, from + top + back);
        Upright(mesh, from + back, to + back, -side, 0f, WallHeight);
        Upright(mesh.With(face, picture is null ? Materials.Matte : SceneryMaterials.Signs), from, to, side, 0f, WallHeight,
            picture);
    }

    private void DrawRail(Vector3 from, Vector3 to, int side)
    {
        const float Bottom = 0.3f, Crease = 0.62f, Top = 1f;
        MeshBuilder mesh = scenery.Standing(from);
        Upright(mesh.With(Palette.Steel), from, to, -side, Bottom, Top);
        Upright(mesh.With(Palette.Silver.Shaded(0.8f)), from, to, side, Bottom, Crease);
        Upright(mesh.With(Palette.White), from, to, side, Crease, Top);
        mesh.With(Palette.Charcoal).Post(from + 0.2f * Outwards(from, to, side), 0.16f, Top + 0.1f, 3);
    }

    private void DrawPitWall(PitLane pit)
    {
        float x = circuit.HalfWidth + (PitLane.Gap - PitWallThickness) / 2f;
        int panels = Maths.RoundToInt((pit.WallTo - pit.WallFrom) / PanelLength);
        for (int i = 0; i < panels; i++)
            DrawWall(Along(i), Along(i + 1), 1, Color.White, SignSheet.Advert(i / 3));
        foreach (Vector3 end in (ReadOnlySpan<Vector3>)[Along(0), Along(panels)])
            scenery.Standing(end).With(Palette.Yellow)
                .Block(end + PitWallThickness / 2f * Vector3.Right, PitWallThickness + 0.1f, 1.7f, 0.4f);
        scenery.Put(RaceProps.Board(SignSheet.Pit, 2f, 2f, 2f), Along(0) + PitWallThickness / 2f * Vector3.Right + Vector3.Forward,
            180f);

        Vector3 Along(int i) => new(x, 0f, float.Lerp(pit.WallFrom, pit.WallTo, i / (float)panels));
    }
}
