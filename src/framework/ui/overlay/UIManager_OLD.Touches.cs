/*
 * Routes touches to scrollers and buttons, remembering for each finger what it went down on.
 * OnAfterFrame calls UpdateScrollers before UpdateButtons, so a drag that grows too long releases
 * the finger's button before the same touch reaches TouchButton and could count as a press.
 * Whatever destroys a button or scroller must first clear its finger slots with LetGo, or later
 * touches would still act on it.
 */
namespace Velm.UI;

internal sealed partial class UIManager_OLD
{
    private const int Fingers = 4;

    /// <summary>A longer drag on a scroller takes the press away from the button under the finger.</summary>
    private const float DragPixels = 10f;

    private readonly Button?[] buttonUnderFinger = new Button?[Fingers];
    private readonly Scroller?[] scrollerUnderFinger = new Scroller?[Fingers];
    private readonly Vector2[] scrollerLastDelta = new Vector2[Fingers];
    /// <summary>
    /// The sum of a finger's steps since it went down, so movement there and back cancels out.
    /// </summary>
    private readonly Vector2[] scrollerTotalDelta = new Vector2[Fingers];

    private float DeltaTime => TimeSource?.DeltaTime ?? 0f;

    /// <summary>The button that a touch would press at a point in pixels from the top left.</summary>
    public Button? GetButton(Vector2 position) => buttons.Find(button =>
        TakesTouches(button) && button.InputLayer == InputLayer && button.Contains(position)
        && button.Window?.Contains(position) != false);

    /// <summary>The same for scrollers.</summary>
    public Scroller? GetScroller(Vector2 position) => scrollers.Find(scroller =>
        scroller is { Active: true, IsVisible: true } && (scroller.ScrollX || scroller.ScrollY)
        && scroller.InputLayer == InputLayer && scroller.ScissorRect.Contains(position));

    private static bool TakesTouches(Button button) =>
        button is { Visibility: true, Clipped: false, State: not Button.StateType.Disabled };

    /// <summary>
    /// Touches count Y from the bottom, the UI from the top: on a display 960 high, 900 becomes 60.
    /// </summary>
    private static Vector2 PointOf(Touch touch) => touch.Position with { Y = Display.Height - touch.Position.Y };

    private static void LetGo<T>(T?[] underFinger, T held) where T : class
    {
        // Several fingers may hold the same object; each pass empties one slot, so the loop ends.
        while (Array.IndexOf(underFinger, held) is >= 0 and var finger)
            underFinger[finger] = null;
    }

    private void UpdateScrollers()
    {
        foreach (Scroller scroller in scrollers)
        {
            if (!scroller.Active)
                continue;
            // The drag flag counts only while a finger slot still holds the scroller. Touches are
            // handled after this loop, so it passes their changes of offset to the layer in the
            // next frame.
            scroller.Update(DeltaTime, scroller.isDragging && Array.IndexOf(scrollerUnderFinger, scroller) >= 0);
            layer?.SetScissorRectOffset(scroller.Name, scroller.Offset);
        }

        for (int i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i] is { Finger: >= 0 and < Fingers } touch)
                TouchScroller(touch, touch.Finger);
        }
    }

    private void TouchScroller(Touch touch, int finger)
    {
        if (touch.Phase == TouchPhase.Began)
            scrollerUnderFinger[finger] = GetScroller(PointOf(touch));
        // Read before the slot is emptied, so that a lifted finger can still give its scroller the
        // final velocity below.
        Scroller? scroller = scrollerUnderFinger[finger];
        if (touch.IsLifted || scroller?.IsVisible == false)
            scrollerUnderFinger[finger] = null;
        if (scroller is not { IsVisible: true })
            return;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                scroller.isDragging = true;
                scroller.OffsetVelocity = scrollerLastDelta[finger] = scrollerTotalDelta[finger] = default;
                break;
            case TouchPhase.Moved:
                Drag(scroller, finger, touch.Step with { Y = -touch.Step.Y });
                break;
            case TouchPhase.Stationary:
                scroller.OffsetVelocity = default;
                break;
            case TouchPhase.Ended when DeltaTime > 0f:
                // Turns the last step into a speed: 5 pixels in 0.02 s add 250 pixels a second.
                // The guard on DeltaTime avoids a division by zero.
                scroller.OffsetVelocity += scrollerLastDelta[finger] / DeltaTime;
                break;
        }
    }

    private void Drag(Scroller scroller, int finger, Vector2 step)
    {
        scroller.Offset += step;
        scrollerLastDelta[finger] = step;
        scrollerTotalDelta[finger] += step;
        // Steps of 6 and 6 pixels to the right add up to 12 and release the button; 6 right and 6
        // left add up to 0 and keep it.
        if (scrollerTotalDelta[finger].Length() > DragPixels)
            ReleaseButton(finger);
    }

    private void UpdateButtons()
    {
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i] is { Finger: >= 0 and < Fingers } touch)
                TouchButton(touch, touch.Finger);
        }
    }

    private void TouchButton(Touch touch, int finger)
    {
        // A button hidden, clipped or disabled since the press is dropped without a change of
        // state.
        if (buttonUnderFinger[finger] is { } held && !TakesTouches(held))
            buttonUnderFinger[finger] = null;

        if (touch.Phase == TouchPhase.Began && GetButton(PointOf(touch)) is { } pressed)
        {
            // Its handler may destroy it.
            pressed.State = Button.StateType.Pressed;
            buttonUnderFinger[finger] = pressed.IsValid ? pressed : null;
        }
        else if (touch.Phase == TouchPhase.Ended && buttonUnderFinger[finger] is { } lifted && lifted.Contains(PointOf(touch)))
        {
            // Only a lift over the button passes through MouseOver before ReleaseButton sets
            // Normal; a lift elsewhere goes straight to Normal.
            lifted.State = Button.StateType.MouseOver;
        }

        if (touch.IsLifted)
            ReleaseButton(finger);
    }

    private void ReleaseButton(int finger)
    {
        // A disabled button stays disabled, but its slot is emptied all the same.
        if (buttonUnderFinger[finger] is { State: not Button.StateType.Disabled } button)
            button.State = Button.StateType.Normal;
        buttonUnderFinger[finger] = null;
    }
}
