namespace Quarl;

/// <summary>Marks a camera mount among a vehicle's descendants.</summary>
public sealed class ChildCameraPosition : Component
{
    public PlayerCamera.CameraMode mode = PlayerCamera.CameraMode.Fixed;
}
