using Hairpin.Game;
using Velm.Racing;
using static Hairpin.Content.Samples.TokenRoad;
using Traction = Hairpin.Game.VehicleUtils.Traction;

namespace Hairpin.Content.Samples;

/// <summary>Three laps of an oval of tokens, against two AI drivers who take different arms of its fork.</summary>
public static class TokenCircuit
{
    public const int Laps = 3;

    /// <summary>Metres along z. The finish line and the track's start point have to coincide.</summary>
    internal const float FinishLine = 40f;

    internal const float Radius = 60f;

    private const int StraightArm = 1;
    private const int ChicaneArm = 2;
    private const float WallHeight = 4f;
    private const float WallThickness = 2f;

    public static Scene Scene { get; } = new(nameof(TokenCircuit), Build, Prepare);

    /// <summary>Behind the line, the pole first, and far enough apart for the drivers not to meet in the middle.</summary>
    internal static Vector3[] Grid { get; } = [new(2.5f, 0f, 33f), new(-2.5f, 0f, 20f), new(2.5f, 0f, 10f)];

    private static void Prepare()
    {
        SimulatedVehicles.Prepare();
        TokenCircuitSite.Prepare();
    }

    private static void Build()
    {
        SimulatedVehicles.AddManagers();
        var level = new SceneObject("Level");
        level.Add(new LevelRoot { worldBoundsMin = new Vector3(-260f, -20f, -100f), worldBoundsMax = new Vector3(140f, 60f, 340f) });
        level.Add<LevelIndexStarter>();
        level.Add<TokensManager>();
        Track track = BuildTrack(level);
        TokenCircuitSite.Build(level.AllInChildren<Token>());

        VehiclePhysics player = SimulatedVehicles.FullCar(Traction.AWD, Palette.Red, Grid[2], parent: level);
        VehiclePhysicsSimple formula = SimulatedVehicles.SimpleCar(Palette.Yellow, Grid[1], parent: level);

        // The simple model reports its rolling friction as air drag, from which a driver would conclude that it stops on the spot.
        formula.friction = 0f;
        List<VehicleRaceData> vehicles =
        [
            Enter(player, "Player", TrackBranch.AnyBranch),
            Enter(SimulatedVehicles.FullCar(Traction.AWD, Palette.Blue, Grid[0], parent: level), "Coupe", ChicaneArm),
            Enter(formula, "Formula", StraightArm),
        ];
        player.Owner.Add<KeyboardInputs>();
        player.Owner.Add<VehicleRespawner>();
        player.cameraFSM = BuildChaseCamera(player.Owner);
        AddDriver(vehicles[1].Owner, skill: 0.95f);
        AddDriver(vehicles[2].Owner, skill: 0.72f);

        // After the vehicles, so that a lap is counted in the frame in which the track position wraps.
        Checkline finish = BuildFinishLine(level);
        track.startTransforms = [finish.Transform];
        level.Add(new RacingManager { laps = Laps, finishChecklines = [finish], vehicles = vehicles, track = track });
        TokenReadouts.ShowRace(vehicles[0], vehicles);
    }

    private static Track BuildTrack(SceneObject level)
    {
        var road = new SceneObject("Road", level) { Layer = GameLayers.Ground };
        Token[] start = Lay(road, null, Straight(100f));

        // The longer arm is laid last, as the track's layout needs.
        Token[] straight = Lay(road, start[^1], Straight(120f));
        Token[] chicane = Lay(road, start[^1], Right(Radius, 30f), Left(Radius, 30f), Left(Radius, 30f), Right(Radius, 30f));
        Token[] home = Lay(road, straight[^1],
            Straight(20f), Left(Radius, 90f), Left(Radius, 90f), Straight(240f), Left(Radius, 90f), Left(Radius, 90f));
        Link(chicane[^1], home[0]);
        Link(home[^1], start[0]);
        start[0].Owner.Add<TokenBakedLighting>();

        Track track = new SceneObject("Track", level).Add<Track>();
        AddBranch(track, "Start", start, TrackBranch.AnyBranch);
        AddBranch(track, "Straight", straight, StraightArm, openSide: "WallRight");
        AddBranch(track, "Chicane", chicane, ChicaneArm, openSide: "WallLeft");
        AddBranch(track, "Home", home, TrackBranch.AnyBranch);

        // The grass between the arms, which can be driven over.
        road.AddSolid("Island", SampleGrounds.Between(Width / 2f, 100f, Width, 220f, -1f, -0.02f), GameLayers.Ground);
        return track;
    }

    private static void AddBranch(Track track, string name, Token[] tokens, int mask, string? openSide = null)
    {
        new SceneObject(name, track).Add(new BranchNode { startToken = tokens[0], endToken = tokens[^1], mask = mask });
        foreach (Token token in tokens)
        {
            token.Owner.Add(new LevelObject { category = Token.Category });
            token.CreateBoxColliders(TokenRoadArt.SegmentsOf(token), 2f * TokenRoadArt.KerbWidth / Width, WallHeight, WallThickness);
            foreach (BoxCollider wall in token.AllInChildren<BoxCollider>().Where(box => box.Owner.Name != "Ground"))
            {
                (wall.Owner.Layer, wall.Surface) = (GameLayers.Barriers, Surfaces.Wall);
                wall.Enabled = wall.Owner.Name != openSide;
            }
        }
    }

    private static Checkline BuildFinishLine(SceneObject level)
    {
        var line = new SceneObject("Finish line", new SceneObject("Check lines", level).Add<ChecklinesManager>());
        line.At(0f, 0f, FinishLine).Add<LevelObject>();
        return line.Add(new Checkline { width = 16f });
    }

    private static VehicleRaceData Enter(Component vehicle, string name, int branches)
    {
        // Out of the way of the respawner's ray, which would otherwise put a car on its own roof.
        SceneObject car = vehicle.Owner;
        (car.Name, car.Layer) = (name, Layer.IgnoredByRays);
        car.Add<MovableLevelObject>();
        car.Add(new VehicleTrackData { branchesMask = branches });
        return car.Add<VehicleRaceData>();
    }

    private static void AddDriver(SceneObject car, float skill)
    {
        var feeler = new SceneObject("Sensor", car);
        feeler.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 20f), Size = new Vector3(24f, 4f, 60f) });
        VehicleAISensor sensor = feeler.Add(new VehicleAISensor { trackData = car.Get<VehicleTrackData>() });
        car.Add(new VehicleAIBase { enableAtStart = true, skill = skill, sensor = sensor });

        // Aiming further ahead cuts these long curves as far as the inside wall, and a narrower berth never gets past.
        car.Add(new VehicleRaceAI { lookAheddCoeffSpeed = 0.6f, evadeWidth = 0.6f });
    }

    private static FiniteStateMachine BuildChaseCamera(SceneObject car)
    {
        SceneObject eye = SampleStage.AddChaseCamera().Owner;
        OverlayRig.AddFade(eye.Require<Camera>());

        // The camera moves in physics steps, as the car does. A body has frames show it between steps in the same way.
        eye.Add(new Body { IsKinematic = true });
        eye.Add(new FollowVehicleClassic
        {
            vehicle = car,
            trackData = car.Get<VehicleTrackData>(),
            pivotOffset = new Vector3(0f, 0.6f, 0f),
            sourceOffset = new Vector3(0f, 2f, -7.2f),
            targetOffset = new Vector3(0f, 0.4f, 4f),
        });
        var following = new FiniteStateMachine.StateType
        {
            onEnterMessage = nameof(FollowVehicleClassic.OnFollowVehicleClassicEnter),
            onExecMessage = nameof(FollowVehicleClassic.OnFollowVehicleClassicExec),
            onExitMessage = nameof(FollowVehicleClassic.OnFollowVehicleClassicExit),
        };
        return eye.Add(new FiniteStateMachine { manualUpdate = true, states = [following] });
    }
}
