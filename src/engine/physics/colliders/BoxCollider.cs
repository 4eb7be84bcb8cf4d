/*
 * Supplies only a centre and size in local space; the inherited placement scales and turns them
 * into a sharp-edged solid.
 */
namespace Hairpin.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    internal override Bounds LocalBounds => new(Center, Size);
}
