/*
 * Changes settings through the menu and checks that they take effect, outlast a Restart and reach
 * the race. It also checks which environments are open at a given point of the career; that
 * progress is written to the preferences before OpenMenu, so that the menu finds it when it loads.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

public sealed class SettingsTests : MenuTest
{
    [Fact]
    public void Settings_take_effect_at_once_and_after_a_restart()
    {
        OpenMenu();
        Click("CAREER", "Settings");
        Press(Key.LeftArrow, Key.LeftArrow);
        Click("GRAPHICS", "Medium", "NIGHT", "RACER NAME");
        InputDevices.Type("Ada");
        // Return ends the typing and Escape leaves the settings, which lead back to the vehicle
        // page they were opened from and not to the main page.
        Press(Key.Return, Key.Escape);
        Assert.Equal(MenuManager.State.VehicleSelect, Menu.state);
        AssertInEffect();

        Restart();
        AssertInEffect();
        Click("Next race", "RACE");
        RunToStart();
        Assert.Equal(("Ada", true), (Player.racerDetails.racerName, Environments.IsDark));

        static void AssertInEffect()
        {
            Assert.Equal(0.9f, Listener.Volume, 0.001f);
            Assert.Equal((Quality.Medium, EnvironmentEnum.NIGHT), (Quality.Level, Game.currentSelectedEnvironment));
        }
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Multisampling_follows_the_quality_only_where_expensive_changes_are_allowed(bool allowed)
    {
        OpenMenu();
        Menu.applyExpensiveGraphicChanges = allowed;
        Menu.SetGraphicsQuality(Quality.Low);
        // Low quality turns the shadows off in both cases. Multisampling goes with them only if
        // expensive changes are allowed, and otherwise stays on.
        Assert.Equal((false, !allowed), (Quality.HasShadows, Quality.HasMultisampling));
    }

    [Fact]
    public void A_touch_device_keeps_and_shows_the_choices_for_its_controls()
    {
        OpenMenu();
        Restart(touch: true);
        Click("Settings", "TOUCH", "TILT", "LEFT-HANDED", "AUTO ACCELERATION");
        Restart(touch: true);
        Click("Settings");
        // DAY is on without having been clicked. The names come in the order of the controls on
        // the page, not in that of the clicks.
        Assert.Equal(["DAY", "AUTO ACCELERATION", "TILT", "LEFT-HANDED"],
            WidgetInput.Shown<Toggle>().Where(toggle => toggle.IsOn).Select(toggle => toggle.Owner.Name));
    }

    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(2, 0, true, false)]
    [InlineData(0, 1, true, true)]
    public void Environments_open_as_the_career_goes_on(int levelsWon, int allUnlocked, bool evening, bool mountains)
    {
        // One win leaves EVENING shut and two open it. With ENVIRONMENTS_UNLOCKED set, MOUNTAINS
        // is open as well, even with no wins.
        Preferences.SetInt("SelectedTrack", levelsWon);
        Preferences.SetInt("ENVIRONMENTS_UNLOCKED", allUnlocked);
        OpenMenu();
        Click("Next race", "NIGHT");
        Assert.Equal((evening, mountains), (OnScreen.CanClick("EVENING"), OnScreen.CanClick("MOUNTAINS")));
        Assert.Equal(!mountains, OnScreen.Texts().Contains("Unlocks after\nLevel 5"));
        Assert.Equal(EnvironmentEnum.NIGHT, Game.currentSelectedEnvironment);
    }
}
