using Velm.UI;

namespace Hairpin.Content.Samples;

/// <summary>The overlay gallery's atlas and bitmap fonts.</summary>
internal static class OverlayGalleryArt
{
    public const string AtlasName = "Gallery";
    public const float IconSize = 56f;

    public static readonly Rect FrameCore = new(10f, 10f, 10f, 10f);
    public static readonly Vector2 DialogSize = new(320f, 220f);

    private const int PageSize = 512;
    private const float FrameSize = 30f;
    private const float KeySize = 44f;

    private static readonly (string State, Color Plain, Color Primary)[] ButtonColours =
    [
        ("normal", Theme.Raised, Theme.Accent),
        ("over", Theme.Hovered, Theme.Accent.Shaded(1.2f)),
        ("pressed", Theme.Cool.Shaded(0.7f), Theme.Accent.Shaded(0.7f)),
        ("disabled", Theme.Raised with { A = 0.4f }, Theme.Raised with { A = 0.4f }),
    ];

    public static UIAtlas AddAtlas()
    {
        Page page = Recipes.Cached(nameof(OverlayGalleryArt), () => Pack(Pictures()));
        return new SceneObject(AtlasName).Add(new UIAtlas { atlas = page.Texture, capacity = 2048, cuts = page.Cuts });
    }

    /// <summary>The printable ASCII characters of a system font, on one page.</summary>
    public static BitmapFont AddFont(string name, Font face, float size)
    {
        // A glyph's cell is larger than its advance, since italics lean out of it.
        float margin = MathF.Ceiling(size / 5f), lineHeight = MathF.Round(size * 1.35f);
        (string Letter, float Advance)[] glyphs =
            [.. Enumerable.Range(' ', '~' - ' ' + 1).Select(char.ConvertFromUtf32).Select(letter => (letter, WidthOf(letter)))];
        Page page = Recipes.Cached((nameof(OverlayGalleryArt), face, size), () => Pack(glyphs.Select(glyph =>
            new Picture(glyph.Letter, glyph.Advance + 2f * margin, lineHeight,
                painter => painter.Text(glyph.Letter, margin, lineHeight / 2f, size, Color.White, face, Alignment.Left)))));
        return new SceneObject($"{name} font").Add(new BitmapFont
        {
            fontName = name,
            fontSize = size,
            lineHeight = lineHeight,
            pages = [page.Texture],
            capacityPerPage = 1024,
            chars = [.. glyphs.Zip(page.Cuts, (glyph, cut) =>
                new BitmapFont.CharacterDesc(glyph.Letter[0], cut.rect, new Vector2(-margin, 0f), 0, glyph.Advance + margin))],
            kernings = [new('A', 'Y', -MathF.Round(size / 10f)), new('A', 'V', -MathF.Round(size / 10f))],
        });

        // A letter's advance is how far it pushes two bars apart.
        float WidthOf(string letter) => MathF.Round(InkWidth($"|{letter}|") - InkWidth("||"));

        float InkWidth(string text) => Figure.Text(text, 0f, 0f, size, face).Bounds.Width;
    }

    private static IEnumerable<Picture> Pictures()
    {
        yield return new("dialog", DialogSize.X, DialogSize.Y, painter =>
        {
            painter.Fill(Plates.CardShape(DialogSize.X, DialogSize.Y, 14f), Theme.Slate);
            painter.Fill(Figure.Rectangle(14f, 0f, DialogSize.X, 3f), Theme.Accent);
        });
        yield return Icon("trophy", Icons.Medal(Theme.Gold));
        yield return Icon("steering", Icons.Steering);
        for (int frame = 1; frame <= 3; frame++)
            yield return Wheel($"run_{frame}", frame * 24f);

        yield return Frame("panel", Theme.Night with { A = 0.8f });
        yield return new("chequers", FrameSize, FrameSize, painter =>
        {
            for (int cell = 0; cell < 16; cell++)
            {
                (int row, int column) = int.DivRem(cell, 4);
                Color color = (row + column) % 2 == 0 ? Theme.Slate : Theme.Text;
                painter.Fill(Figure.Rectangle(5f + column * 5f, 5f + row * 5f, 5f, 5f), color);
            }
            painter.Stroke(Figure.Rectangle(1f, 1f, 28f, 28f), Theme.Accent, 2f, round: false);
        });
        foreach ((string state, Color plain, Color primary) in ButtonColours)
        {
            yield return Frame($"plain_{state}", plain);
            yield return Frame($"primary_{state}", primary);
            yield return new($"key_{state}", KeySize, KeySize, painter =>
            {
                painter.Fill(Plates.CardShape(KeySize, KeySize, 8f), plain);
                painter.Fill(Figure.Svg("M11 14l12 8-12 8zM26 14h3v16h-3zM31 14h3v16h-3z"), Theme.Text);
            });
        }
    }

    private static Picture Frame(string name, Color color) =>
        new(name, FrameSize, FrameSize, painter => painter.Fill(Plates.CardShape(FrameSize, FrameSize, 8f), color));

    private static Picture Icon(string name, Sprite icon) =>
        new(name, IconSize, IconSize, painter => painter.Draw(icon.Texture, new Rect(1f, 1f, IconSize - 2f, IconSize - 2f)));

    private static Picture Wheel(string name, float degrees) => new(name, IconSize, IconSize, painter =>
    {
        const float middle = IconSize / 2f;
        painter.Stroke(Figure.Circle(middle, middle, 22f), Theme.Hovered, 8f);
        painter.Stroke(Figure.Circle(middle, middle, 17f), Theme.Cool, 2f);
        for (int spoke = 0; spoke < 5; spoke++)
            painter.Stroke(Figure.Line(middle, middle, middle, 13f).Turned(degrees + spoke * 72f, middle, middle), Theme.Cool, 4f);
    });

    /// <summary>Sets the pictures side by side, row by row. They are shown texel for pixel, so nothing is filtered.</summary>
    private static Page Pack(IEnumerable<Picture> pictures)
    {
        List<UIAtlas.CutData> cuts = [];
        Texture texture = Painter.Paint(PageSize, PageSize, painter =>
        {
            float x = 0f, y = 0f, nextRow = 0f;
            foreach (Picture picture in pictures)
            {
                if (x + picture.Width > PageSize)
                    (x, y) = (0f, nextRow);
                cuts.Add(new UIAtlas.CutData(picture.Name, new Rect(x, y, picture.Width, picture.Height)));
                using (painter.Within(x, y))
                using (painter.ClippedTo(Figure.Rectangle(0f, 0f, picture.Width, picture.Height)))
                    picture.Paint(painter);
                (x, nextRow) = (x + picture.Width, MathF.Max(nextRow, y + picture.Height));
            }
        });
        (texture.Filter, texture.HasMipMaps) = (TextureFilter.Point, false);
        return new Page(texture, [.. cuts]);
    }

    private sealed record Picture(string Name, float Width, float Height, Action<Painter> Paint);

    private sealed record Page(Texture Texture, UIAtlas.CutData[] Cuts);
}
