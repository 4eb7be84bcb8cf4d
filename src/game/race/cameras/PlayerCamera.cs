/*
 * Reads the view controls in OnFrame and places the camera in OnAfterFrame, either by damped
 * chasing or by copying the pose of a mount. SwitchCameras steps index through fixedCamPosition,
 * which is filled when the player is found, and keeps cameraMode in line with it. Chase also
 * records velocityDir, which ReadInput uses in the next frame to look back while the vehicle
 * reverses. The left, right and back flags act in the chase view, and the orbit axes in first
 * person.
 */
namespace Quarl;

/// <summary>Chases the player's vehicle or rides on one of its mounts, and looks left, right and back.</summary>
public sealed class PlayerCamera : Component
{
    private const int NoMount = -1;
    private const float LookBackReverseSpeed = 2f;
    private const float SnapAfterSeconds = 1f;
    private const float SnapRate = 2.5f;

    public CameraMode cameraMode;
    public Body? rigid;
    public Transform? target;
    public float distance = 5f;
    public float height = 1.5f;
    public float lookAtHeight = 0.5f;
    public float heightDamping = 5f;
    public float rotationDamping = 2.5f;
    public float distanceZoomSpeed = 5f;

    /// <summary>Extra metres of distance per metre a second.</summary>
    public float distanceMultiplier = 0.05f;

    public bool distanceBasedOnVelocity = true;
    /// <summary>
    /// Starts at zero, so the first chase view eases outwards from the vehicle.
    /// </summary>
    public float currentDistance;
    public float wantedRotationAngle;
    public Vector3 velocityDir;
    public bool lookLeft;
    public bool lookRight;
    public bool lookBack;

    // Looking around in first person, in degrees: x is yaw and y is pitch.
    public float xSpeed = 100f;
    public float ySpeed = 100f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 30f;
    public float xMinLimit = -60f;
    public float xMaxLimit = 60f;
    public float x;
    public float y;
    public bool allowOrbit = true;
    public bool autoSnapRotation = true;
    public float orbitX;
    public float orbitY;
    public float autoSnapTimer;

    public List<Transform> fixedCamPosition = [];
    public int index = NoMount;

    /// <summary>Where the camera sits.</summary>
    public enum CameraMode
    {
        Chase,
        Fixed,
        FirstPerson,
    }

    protected override void OnStart()
    {
        index = NoMount;
        Get<Camera>()?.Depth = -1f;
    }

    protected override void OnFrame()
    {
        // The mounts are gathered together with the target, so until a player is found there is
        // nothing to switch to.
        if (!target.Exists() && RaceTags.FindPlayer() is { } player)
        {
            (target, rigid) = (player.Transform, player.Get<Body>());
            fixedCamPosition.AddRange(player.AllInChildren<ChildCameraPosition>().Select(mount => mount.Transform));
        }
        if (InputManager.instance.IfExists() is { } input)
            ReadInput(input);
    }

    protected override void OnAfterFrame()
    {
        if (!target.Exists())
            return;

        // The index test also covers a mode set to Fixed or FirstPerson before any mount is
        // chosen, where -1 would be an invalid list index.
        if (cameraMode == CameraMode.Chase || index == NoMount)
        {
            Chase(target);
            return;
        }

        Transform mount = fixedCamPosition[index];
        // Multiplying on the right makes the look-around angles relative to the mount, so the view
        // still turns with the vehicle.
        Transform.SetPose(mount.Position, cameraMode == CameraMode.FirstPerson ? mount.Rotation * LookAround() : mount.Rotation);
    }

    /// <summary>Goes to the next mount, and after the last back to the chase view.</summary>
    public void SwitchCameras()
    {
        // With two mounts, index goes from -1 to 0, then 1; the next step reaches 2, fails the
        // test and falls through to the chase view.
        if (++index < fixedCamPosition.Count)
        {
            bool isFirstPerson = fixedCamPosition[index].Get<ChildCameraPosition>()?.mode == CameraMode.FirstPerson;
            cameraMode = isFirstPerson ? CameraMode.FirstPerson : CameraMode.Fixed;
            return;
        }

        (cameraMode, index) = (CameraMode.Chase, NoMount);
        // Taking over the vehicle's yaw starts the chase view behind it instead of swinging round
        // from the mount's direction.
        if (target.Exists())
            Transform.EulerAngles = Transform.EulerAngles with { Y = target.EulerAngles.Y };
        if (ReplayManager.IsPlaying)
            CameraManager.instance.IfExists()?.ActivateCinematicCamera();
    }

    private void ReadInput(InputManager input)
    {
        (InputManager.KeyboardInput keys, InputManager.XboxControllerInput pad) = (input.keyboardInput, input.xboxControllerInput);
        if (input.WasPressed(keys.switchCamera, pad.switchCamera))
            SwitchCameras();

        lookLeft = input.IsDown(keys.cameraLookLEFT, pad.cameraLookLEFT);
        lookRight = input.IsDown(keys.cameraLookRIGHT, pad.cameraLookRIGHT);
        // Left and right held together count as back, as does moving backwards at 2 units a second
        // or more.
        lookBack = (lookLeft && lookRight) || input.IsDown(keys.cameraLookBACK, pad.cameraLookBACK)
            || velocityDir.Z <= -LookBackReverseSpeed;
        orbitX = input.Axis(keys.orbitXaxis, pad.orbitXaxis);
        orbitY = input.Axis(keys.orbitYaxis, pad.orbitYaxis);
    }

    private void Chase(Transform vehicle)
    {
        Vector3 velocity = rigid.IfExists()?.Velocity ?? Vector3.Zero;
        // In the vehicle's own axes Z is signed forward speed, negative in reverse.
        velocityDir = vehicle.DirectionToLocal(velocity);
        // Back wins over right and right over left, which matters because holding both sides also
        // sets lookBack.
        wantedRotationAngle = vehicle.EulerAngles.Y + (lookBack ? 180f : lookRight ? 90f : lookLeft ? -90f : 0f);

        float seconds = Clock.DeltaTime;
        // Each rate times the frame time is the share of the gap closed: 2.5 at 0.02 seconds
        // closes 5 percent of the yaw error.
        float currentRotationAngle = Maths.LerpAngle(Transform.EulerAngles.Y, wantedRotationAngle, rotationDamping * seconds);
        float currentHeight = Maths.Lerp(Transform.Position.Y, vehicle.Position.Y + height, heightDamping * seconds);
        // At a speed of 40 the camera wants 5 + 40 * 0.05 = 7 units.
        float wantedDistance = distance + (distanceBasedOnVelocity ? velocity.Length() * distanceMultiplier : 0f);
        currentDistance = Maths.Lerp(currentDistance, wantedDistance, distanceZoomSpeed * seconds);

        // Only yaw is applied, so this offset is level and the damped height below is kept
        // exactly.
        Vector3 behind = Rotations.Euler(0f, currentRotationAngle, 0f) * Vector3.Back * currentDistance;
        Transform.Position = vehicle.Position with { Y = currentHeight } + behind;
        Transform.LookAt(vehicle.Position + Vector3.Up * lookAtHeight);
    }

    /// <summary>
    /// Adds the orbit input to the stored yaw and pitch, eases them back to centre when idle, then
    /// clamps them to the limits. It changes x, y and autoSnapTimer, so it must run once a frame.
    /// </summary>
    private Quaternion LookAround()
    {
        float seconds = Clock.DeltaTime;
        if (allowOrbit)
            (x, y) = (x + orbitX * xSpeed * seconds, y - orbitY * ySpeed * seconds);

        // Any orbit input restarts the wait; after one second without it the view drifts back to
        // straight ahead.
        autoSnapTimer = orbitX != 0f || orbitY != 0f ? 0f : autoSnapTimer + seconds;
        if (autoSnapRotation && autoSnapTimer >= SnapAfterSeconds)
            (x, y) = (Maths.Lerp(x, 0f, SnapRate * seconds), Maths.Lerp(y, 0f, SnapRate * seconds));

        (x, y) = (Maths.Clamp(x % 360f, xMinLimit, xMaxLimit), Maths.Clamp(y % 360f, yMinLimit, yMaxLimit));
        return Rotations.Euler(y, x, 0f);
    }
}
