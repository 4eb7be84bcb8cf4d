/*
 * Paints a slanted view of a circuit and its country into a sprite. Of builds a painter object
 * whose constructor fixes the middle and the scale, and Paint then lays ground, marks and road
 * over one another. Pixel takes a place in the world to the picture, and GroundAt goes the other
 * way to find the land under a pixel. The steps draw from one seeded random source, so adding or
 * moving a draw changes what comes after it.
 */
namespace Hairpin.Content;

/// <summary>The menu's picture of a track: its real layout and landscape, as if seen from a balloon.</summary>
public sealed class TrackPictures
{
    public const int Width = 800;
    public const int Height = 450;

    /// <summary>How much the slant of the view shortens distances up the picture.</summary>
    private const float Foreshortening = 0.68f;

    /// <summary>Pixels across one facet of the ground.</summary>
    private const float Facet = 32f;

    /// <summary>
    /// In pixels, not metres, so the road is equally broad in the picture of a short lap and of a
    /// long one.
    /// </summary>
    private const float RoadPixels = 13f;

    /// <summary>Higher ground is drawn no higher, or it would hide the track.</summary>
    private const float HighestGround = 45f;

    private readonly Circuit circuit;
    private readonly Country country;
    private readonly Landscape landscape;
    private readonly Random random = new(3);
    private readonly Vector2 middle;
    private readonly float pixelsPerMetre;

    private TrackPictures(TrackInfo track)
    {
        (circuit, country) = (track.Circuit, Country.Of(track.Theme));
        landscape = new Landscape(circuit, country);
        middle = (circuit.Min + circuit.Max).XZ() / 2f;
        Vector3 size = circuit.Max - circuit.Min;
        // The tighter of two fits, so that the lap stays inside the picture both ways. A circuit
        // of 1000 m along z and 500 m along x allows 0.656 and 0.953 pixels per metre, and takes
        // 0.656.
        pixelsPerMetre = MathF.Min(0.82f * Width / size.Z, 0.72f * Height / (size.X * Foreshortening));
    }

    public static Sprite Of(TrackInfo track) => Recipes.WhileInUse((nameof(TrackPictures), track), () =>
        new Sprite(Painter.Paint(Width, Height, new TrackPictures(track).Paint)));

    private void Paint(Painter painter)
    {
        PaintGround(painter);
        PaintMarks(painter);
        PaintRoad(painter);
        painter.Fill(Brush.Radial(Width / 2f, Height / 2f, 0.62f * Width, Color.Clear, Color.Clear,
            Palette.Navy with { A = 0.4f }));
    }

    /// <summary>Seen from the east, so that the start straight runs from left to right.</summary>
    private Vector2 Pixel(Vector3 point) => new Vector2(Width, Height) / 2f
        + pixelsPerMetre
            * new Vector2(point.Z - middle.Y, (point.X - middle.X) * Foreshortening - 0.7f * MathF.Min(point.Y, HighestGround));

    /// <summary>
    /// Undoes Pixel for a point at height 0: across the picture is z, down it is x, stretched back
    /// by the foreshortening. Pixel then lifts the result by its real height.
    /// </summary>
    private Vector3 GroundAt(float x, float y) =>
        landscape.On(middle + new Vector2((y - Height / 2f) / Foreshortening, x - Width / 2f) / pixelsPerMetre);

    private void PaintGround(Painter painter)
    {
        const float RowHeight = Facet * Foreshortening * 0.87f;
        // Rows go from far to near, so nearer ground covers what lies behind it. They run on below
        // the picture because high ground is drawn further up and would leave a gap there.
        for (int row = -1; row * RowHeight < Height + 2f * Facet; row++)
        {
            (float top, float bottom) = (row * RowHeight, (row + 1) * RowHeight);
            // Odd rows start half a facet further left, so the upper corners of a row fall on the
            // lower corners of the one before.
            for (float x = -Facet - (row & 1) * Facet / 2f; x < Width + Facet; x += Facet)
            {
                PaintFacet(painter, GroundAt(x, top), GroundAt(x + Facet, top), GroundAt(x + Facet / 2f, bottom));
                PaintFacet(painter, GroundAt(x + Facet / 2f, bottom), GroundAt(x + Facet, top), GroundAt(x + 1.5f * Facet, bottom));
            }
        }
    }

    private void PaintFacet(Painter painter, Vector3 a, Vector3 b, Vector3 c)
    {
        // Needs the corners in the order that PaintGround gives them, or the normal would point
        // down and the ground would count as overhanging.
        Vector3 center = (a + b + c) / 3f, normal = Vector3.Cross(b - a, c - a).Normalized();
        Color color = IsUnderWater(a) || IsUnderWater(b) || IsUnderWater(c)
            ? Palette.Water
            : country.GroundColor(center, normal.AngleTo(Vector3.Up)).Shaded(1f - 0.5f * normal.Z);
        Figure facet = Figure.Polygon(Pixel(Afloat(a)), Pixel(Afloat(b)), Pixel(Afloat(c)));
        color = color.Shaded(random.Between(0.96f, 1.03f));
        painter.Fill(facet, color);
        // A stroke in the facet's own colour overlaps its neighbours and hides the seams.
        painter.Stroke(facet, color, 1.2f, round: false);

        static Vector3 Afloat(Vector3 point) => point with { Y = MathF.Max(point.Y, Country.SeaLevel) };
    }

    private bool IsUnderWater(Vector3 ground) => country.HasSea && ground.Y < Country.SeaLevel;

    private void PaintMarks(Painter painter)
    {
        MapMarks marks = country.Marks;
        (Figure whole, Figure shade) = marks.Shape switch
        {
            MapMarks.Shapes.Round => (Figure.Svg("M-4 0l-3 -6l3 -6h7l4 5l-3 7z"), Figure.Svg("M-1 0l4 -12l4 5l-3 7z")),
            MapMarks.Shapes.Pointed => (Figure.Svg("M-6 0l6 -18l6 18l-6 2z"), Figure.Svg("M0 2v-20l6 18z")),
            _ => (Figure.Svg("M-9 0v-17l9 -4l9 4v17l-9 4z"), Figure.Svg("M0 4v-17l9 -4v17z")),
        };
        // Runs lazily, drawing new random places each time it is enumerated, so go through it only
        // once. The random threshold thins the marks towards the edge of a patch: above 0.65 a
        // place passes, at 0.35 or less it does not.
        IEnumerable<Vector3> places = Enumerable.Range(0, 4 * marks.Count)
            .Select(_ => GroundAt(random.Between(0f, Width), random.Between(0f, Height + Facet)))
            .Where(place => Country.Patches(place.XZ(), 110f) > random.Between(0.35f, 0.65f) && IsOpenGround(place));
        // Ordered by x, which is from far to near, so that nearer marks overlap those behind.
        foreach (Vector3 place in places.Take(marks.Count).OrderBy(place => place.X))
        {
            Color color = random.OneOf(marks.Colors);
            using (painter.Within(Pixel(place).X, Pixel(place).Y, random.Between(0.8f, 1.3f)))
            {
                painter.Fill(Figure.Ellipse(5f, 0f, 9f, 3f), Palette.Ink with { A = 0.18f });
                painter.Fill(whole, color.Shaded(1.08f));
                painter.Fill(shade, color.Shaded(0.78f));
            }
        }
    }

    private bool IsOpenGround(Vector3 place)
    {
        float room = 2.8f * RoadPixels / pixelsPerMetre;
        // The second look at the water is towards -x, up the picture, where the body of the mark
        // will be drawn.
        return Vector3.Distance(circuit.Nearest(place).Position, place) > room
            && !IsUnderWater(place) && !IsUnderWater(landscape.On(place.XZ() - room * Vector2.UnitX));
    }

    private void PaintRoad(Painter painter)
    {
        Figure lap = Figure.Polygon(circuit.Every(6f).Select(point => Pixel(point.Position)));
        painter.Stroke(lap.Moved(2f, 5f), Brush.Soft(Palette.Ink with { A = 0.45f }, 5f), RoadPixels + 8f);
        painter.Stroke(lap, Palette.White, RoadPixels + 6f);
        // Kerbs go over the white edge and under the asphalt, which leaves 3 pixels showing on
        // either side. A bend from 100 to 145 m gets dashes at 100, 120 and 140, each 10 m long.
        foreach (Bend bend in circuit.Bends)
        {
            for (float distance = bend.From; distance < bend.To; distance += 20f)
                painter.Stroke(Figure.Polyline([Along(distance), Along(distance + 10f)]), country.Kerb, RoadPixels + 6f,
                    round: false);
        }

        painter.Stroke(lap, Palette.Charcoal, RoadPixels);
        using (painter.Within(Along(0f).X, Along(0f).Y))
        {
            const int Square = 5;
            painter.Fill(Figure.Rectangle(-9f, -16f, 19f, 34f, 2f), Palette.White);
            // Three columns are an odd number, so every second cell makes a chequer: 0 and 2 in
            // the first row, 4 in the middle of the next.
            for (int i = 0; i < 18; i += 2)
                painter.Fill(Figure.Rectangle(i % 3 * Square - 7f, i / 3 * Square - 14f, Square, Square), Palette.Ink);
            painter.Fill(Figure.Svg("M20 -5l12 5l-12 5z"), Palette.Yellow);
        }

        Vector2 Along(float distance) => Pixel(circuit.At(distance).Position);
    }
}
