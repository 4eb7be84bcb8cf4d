/*
 * Walks the sample's own menu scenes: title, level choice, vehicle choice, race and store.
 * Progress here is kept apart from the career, so a win opens the next level without touching the
 * career's track keys. Tests open a scene by name and then act through clicks and keys, while
 * saved coins are read back through a fresh engine.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

public sealed class TemplateFlowTests : MenuTest
{
    [Fact]
    public void The_title_leads_through_level_and_vehicle_into_a_race_whose_win_opens_the_next_level()
    {
        Open("MainMenu");
        Click("PLAY");
        Assert.Equal([true, false], [OnScreen.CanClick("1"), OnScreen.CanClick("2")]);

        Click("1");
        Assert.False(OnScreen.CanClick("Previous"));
        Click("Next");
        AssertShown("Win level 1 to unlock");
        Assert.False(OnScreen.CanClick("RACE"));

        Click("Previous", "RACE");
        Assert.Equal("GamePlay", Stage.SceneName);
        RunToStart();
        Drive();
        RunSeconds(12f);
        Assert.Contains(OnScreen.Texts(), text => text is "60 FPS" or "59 FPS");
        // If the arrow is missing the comparison with null is false, so this fails rather than
        // passes.
        Assert.True(Stage.Find(WaypointArrow.ArrowName)?.Transform.Forward.AngleTo(Player.Transform.Forward) < 70f);

        RunTo(RaceManager.RaceState.Complete);
        Assert.Equal(0, Game.Objectives);
        Click("NEXT");
        Assert.Equal([true, false], [OnScreen.CanClick("2"), OnScreen.CanClick("3")]);
        Assert.False(Preferences.Has("Track #2"), "The career is not the sample's to advance.");

        Click("2", "Next", "RACE");
        // Levels count from 1 and vehicles from 0: level 2 with the second vehicle gives 2 and 1.
        Assert.Equal(("GamePlay", 2, 1), (Stage.SceneName, Game.CurrentLevel, Game.CurrentPlayer));
    }

    [Fact]
    public void A_held_Escape_goes_back_one_screen_and_the_title_asks_before_quitting()
    {
        Open("PlayerSelection");
        // The key stays down across the scene change. If a held key counted as a new press in the
        // next scene, the walk back would run on past the level choice.
        InputDevices.SetKey(Key.Escape, true);
        Settle();
        Assert.Equal("LevelSelection", Stage.SceneName);

        InputDevices.SetKey(Key.Escape, false);
        Settle();
        Press(Key.Escape, Key.Escape);
        Assert.False(App.QuitRequested);
        Click("QUIT");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void The_store_takes_only_what_can_be_paid_and_a_reset_erases_the_save()
    {
        Open("MainMenu");
        Click("STORE", "+100", "SHIELD", "NITRO");
        Assert.Equal(50, SavedCoins());

        Open("MainMenu");
        Click("RESET", "ERASE");
        Assert.Equal(0, SavedCoins());
    }

    private void Open(string scene)
    {
        Stage.LoadNow(scene);
        Settle();
    }

    /// <summary>
    /// Restarts the engine and loads the save again, so the figure comes from storage and not from
    /// memory. The scene is gone afterwards, so a caller has to open one before clicking again.
    /// </summary>
    private int SavedCoins()
    {
        StartEngine();
        SceneList.Install();
        GameManager.LoadSaveOnce();
        return SaveData.Instance.Coins;
    }
}
