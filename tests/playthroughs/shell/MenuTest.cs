using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

/// <summary>Works the real menu by its buttons, and follows it into races and back.</summary>
public abstract class MenuTest : RaceTest
{
    private static readonly (int Width, int Height)[] LayoutWindows = [(1024, 768), (2560, 1080), (1280, 720)];

    protected static MenuManager Menu => Assert.IsType<MenuManager>(Stage.First<MenuManager>());

    /// <summary>The names of the dialogs and overlays that are open.</summary>
    protected static List<string> OpenDialogs =>
        [.. WidgetInput.Shown<Panel>().Where(panel => panel.BlocksPointer).Select(panel => panel.Owner.Name)];

    protected static TrackInfo RacedTrack => Game.currentGameMode == GameMode.LEAGUES
        ? MenuTables.Current.LeagueNumber(Game.CurrentLevel).Venue
        : TrackCatalogue.All.Single(track => track.SceneName == Stage.SceneName);

    /// <summary>As a player who has been greeted before, and has had today's reward.</summary>
    protected void OpenMenu(int coins = 0, Action<SaveData>? changeSave = null)
    {
        Preferences.SetInt("WELCOME_REWARD", 1);
        Preferences.SetInt("ASKED_FOR_PROFILE_SET", 1);
        Preferences.SetInt("Currency", coins);
        GameManager.LoadSaveOnce();
        SaveData.Instance.dailyRewardsData.lastRewardClaimTime = $"{Today}";
        changeSave?.Invoke(SaveData.Instance);
        Stage.LoadNow("Menu");
        Settle();
    }

    /// <summary>Quits, and starts a new process in the menu.</summary>
    protected void Restart(TimeSpan later = default, bool touch = false)
    {
        StartEngine(touch: touch);
        SceneList.Install();
        Clock.Now = Today + later;
        Stage.LoadNow("Menu");
        Settle();
    }

    /// <summary>Waits out a page's entrance.</summary>
    protected void Settle() => RunSeconds(0.7f);

    protected void Click(params string[] controls)
    {
        foreach (string control in controls)
        {
            OnScreen.Click(control);
            Settle();
        }
    }

    protected void Press(params Key[] keys)
    {
        foreach (Key key in keys)
        {
            Tap(key);
            Settle();
        }
    }

    protected void RunToMenu()
    {
        RunUntil(() => Stage.First<MenuManager>() is not null);
        Settle();
    }

    /// <summary>Drives the race that is loading until its result is up.</summary>
    protected void Finish(float skill = Expert)
    {
        RunUntil(() => RaceManager.instance.IfExists() is { raceStarted: true }, 20f);
        TestDriver.Start(RacedTrack.Circuit, VehicleCatalogue.All[Game.CurrentPlayer], skill);
        RunTo(RaceManager.RaceState.Complete);
    }

    /// <summary>What is cramped or covered on the screen in a narrow, a wide and then the usual window, which it is left at.</summary>
    protected static List<string> LayoutFaults(string screen)
    {
        List<string> faults = [];
        foreach ((int width, int height) in LayoutWindows)
        {
            Display.Resize(width, height);
            faults.AddRange(OnScreen.CrampedTexts(smallestScale: 0.8f).Concat(OnScreen.Collisions())
                .Select(fault => $"{screen}, {width} wide: {fault}"));
        }
        return faults;
    }

    protected static void AssertShown(params string[] texts) => Assert.All(texts, text => Assert.Contains(text, OnScreen.Texts()));
}
