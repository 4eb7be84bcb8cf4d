namespace Hairpin.Engine;

/// <summary>
/// Something that the player works with pointer, keys or gamepad. With all below it, it is drawn a little larger under the
/// pointer, darker and smaller while pressed, and faint while it cannot be used.
/// </summary>
public abstract class Control : Component, IPointerHandler
{
    private const float LookChangePerSecond = 12f;
    private const float HoverGrowthUnits = 3f;
    private const float PressShrinkUnits = 7f;

    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.6f, 0.6f, 0.64f, 0.75f);

    [Transient] private float hoverLook;
    [Transient] private float pressLook;
    [Transient] private float focusLook;

    private protected Control()
    {
    }

    public bool Interactable { get; set; } = true;

    /// <summary>False keeps the arrow keys and Enter away from it, as for a button on the screen while driving.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Faded in under the pointer and with the focus. The control owns its alpha.</summary>
    public Visual? HoverMark { get; set; }

    /// <summary>Faded in with the focus of keyboard or gamepad. The control owns its alpha.</summary>
    public Visual? FocusMark { get; set; }

    /// <summary>Interactable, and in no group that is not.</summary>
    public bool IsUsable => Interactable && !IsLocked;

    [field: Transient]
    public bool IsHovered { get; private set; }

    [field: Transient]
    public bool IsHeld { get; private set; }

    internal bool IsLocked { get; set; }

    internal Color Tint => IsUsable ? Color.White.LerpTo(PressedTint, pressLook) : DisabledTint;

    /// <summary>A scale that changes the width by a few units, however wide the control is.</summary>
    internal float Swell => hoverLook + pressLook == 0f || !Swells
        ? 1f
        : 1f + (hoverLook * HoverGrowthUnits - pressLook * PressShrinkUnits) / MathF.Max(Placement.Of(this).Rect.Width, 40f);

    private protected virtual bool Swells => true;

    protected override void OnEnable()
    {
        (hoverLook, pressLook, focusLook) = (0f, 0f, 0f);
        ShowMarks();
    }

    protected override void OnAfterFrame()
    {
        bool hasFocus = WidgetInput.Editing == this || (WidgetInput.IsFocusShown && WidgetInput.Focused == this);
        // Only one control is lit: a resting pointer gives way to the keys. A lifted finger points at nothing.
        bool isPointedAt = IsHovered && !App.IsTouchDevice && !(Focusable && WidgetInput.IsFocusShown);
        Ease(ref focusLook, hasFocus);
        Ease(ref hoverLook, hasFocus || IsHeld || isPointedAt);
        Ease(ref pressLook, IsHeld && Swells);
        ShowMarks();
    }

    void IPointerHandler.OnPointerEnter() => IsHovered = true;

    void IPointerHandler.OnPointerExit() => IsHovered = false;

    void IPointerHandler.OnPointerDown(Vector2 position)
    {
        IsHeld = IsUsable && CanBeHeldAt(position);
        if (IsHeld)
            Drag(position);
    }

    void IPointerHandler.OnPointerDrag(Vector2 position)
    {
        if (IsHeld && IsUsable)
            Drag(position);
    }

    void IPointerHandler.OnPointerUp() => IsHeld = false;

    void IPointerHandler.OnPointerClick()
    {
        if (IsUsable)
            Activate();
    }

    internal void PressByKey()
    {
        pressLook = 1f;
        Activate();
    }

    /// <summary>Offers an arrow key to the focused control; true if it is used up and the focus stays.</summary>
    internal virtual bool TryAdjust(Vector2 direction) => false;

    private protected virtual void Activate() { }

    private protected virtual bool CanBeHeldAt(Vector2 pixel) => true;

    private protected virtual void Drag(Vector2 pixel) { }

    private void Ease(ref float look, bool on) =>
        look = Maths.MoveTowards(look, on && IsUsable ? 1f : 0f, LookChangePerSecond * Clock.RealDeltaTime);

    private void ShowMarks()
    {
        HoverMark?.Alpha = hoverLook;
        FocusMark?.Alpha = focusLook;
    }
}
