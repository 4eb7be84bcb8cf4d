/*
 * Flattens the canvases into one list by walking each tree with the parent before its children, so
 * a later item lies in front of an earlier one. Refresh rebuilds the list through Visit, which
 * gathers an object's own components with Apply, adjusts its control with Dress and hands the
 * result down. At and IsInReach answer from the last Refresh and do not notice later changes.
 */
using System.Runtime.InteropServices;

namespace Hairpin.Engine;

/// <summary>All canvases laid out at one moment, from the back to the front.</summary>
/// <param name="forDrawing">Adds the controls' passing looks, which must not move the area that a click has to hit.</param>
internal sealed class WidgetList(bool forDrawing)
{
    private readonly List<ShownObject> items = [];

    /// <summary>
    /// A view of the list's own storage, so take it again after Refresh or Clear rather than
    /// keeping it.
    /// </summary>
    public ReadOnlySpan<ShownObject> Items => CollectionsMarshal.AsSpan(items);

    public void Clear() => items.Clear();

    public void Refresh()
    {
        items.Clear();
        foreach (Canvas canvas in Canvas.InOrder())
            Visit(new ShownObject(canvas.Owner, canvas.Placement));
    }

    /// <summary>The frontmost object that catches the pointer there.</summary>
    public SceneObject? At(Vector2 pixel)
    {
        for (int i = Items.Length - 1; i >= 0; i--)
        {
            if (Items[i].CatchesPointer && Items[i].Covers(pixel))
                return Items[i].Owner;
        }
        return null;
    }

    /// <summary>It is a working control, and a click on its middle would get to it.</summary>
    public bool IsInReach(in ShownObject shown) =>
        shown.Control is { IsUsable: true } control && At(shown.Placement.ScreenRect.Center)?.InParents<Control>() == control;

    /// <summary>
    /// A control whose object the last Refresh did not list is out of reach.
    /// </summary>
    public bool IsInReach(Control? control)
    {
        foreach (ref readonly ShownObject shown in Items)
        {
            if (shown.Owner == control?.Owner)
                return IsInReach(shown);
        }
        return false;
    }

    /// <summary>
    /// The struct is passed by value, so what one child adds to it cannot leak to its siblings.
    /// </summary>
    private void Visit(ShownObject shown)
    {
        foreach (Component component in shown.Owner.ComponentList)
        {
            if (component.IsRunning)
                Apply(component, ref shown);
        }
        // Drops the whole branch, for clicks as well as drawing. A control's own tint comes later
        // and cannot do this.
        if (shown.Tint.A <= 0f)
            return;

        // Waits until all components are applied, so their order on the object does not matter.
        shown.CatchesPointer &= !shown.LetsPointerThrough;
        if (shown.Control is { } control)
            Dress(control, ref shown);
        items.Add(shown);

        foreach (Transform child in shown.Owner.Transform.ChildList)
        {
            // A canvas within a canvas is a root of its own.
            if (!child.Owner.ActiveSelf || child.Has<Canvas>())
                continue;
            Placement placement = shown.Placement.Child(child, child.Get<Widget>());
            // Tint, clip, lock and letting the pointer through are inherited; what belongs to this
            // object alone is reset.
            Visit(shown with { Owner = child.Owner, Placement = placement, CatchesPointer = false, Control = null, Panel = null });
        }
    }

    private static void Apply(Component component, ref ShownObject shown)
    {
        // The first matching case wins, so a control that also handles the pointer is taken as a
        // control.
        switch (component)
        {
            case Visual visual:
                shown.CatchesPointer |= visual.BlocksPointer;
                break;
            case Control control:
                (shown.Control, shown.CatchesPointer) = (control, true);
                break;
            case Panel panel:
                shown.Panel = panel;
                shown.CatchesPointer |= panel.BlocksPointer;
                break;
            case CanvasGroup group:
                shown.Tint *= Color.White with { A = Maths.Clamp01(group.Alpha) };
                // The flags are only ever switched on, so an inner group cannot unlock what an
                // outer one has locked.
                shown.IsLocked |= !group.Interactable;
                shown.LetsPointerThrough |= !group.BlocksPointer;
                break;
            case ClipArea:
                shown.Clip = shown.Clip.Intersection(shown.Placement.ScreenRect);
                break;
            case IPointerHandler:
                shown.CatchesPointer = true;
                break;
        }
    }

    private void Dress(Control control, ref ShownObject shown)
    {
        // Comes before the early return because input needs the lock as much as drawing does.
        control.IsLocked = shown.IsLocked;
        if (!forDrawing)
            return;

        Placement placement = shown.Placement;
        shown.Tint *= control.Tint;
        // The swell is applied first, about the rectangle's centre in local units, and children
        // inherit it.
        shown.Placement =
            placement with { ToScreen = Matrix3x2.CreateScale(control.Swell, placement.Rect.Center) * placement.ToScreen };
    }
}
