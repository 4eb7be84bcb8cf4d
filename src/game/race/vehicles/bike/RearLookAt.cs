namespace Hairpin.Game;

/// <summary>Faces away from a target that has the same parent, as a swing arm does from its axle.</summary>
public sealed class RearLookAt : Component
{
    public required Transform target;

    /// <summary>Added to the direction.</summary>
    public Vector3 position;

    protected override void OnFrame() =>
        Transform.LocalRotation = Rotations.Look(Transform.LocalPosition - target.LocalPosition + position);
}
