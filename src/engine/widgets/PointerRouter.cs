/*
 * Turns the pointer's place and the frame's touches into calls on the handlers of scene objects.
 * Update compares what lies under the pointer with what was hovered before, then lets go of
 * targets that have gone inactive, then takes each touch through Press, drag and Release. Hit
 * tests read the shared list as last refreshed, so WidgetInput refreshes it before calling Update.
 */
namespace Hairpin.Engine;

/// <summary>Tells the objects on the canvases what the mouse and each finger do to them.</summary>
internal sealed class PointerRouter(WidgetList widgets)
{
    /// <summary>
    /// One entry for each finger that holds a target. Fingers may share a target, which hears Down
    /// for the first and Up once the last is gone.
    /// </summary>
    private readonly List<(int Finger, SceneObject Target)> holds = [];
    private readonly List<SceneObject> hovered = [];

    private enum Happening
    {
        Enter,
        Exit,
        Down,
        Drag,
        Up,
        Click,
    }

    public void Update()
    {
        UpdateHover();
        // Runs backwards because Release removes the entry at i.
        for (int i = holds.Count - 1; i >= 0; i--)
        {
            if (!holds[i].Target.ActiveInHierarchy)
                Release(i, clicked: false);
        }
        for (int i = 0; i < Input.Touches.Count; i++)
            Follow(Input.Touches[i]);
    }

    private void UpdateHover()
    {
        using var under = ScratchList<SceneObject>.Rent();
        SceneObject? front = Input.PointerLocked ? null : widgets.At(Input.PointerPosition);
        // Ancestors count as hovered too, so moving between two children of one parent gives that
        // parent no Exit.
        for (Transform? level = front?.Transform; level is not null; level = level.Parent)
            under.Items.Add(level.Owner);

        foreach (SceneObject earlier in hovered)
        {
            if (!under.Items.Contains(earlier))
                Tell(earlier, Happening.Exit);
        }
        foreach (SceneObject now in under.Items)
        {
            if (!hovered.Contains(now))
                Tell(now, Happening.Enter);
        }
        hovered.Clear();
        hovered.AddRange(under.Items);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Press(touch);
            return;
        }

        for (int i = holds.Count - 1; i >= 0; i--)
        {
            if (holds[i].Finger != touch.Finger)
                continue;
            // A click needs the touch to end normally over the same target; any other lift gives
            // Up alone.
            if (touch.IsLifted)
                Release(i, clicked: touch.Phase == TouchPhase.Ended && HandlerAt(touch.Position) == holds[i].Target);
            else if (touch.Phase == TouchPhase.Moved)
                Tell(holds[i].Target, Happening.Drag, touch.Position);
        }
    }

    private void Press(Touch touch)
    {
        SceneObject? target = Input.PointerLocked ? null : HandlerAt(touch.Position);
        // Told of a press on nothing as well, which hides the focus and ends the editing of a
        // field.
        WidgetInput.NotePointerPress(target?.Get<Control>());
        if (target is null)
            return;

        // Has to be asked before the new hold is added, or the answer would be no for every press.
        bool isFirst = !IsHeld(target);
        holds.Add((touch.Finger, target));
        if (isFirst)
            Tell(target, Happening.Down, touch.Position);
    }

    /// <summary>
    /// With two fingers on one pedal, lifting the first is silent and its click is dropped; lifting
    /// the second gives Up, then Click if it earned one.
    /// </summary>
    private void Release(int index, bool clicked)
    {
        SceneObject target = holds[index].Target;
        holds.RemoveAt(index);
        if (IsHeld(target))
            return;

        Tell(target, Happening.Up);
        if (clicked)
            Tell(target, Happening.Click);
    }

    private bool IsHeld(SceneObject target) => holds.Exists(hold => hold.Target == target);

    private SceneObject? HandlerAt(Vector2 pixel) => (widgets.At(pixel)?.InParents<IPointerHandler>() as Component)?.Owner;

    private static void Tell(SceneObject target, Happening what, Vector2 position = default)
    {
        // Whatever began has to end, or a pedal hidden by the pause panel would stay down.
        bool isEnding = what is Happening.Up or Happening.Exit;
        for (int i = 0; i < target.ComponentList.Count; i++)
        {
            Component component = target.ComponentList[i];
            if (component is not IPointerHandler handler || !(component.IsRunning || isEnding))
                continue;
            // A fault in one handler is reported on its component, and the components after it are
            // still told.
            try
            {
                Deliver(handler, what, position);
            }
            catch (Exception fault)
            {
                component.Report(fault);
            }
        }
    }

    private static void Deliver(IPointerHandler handler, Happening what, Vector2 position)
    {
        switch (what)
        {
            case Happening.Enter: handler.OnPointerEnter(); break;
            case Happening.Exit: handler.OnPointerExit(); break;
            case Happening.Down: handler.OnPointerDown(position); break;
            case Happening.Drag: handler.OnPointerDrag(position); break;
            case Happening.Up: handler.OnPointerUp(); break;
            case Happening.Click: handler.OnPointerClick(); break;
        }
    }
}
