/*
 * Lays out what a race needs along a circuit, under one root that stays inactive. Build makes the
 * route, grid, finish line, brake zones, safety net and, on long straights, nitro zones, and adds
 * time gates or speed traps just for those race types. Places are distances along the circuit,
 * with the finish line at 0. Across turns such a distance into a trigger box, and RaceGates gives
 * checkpoints and speed traps their arches. Where the race is run in geared cars, each opponent is
 * also given a lane route.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>What turns a circuit into a race: route, grid, finish line, gates and the zones that guide the opponents.</summary>
public static class RaceLayout
{
    /// <summary>Metres before the line at which a time trial begins.</summary>
    public const float FlyingStartSetback = 90f;

    /// <summary>Any closer, and each respawn would carry a racer one node further.</summary>
    private const float NodeSpacing = 25f;

    /// <summary>The route's lap ends after the line, so that nobody who is still racing gets past 100 percent.</summary>
    private const float FirstNodeDistance = 9f;

    private const float LaneOffset = 1.7f;
    private const float GateHeight = 12f;
    private const float GateDepth = 4f;
    private const float UsualCheckpointSpacing = 300f;
    private const int SpeedTraps = 3;
    private const float SpeedTrapShareOfStraight = 0.65f;
    private const float ClearOfStartGantry = 45f;
    private const float ShortestNitroStraight = 200f;
    private const float FallDepth = 60f;

    /// <summary>Returns the layout's root, inactive until the level controller picks it.</summary>
    public static SceneObject Build(RaceChoice race, IReadOnlyList<SceneObject> opponents)
    {
        Circuit circuit = race.Circuit;
        var root = new SceneObject("Layout");
        root.SetActive(false);
        BuildRoute(circuit, root, "Route", aside: 0f);
        if (race.InGearedCar)
            ShareOutLanes(circuit, root, opponents);
        BuildGrid(root);
        BuildFinishLine(circuit, root);

        SceneObject gates = new SceneObject("Checkpoints", root).Add<CheckpointContainer>().Owner;
        if (race.Type == RaceManager.RaceType.Checkpoints)
            BuildTimeGates(circuit, gates, RaceTargets.SecondsPerCheckpoint(race));
        else if (race.Type == RaceManager.RaceType.SpeedTrap)
            BuildSpeedTraps(circuit, gates);

        BrakeZones.Build(race, root);
        foreach ((float from, _) in Straights(circuit).Where(straight => straight.Length >= ShortestNitroStraight))
            Across(circuit, from, "Nitro zone", root).Tag = RaceTags.NitroTrigger;
        BuildSafetyNet(circuit, root);
        return root;
    }

    /// <summary>
    /// Rounds the number of gates so that equal gaps fill the lap: 2500 m gives 8 gates, 312.5 m
    /// apart. The lap must be longer than 150 m, or the number rounds to 0.
    /// </summary>
    internal static float CheckpointSpacing(Circuit circuit) => circuit.Length / MathF.Round(circuit.Length / UsualCheckpointSpacing);

    private static WaypointCircuit BuildRoute(Circuit circuit, SceneObject layout, string name, float aside)
    {
        WaypointCircuit route = new SceneObject(name, layout).Add<WaypointCircuit>();
        foreach ((int index, CircuitPoint point) in circuit.Every(NodeSpacing, FirstNodeDistance).Index())
            new SceneObject($"{index:000}", route).At(point.Beside(aside));
        // Collects the nodes from the children, so it must come after all of them have been made.
        route.AddWaypointsFromChildren();
        return route;
    }

    /// <summary>The geared cars' drivers aim straight at their nodes, and on one route would run in single file.</summary>
    private static void ShareOutLanes(Circuit circuit, SceneObject layout, IReadOnlyList<SceneObject> opponents)
    {
        WaypointCircuit[] lanes =
            [BuildRoute(circuit, layout, "Left lane", -LaneOffset), BuildRoute(circuit, layout, "Right lane", LaneOffset)];
        // Alternates by position in the list: 0 goes left, 1 right, 2 left. Each opponent must
        // carry a KDM_AICarController, which is why Build calls this only for geared cars.
        foreach ((int place, SceneObject opponent) in opponents.Index())
            opponent.Require<KDM_AICarController>().waypointsContainer = lanes[place % lanes.Length];
    }

    private static void BuildGrid(SceneObject layout)
    {
        SpawnpointContainer grid = new SceneObject("Grid", layout).Add<SpawnpointContainer>();
        for (int slot = 0; slot < Circuit.GridSlots; slot++)
            new SceneObject($"Slot {slot + 1}", grid).At(Circuit.GridSlot(slot));
    }

    private static void BuildFinishLine(Circuit circuit, SceneObject layout)
    {
        SceneObject line = Across(circuit, 0f, "Finish line", layout);
        line.Tag = RaceTags.FinishLine;
        line.Add(new FinishPoint { sparklesParticles = RaceGates.Confetti(circuit, line) });
    }

    private static void BuildTimeGates(Circuit circuit, SceneObject gates, float seconds)
    {
        float spacing = CheckpointSpacing(circuit);
        // Starting half a gap in keeps the gates away from the line: a 1200 m lap has a gap of 300
        // and gates at 150, 450, 750 and 1050.
        foreach (CircuitPoint point in circuit.Every(spacing, from: spacing / 2f))
        {
            SceneObject gate = Across(circuit, point.Distance, "Checkpoint", gates);
            gate.Add(new Checkpoint { checkpointType = Checkpoint.CheckpointType.TimeCheckpoint, timeToAdd = seconds });
            RaceGates.Arch(circuit, point.Distance, gate, "CHECKPOINT", Palette.Lime);
        }
    }

    private static void BuildSpeedTraps(Circuit circuit, SceneObject gates)
    {
        foreach ((float from, float length) in Straights(circuit).OrderByDescending(straight => straight.Length).Take(SpeedTraps))
        {
            float distance = from + length * SpeedTrapShareOfStraight;
            // A trap too near the line on either side moves to 45 m past it. On a 2000 m lap, a
            // straight of 200 m from 1900 gives 2030, which is 30 m past the line and so becomes
            // 45.
            if (MathF.Abs(circuit.Signed(distance)) < ClearOfStartGantry)
                distance = ClearOfStartGantry;

            SceneObject trap = Across(circuit, distance, "Speed trap", gates);
            trap.Add(new Checkpoint { checkpointType = Checkpoint.CheckpointType.Speedtrap });
            RaceGates.Arch(circuit, distance, trap, "SPEED TRAP", Palette.Yellow);
        }
    }

    /// <summary>Ends the race of a player who has somehow fallen out of the world.</summary>
    private static void BuildSafetyNet(Circuit circuit, SceneObject layout)
    {
        // The net lies 60 m below the circuit's lowest point. At three times the circuit's extent
        // it reaches one whole extent past each edge, so that a fall far from the road is caught
        // too.
        Vector3 middle = (circuit.Min + circuit.Max) / 2f;
        var net = new SceneObject("Safety net", layout) { Layer = GameLayers.Triggers };
        net.At(middle with { Y = circuit.Min.Y - FallDepth });
        net.Add(new BoxCollider { IsTrigger = true, Size = (3f * (circuit.Max - circuit.Min)) with { Y = GateHeight } });
        net.Add<LevelFailTrigger>();
    }

    /// <summary>A trigger from barrier to barrier that begins at a distance.</summary>
    private static SceneObject Across(Circuit circuit, float distance, string name, SceneObject parent)
    {
        CircuitPoint point = circuit.At(distance);
        (float left, float right) = (circuit.BarrierOffset(distance, -1), circuit.BarrierOffset(distance, 1));
        var gate = new SceneObject(name, parent) { Layer = GameLayers.Triggers };
        // Turned by yaw alone, so the box stays upright on a slope. Both offsets are positive: 8
        // on the left and 12 on the right give a centre of 2 and a width of 20. It reaches from 3
        // m below the road to 9 m above.
        gate.At(point.Position, new Vector3(0f, point.Yaw, 0f)).Add(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3((right - left) / 2f, GateHeight / 4f, GateDepth / 2f),
            Size = new Vector3(left + right, GateHeight, GateDepth),
        });
        return gate;
    }

    /// <summary>
    /// Each straight runs from the end of one bend to the start of the next, and the last bend is
    /// followed by the first. Repeat handles the crossing of the line: on a 1000 m lap, a bend that
    /// ends at 900 and a next one that begins at 150 give -750, which becomes 250.
    /// </summary>
    private static IEnumerable<(float From, float Length)> Straights(Circuit circuit) => circuit.Bends.Select((bend, i) =>
        (bend.To, Maths.Repeat(circuit.Bends[(i + 1) % circuit.Bends.Count].From - bend.To, circuit.Length)));
}
