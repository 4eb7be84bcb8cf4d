namespace Hairpin.Game;

/// <summary>Puts a fast body back in front of a thin collider that it has passed between two physics steps.</summary>
public sealed class DontGoThroughThings : Component
{
    public LayerMask layerMask;

    /// <summary>The share of its half-width by which the body is left inside what it hit, so that the two collide.</summary>
    public float skinWidth = 0.1f;

    private float minimumExtent;
    private float partialExtent;
    private Vector3 previousPosition;
    private Body myRigidbody = null!; // Taken when created.

    protected override void OnCreate()
    {
        myRigidbody = Require<Body>();
        Vector3 extents = Require<Collider>().Bounds.Extents;
        minimumExtent = MathF.Min(extents.X, MathF.Min(extents.Y, extents.Z));
        partialExtent = minimumExtent * (1f - skinWidth);
        previousPosition = myRigidbody.Position;
    }

    protected override void OnPhysicsStep()
    {
        Vector3 movement = myRigidbody.Position - previousPosition;
        if (movement.Length() is var length && length > minimumExtent
            && Physics.Raycast(previousPosition, movement, out RayHit hit, length, layerMask))
        {
            myRigidbody.Position = hit.Point - movement / length * partialExtent;
        }
        previousPosition = myRigidbody.Position;
    }

    /// <summary>Says that the body was put somewhere, so that the jump is not taken for a flight.</summary>
    public void OnBallRespawn(Vector3 position) => previousPosition = position;
}
