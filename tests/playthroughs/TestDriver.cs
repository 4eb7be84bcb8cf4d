using Hairpin.Content;

namespace Hairpin.Tests.Playthroughs;

/// <summary>
/// Drives the player's vehicle round a circuit as a practised player would: by looking at where it is and pressing the arrow
/// keys. It works with any vehicle that the keyboard drives, and in a drift race swings from side to side. Disable it to let go.
/// </summary>
public sealed class TestDriver(Circuit circuit, RacerTuning pace) : Component
{
    private const float StuckSpeed = 1.5f;
    private const float StuckSeconds = 4f;
    private const float PassingRoom = 3f;

    /// <summary>Well within the drift tyres' grip, since a touch of the wall loses the points.</summary>
    private static readonly RacerTuning DriftPace = new(TopSpeed: 34f, Acceleration: 0f, Cornering: 10.5f, Braking: 8f);

    private readonly HashSet<Key> held = [];
    private SpeedProfile profile = new(circuit, pace);
    private Body? vehicle;
    private List<Body> rivals = [];
    private float lane;
    private float stuckFor;
    private bool hasMoved;
    private bool weaves;

    public bool UsesNitro { get; set; } = true;

    /// <summary>Whether it ends each lap in the pit lane.</summary>
    public bool TakesPitLane { get; set; }

    /// <summary>How often it got stuck and pressed the respawn key.</summary>
    public int Respawns { get; private set; }

    /// <summary>Takes the wheel of whatever is tagged as the player, now or once it is spawned, until the scene ends.</summary>
    /// <param name="skill">The share of the vehicle's grip and brakes that it uses: 0.9 wins on hard, 0.3 loses on easy.</param>
    public static TestDriver Start(Circuit circuit, VehicleInfo vehicle, float skill = 0.9f) =>
        new SceneObject("Test Driver").Add(new TestDriver(circuit, RacerTuning.Of(vehicle).Scaled(0.5f + skill, skill)));

    protected override void OnFrame()
    {
        if (!vehicle.Exists())
        {
            TakeTheWheel();
            return;
        }

        CircuitPoint here = circuit.Nearest(vehicle.Transform.Position);
        float speed = vehicle.Velocity.Length();
        lane = PitOffset(vehicle, here) is { } pit
            ? Maths.MoveTowards(lane, pit, 0.25f * speed * Clock.DeltaTime)
            : Maths.MoveTowards(lane, ChooseLane(vehicle, here), 5f * Clock.DeltaTime);
        Steer(vehicle, circuit.At(here.Distance + 8f + 0.4f * speed).Beside(lane), speed);
        WorkPedals(here, speed);
        RespawnIfStuck(speed);
    }

    protected override void OnDisable()
    {
        foreach (Key key in held.ToArray())
            Hold(key, false);
    }

    private void TakeTheWheel()
    {
        vehicle = Stage.FindByTag("Player")?.Get<Body>();
        rivals = [.. Stage.All<Quarl.Statistics>().Select(racer => racer.Require<Body>()).Where(body => body != vehicle)];
        if (vehicle?.Has<Hairpin.Game.DriftPointController>() == true)
            (profile, weaves) = (new SpeedProfile(circuit, DriftPace), true);
    }

    /// <summary>Where to be while passing the pits, for a driver that calls at them. The grid lies beside them too.</summary>
    private float? PitOffset(Body own, CircuitPoint here)
    {
        float distance = circuit.Signed(here.Distance);
        if (!TakesPitLane || circuit.PitLane is not { } pit || distance < pit.From || distance > pit.To)
            return null;

        bool isOnFirstStraight = own.Require<Quarl.ProgressTracker>().progressDistance < circuit.Length / 2f;
        return isOnFirstStraight ? null : distance < pit.WallTo - 10f ? pit.Offset : 0f;
    }

    /// <summary>The middle of the road, or beside the nearest rival ahead.</summary>
    private float ChooseLane(Body own, CircuitPoint here)
    {
        (float chosen, float nearest) = (weaves ? 3f * MathF.Sin(here.Distance / 12f) : 0f, 30f);
        foreach (Body rival in rivals)
        {
            if (!rival.Exists() || Vector3.Distance(rival.Position, own.Position) > nearest)
                continue;

            CircuitPoint there = circuit.Nearest(rival.Position);
            float ahead = circuit.Signed(there.Distance - here.Distance);
            float aside = Vector3.Dot(rival.Position - there.Position, there.Right);
            float side = MathF.Abs(aside) > 2f ? -aside : Vector3.Dot(own.Position - here.Position, here.Right) - aside;
            if (ahead > -5f)
                (chosen, nearest) = (aside + PassingRoom * Maths.Sign(side), MathF.Abs(ahead));
        }
        return chosen;
    }

    /// <summary>Holds a key for as long as the vehicle turns more slowly than the arc to the aim point asks.</summary>
    private void Steer(Body own, Vector3 aim, float speed)
    {
        Vector3 toAim = (aim - own.Transform.Position) with { Y = 0f };
        Vector3 course = (own.Transform.Forward * 10f + own.Velocity) with { Y = 0f };
        float angle = Maths.Clamp(course.SignedAngleTo(toAim, Vector3.Up), -90f, 90f) * Maths.DegreesToRadians;
        float lacking = 2f * MathF.Max(speed, 5f) * MathF.Sin(angle) / toAim.Length() - own.AngularVelocity.Y;
        float wanted = 2f * lacking + 2f * angle, steering = Input.Axis(Input.Horizontal);
        Hold(Key.RightArrow, wanted > 0.05f && steering < wanted + 0.5f * steering);
        Hold(Key.LeftArrow, wanted < -0.05f && steering > wanted + 0.5f * steering);
    }

    private void WorkPedals(CircuitPoint here, float speed)
    {
        float limit = MathF.Min(profile.At(here.Distance), profile.At(here.Distance + 0.25f * speed));
        Hold(Key.UpArrow, speed < limit);
        Hold(Key.DownArrow, speed > limit + 1.5f);
        Hold(Key.LeftShift, UsesNitro && speed > 10f && speed + 8f < limit);
    }

    private void RespawnIfStuck(float speed)
    {
        hasMoved |= speed > 2f * StuckSpeed;
        stuckFor = hasMoved && speed < StuckSpeed
            && Quarl.RaceManager.instance.IfExists() is { raceStarted: true, raceCompleted: false }
            && vehicle?.Get<Quarl.Statistics>() is not { knockedOut: true }
            ? stuckFor + Clock.DeltaTime
            : 0f;
        if (stuckFor < StuckSeconds)
            return;

        InputDevices.Tap(Key.Return);
        stuckFor = 0f;
        Respawns++;
    }

    private void Hold(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            InputDevices.SetKey(key, down);
    }
}
