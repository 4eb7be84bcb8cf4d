using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

/// <summary>
/// Goes from the menu into a race and back, over and over, in a round of every track, a championship and the endless road.
/// Each time the menu must hold as many objects as before, and nothing may keep an earlier scene alive.
/// </summary>
/// <param name="show">Called a few times in each scene, for a caller that has a window.</param>
/// <param name="backInMenu">Called with the number of trips made so far.</param>
public sealed class RoundTrips(IEnumerable<int> stops, Action? show = null, Action<int>? backInMenu = null) : Soak(seed: 1)
{
    private const float SecondsOfEachRace = 16f;

    /// <summary>The objects seen on the last trip to each stop. Until the next trip there, a singleton may still hold them.</summary>
    private readonly Dictionary<int, List<WeakReference<SceneObject>>> lastVisits = [];

    private int trips;

    public static int ChampionshipStop => TrackCatalogue.All.Count;
    public static int EndlessStop => ChampionshipStop + 1;
    public static int StopsInARound => EndlessStop + 1;

    /// <summary>The scene's objects and sound sources, inactive ones included.</summary>
    public static (int Objects, int Sounds) Census =>
        (Stage.Objects(includeInactive: true).Count(), Stage.All<SoundSource>(includeInactive: true).Count);

    protected override string Situation => $"trip {trips}";

    protected override void Play()
    {
        Boot();
        Stage.LoadNow(MenuScene.Name);
        Step();
        (int, int)? first = null;
        foreach (int stop in stops.TakeWhile(_ => !HasFailed))
        {
            trips++;
            List<WeakReference<SceneObject>> visited = Visit(stop);
            if (Census != (first ??= Census))
                Fail($"the menu has {Census} objects and sound sources, where it had {first}");
            CheckGone(lastVisits.GetValueOrDefault(stop) ?? []);
            lastVisits[stop] = visited;
            backInMenu?.Invoke(trips);
        }
    }

    private static List<WeakReference<SceneObject>> Passing() =>
        [.. Stage.Objects(includeInactive: true).Select(passing => new WeakReference<SceneObject>(passing))];

    private static void Launch(int stop)
    {
        MenuManager menu = Stage.First<MenuManager>() ?? throw new InvalidOperationException("This is not the menu.");
        menu.SelectMode(
            (int)(stop == EndlessStop ? GameMode.ENDLESS : stop == ChampionshipStop ? GameMode.CHAMPIONSHIP : GameMode.CAREER));
        menu.SelectTrack(stop % TrackCatalogue.All.Count);
        menu.vehicleIndex = GameManager.Instance.CurrentPlayer = stop % VehicleCatalogue.All.Count;
        menu.Play();
    }

    private static void Leave()
    {
        Stage.First<RaceUI>()?.Exit();
        EndlessMode.GameplayController.Instance?.ExitGame();
        GameManager.Instance.CurrentPlayer = 0;
    }

    private List<WeakReference<SceneObject>> Visit(int stop)
    {
        List<WeakReference<SceneObject>> visited = Passing();
        Launch(stop);
        AwaitLoad();
        InputDevices.SetKey(Key.UpArrow, down: true);
        Watch(SecondsOfEachRace);
        InputDevices.SetKey(Key.UpArrow, down: false);
        visited.AddRange(Passing());
        Leave();
        AwaitLoad();
        Watch(4f);
        return visited;
    }

    private void AwaitLoad()
    {
        int loads = Stage.LoadCount;
        if (!Pass(5f, until: () => Stage.LoadCount > loads))
            Fail("the next scene did not come");
    }

    private void Watch(float seconds)
    {
        const int glances = 4;
        for (int glance = 0; glance < glances; glance++)
        {
            Pass(seconds / glances);
            show?.Invoke();
        }
    }

    private void CheckGone(List<WeakReference<SceneObject>> visited)
    {
        GC.Collect();
        List<string> held = [.. visited
            .Select(weak => weak.TryGetTarget(out SceneObject? kept) && !kept.Exists() ? kept.Name : null).OfType<string>()];
        if (held.Count > 0)
            Fail($"{held.Count} destroyed objects of an earlier trip are still held: {string.Join(", ", held.Take(8))}");
    }
}
