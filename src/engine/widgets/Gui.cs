namespace Hairpin.Engine;

/// <summary>The look of an immediate-mode button or label. The size is in pixels.</summary>
public sealed record GuiStyle(Color TextColor, Color BoxColor, float Size = 16f) : IShared
{
    /// <summary>Where a label's text stands; a button's is always centred.</summary>
    public Alignment LabelAlignment { get; init; } = Alignment.TopLeft;

    public static GuiStyle Default { get; } = new(Color.White, Color.Hex(0x2B3345, 0.92f));
}

/// <summary>
/// Buttons and labels that exist for one frame, asked for in <c>OnGui</c> and drawn over the canvases. Their rectangles are
/// in pixels from the top left.
/// </summary>
public static class Gui
{
    private const float HoverBrightness = 1.35f;
    private const float PressedBrightness = 0.7f;
    private const float SmallestScale = 0.5f;

    private static readonly List<Item> Items = [];
    private static readonly List<TextLayout> Layouts = [];
    private static Vector2? pressedAt;

    /// <summary>True in the frame in which the pointer, having gone down on it, comes up on it.</summary>
    public static bool Button(Rect position, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Default;
        Rect area = FromBottom(position);
        bool isOver = area.Contains(Input.PointerPosition);

        // A press counts only if a button was there to take it: one that appears under a finger is not clicked by the lift.
        if (isOver && FirstFinger() is { Phase: TouchPhase.Began } touch)
            pressedAt = touch.Position;
        TouchPhase? press = isOver && pressedAt is { } start && area.Contains(start) ? FirstFinger()?.Phase : null;
        Color box = style.BoxColor.Shaded(press is not null ? PressedBrightness : isOver ? HoverBrightness : 1f);
        Items.Add(new Item(area, text, style, box, Alignment.Center));
        return press == TouchPhase.Ended;
    }

    public static void Label(Rect position, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Default;
        Items.Add(new Item(FromBottom(position), text, style, Color.Clear, style.LabelAlignment));
    }

    internal static void StartFrame()
    {
        Items.Clear();
        if (FirstFinger() is null or { Phase: TouchPhase.Began })
            pressedAt = null;
    }

    internal static void Draw()
    {
        for (int i = 0; i < Items.Count; i++)
        {
            // The same call mostly comes at the same place in the next frame, and finds its text laid out already.
            if (i == Layouts.Count)
                Layouts.Add(new TextLayout());
            Draw(Items[i], Layouts[i]);
        }
    }

    private static void Draw(Item item, TextLayout layout)
    {
        (Rect area, Vector2 place) = (item.Area, item.Alignment.Fraction());
        var style = new TextStyle(Font.Default, item.Style.Size) { Wrap = true, SmallestScale = SmallestScale };
        layout.Set(item.Text, style with { Justify = place.X, Box = area.Size });
        Vector2 topLeft = layout.TopLeftIn(area, item.Alignment);
        new Stamp(null, Matrix3x2.Identity, item.Box).Rectangle(area, default);
        new ScreenText(layout, Matrix3x2.CreateTranslation(topLeft), isSteady: true).Draw(item.Style.TextColor, Color.White);
    }

    private static Rect FromBottom(Rect position) => position with { Y = Display.Height - position.YMax };

    private static Touch? FirstFinger()
    {
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i].Finger == 0)
                return Input.Touches[i];
        }
        return null;
    }

    private readonly record struct Item(Rect Area, string Text, GuiStyle Style, Color Box, Alignment Alignment);
}
