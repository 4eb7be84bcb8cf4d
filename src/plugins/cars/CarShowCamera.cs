namespace Hairpin.Plugins;

/// <summary>A cinematic camera rig that shows a car off, and rests until it is called for.</summary>
public sealed class CarShowCamera : Component
{
    public void SetShowing(bool isShowing) => Owner.SetActive(isShowing);
}
