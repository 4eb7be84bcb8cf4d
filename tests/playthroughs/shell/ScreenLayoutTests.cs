/*
 * Plays from the first launch to the end of an endless run in one language, and notes cramped,
 * covered and untranslated texts at each stop. The walk through the first launch has to come
 * before the others, because OpenMenu marks the player as greeted. Visit clicks its way to a
 * screen, Inspect waits for it to settle and InspectNow measures it. What they find goes into one
 * list, which is asserted empty only after the last walk.
 */
using EndlessMode;
using Hairpin.Content;
using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

/// <summary>Walks through every screen that a player sees, and looks at each in a narrow, a usual and a wide window.</summary>
public sealed class ScreenLayoutTests : MenuTest
{
    private const Language Hindi = Language.Unknown;

    private readonly List<string> faults = [];

    [Theory]
    [InlineData(Language.English, false)]
    [InlineData(Language.French, false)]
    [InlineData(Language.Spanish, false)]
    [InlineData(Language.Arabic, false)]
    [InlineData(Hindi, false)]
    [InlineData(Language.Spanish, true)]
    [InlineData(Hindi, true)]
    public void Nothing_is_cramped_covered_or_untranslated(Language language, bool touch)
    {
        StartEngine(touch: touch);
        GameContent.Install();
        GameManager.LoadSaveOnce();
        Localisation.SetLanguage(SaveData.Instance.language = language);

        WalkFirstLaunch();
        WalkMenu();
        WalkChampionship();
        WalkRaces();
        WalkEndlessRun();

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    private void WalkFirstLaunch()
    {
        Stage.LoadNow(GameContent.FirstScene);
        Inspect("consent");
        Visit("splash", "ACCEPT");
        RunToMenu();
        // The language dialog may open ahead of the welcome. It is closed if so, to leave the
        // welcome for the inspection.
        if (OpenDialogs.Contains("LANGUAGE"))
            Press(Key.Escape);
        Inspect("welcome");
        Visit("profile", "COLLECT");
        Visit("profile saved", "SAVE");
        // Dialogs block the pointer, so the walk waits until the last has closed before it clicks
        // DAILY REWARD.
        RunUntil(() => OpenDialogs.Count == 0);
        Visit("daily reward", "DAILY REWARD");
        Visit("reward claimed", "CLAIM");
        Visit("reward to come", "OK", "DAILY REWARD");
    }

    private void WalkMenu()
    {
        string[][] routes =
        [
            [], ["Language"], ["Settings"], ["CAREER"], ["CAREER", "Next"], ["CAREER", "Next", "BUY"], ["CAREER", "RIMS"],
            ["CAREER", "RIMS", "Rim 2", "BUY"], ["CHAMPIONSHIP", "SELECT", "GOLD CUP"],
            ["LEAGUES", "SELECT", "WORLD LEAGUE"],
            ["FREE RACE", "SELECT", "RACE TYPE", "LAP KNOCKOUT"], ["FREE RACE", "SELECT", "RACE TYPE", "CHECKPOINTS"],
        ];
        foreach (string[] route in routes)
        {
            // Some routes move to another vehicle or spend coins, as CAREER, Next, BUY does. Each
            // route therefore starts from the first vehicle with 2000 coins.
            Game.CurrentPlayer = 0;
            OpenMenu(coins: 2000);
            Visit($"menu {string.Join(' ', route)}", route);
        }

        foreach (string[] route in (string[][])[["ENDLESS", "SELECT"], ["Next race", "RACE"]])
        {
            OpenMenu();
            Click(route[0]);
            // Clicked without the wait that Click adds, and measured at once, because the loading
            // screen is gone when the race scene is up.
            OnScreen.Click(route[1]);
            InspectNow($"loading {route[0]}");
            RunUntil(() => Stage.First<MenuManager>() is null);
        }

        // On a bike, so that the drift race tells of the car that is lent.
        OpenMenu();
        Click("CAREER", "Next", "Next", "SELECT");
        foreach (TrackInfo track in TrackCatalogue.All)
            Visit(track.Title, track.Name);
    }

    private void WalkChampionship()
    {
        Game.CurrentPlayer = 0;
        OpenMenu(coins: 99_999);
        Click("CHAMPIONSHIP", "SELECT", "GOLD CUP");
        // Each pass plays and wins one round, so the order of the enum's values has to be the
        // order in which the rounds are raced.
        foreach (TournmentState stage in Enum.GetValues<TournmentState>())
        {
            RunUntil(() => Stage.First<TournmentManager>() is not null, 20f);
            Inspect($"{stage} bracket");
            RunSeconds(8f);
            Inspect($"{stage} draw");
            RunUntil(() => OnScreen.CanClick("START RACE"));
            Visit($"{stage} grid");
            Click("START RACE");
            RunToStart();
            // The first place is given by hand, before the race is finished, so that the round
            // counts as won without being driven.
            Player.rank = 1;
            Player.FinishRace();
            // With the 0.7 seconds that Inspect waits, the screen is measured 4.2 seconds after
            // the finish, before the loop goes on to wait for the next bracket.
            RunSeconds(3.5f);
            Inspect($"{stage} won");
        }
        RunTo(RaceState.Complete);
        Inspect("championship result");
    }

    private void WalkRaces()
    {
        // The vehicle is the type's number modulo the size of the catalogue, so the index stays in
        // range however many types there are. With four vehicles, type 5 would drive number 1.
        foreach (RaceType type in Enum.GetValues<RaceType>())
        {
            // The vehicles take turns, for the sake of their gauges.
            Enter(TrackOf(type), game => game.CurrentPlayer = (int)type % VehicleCatalogue.All.Count);
            Inspect($"{type} grid");
            RunSeconds(5f);
            Inspect($"{type} countdown");
            if (type != RaceType.TimeTrial)
                RunToStart();
            RunSeconds(3f);
            InspectEveryMessageAtOnce($"{type} messages");
            Visit($"{type} pause", "Pause");
            Click("RESUME");
            // These three types are ended by knocking the player out and the others by finishing.
            // A time trial gets neither and is left after its pause screen.
            if (type is RaceType.LapKnockout or RaceType.Checkpoints or RaceType.Elimination)
            {
                Race.KnockoutRacer(Player);
                RunTo(RaceState.KnockedOut);
                Inspect($"{type} failed");
            }
            else if (type != RaceType.TimeTrial)
            {
                Player.FinishRace();
                Inspect($"{type} finished");
                RunTo(RaceState.Complete);
                Inspect($"{type} result");
                if (type == RaceType.Circuit)
                    Visit("replay", "REPLAY");
            }
        }
    }

    private void InspectEveryMessageAtOnce(string screen)
    {
        (Label? Label, string Text)[] messages =
        [
            (Hud.racingUI.raceInfo, "New best time!"), (Hud.racingUI.wrongwayText, "Wrong Way!"),
            (Hud.driftUI.driftStatus, "Drift Failed!"), (Hud.driftUI.currentDriftPoints, "+ 12,345 Pts"),
            (Hud.driftUI.driftMultiplier, "x 10"),
        ];
        // The messages are forced on together, so that any two that overlap show up as a
        // collision. A label that is null is passed over.
        foreach ((Label? label, string text) in messages)
        {
            label?.Text = text;
            label?.Alpha = 1f;
        }
        // Waiting for the screen to settle would run the game on, and it could change or hide the
        // texts just set.
        InspectNow(screen);
    }

    private void WalkEndlessRun()
    {
        Stage.LoadNow("Endless");
        Inspect("endless");
        Visit("endless pause", "Pause");
        Click("RESUME");
        GameplayController run = Assert.IsType<GameplayController>(GameplayController.Instance);
        // With no time left the run ends by itself, and RESTART shows that its end page is up.
        run.gameplayTimeInSeconds = 0f;
        RunUntil(() => OnScreen.CanClick("RESTART"));
        Inspect("endless end");
    }

    private void Visit(string screen, params string[] clicks)
    {
        // The wait comes before each click, since Inspect adds the one that follows the last.
        foreach (string control in clicks)
        {
            Settle();
            OnScreen.Click(control);
        }
        Inspect(screen);
    }

    private void Inspect(string screen)
    {
        Settle();
        InspectNow(screen);
    }

    private void InspectNow(string screen)
    {
        faults.AddRange(LayoutFaults(screen));

        // Every language has the same entries, and in this one an English text stands out.
        if (Localisation.Current == Hindi)
            faults.AddRange(WidgetInput.Shown<Label>().Where(IsLeftInEnglish).Select(label => $"\"{label.Text}\" is not translated"));
    }

    /// <summary>
    /// Only labels with a LocalisedText count, and only if they are all ASCII with more than two
    /// letters: "RACE" is reported, while "OK" and "$1,000" pass. Names of tracks, vehicles and
    /// racers may stay as they are.
    /// </summary>
    private static bool IsLeftInEnglish(Label label) =>
        label.Has<LocalisedText>() && label.Text.All(char.IsAscii) && label.Text.Count(char.IsLetter) > 2
        && !TrackCatalogue.All.Any(track => track.Title == label.Text)
        && !VehicleCatalogue.All.Any(vehicle => vehicle.ShownName == label.Text)
        && !Game.tournmentStats.Exists(racer => racer.racername == label.Text);
}
