/*
 * Advances a yaw angle in real time after each frame, places the camera at that angle round the
 * vehicle and turns it to face the vehicle. At the default 5 degrees a second a full circle takes
 * 72 seconds.
 */
namespace Quarl;

/// <summary>Circles the player's vehicle.</summary>
public sealed class OrbitAroundCamera : Component
{
    public Transform? target;
    public float distance = 7f;
    public float height = 1f;

    /// <summary>Degrees a second of real time.</summary>
    public float rotateSpeed = 5f;

    /// <summary>The current yaw.</summary>
    public float x;

    protected override void OnAfterFrame()
    {
        target = target.IfExists() ?? RaceTags.FindPlayer()?.Transform;
        if (target is null)
            return;

        x += Clock.RealDeltaTime * rotateSpeed;
        // The offset turns about the vertical axis alone, so height stays constant and the
        // vehicle's own heading has no effect.
        Transform.Position = target.Position + Rotations.Euler(0f, x, 0f) * new Vector3(0f, height, -distance);
        Transform.LookAt(target.Position);
    }
}
