/*
 * Covers the first start of the game and what a later start finds saved: language, welcome coins,
 * profile and daily reward. Launch loads the first scene and the dialogs must then come one by
 * one, each opened by the closing of the one before. Other tests replace clicks with keys or put
 * bad values in the save before the menu opens.
 */
using Hairpin.Content;
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Tests.Playthroughs;

public sealed class FirstLaunchTests : MenuTest
{
    [Fact]
    public void A_new_player_is_greeted_by_one_dialog_at_a_time_and_only_once()
    {
        Launch();
        Click("ACCEPT");
        AssertShown($"Current Version:  {App.Version}");
        RunToMenu();
        Assert.Equal(["LANGUAGE"], OpenDialogs);

        Click("Français");
        Assert.Equal(["Welcome"], OpenDialogs);
        Click("COLLECT");
        Assert.Equal(["PROFILE"], OpenDialogs);
        Click("Avatar 3");
        TypeName("Ada");
        Click("SAVE");
        RunUntil(() => OpenDialogs.Count == 0, 2f);
        AssertShown("Ada", "$1,000", "Français", "CARRIÈRE");

        // A new engine with the content installed again stands for a second start of the game, so
        // what shows next must come from storage.
        StartEngine();
        GameContent.Install();
        Launch();
        RunToMenu();
        Assert.Equal(["DAILY REWARD"], OpenDialogs);
        AssertShown("Ada", "$1,000", "CARRIÈRE");
        // Avatars are labelled from 1 but indexed from 0, so Avatar 3 is index 2.
        Assert.Same(Avatars.Of(2), Game.playerSprite);
    }

    [Theory]
    [InlineData(Key.Return, Key.Escape, Key.RightArrow)]
    [InlineData(Key.PadA, Key.PadB, Key.PadRight)]
    public void Keys_alone_lead_from_the_launch_to_a_race_on_a_bike(Key confirm, Key back, Key right)
    {
        Launch();
        Press(confirm);
        RunToMenu();
        Press(back, back, back);
        // Backing out of the three greetings must still pay the 1000 welcome coins, keep English
        // and not quit.
        Assert.Equal((1000, Language.English, false), (Coins, Localisation.Current, App.QuitRequested));

        Press(confirm, right, right, confirm);
        Tap(confirm);
        AssertShown("LOADING", "ACCELERATE", "Linden Park");
        RunUntil(() => Stage.SceneName == "CarRace");
        RunToStart();
        Assert.Equal("Road Bike", Player.racerDetails.vehicleName);
    }

    [Fact]
    public void A_name_of_two_letters_is_refused()
    {
        OpenMenu();
        Click("Profile");
        // With its spaces the name has four characters, so it is refused only if the spaces around
        // it are not counted.
        TypeName(" Al ");
        Click("SAVE");
        AssertShown("Please enter atleast 3 characters in the Name Field!");
        RunSeconds(2f);
        Assert.Equal(["PROFILE"], OpenDialogs);
        Assert.Equal("Player123", SaveData.Instance.ProfileName);
    }

    [Fact]
    public void Stored_indices_that_no_list_has_fall_back_on_the_first_entry()
    {
        Preferences.SetInt("SelectedTrack", -3);
        OpenMenu(changeSave: save =>
        {
            save.SelectedAvatar = 99;
            save.customizationsProps = [new CustomizationsProps { wheelIndex = 17 }];
            save.dailyRewardsData.rewards = [.. Enumerable.Repeat(new Hux_DailyRewardSaveableAttributes { isClaimed = true }, 12)];
        });
        // The track falls back to 0, but a wheel index of 17 becomes -1 and not 0.
        Assert.Equal((0, -1), (Menu.trackIndex, SaveData.Instance.customizationsProps[0].wheelIndex));
        Assert.Same(Avatars.Of(0), Game.playerSprite);

        Preferences.SetInt("SelectedTrack", 12);
        Restart();
        // An index that is too high ends on the last track, whereas -3 ended on the first.
        Assert.Equal(TrackCatalogue.All.Count - 1, Menu.trackIndex);
    }

    private void Launch()
    {
        Stage.LoadNow(GameContent.FirstScene);
        Settle();
    }

    private void TypeName(string name)
    {
        Click("NAME");
        // Clears the old name first, as typing would add to it. The loop also ends if no field is
        // being edited, because the pattern does not match null.
        while (WidgetInput.Editing is { Text.Length: > 0 })
            Tap(Key.Backspace);
        InputDevices.Type(name);
        Press(Key.Return);
    }
}
