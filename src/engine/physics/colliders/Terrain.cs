namespace Hairpin.Engine;

/// <summary>Ground given as a grid of heights, with the share that each of its textures has in every cell. It draws nothing.</summary>
public sealed class Terrain : Collider
{
    /// <summary>The first terrain of the scene.</summary>
    public static Terrain? Active => Stage.First<Terrain>();

    public TerrainData Data
    {
        get;
        set => Reshape(ref field, value);
    } = new(Vector2.One, new float[2, 2]);

    internal override Bounds LocalBounds => Data.Triangles.Bounds;

    internal override TriangleTree Triangles => Data.Triangles;

    internal override bool IsHollow => true;
}
