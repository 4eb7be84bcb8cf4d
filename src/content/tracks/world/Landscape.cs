/*
 * Samples the ground into two grids, a fine one round the circuit and a coarse one reaching far
 * beyond it. The constructor does the shaping: Shape gives each corner a height from the nearest
 * road and the country, and KeepBelow then presses the fine grid under the road. HeightAt picks
 * the grid for a place, and Draw puts the fine one into the scenery and the rest, with the sea,
 * into the horizon.
 */
namespace Hairpin.Content;

/// <summary>
/// The ground outside the barriers: level with the road beside it, shaped by its country beyond, and coarse far away.
/// </summary>
internal sealed class Landscape
{
    /// <summary>How far the ground keeps under the road, so that the two never show through each other.</summary>
    private const float Sink = 0.3f;

    private const float FarCell = 80f;
    /// <summary>
    /// Must divide FarCell evenly, so that corners of the fine grid fall on those of the coarse one
    /// along the seam.
    /// </summary>
    private const float NearCell = FarCell / 5f;
    private const float NearMargin = 110f;
    private const float FarMargin = 12f * FarCell;

    private readonly Circuit circuit;
    private readonly Country country;
    private readonly Vector3[] roadLevels;
    private readonly HeightGrid far;
    private readonly HeightGrid near;

    public Landscape(Circuit circuit, Country country)
    {
        (this.circuit, this.country) = (circuit, country);
        // Must be filled before the grids are made, since their constructors call Shape, which
        // reads it.
        roadLevels = [.. circuit.Every(30f).Select(point => point.Position)];
        // Rounding outwards to multiples of 80 makes the fine grid cover whole coarse cells: -310
        // becomes -320.
        Vector2 from = OnFarGrid(circuit.Min.XZ() - new Vector2(NearMargin), MidpointRounding.ToNegativeInfinity);
        Vector2 to = OnFarGrid(circuit.Max.XZ() + new Vector2(NearMargin), MidpointRounding.ToPositiveInfinity);
        far = new HeightGrid(from - new Vector2(FarMargin), to + new Vector2(FarMargin), FarCell, Shape);

        // Along its border the fine grid follows the coarse one, or the sky would show through the seam.
        near = new HeightGrid(from, to, NearCell, place =>
            IsBorder(place - from) || IsBorder(to - place) ? far.At(place) : Shape(place));
        // A flat triangle 16 m wide can cut above a road that dips between its corners. This holds
        // the ground at least 0.18 m below the road at each sampled point.
        foreach (Vector3 point in circuit.BetweenBarriers(step: 2f, margin: 2f))
            near.KeepBelow(point + 0.6f * Sink * Vector3.Down);

        static Vector2 OnFarGrid(Vector2 place, MidpointRounding way) => Vector2.Round(place / FarCell, way) * FarCell;
        static bool IsBorder(Vector2 inset) => MathF.Min(inset.X, inset.Y) < 1f;
    }

    public float HeightAt(Vector2 place) => (near.Covers(place) ? near : far).At(place);

    public Vector3 On(Vector2 place) => new(place.X, HeightAt(place), place.Y);

    public void Draw(Scenery scenery, Scenery horizon)
    {
        // The fixed seed repeats the same shading on each draw.
        var random = new Random(1);
        foreach ((Vector3 a, Vector3 b, Vector3 c) in near.Triangles())
            DrawFacet(scenery, a, b, c, random);
        foreach ((Vector3 a, Vector3 b, Vector3 c) in far.Triangles())
        {
            // A coarse facet lies wholly inside or outside the fine grid, so testing its middle is
            // enough.
            if (!near.Covers((a + b + c).XZ() / 3f))
                DrawFacet(horizon, a, b, c, random);
        }

        if (country.HasSea)
            DrawSea(horizon);
    }

    private static void DrawSea(Scenery horizon)
    {
        // The extra 600 m keeps the sea's edge beyond ViewDistance while the viewer is within 600
        // m of the origin along either axis.
        const float Reach = Environments.ViewDistance + 600f;
        var sea = new Vector3(0f, Country.SeaLevel, 0f);
        horizon.Flat(sea).With(Palette.Water, SceneryMaterials.Water)
            .Polygon(MeshBuilder.Level([new(-Reach, -Reach), new(-Reach, Reach), new(Reach, Reach), new(Reach, -Reach)], sea));
    }

    private void DrawFacet(Scenery scenery, Vector3 a, Vector3 b, Vector3 c, Random random)
    {
        // Only facets wholly under water are dropped; those that cross the shoreline must stay.
        if (country.HasSea && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < Country.SeaLevel)
            return;

        Vector3 middle = (a + b + c) / 3f;
        float steepness = Vector3.Cross(b - a, c - a).AngleTo(Vector3.Up);
        scenery.Flat(middle).With(country.GroundColor(middle, steepness).Shaded(random.Between(0.97f, 1.03f))).Triangle(a, b, c);
    }

    private float Shape(Vector2 place)
    {
        var point = new Vector3(place.X, 0f, place.Y);
        CircuitPoint road = circuit.Nearest(point);
        int side = Vector3.Dot(point - road.Position, road.Right) > 0f ? 1 : -1;
        float clearance = Vector2.Distance(place, road.Position.XZ()) - circuit.BarrierOffset(road.Distance, side);
        // Beside the barrier the ground follows the nearest road. Further out it blends into the
        // mean, because the nearest road can switch abruptly between two stretches at different
        // heights and would leave a step.
        float level = float.Lerp(road.Position.Y, LevelBetweenRoads(place), Country.Ramp(clearance, 8f, 32f)) - Sink;
        return country.Height(place, level, clearance);
    }

    /// <summary>A mean of the road's heights in which the nearest stretches count by far the most.</summary>
    private float LevelBetweenRoads(Vector2 place)
    {
        (float sum, float weights) = (0f, 0f);
        foreach (Vector3 road in roadLevels)
        {
            // Adding 1 avoids division by zero on the road itself. A road 10 m away at height 0
            // and one 30 m away at height 8 give a mean of about 0.1.
            float squared = Vector2.DistanceSquared(place, road.XZ()) + 1f;
            float weight = 1f / (squared * squared);
            (sum, weights) = (sum + weight * road.Y, weights + weight);
        }

        return sum / weights;
    }
}
