/*
 * Samples the land's height into a grid of corners once, on construction, and reads heights from
 * that grid alone afterwards. On looks up points for props and Draw turns the same corners into
 * triangles, so props rest on the land that is seen. Heights and colours both go through
 * Neighbour, which mixes in the adjoining stretch near a border. Corners are local to the patch,
 * but a stretch is asked in metres from its own beginning, hence start is added to z.
 */
namespace Hairpin.Content;

/// <summary>The land on both sides of one patch: fine beside the road, coarse far away, and blending into the next stretch.</summary>
internal sealed class PatchGround
{
    public const float SeaLevel = -12f;

    private const int Rows = 10;
    private const float RowLength = Highway.PatchLength / Rows;
    private const float Sink = -0.15f;

    /// <summary>
    /// Ascending, since Columns mirrors them into one ascending list that On searches. Must stay
    /// above Columns, as static fields are initialised in textual order.
    /// </summary>
    private static readonly float[] HalfColumns =
        [Highway.HalfWidth, 16f, 26f, 38f, 52f, 70f, 95f, 130f, 175f, 235f, 310f, 400f, 520f, 680f, 900f, 1200f, 1800f];
    private static readonly float[] Columns = [.. HalfColumns.Reverse().Select(x => -x), .. HalfColumns];

    private readonly int stretch;
    private readonly float start;
    private readonly Vector3[,] corners = new Vector3[Rows + 1, Columns.Length];

    /// <param name="start">Metres from the beginning of its stretch.</param>
    public PatchGround(int stretch, float start)
    {
        (this.stretch, this.start) = (stretch, start);
        for (int row = 0; row <= Rows; row++)
        {
            foreach ((int column, float x) in Columns.Index())
                corners[row, column] = new Vector3(x, Shape(x, row * RowLength), row * RowLength);
        }
    }

    /// <summary>The point of the drawn facets at a place within the patch.</summary>
    public Vector3 On(float x, float z)
    {
        // The row is clamped, so the patch's far edge still counts as its last row. x is not:
        // below -1800 or from 1800 on, an index leaves the grid.
        int row = Math.Clamp((int)(z / RowLength), 0, Rows - 1), column = Array.FindLastIndex(Columns, edge => edge <= x);
        (Vector3 near, Vector3 far) = (corners[row, column], corners[row + 1, column + 1]);
        (float across, float along) = (Maths.InverseLerp(near.X, far.X, x), Maths.InverseLerp(near.Z, far.Z, z));
        // Draw splits each cell from near to far, and this picks the third corner of the half that
        // holds the point. With near 0, corner 2 and far 3, a point at across 0.25 and along 0.5
        // lies at 0.5 * 2 + 0.25 * 1 = 1.25.
        float corner = (along > across ? corners[row + 1, column] : corners[row, column + 1]).Y;
        return new Vector3(x, near.Y + MathF.Max(across, along) * (corner - near.Y) + MathF.Min(across, along) * (far.Y - corner), z);
    }

    public void Draw(MeshBuilder mesh, Random random)
    {
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column + 1 < Columns.Length; column++)
            {
                DrawFacet(mesh, corners[row, column], corners[row + 1, column], corners[row + 1, column + 1], random);
                DrawFacet(mesh, corners[row, column], corners[row + 1, column + 1], corners[row, column + 1], random);
            }
        }

        if (corners.Cast<Vector3>().Any(corner => corner.Y < SeaLevel))
            DrawSea(mesh, random);
    }

    /// <summary>In facets of slightly different tones, since a plain sheet would seem to stand still.</summary>
    private static void DrawSea(MeshBuilder mesh, Random random)
    {
        Vector3[][] rows = [.. Enumerable.Range(0, Rows + 1)
            .Select(row => Columns.Select(x => new Vector3(x, SeaLevel, row * RowLength)).ToArray())];
        mesh.With(Palette.Water, SceneryMaterials.Water)
            .Surface(rows, paint: (_, _) => Palette.Water.Shaded(random.Between(0.96f, 1.04f)));
    }

    private void DrawFacet(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Random random)
    {
        Vector3 middle = (a + b + c) / 3f;
        // Land just below the road is left out, but where it falls deeper than 0.3 m, as under a
        // bridge, it is kept. Facets wholly under water go too, since Draw then lays the sea over
        // them.
        bool isUnderRoad = MathF.Abs(middle.X) < Highway.HalfWidth && middle.Y > 2f * Sink;
        if (isUnderRoad || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < SeaLevel)
            return;

        float steepness = Vector3.Cross(b - a, c - a).AngleTo(Vector3.Up), along = start + middle.Z;
        (Stretch neighbour, float alongNeighbour, float share) = Neighbour(middle.X, along);
        Color color = Highway.Stretches[stretch].GroundColor(middle with { Z = along }, steepness)
            .LerpTo(neighbour.GroundColor(middle with { Z = alongNeighbour }, steepness), share);
        mesh.With(color.Shaded(random.Between(0.96f, 1.04f)), Materials.Matte).Triangle(a, b, c);
    }

    private float Shape(float x, float z)
    {
        float clearance = MathF.Abs(x) - Highway.HalfWidth;
        (Stretch neighbour, float alongNeighbour, float share) = Neighbour(x, start + z);
        float own = Highway.Stretches[stretch].Height(new Vector2(x, start + z), clearance);
        return Sink + float.Lerp(own, neighbour.Height(new Vector2(x, alongNeighbour), clearance), share);
    }

    /// <summary>
    /// The nearer of the two stretches next door, the place as that one measures it, and its say in the land there.
    /// </summary>
    private (Stretch Stretch, float Along, float Share) Neighbour(float x, float along)
    {
        // Adding count keeps the index from going negative, so the last stretch comes before the
        // first. A place 30 m into a stretch is StretchLength + 30 for the one before, so Height
        // must take places beyond both ends. The blend starts 80 m from the border at x = 100 and
        // never more than 400 m, which must stay within half a stretch, or the switch of neighbour
        // would show as a step.
        int step = along < Highway.StretchLength / 2f ? -1 : 1, count = Highway.Stretches.Count;
        float fromBorder = MathF.Min(along, Highway.StretchLength - along), reach = MathF.Min(40f + 0.4f * MathF.Abs(x), 400f);
        return (Highway.Stretches[(stretch + step + count) % count], along - step * Highway.StretchLength,
            Country.Ramp(fromBorder, reach, -reach));
    }
}
