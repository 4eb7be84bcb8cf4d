using Hairpin.Content;

namespace Hairpin.Tests.Window;

public sealed class LaunchTests
{
    [WindowFact]
    public void A_new_player_gets_from_the_launch_into_a_running_race()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, ["--seed", "1"]);

        ClickOnceShown("ACCEPT", 700, 578, Theme.Accent);
        ClickOnceShown("the English flag", 314, 372, Palette.Red);
        ClickOnceShown("COLLECT", 460, 546, Theme.Gold);
        game.WaitToSee("SAVE", picture => picture.At(940, 546).IsNear(Theme.Accent, 0.25f));
        display.Press("Escape");
        ClickOnceShown("CAREER", 340, 175, Theme.Accent);
        ClickOnceShown("SELECT", 990, 624, Theme.Accent);
        ClickOnceShown("RACE", 860, 612, Theme.Accent);

        // The cyan arc under the speedometer is the nitro, which only a running race uses up. The gear's plate tells that from a fade.
        static bool HasNitro(Texture picture) => picture.At(1170, 680).IsNear(Theme.Cool, 0.3f);
        game.WaitToSee("a full nitro gauge", HasNitro);
        display.Operate("keydown", "Up", "keydown", "Shift_L");
        game.WaitToSee("the nitro being used", picture => picture.At(1128, 662).IsNear(Theme.Accent) && !HasNitro(picture));

        void ClickOnceShown(string what, int x, int y, Color color)
        {
            // A mode's button has its colour only under the pointer.
            display.Operate("mousemove", $"{x}", $"{y}");
            game.WaitToSee(what, picture => picture.At(x, y).IsNear(color, 0.25f));
            display.Click(x, y);
        }
    }
}
