/*
 * Feeds raw device events in through InputDevices, runs frames, and reads what game code would see
 * through Input. Events set between frames take effect in the next RunFrames, so the number of
 * frames run is part of each expectation.
 */
namespace Hairpin.Tests.Core;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void A_click_within_one_frame_is_seen_whole_at_its_own_place_and_as_finger_zero()
    {
        var place = new Vector2(30f, 40f);
        InputDevices.MovePointer(place);
        InputDevices.Tap(Key.MouseLeft);
        InputDevices.MovePointer(new Vector2(500f));

        // Press and release came together but are spread over two frames, so game code can see
        // both. The touch keeps the place of the press, although the pointer has since moved on.
        RunFrames();
        Assert.True(Input.WasPressed("Fire1"));
        Assert.Equal(new Touch(0, place, default, TouchPhase.Began), Input.Touches.Single());
        RunFrames();
        Assert.True(Input.WasReleased(Key.MouseLeft));
        Assert.Equal(new Touch(0, place, default, TouchPhase.Ended), Input.Touches.Single());
        RunFrames();
        Assert.Empty(Input.Touches);
        Assert.Equal(new Vector2(500f), Input.PointerPosition);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_keys_and_cancels_touches()
    {
        InputDevices.SetKey(Key.W, down: true);
        InputDevices.Touch(2, new Vector2(5f));
        // The first frame begins the touch, and the second finds it unmoved.
        RunFrames(2);
        Assert.Equal(TouchPhase.Stationary, Input.Touches.Single().Phase);

        App.SetFocus(false);
        // Neither the key nor the finger was lifted by the device, so the loss of focus alone ends
        // both.
        RunFrames();
        Assert.False(Input.IsDown(Key.W));
        Assert.Equal(TouchPhase.Cancelled, Input.Touches.Single().Phase);
    }

    [Fact]
    public void A_key_ramps_its_axis_and_a_resting_stick_reads_exactly_zero()
    {
        InputDevices.SetPadAxis(PadAxis.LeftY, 0.1f);
        InputDevices.SetKey(Key.LeftArrow, down: true);
        RunFrames(3);
        // The bounds rule out both a jump straight to -1 and no movement.
        Assert.InRange(Input.Axis(Input.Horizontal), -0.5f, -0.05f);
        RunSeconds(0.5f);
        Assert.Equal(-1f, Input.Axis(Input.Horizontal));
        Assert.Equal(0f, Input.Axis(Input.Vertical));
    }

    [Fact]
    public void A_consumed_key_stays_hidden_until_it_is_pressed_again()
    {
        InputDevices.SetKey(Key.Escape, down: true);
        RunFrames();
        Input.Consume(Key.Escape);
        Assert.False(Input.WasPressed(Key.Escape));
        RunFrames();
        // The device still holds the key down here.
        Assert.False(Input.IsDown(Key.Escape));

        InputDevices.SetKey(Key.Escape, down: false);
        InputDevices.SetKey(Key.Escape, down: true);
        // The release takes the first frame, and the new press is seen in the second.
        RunFrames(2);
        Assert.True(Input.WasPressed(Key.Escape));
    }
}
