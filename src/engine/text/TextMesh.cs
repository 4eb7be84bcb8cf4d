using System.Diagnostics.CodeAnalysis;

namespace Hairpin.Engine;

/// <summary>
/// A text that stands in the world, in its object's x-y plane, and reads rightly when seen along +z. Tags are not obeyed.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>An em of this many units is one font size point at a character size of 1.</summary>
    public const float UnitsPerPoint = 0.1f;

    private const float PictureSize = 56f;

    private static readonly GlyphAtlas Atlas = new(pageSize: 1024, padding: 3, mipMaps: true);

    [Transient] private readonly TextLayout layout = new();
    [Transient] private readonly Mesh mesh = new("Text");
    [Transient] private (Alignment Anchor, float Em) built;

    public TextMesh() => SharedMaterial = FontMaterial;

    /// <summary>The material that a text has at first. Its main texture holds the glyphs of every font.</summary>
    public static Material FontMaterial { get; } =
        new(Shading.UnlitTransparent) { Name = "Font", MainTexture = Atlas.FirstPage, TwoSided = true };

    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public Font Font { get; set; } = Font.Default;

    /// <summary>The em is this × <see cref="CharacterSize"/> × <see cref="UnitsPerPoint"/> high.</summary>
    public float FontSize { get; set; } = 10f;

    public float CharacterSize { get; set; } = 1f;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The place in the text that stands at the object's origin.</summary>
    public Alignment Anchor { get; set; } = Alignment.Center;

    /// <summary>Whether shorter lines stand left, in the centre or right; only its column counts.</summary>
    public Alignment LineAlignment { get; set; } = Alignment.Center;

    public Color Color { get; set; } = Color.White;

    public override Color Tint => Color;

    /// <summary>Its bounds are those of the lines, not of the ink, so a space has a width.</summary>
    public override Mesh CurrentMesh
    {
        get
        {
            var style = new TextStyle(Font, PictureSize) { LineSpacing = LineSpacing, Justify = LineAlignment.Fraction().X };
            float em = FontSize * CharacterSize * UnitsPerPoint;
            if (layout.Set(Text, style) || built != (Anchor, em))
                Build(em / PictureSize);
            built = (Anchor, em);
            return mesh;
        }
    }

    private void Build(float unitsPerPixel)
    {
        Reserve(layout.Glyphs.Length);
        Vector2 topLeft = layout.TopLeftIn(default, Anchor);
        int corner = 0;
        foreach (ref readonly PlacedGlyph glyph in layout.Glyphs)
        {
            GlyphPicture picture = Atlas[new GlyphKey(glyph.Face, glyph.Id, PictureSize)];
            // One material has one texture. Its page holds some 500 glyphs; any beyond those stay blank.
            if (picture.Page != Atlas.FirstPage)
                continue;
            foreach (Vector2 share in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
            {
                mesh.Positions[corner] =
                    new Vector3((topLeft + glyph.Position + picture.Area.Min + picture.Area.Size * share) * unitsPerPixel, 0f);
                mesh.Uvs[corner++] = picture.Uv.Min + picture.Uv.Size * share;
            }
        }
        mesh.Positions.AsSpan(corner).Clear();
        mesh.MarkChanged();

        Vector2 size = Text.Length == 0 ? default : layout.Size * unitsPerPixel;
        mesh.Bounds = new Bounds(new Vector3((new Vector2(0.5f) - Anchor.Fraction()) * size, 0f), new Vector3(size, 0f));
    }

    private void Reserve(int quads)
    {
        if (mesh.Positions.Length >= quads * 4)
            return;

        (mesh.Positions, mesh.Uvs) = (new Vector3[quads * 4], new Vector2[quads * 4]);
        mesh.Triangles =
            [.. Enumerable.Range(0, quads).Select(quad => quad * 4).SelectMany(a => new[] { a, a + 1, a + 2, a + 2, a + 3, a })];
    }
}
