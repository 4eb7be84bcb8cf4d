/*
 * Holds the constants, colours and fonts that the widgets and painted sprites draw on. Plates are
 * tinted with these colours when a widget is made, whereas the logo, the backdrop and the medals
 * have them painted into their cached textures.
 */
namespace Hairpin.Content;

/// <summary>The colours, lettering and measures that all screens share. Lengths are units of a 1280 × 720 canvas.</summary>
public static class Theme
{
    /// <summary>Kept free along the window's edges.</summary>
    public const float Margin = 40f;

    /// <summary>
    /// Has to stay a constant, since Spot uses it as a default argument.
    /// </summary>
    public const float Gap = 12f;
    /// <summary>
    /// Also stands in for the height of a widget that stretches with its parent, in
    /// Spot.NominalHeight.
    /// </summary>
    public const float ButtonHeight = 52f;

    /// <summary>How far slanted shapes lean for each unit of height: the slope of the italics.</summary>
    public const float Slant = 0.2f;

    private const string DisplayFamilies = "Inter Display, Inter, Segoe UI, Helvetica Neue, Noto Sans, DejaVu Sans, Arial";

    public static readonly Color Night = Color.Hex(0x090D15);
    public static readonly Color Slate = Color.Hex(0x131A28);
    public static readonly Color Glass = Color.Hex(0x0E1420, 0.8f);
    public static readonly Color Raised = Color.Hex(0x33405C);
    public static readonly Color Hovered = Color.Hex(0x4B5F88);
    /// <summary>
    /// The backdrop's stripes multiply this alpha by 0.4, to 0.048 at their strongest.
    /// </summary>
    public static readonly Color Line = Color.Hex(0xFFFFFF, 0.12f);

    /// <summary>
    /// The primary button's hover colour is a literal in Ui, to be adjusted along with this one;
    /// the same goes for Gold.
    /// </summary>
    public static readonly Color Accent = Color.Hex(0xFF4B26);
    public static readonly Color Cool = Color.Hex(0x35D2F2);
    public static readonly Color Gold = Color.Hex(0xFFC53D);
    public static readonly Color Silver = Color.Hex(0xCFD8E6);
    public static readonly Color Bronze = Color.Hex(0xD98A4E);
    public static readonly Color Good = Color.Hex(0x4ADE80);
    public static readonly Color Bad = Color.Hex(0xFF4558);

    public static readonly Color Text = Color.Hex(0xF5F7FC);
    public static readonly Color Muted = Color.Hex(0xA3AFC6);

    /// <summary>
    /// Logo stretches its word to a fixed area, so a new weight or tracking alters the letters'
    /// shapes there but not the word's size.
    /// </summary>
    public static readonly Font HeadlineFont = new(DisplayFamilies) { Weight = 900, Italic = true, Tracking = 0.015f };
    public static readonly Font ButtonFont = Font.Default with { Weight = 800, Italic = true, Tracking = 0.03f };
    public static readonly Font BannerFont = Font.Default with { Weight = 900, Italic = true };
    public static readonly Font BodyFont = Font.Default with { Weight = 500 };
    public static readonly Font CaptionFont = Font.Bold with { Tracking = 0.07f };
    public static readonly Font NumberFont = Font.Default with { Weight = 800, Italic = true, EvenDigits = true };
}
