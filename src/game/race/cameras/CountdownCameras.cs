using Quarl;

namespace Hairpin.Game;

/// <summary>A set of cameras placed round the player's vehicle, shown once each during the countdown.</summary>
public sealed class CountdownCameras : Component
{
    public Camera[] _cameras = [];

    /// <summary>The camera to be shown next.</summary>
    public int cameraIndex;

    public SceneObject? player;

    protected override void OnStart() => ResetPosition();

    public void ResetPosition()
    {
        player = player.IfExists() ?? RaceTags.FindPlayer();
        if (player is not null)
            Transform.SetPose(player.Transform.Position, player.Transform.Rotation);
    }

    /// <summary>Returns the camera that now shows; after the last one, nothing changes and null is returned.</summary>
    public Camera? SwitchToNextCamera()
    {
        ResetPosition();
        if (cameraIndex >= _cameras.Length)
            return null;

        DisableAllCountdownCameras();
        Camera next = _cameras[cameraIndex++];
        Show(next, true);
        return next;
    }

    public void DisableAllCountdownCameras()
    {
        foreach (Camera camera in _cameras)
            Show(camera, false);
    }

    private static void Show(Camera camera, bool shown)
    {
        camera.Enabled = shown;
        camera.Owner.SetActive(shown);
    }
}
