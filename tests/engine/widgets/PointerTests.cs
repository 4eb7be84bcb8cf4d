/*
 * Checks how mouse and touch reach buttons, pedals, toggles, sliders and immediate controls.
 * Controls sit at known places around the screen centre 640, 360; a test clicks or touches there,
 * runs frames where needed, and compares the events noted in Heard or the state of the control.
 * Several tests count on silence, so an extra entry in Heard is as much a failure as a missing
 * one.
 */
namespace Hairpin.Tests.Widgets;

public class PointerTests : WidgetTest
{
    [Fact]
    public void A_button_is_clicked_only_by_a_press_that_begins_and_ends_on_it()
    {
        AddButton("Go");
        // The button spans 540 to 740. The first touch slides off it, the second slides onto it,
        // and the third moves from 600 to 700 within it, which is the one click expected.
        foreach ((float from, float to) in new[] { (640f, 10f), (10f, 640f), (600f, 700f) })
        {
            InputDevices.Touch(0, new Vector2(from, 360f));
            InputDevices.Touch(0, new Vector2(to, 360f));
            InputDevices.Lift(0);
            // The touch, its move and its lift are given without a frame between them; these
            // frames let the widgets handle them before the next gesture begins.
            RunFrames(4);
        }

        Assert.Equal(["Go"], Heard);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("locked")]
    [InlineData("faded")]
    [InlineData("clipped")]
    [InlineData("under a panel")]
    [InlineData("under a higher canvas")]
    public void A_button_out_of_reach_takes_neither_a_click_nor_enter(string why)
    {
        // The offsets 300 and -300 cancel out, so the button is at the screen centre, outside its
        // holder's box of 840 to 1040. That is why the clip area hides it once enabled.
        SceneObject holder = Box("Holder", 300f);
        Button button = AddButton("Go", -300f, 0f, holder);
        // The obstacles are set up in all cases but take effect in just the one named by why; the
        // others get harmless values, such as an alpha of 1 or a sort order of -1.
        button.Interactable = why != "disabled";
        holder.Add(new CanvasGroup { Interactable = why != "locked", Alpha = why == "faded" ? 0f : 1f });
        holder.Add(new ClipArea { Enabled = why == "clipped" });
        AddPanel().Enabled = why == "under a panel";
        new SceneObject("Other").Add(new Canvas { SortOrder = why == "under a higher canvas" ? 1 : -1 }).Owner.Add<Panel>();

        OnScreen.ClickAt(new Vector2(640f, 360f));
        Tap(Key.Return);

        Assert.Empty(Heard);
        Assert.False(OnScreen.CanClick("Go"));
    }

    [Fact]
    public void Fingers_hold_pedals_independently_and_a_pedal_that_is_hidden_comes_up()
    {
        foreach ((string name, float x) in new[] { ("Gas", 300f), ("Left", -300f) })
        {
            PointerEvents pedal = Box(name, x).Add<PointerEvents>();
            pedal.Pressed += () => Heard.Add($"{name} down");
            pedal.Released += () => Heard.Add($"{name} up");
        }

        OnScreen.Hold("Gas", finger: 1);
        OnScreen.Hold("Left", finger: 2);
        InputDevices.Lift(2);
        RunFrames(3);
        Assert.Equal(["Gas down", "Left down", "Left up"], Heard);

        // Finger 1 is still down here, so the release must come from hiding the pedal, or the game
        // would go on seeing it held.
        Canvas.SetActive(false);
        RunFrames();
        Assert.Equal("Gas up", Heard[^1]);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_only_real_changes_are_announced()
    {
        ToggleGroup group = Canvas.Add<ToggleGroup>();
        Toggle tilt = Box("Tilt", 300f).Add(new Toggle { Group = group, IsOn = true });
        Toggle touch = Box("Touch").Add(new Toggle { Group = group });
        tilt.Changed += on => Heard.Add($"tilt {on}");
        touch.Changed += on => Heard.Add($"touch {on}");

        // Tilt is on already, so setting it again announces nothing.
        tilt.IsOn = true;
        OnScreen.Click("Touch");
        // Clicking the toggle that is on must not switch it off, or the group would have none on.
        OnScreen.Click("Touch");

        Assert.Equal(["tilt False", "touch True"], Heard);
    }

    [Fact]
    public void A_cloned_slider_follows_pointer_and_keys_with_its_own_bar()
    {
        SceneObject original = Box("Volume", 0f, 200f);
        original.Add(new Slider { Bar = original.Add<Image>() });
        Slider slider = original.Clone(Canvas).At(0f, 0f, 0f).Require<Slider>();

        OnScreen.ClickAt(new Vector2(690f, 360f));
        Tap(Key.LeftArrow);

        // The click lands at (690 - 540) / 200 = 0.75 and the left arrow takes off 0.05.
        Assert.Equal(0.7f, slider.Value, 0.001f);
        // The clone's Bar must point to the clone's own image; if it still pointed to the
        // original's, that image would be the one filled.
        Assert.Equal((slider.Value, 0f), (slider.Require<Image>().Fill, original.Require<Image>().Fill));
    }

    [Fact]
    public void An_immediate_button_reports_a_click_once()
    {
        Canvas.Add(new ImmediateButton(Heard));

        OnScreen.ClickAt(new Vector2(50f, 20f));
        // Heights 20 and 700 mirror each other in a window 720 high, so the rectangle, 40 high,
        // holds just one of the two points.
        OnScreen.ClickAt(new Vector2(50f, 700f));
        RunFrames(2);

        Assert.Equal(["OK"], Heard);
    }

    private sealed class ImmediateButton(List<string> heard) : Component
    {
        protected override void OnGui()
        {
            if (Gui.Button(new Rect(0f, 0f, 100f, 40f), "OK"))
                heard.Add("OK");
        }
    }
}
