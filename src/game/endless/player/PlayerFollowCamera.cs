/*
 * Places the camera rig behind and above the player, and sets the width and the shaking of its
 * view. OnAfterFrame does the following and the zooming, while the shakes are started and stopped
 * by calls, such as PlayerControl's on a crash. These share _shakerInstance, which holds the
 * latest shake, and StopCameraShake reaches only that one.
 */
using Hairpin.Plugins;

namespace EndlessMode;

/// <summary>The rig of the highway's camera. It follows along the road but never sideways, and widens and shakes the view.</summary>
public sealed class PlayerFollowCamera : Component
{
    private const float ZoomPerSecond = 0.5f;
    private const float ShakeFadeSeconds = 0.5f;

    private static readonly ShakeParameters HitShake = new(1f, 50f, 0.1f, 0.1f, Vector3.One, new Vector3(10f), IsSustained: false);
    private static readonly ShakeParameters BoostShake =
        new(0.1f, 20f, 0.1f, 0.1f, Vector3.One, new(0.3f, 0.3f, 0f), IsSustained: true);

    public Transform? target;
    public float height;
    public float distance;

    /// <summary>Degrees by which it looks down.</summary>
    public float yawAngle;

    public float minFov;

    /// <summary>With the booster on.</summary>
    public float maxFov;

    public float currentFov;
    public float defaultPosX;
    public bool shakeInProcess;

    private Camera? _camera;
    private Shaker? _shaker;
    [Transient] private ShakeInstance? _shakerInstance;

    protected override void OnCreate() =>
        (defaultPosX, _camera, _shaker) = (Transform.Position.X, InChildren<Camera>(), InChildren<Shaker>());

    protected override void OnStart() => FindTarget();

    protected override void OnAfterFrame()
    {
        if (!target.Exists())
        {
            // Looked for again each frame until there is a player; the rig stays where it is
            // meanwhile.
            FindTarget();
            return;
        }

        Vector3 place = target.Position with { X = defaultPosX } + new Vector3(0f, height, -distance);
        Transform.SetPose(place, Rotations.Euler(yawAngle, 0f, 0f));
        if (PowerUpsManager.Instance is not { } powerUps)
            return;

        currentFov = powerUps.isBooster ? maxFov : minFov;
        // A frame of 0.02 s closes a hundredth of the gap, so the view eases towards the wanted
        // width instead of jumping.
        _camera?.FieldOfView = Maths.Lerp(_camera.FieldOfView, currentFov, Clock.DeltaTime * ZoomPerSecond);
    }

    public void ShakeOneTime()
    {
        // Once it is replaced, nothing could stop a boost's shake any more.
        StopCameraShake();
        _shakerInstance = _shaker?.Shake(HitShake);
        _shakerInstance?.Start(0f);
    }

    public void StartCameraShakeSustained()
    {
        // A second start would overwrite the reference to the running shake, which could then not
        // be stopped.
        if (shakeInProcess)
            return;

        _shakerInstance = _shaker?.Shake(BoostShake);
        _shakerInstance?.Start(ShakeFadeSeconds);
        shakeInProcess = true;
    }

    public void StopCameraShake()
    {
        // Cleared so that a boost's shake can be started again, also after a crash has ended it.
        shakeInProcess = false;
        _shakerInstance?.Stop(ShakeFadeSeconds);
    }

    private void FindTarget() => target = Stage.FindByTag(EndlessTags.Player)?.Transform;
}
