/*
 * Paints the interface's symbols on demand and returns cached sprites. A property passes a lambda
 * to Icon, which takes the property's name as key and goes through Coloured to KitSprites.Painted;
 * the lambda runs only when the sprite has to be painted. Figures are in grid units with y growing
 * downwards. Adding joins and subtracting cuts, from left to right, so a part added after a cut
 * stays whole. Pen, Soft, Around and StarAt build the recurring parts.
 */
using System.Runtime.CompilerServices;
using static Hairpin.Engine.Figure;

namespace Hairpin.Content;

/// <summary>Square symbols drawn on a grid of 24. All but the coin and the medals are white, to be tinted.</summary>
public static partial class Icons
{
    private const float Grid = 24f;
    private const float Middle = Grid / 2f;
    /// <summary>
    /// Gives each icon a texture of 24 × 8 = 192 texels a side.
    /// </summary>
    private const float TexelsPerStep = 8f;

    public static Sprite Left => Icon(() => Pen("M15.5 4.5 8 12l7.5 7.5", 3.4f));
    public static Sprite Right => Icon(() => Pen("M8.5 4.5 16 12l-7.5 7.5", 3.4f));
    public static Sprite Down => Icon(() => Pen("M4.5 8.5 12 16l7.5-7.5", 3.4f));
    public static Sprite Back => Icon(() => Pen("M11 5l-7 7 7 7M5 12h15", 3f));
    public static Sprite Close => Icon(() => Pen("M5.5 5.5l13 13M18.5 5.5l-13 13", 3.2f));
    public static Sprite Check => Icon(() => Pen("M4 13l5.5 5.5L20 6.5", 3.4f));

    /// <summary>
    /// Soft's outline adds 0.75 on every side, so its paths are drawn that much smaller than they
    /// appear: this tip at 20 reaches 20.75.
    /// </summary>
    public static Sprite Play => Icon(() => Soft("M7 4l13 8-13 8z"));
    public static Sprite Pause => Icon(() => Rectangle(5f, 3.5f, 5f, 17f, 1.2f) + Rectangle(14f, 3.5f, 5f, 17f, 1.2f));
    public static Sprite FastForward => Icon(() => Soft("M3 6l9 6-9 6zM13 6l9 6-9 6z"));
    public static Sprite Rewind => Icon(() => Soft("M21 6l-9 6 9 6zM11 6l-9 6 9 6z"));
    /// <summary>
    /// The bar is only 1.5 wide in the path, but Soft's outline makes it 3, from 16.75 to 19.75.
    /// </summary>
    public static Sprite Skip => Icon(() => Soft("M5 5l10 7-10 7zM17.5 5H19v14h-1.5z"));
    public static Sprite Restart => Icon(() => Arc(12f, 12.5f, 7.8f, 215f, 305f).Stroked(3f) + Soft("M3 3.5v6.5h6.5z"));

    public static Sprite Home => Icon(() => Soft("M12 3l9.5 9H19v8.5h-4v-6.5H9v6.5H5V12H2.5z"));
    public static Sprite Exit => Icon(() => Pen("M10 4H4.5v16H10M10 12h10.5M16.5 7.5 21 12l-4.5 4.5", 2.6f));
    /// <summary>
    /// The disc's edge lies at y = 4 and a tooth spans 1.2 to 6.2, so the teeth sink into the disc
    /// and leave no seam. The hole comes last, to go through all that was joined.
    /// </summary>
    public static Sprite Gear =>
        Icon(() => Circle(12f, 12f, 8f) + Around(Rectangle(9.7f, 1.2f, 4.6f, 5f, 1f), 8) - Circle(12f, 12f, 3.6f));
    /// <summary>
    /// The shackle runs down to 11, one unit into the body, so that the two join. The keyhole is
    /// cut after both.
    /// </summary>
    public static Sprite Lock =>
        Icon(() => Rectangle(4f, 10f, 16f, 12f, 2.2f) + Pen("M8 11V7.5a4 4 0 0 1 8 0V11", 2.6f) - Pen("M12 14.5v3", 2.6f));
    public static Sprite Pencil => Icon(() => Svg("M3 21l1-5.5 10-10 4.5 4.5-10 10zM15.2 4.3l2.3-2.3L22 6.5l-2.3 2.3z"));
    public static Sprite Info => Icon(() => Circle(12f, 12f, 10.5f) - Pen("M12 11.5v5.5", 2.8f) - Circle(12f, 7.2f, 1.7f));
    public static Sprite Warning => Icon(() => Soft("M12 3l10 17.5H2z") - Pen("M12 9v4.5", 2.4f) - Circle(12f, 17.5f, 1.4f));
    public static Sprite Globe =>
        Icon(() => Circle(12f, 12f, 9.6f).Stroked(2f) + Ellipse(12f, 12f, 4.2f, 9.6f).Stroked(1.7f)
            + Pen("M3.5 8.7h17M3.5 15.3h17", 1.7f));
    public static Sprite Speaker =>
        Icon(() => Soft("M3 9.5h4L11.5 5v14L7 14.5H3z") + Pen("M15.5 9a4.5 4.5 0 0 1 0 6M18.5 5.8a9 9 0 0 1 0 12.4", 2f));
    public static Sprite Monitor =>
        Icon(() => Rectangle(2.5f, 4f, 19f, 12.5f, 1.5f).Stroked(2.2f) + Pen("M12 17v3.5M8 20.5h8", 2.2f));
    /// <summary>
    /// Stroked binds before the subtraction, so a ring from 3 to 4.8 is cut out and a lens of
    /// radius 3 stays in the middle.
    /// </summary>
    public static Sprite Camera =>
        Icon(() => Rectangle(1.5f, 6.5f, 21f, 14f, 2.5f) + Svg("M7 7l2-3.5h6L17 7z") - Circle(12f, 13.3f, 3.9f).Stroked(1.8f));
    public static Sprite Video =>
        Icon(() => Rectangle(1.5f, 5.5f, 15f, 13f, 2.5f) + Soft("M18.5 10.5 22 8v8l-3.5-2.5z") - Svg("M6.5 8.7 12.3 12l-5.8 3.3z"));
    public static Sprite Clock =>
        Icon(() => Circle(12f, 13.6f, 8.2f).Stroked(2.3f) + Pen("M12 9v4.8l3 1.8M9.5 2h5M12 2v3M18.5 7l1.5-1.5", 2.2f));
    public static Sprite Cart =>
        Icon(() => Pen("M2 3.5h3l2.8 12.5H19", 2.1f) + Soft("M6 7h15l-1.7 5.5H7.5z") + Circle(9f, 20f, 2f)
            + Circle(17.5f, 20f, 2f));
    public static Sprite Gift =>
        Icon(() => Svg("M2.5 7.5h8.5V12H2.5zM13 7.5h8.5V12H13zM4 13.3h7V22H4zM13 13.3h7V22h-7z")
            + Pen("M12 7C10 1 5 2.5 7 5.5 8 7 12 7 12 7c2-6 7-4.5 5-1.5C16 7 12 7 12 7", 1.7f));

    /// <summary>
    /// Sits 0.8 below the middle because a star reaches less far down than up: its tip is at 1.8
    /// and its feet are near 21.7.
    /// </summary>
    public static Sprite Star => Icon(() => StarAt(12f, 12.8f, 11f));
    public static Sprite Heart =>
        Icon(() => Svg("M12 21.5C5 16 2 12.5 2 8.5a5.3 5.3 0 0 1 10-2.4 5.3 5.3 0 0 1 10 2.4c0 4-3 7.5-10 13z"));
    public static Sprite Bolt => Icon(() => Svg("M14.5 1 4 14h6.5L9 23 20 9.5h-6.8z"));
    public static Sprite Shield => Icon(() => Soft("M12 2.5l8 3V12c0 4.5-3.5 8-8 9.7C7.5 20 4 16.5 4 12V5.5z"));
    public static Sprite Magnet => Icon(() => Svg("M3 8h6v5a3 3 0 0 0 6 0V8h6v5a9 9 0 0 1-18 0zM3 2.5h6v4H3zM15 2.5h6v4h-6z"));
    /// <summary>
    /// The base is a sliver 0.5 high that Soft's outline thickens to 2.
    /// </summary>
    public static Sprite Crown => Icon(() => Soft("M2.5 6.5 8 11l4-7 4 7 5.5-4.5-2 10h-15zM4.5 20h15v.5h-15z"));
    public static Sprite Trophy =>
        Icon(() => Svg("M6 2.5h12V9a6 6 0 0 1-4.6 5.8V18H17l1 3.5H6L7 18h3.6v-3.2A6 6 0 0 1 6 9z")
            + Pen("M6 5H2.8c0 4 1.2 6 4.2 6.5M18 5h3.2c0 4-1.2 6-4.2 6.5", 1.7f));
    public static Sprite Podium =>
        Icon(() => Svg("M1.5 14h6v7.5h-6zM8.7 10.5h6.6v11H8.7zM16.5 16.5h6v5h-6z") + StarAt(12f, 5.4f, 4.4f));
    /// <summary>
    /// The round end is a separate circle because a pen has one width along its whole path.
    /// </summary>
    public static Sprite Bracket => Icon(() => Pen("M3 3.5h5v6H3M3 14.5h5v6H3M8 6.5h6v11H8M14 12h4", 2f) + Circle(20f, 12f, 2.8f));
    public static Sprite Endless => Icon(() => Pen("M12 12C8 5.5 2.3 7.5 2.3 12S8 18.5 12 12s9.7-4.5 9.7 0S16 18.5 12 12", 2.7f));

    public static Sprite Sun => Icon(() => Circle(12f, 12f, 5f) + Around(Pen("M12 2v2.2", 2.2f), 8));
    /// <summary>
    /// The star lies within the circle that carves the crescent, so it has to be added after that
    /// cut or it would be erased.
    /// </summary>
    public static Sprite Moon => Icon(() => Circle(11.5f, 12.5f, 9.5f) - Circle(17f, 8f, 8f) + StarAt(18f, 7f, 3f));
    public static Sprite Sunset =>
        Icon(() => Svg("M6 15.5a6 6 0 0 1 12 0z")
            + Pen("M2 18h20M7 21.5h10M12 4v2.5M4 7.5l1.8 1.8M20 7.5l-1.8 1.8M1.8 14h1.5M20.7 14h1.5", 1.9f));
    public static Sprite Mountain =>
        Icon(() => Svg("M.5 20.5 9 4l5.3 9.5L17 9.5l6.5 11z") - Pen("M5.5 11.5l2 1.5 1.7-2 1.8 2 1.5-1.7", 1f));

    /// <summary>
    /// The width straddles the path: a pen of 3.4 reaches 1.7 to either side, which a path near the
    /// grid's edge must leave room for.
    /// </summary>
    private static Figure Pen(string path, float width) => Svg(path).Stroked(width);

    /// <summary>A filled shape with rounded corners.</summary>
    private static Figure Soft(string path) => Svg(path) + Pen(path, 1.5f);

    /// <summary>
    /// Turns copies about the grid's centre, starting with the part as drawn; 8 copies stand 45
    /// degrees apart. The count must be at least 1, since Aggregate has no seed and throws on an
    /// empty sequence.
    /// </summary>
    private static Figure Around(Figure part, int times) =>
        Enumerable.Range(0, times).Select(step => part.Turned(step * 360f / times, Middle, Middle))
            .Aggregate((all, next) => all + next);

    /// <summary>
    /// Ten corners 36 degrees apart, the first straight up because y grows downwards. Even corners
    /// are tips at the full radius and odd ones are notches at 0.48 of it.
    /// </summary>
    private static Figure StarAt(float x, float y, float radius) => Polygon(Enumerable.Range(0, 10).Select(corner =>
        new Vector2(x, y)
            + new Vector2(float.SinPi(corner / 5f), -float.CosPi(corner / 5f)) * radius * (corner % 2 == 0 ? 1f : 0.48f)));

    /// <summary>
    /// The compiler fills in the calling property's name, so call this directly from the property;
    /// through a shared helper, different icons would get the same key.
    /// </summary>
    private static Sprite Icon(Func<Figure> shape, [CallerMemberName] string name = "") =>
        Coloured(name, painter => painter.Fill(shape(), Color.White));

    /// <summary>
    /// The name alone tells icons apart in the cache, so it must be unique and hold whatever the
    /// painting depends on, as Medal's does.
    /// </summary>
    private static Sprite Coloured(string name, Action<Painter> paint) =>
        KitSprites.Painted($"{name} icon", Grid, Grid, paint, detail: TexelsPerStep);
}
