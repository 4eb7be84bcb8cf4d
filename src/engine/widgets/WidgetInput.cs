namespace Hairpin.Engine;

/// <summary>Hands pointer, keys and gamepad to the widgets at the start of each frame, before any component sees them.</summary>
public static class WidgetInput
{
    private static readonly WidgetList Widgets = new(forDrawing: false);
    private static PointerRouter pointers = new(Widgets);
    private static FocusNavigator focus = new(Widgets);

    /// <summary>The control that Enter would press.</summary>
    public static Control? Focused => focus.Focused;

    /// <summary>The field that is being typed in.</summary>
    public static InputField? Editing { get; internal set; }

    internal static bool IsFocusShown => focus.IsShown;

    /// <summary>The frontmost object that would catch a click on a display pixel; null where the scene behind gets it.</summary>
    public static SceneObject? ObjectAt(Vector2 pixel)
    {
        Widgets.Refresh();
        return Widgets.At(pixel);
    }

    /// <summary>The components of a type that are on show on any canvas, covered or not, from the back to the front.</summary>
    public static List<T> Shown<T>() where T : class
    {
        Widgets.Refresh();
        List<T> found = [];
        foreach (ref readonly ShownObject shown in Widgets.Items)
        {
            if (shown.Placement.ScreenRect is { Width: > 0f, Height: > 0f } area && area.Overlaps(shown.Clip))
                found.AddRange(shown.Owner.ComponentList.Where(component => component.IsRunning).OfType<T>());
        }
        return found;
    }

    /// <summary>The upright rectangle of display pixels that an object on a canvas covers.</summary>
    public static Rect ScreenRect(SceneEntity entity) => Placement.Of(entity).ScreenRect;

    internal static void Reset() => (pointers, focus, Editing) = (new PointerRouter(Widgets), new FocusNavigator(Widgets), null);

    internal static void Update()
    {
        Widgets.Refresh();
        focus.Settle();
        pointers.Update();
        if (Input.PointerStep != default && Widgets.At(Input.PointerPosition)?.InParents<Control>() is { Focusable: true })
            focus.IsShown = false;
        if (Editing is { } field)
        {
            focus.Steer(isListening: false);
            Guard(field, static field => field.ReadKeys());
            return;
        }

        Control? pressed = Input.AnyKeyPressed ? TakeEscape() ?? TakeShortcut() ?? TakeConfirm() : null;
        focus.Steer(isListening: true);
        if (pressed is { IsRunning: true, IsUsable: true })
            Guard(pressed, static control => control.PressByKey());
    }

    internal static void NotePointerPress(Control? control)
    {
        focus.IsShown = false;
        if (Editing is { } field && field != control)
            Guard(field, static field => field.EndEditing());
        if (control is { Focusable: true, IsUsable: true })
            focus.Choose(control);
    }

    /// <summary>Whether the key went down in this frame; if so, nobody else will see it.</summary>
    internal static bool Take(Key key)
    {
        bool wasPressed = Input.WasPressed(key);
        if (wasPressed)
            Input.Consume(key);
        return wasPressed;
    }

    private static Button? TakeEscape()
    {
        for (int i = Widgets.Items.Length - 1; i >= 0; i--)
        {
            if (Widgets.Items[i].Panel is not { } panel)
                continue;
            // A dialog keeps the key from the page behind it even while its button has yet to appear.
            if (panel.EscapeButton.IfExists() is { } button && (button.IsRunning || panel.BlocksPointer))
                return Take(Key.Escape) | Take(Key.PadB) ? button : null;
            if (panel.BlocksPointer)
                break;
        }
        return null;
    }

    private static Button? TakeShortcut()
    {
        foreach (ref readonly ShownObject shown in Widgets.Items)
        {
            if (shown.Control is not Button button)
                continue;
            foreach (Key key in button.Shortcuts)
            {
                if (Input.WasPressed(key) && Widgets.IsInReach(shown) && Take(key))
                    return button;
            }
        }
        return null;
    }

    private static Control? TakeConfirm()
    {
        if (Focused is null || !(Take(Key.Return) | Take(Key.PadA)))
            return null;

        focus.IsShown = true;
        return Focused;
    }

    private static void Guard<T>(T control, Action<T> act) where T : Control
    {
        try
        {
            act(control);
        }
        catch (Exception fault)
        {
            control.Report(fault);
        }
    }
}
