namespace Hairpin.Engine;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Like a clock's hand; see <see cref="Image.FillStartDegrees"/>.</summary>
    Around,
}

/// <summary>Shows a sprite, nine-sliced if it has a border, or without one a plain rectangle.</summary>
public sealed class Image : Visual
{
    /// <summary>A sprite of this many pixels per unit has borders of one canvas unit for each texel.</summary>
    public const float NaturalPixelsPerUnit = 100f;

    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Cuts the corners off, for a picture that has no outline of its own, such as a camera's. It ignores the fill.</summary>
    public bool IsRound { get; set; }

    /// <summary>How much of it is shown, held to 0..1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
    } = 1f;

    public FillDirection FillDirection { get; set; }

    /// <summary>Clockwise from the top.</summary>
    public float FillStartDegrees { get; set; }

    /// <summary>The angle that a full fill covers; negative runs anticlockwise.</summary>
    public float FillSweepDegrees { get; set; } = 360f;

    internal override void Draw(in ShownObject shown)
    {
        var stamp = new Stamp(Sprite?.Texture, shown.Placement.ToScreen, Color * shown.Tint);
        Rect area = KeepAspect && Sprite is not null ? Fitted(shown.Placement.Rect, Sprite.Rect.Size) : shown.Placement.Rect;
        Rect uv = Sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        if (IsRound)
            stamp.Disc(area, uv);
        else if (FillDirection == FillDirection.Around)
            stamp.Sector(area, uv, FillStartDegrees, FillStartDegrees + FillSweepDegrees * Fill);
        else if (Sprite is not null && Sprite.Border != default)
            DrawSliced(stamp, area, Sprite);
        else
            stamp.Rectangle(area, uv, FilledPart(area));
    }

    private static Rect Fitted(Rect area, Vector2 shape)
    {
        Vector2 size = shape * MathF.Min(area.Width / shape.X, area.Height / shape.Y);
        return new Rect(area.Center.X - size.X / 2f, area.Center.Y - size.Y / 2f, size.X, size.Y);
    }

    private Rect FilledPart(Rect area) => FillDirection switch
    {
        FillDirection.Left => area with { XMin = area.XMax - area.Width * Fill },
        FillDirection.Up => area with { Height = area.Height * Fill },
        FillDirection.Down => area with { YMin = area.YMax - area.Height * Fill },
        _ => area with { Width = area.Width * Fill },
    };

    private void DrawSliced(in Stamp stamp, Rect area, Sprite sprite)
    {
        (Vector2 low, Vector2 high) = (new(sprite.Border.X, sprite.Border.Y), new(sprite.Border.Z, sprite.Border.W));
        Vector2 room = area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        // Borders that would overlap shrink on all sides alike, so that round corners stay round.
        float unitsPerTexel = float.MinNumber(NaturalPixelsPerUnit / sprite.PixelsPerUnit, float.MinNumber(room.X, room.Y));
        (Rect uv, Vector2 texel, Rect window) = (sprite.Uv, sprite.Texture.TexelSize, FilledPart(area));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * unitsPerTexel, area.Max - high * unitsPerTexel, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + low * texel, uv.Max - high * texel, uv.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                stamp.Rectangle(Cell(cuts, column, row), Cell(uvCuts, column, row), window);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.FromEdges(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
}
