/*
 * Gives a ball to the collision tests as a RoundedBox whose half size is zero, so only its radius
 * fills space.
 */
namespace Hairpin.Engine;

/// <summary>A ball, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    internal override Bounds LocalBounds => new(Center, new Vector3(2f * Radius));

    /// <summary>
    /// At scale (1, -3, 2) the default radius becomes 0.5 * 3 = 1.5.
    /// </summary>
    private protected override RoundedBox PlaceSolid() =>
        new(Transform.PointToWorld(Center), Transform.Rotation, default, Radius * Box.Largest(Vector3.Abs(Transform.WorldScale)));
}
