namespace Hairpin.Engine;

/// <summary>Draws laid-out text on the display, from glyph pictures made for the size at which it is seen.</summary>
/// <param name="toScreen">From the text's top left corner to display pixels.</param>
/// <param name="isSteady">
/// Its size is not being animated. Steady, upright text is fitted to the pixels; other text is stretched from one of a few
/// sizes, so that a tween does not draw every glyph anew in every frame.
/// </param>
internal readonly struct ScreenText(TextLayout layout, Matrix3x2 toScreen, bool isSteady)
{
    private const int PageSize = 512;
    private const int MostPages = 24;
    private const float LargestPicture = 256f;
    private const float SmallestPicture = 8f;

    /// <summary>Up to this size, glyphs are drawn for thirds of a pixel, or their spacing would look uneven.</summary>
    private const float LargestShifted = 32f;

    private const float ShiftsPerPixel = 3f;
    private const float SizesPerPixel = 4f;
    private const float StretchedSizesPerOctave = 2f;

    private static readonly GlyphAtlas Atlas = new(PageSize, padding: 1, mipMaps: false);

    private static int scenesLoaded;

    /// <summary>
    /// Starts the atlas afresh once resizing has filled it with sizes that nobody uses, or when a new scene has come, since the
    /// old one's texts would otherwise fill pages for good, each of them held twice: here and on the device. Not in the middle
    /// of a frame.
    /// </summary>
    public static void Tidy()
    {
        if (Atlas.PagesInUse > MostPages || scenesLoaded != Stage.LoadCount)
            Atlas.Clear();
        scenesLoaded = Stage.LoadCount;
    }

    public static float PixelsPerUnit(in Matrix3x2 toScreen) =>
        MathF.Max(float.Hypot(toScreen.M11, toScreen.M12), float.Hypot(toScreen.M21, toScreen.M22));

    /// <summary>Colour tags replace <paramref name="color"/> but for its alpha.</summary>
    public void Draw(Color color, Color tint)
    {
        foreach (ref readonly PlacedGlyph glyph in layout.Glyphs)
            DrawGlyph(glyph, (glyph.Color is { } own ? own with { A = own.A * color.A } : color) * tint, 0f, default);
    }

    /// <summary>The whole text in one colour, fattened or moved, to lie behind it.</summary>
    public void DrawBacking(Color color, float spread, Vector2 offset)
    {
        foreach (ref readonly PlacedGlyph glyph in layout.Glyphs)
            DrawGlyph(glyph, color, spread, offset);
    }

    private static float Snap(float value, float stepsPerUnit) => MathF.Round(value * stepsPerUnit) / stepsPerUnit;

    private void DrawGlyph(in PlacedGlyph glyph, Color color, float spread, Vector2 offset)
    {
        float pixels = glyph.Size * PixelsPerUnit(toScreen);
        if (pixels < 1f)
            return;

        Vector2 origin = Vector2.Transform(glyph.Position + offset, toScreen);
        bool isUpright = toScreen is { M12: 0f, M21: 0f, M11: > 0f } && Maths.NearlyEqual(toScreen.M11, toScreen.M22);
        (float size, float shift, Matrix3x2 placing) = (Snap(pixels, SizesPerPixel), 0f, toScreen);
        if (isSteady && isUpright && pixels <= LargestPicture)
        {
            float x = Snap(origin.X, pixels <= LargestShifted ? ShiftsPerPixel : 1f);
            shift = Snap(x - MathF.Floor(x), ShiftsPerPixel);
            placing = Matrix3x2.CreateTranslation(MathF.Floor(x), MathF.Round(origin.Y));
        }
        else
        {
            float octaves = MathF.Ceiling(MathF.Log2(pixels) * StretchedSizesPerOctave) / StretchedSizesPerOctave;
            size = Math.Clamp(float.Exp2(octaves), SmallestPicture, LargestPicture);
            placing *= glyph.Size / size;
            placing.Translation = origin;
        }

        GlyphPicture picture =
            Atlas[new GlyphKey(glyph.Face, glyph.Id, size, shift, Snap(spread * size / glyph.Size, SizesPerPixel))];
        if (picture.Page is not null)
            new Stamp(picture.Page, placing, color).Rectangle(picture.Area, picture.Uv);
    }
}
