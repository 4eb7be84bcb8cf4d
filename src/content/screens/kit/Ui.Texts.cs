using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Content;

// Every text shrinks to fit its spot. All but readouts and names are translated, also when the game sets them later.
public static partial class Ui
{
    private const float KeyCapHeight = 24f;
    private const float KeyCapTextSize = 12f;

    /// <summary>Heavy italics, for titles.</summary>
    public static Label AddHeadline(this SceneEntity parent, string text, Spot spot, float size = 40f,
        Alignment align = Alignment.Left, Color? color = null) =>
        parent.AddLabel(text, spot, Theme.HeadlineFont, size, align, color).Translated();

    /// <summary>Running text, which wraps.</summary>
    public static Label AddBody(this SceneEntity parent, string text, Spot spot, float size = 19f,
        Alignment align = Alignment.Left, Color? color = null)
    {
        Label label = parent.AddLabel(text, spot, Theme.BodyFont, size, align, color).Translated();
        (label.Wrap, label.LineSpacing) = (true, 1.12f);
        return label;
    }

    /// <summary>Small, quiet capitals that name a value or a control.</summary>
    public static Label AddCaption(this SceneEntity parent, string text, Spot spot, float size = 14f,
        Alignment align = Alignment.Left, Color? color = null) =>
        parent.AddLabel(text, spot, Theme.CaptionFont, size, align, color ?? Theme.Muted).Translated();

    /// <summary>A number or time that the game keeps changing.</summary>
    public static Label AddReadout(this SceneEntity parent, string text, Spot spot, float size = 24f,
        Alignment align = Alignment.Left, Color? color = null) =>
        parent.AddLabel(text, spot, Theme.NumberFont, size, align, color);

    /// <summary>A text that a player may have typed, shown exactly as it is.</summary>
    public static Label AddName(this SceneEntity parent, string text, Spot spot, float size = 20f,
        Alignment align = Alignment.Left, Color? color = null)
    {
        Label label = parent.AddLabel(text, spot, Font.Bold, size, align, color);
        label.ObeyTags = false;
        return label;
    }

    /// <summary>A page's title in the top left corner, behind the accent's two slashes.</summary>
    public static Label AddPageTitle(this SceneEntity page, string text, float x = Theme.Margin)
    {
        Label title = page.AddHeadline(text, Spot.TopLeft(x + 42f, 26f, 560f, 52f)).Named("Title");
        title.AddStrip("Slash", Spot.Left(-42f, 0f, 19f, 30f), Theme.Accent);
        title.AddStrip("Slash", Spot.Left(-25f, 0f, 12f, 30f), Theme.Accent);
        return title.Shadowed();
    }

    /// <summary>Makes a text readable straight on the scene.</summary>
    public static Label Shadowed(this Label label)
    {
        label.ShadowOffset = new Vector2(0.03f, -0.055f) * label.Size;
        return label;
    }

    /// <summary>Makes a text readable on anything, as a message across the race has to be.</summary>
    public static Label Outlined(this Label label)
    {
        (label.OutlineWidth, label.OutlineColor) = (1f + label.Size * 0.025f, Theme.Night);
        return label.Shadowed();
    }

    public static Label Translated(this Label label)
    {
        label.Owner.Add<LocalisedText>();
        label.Owner.Add<ArabicFixAdon>();
        return label;
    }

    /// <summary>
    /// A row of key caps with what they do, by default along the bottom left. A touch device has no keys and hides it.
    /// </summary>
    /// <param name="hints">Several keys of one hint are separated by spaces.</param>
    public static SceneObject AddKeyHints(this SceneEntity page, (string Keys, string Action)[] hints, Spot? spot = null,
        Alignment align = Alignment.Left)
    {
        SceneObject row = page.AddGroup("Key hints", spot ?? Spot.BottomBand(18f, KeyCapHeight, Theme.Margin));
        row.Add(new PackedRow { Gap = 5f, Alignment = align });
        foreach ((string keys, string action) in hints)
        {
            if (row.Transform.Children.Count > 0)
                row.AddGroup("Gap", Spot.Center(0f, 0f, 14f, 0f));
            foreach (string key in keys.Split(' '))
                row.AddKeyCap(key);
            row.AddGroup("Gap", default);
            row.AddCaption(action, Spot.Center(0f, 0f, 170f, KeyCapHeight), 13f, Alignment.Center, Theme.Text).Shadowed();
        }
        row.SetActive(!App.IsTouchDevice);
        return row;
    }

    /// <summary>A key as wide as its name needs, in the middle of its parent.</summary>
    public static Image AddKeyCap(this SceneEntity parent, string key)
    {
        float width = MathF.Max(KeyCapHeight, Figure.Text(key, 0f, 0f, KeyCapTextSize, Font.Bold).Bounds.Width + 14f);
        Image cap = parent.AddImage($"{key} key", Spot.Center(0f, 0f, width, KeyCapHeight), Plates.Rounded,
            Theme.Muted.Shaded(0.75f));
        cap.AddImage("Top", Spot.Fill(0f, 0f, 0f, 3f), Plates.Rounded, Theme.Text)
            .AddLabel(key, Spot.Fill(), Font.Bold, KeyCapTextSize, Alignment.Center, Theme.Slate);
        return cap;
    }

    private static Label AddLabel(this SceneEntity parent, string text, Spot spot, Font font, float size, Alignment align,
        Color? color) =>
        parent.AddGroup("Text", spot)
            .Add(new Label { Text = text, Font = font, Size = size, Alignment = align, Color = color ?? Theme.Text });
}
