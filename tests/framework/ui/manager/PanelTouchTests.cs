/*
 * Plays finger gestures on buttons, lists and scroll bars and checks which signals they send and
 * how far the content moves. Touches are given in screen pixels, with y growing downwards from the
 * top: 320 pixels are one unit and (480, 320) is the world origin. NewList builds a column of
 * named buttons and puts a scroller around it, so a word such as "1.pressed" in Heard names the
 * row that took the touch.
 */
using Hairpin.Game;

namespace Hairpin.Tests.Panels;

public sealed class PanelTouchTests : PanelTest
{
    [Fact]
    public void The_highest_live_button_takes_the_touch_and_reports_where_it_ends()
    {
        NewButton("low");
        NewButton("high", inputLayer: 1);
        // Has the highest layer but is disabled, so the touch must pass it by and go to "high".
        NewButton("off", inputLayer: 2).State = UIButton.StateType.Disabled;
        Click(480f, 320f);
        Assert.Equal("high.pressed high.released", Heard);
        // The button reaches 160 pixels to each side of the centre, so 300 pixels take the finger
        // well outside it.
        Drag(480f, 320f, 300f, 0f);
        Lift();
        Assert.Equal("high.pressed high.outside", Heard);
        Manager.disableInputs = true;
        Click(480f, 320f);
        Assert.Equal("", Heard);
    }

    [Fact]
    public void Of_two_fingers_that_lift_in_one_frame_only_the_first_is_reported()
    {
        NewButton("a", x: -1f);
        UIButton second = NewButton("b", x: 1f);
        Touch(160f, 320f);
        Touch(800f, 320f, finger: 1);
        // Lifts the first finger without running a frame, so that both lifts are seen together.
        InputDevices.Lift(0);
        Lift(1);
        Assert.Equal("a.pressed b.pressed a.released", Heard);
        // The second button sends nothing, but it must not stay stuck in its pressed state.
        Assert.Equal(UIButton.StateType.Normal, second.State);
    }

    [Fact]
    public void A_handlers_change_of_state_wins_and_a_shared_look_stays_shown()
    {
        UIButton button = NewButton("a");
        (button.normal, button.onPressed) = (new SceneObject("Shared"), new SceneObject("Pressed"));
        // Three states share one object. Changing between them must not hide it after showing it,
        // whichever order the looks are switched in.
        button.onHover = button.disabled = button.normal;
        Click(480f, 320f);
        Assert.True(button.normal.ActiveSelf);

        // The handler disables the button in the middle of the press. The press must not overwrite
        // that state afterwards, and since the disabled look is the shared object, that one shows
        // and the pressed look does not.
        On(button.onPressedEvent, () => button.State = UIButton.StateType.Disabled);
        Touch(480f, 320f);
        Assert.Equal((UIButton.StateType.Disabled, true, false),
            (button.State, button.normal.ActiveSelf, button.onPressed.ActiveSelf));
        Assert.False(Manager.IsButtonUnder(new Vector2(480f, 320f)));
    }

    [Fact]
    public void A_button_that_hides_itself_comes_back_with_its_normal_text_colour()
    {
        UIButton button = NewButton("a");
        UITextField text = new SceneObject("Text", button).Add(new UITextField { font = Font.Default, text = "a" });
        // Hides the button during its own release, so the normal colour must be in place when the
        // button is shown again.
        On(button.onReleaseEvent, () => button.Owner.SetActive(false));
        button.Owner.Add(new UIButtonTextColor { normal = Color.Green, onPressed = Color.Red });
        Touch(480f, 320f);
        Assert.Equal(Color.Red, Stage.First<TextMesh>()?.Color);
        Lift();
        button.Owner.SetActive(true);
        Assert.Equal(Color.Green, text.color);
    }

    [Fact]
    public void A_tap_in_a_list_clicks_but_a_drag_scrolls_coasts_and_stays_within_the_content()
    {
        UIScroller list = NewList(8);
        Watch(list.onClickEvent, "tap");
        // This is y = -0.75, on row 2 but below the window, whose lower edge is at -0.5. Rows that
        // are scrolled out of sight take no touches.
        Click(480f, 560f);
        Assert.Equal("", Heard);
        Click(480f, 400f);
        Assert.Equal("1.pressed tap 1.released", Heard);

        // The finger travels 160 pixels, or 0.5 units, of which 0.45 reaches the offset. The drag
        // also ends row 1's press as "outside", without a tap.
        Drag(480f, 400f, 0f, -160f);
        Assert.Equal(0.45f, list.Offset.Y, 1e-3f);
        Lift();
        Assert.Equal("1.pressed 1.outside", Heard);
        RunSeconds(0.3f);
        Assert.True(list.Offset.Y > 1f);
        RunSeconds(6f);
        // Eight rows are 4 units high and the window shows 1, so coasting has to come to rest by
        // an offset of 3.
        Assert.InRange(list.Offset.Y, 1f, 3.01f);
    }

    [Fact]
    public void Content_smaller_than_the_window_springs_back_to_its_top()
    {
        // A single row of 0.5 in a window of 1 leaves nothing to scroll, so the only resting place
        // is offset 0.
        UIScroller list = NewList(1);
        Drag(480f, 400f, 0f, -300f, brake: true);
        Assert.Equal(0.5f, list.Offset.Y, 1e-3f);
        Lift();
        RunSeconds(6f);
        Assert.Equal(0f, list.Offset.Y, 0.01f);
    }

    [Fact]
    public void A_snapping_list_settles_on_the_nearest_index_or_eases_to_a_chosen_one()
    {
        UIScroller list = NewList(8);
        (list.yDragSets, list.snapEndYInterval, list.snapSpace) = (UIScroller.DragActions.Snap, 3, Vector2.UnitY);
        Watch(list.onSnapDataChangedEvent, "snap");
        // Halfway between two indices still belongs to the lower one, so nothing is announced
        // until the offset passes 0.5.
        list.Offset = new Vector2(0f, 0.5f);
        Assert.Equal("", Heard);
        list.Offset = new Vector2(0f, 0.51f);
        Assert.Equal("snap", Heard);
        RunUntil(() => list.Offset.Y == 1f);

        // Index 9 lies past the end and is cut to snapEndYInterval, 3.
        list.easeToSnapY(9);
        RunFrames();
        Assert.Equal((3, true), (list.snapY, list.IsEasing));
        RunUntil(() => !list.IsEasing);
        Assert.Equal(3f, list.Offset.Y);
    }

    [Fact]
    public void Carried_buttons_are_raised_once_however_often_the_content_changes()
    {
        UIScroller list = NewList(2);
        UIButton first = list.InChildren<UIButton>()!; // It has two.
        UIButton added = NewButton("added", y: -0.75f, parent: list, inputLayer: 2);
        list.BeginAddElements();
        list.AddElement(added);
        list.EndAddElements();
        // Parented to the list but not announced through AddElement.
        UIButton stray = NewButton("stray", y: -1.25f, parent: list);
        RunFrames();
        // The list's layer of 10 is added to each button's own: 0 becomes 10 and 2 becomes 12,
        // without being added again on later frames. The stray keeps 0 for now, though it counts
        // as content.
        Assert.Equal((10, 12, 0, 4), (first.inputLayer, added.inputLayer, stray.inputLayer, list.NumberOfElements));
        // The content runs from 0.5 down to the stray's lower edge at -1.5. That is 2 units in a
        // window of 1, so 1 is left to scroll.
        Assert.Equal(1f, list.OffsetRect.YMax, 1e-4f);

        list.IsDragging = true;
        added.Owner.DestroyNow();
        RunFrames();
        // While the list is dragged its buttons drop to -1. The layer that comes back afterwards
        // must be 10 and not 20, and the change of content has by then raised the stray as well.
        Assert.Equal(-1, first.inputLayer);
        list.IsDragging = false;
        Assert.Equal((10, 10), (first.inputLayer, stray.inputLayer));
    }

    /// <summary>
    /// The bar's length is window over content, 1 / 4 = 0.25, but not below minHeight. With one row
    /// the content fits, so the bar fills the window and has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(8, 0f, 0.25f, 3f)]
    [InlineData(8, 0.6f, 0.6f, 3f)]
    [InlineData(1, 0f, 1f, 0f)]
    public void The_bar_drags_the_list_to_its_end_and_never_leaves_the_window(int rows, float minHeight, float length, float end)
    {
        UIScroller list = NewList(rows);
        UINineSlice bar = NewPanel(new SceneObject("Bar"), 0.1f, 0.1f), track = NewPanel(new SceneObject("Track"), 0.1f, 0.1f);
        bar.Owner.Add<BoxCollider2D>();
        bar.Owner.Add(new UIScrollBar { scroller = list, draggable = true, minHeight = minHeight, bg = track });
        RunFrames();
        // Changes the window after the bar has been set up. The bar must adapt without gaining a
        // second button.
        list.ScrollArea = list.ScrollArea with { Width = 1f };
        RunFrames();
        Assert.Equal((1, 1, 1f), (bar.GetAll<UIButton>().Count, bar.sortingOrder, track.height));
        Assert.Equal(length, bar.height, 1e-4f);
        Assert.Equal(0.5f, bar.GetBounds().Max.Y, 1e-4f);

        // The touch is at about (0.47, 0.47), where the bar lies over row 0, yet the row must hear
        // nothing. Dragging 450 pixels, or 1.4 units, is more than the bar can travel, so it has
        // to stop at the end.
        Drag(630f, 170f, 0f, 450f);
        Lift();
        // A touch elsewhere after the lift must not go on dragging the bar.
        Touch(900f, 100f);
        Assert.Equal(end, list.Offset.Y, 1e-3f);
        Assert.Equal(-0.5f, bar.GetBounds().Min.Y, 1e-3f);
        Assert.Equal("", Heard);
    }

    [Fact]
    public void A_text_that_is_built_with_its_scroller_counts_as_content_and_a_bar_below_drags_it_sideways()
    {
        // The text sits in the tree before the scroller comes to life, so the first measurement
        // has to include it.
        SceneObject owner = SceneObject.Assemble(() =>
        {
            SceneObject root = new("Ticker"), content = new("Content", root);
            root.Add(new UIScroller
            {
                xDragSets = UIScroller.DragActions.Free,
                yDragSets = UIScroller.DragActions.Locked,
                mScrollArea = new Rect(0f, 0f, 1f, 1f),
                textfieldBoundsControl = true,
                offsetNode = content.Transform,
            });
            new SceneObject("Text", content).Add(new UITextField { font = Font.Default, size = 48, text = "A long line of news" });
            return root;
        });
        UIScroller ticker = owner.Require<UIScroller>();
        UINineSlice bar = NewPanel(new SceneObject("Bar"), 0.1f, 0.1f), track = NewPanel(new SceneObject("Track"), 0.2f, 0.2f);
        bar.Owner.Add<BoxCollider2D>();
        bar.Owner.Add(new UIScrollBar { scroller = ticker, draggable = true, bg = track });
        RunFrames(2);

        float text = Assert.Single(Stage.All<UITextField>()).GetTextSize().X;
        // The window is 1 unit wide, so the bar takes the share 1 / text of it.
        Assert.Equal(1f / text, bar.width, 1e-3f);
        Assert.Equal((1f, 0.2f), (track.width, track.height));
        Drag(490f, 320f, 400f, 0f);
        // Sideways the offset runs negative: the text moves left by its own width less the
        // window's 1 unit.
        Assert.Equal(1f - text, ticker.Offset.X, 1e-3f);
        Assert.Equal(1f, bar.GetBounds().Max.X, 1e-3f);
    }

    /// <summary>Rows half a unit high, in a window one unit high about the screen's centre.</summary>
    private UIScroller NewList(int rows)
    {
        var owner = new SceneObject("List");
        // Row i is centred at 0.25 - 0.5 * i, so rows 0 and 1 exactly fill the window at offset 0.
        // The rows are made first, so the scroller finds them when it is added.
        for (int i = 0; i < rows; i++)
            NewButton($"{i}", y: 0.25f - 0.5f * i, parent: owner);
        return owner.Add(new UIScroller
        {
            inputLayer = 10,
            xDragSets = UIScroller.DragActions.Locked,
            yDragSets = UIScroller.DragActions.Free,
            mScrollArea = new Rect(-0.5f, -0.5f, 1.1f, 1f),
        });
    }
}
