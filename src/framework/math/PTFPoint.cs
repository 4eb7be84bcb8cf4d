namespace Hairpin.Game;

/// <summary>A point of a <see cref="ParallelTransportFrame"/>'s curve, which remembers the pose that it was created in.</summary>
internal sealed class PTFPoint : Component
{
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    protected override void OnCreate() => (position, rotation) = (Transform.Position, Transform.Rotation);
}
