/*
 * Cuts rectangles, slices and ellipses into quads and triangles for ScreenQuads. Shapes are worked
 * out in the units of the area, with texture coordinates kept in step, and only Corner applies the
 * transform and colour.
 */
namespace Hairpin.Engine;

/// <summary>Puts pieces of one texture on the display, in one colour and through one transform.</summary>
internal readonly record struct Stamp(Texture? Texture, Matrix3x2 ToScreen, Color Color)
{
    public void Rectangle(Rect area, Rect uv) => ScreenQuads.AddQuad(
        Texture,
        Corner(area.Min, uv.Min),
        Corner(new(area.XMin, area.YMax), new(uv.XMin, uv.YMax)),
        Corner(area.Max, uv.Max),
        Corner(new(area.XMax, area.YMin), new(uv.XMax, uv.YMin)));

    /// <summary>As much of the rectangle as lies within <paramref name="window"/>.</summary>
    public void Rectangle(Rect area, Rect uv, Rect window)
    {
        // The window is in the area's units. For an area from 0 to 100 with uv from 0 to 1, a
        // window from 25 to 75 leaves uv from 0.25 to 0.75.
        Rect part = area.Intersection(window);
        if (part is not { Width: > 0f, Height: > 0f })
            return;

        Vector2 uvPerUnit = uv.Size / area.Size;
        Vector2 min = uv.Min + (part.Min - area.Min) * uvPerUnit;
        Rectangle(part, new Rect(min.X, min.Y, part.Width * uvPerUnit.X, part.Height * uvPerUnit.Y));
    }

    /// <summary>A slice of the rectangle, between two angles in degrees clockwise from the top.</summary>
    public void Sector(Rect area, Rect uv, float from, float to)
    {
        const float quarter = 90f, firstCorner = 45f;
        (from, to) = (MathF.Min(from, to), MathF.Max(from, to));
        ScreenVertex middle = Corner(area.Center, uv.Center);
        while (from < to)
        {
            // Finds the next corner direction (45, 135 and so on) past from, since one triangle
            // across a corner would cut it off. From 0 to 100 gives 0 to 45 and 45 to 100. The
            // extra 0.0001 keeps rounding just below a corner from yielding a sliver.
            float nextCorner = firstCorner + quarter * MathF.Floor((from - firstCorner) / quarter + 1.0001f);
            float until = MathF.Min(nextCorner, to);
            ScreenQuads.AddTriangles(Texture, middle, OnRim(area, uv, from), OnRim(area, uv, until));
            from = until;
        }
    }

    /// <summary>The ellipse that fits in the area.</summary>
    public void Disc(Rect area, Rect uv)
    {
        const int sides = 64;
        ScreenVertex middle = Corner(area.Center, uv.Center);
        ScreenVertex from = Corner(area.Center with { Y = area.YMax }, uv.Center with { Y = uv.YMax });
        for (int side = 1; side <= sides; side++)
        {
            (float x, float y) = MathF.SinCos(MathF.Tau * side / sides);
            Vector2 reach = new Vector2(x, y) / 2f;
            ScreenVertex to = Corner(area.Center + reach * area.Size, uv.Center + reach * uv.Size);
            ScreenQuads.AddTriangles(Texture, middle, from, to);
            from = to;
        }
    }

    private ScreenVertex OnRim(Rect area, Rect uv, float degrees)
    {
        (float x, float y) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        // Dividing by the longer part pushes the circle out to a square: 0 degrees gives (0, 0.5),
        // 45 gives (0.5, 0.5). Scaled by the size, 45 degrees hits the corner of an oblong area
        // too.
        Vector2 reach = new Vector2(x, y) / (2f * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        return Corner(area.Center + reach * area.Size, uv.Center + reach * uv.Size);
    }

    private ScreenVertex Corner(Vector2 point, Vector2 uv) => new(Vector2.Transform(point, ToScreen), uv, Color);
}
