/*
 * Keeps one view active among the listed cameras, the countdown set and the finish rig, which are
 * switched by different means. The Activate methods for the grid, cinematic and player cameras go
 * through SwitchTo, which shuts down the countdown set and the rig, enables the chosen camera
 * alone in cameraList and moves the listener to it. The countdown and finish methods instead turn
 * the whole list off and show their own camera.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Quarl;

/// <summary>Switches between a race's cameras, and carries the one listener along with the view.</summary>
public sealed class CameraManager : Component
{
    public static CameraManager? instance;

    public List<Camera> cameraList = [];
    public Listener? audioListener;
    public Camera? startingGridCamera;
    public Camera? playerCamera;
    public Camera? cinematicCamera;
    public Camera? minimapCamera;
    public CountdownCameras? countdownCamerasContainer;

    /// <summary>A camera rig that is active only from the player's finish on.</summary>
    public CarShowCamera? finishPointCinematicCamera;

    protected override void OnCreate()
    {
        instance = this;
        // Inactive listeners go too, and this must run before the new one is added or it would be
        // destroyed with them.
        foreach (Listener other in Stage.All<Listener>(includeInactive: true))
            other.Destroy();
        audioListener = new SceneObject("AudioListener").Add<Listener>();
        // EnableOnly reaches just the cameras in this list, so the three named ones are merged in;
        // Union drops duplicates and OfType drops nulls.
        cameraList = [.. cameraList.Union(new[] { startingGridCamera, playerCamera, cinematicCamera }.OfType<Camera>())];
        minimapCamera?.Enabled = false;
    }

    protected override void OnFrame()
    {
        // Checked every frame, so a minimap switched on after completion goes off again.
        if (RaceManager.instance.IfExists()?.raceState == RaceManager.RaceState.Complete)
            minimapCamera?.Enabled = false;
    }

    public void ActivateStartingGridCamera() => SwitchTo(startingGridCamera);

    public void ActivateCinematicCamera() => SwitchTo(cinematicCamera);

    public void ActivatePlayerCamera()
    {
        SwitchTo(playerCamera);
        minimapCamera?.Enabled = true;
    }

    public void ActivateFinishPointCinematicCamera()
    {
        EnableOnly(null);
        finishPointCinematicCamera.IfExists()?.SetShowing(true);
    }

    public void SwitchToNextCountdownCamera()
    {
        // Once the countdown set is used up, next is null and the listener stays where it was.
        EnableOnly(null);
        if (countdownCamerasContainer.IfExists()?.SwitchToNextCamera() is { } next)
            SetAudioListerParent(next.Transform);
    }

    /// <summary>From the track-side view to the chase view, through the vehicle's mounts and round again.</summary>
    public void SwicthBetweenReplayCameras()
    {
        // The round trip closes in PlayerCamera.SwitchCameras, which calls ActivateCinematicCamera
        // after the last mount while a replay plays.
        DeactivateUnlisted();
        if (cinematicCamera is { Enabled: true })
            ActivatePlayerCamera();
        else if (playerCamera is { Enabled: true })
            playerCamera.Get<PlayerCamera>()?.SwitchCameras();
    }

    public void SetAudioListerParent(Transform parent)
    {
        audioListener.IfExists()?.Transform.SetParent(parent);
        audioListener.IfExists()?.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    private void SwitchTo(Camera? chosen)
    {
        DeactivateUnlisted();
        // Without a camera to switch to, the listed cameras and the listener stay as they are.
        if (!chosen.Exists())
            return;

        EnableOnly(chosen);
        SetAudioListerParent(chosen.Transform);
    }

    private void EnableOnly(Camera? chosen)
    {
        foreach (Camera camera in cameraList)
            camera.Enabled = camera == chosen;
    }

    private void DeactivateUnlisted()
    {
        finishPointCinematicCamera.IfExists()?.SetShowing(false);
        countdownCamerasContainer.IfExists()?.DisableAllCountdownCameras();
    }
}
