/*
 * Describes a capsule as a core segment thickened by a radius; each setter goes through Reshape,
 * so the world shape is rebuilt when next read.
 */
namespace Hairpin.Engine;

/// <summary>One of an object's own axes.</summary>
public enum CapsuleAxis
{
    /// <summary>
    /// Cast to vector indices below, so the order must stay X, Y, Z from zero.
    /// </summary>
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2f;

    public CapsuleAxis Axis
    {
        get;
        set => Reshape(ref field, value);
    } = CapsuleAxis.Y;

    internal override Bounds LocalBounds => new(Center, Vector3.Max(Along * Height, new Vector3(2f * Radius)));

    private Vector3 Along => Vector3.Zero.WithElement((int)Axis, 1f);

    private protected override RoundedBox PlaceSolid()
    {
        Vector3 scale = Vector3.Abs(Transform.WorldScale);
        // Along blanks its own axis, leaving the larger crosswise scale: radius 0.5 at scale (1,
        // 3, 2) along Y gives 1.
        float radius = Radius * Box.Largest(scale * (Vector3.One - Along));
        // Height 2 then leaves 1 * 3 - 1 = 2; a capsule shorter than its diameter becomes a
        // sphere.
        float halfCore = MathF.Max(Height / 2f * scale[(int)Axis] - radius, 0f);
        return new RoundedBox(Transform.PointToWorld(Center), Transform.Rotation, Along * halfCore, radius);
    }
}
