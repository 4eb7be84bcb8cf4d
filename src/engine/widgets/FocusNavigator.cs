namespace Hairpin.Engine;

/// <summary>Keeps the focus on a control that is in reach, and moves it with the arrow keys and the gamepad.</summary>
internal sealed class FocusNavigator(WidgetList widgets)
{
    private const float StickThreshold = 0.55f;

    /// <summary>How much farther a control counts for lying beside the line of travel than for lying along it.</summary>
    private const float SidewaysCost = 4f;

    /// <summary>Among controls that all touch the line of travel, prefers the one whose middle is nearest to it.</summary>
    private const float OffCenterCost = 0.05f;

    private static readonly (Vector2 Direction, Key Key, Key PadKey)[] Ways =
    [
        (-Vector2.UnitX, Key.LeftArrow, Key.PadLeft),
        (Vector2.UnitX, Key.RightArrow, Key.PadRight),
        (Vector2.UnitY, Key.UpArrow, Key.PadUp),
        (-Vector2.UnitY, Key.DownArrow, Key.PadDown),
    ];

    private readonly KeyRepeat[] repeats = new KeyRepeat[Ways.Length];
    private Panel? topPanel;
    private Control? chosenWithoutPanel;

    public Control? Focused { get; private set; }

    /// <summary>The focus is marked until the player takes to the pointer, and again once a key moves it.</summary>
    public bool IsShown { get; set; } = !App.IsTouchDevice;

    public void Choose(Control control)
    {
        Focused = control;
        if (topPanel is null)
            chosenWithoutPanel = control;
        else
            topPanel.ChosenFocus = control;
    }

    /// <summary>Finds the top panel and its focus anew, as panels and controls come and go.</summary>
    public void Settle()
    {
        chosenWithoutPanel = chosenWithoutPanel.IfExists();
        for (int i = widgets.Items.Length - 1; i >= 0; i--)
        {
            if (widgets.Items[i].Panel is { } panel && FirstInReach(panel) is { } first)
            {
                topPanel = panel;
                Focused = IfInReach(panel.ChosenFocus) ?? IfInReach(panel.FirstFocus) ?? first;
                return;
            }
        }
        topPanel = null;
        Focused = IfInReach(chosenWithoutPanel) ?? FirstInReach(null);
    }

    public void Steer(bool isListening)
    {
        var stick = new Vector2(Input.Axis(PadAxis.LeftX), Input.Axis(PadAxis.LeftY));
        for (int i = 0; i < Ways.Length; i++)
        {
            (Vector2 direction, Key key, Key padKey) = Ways[i];
            bool isHeld = Input.IsDown(key) || Input.IsDown(padKey) || Vector2.Dot(stick, direction) > StickThreshold;
            bool steps = repeats[i].Steps(isHeld);
            // An accelerator that is still held when the results come up must not run through them.
            if (Focused is null || !isListening)
                repeats[i].Silence();
            else if (steps)
                Step(Focused, direction);
        }
    }

    private void Step(Control from, Vector2 direction)
    {
        IsShown = true;
        Choose(from.TryAdjust(direction) ? from : Neighbour(from, direction) ?? from);
    }

    private Control? Neighbour(Control from, Vector2 direction)
    {
        Rect start = Placement.Of(from).ScreenRect;
        (Control? best, float lowestCost) = (null, float.PositiveInfinity);
        foreach (ref readonly ShownObject shown in widgets.Items)
        {
            if (shown.Control is { Focusable: true } control && control != from
                && Cost(start, shown.Placement.ScreenRect, direction) is var cost && cost < lowestCost && widgets.IsInReach(shown))
                (best, lowestCost) = (control, cost);
        }
        return best;
    }

    private static float Cost(Rect from, Rect to, Vector2 direction)
    {
        Vector2 along = Vector2.Abs(direction), across = Vector2.One - along;
        Vector2 offset = to.Center - from.Center;
        if (Vector2.Dot(offset, direction) <= Vector2.Dot(Vector2.Max(from.Size, to.Size), along) / 2f)
            return float.PositiveInfinity;

        Vector2 gap = Vector2.Max(Vector2.Abs(offset) - (from.Size + to.Size) / 2f, Vector2.Zero);
        return Vector2.Dot(gap, along + across * SidewaysCost) + offset.Length() * OffCenterCost;
    }

    private Control? IfInReach(Control? control) => control is { Focusable: true } && widgets.IsInReach(control) ? control : null;

    private Control? FirstInReach(Panel? within)
    {
        foreach (ref readonly ShownObject shown in widgets.Items)
        {
            if (shown.Control is { Focusable: true } control && (within is null || control.Transform.IsWithin(within.Transform))
                && widgets.IsInReach(shown))
                return control;
        }
        return null;
    }
}
