namespace Hairpin.Content;

/// <summary>
/// A track's surroundings as they are being furnished. It keeps props off the road, out of the sea and out of each other.
/// </summary>
internal sealed class Site
{
    private const float PlotSize = 2f;

    /// <summary>Beyond this far from the barrier no shadow reaches the road.</summary>
    private const float ShadowReach = 30f;

    private const float WidestShade = 6f;

    private readonly HashSet<(int X, int Z)> taken = [];
    private readonly Landscape landscape;
    private readonly float lowestGround;

    public Site(Circuit circuit, Country country, Landscape landscape, Scenery scenery)
    {
        (Circuit, Country, Scenery, this.landscape) = (circuit, country, scenery, landscape);
        lowestGround = country.HasSea ? Country.SeaLevel + 0.7f : float.MinValue;
        taken.UnionWith(circuit.BetweenBarriers(step: PlotSize / 2f, margin: 0f).Select(point => Plot(point.XZ())));
    }

    public Circuit Circuit { get; }

    public Country Country { get; }

    public Scenery Scenery { get; }

    public Random Random { get; } = new(7);

    /// <summary>A place on the ground, <paramref name="gap"/> metres behind the barrier.</summary>
    public Vector3 Behind(float distance, int side, float gap) =>
        landscape.On(Circuit.At(distance).Beside(side * (Circuit.BarrierOffset(distance, side) + gap)).XZ());

    /// <summary>The yaw at which a prop on this side has its front to the road.</summary>
    public float FacingRoad(float distance, int side) => Circuit.At(distance).Yaw - 90f * side;

    /// <summary>Puts a prop exactly there, whatever is in the way.</summary>
    public void Put(Prop prop, Vector3 place, float yaw = 0f, float scale = 1f)
    {
        taken.UnionWith(Footprint(prop, place, yaw, scale).Select(Plot));
        Scenery.Put(prop, place, yaw, scale);
    }

    public void PutOnGround(Prop prop, float x, float z, float yaw = 0f, float scale = 1f) =>
        Put(prop, landscape.On(new Vector2(x, z)), yaw, scale);

    public void Moor(Prop prop, float x, float z, float yaw) =>
        Scenery.Put(prop, new Vector3(x, Country.SeaLevel, z), yaw, castsShadows: false);

    /// <summary>
    /// Stands a prop with its front to the road and <paramref name="gap"/> metres behind the barrier, if there is room.
    /// </summary>
    public bool TryBeside(Prop prop, float distance, int side, float gap) =>
        TryPut(prop, Behind(distance, side, gap + prop.Bounds.Max.Z), FacingRoad(distance, side), 1f, Color.White, gap);

    /// <summary>Tries a prop every <paramref name="step"/> metres between two shares of the lap.</summary>
    public void Line(IReadOnlyList<Prop> props, float fromShare, float toShare, int side, float gap, float step)
    {
        for (float distance = fromShare * Circuit.Length; distance < toShare * Circuit.Length; distance += step)
            TryBeside(Random.OneOf(props), distance, side, gap);
    }

    /// <summary>Stands buildings about the lap with their fronts to the road, between two distances from the barrier.</summary>
    public void Settle(IReadOnlyList<Prop> props, int count, float nearest, float farthest) =>
        Attempt(count, () =>
            TryBeside(Random.OneOf(props), Random.Between(0f, Circuit.Length), Random.Side(), Random.Between(nearest, farthest)));

    /// <summary>Strews plants or rocks in clumps, each turned, sized and tinted a little differently.</summary>
    public void Scatter(IReadOnlyList<Prop> props, int count, float nearest, float farthest, float size = 1f) =>
        Attempt(count, () => TryStrew(Random.OneOf(props), nearest, farthest, size));

    private bool TryStrew(Prop prop, float nearest, float farthest, float size)
    {
        const float ClumpSize = 70f;

        // Crowns may overlap each other, so only a prop's middle claims ground.
        const float Core = 0.6f;
        float gap = float.Lerp(nearest, farthest, MathF.Pow(Random.NextSingle(), 1.5f));
        Vector3 place = Behind(Random.Between(0f, Circuit.Length), Random.Side(), gap);
        if (Country.Patches(place.XZ(), ClumpSize) < Random.Between(0.25f, 0.6f))
            return false;

        // What is far from one stretch of the road may be right beside another.
        gap = Vector2.Distance(place.XZ(), Circuit.Nearest(place).Position.XZ()) - Circuit.HalfWidth - Circuit.Runoff;
        if (gap < nearest)
            return false;

        Color tint = Color.White.Shaded(Random.Between(0.85f, 1f));
        return TryPut(prop, place, Random.Between(0f, 360f), size * Random.Between(0.8f, 1.3f), tint, gap, Core);
    }

    private static void Attempt(int count, Func<bool> place)
    {
        const int TriesEach = 8;
        for (int tries = count * TriesEach; count > 0 && tries > 0; tries--)
            count -= place() ? 1 : 0;
    }

    private static (int X, int Z) Plot(Vector2 place) =>
        (Maths.FloorToInt(place.X / PlotSize), Maths.FloorToInt(place.Y / PlotSize));

    private static IEnumerable<Vector2> Footprint(Prop prop, Vector3 place, float yaw, float scale)
    {
        Quaternion turn = Rotations.Around(Vector3.Up, yaw);
        (Vector3 min, Vector3 size) = (prop.Bounds.Min * scale, prop.Bounds.Size * scale);
        (int across, int deep) = (1 + (int)(size.X / PlotSize), 1 + (int)(size.Z / PlotSize));
        for (int x = 0; x <= across; x++)
        {
            for (int z = 0; z <= deep; z++)
                yield return (place + turn * (min + size * new Vector3(x / (float)across, 0f, z / (float)deep))).XZ();
        }
    }

    private bool TryPut(Prop prop, Vector3 place, float yaw, float scale, Color tint, float gap, float core = 1f)
    {
        // A prop may overhang a slope only as far as it reaches below its own origin.
        float lowest = MathF.Max(lowestGround, place.Y + MathF.Min(prop.Bounds.Min.Y * scale, -0.5f));
        IEnumerable<Vector2> footprint = Footprint(prop, place, yaw, scale * core);
        if (footprint.Any(point => taken.Contains(Plot(point)) || landscape.HeightAt(point) < lowest))
            return false;

        taken.UnionWith(footprint.Select(Plot));
        Scenery.Put(prop, place, yaw, scale, tint, castsShadows: gap < ShadowReach);
        if (gap < ShadowReach && core < 1f)
            ShadeGround(place, MathF.Min(0.6f * scale * prop.Bounds.Size.X, WidestShade));
        return true;
    }

    /// <summary>Seats a plant on the ground even where no shadows are drawn.</summary>
    private void ShadeGround(Vector3 place, float radius)
    {
        const int Sides = 5;
        Vector3 lift = 0.1f * Vector3.Up;
        Vector3[] rim = [.. Outlines.Circle(1.3f * radius, Sides).Select(point => landscape.On(place.XZ() + point) + lift)];
        Scenery.Flat(place).With(Color.White, SceneryMaterials.Shade).Pool(place + lift, rim, Color.Clear);
    }
}
