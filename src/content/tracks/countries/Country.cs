namespace Hairpin.Content;

/// <summary>The land that a track runs through: its colours, its relief, and what grows and stands on it.</summary>
internal abstract class Country
{
    public const float SeaLevel = -2.6f;

    public abstract Color Verge { get; }

    /// <summary>The colour of the gantry, the roofs and the flags.</summary>
    public abstract Color Accent { get; }

    public abstract MapMarks Marks { get; }

    public virtual Color Kerb => Palette.Red;

    /// <summary>The strip beside the road where there is no kerb.</summary>
    public virtual Color Shoulder => Palette.Concrete.Shaded(0.8f);

    public virtual Color Trap => Palette.Sand;

    public virtual Surface Surface => Surfaces.Grass;

    /// <summary>Concrete barriers in place of steel rails.</summary>
    public virtual bool HasWalls => false;

    public virtual bool HasSea => false;

    /// <summary>Where the row of garages begins; as a rule it faces the stands, which are on the left.</summary>
    public virtual (int Side, float Distance) Paddock => (1, -66f);

    protected virtual Color Stone => Palette.Rock;

    /// <summary>The height of the hills beside the track and of the range on the horizon, in metres.</summary>
    protected virtual (float Hills, float Range) Relief => (14f, 130f);

    public static Country Of(TrackTheme theme) => theme switch
    {
        TrackTheme.Parkland => new Parkland(),
        TrackTheme.Coast => new Coast(),
        TrackTheme.Desert => new Desert(),
        TrackTheme.Autumn => new AutumnHills(),
        TrackTheme.Forest => new PineForest(),
        TrackTheme.Harbour => new Harbour(),
        TrackTheme.Airfield => new Airfield(),
        TrackTheme.Snow => new SnowyPass(),
        _ => throw new ArgumentOutOfRangeException(nameof(theme)),
    };

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one end to the other.</summary>
    public static float Ramp(float value, float from, float to) => Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from, to, value));

    /// <summary>0..1, in patches about <paramref name="size"/> metres across.</summary>
    public static float Patches(Vector2 place, float size) => Noise.Gradient(place.X / size + 100.3f, place.Y / size + 57.7f);

    /// <param name="place">East and north.</param>
    /// <param name="level">The height of the roads nearby.</param>
    /// <param name="clearance">Metres to the nearest barrier. The ground must keep to the level for the first 15 or so.</param>
    public virtual float Height(Vector2 place, float level, float clearance)
    {
        float hills = Relief.Hills * Ramp(clearance, 15f, 90f) * Ramp(Patches(place, 150f), 0.3f, 0.85f);
        float ridges = 1f - 2.4f * MathF.Abs(Patches(place, 620f) - 0.5f);
        float range = Relief.Range * Ramp(clearance, 130f, 800f) * (0.75f * ridges * ridges + 0.45f * Patches(place, 170f));
        return level + hills + range;
    }

    /// <param name="place">The middle of a facet.</param>
    /// <param name="steepness">Degrees from level.</param>
    public virtual Color GroundColor(Vector3 place, float steepness)
    {
        Color meadow = Verge.LerpTo(Verge.Shaded(0.78f), Ramp(Patches(place.XZ(), 110f), 0.4f, 0.7f));
        return meadow.LerpTo(Stone, Ramp(steepness, 24f, 34f));
    }

    /// <summary>What crosses the road, with its feet this many metres apart.</summary>
    public virtual Prop Bridge(float span, int sponsor) => RaceProps.Footbridge(Accent, span, sponsor);

    /// <summary>Landmarks go in first and plants last, as each takes only the room that is left.</summary>
    public abstract void Furnish(Site site);

    protected static Prop[] Each(Func<Color, Prop> kind, params Color[] colors) => [.. colors.Select(kind)];

    protected static Prop[] Variants(int count, Func<int, Prop> kind) => [.. Enumerable.Range(0, count).Select(kind)];

    protected static Prop[] Broadleaves(params Color[] leaves) => Variants(leaves.Length, i => Plants.Broadleaf(leaves[i], i));
}
