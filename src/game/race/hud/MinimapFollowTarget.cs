/*
 * Moves the minimap's camera with the player: OnFrame looks for a target whenever there is none,
 * and OnAfterFrame copies its yaw and position as far as the two flags allow.
 */
namespace Quarl;

/// <summary>Keeps the minimap's camera above the player.</summary>
public sealed class MinimapFollowTarget : Component
{
    public Transform? target;
    public float height = 100f;
    public bool followPosition;
    public bool followRotation;

    protected override void OnFrame() => target = target.IfExists() ?? RaceTags.FindPlayer()?.Transform;

    protected override void OnAfterFrame()
    {
        if (!target.Exists())
            return;

        if (followRotation)
            Transform.EulerAngles = Transform.EulerAngles with { Y = target.EulerAngles.Y };
        // Y comes from height, so hills do not move the camera up or down.
        if (followPosition)
            Transform.Position = target.Position with { Y = height };
    }
}
