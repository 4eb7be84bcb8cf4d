/*
 * Drives a car by working out steering, gas and brake and writing them to its GearedCar. While the
 * car can be controlled, each physics step runs Navigation, RayCasting, FeedKDM and Resetting in
 * that order. Navigation therefore steers by the rayInput that the sensors left in the step
 * before, and FeedKDM passes on what Navigation has just chosen. Brake zones change the choice of
 * gas and brake through the trigger callbacks, and Resetting reverses a car that is stuck, which
 * changes how the next step steers and feeds it.
 */
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Game;

/// <summary>Drives a <see cref="GearedCar"/> from waypoint to waypoint: an opponent's, or the player's after the finish.</summary>
/// <remarks>Speeds are the car's, in <see cref="GearedCar.SpeedUnit"/>.</remarks>
public sealed partial class KDM_AICarController : Component
{
    private const float DifficultyDelaySeconds = 0.5f;
    private const float WaypointSteerGain = 1.5f;
    private const float HardestSteer = 2f;
    private const float SteerEaseRate = 20f;
    private const float CornerBrakingFromSpeed = 25f;
    private const float CornerBrake = 0.85f;
    private const float FullGasBelowSpeed = 10f;
    private const float LeastGas = 0.75f;
    private const float StuckSpeed = 5f;
    private const float ReverseAfterSeconds = 2f;
    /// <summary>
    /// Counted on the same timer as ReverseAfterSeconds, so a stuck car backs up for at most about
    /// two seconds.
    /// </summary>
    private const float ForwardsAfterSeconds = 4f;
    private const float UnstuckSpeed = 25f;
    private const float WidestPassInSpacings = 1.5f;

    public OpponentControl.AiDifficulty difficulty = OpponentControl.AiDifficulty.Meduim;
    public GearedCar carController = null!; // Found at the start.
    public Body rigid = null!; // Likewise.
    public WaypointCircuit? waypointsContainer;
    /// <summary>
    /// Has to be a valid index into the circuit's waypoints, because Navigation reads it directly.
    /// PassWaypoint keeps it in range by wrapping to 0.
    /// </summary>
    public int currentWaypoint;
    public AIType _AIType;
    public float resetTime;
    public float steerInput;
    public float gasInput;
    public float brakeInput;
    public bool limitSpeed;
    public float maximumSpeed = 100f;
    public bool smoothedSteer = true;
    public float maximumSpeedInBrakeZone;
    public bool inBrakeZone;
    public int lap;
    public int totalWaypointPassed;
    public int nextWaypointPassRadius = 40;

    /// <summary>Steers by the sensors alone.</summary>
    public bool ignoreWaypointNow;

    /// <summary>
    /// The zone entered last. Leaving a different zone does not end the braking for this one.
    /// </summary>
    private CarBrakeZone? obeyedZone;

    /// <summary>What the driver steers for.</summary>
    public enum AIType
    {
        FollowWaypoints,
        ChaseTarget,
    }

    private bool IsGoingForwards => carController.Direction == GearedCar.Forwards;

    protected override void OnEnable() => CarRegistry.AnnounceSpawned(this);

    protected override void OnStart()
    {
        (carController, rigid) = (Require<GearedCar>(), Require<Body>());
        carController.HasExternalController = true;
        waypointsContainer = waypointsContainer.IfExists() ?? Stage.First<WaypointCircuit>();
        detector = new SceneObject("Detector", Owner).At(0f, SensorHeight, 0f);
    }

    protected override void OnPhysicsStep()
    {
        // Time without control does not count towards being stuck either, since Resetting is
        // skipped as well.
        if (!carController.CanControl)
            return;

        Navigation();
        RayCasting();
        FeedKDM();
        Resetting();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<CarBrakeZone>() is { } zone)
            Obey(zone);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // In a row of zones the car is in the next before it has left the last.
        if (other.Get<CarBrakeZone>() == obeyedZone)
            Obey(null);
    }

    /// <summary>A hidden car loses its routines and leaves its zone unannounced, so nothing else would end these states.</summary>
    protected override void OnDisable()
    {
        isAvoiding = false;
        Obey(null);
    }

    protected override void OnDestroy() => CarRegistry.AnnounceDestroyed(this);

    /// <summary>Shortly after, makes the car a little weaker than the player's.</summary>
    public void SetAiDifficulty(OpponentControl.AiDifficulty level) => Run(MatchPlayer(level));

    public void Stop() => (steerInput, gasInput, brakeInput) = (0f, 0f, 1f);

    private IEnumerable<Wait> MatchPlayer(OpponentControl.AiDifficulty level)
    {
        yield return Wait.Seconds(DifficultyDelaySeconds);
        // Without a player's car, or for a level that has no range, the car keeps its own figures.
        if (CarRegistry.Current?.PlayerVehicle is not { } player || DrawHandicapPercent(level) is not { } handicap)
            yield break;

        // A handicap of 2 leaves 0.98 of the player's figures.
        float share = 1f - handicap / 100f;
        carController.BrakeTorque = carController.EngineTorque = player.EngineTorque * share;
        carController.MaxSpeed = player.MaxSpeed * share;
    }

    private static float? DrawHandicapPercent(OpponentControl.AiDifficulty level) => level switch
    {
        OpponentControl.AiDifficulty.Easy => Chance.Between(1f, 2f),
        OpponentControl.AiDifficulty.Meduim => Chance.Between(0.8f, 1f),
        OpponentControl.AiDifficulty.Hard => Chance.Between(0.5f, 0.8f),
        _ => null,
    };

    /// <summary>
    /// Setting all three together means that a null zone ends every effect of the last one.
    /// </summary>
    private void Obey(CarBrakeZone? zone) =>
        (obeyedZone, inBrakeZone, maximumSpeedInBrakeZone) = (zone, zone is not null, zone?.TargetSpeed ?? 0f);

    private void Navigation()
    {
        if (!waypointsContainer.Exists())
        {
            GiveUp("Waypoints Container Couldn't Found!");
            return;
        }

        Transform[] waypoints = waypointsContainer.Waypoints;
        bool follows = _AIType == AIType.FollowWaypoints;
        if (follows && waypoints.Length == 0)
        {
            GiveUp("Waypoints Container Doesn't Have Any Waypoints!");
            return;
        }

        // X is the sine of the angle to the waypoint. At 30 degrees to the right it is 0.5 and
        // gives 0.75; from about 42 degrees the steering reaches its limit of 1.
        float waypointSteer = follows ? Maths.Clamp(LocalAim(waypoints[currentWaypoint]).Normalized().X * WaypointSteerGain, -1f, 1f) : 0f;
        // Backing up swings the nose the other way, so both parts change sign and are added. Going
        // forwards, an obstacle replaces the waypoint's steering instead of adding to it, so the
        // two cannot cancel out.
        float steer = !IsGoingForwards ? -waypointSteer - rayInput : ignoreWaypointNow || isAvoiding ? rayInput : waypointSteer;
        steerInput = Maths.Clamp(steer, -HardestSteer, HardestSteer);
        // Comes after steerInput is set, because ChooseBrake reads it for corners.
        brakeInput = ChooseBrake(carController.Speed);
        gasInput = carController.IsChangingGear ? 0f : ChooseGas(carController.Speed, waypointSteer);
        if (follows)
            PassWaypoint(waypoints);
    }

    private void GiveUp(string reason)
    {
        Log.Error(reason);
        Enabled = false;
    }

    /// <summary>
    /// Takes the car's own height for the waypoint, so a marker above or below the road affects
    /// neither the steering nor the distance.
    /// </summary>
    private Vector3 LocalAim(Transform waypoint) => Transform.PointToLocal(waypoint.Position with { Y = Transform.Position.Y });

    private float ChooseBrake(float speed)
    {
        // For a target of 60 the brake starts at 60, is half on at 90 and full at 120. ChooseGas
        // fades out from standstill to the same 60, so gas and brake do not overlap.
        if (inBrakeZone)
            return Maths.InverseLerp(maximumSpeedInBrakeZone, 2f * maximumSpeedInBrakeZone, speed);

        // A steerInput of 0.5 brakes with 0.425. Slow cars do not brake for corners, so a sharp
        // turn cannot bring them to a halt.
        return speed < CornerBrakingFromSpeed ? 0f : Maths.Lerp(0f, CornerBrake, MathF.Abs(steerInput));
    }

    private float ChooseGas(float speed, float waypointSteer)
    {
        if (inBrakeZone)
            return Maths.InverseLerp(maximumSpeedInBrakeZone, 0f, speed);

        // A waypointSteer of 1 with nothing on the sensors gives 0.9. Steering away from an
        // obstacle makes up for that loss, up to full gas.
        return speed < FullGasBelowSpeed ? 1f : Maths.Clamp(1f + (MathF.Abs(rayInput) - MathF.Abs(waypointSteer)) / 10f, LeastGas, 1f);
    }

    private void PassWaypoint(Transform[] waypoints)
    {
        int next = (currentWaypoint + 1) % waypoints.Length;
        float distance = LocalAim(waypoints[currentWaypoint]).Length();

        // A car that went by too wide must not turn back into the traffic for it. One that is far from both has passed neither.
        float spacing = Vector3.Distance(waypoints[currentWaypoint].Position, waypoints[next].Position);
        // With waypoints 40 apart, the next one must be less than 60 away and also nearer than the
        // current one.
        bool wentWide = LocalAim(waypoints[next]).Length() < MathF.Min(distance, WidestPassInSpacings * spacing);
        if (distance >= nextWaypointPassRadius && !wentWide)
            return;

        totalWaypointPassed++;
        currentWaypoint = next;
        // The index returns to 0 when the last waypoint is passed, so that is where a lap ends. On
        // a circuit of one waypoint every pass is a lap.
        if (next == 0)
            lap++;
    }

    private void FeedKDM()
    {
        GearedCar car = carController;
        // Full gas up to nine tenths of maximumSpeed, then a straight fall to none. With a maximum
        // of 100, a speed of 95 allows half.
        float allowedGas = limitSpeed ? Maths.Clamp01(Maths.Lerp(10f, 0f, car.Speed / maximumSpeed)) : 1f;
        car.GasInput = IsGoingForwards ? gasInput * allowedGas : 0f;
        // With a step of 0.02 seconds this closes 0.4 of the remaining difference each time.
        car.SteerInput = smoothedSteer ? Maths.Lerp(car.SteerInput, steerInput, SteerEaseRate * Clock.DeltaTime) : steerInput;
        // In reverse the car gets gasInput through its brake input, and brakeInput is not passed
        // on.
        car.BrakeInput = IsGoingForwards ? brakeInput : gasInput;
    }

    private void Resetting()
    {
        // The timer runs on while it reverses, or a car that scrapes backwards along a barrier would never stop doing so.
        if (!IsGoingForwards || (carController.Speed <= StuckSpeed && Transform.DirectionToLocal(rigid.Velocity).Z < 1f))
            resetTime += Clock.DeltaTime;
        if (resetTime >= ReverseAfterSeconds)
            carController.Direction = GearedCar.Backwards;
        // Nothing else here clears the timer, so short halts add up until the car reaches
        // UnstuckSpeed or has finished backing up.
        if (resetTime >= ForwardsAfterSeconds || carController.Speed >= UnstuckSpeed)
            (carController.Direction, resetTime) = (GearedCar.Forwards, 0f);
    }
}
