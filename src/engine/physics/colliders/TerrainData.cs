namespace Hairpin.Engine;

/// <summary>The shape and the paint of a <see cref="Terrain"/>, which reaches from its object's origin along x and z.</summary>
/// <param name="size">Metres along x and along z.</param>
/// <param name="heights">Metres, by [x, z], from edge to edge.</param>
public sealed class TerrainData(Vector2 size, float[,] heights) : IShared
{
    public Vector2 Size { get; } = size;

    public IReadOnlyList<Texture> Layers { get; init; } = [];

    /// <summary>The share of each of the <see cref="Layers"/> in each cell, by [x, z, layer].</summary>
    public float[,,] Weights { get; init; } = new float[1, 1, 0];

    /// <summary>Cells of <see cref="Weights"/> along x.</summary>
    public int WeightsWidth => Weights.GetLength(0);

    /// <summary>Cells of <see cref="Weights"/> along z.</summary>
    public int WeightsLength => Weights.GetLength(1);

    internal TriangleTree Triangles { get; } = Triangulate(size, heights);

    private static TriangleTree Triangulate(Vector2 size, float[,] heights)
    {
        (int across, int along) = (heights.GetLength(0), heights.GetLength(1));
        var corners = new Vector3[across * along];
        var indices = new List<int>(corners.Length * 6);
        for (int z = 0; z < along; z++)
        {
            for (int x = 0; x < across; x++)
            {
                int at = z * across + x;
                corners[at] = new Vector3(size.X * x / (across - 1), heights[x, z], size.Y * z / (along - 1));
                if (x > 0 && z > 0)
                    indices.AddRange(at - across - 1, at - 1, at, at - across - 1, at, at - across);
            }
        }
        return new TriangleTree(corners, [.. indices]);
    }
}
