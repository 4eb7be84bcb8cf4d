/*
 * Works the real menu by keyboard and by pointer. One test takes each path in Routes through
 * Visit, which clicks its way to a page, runs the given check there and backs out with one Escape
 * for each click, so that the next route starts from the main page again. The other grabs the
 * vehicle on the career page and measures how far it turns while held and once let go.
 */
using Hairpin.Content;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

public sealed class MenuPageTests : MenuTest
{
    /// <summary>The clicks that lead to each page from the main one, which as many presses of Escape undo.</summary>
    private static readonly string[][] Routes =
    [
        [], ["Profile"], ["Language"], ["DAILY REWARD"], ["Settings"], ["CAREER"], ["CAREER", "RIMS"], ["CAREER", "SELECT"],
        ["FREE RACE", "SELECT"], ["CHAMPIONSHIP", "SELECT"], ["LEAGUES", "SELECT"],
    ];

    [Fact]
    public void The_arrow_keys_reach_every_control_and_Escape_leads_back_to_the_way_out()
    {
        OpenMenu();
        // The fixed seed gives the same key presses on every run, so a failure can be repeated.
        // The sequence runs on from page to page, so a change to Routes changes the walk on the
        // pages after it.
        var dice = new Random(1);
        Visit(() =>
        {
            // Where left and right turn the page, up and down have to do.
            Key[] arrows = [Key.UpArrow, Key.DownArrow, .. OnScreen.CanClick("Next") ? (Key[])[] : [Key.LeftArrow, Key.RightArrow]];
            List<string> unreached = [.. OnScreen.Controls().Where(name => OnScreen.Find(name).Require<Control>().Focusable)];
            // The cap turns a control that the arrows can't reach into a failed assertion that
            // names it, where the loop would otherwise never end.
            for (int step = 0; step < 1000 && unreached.Count > 0; step++)
            {
                // Focus is noted before the key is tapped, so the control that has the focus as
                // the page opens counts as reached.
                unreached.Remove(WidgetInput.Focused?.Owner.Name ?? "");
                Tap(arrows[dice.Next(arrows.Length)]);
            }
            Assert.Empty(unreached);
        });
        Assert.False(App.QuitRequested);
        Tap(Key.Escape);
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void A_grabbed_vehicle_follows_the_pointer_and_then_turns_on_the_way_it_was_thrown()
    {
        OpenMenu();
        Click("CAREER");
        Transform model = Menu.CurrentVehicle.vehicle.Transform;
        InputDevices.MovePointer(Display.Size / 2f);
        InputDevices.SetKey(Key.MouseLeft, down: true);
        RunFrames();
        float held = model.EulerAngles.Y;
        // Moving 30 to the right must turn the model by -30 degrees, one degree for each unit and
        // with the opposite sign. The second that follows shows that it stays put while the
        // pointer rests.
        InputDevices.MovePointer(Display.Size / 2f + new Vector2(30f, 0f));
        RunSeconds(1f);
        Assert.Equal(-30f, Maths.DeltaAngle(held, model.EulerAngles.Y), 0.01f);

        InputDevices.SetKey(Key.MouseLeft, down: false);
        RunSeconds(1f);
        Assert.Equal(-30f - Menu.rotateSpeed, Maths.DeltaAngle(held, model.EulerAngles.Y), 0.5f);
        Assert.Equal(VehicleCatalogue.All[0].Stats.Speed, Menu.speed?.Fill ?? 0f, 0.01f);
    }

    private void Visit(Action check)
    {
        foreach (string[] route in Routes)
        {
            Click(route);

            // The key hints say what Escape does: it quits only from the main page itself.
            Assert.Equal(route.Length > 0, OnScreen.Texts().Contains("BACK"));
            check();
            Press([.. route.Select(_ => Key.Escape)]);
            Assert.Equal((MenuManager.State.Main, 0), (Menu.state, OpenDialogs.Count));
        }
    }
}
