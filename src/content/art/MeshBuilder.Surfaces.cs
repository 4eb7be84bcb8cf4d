namespace Hairpin.Content;

/// <summary>
/// Chooses the look of the face between rows <paramref name="row"/> and the next, and likewise columns; null leaves a hole.
/// </summary>
public delegate Finish? FacePainter(int row, int column);

public sealed partial class MeshBuilder
{
    /// <summary>Skins closed rings of equally many points. It faces outwards whichever way they run.</summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, bool caps = true, FacePainter? paint = null)
    {
        float outwards = 0f;
        for (int row = 0; row + 1 < rings.Count; row++)
        {
            Vector3 along = Middle(rings[row + 1]) - Middle(rings[row]);
            outwards -= Vector3.Dot(Outlines.AreaVector(rings[row]) + Outlines.AreaVector(rings[row + 1]), along);
        }

        bool flip = outwards < 0f;
        Surface(rings, closed: true, paint, flip);
        if (!caps)
            return this;

        return flip ? Polygon([.. rings[0].Reverse()]).Polygon(rings[^1]) : Polygon(rings[0]).Polygon([.. rings[^1].Reverse()]);
    }

    /// <summary>Carries a closed outline (x to the right, y up) along a path, keeping it upright.</summary>
    public MeshBuilder Sweep(IReadOnlyList<Vector2> outline, IReadOnlyList<Vector3> path)
    {
        var rings = new Vector3[path.Count][];
        bool isLoop = path[0].NearlyEquals(path[^1]);
        Vector3 right = default;
        for (int i = 0; i < path.Count; i++)
        {
            Vector3 point = path[i];
            Vector3 before = i > 0 ? path[i - 1] : isLoop ? path[^2] : point;
            Vector3 after = i + 1 < path.Count ? path[i + 1] : isLoop ? path[1] : point;
            Vector3 forward = ((point - before).Normalized() + (after - point).Normalized()).Normalized();
            right = RightOf(forward, right);
            Vector3 up = Vector3.Cross(forward, right);
            rings[i] = [.. outline.Select(corner => point + corner.X * right + corner.Y * up)];
        }
        return Loft(rings, caps: !isLoop);
    }

    /// <summary>Spins a profile of (radius, height) points about the y axis. It is seen from outside where it rises.</summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int sides = 12, FacePainter? paint = null) =>
        Surface([.. profile.Select(point => Level(Outlines.Circle(point.X, sides), point.Y * Vector3.Up))], closed: true, paint);

    /// <summary>
    /// A sheet through rows of equally many points, seen from the side on which columns run to the right and rows upwards, or from
    /// the other if flipped. A closed one joins its last column to its first.
    /// </summary>
    public MeshBuilder Surface(IReadOnlyList<Vector3[]> rows, bool closed = false, FacePainter? paint = null, bool flip = false)
    {
        var finish = new Finish(Color, Material);
        var sheet = new Sheet(this, rows, closed, flip);
        for (int row = 0; row < sheet.FaceRows; row++)
        {
            for (int column = 0; column < sheet.FaceColumns; column++)
            {
                if ((paint is null ? finish : paint(row, column)) is not { } look)
                    continue;
                With(look.Color, look.Material ?? finish.Material);
                sheet.AddFace(row, column);
            }
        }
        return With(finish);
    }

    /// <summary>
    /// Level where the path allows; where it climbs steeply, the outline keeps the way it last faced and does not twist.
    /// </summary>
    private static Vector3 RightOf(Vector3 forward, Vector3 lastRight)
    {
        const float Steep = 0.7f;
        if (lastRight == default)
            return Rotations.Look(forward) * Vector3.Right;

        Vector3 carried = lastRight.ProjectOnPlane(forward).Normalized();
        Vector3 level = Vector3.Cross(Vector3.Up, forward).Normalized();
        return MathF.Abs(forward.Y) < Steep && Vector3.Dot(level, carried) > Steep ? level : carried;
    }

    private static Vector3 Middle(Vector3[] ring) => ring.Aggregate(Vector3.Add) / ring.Length;

    /// <summary>The faces of one surface, which share a vertex wherever they agree on its normal and colour.</summary>
    private sealed class Sheet
    {
        private readonly MeshBuilder builder;
        private readonly IReadOnlyList<Vector3[]> rows;
        private readonly bool closed;
        private readonly bool flip;
        private readonly int columns;
        private readonly float smoothCosine;
        private readonly Vector3[,] faceNormals;
        private readonly (Vector3 Normal, Color Color, int Index)[,] lastVertices;

        public Sheet(MeshBuilder builder, IReadOnlyList<Vector3[]> rows, bool closed, bool flip)
        {
            (this.builder, this.rows, this.closed, this.flip) = (builder, rows, closed, flip);
            columns = rows[0].Length;
            smoothCosine = MathF.Cos(builder.SmoothAngle * Maths.DegreesToRadians);
            lastVertices = new (Vector3, Color, int)[rows.Count, columns];
            faceNormals = new Vector3[FaceRows, FaceColumns];
            for (int row = 0; row < FaceRows; row++)
            {
                for (int column = 0; column < FaceColumns; column++)
                {
                    Vector3 area = Vector3.Cross(Point(row + 1, column + 1) - Point(row, column),
                        Point(row, column + 1) - Point(row + 1, column));
                    faceNormals[row, column] = Unit(flip ? -area : area);
                }
            }
        }

        public int FaceRows => rows.Count - 1;
        public int FaceColumns => closed ? columns : columns - 1;

        public void AddFace(int row, int column)
        {
            Vector3 normal = faceNormals[row, column];
            if (normal == default)
                return;

            // Splitting along the shorter diagonal treats a twisted face and its mirror image alike.
            Span<(int Row, int Column)> corners = [(row, column), (row + 1, column), (row + 1, column + 1), (row, column + 1)];
            int first = Vector3.DistanceSquared(Point(row, column), Point(row + 1, column + 1))
                <= Vector3.DistanceSquared(Point(row + 1, column), Point(row, column + 1)) ? 0 : 1;
            AddTriangle(corners[first], corners[first + 1], corners[first + 2], normal);
            AddTriangle(corners[first], corners[first + 2], corners[(first + 3) % 4], normal);
        }

        private Vector3 Point(int row, int column) => rows[row][column % columns];

        private void AddTriangle((int Row, int Column) a, (int Row, int Column) b, (int Row, int Column) c, Vector3 normal)
        {
            Vector3 origin = Point(a.Row, a.Column);
            if (Vector3.Cross(Point(b.Row, b.Column) - origin, Point(c.Row, c.Column) - origin).LengthSquared() < 1e-14f)
                return;

            if (flip)
                (b, c) = (c, b);
            builder.Triangle(Corner(a.Row, a.Column, normal), Corner(b.Row, b.Column, normal), Corner(c.Row, c.Column, normal));
        }

        private int Corner(int row, int column, Vector3 faceNormal)
        {
            Vector3 normal = builder.SmoothAngle > 0f ? SmoothNormal(row, column, faceNormal) : faceNormal;
            ref (Vector3 Normal, Color Color, int Index) last = ref lastVertices[row, column % columns];
            if (last.Normal != normal || last.Color != builder.Color)
                last = (normal, builder.Color, builder.Vertex(Point(row, column), normal));
            return last.Index;
        }

        private Vector3 SmoothNormal(int row, int column, Vector3 faceNormal)
        {
            Vector3 sum = default;
            for (int r = Math.Max(row - 1, 0); r <= Math.Min(row, FaceRows - 1); r++)
            {
                for (int c = column - 1; c <= column; c++)
                {
                    if (!closed && (c < 0 || c >= FaceColumns))
                        continue;
                    Vector3 neighbour = faceNormals[r, (c + FaceColumns) % FaceColumns];
                    if (neighbour == faceNormal || Vector3.Dot(neighbour, faceNormal) >= smoothCosine)
                        sum += neighbour;
                }
            }
            return Unit(sum);
        }
    }
}
