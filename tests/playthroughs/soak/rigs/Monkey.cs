using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

/// <summary>
/// Plays from the launch on with no plan, and now and then drives a race properly so as to get past its end. It has its coins
/// audited each frame, and every so often must find its way back to the main page.
/// </summary>
public sealed partial class Monkey(int seed, float seconds) : Soak(seed)
{
    private const int RememberedMoves = 14;
    private const float WayOutSeconds = 60f;
    private const float LongestOdditySeconds = 2f;
    private const float LongestDriveSeconds = 240f;

    /// <summary>Best first. A duel can be left only once it has been started, and a touch device's race ignores Escape.</summary>
    private static readonly string[] Exits = ["MENU", "QUIT", "ACCEPT", "BACK", "START RACE", "Pause"];

    private readonly Queue<string> lastMoves = [];
    private readonly CoinAudit audit = new();
    private DateTime date = new(2030, 3, 4, 10, 0, 0);
    private float oddFor;

    public int Moves { get; private set; }

    /// <summary>The scenes, race states and kinds of payment that it has met.</summary>
    public SortedSet<string> Seen { get; } = [];

    protected override string Situation => $"after {string.Join(", ", lastMoves)}";

    private static bool IsHome => Stage.First<MenuManager>() is { state: MenuManager.State.Main }
        && !WidgetInput.Shown<Panel>().Exists(panel => panel.BlocksPointer);

    protected override void Play()
    {
        Launch();
        while (SecondsPlayed < seconds && !HasFailed)
        {
            if (App.QuitRequested || OneIn(1500))
                Launch();
            else if (OneIn(400))
                FindTheWayHome();
            else if (RaceManager.instance.IfExists() is { raceState: RaceManager.RaceState.Racing, raceCompleted: false } race
                && OneIn(20))
                DriveProperly(race);
            else
                MakeAMove();
            Draw();
        }
    }

    protected override void Inspect()
    {
        Seen.Add(Stage.SceneName);
        if (RaceManager.instance.IfExists() is { } race)
            Seen.Add(race.raceState.ToString());
        if (audit.Check(Seen) is { } fault)
            Fail(fault);

        string? oddity = Oddity();
        oddFor = oddity is null ? 0f : oddFor + FrameSeconds;
        if (oddFor > LongestOdditySeconds)
            Fail($"{oddity}, and has been for {LongestOdditySeconds} s");
    }

    /// <summary>What may be so for the moment that a change of scene or state takes, but no longer.</summary>
    private static string? Oddity()
    {
        RaceManager.RaceState? state = RaceManager.instance.IfExists()?.raceState;
        if (RaceUI.instance.IfExists()?.loadingPanel is { ActiveSelf: true })
            return "the race is being left";
        if (state is RaceManager.RaceState.Paused
            || EndlessMode.GameplayController.Instance?.currentGameState == EndlessMode.GameState.PAUSED)
            return Clock.TimeScale == 0f ? null : "time is running in a pause";
        if (state is RaceManager.RaceState.Replay || Stage.Find("Advert panel") is not null)
            return null;

        // The stored volume is first applied by the menu.
        float volume = SoundManager.instance is null ? 1f : Preferences.GetFloat(SoundManager.MasterVolumeKey, 1f);
        return Clock.TimeScale != 1f ? $"time is running at {Clock.TimeScale}"
            : Listener.Paused || Listener.Volume != volume ? "the sound is not as it was set"
            : null;
    }

    /// <summary>Culling and text layout can throw too, and need no window.</summary>
    private static void Draw()
    {
        Camera.RenderAll();
        WidgetDrawing.Draw();
    }

    private static Control? BestExit() =>
        ControlsInReach().Where(control => Exits.Contains(control.Owner.Name)).MinBy(control => Exits.IndexOf(control.Owner.Name));

    private void Launch()
    {
        Note("launch");
        date = (Moves > 1 ? Clock.Now : date).AddHours(Between(0f, 20f));
        Boot(touch: OneIn(4));
        if (OneIn(4))
            PlaceholderAdverts.Install();
        Clock.Now = date;
        audit.Open(gift: OneIn(2) ? 6000 : 0);
        Stage.LoadNow(GameContent.FirstScene);
        Step();
    }

    private void DriveProperly(RaceManager race)
    {
        Note("drive");
        InputDevices.ReleaseAll();
        Step();
        GameManager game = GameManager.Instance;
        VehicleInfo vehicle = RacerTemplates.Entered(VehicleCatalogue.All[game.CurrentPlayer], game.raceType);
        TestDriver driver = TestDriver.Start(CoinAudit.RacedTrack.Circuit, vehicle, Between(0.6f, 0.9f));
        driver.TakesPitLane = OneIn(2);
        Pass(game.raceType == RaceManager.RaceType.TimeTrial ? LongestDriveSeconds / 2f : LongestDriveSeconds,
            until: () => !race.Exists() || race.raceCompleted || race.raceState != RaceManager.RaceState.Racing);
        driver.IfExists()?.Owner.DestroyNow();
    }

    /// <summary>By nothing but Escape and the buttons that lead out.</summary>
    private void FindTheWayHome()
    {
        Note("look for the way out");
        InputDevices.ReleaseAll();
        for (double end = SecondsPlayed + WayOutSeconds; !Pass(1f, until: () => IsHome) && !HasFailed && !App.QuitRequested;)
        {
            if (SecondsPlayed > end)
                Fail($"no way out. In reach: {string.Join(", ", ControlsInReach().Select(control => control.Owner.Name))}");
            else if (BestExit() is { } exit)
                ClickAt(WidgetInput.ScreenRect(exit).Center);
            else
                InputDevices.Tap(Key.Escape);
            Pass(0.1f);
        }
    }

    private void Note(string move)
    {
        Moves++;
        lastMoves.Enqueue(move);
        if (lastMoves.Count > RememberedMoves)
            lastMoves.Dequeue();
    }
}
