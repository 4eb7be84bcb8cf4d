namespace Quarl;

/// <summary>Follows a racer along the route, and keeps a look-ahead point in front of it.</summary>
public sealed class ProgressTracker : Component
{
    /// <summary>How far the progress point may run ahead of the racer before it is pulled back.</summary>
    private const float LeadTolerance = 5f;

    public WaypointCircuit? circuit;
    public float lookAheadForTargetOffset = 20f;
    public float lookAheadForTargetFactor = 0.1f;
    public float lookAheadForSpeedOffset = 20f;
    public float lookAheadForSpeedFactor = 0.5f;

    /// <summary>Destroyed with this tracker, so a copy of the racer must not inherit it.</summary>
    [Transient] public Transform? target;

    public Statistics? _statistics;

    /// <summary>Grows lap after lap; negative on the grid.</summary>
    public float progressDistance;

    /// <summary>Percent of the whole race.</summary>
    public float raceCompletion;

    public Vector3 lastPosition;
    public float speed;
    public WaypointCircuit.RoutePoint progressPoint;

    protected override void OnStart()
    {
        target = new SceneObject($"{Owner.Name} Progress Tracker").Transform;
        _statistics = Get<Statistics>();
        _statistics?.target = target;
        circuit = RaceManager.instance.IfExists()?.pathContainer?.Get<WaypointCircuit>();
    }

    protected override void OnFrame()
    {
        if (RaceManager.instance.IfExists() is not { } race || circuit is null || target is null)
            return;

        if (Clock.DeltaTime > 0f)
            speed = Maths.Lerp(speed, Vector3.Distance(lastPosition, Transform.Position) / Clock.DeltaTime, Clock.DeltaTime);
        target.SetPose(
            circuit.GetRoutePosition(progressDistance + lookAheadForTargetOffset + lookAheadForTargetFactor * speed),
            Rotations.Look(circuit.GetRoutePoint(progressDistance + lookAheadForSpeedOffset + lookAheadForSpeedFactor * speed).direction));
        KeepUpWithRacer(circuit);
        lastPosition = Transform.Position;

        if (_statistics is { finishedRace: true })
            raceCompletion = 100f;
        else if (_statistics is not { knockedOut: true })
            raceCompletion = MathF.Round(progressDistance / (circuit.Length * race.totalLaps) * 100f, 2);
    }

    protected override void OnDestroy() => target.IfExists()?.Owner.Destroy();

    private void KeepUpWithRacer(WaypointCircuit route)
    {
        progressPoint = route.GetRoutePoint(progressDistance);
        Vector3 toPoint = progressPoint.position - Transform.Position;
        float lead = Vector3.Dot(toPoint, progressPoint.direction);
        if (lead < 0f)
            progressDistance += 0.5f * toPoint.Length();
        else if (lead > LeadTolerance)
            progressDistance -= 0.5f * toPoint.Length();
    }
}
