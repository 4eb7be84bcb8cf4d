using Hairpin.Content;
using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

/// <summary>Starts real race scenes as the menu would, and drives them by the keyboard.</summary>
public abstract class RaceTest : EngineTest
{
    /// <summary>A skill that wins on every difficulty.</summary>
    protected const float Expert = 0.9f;

    /// <summary>A skill that loses on every difficulty.</summary>
    protected const float Novice = 0.2f;

    protected const float LongestRaceSeconds = 420f;

    protected RaceTest() => SceneList.Install();

    protected static GameManager Game => GameManager.Instance;
    protected static RaceManager Race => Assert.IsType<RaceManager>(RaceManager.instance);
    protected static RaceUI Hud => Assert.IsType<RaceUI>(RaceUI.instance);
    protected static Statistics Player => Assert.IsType<Statistics>(Race.player?.Get<Statistics>());
    protected static int Coins => Preferences.GetInt("Currency");

    protected TrackInfo Track { get; private set; } = TrackCatalogue.All[0];

    protected static TrackInfo TrackOf(RaceType type) => TrackCatalogue.All.First(track => track.RaceType == type);

    /// <summary>Loads a track's career race, with whatever <paramref name="change"/> does to the menu's choices.</summary>
    protected void Enter(TrackInfo track, Action<GameManager>? change = null)
    {
        RaceScene.ChooseCareerRace(Track = track);
        change?.Invoke(Game);
        Stage.LoadNow(track.SceneName);
        RunFrames();
    }

    /// <summary>One lap of the first track against two opponents.</summary>
    protected void EnterSprint(Action<GameManager>? change = null) => Enter(TrackCatalogue.All[0], game =>
    {
        (game.lapCount, game.totalRacers) = (1, 2);
        change?.Invoke(game);
    });

    protected TestDriver Drive(float skill = Expert) =>
        TestDriver.Start(Track.Circuit, RacerTemplates.Entered(VehicleCatalogue.All[Game.CurrentPlayer], Game.raceType), skill);

    protected void RunToStart() => RunUntil(() => Race.raceStarted, 15f);

    /// <summary>Also waits for the state's panel to finish its entrance.</summary>
    protected void RunTo(RaceState state)
    {
        RunUntil(() => Race.raceState == state, LongestRaceSeconds);
        if (Stage.First<TestDriver>() is { } driver)
            driver.Enabled = false;
        RunSeconds(0.5f);
    }
}
