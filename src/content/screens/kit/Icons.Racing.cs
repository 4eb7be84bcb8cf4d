/*
 * Draws the icons for driving, from flag and car to pedals, coins and medals. Most are white
 * figures built in a lambda, joined and cut from left to right, then passed to Icon, which has
 * them painted and cached under the property's name. Coin, Coins and Medal go to Coloured with
 * keys of their own and share PaintToken for the metal disc. Medal's key includes the metal, so
 * that each colour is cached apart.
 */
using static Hairpin.Engine.Figure;

namespace Hairpin.Content;

public static partial class Icons
{
    /// <summary>
    /// The cut squares form three rows on four columns and start 1.2 inside the cloth's edge, which
    /// leaves a white rim around the chequer.
    /// </summary>
    public static Sprite Flag => Icon(() => Pen("M4 2.5v19.5", 2.2f) + (Svg("M4 3h17.5v12.5H4z")
        - Svg("M9 4.2h3.8v3.4H9zM16.6 4.2h3.7v3.4h-3.7zM5.2 7.6H9v3.3H5.2zM12.8 7.6h3.8v3.3h-3.8z")
        - Svg("M9 10.9h3.8v3.4H9zM16.6 10.9h3.7v3.4h-3.7z")));

    public static Sprite Helmet =>
        Icon(() => Svg("M2 13a10 10 0 0 1 19.5-3l1 7.5-2 3.5L4 18.5z") - Soft("M11 9.5h12v4.5l-9.5-.8z")
            - Circle(7.5f, 10.5f, 1.2f));

    /// <summary>
    /// Each wheel first cuts a hole of radius 3.3, then adds a ring from 1.05 to 2.55 (1.8 ± 0.75),
    /// so a gap of 0.75 parts wheel and body. Added before the cuts, the rings would vanish.
    /// </summary>
    public static Sprite Car =>
        Icon(() => Soft("M1.3 15.5v-4l3-.7 3.2-3.3h6l4 3.5 5.2 1.5v3z") - Svg("M6.5 11l1.7-2.3h2V11zM11.3 8.7h1.8l2.6 2.3h-4.4z")
            - Circle(6f, 15.8f, 3.3f) - Circle(18f, 15.8f, 3.3f)
            + Circle(6f, 15.8f, 1.8f).Stroked(1.5f) + Circle(18f, 15.8f, 1.8f).Stroked(1.5f));

    /// <summary>
    /// The dashes grow towards the viewer, 2.5, 4 and 5.2 long, to give the road depth.
    /// </summary>
    public static Sprite Road =>
        Icon(() => Svg("M8.5 3h7L22.5 21h-21z") - Line(12f, 4.5f, 12f, 7f).Stroked(1.1f, false)
            - Svg("M11.2 9.3h1.6l.2 4h-2zM10.9 15.8h2.2l.2 5.2h-2.6z"));
    public static Sprite Drift => Icon(() => Pen("M4 21c10-4-3-12 7-18M13 21c10-4-3-12 7-18", 3f));
    public static Sprite Wrench => Icon(() => Circle(16.3f, 7.7f, 6f) + Pen("M14 10l-9 9", 4.6f) - Pen("M16.5 7.5 22 2", 4f));
    public static Sprite Steering =>
        Icon(() => Circle(12f, 12f, 9.4f).Stroked(2.6f)
            + Svg("M3 10.5c6-2 12-2 18 0v2.8c-5 0-7.3 2-7.3 7.7h-3.4c0-5.7-2.3-7.7-7.3-7.7z"));
    public static Sprite Rim =>
        Icon(() => Circle(12f, 12f, 9.6f).Stroked(2.6f) + Around(Pen("M12 12V3", 2.4f), 5) + Circle(12f, 12f, 3.3f)
            - Circle(12f, 12f, 1.2f));
    public static Sprite Nitro =>
        Icon(() => Svg("M12.5 1c.5 5 7.5 7.5 7.5 14a8 8 0 0 1-16 0c0-3 1.5-5 3-6.5.3 1.7 1 2.7 2 3C8.5 7 10 3.5 12.5 1z")
            - Svg("M12 13c1 2 3.3 3 3.3 5a3.3 3.3 0 0 1-6.6 0c0-2 2.3-3 3.3-5z"));
    public static Sprite Throttle => Icon(() => Rectangle(6.5f, 1.5f, 11f, 21f, 3f) - Pen("M10.2 6v12M13.8 6v12", 1.5f));
    public static Sprite Brake =>
        Icon(() => Rectangle(2f, 8f, 20f, 13f, 3f) + Pen("M12 3v5", 3.4f) - Pen("M6.7 12v5M10.2 12v5M13.8 12v5M17.3 12v5", 1.5f));
    /// <summary>
    /// An angle of 0 points right, so the arcs span 135 to 225 degrees on the left and -45 to 45 on
    /// the right.
    /// </summary>
    public static Sprite Handbrake =>
        Icon(() => Circle(12f, 12f, 7.3f) - Text("P", 12.3f, 12f, 12f, Font.Bold) + Arc(12f, 12f, 10.3f, 135f, 90f).Stroked(1.9f)
            + Arc(12f, 12f, 10.3f, -45f, 90f).Stroked(1.9f));
    public static Sprite Tilt =>
        Icon(() => Rectangle(4f, 7.5f, 16f, 9f, 1.5f).Stroked(2f).Turned(-18f, Middle, Middle)
            + Pen("M4 5.5Q7 2 12 2M20 18.5Q17 22 12 22", 1.7f));

    public static Sprite Coin => Coloured(nameof(Coin), painter => PaintToken(painter, 12f, 11f, Theme.Gold));

    public static Sprite Coins => Coloured(nameof(Coins), painter =>
    {
        // The last coin overlaps the two lower ones, so the order of the offsets decides which
        // lies on top.
        foreach ((float x, float y) in new[] { (0f, 9f), (9f, 9f), (4.5f, 0.5f) })
        {
            // At 0.62 the grid shrinks to 14.88 units, and 9 + 14.88 = 23.88 still fits into 24.
            using (painter.Within(x, y, 0.62f))
                PaintToken(painter, 12f, 11f, Theme.Gold);
        }
    });

    /// <summary>
    /// A medal on its ribbon, in <see cref="Theme.Gold"/>, <see cref="Theme.Silver"/> or <see cref="Theme.Bronze"/>.
    /// </summary>
    public static Sprite Medal(Color metal) => Coloured($"Medal {metal}", painter =>
    {
        painter.Fill(Svg("M4 1h5.5l5 9H9z"), Theme.Accent.Shaded(0.75f));
        painter.Fill(Svg("M20 1h-5.5l-5 9H15z"), Theme.Accent);
        // Painted last to cover the ribbon's ends: they reach down to 10, and the token starts at
        // 15.5 - 7.7 = 7.8.
        PaintToken(painter, 15.5f, 7.7f, metal);
    });

    private static void PaintToken(Painter painter, float y, float radius, Color metal)
    {
        // Multiplying the metal by itself keeps a full channel and lowers the others, 0.5 to 0.25,
        // so the shadow is richer in hue than a plain darkening.
        Color light = metal.LerpTo(Color.White, 0.55f), dark = (metal * metal).Shaded(0.82f);
        painter.Fill(Circle(Middle, y, radius), Brush.Linear(6f, y - radius, 18f, y + radius, light, metal, dark));
        // Runs along the same line as the rim's gradient but starts dark where that starts light,
        // which makes the face look sunken.
        painter.Fill(Circle(Middle, y, radius * 0.76f),
            Brush.Linear(6f, y - radius, 18f, y + radius, dark, dark.LerpTo(metal, 0.5f)));
        painter.Fill(StarAt(Middle, y + radius * 0.03f, radius * 0.58f), light);
    }
}
