/*
 * Sizes and places a button around its label. The setters for text, minimum size, growth and
 * wrapping end up in UpdateSize, which starts from baseRect, enlarges it to hold the label and its
 * padding, and gives the result to the element of each state. Resized decides which edge stays
 * put.
 */
namespace Velm.UI;

internal partial class Button
{
    private Padding textPadding;
    private Autoresize autoResize;

    // The smallest that the button gets; it grows from here to fit its label.
    private Rect baseRect;

    /// <summary>Which way a button grows. One with a wrapped label grows in height instead: right is down, left is up.</summary>
    public enum Autoresize
    {
        Fixed,
        ExpandFromCenter,
        ExpandRight,
        ExpandLeft,
    }

    public virtual string Text
    {
        get => text.Text;
        set
        {
            text.Text = value;
            // Needs the label's new size, so it follows the text; the label's rectangle comes last
            // because it is cut from the resized HitRect.
            UpdateSize();
            text.ScreenRect = textPadding.Remove(HitRect);
        }
    }

    public Padding TextPadding
    {
        get => textPadding;
        set => (text.ScreenRect, textPadding) = (value.Remove(HitRect), value);
    }

    public float MinWidth
    {
        get => baseRect.Width;
        set
        {
            (baseRect.X, baseRect.Width) = Resized(baseRect.X, baseRect.Width, MathF.Max(0f, value));
            UpdateSize();
        }
    }

    public float MinHeight
    {
        get => baseRect.Height;
        set
        {
            (baseRect.Y, baseRect.Height) = Resized(baseRect.Y, baseRect.Height, MathF.Max(0f, value));
            UpdateSize();
        }
    }

    public Autoresize AutoResize
    {
        get => autoResize;
        set
        {
            autoResize = value;
            UpdateSize();
        }
    }

    public bool MultiLine
    {
        get => text.MultiLine;
        set
        {
            text.MultiLine = value;
            UpdateSize();
        }
    }

    /// <summary>The top left corner. The next automatic resize starts from the old place again.</summary>
    public Vector2 Position
    {
        get => HitRect.Min;
        set
        {
            // Taken before the loop, since Position reads the normal element, which the loop
            // moves.
            Vector2 step = value - Position;
            // Several states may share one element, which would otherwise move more than once.
            foreach (UIElement element in elements.Append(text).OfType<UIElement>().Distinct())
                element.ScreenRect = element.ScreenRect.Moved(step);
        }
    }

    public void UpdateSize()
    {
        if (autoResize == Autoresize.Fixed)
            return;

        // Starting from the base and not from the present size lets the button shrink again when
        // its label gets shorter.
        Rect rect = baseRect;
        if (text.MultiLine)
            (rect.Y, rect.Height) = Resized(rect.Y, rect.Height, MathF.Max(rect.Height, text.TextSize.Y + textPadding.Vertical));
        else
            (rect.X, rect.Width) = Resized(rect.X, rect.Width, MathF.Max(rect.Width, text.TextSize.X + textPadding.Horizontal));
        foreach (UIElement? element in elements)
            element?.ScreenRect = rect;
    }

    private (float Start, float Size) Resized(float start, float size, float wanted)
    {
        // Rounded up so that both sides move by the same whole number of pixels. Growing from 50
        // to 75 at start 100 gives 13 a side: start 87, size 76.
        float eachSide = MathF.Ceiling((wanted - size) * 0.5f);
        return autoResize switch
        {
            Autoresize.ExpandFromCenter => (start - eachSide, size + 2f * eachSide),
            Autoresize.ExpandLeft => (start + size - wanted, wanted),
            _ => (start, wanted),
        };
    }
}
