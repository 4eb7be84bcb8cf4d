using System.Diagnostics.CodeAnalysis;

namespace Hairpin.Engine;

/// <summary>Shows a text in its object's rectangle. Lengths are canvas units.</summary>
public sealed class Label : Visual
{
    private const float SmallestScale = 0.3f;
    private const float CaretWidth = 2f;

    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.55f);

    [Transient] private readonly TextLayout layout = new();
    [Transient] private float lastPixelsPerUnit;

    /// <summary>May hold line feeds, <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=40&gt;</c>.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public Font Font { get; set; } = Font.Default;

    /// <summary>The height of the em. A line takes 1.2 times as much.</summary>
    public float Size { get; set; } = 20f;

    public Alignment Alignment { get; set; } = Alignment.Center;
    public float LineSpacing { get; set; } = 1f;
    public bool Wrap { get; set; }

    /// <summary>False shows tags as they are written, as for a text that the player typed.</summary>
    public bool ObeyTags { get; set; } = true;

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>With y up; none while it is zero.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 TextSize => LaidOut(Placement.Of(this).Rect).Size;

    /// <summary>The upright rectangle of display pixels that the text takes.</summary>
    public Rect TextScreenRect
    {
        get
        {
            Placement placement = Placement.Of(this);
            Vector2 topLeft = LaidOut(placement.Rect).TopLeftIn(placement.Rect, Alignment);
            return (placement with { Rect = new Rect(topLeft.X, topLeft.Y - layout.Size.Y, layout.Size.X, layout.Size.Y) })
                .ScreenRect;
        }
    }

    /// <summary>How far the text had to shrink: 1 for not at all.</summary>
    public float FitScale => LaidOut(Placement.Of(this).Rect).Scale;

    /// <summary>The index of the character before which a caret is drawn.</summary>
    internal int? Caret { get; set; }

    internal override void Draw(in ShownObject shown)
    {
        if (Text.Length == 0 && Caret is null)
            return;

        Vector2 topLeft = LaidOut(shown.Placement.Rect).TopLeftIn(shown.Placement.Rect, Alignment);
        Matrix3x2 toScreen = Matrix3x2.CreateTranslation(topLeft) * shown.Placement.ToScreen;
        float pixelsPerUnit = ScreenText.PixelsPerUnit(toScreen);
        var text = new ScreenText(layout, toScreen, isSteady: lastPixelsPerUnit == 0f || lastPixelsPerUnit == pixelsPerUnit);
        lastPixelsPerUnit = pixelsPerUnit;

        Color fade = shown.Tint with { A = shown.Tint.A * Maths.Clamp01(Color.A) };
        if (ShadowOffset != default)
            text.DrawBacking(ShadowColor * fade, OutlineWidth, ShadowOffset);
        if (OutlineWidth > 0f)
            text.DrawBacking(OutlineColor * fade, OutlineWidth, default);
        text.Draw(Color, shown.Tint);
        if (Caret is { } caret)
            new Stamp(null, toScreen, Color * shown.Tint)
                .Rectangle(new Rect(CaretX(caret), -layout.Size.Y, CaretWidth, layout.Size.Y), default);
    }

    private TextLayout LaidOut(Rect area)
    {
        layout.Set(Text, new TextStyle(Font, Size)
        {
            LineSpacing = LineSpacing,
            Justify = Alignment.Fraction().X,
            ObeyTags = ObeyTags,
            Wrap = Wrap,
            Box = area.Size,
            SmallestScale = SmallestScale,
        });
        return layout;
    }

    /// <summary>At the far edge of the last glyph before the caret, which in right-to-left text is its left one.</summary>
    private float CaretX(int caret)
    {
        (int nearest, float x) = (-1, layout.Glyphs is [.., { Level: 1 }] ? layout.Size.X : 0f);
        foreach (ref readonly PlacedGlyph glyph in layout.Glyphs)
        {
            if (glyph.Source < caret && glyph.Source >= nearest && glyph.Advance > 0f)
                (nearest, x) = (glyph.Source, glyph.Position.X + (glyph.Level % 2 == 0 ? glyph.Advance : -CaretWidth));
        }
        return x;
    }
}
