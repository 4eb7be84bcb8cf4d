using System.Diagnostics.CodeAnalysis;
using Velm.Core;
using Velm.Math;

namespace Velm.UI;

/// <summary>An element for each state and a label. The manager sets its state from touches, and it turns that into events.</summary>
internal partial class Button
{
    public Event? onPressed;
    public Event? onRelease;
    public Event? onReleaseOutside;
    public Event? onMouseOver;
    public Event? onMouseOut;

    private readonly UIElement?[] elements = new UIElement?[(int)StateType.StateCount];

    // Hidden elements catch up with the transform only when they are shown.
    private readonly bool[] dirtyTransforms = new bool[(int)StateType.StateCount];

    private BitmapFontText text = new();
    private StateType state;
    private int stateChanges;
    private bool visible = true;
    private VelmMatrix4x4 transform = VelmMatrix4x4.identity;
    private VelmMatrix4x4 invTransform = VelmMatrix4x4.identity;
    private Color textColor = Color.White;
    private Color textDisabledColor = Color.White;

    public Button()
    {
    }

    /// <summary>Only the normal element is required; a state without one shows nothing.</summary>
    public Button(UIElement? normal, UIElement? mouseOver, UIElement? pressed, UIElement? disabled, Padding _textPadding = default)
    {
        Asserts.Assert(normal is not null);
        elements = [normal, mouseOver, pressed, disabled];
        foreach (UIElement? element in elements)
            element?.Visibility = false;
        normal?.Visibility = true;
        TextPadding = _textPadding;
        text.Align = TextAlign.MiddleCenter;
        baseRect = HitRect;
    }

    public delegate void Event();

    public enum StateType
    {
        Normal,
        MouseOver,
        Pressed,
        Disabled,
        StateCount,
    }

    public bool IsValid => NormalElement is not null;
    public Rect HitRect => NormalElement?.ScreenRect ?? default;

    /// <summary>It takes touches only while this is the manager's input layer.</summary>
    public int InputLayer { get; set; }

    /// <summary>A new list of the states' elements, and the label if it has a font.</summary>
    public List<UIElement> Elements => [.. elements.Append(Font is null ? null : text).OfType<UIElement>()];

    [DisallowNull]
    public BitmapFont? Font { get => text.Font; set => text.Font = value; }

    public TextAlign TextAlign { get => text.Align; set => text.Align = value; }

    public Color TextColor
    {
        get => textColor;
        set
        {
            textColor = value;
            ColourLabel();
        }
    }

    public Color TextDisabledColor
    {
        get => textDisabledColor;
        set
        {
            textDisabledColor = value;
            ColourLabel();
        }
    }

    /// <summary>A hidden button fires its event but ends up normal. A change made by an event's handler wins.</summary>
    public StateType State
    {
        get => state;
        set
        {
            if (value == state)
                return;

            int change = ++stateChanges;
            Show(false);
            EventFor(value)?.Invoke();
            if (change != stateChanges)
                return;

            // The handler may have shown the button again.
            Show(false);
            state = visible ? value : StateType.Normal;
            ColourLabel();
            Show(visible);
        }
    }

    public bool Visibility
    {
        get => visible;
        set
        {
            if (visible != value)
                Show(value);
            visible = value;
        }
    }

    /// <summary>Reads the highest in use. The label is one above the value that is set.</summary>
    public int Depth
    {
        get => elements.Append(text).Max(element => int.Max(element?.Depth ?? 0, 0));
        set
        {
            foreach (UIElement? element in elements)
                element?.Depth = value;
            text.Depth = value + 1;
        }
    }

    public VelmMatrix4x4 Transform
    {
        get => transform;
        set
        {
            for (int i = 0; i < elements.Length; i++)
            {
                if (elements[i] is { Visibility: true } shown)
                    shown.Transform = value;
                else
                    dirtyTransforms[i] = true;
            }
            text.Transform = value;
            (transform, invTransform) = (value, value.inverseFast);
        }
    }

    /// <summary>Scrolled wholly out of its scissor rectangle.</summary>
    public bool Clipped => Window is { } window
        && VelmMath.GetClipStatus(window, HitRect.Moved(ScrollOffset + transform.Translation())) == VelmMath.ClipStatus.Outside;

    /// <summary>The scissor rectangle through which it is seen, if any.</summary>
    internal Rect? Window => NormalElement?.GetScissorRectName() is not { } name ? null
        : NormalElement.Batch is { } batch && batch.Layer.GetScissorRect(name, out Rect rect) ? rect
        : new Rect(0f, 0f, UIManager_OLD.screenWidth, UIManager_OLD.screenHeight);

    private UIElement? NormalElement => elements[(int)StateType.Normal];

    private Vector2 ScrollOffset => NormalElement is { Batch: { } batch } element && element.GetScissorRectName() is { } name
        && batch.Layer.GetScissorRectOffset(name, out Vector2 offset) ? offset : default;

    public void SetScissorRectWithTransform(string name, Rect scissorRect, VelmMatrix4x4 newTransform)
    {
        foreach (UIElement? element in elements)
            element?.SetScissorRectWithTransform(name, scissorRect, newTransform);
        text.SetScissorRectWithTransform(name, scissorRect, newTransform);
        (transform, invTransform) = (newTransform, newTransform.inverseFast);
    }

    /// <summary>For a point in pixels from the top left; scrolling and the transform count, clipping does not.</summary>
    public bool Contains(Vector2 position)
    {
        Vector2 unscrolled = position - ScrollOffset;
        VelmVector3 local = invTransform.MultiplyPoint3x4(unscrolled.X, unscrolled.Y, 0f);
        return HitRect.Contains(new Vector2(local.x, local.y));
    }

    /// <summary>A listed button is destroyed through the manager, which also takes it from under any finger.</summary>
    public virtual void Destroy()
    {
        foreach (UIElement? element in elements)
            element?.Destroy();
        Array.Clear(elements);
        text.Destroy();
        text = new BitmapFontText();
    }

    private Event? EventFor(StateType next) => (state, next) switch
    {
        (StateType.Normal or StateType.MouseOver, StateType.Pressed) => onPressed,
        (StateType.Normal, StateType.MouseOver) => onMouseOver,
        (StateType.MouseOver, StateType.Normal) => onMouseOut,
        (StateType.Pressed, StateType.MouseOver) => onRelease,
        (StateType.Pressed, StateType.Normal) => onReleaseOutside,
        _ => null,
    };

    private void ColourLabel() => text.Color = state == StateType.Disabled ? textDisabledColor : textColor;

    private void Show(bool shown)
    {
        if (elements[(int)state] is not { } element)
            return;

        text.Visibility = element.Visibility = shown;
        if (shown && dirtyTransforms[(int)state])
            (element.Transform, dirtyTransforms[(int)state]) = (transform, false);
    }
}
