namespace Hairpin.Plugins;

/// <summary>Shakes its object about its parent's origin, so it belongs between a camera's rig and the camera.</summary>
public sealed class Shaker : Component
{
    [Transient] private readonly List<ShakeInstance> shakes = [];

    public bool IsShaking => shakes.Count > 0;

    public ShakeInstance Shake(ShakeParameters parameters)
    {
        shakes.Add(new ShakeInstance(parameters));
        return shakes[^1];
    }

    protected override void OnAfterFrame()
    {
        (Vector3 offset, Vector3 angles) = (default, default);
        foreach (ShakeInstance shake in shakes)
        {
            shake.Advance(Clock.DeltaTime);
            (offset, angles) = (offset + shake.Offset, angles + shake.Angles);
        }
        shakes.RemoveAll(static shake => shake.IsFinished);
        Transform.SetLocalPose(offset, Rotations.Euler(angles));
    }
}
