/*
 * Turns each state signal of the button into one colour, which Apply writes to the text fields
 * that RefreshTextFields gathered. The colour follows from which signal arrives, not from State,
 * because the button sends a signal before it stores the new state. A signal that the button holds
 * back leaves the text as it was.
 */
namespace Hairpin.Game;

/// <summary>Colours the text fields of the button on its object by the button's state.</summary>
internal sealed class UIButtonTextColor : Component
{
    public Color normal = Color.White, onHover = Color.White, onPressed = Color.White, disabled = Color.White;

    private List<UITextField> textFields = [];

    protected override void OnCreate()
    {
        UIButton button = Require<UIButton>();
        button.onPressedEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnPressed));
        button.onReleaseEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnRelease));
        button.onReleaseOutsideEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnReleaseOutside));
        button.onMouseOverEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnMouseOver));
        button.onMouseOutEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnMouseOut));
        button.onEnableEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnEnable));
        button.onDisableEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnDisable));
        RefreshTextFields();
    }

    // An inactive object hears no signals, so a button that closed its own page would come back in its pressed colour.
    protected override void OnEnable() => Apply(Get<UIButton>()?.State == UIButton.StateType.Disabled ? disabled : normal);

    public void RefreshTextFields()
    {
        // The list is a snapshot: a text field added later is not coloured until this has run
        // again.
        textFields = AllInChildren<UITextField>();
        Enabled = textFields.Count > 0;
    }

    public void UIButtonTextColor_OnPressed(UIButton button) => Apply(onPressed);

    /// <summary>
    /// Sent when a press ends in MouseOver, hence the hover colour.
    /// </summary>
    public void UIButtonTextColor_OnRelease(UIButton button) => Apply(onHover);

    public void UIButtonTextColor_OnReleaseOutside(UIButton button) => Apply(normal);

    public void UIButtonTextColor_OnMouseOver(UIButton button) => Apply(onHover);

    public void UIButtonTextColor_OnMouseOut(UIButton button) => Apply(normal);

    /// <summary>
    /// Leaving Disabled sends this whatever state comes next, so going from Disabled straight to
    /// MouseOver also gives the normal colour.
    /// </summary>
    public void UIButtonTextColor_OnEnable(UIButton button) => Apply(normal);

    public void UIButtonTextColor_OnDisable(UIButton button) => Apply(disabled);

    private void Apply(Color color)
    {
        foreach (UITextField field in textFields)
        {
            field.color = color;
            field.IfExists()?.ApplyParameters();
        }
    }
}
