/*
 * Stores impossible values in the save and the preferences, restarts so that the game has to start
 * from them, and plays on into a race; a second test pushes a nearly full wallet past the integer
 * limit.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

/// <summary>Files that make sense as files, but hold values that the game would never have written.</summary>
public sealed class DamagedFileTests : MenuTest
{
    [Theory]
    [InlineData(int.MinValue, float.NaN)]
    [InlineData(int.MaxValue, float.PositiveInfinity)]
    [InlineData(-2, -1e30f)]
    public void Absurd_values_in_both_files_leave_a_game_that_can_be_played_and_heard(int whole, float number)
    {
        OpenMenu(changeSave: save =>
        {
            (save.Level, save.Coins, save.SelectedAvatar, save.language) = (whole, whole, whole, (Language)whole);
            // Lone braces make string formatting throw if the name is ever used as a format.
            save.ProfileName = new string('{', 5000);
            save.customizationsProps = [.. Enumerable.Range(0, 40).Select(_ => new CustomizationsProps { wheelIndex = whole })];
            // The new array holds default values, so the names are set to be empty rather than
            // null.
            save.dailyRewardsData.rewards = new Hux_DailyRewardSaveableAttributes[20].Select(day => day with { name = "" }).ToArray();
            // Adding even one day to this date throws.
            save.dailyRewardsData.lastRewardClaimTime = $"{DateTime.MaxValue}";
        });
        foreach (string key in new[] { "SelectedTrack", "GraphicLevel", "LEFT_HANDED", "TrackIndex", "Track #1", "Street Coupe" })
            Preferences.SetInt(key, whole);
        foreach (string key in new[] { "MasterVolume", "BestTimeFloatCarRace" })
            Preferences.SetFloat(key, number);
        foreach (string key in new[] { "PlayerName", "MobileControlType", "ENVIRONMENT", "BestTimeCarRace" })
            Preferences.SetText(key, "<size=-1><color=" + new string('\n', 300));

        Restart(touch: true);
        Click("DAILY REWARD", "Close", "Settings", "Back", "CAREER", "RIMS", "Back", "SELECT");
        Menu.SelectTrack(0);
        Menu.Play();
        RunUntil(() => RaceManager.instance.IfExists() is { raceStarted: true }, 20f);

        WidgetDrawing.Draw();
        // A NaN volume fails here too, because the comparison sorts NaN below every number.
        Assert.InRange(Listener.Volume, 0f, 1f);
    }

    [Fact]
    public void A_wallet_that_is_full_stays_full()
    {
        // Unchecked, this sum would wrap round to -2147483150.
        OpenMenu(int.MaxValue - 1);
        Menu.GiveCoins(500);
        Assert.Equal(int.MaxValue, Coins);
    }
}
