/*
 * Samples a height function once at each corner, then answers for places between by interpolating
 * over the same triangles that Triangles yields for drawing. Locate finds the cell for both At and
 * KeepBelow. Neighbouring cells share corners, so lowering one cell tilts those around it and
 * opens no cracks.
 */
namespace Hairpin.Content;

/// <summary>Heights at the corners of square cells, each cell being two flat triangles.</summary>
internal sealed class HeightGrid
{
    private readonly Vector2 origin;
    private readonly float cell;
    private readonly float[,] heights;

    public HeightGrid(Vector2 from, Vector2 to, float cell, Func<Vector2, float> heightAt)
    {
        (origin, this.cell) = (from, cell);
        // The extent should be a whole number of cells, as it is rounded: 160 m at 16 m gives 10
        // cells and 11 corners.
        heights = new float[Maths.RoundToInt((to.X - from.X) / cell) + 1, Maths.RoundToInt((to.Y - from.Y) / cell) + 1];
        for (int x = 0; x <= Columns; x++)
        {
            for (int z = 0; z <= Rows; z++)
                heights[x, z] = heightAt(origin + cell * new Vector2(x, z));
        }
    }

    private int Columns => heights.GetLength(0) - 1;

    private int Rows => heights.GetLength(1) - 1;

    /// <summary>Its very edge does not count.</summary>
    public bool Covers(Vector2 place)
    {
        const float Edge = 0.01f;
        Vector2 cells = (place - origin) / cell;
        return cells.X > Edge && cells.X < Columns - Edge && cells.Y > Edge && cells.Y < Rows - Edge;
    }

    /// <summary>
    /// The cell is split along the diagonal where u equals v, as in Triangles; the two must agree.
    /// With corners near 0, right 4 and far 6, u = 0.75 and v = 0.25 give 0 + 3 + 0.5 = 3.5.
    /// </summary>
    public float At(Vector2 place)
    {
        (int x, int z, float u, float v) = Locate(place);
        float near = heights[x, z], far = heights[x + 1, z + 1];
        return u > v
            ? near + u * (heights[x + 1, z] - near) + v * (far - heights[x + 1, z])
            : near + v * (heights[x, z + 1] - near) + u * (far - heights[x, z + 1]);
    }

    /// <summary>Lowers the cell under a point, if need be, until it lies no higher than the point.</summary>
    public void KeepBelow(Vector3 point)
    {
        float excess = At(point.XZ()) - point.Y;
        if (excess <= 0f)
            return;

        (int x, int z, _, _) = Locate(point.XZ());
        // Moving all four corners by the excess brings the surface exactly down to the point.
        // Heights only ever fall here, so points handled earlier stay clear.
        foreach ((int right, int ahead) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, 1), (1, 0), (1, 1)])
            heights[x + right, z + ahead] -= excess;
    }

    /// <summary>Each faces up.</summary>
    public IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles()
    {
        for (int x = 0; x < Columns; x++)
        {
            for (int z = 0; z < Rows; z++)
            {
                yield return (Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1));
                yield return (Corner(x, z), Corner(x + 1, z + 1), Corner(x + 1, z));
            }
        }
    }

    private Vector3 Corner(int x, int z) => new(origin.X + x * cell, heights[x, z], origin.Y + z * cell);

    /// <summary>
    /// Clamping to the last cell keeps x + 1 and z + 1 in the array, and a place outside the grid
    /// gets the height of its edge.
    /// </summary>
    private (int X, int Z, float U, float V) Locate(Vector2 place)
    {
        Vector2 cells = (place - origin) / cell;
        (int x, int z) = (Maths.Clamp((int)cells.X, 0, Columns - 1), Maths.Clamp((int)cells.Y, 0, Rows - 1));
        return (x, z, Maths.Clamp01(cells.X - x), Maths.Clamp01(cells.Y - z));
    }
}
