/*
 * Checks how buttons, scrolling lists, popups and GUI states answer touches and what they leave on
 * screen. The tests set up controls through the manager or its popup holder, move simulated
 * fingers, and then read the event log, a control's state or the drawn quads. Buttons made by
 * NewButton write to one log, so an exact match also proves that no other of them reacted. NewList
 * supplies the common scrolling list, and GuiPass runs popup or controller drawing inside the
 * engine's GUI callback.
 */
using Hairpin.Tests.Framework;
using Velm.Core;
using Velm.UI;
using OverlayButton = Velm.UI.Button;

namespace Hairpin.Tests.Overlays;

public sealed class OverlayTouchTests : OverlayTest
{
    private static readonly Rect Place = new(100f, 100f, 100f, 40f);
    private static readonly Rect Window = new(100f, 100f, 100f, 100f);

    /// <summary>
    /// Place spans X 100 to 200, so letting go at 150 is a release on the button and at 250 one
    /// outside it. Finger 4 is the fifth, which the button ignores, hence no events.
    /// </summary>
    [Theory]
    [InlineData(0, 150f, "pressed released out")]
    [InlineData(3, 250f, "pressed outside")]
    [InlineData(4, 150f, "")]
    public void A_button_reports_where_one_of_four_fingers_lets_go(int finger, float liftX, string events)
    {
        OverlayButton button = NewButton(Place);
        Touch(150f, 120f, finger);
        Touch(liftX, 120f, finger);
        Lift(finger);
        Assert.Equal(events, string.Join(' ', Events));
        Assert.Equal(OverlayButton.StateType.Normal, button.State);
        Assert.Single(Drawn());
    }

    [Fact]
    public void The_first_button_that_is_live_and_on_the_input_layer_takes_the_touch()
    {
        // These three cover the touched point too, but are hidden, disabled or on another input
        // layer. The button added after the expected one must stay silent as well.
        NewButton(Place).Visibility = false;
        NewButton(Place).State = OverlayButton.StateType.Disabled;
        NewButton(Place).InputLayer = 1;
        OverlayButton first = NewButton(Place);
        NewButton(Place);
        Touch(150f, 120f);
        Assert.Equal(OverlayButton.StateType.Pressed, first.State);
        InputDevices.ReleaseAll();
        RunFrames();
        Assert.Equal(["pressed", "outside"], Events);
    }

    [Fact]
    public void A_handler_may_destroy_or_disable_its_own_button()
    {
        OverlayButton doomed = NewButton(Place), disabled = NewButton(Place);
        // NewButton's logging handler was subscribed first, so the event is written down before
        // the button goes. The first click ends with its press; the second reaches the other
        // button, which gets no closing "out" once it is disabled.
        doomed.onPressed += () => Manager.DestroyButton(doomed);
        disabled.onRelease += Manager.DisableAllButtons;
        Click(150f, 120f);
        Click(150f, 120f);
        Assert.Equal(["pressed", "pressed", "released"], Events);
        Assert.Equal(OverlayButton.StateType.Disabled, disabled.State);
        Assert.Single(Drawn());
    }

    /// <summary>
    /// Growth to one side is 13 pixels: the width goes from 100 to 113, and leftwards X moves from
    /// 100 to 87. From the centre each edge moves by 7, so X is 93 and the width 114.
    /// </summary>
    [Theory]
    [InlineData(OverlayButton.Autoresize.Fixed, 100f, 100f)]
    [InlineData(OverlayButton.Autoresize.ExpandFromCenter, 93f, 114f)]
    [InlineData(OverlayButton.Autoresize.ExpandRight, 100f, 113f)]
    [InlineData(OverlayButton.Autoresize.ExpandLeft, 87f, 113f)]
    internal void A_button_from_a_template_grows_around_its_label_and_scaled_padding(OverlayButton.Autoresize growth, float x,
        float width)
    {
        Factory.btnTemplates =
            [new() { name = "plain", batchName = "Atlas", normal = "cut", font = "Font", autoResize = growth,
                textPadding = new(12, 13, 0, 0) }];
        Assert.Null(Factory.CreateButton("unknown", Place, ""));
        Assert.Equal(Place with { X = x, Width = width }, Factory.CreateButton("plain", Place, "abcdefgh")?.HitRect);
    }

    [Fact]
    public void A_moved_button_is_hit_and_shown_pressed_at_its_new_place()
    {
        NewButton(Place).Transform = Matrix4x4.CreateTranslation(300f, 0f, 0f);
        Touch(450f, 120f);
        Assert.Equal(["pressed"], Events);
        Assert.Equal([Place with { X = 400f }], Drawn());
    }

    [Theory]
    [InlineData(10f, "pressed released out")]
    [InlineData(11f, "pressed outside")]
    public void A_drag_of_more_than_ten_pixels_takes_the_press_from_a_button(float distance, string events)
    {
        NewList();
        // The finger stays on button 0, which spans Y 100 to 150, even after 11 pixels (130 to
        // 119). The "outside" therefore comes from the list taking over the press, not from
        // leaving the button.
        Touch(150f, 130f);
        Touch(150f, 130f - distance);
        Lift();
        Assert.Equal(events, string.Join(' ', Events));
    }

    [Fact]
    public void A_list_follows_the_finger_coasts_when_flung_and_springs_back_from_beyond_its_end()
    {
        Scroller list = NewList();
        // Six buttons of 50 make 300 pixels in a window of 100, so the list scrolls as far as
        // -200. The extra range adds one window height, 100, at either end.
        Assert.Equal((-200f, 0f, -300f, 100f),
            (list.OffsetRect.YMin, list.OffsetRect.YMax, list.OffsetRectExtra.YMin, list.OffsetRectExtra.YMax));
        Drag(150f, 190f, 0f, -50f);
        Assert.Equal(new Vector2(0f, -50f), list.Offset);
        Lift();
        RunSeconds(0.3f);
        Assert.InRange(list.Offset.Y, -140f, -100f);
        Assert.All(Drawn(), quad => Assert.Equal(quad, quad.Intersection(Window)));

        list.Offset = default;
        Drag(150f, 110f, 0f, 400f, brake: true);
        Assert.Equal(100f, list.Offset.Y);
        Lift();
        RunSeconds(2f);
        Assert.InRange(list.Offset.Y, 0f, 8f);
    }

    [Fact]
    public void A_moved_list_takes_touches_where_it_is_drawn_even_on_buttons_that_were_out_of_sight()
    {
        Scroller list = NewList();
        list.SetPosition(new UIVector2(0.5f, 0.25f));
        // The position is a fraction of the screen: (0.5, 0.25) moves the list by (640, 180), to X
        // 740 and Y 280. Button 3 then covers Y 450, but the window ends at 380, so nothing is hit
        // there.
        Assert.Null(Manager.GetScroller(Window.Center));
        Assert.Same(list, Manager.GetScroller(Window.Center + new Vector2(640f, 180f)));
        Assert.Null(Manager.GetButton(new Vector2(790f, 450f)));

        list.Offset = new Vector2(0f, -200f);
        // Button 5 starts at Y 350; the offset of -200 and the move of 180 bring it to 330, inside
        // the window.
        Assert.Contains(new Rect(740f, 330f, 100f, 50f), Drawn());
        Touch(790f, 350f);
        Assert.Equal(OverlayButton.StateType.Pressed, list.GetButton("5")?.State);
    }

    [Fact]
    public void Hidden_inactive_and_empty_scrollers_disturb_nothing()
    {
        Manager.AddScroller("hidden", Window).SetVisibility(false);
        Manager.AddScroller("inactive", Window).Active = false;
        Scroller empty = Manager.AddScroller("empty", Window);
        // The three share one window, so the hidden and inactive ones must let the drag through to
        // the empty one. That one has no content to scroll, so its offset stays zero while it is
        // dragged.
        Drag(150f, 150f, 20f, 20f);
        Assert.True(empty.isDragging);
        Assert.Equal(Vector2.Zero, empty.Offset);
    }

    [Fact]
    public void A_popup_comes_back_as_it_was_described_and_a_destroyed_one_never_does()
    {
        PopupsHolder holder = Manager.RegisterPopupsHolder("popups");
        BitmapFontText text = Factory.CreateText("Font", "");
        holder.CreatePopup("P").AddText("message", text);
        holder.CreatePopup("Q").AddOverlay(NewOverlay(Place));
        // The same popup is stacked twice with different texts. Popping the upper entry must bring
        // back "ab", hence two quads, one for each letter.
        holder.Push("P", new Dictionary<string, Popup.ItemDesc> { ["message"] = new(true, "ab") });
        holder.Push("P", new Dictionary<string, Popup.ItemDesc> { ["message"] = new(true, "abc") });
        holder.Pop();
        Assert.Equal(2, Drawn().Count);

        holder.Push("Q");
        holder.Push("Q");
        holder.Push("unknown");
        Assert.Equal([Place], Drawn());
        // Q was pushed twice, and destroying it has to take out both entries for P to come to the
        // front.
        holder.DestroyPopup("Q");
        Assert.Equal(("P", false), (holder.FrontPopup?.Name, holder.IsInStack("Q")));
        holder.FrontPopup?.ChangeItem("message", new Popup.ItemDesc(true, "a"));
        Assert.Single(Drawn());
        holder.Clear();
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_controller_draws_its_states_popup_whose_button_needs_no_sound_manager()
    {
        PopupsHolder holder = Manager.RegisterPopupsHolder("popups");
        Popup popup = holder.CreatePopup("P");
        popup.AddGUIButton("yes", Place, "Yes");
        holder.Push("P");
        var controller = new UIController();
        controller.AddState(1, Idle, Idle, null, Idle);
        controller.AddState(2, Idle, Idle, (_, _) => holder.GUIUpdate(), Idle);
        new SceneObject("Screen").Add(new GuiPass(() =>
        {
            controller.GUIUpdate();
            Events.Add(popup.GUIButtonClicked);
        }));

        foreach (int state in (int[])[2, 1])
        {
            controller.State = state;
            RunFrames();
            Click(150f, 120f);
            RunFrames();
        }
        // Joining the notes makes empty ones vanish, so a single "yes" means that the click in
        // state 2 was reported once and the click in state 1, whose GUI callback is null, not at
        // all.
        Assert.Equal("yes", string.Concat(Events));

        static void Idle(UIController self, float time) { }
    }

    [Fact]
    public void A_popups_button_clicks_through_the_scenes_sound_switches()
    {
        var switches = new NotedSounds();
        ISoundSwitches.Current = switches;
        PopupsHolder holder = Manager.RegisterPopupsHolder("popups");
        holder.CreatePopup("P").AddGUIButton("yes", Place, "Yes");
        holder.Push("P");
        new SceneObject("Screen").Add(new GuiPass(holder.GUIUpdate));

        RunFrames();
        Click(150f, 120f);
        Assert.Equal(1, switches.Clicks);
    }

    /// <summary>Six buttons, each 50 pixels high, in a window that shows two.</summary>
    private Scroller NewList()
    {
        Scroller list = Manager.AddScroller("list", Window);
        list.ScrollX = false;
        for (int i = 0; i < 6; i++)
            list.AddButton($"{i}", NewButton(Window with { Y = 100f + 50f * i, Height = 50f }));
        return list;
    }

    private sealed class GuiPass(Action draw) : Component
    {
        protected override void OnGui() => draw();
    }
}
