/*
 * Puts the current vehicle on the turntable, turns it and moves its stat bars. CycleVehicles runs
 * when the shown vehicle must change, while OnFrame calls RotateVehicle and then LerpStats. A
 * press spans several frames, so raycastTarget and autoRotateVehicles carry its state between
 * them, and its release restores the setting that OnStart copied into _autoRotate.
 */
using Hairpin.Game;

namespace Quarl;

public sealed partial class MenuManager
{
    /// <summary>The one vehicle that a video can unlock.</summary>
    public const int VideoVehicleIndex = 1;

    private const string GrabButton = "Fire1";

    /// <summary>The share of the remaining way that a stat bar would cover in a second.</summary>
    private const float StatBarRate = 3f;

    /// <summary>
    /// Also live state: RotateVehicle overwrites it during a press.
    /// </summary>
    public bool autoRotateVehicles = true;
    public bool rotateVehicleByDrag = true;

    /// <summary>Degrees a second.</summary>
    public float rotateSpeed = 5f;

    /// <summary>The turntable.</summary>
    public Transform? dropPosition;

    public SpecialRewardOfferWall? rewardedAdPlayerUnlock;

    public Image? speed;
    public Image? accel;
    public Image? handling;
    public Image? braking;

    /// <summary>The scene's own setting, which a grab suspends.</summary>
    private bool _autoRotate;

    /// <summary>
    /// Either 1 or -1; releasing a grabbed vehicle sets it.
    /// </summary>
    private float rotateDir = 1f;

    /// <summary>The present press began on the vehicle.</summary>
    private bool raycastTarget;

    /// <summary>
    /// For example, in a frame of 0.02 s a bar at 0.2 heading for 0.8 covers 0.06 of the gap and
    /// reaches 0.236, so it slows as it gets closer.
    /// </summary>
    private static void LerpStat(Image? bar, float value) => bar?.Fill = Maths.Lerp(bar.Fill, value, StatBarRate * Clock.DeltaTime);

    private void CycleVehicles()
    {
        for (int i = 0; i < menuVehicles.Length; i++)
            menuVehicles[i].vehicle.SetActive(i == vehicleIndex);
        // Resets the rotation too, so a turned vehicle starts afresh when shown again.
        if (dropPosition.Exists())
            CurrentVehicle.vehicle.Transform.SetPose(dropPosition.Position, dropPosition.Rotation);
        SetShown(rewardedAdPlayerUnlock, vehicleIndex == VideoVehicleIndex && !CurrentVehicle.unlocked);
    }

    private void RotateVehicle()
    {
        Transform model = CurrentVehicle.vehicle.Transform;
        if (autoRotateVehicles)
            model.TurnLocally(rotateSpeed * Clock.DeltaTime * rotateDir * Vector3.Up);
        // Automatic turning above needs no camera, but grabbing does.
        if (!rotateVehicleByDrag || Camera.Main is not { } camera)
            return;

        if (Input.WasPressed(GrabButton) && Physics.Raycast(camera.ScreenToRay(Input.PointerPosition), out RayHit hit))
        {
            // The collider hit may belong to a part of the model.
            raycastTarget = hit.Collider.Transform.IsWithin(model);
            autoRotateVehicles = !raycastTarget && _autoRotate;
        }

        if (Input.WasReleased(GrabButton))
        {
            // Must come before raycastTarget is cleared. Letting go at 0.3 of the screen's width
            // gives 1, at 0.7 gives -1.
            if (raycastTarget)
                rotateDir = camera.ScreenToViewport(Input.PointerPosition).X < 0.5f ? 1f : -1f;
            (autoRotateVehicles, raycastTarget) = (_autoRotate, false);
        }
        else if (raycastTarget && Input.Touches is [{ Phase: TouchPhase.Moved } touch, ..])
        {
            // Not scaled by the frame time, since the step is already a distance moved: a step of
            // 10 turns the model by -10 degrees.
            model.TurnLocally(-touch.Step.X * Vector3.Up);
        }
    }

    /// <summary>
    /// Reads the current vehicle each frame, so the bars follow a new choice without being told.
    /// </summary>
    private void LerpStats()
    {
        LerpStat(speed, CurrentVehicle.speed);
        LerpStat(accel, CurrentVehicle.acceleration);
        LerpStat(handling, CurrentVehicle.handling);
        LerpStat(braking, CurrentVehicle.braking);
    }
}
