/*
 * Builds a race scene in code, so that a test can move cars on a road whose geometry is known. Lay
 * joins tokens end to end, AddBranch turns a run of them into a branch, and Oval closes one into a
 * ring. LoadRace calls the caller's road builder inside the scene load, then adds the cars, the
 * finish line and the RacingManager that refers to them. Put needs a loaded race, because it
 * reaches the road through the manager's singleton.
 */
using Hairpin.Game;
using Velm.Math;

namespace Hairpin.Tests.TokenTrack;

/// <summary>Builds roads of tokens, 10 m wide, and races on them.</summary>
public abstract class TrackTest : EngineTest
{
    protected const float Radius = 50f;
    protected const float StartLine = 20f;
    /// <summary>
    /// Oval's two straights give 200 and its four quarter turns of radius 50 make one full circle
    /// of about 314.16, so a lap is about 514.16.
    /// </summary>
    protected const float LapLength = 200f + 2f * MathF.PI * Radius;

    /// <summary>
    /// Fails the test, rather than returning null, when no race is loaded.
    /// </summary>
    private protected static RacingManager Race => Assert.IsType<RacingManager>(RacingManager.Instance);
    private protected static Track Track => Assert.IsType<Track>(Race.track);

    private protected static Token Straight(float length) => new() { lengthOrRadius = length, width = 10f };

    private protected static Token Curve(float degrees, float direction = 1f, float radius = Radius) =>
        new() { type = Token.TokenType.Curve, lengthOrRadius = radius, arcAngle = degrees, curveDir = direction, width = 10f };

    /// <summary>End to end, after a token or from the parent's origin.</summary>
    private protected static Token[] Lay(SceneEntity? parent, Token? last, params Token[] tokens)
    {
        foreach (Token token in tokens)
        {
            new SceneObject("Token", parent).Add(new LevelObject { category = Token.Category }).Owner.Add(token);
            if (last is not null)
            {
                // The far end of the previous token gives this one its start and heading, so
                // tokens have to be placed in array order.
                last.TokenToWorld(1f, 0f, out VelmVector3 end, out VelmVector3 tangent);
                token.Transform.SetPose(end, Rotations.Look(tangent));
                Link(last, token);
            }
            (last = token).OnMove();
        }
        return tokens;
    }

    private protected static void Link(Token from, Token to)
    {
        from.nextLinks.Add(to);
        to.prevLinks.Add(from);
    }

    /// <summary>
    /// The array must not be empty, since its first and last tokens become the ends of the branch.
    /// </summary>
    private protected static BranchNode AddBranch(Track track, Token[] tokens, int mask = -1) =>
        new SceneObject("Branch", track).Add(new BranchNode { startToken = tokens[0], endToken = tokens[^1], mask = mask });

    /// <summary>Two straights of 100 m and two turns to the left.</summary>
    private protected static void Oval(Track track)
    {
        Token[] ring = Lay(track, null, Straight(100f), Curve(90f), Curve(90f), Straight(100f), Curve(90f), Curve(90f));
        // Lay links only neighbours in the array, so the ring stays open until its last token
        // leads back to the first.
        Link(ring[^1], ring[0]);
        AddBranch(track, ring);
    }

    /// <summary>Loads a race of two laps. Its cars stand behind the line, and move only when a test moves them.</summary>
    private protected SceneObject[] LoadRace(
        Action<Track> buildRoad, int cars = 0, Action<SceneObject>? fit = null) => LoadScene(() =>
    {
        var level = new SceneObject("Level");
        level.Add(new LevelRoot { worldBoundsMin = new Vector3(-400f), worldBoundsMax = new Vector3(400f) });
        level.Add<LevelIndexStarter>();
        level.Add<TimeManager>();
        level.Add<TokensManager>();
        Track track = new SceneObject("Track", level).Add<Track>();
        buildRoad(track);

        List<VehicleRaceData> vehicles = [];
        for (int i = 0; i < cars; i++)
        {
            // Cars queue one metre apart with the first two metres short of the line: z is 18, 17
            // and 16 for the first three.
            SceneObject car = new SceneObject($"Car {i}", level).At(0f, 0.5f, StartLine - 2f - i);
            car.Add<MovableLevelObject>();
            car.Add<VehicleTrackData>();
            vehicles.Add(car.Add<VehicleRaceData>());
            // Runs once the car has its standard components, so fit can look them up or add to
            // them.
            fit?.Invoke(car);
        }

        SceneObject line = new SceneObject("Line", new SceneObject("Lines", level).Add<ChecklinesManager>()).At(0f, 0f, StartLine);
        line.Add<LevelObject>();
        Checkline finish = line.Add(new Checkline { width = 12f });
        track.startTransforms = [line.Transform];
        level.Add(new RacingManager { laps = 2, track = track, vehicles = vehicles, finishChecklines = [finish] });
        return vehicles.Select(vehicle => vehicle.Owner).ToArray();
    });

    /// <summary>Puts a car on the road, facing along it, and runs a frame.</summary>
    protected void Put(SceneObject car, float trackPosition, float trasversal = 0f)
    {
        Assert.NotNull(Track.EvaluateAt(Track.GetRootBranch(), trackPosition, trasversal, -1,
            out VelmVector3 at, out VelmVector3 tangent));
        car.Transform.SetPose(at, Rotations.Look(tangent));
        RunFrames();
    }
}
