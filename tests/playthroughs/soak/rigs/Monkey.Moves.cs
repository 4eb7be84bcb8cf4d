/*
 * Supplies the monkey's random moves. MakeAMove sets a frame length, rolls for one kind of input,
 * notes the text that the chosen method returns and then usually lets some time pass. Chance comes
 * from Dice, so the order and number of draws are part of what a seed means. Keys and sticks stay
 * as a move left them until a later move or a release changes them.
 */
using Quarl;

namespace Hairpin.Tests.Playthroughs;

public sealed partial class Monkey
{
    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Where(key => key is > Key.None and <= Key.PadRight)];

    /// <summary>
    /// Keys listed twice come up twice as often. The first five must stay the arrow keys, since
    /// MakeAMove takes that slice while driving.
    /// </summary>
    private static readonly Key[] BusyKeys =
    [
        Key.UpArrow, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.Return, Key.Return, Key.Escape, Key.Space,
        Key.LeftShift, Key.V, Key.Tab, Key.PadA, Key.PadB, Key.PadStart, Key.PadRight, Key.PadDown,
    ];

    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1024, 768), (2560, 1080), (320, 180), (600, 1000), (3840, 2160)];
    private static readonly string[] Typings = ["Ada", " ", "{0}{", "\"\\", "<b>", "مرحبا", "नमस्ते", "🏁", new('W', 300)];

    private Vector2 AnyPixel => new Vector2(Dice.NextSingle(), Dice.NextSingle()) * Display.Size;

    /// <summary>
    /// A control counts only if the object found at its centre belongs to it, which leaves out
    /// those that something else covers. ClickAControl clicks that same point.
    /// </summary>
    private static List<Control> ControlsInReach() => WidgetInput.Shown<Control>().FindAll(control =>
        control.IsUsable && WidgetInput.ObjectAt(WidgetInput.ScreenRect(control).Center)?.InParents<Control>() == control);

    private static void ClickAt(Vector2 pixel)
    {
        InputDevices.MovePointer(pixel);
        InputDevices.Tap(Key.MouseLeft);
    }

    private void MakeAMove()
    {
        // A scene that is played rather than clicked through would otherwise be left within seconds.
        bool isDriving = Clock.TimeScale > 0f && Stage.FindByTag(RaceTags.Player) is not null;
        FrameSeconds = OneIn(10) ? Pick([1f / 144f, 1f / 60f, 0.1f, 0.5f]) : 1f / 30f;
        // The roll runs from 0 to 99, and 48 of those values click a control. While driving, five
        // times in six it starts at 60, so clicks and busy-key taps drop out and 19 of the 40
        // values left hold or release an arrow key.
        Note(Dice.Next(isDriving && !OneIn(6) ? 60 : 0, 100) switch
        {
            < 48 => ClickAControl(),
            < 60 => TapKey(Pick(BusyKeys)),
            < 66 => TapKey(Pick(AllKeys)),
            < 70 => Drag(),
            < 72 => Type(),
            < 74 => Minimise(),
            < 75 => Resize(),
            < 77 => UnplugPad(),
            < 81 => PushStick(),
            _ => HoldKey(isDriving ? Pick(BusyKeys.AsSpan(0, 5).ToArray()) : Pick(AllKeys)),
        });

        // Some moves share a frame, and some follow within the time that a button takes to act.
        if (!OneIn(8))
            Pass(OneIn(3) ? Between(0f, 0.15f) : Between(0.1f, 0.7f));
    }

    private string ClickAControl()
    {
        if (ControlsInReach() is not { Count: > 0 } controls)
            return "wait";

        Control control = Pick(controls);
        // No frame runs between the two clicks of a double click.
        for (int clicks = OneIn(6) ? 2 : 1; clicks > 0; clicks--)
            ClickAt(WidgetInput.ScreenRect(control).Center);
        if (!OneIn(4))
            return $"[{control.Owner.Name}]";

        // A key on the heels of a click lands in whatever fade or load the click began.
        Pass(Between(0.05f, 0.3f));
        return $"[{control.Owner.Name}] and {TapKey(Pick([Key.Escape, Key.Return, Key.PadStart]))}";
    }

    private static string TapKey(Key key)
    {
        InputDevices.Tap(key);
        return $"{key}";
    }

    private string HoldKey(Key key)
    {
        // At least half the calls raise the key, and the left mouse button is only ever raised
        // here.
        bool down = !OneIn(2) && key != Key.MouseLeft;
        InputDevices.SetKey(key, down);
        return $"{key} {(down ? "down" : "up")}";
    }

    private string Drag()
    {
        int finger = Dice.Next(2);
        // Each leg gets a frame of its own, so the game sees the finger move.
        for (int leg = 0; leg < 3; leg++)
        {
            InputDevices.Touch(finger, AnyPixel);
            Step();
        }
        InputDevices.Lift(finger);
        InputDevices.Scroll(Between(-5f, 5f));
        return "drag";
    }

    private string Type()
    {
        InputDevices.Type(Pick(Typings));
        return "type";
    }

    /// <summary>The host runs no frames for a minimised window, but does for one that has only lost the keyboard.</summary>
    private string Minimise()
    {
        App.SetFocus(false);
        Pass(Between(0f, 0.3f));
        App.SetBackground(true);
        // The wall clock jumps while no frames run, and SecondsPlayed does not count it.
        Clock.Now = Clock.Now.AddMinutes(Between(0f, 90f));
        App.SetBackground(false);
        App.SetFocus(true);
        return "minimise";
    }

    private string Resize()
    {
        (int width, int height) = Pick(Sizes);
        Display.Resize(width, height);
        return $"{width}x{height}";
    }

    private string PushStick()
    {
        PadAxis axis = Pick(Enum.GetValues<PadAxis>());
        // Triggers run from 0 to 1 and the other axes from -1 to 1, which relies on the triggers
        // coming last in the enum.
        InputDevices.SetPadAxis(axis, OneIn(2) ? 0f : Between(axis >= PadAxis.LeftTrigger ? 0f : -1f, 1f));
        return $"{axis}";
    }

    private static string UnplugPad()
    {
        InputDevices.ReleasePad();
        return "unplug";
    }
}
