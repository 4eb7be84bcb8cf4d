/*
 * Collects the candidate positions once at the start, then after each frame jumps to the one
 * nearest the player, turns to face the vehicle and eases the field of view. The player is looked
 * up again whenever the target no longer exists.
 */
namespace Quarl;

/// <summary>Watches the player from the nearest track-side position, zooming in as the vehicle comes close.</summary>
public sealed class CinematicCamera : Component
{
    private const float WideDegrees = 60f;
    private const float NarrowDegrees = 30f;
    private const float FullZoomDistance = 30f;

    public Transform? target;

    /// <summary>Its descendants are the positions; without it the route's nodes serve.</summary>
    public Transform? CameraPositionsParent;

    public List<Transform> cameraPositions = [];
    public Transform? closestPosition;

    protected override void OnStart()
    {
        Transform? parent = CameraPositionsParent.IfExists() ?? RaceManager.instance.IfExists()?.pathContainer.IfExists();
        cameraPositions.AddRange(parent?.Descendants() ?? []);
    }

    protected override void OnAfterFrame()
    {
        target = target.IfExists() ?? RaceTags.FindPlayer()?.Transform;
        // Nearest reads the first position unconditionally, so an empty list must stop here.
        if (target is null || cameraPositions.Count == 0)
            return;

        closestPosition = Nearest(target.Position);
        Transform.Position = closestPosition.Position;
        Transform.LookAt(target.Position);
        if (Get<Camera>() is not { } camera)
            return;

        // At 60 units the ratio is 0.5 and the wanted view 45 degrees; at 30 units it is 1, giving
        // 30 degrees.
        float wanted = Maths.Lerp(WideDegrees, NarrowDegrees, FullZoomDistance / Vector3.Distance(Transform.Position, target.Position));
        camera.FieldOfView = Maths.Lerp(camera.FieldOfView, wanted, Clock.RealDeltaTime);
    }

    private Transform Nearest(Vector3 point)
    {
        (Transform nearest, float least) = (cameraPositions[0], float.MaxValue);
        foreach (Transform candidate in cameraPositions)
        {
            // Squared distances order the same way as real ones and need no root; on a tie the
            // earlier position wins.
            float squared = Vector3.DistanceSquared(candidate.Position, point);
            if (squared < least)
                (nearest, least) = (candidate, squared);
        }
        return nearest;
    }
}
