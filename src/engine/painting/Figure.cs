using SkiaSharp;

namespace Hairpin.Engine;

/// <summary>
/// An outline for a <see cref="Painter"/> to fill or stroke. It never changes; y points down and angles run clockwise.
/// </summary>
public sealed class Figure
{
    private const float AlmostFullTurn = 359.99f;

    private Figure(SKPath path) => Path = path;

    public Rect Bounds => Path.TightBounds is var box ? new Rect(box.Left, box.Top, box.Width, box.Height) : default;

    internal SKPath Path { get; }

    public static Figure Rectangle(float x, float y, float width, float height, float cornerRadius = 0f) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), cornerRadius, cornerRadius, SKPathDirection.Clockwise));

    public static Figure Circle(float x, float y, float radius) => Ellipse(x, y, radius, radius);

    public static Figure Ellipse(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(Around(x, y, radiusX, radiusY), SKPathDirection.Clockwise));

    /// <summary>An open piece of a circle, with 0 degrees at three o'clock.</summary>
    public static Figure Arc(float x, float y, float radius, float startDegrees, float sweepDegrees) =>
        Build(path => path.AddArc(Around(x, y, radius, radius), startDegrees, MathF.Min(sweepDegrees, AlmostFullTurn)));

    public static Figure Line(float x0, float y0, float x1, float y1) => Polyline([new(x0, y0), new(x1, y1)]);

    public static Figure Polygon(params IEnumerable<Vector2> corners) => Through(corners, closed: true);

    public static Figure Polyline(params IEnumerable<Vector2> points) => Through(points, closed: false);

    /// <summary>From SVG path text such as "M4 4h16v16z". A part that lies within another is a hole.</summary>
    public static Figure Svg(string pathText)
    {
        SKPath path = SKPath.ParseSvgPathData(pathText) ?? throw new FormatException($"Not a path: \"{pathText}\"");
        path.FillType = SKPathFillType.EvenOdd;
        return new Figure(path);
    }

    /// <summary>
    /// The outlines of a text whose em is <paramref name="size"/> high, with its <paramref name="anchor"/> at x, y.
    /// </summary>
    public static Figure Text(string text, float x, float y, float size, Font? font = null, Alignment anchor = Alignment.Center)
    {
        Vector2 place = anchor.Fraction();
        var layout = new TextLayout();
        layout.Set(text, new TextStyle(font ?? Font.Default, size) { Justify = place.X });
        Vector2 topLeft = new Vector2(x, y) - layout.Size * new Vector2(place.X, 1f - place.Y);
        return Build(path =>
        {
            foreach (PlacedGlyph glyph in layout.Glyphs)
            {
                float unit = glyph.Size / FontFace.Em;
                var placing = SKMatrix.CreateScaleTranslation(unit, unit, topLeft.X + glyph.Position.X,
                    topLeft.Y - glyph.Position.Y);
                path.AddPath(glyph.Face.Outline(glyph.Id), in placing, SKPathAddMode.Append);
            }
        });
    }

    /// <summary>The area that a pen of this width covers as it follows the outline.</summary>
    public Figure Stroked(float width, bool round = true)
    {
        using var pen = new SKPaint();
        Brush.MakePen(pen, width, round);
        return new Figure(pen.GetFillPath(Path, resScale: 16f) ?? new SKPath());
    }

    public Figure Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>About the origin.</summary>
    public Figure Scaled(float x, float y) => Transformed(SKMatrix.CreateScale(x, y));

    public Figure Turned(float degrees, float aboutX, float aboutY) =>
        Transformed(SKMatrix.CreateRotationDegrees(degrees, aboutX, aboutY));

    /// <summary>
    /// Leans the top to the right, by <paramref name="slope"/> for each unit of height above <paramref name="aboutY"/>.
    /// </summary>
    public Figure Slanted(float slope, float aboutY) =>
        Transformed(new SKMatrix(1f, -slope, slope * aboutY, 0f, 1f, 0f, 0f, 0f, 1f));

    public static Figure operator +(Figure a, Figure b) => Combine(a, b, SKPathOp.Union);

    public static Figure operator -(Figure a, Figure b) => Combine(a, b, SKPathOp.Difference);

    public static Figure operator &(Figure a, Figure b) => Combine(a, b, SKPathOp.Intersect);

    private static Figure Combine(Figure a, Figure b, SKPathOp how) => new(a.Path.Op(b.Path, how) ?? new SKPath());

    private static SKRect Around(float x, float y, float radiusX, float radiusY) =>
        new(x - radiusX, y - radiusY, x + radiusX, y + radiusY);

    private static Figure Through(IEnumerable<Vector2> points, bool closed) =>
        Build(path => path.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), closed));

    private static Figure Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return new Figure(builder.Detach());
    }

    private Figure Transformed(SKMatrix matrix) => Build(path =>
    {
        path.FillType = Path.FillType;
        path.AddPath(Path, in matrix, SKPathAddMode.Append);
    });
}
