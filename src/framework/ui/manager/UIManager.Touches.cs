/*
 * Turns each frame's touches into button state changes, scroller drags and flings. UpdateScrollers
 * runs in OnFrame and UpdateButtons in OnAfterFrame, so a scroller sees a touch first, and a drag
 * can take a button away before the lift would click it. What a finger holds is chosen when its
 * touch begins and kept in arrays indexed by finger number, so later phases act on it wherever the
 * finger has gone. GetButton and GetScroller choose by input layer and scroll window, and
 * GetScroller asks GetButton first because a button can shield a scroller.
 */
namespace Hairpin.Game;

internal sealed partial class UIManager
{
    private const int Fingers = 4;

    /// <summary>The design pixels that a finger travels on a scroller before that counts as a drag.</summary>
    private const float DragPixels = 10f;

    /// <summary>
    /// Refilled by every GetButton call, so entries past the count that the call got back are
    /// stale. It has room for 16 colliders under one point.
    /// </summary>
    private readonly BoxCollider2D?[] buttonsBuffer = new BoxCollider2D?[16];
    private readonly UIButton?[] buttonUnderFinger = new UIButton?[Fingers];
    private readonly UIScroller?[] scrollerUnderFinger = new UIScroller?[Fingers];
    private readonly Vector2[] scrollerLastDelta = new Vector2[Fingers];
    private readonly Vector2[] scrollerTotalDelta = new Vector2[Fingers];
    private readonly Vector2[] scrollerPrevPos = new Vector2[Fingers];

    /// <summary>
    /// Zero until OnStart has made the time source, so check it before dividing.
    /// </summary>
    private float DeltaTime => UITimeSource?.DeltaTime ?? 0f;

    public bool IsButtonUnder(Vector2 screenPosition) => GetButton(screenPosition) is not null;

    internal Vector3 ScreenToWorld(Vector2 screenPosition) => UICamera?.ScreenToWorld(new Vector3(screenPosition, 0f)) ?? default;

    private Vector2 InCameraAxes(Vector3 vector) => (UICamera?.Transform.DirectionToLocal(vector) ?? vector).XY();

    private bool IsInWindow(UIScroller scroller, Vector3 point) =>
        scroller.ScrollArea.Contains(InCameraAxes(point - scroller.Transform.Position));

    /// <summary>The highest input layer wins; of equals, the collider that was found first.</summary>
    private UIButton? GetButton(Vector2 screenPosition)
    {
        Vector3 point = ScreenToWorld(screenPosition);
        UIButton? best = null;
        foreach (BoxCollider2D? collider in buttonsBuffer.AsSpan(0, BoxCollider2D.AllAt(point.XY(), buttonsBuffer, uiLayers)))
        {
            if (collider?.Get<UIButton>() is not { } button)
                continue;
            // A button that has scrolled out of its scroller's window still has its collider, so
            // the point must lie in the window as well.
            if (button.InParents<UIScroller>() is { } scroller && !IsInWindow(scroller, point))
                continue;
            if (best is null || button.inputLayer > best.inputLayer)
                best = button;
        }
        return best;
    }

    /// <summary>A button shields the scrollers that are not above it, but for the one that carries it.</summary>
    private UIScroller? GetScroller(Vector2 screenPosition)
    {
        UIButton? button = GetButton(screenPosition);
        UIScroller? best = null;
        foreach (UIScroller scroller in scrollers)
        {
            if (!(scroller.ScrollX || scroller.ScrollY) || !IsInWindow(scroller, ScreenToWorld(screenPosition)))
                continue;
            // With a button on layer 2, a scroller on layer 2 is passed over and one on layer 3 is
            // not. The button's own scroller qualifies on any layer, so a drag can begin on the
            // button.
            if (button is not null && scroller != button.InParents<UIScroller>() && scroller.InputLayer <= button.inputLayer)
                continue;
            if (best is null || scroller.InputLayer > best.InputLayer)
                best = scroller;
        }
        return best;
    }

    private void UpdateButtons()
    {
        if (disableInputs)
            return;

        for (int i = 0; i < Input.Touches.Count; i++)
        {
            // Other finger numbers would index outside the per-finger arrays.
            if (Input.Touches[i] is not { Finger: >= 0 and < Fingers } touch)
                continue;
            // Dropped without Relax, so the coming lift leaves a hidden or disabled button as it
            // is.
            if (buttonUnderFinger[touch.Finger] is { Owner.ActiveInHierarchy: false } or { State: UIButton.StateType.Disabled })
                buttonUnderFinger[touch.Finger] = null;

            if (touch.Phase == TouchPhase.Began)
                PressButton(touch);
            else if (touch.IsLifted)
                ReleaseButton(touch);
            else
                continue;

            // Two fingers must not set off two buttons in one frame.
            UIButton.enablePressSignals = UIButton.enableReleaseSignals = false;
        }
        // Restored for state changes that are made outside this loop.
        UIButton.enablePressSignals = UIButton.enableReleaseSignals = true;
    }

    /// <summary>
    /// The finger's scroller may already be dragging under another finger; buttons on layers below
    /// it then ignore the press.
    /// </summary>
    private void PressButton(Touch touch)
    {
        if (GetButton(touch.Position) is not { } button
            || (scrollerUnderFinger[touch.Finger] is { IsDragging: true } scroller && button.inputLayer < scroller.inputLayer))
            return;

        (button.touchFingerId, button.mouseOrTouchPosition) = (touch.Finger, touch.Position);
        button.State = UIButton.StateType.Pressed;
        buttonUnderFinger[touch.Finger] = button;
    }

    private void ReleaseButton(Touch touch)
    {
        if (buttonUnderFinger[touch.Finger] is not { } button)
            return;

        button.mouseOrTouchPosition = touch.Position;
        // A cancelled touch, or a lift outside the button, skips this state and is only relaxed.
        if (touch.Phase == TouchPhase.Ended && button.Contains(ScreenToWorld(touch.Position).XY()))
            button.State = UIButton.StateType.MouseOver;
        LetGoOfButton(touch.Finger);
    }

    private void LetGoOfButton(int finger)
    {
        buttonUnderFinger[finger].IfExists()?.Relax();
        buttonUnderFinger[finger] = null;
    }

    private void UpdateScrollers()
    {
        // Runs before the touches are read, so an offset or velocity that they set is first seen
        // here in the next frame.
        foreach (UIScroller scroller in scrollers)
            scroller.UpdateScroller(DeltaTime, scroller.IsDragging && Array.IndexOf(scrollerUnderFinger, scroller) >= 0);

        for (int i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i] is { Finger: >= 0 and < Fingers } touch)
                TouchScroller(touch, touch.Finger);
        }
    }

    private void TouchScroller(Touch touch, int finger)
    {
        if (touch.Phase == TouchPhase.Began)
            scrollerUnderFinger[finger] = GetScroller(touch.Position);
        if (scrollerUnderFinger[finger] is not { Owner.ActiveInHierarchy: true } scroller)
        {
            scrollerUnderFinger[finger] = null;
            return;
        }

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // Touching a gliding scroller stops it.
                scroller.OffsetVelocity = scrollerLastDelta[finger] = scrollerTotalDelta[finger] = default;
                scrollerPrevPos[finger] = touch.Position;
                break;
            case TouchPhase.Moved:
                Drag(scroller, finger, touch.Position);
                break;
            case TouchPhase.Stationary:
                scroller.OffsetVelocity = default;
                break;
            default:
                Fling(scroller, finger, touch.Position);
                break;
        }
    }

    private void Drag(UIScroller scroller, int finger, Vector2 position)
    {
        Vector2 move = InCameraAxes(ScreenToWorld(position) - ScreenToWorld(scrollerPrevPos[finger]));
        (scrollerPrevPos[finger], scrollerLastDelta[finger]) = (position, move);
        scrollerTotalDelta[finger] += move;
        // This is the straight distance from the start, not the length of the path, so moving back
        // can undo it. By default the limit is 10 / 320 = 0.03125 units.
        bool isFarEnough = scrollerTotalDelta[finger].Length() > DragPixels / pixelsPerUnit;
        if (!scroller.IsDragging)
        {
            // The move that passes the limit only turns dragging on; the content follows from the
            // next move.
            scroller.IsDragging = isFarEnough;
            return;
        }

        scroller.Offset += move;
        // With its button gone, the finger's lift finds nothing to click.
        if (isFarEnough)
            LetGoOfButton(finger);
    }

    private void Fling(UIScroller scroller, int finger, Vector2 position)
    {
        // A last move of 0.05 units in a frame of 0.02 seconds adds 2.5 units per second, times
        // the scroller's multiplier.
        if (DeltaTime > 0f)
            scroller.OffsetVelocity += scrollerLastDelta[finger] / DeltaTime * scroller.inputVelMult;
        if (!scroller.IsDragging)
            scroller.onClickEvent.Invoke(position);
        // Another finger still on this scroller has to turn dragging on again with a move of its
        // own.
        scroller.IsDragging = false;
        scrollerUnderFinger[finger] = null;
    }
}
