/*
 * Yaws a named scene arrow towards the node that the Statistics on the same object expects next,
 * and hides it unless the race has started and is not complete.
 */
namespace Quarl;

/// <summary>Turns the scene's arrow towards the racer's next route node while the race is on.</summary>
public sealed class WaypointArrow : Component
{
    public const string ArrowName = "WaypointArrow";

    public Statistics? _stats;
    public Transform? waypointArrow;
    public float rotateSpeed = 2f;
    public bool show = true;

    protected override void OnStart()
    {
        _stats = Get<Statistics>();
        waypointArrow = Stage.Find(ArrowName)?.Transform;
    }

    protected override void OnFrame()
    {
        // An empty path has no node to index below.
        if (!waypointArrow.Exists() || _stats is not { path.Count: > 0 })
            return;

        bool isShown = show && RaceManager.instance.IfExists() is { raceStarted: true, raceCompleted: false };
        waypointArrow.Owner.SetActive(isShown);
        if (!isShown)
            return;

        Quaternion towardsNode = Rotations.Look(_stats.path[_stats.currentNodeNumber].Position - waypointArrow.Position);
        // Only the yaw of the blended rotation is kept, so the arrow stays level when the node
        // lies higher or lower.
        float heading = waypointArrow.Rotation.LerpTo(towardsNode, Clock.DeltaTime * rotateSpeed).ToEuler().Y;
        waypointArrow.EulerAngles = new Vector3(0f, heading, 0f);
    }
}
