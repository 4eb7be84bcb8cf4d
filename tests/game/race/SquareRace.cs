/*
 * Builds the scene in which race rules are tested and moves its racers by hand. Load puts together
 * the race, its managers, the gate, the route, the grid and a small HUD, then runs the spawning
 * frame; Start goes on until the countdown is over. Carry sets a racer's pose step by step, with
 * frames run in between, so that gates and trackers see it pass. The accessors look the managers
 * up on each use and fail the test if one is absent, so Load or Start must come first.
 */
using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Race;

/// <summary>A bare race on a square route, whose racers have no engines: a test carries them along.</summary>
public abstract class SquareRace : EngineTest
{
    protected const float LapLength = 800f;

    /// <summary>Route distance of the finish line, within the lap.</summary>
    protected const float Line = LapLength - 10f;

    /// <summary>
    /// Shorter than a racer's four metres, so no step can jump over the two metre deep gate.
    /// </summary>
    private const float CarryingStep = 2f;

    /// <summary>
    /// Holds the distance last reached by a racer, counted on over the laps. A position alone could
    /// not tell the laps apart.
    /// </summary>
    private readonly Dictionary<Statistics, float> distances = [];

    protected static GameManager Game => GameManager.Instance;
    protected static RaceManager Race => Assert.IsType<RaceManager>(RaceManager.instance);
    protected static RaceUI Hud => Assert.IsType<RaceUI>(RaceUI.instance);
    protected static RankManager Standings => Assert.IsType<RankManager>(RankManager.instance);
    protected static Statistics Player => Assert.IsType<Statistics>(Race.player?.Get<Statistics>());

    /// <summary>In grid order, the player first.</summary>
    protected static List<Statistics> Racers => [.. Race.racersList.Select(racer => racer.Require<Statistics>())];

    /// <summary>Loads the scene and runs the frame in which the racers are spawned.</summary>
    protected void Load(RaceType type, int racers = 1, int laps = 1, int slots = 6, Action<RaceManager>? change = null)
    {
        LoadScene(() =>
        {
            new SceneObject("Fader").Add<Image>().Owner.Add<ScreenFader>();
            RaceManager race = new SceneObject("Race").Add(new RaceManager
            {
                raceType = type,
                totalRacers = racers,
                totalLaps = laps,
                _playerSpawnPosition = PlayerSpawnPosition.Selected,
                playerStartRank = 1,
                playerCar = Racer(RaceTags.Player),
                opponentCars = [Racer("")],
                pathContainer = BuildRoute(),
                spawnpointContainer = BuildGrid(slots),
                checkpointContainer = new SceneObject("Checkpoints").Transform,
            });
            race.Owner.Add<RankManager>();
            race.Owner.Add<ReplayManager>();
            // The gate is at z = -10, which is the same place as 790 m on the closed route. It
            // lies between the grid and the start of the route, so racers cross it right after the
            // start as well.
            new SceneObject("Finish") { Tag = RaceTags.FinishLine }.At(0f, 0f, Line - LapLength)
                .Add(new BoxCollider { IsTrigger = true, Size = new Vector3(20f, 10f, 2f) });
            BuildHud();
            // Runs last but before the first frame, so the changed settings are in place when the
            // racers are spawned.
            change?.Invoke(race);
        });
        RunFrames();
    }

    /// <summary>Loads the scene and runs its countdown.</summary>
    protected void Start(RaceType type, int racers = 1, int laps = 1, Action<RaceManager>? change = null)
    {
        Load(type, racers, laps, change: change);
        RunUntil(() => Race.raceStarted, 15f);
    }

    /// <summary>Moves a racer along the route to a distance, which goes on growing from lap to lap.</summary>
    protected void Carry(Statistics racer, float to)
    {
        WaypointCircuit route = Assert.IsType<WaypointCircuit>(Stage.First<WaypointCircuit>());
        // A racer not carried before starts from its z position, which equals its route distance
        // on the straight where the grid lies. From -25 to 30 the steps are -25, -23 and so on up
        // to 29; the target itself is not reached. The next call begins again at 29, and a target
        // already passed does nothing.
        for (float at = distances.GetValueOrDefault(racer, racer.Transform.Position.Z); at < to; at += CarryingStep)
        {
            WaypointCircuit.RoutePoint point = route.GetRoutePoint(distances[racer] = at);
            racer.Transform.SetPose(point.position, Rotations.Look(point.direction));
            RunFrames();
        }
    }

    /// <summary>Its two colliders lie side by side, so both touch a gate in the same step.</summary>
    private static SceneObject Racer(string tag) => Template.Build(() =>
    {
        var racer = new SceneObject("Racer") { Tag = tag };
        // Kinematic, so that neither gravity nor a collision moves the racer away from where Carry
        // puts it.
        racer.Add(new Body { IsKinematic = true });
        new SceneObject("Left", racer).At(-0.5f, 0f, 0f).Add(new BoxCollider { Size = new Vector3(1f, 1f, 4f) });
        new SceneObject("Right", racer).At(0.5f, 0f, 0f).Add(new BoxCollider { Size = new Vector3(1f, 1f, 4f) });
        racer.Add<ProgressTracker>();
        return racer.Add<Statistics>().Owner;
    });

    /// <summary>Starts in the middle of one side, heading along +z.</summary>
    private static Transform BuildRoute()
    {
        const float Spacing = 25f;
        WaypointCircuit route = new SceneObject("Route").Add<WaypointCircuit>();
        Vector3 place = Vector3.Zero;
        // 800 / 25 gives 32 nodes, eight to a side.
        for (int node = 0; node < LapLength / Spacing; node++)
        {
            new SceneObject($"{node:000}", route).At(place);
            // The integer division turns the heading after half a side: nodes 0 to 3 head along
            // +z, 4 to 11 along the second side, and 28 to 31 along +z again. The last 100 m
            // therefore run from z = -100 to 0, and the route closes at its start.
            place += Rotations.Euler(0f, (node + 4) / 8 * 90f, 0f) * Vector3.Forward * Spacing;
        }
        route.AddWaypointsFromChildren();
        return route.Transform;
    }

    private static Transform BuildGrid(int slots)
    {
        var grid = new SceneObject("Grid");
        // Six slots reach back to z = -75, still on the straight before the start. With no slots
        // the grid stays empty and no racer fits on it.
        for (int slot = 0; slot < slots; slot++)
            new SceneObject("Slot", grid).At(0f, 0f, -25f - 10f * slot);
        return grid.Transform;
    }

    private static void BuildHud() => new SceneObject("HUD").Add(new RaceUI
    {
        racingUI = new RaceUI.RacingUI { raceInfo = new SceneObject("News").Add<Label>() },
        raceCompletePanel = new SceneObject("Result"),
        tournamentCompletePanel = Hidden("Championship over"),
        tournamentRaceCompletePanel = Hidden("Duel won"),
    });

    private static SceneObject Hidden(string name)
    {
        var panel = new SceneObject(name);
        // Starts inactive, so that a panel found later has been shown by the race's result code.
        panel.SetActive(false);
        return panel;
    }
}
