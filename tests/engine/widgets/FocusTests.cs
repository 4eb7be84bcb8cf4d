/*
 * Checks which control has the keyboard and pad focus, and who receives a key when panels,
 * dropdowns and text fields compete for it. Tests build controls with the helpers of WidgetTest,
 * feed keys, clicks or typed text, and compare Heard, where clicks and other events are noted in
 * order. Positions matter, because the arrows choose the next control by where it stands.
 */
namespace Hairpin.Tests.Widgets;

public class FocusTests : WidgetTest
{
    [Fact]
    public void Keys_and_pad_move_to_the_nearest_working_control_and_press_it()
    {
        AddButton("Top", 0f, 100f);
        AddButton("Off", 0f, 0f).Interactable = false;
        AddButton("Beside", 250f, -20f);
        AddButton("Bottom", 0f, -100f);

        // Return presses Top, which has the focus at the start. Down skips Off, which is not
        // interactable, and takes Bottom, 200 away, before Beside, about 277 away; right then
        // leads to Beside.
        foreach (Key key in new[] { Key.Return, Key.DownArrow, Key.Return, Key.PadRight, Key.PadA })
            Tap(key);

        Assert.Equal(["Top", "Bottom", "Beside"], Heard);
    }

    [Fact]
    public void A_dialog_takes_the_focus_and_escape_and_gives_both_back()
    {
        Panel page = AddPanel();
        page.EscapeButton = AddButton("Back", 0f, 100f, page);
        AddButton("Quit", 0f, 0f, page);
        Tap(Key.DownArrow);
        Panel dialog = AddPanel();
        AddButton("Yes", -200f, 0f, dialog);
        dialog.FirstFocus = dialog.EscapeButton = AddButton("No", 200f, 0f, dialog);
        dialog.EscapeButton.Clicked += () => dialog.Owner.SetActive(false);

        // Yes and No stand at one height, so up finds nothing in the dialog, and it must not reach
        // Back on the page behind.
        Tap(Key.UpArrow);
        Assert.Same(dialog.FirstFocus, WidgetInput.Focused);

        InputDevices.Tap(Key.Escape);
        RunFrames();
        // The widgets used up this Escape, so game code reading Input must not react to it as
        // well.
        Assert.False(Input.WasPressed(Key.Escape) || Input.IsDown(Key.Escape));

        RunFrames();
        Tap(Key.Return);
        Tap(Key.PadB);
        Assert.Equal(["No", "Quit", "Back"], Heard);
    }

    [Fact]
    public void Driving_keys_pass_by_unfocusable_buttons_and_do_not_run_on_into_the_results()
    {
        AddButton("Pause").Focusable = false;
        InputDevices.SetKey(Key.UpArrow, down: true);
        InputDevices.SetKey(Key.PadA, down: true);
        RunFrames();
        Assert.True(Input.WasPressed(Key.PadA));

        Panel results = AddPanel();
        Button next = AddButton("Next", 0f, -100f, results);
        AddButton("Restart", 0f, 100f, results);
        RunSeconds(1f);

        // Next was added first and takes the focus. Had the held up arrow counted, the focus would
        // have moved to Restart above it, and the held PadA would have left a click in Heard.
        Assert.Same(next, WidgetInput.Focused);
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_dropdown_opens_over_the_page_and_closes_on_a_choice_escape_or_resize()
    {
        AddButton("Under", 0f, -60f);
        Dropdown dropdown = Box("Laps").Add(new Dropdown
        {
            Options = ["One", "Two", "Three"],
            BuildRow = (slot, text, _) => new SceneObject(text, slot).Add<Button>(),
        });
        dropdown.Changed += index => Heard.Add($"option {index}");

        OnScreen.Click("Laps");
        Assert.False(OnScreen.CanClick("Under"));
        OnScreen.Click("Two");
        // Return reopens the list at Two, down and Return choose Three, and the last three keys
        // open it, move and leave by Escape, which announces no change.
        foreach (Key key in new[] { Key.Return, Key.DownArrow, Key.Return, Key.Return, Key.UpArrow, Key.Escape })
            Tap(key);

        Assert.Equal(["option 1", "option 2"], Heard);
        Assert.Equal(["Under", "Laps"], OnScreen.Controls());

        OnScreen.Click("Laps");
        Display.Resize(1024, 768);
        RunFrames();
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void A_field_is_edited_at_its_caret_and_ends_before_the_click_that_leaves_it()
    {
        InputField field = Box("Name").Add(new InputField { Text = "Al😀", MaxLength = 5 });
        field.EditEnded += Heard.Add;
        AddButton("Save", 300f);

        OnScreen.Click("Name");
        Tap(Key.Backspace);
        Tap(Key.Home);
        InputDevices.Type("Mr xyz");
        RunFrames();
        OnScreen.Click("Save");
        OnScreen.Click("Name");
        Tap(Key.Backspace);
        Tap(Key.Escape);

        // Backspace removes the emoji whole, though it is two chars. "Mr " then fills the five
        // allowed chars and "xyz" is dropped. Escape undoes the second Backspace, so the same text
        // is reported again.
        Assert.Equal(["Mr Al", "Save", "Mr Al"], Heard);
    }
}
