namespace Hairpin.Game;

/// <summary>Keeps its object flat on the ground under a simple vehicle's wheels.</summary>
internal sealed class VehicleShadow : Component
{
    public WheelRay? wheelRay;

    /// <summary>Metres above the ground.</summary>
    public float offset = 0.05f;

    protected override void OnFrame()
    {
        if (wheelRay.IfExists() is not { Count: > 0 } wheels)
            return;

        Vector3 point = default, normal = default;
        for (int i = 0; i < wheels.Count; i++)
        {
            point += (Vector3)wheels.GetGroundPosition(i) / wheels.Count;
            normal += (Vector3)wheels.GetGroundNormal(i) / wheels.Count;
        }
        Transform.SetPose(point + normal * offset, Rotations.Look(wheels.Transform.Forward.ProjectOnPlane(normal), normal));
    }
}
