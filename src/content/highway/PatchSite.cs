namespace Hairpin.Content;

/// <summary>One patch of the highway while it is being drawn, in its own coordinates: z runs from 0 to the patch's length.</summary>
internal sealed class PatchSite
{
    private const float ShadowsWithin = 40f;

    // One square holds the whole patch.
    private readonly Scenery scenery = new(squareSize: 100_000f);
    private readonly List<(Vector2 Place, float Radius)> taken = [];

    public PatchSite(int index)
    {
        int stretch = index / Highway.PatchesPerStretch;
        (Stretch, Number, Random) = (Highway.Stretches[stretch], index % Highway.PatchesPerStretch, new Random(index));
        Ground = new PatchGround(stretch, Start);
    }

    public Stretch Stretch { get; }

    /// <summary>Its place within its stretch, from 0.</summary>
    public int Number { get; }

    /// <summary>Metres from the beginning of its stretch.</summary>
    public float Start => Number * Highway.PatchLength;

    public Random Random { get; }

    public PatchGround Ground { get; }

    /// <summary>For what casts no shadow.</summary>
    public MeshBuilder Flat => scenery.Flat(default);

    public MeshBuilder Standing => scenery.Standing(default);

    /// <summary>The z of each of so many even steps along the patch.</summary>
    public static IEnumerable<float> Steps(int count, float phase = 0f) =>
        Enumerable.Range(0, count).Select(step => (step + phase) * Highway.PatchLength / count);

    public void Put(Prop prop, Vector3 place, float yaw = 0f, float scale = 1f) =>
        scenery.Put(prop, place, yaw, scale, castsShadows: MathF.Abs(place.X) < ShadowsWithin);

    /// <summary>Stands a prop on the ground, unless that is under water or taken.</summary>
    /// <param name="clearance">Metres from the barrier to the prop's edge; negative on the left.</param>
    public void Stand(Prop prop, float clearance, float z, float yaw, float scale = 1f)
    {
        float radius = scale * MathF.Max(prop.Bounds.Extents.X, prop.Bounds.Extents.Z);
        Vector3 place = Ground.On(clearance + Maths.Sign(clearance) * (Highway.HalfWidth + radius), z);
        if (place.Y < PatchGround.SeaLevel
            || taken.Exists(other => Vector2.Distance(other.Place, place.XZ()) < 0.8f * (other.Radius + radius)))
            return;

        taken.Add((place.XZ(), radius));
        Put(prop, place, yaw, scale);
    }

    /// <summary>An even row on each side, facing the road.</summary>
    public void Line(Prop[] props, int count, float clearance, float scale = 1f)
    {
        foreach (float z in Steps(count, 0.5f))
        {
            Stand(Random.OneOf(props), -clearance, z, 90f, scale);
            Stand(Random.OneOf(props), clearance, z, -90f, scale);
        }
    }

    /// <summary>Thickest near the road. Buildings are square to it; anything else faces any way.</summary>
    public void Scatter(Prop[] props, int count, float nearest, float farthest, float scale = 1f, bool square = false)
    {
        for (int i = 0; i < count; i++)
        {
            int side = Random.Side();
            float clearance = float.Lerp(nearest, farthest, MathF.Pow(Random.NextSingle(), 1.6f));
            Stand(Random.OneOf(props), side * clearance, Random.Between(0f, Highway.PatchLength),
                square ? -90f * side : Random.Between(0f, 360f), scale * Random.Between(0.85f, 1.2f));
        }
    }

    /// <summary>A hoarding turned towards the oncoming driver.</summary>
    public void Advertise(int side, float z) => Stand(RaceProps.Hoarding(Random.Next()), side * 1.5f, z, 180f + side * 20f);

    /// <summary>Something that spans the road, with the shade that it throws.</summary>
    public void Span(Prop prop, float z)
    {
        taken.Add((new Vector2(-Highway.HalfWidth, z), 10f));
        taken.Add((new Vector2(Highway.HalfWidth, z), 10f));
        Put(prop, Vector3.Forward * z, 180f);
        Shade(z + prop.Bounds.Min.Z + 2f, z + prop.Bounds.Max.Z + 2f);
    }

    /// <summary>Darkens the road, which the lowest quality's missing shadows would leave bright.</summary>
    public void Shade(float from, float to) => Flat.With(Color.White with { A = 0.6f }, SceneryMaterials.Shade)
        .Strip(-Highway.HalfWidth, Highway.HalfWidth, from, to, 0.02f);

    public SceneryPiece[] Finish() => scenery.Finish();
}
