/*
 * Walks the circuit once for each side, choosing one kind of barrier for each panel, then builds
 * the pit wall if there is a pit lane. Tyres are placed by Roadway.HasTrap, the same test that
 * colours the traps. Foot follows the bends, while Along assumes a straight that runs along Z at
 * height 0.
 */
namespace Hairpin.Content;

/// <summary>Draws both barriers: hoardings near the start, tyres round the slow bends, and rail or concrete elsewhere.</summary>
internal sealed class Barriers(Circuit circuit, Country country, Scenery scenery)
{
    public const float PitWallThickness = 0.8f;

    private const float HoardingReach = 130f;
    private const float PanelLength = 6f;

    public void Draw()
    {
        CircuitPoint[] stations = circuit.Every(PanelLength / 2f);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            for (int i = 0; i < stations.Length; i += 2)
            {
                // A panel spans two stations, and the cap stops the last one at index Length,
                // which Foot wraps to station 0. The lap therefore closes even when the number of
                // stations is odd.
                Vector3 from = Foot(i), middle = Foot(i + 1), to = Foot(Math.Min(i + 2, stations.Length));
                // The first match below wins, so a trap near the start still gets tyres. An advert
                // lasts three panels, or 18 m, and adding the side makes the two sides differ.
                float distance = stations[i].Distance;
                if (Roadway.HasTrap(circuit, distance, side))
                    scenery.DrawTyres(from, middle, to, side);
                else if (MathF.Abs(circuit.Signed(distance)) < HoardingReach || IsInsideSlowBend(distance, side))
                    scenery.DrawWall(from, to, side, Color.White, SignSheet.Advert(i / 6 + side));
                else if (country.HasWalls)
                    scenery.DrawWall(from, to, side, i / 2 % 4 == 0 ? country.Kerb : Palette.Silver);
                else
                    scenery.DrawRail(from, to, side);
            }

            Vector3 Foot(int i) =>
                stations[i % stations.Length].Beside(side * circuit.BarrierOffset(stations[i % stations.Length].Distance, side));
        }

        if (circuit.PitLane is { } pit)
            DrawPitWall(pit);
    }

    private bool IsInsideSlowBend(float distance, int side) =>
        circuit.Bends.Any(bend =>
            bend.Radius < Roadway.SlowRadius && bend.Inside == side && MathF.Abs(distance - bend.Middle) < 24f);

    private void DrawPitWall(PitLane pit)
    {
        // Centres the wall's thickness in the gap between road and pit lane; x is its face on the
        // road side.
        float x = circuit.HalfWidth + (PitLane.Gap - PitWallThickness) / 2f;
        // Along stretches the rounded number of panels to fit exactly: 100 m gives 17 panels of
        // about 5.9 m.
        int panels = Maths.RoundToInt((pit.WallTo - pit.WallFrom) / PanelLength);
        for (int i = 0; i < panels; i++)
            scenery.DrawWall(Along(i), Along(i + 1), 1, Color.White, SignSheet.Advert(i / 3));
        foreach (Vector3 end in (ReadOnlySpan<Vector3>)[Along(0), Along(panels)])
            scenery.Standing(end).With(Palette.Yellow)
                .Block(end + PitWallThickness / 2f * Vector3.Right, PitWallThickness + 0.1f, 1.7f, 0.4f);
        scenery.Put(RaceProps.Board(SignSheet.Pit, 2f, 2f, 2f), Along(0) + PitWallThickness / 2f * Vector3.Right + Vector3.Forward,
            180f);

        Vector3 Along(int i) => new(x, 0f, float.Lerp(pit.WallFrom, pit.WallTo, i / (float)panels));
    }
}
