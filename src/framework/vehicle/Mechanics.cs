using Velm.Core;
using Velm.Math;

namespace Hairpin.Game;

/// <summary>What the full and the simple vehicle model work out alike.</summary>
internal static class Mechanics
{
    public const float GroundRayLength = 10f;

    /// <summary>Degrees from level. Anything steeper is a wall, which carries no wheel.</summary>
    public const float SteepestGround = 75f;

    private static readonly float LeastGroundNormalY = MathF.Cos(SteepestGround * Maths.DegreesToRadians);

    public static TimeSource MasterClock =>
        TimeManager.Instance?.MasterSource ?? throw new InvalidOperationException("The scene has no TimeManager.");

    /// <summary>The nearest ground along a ray, looking past walls and the vehicle's own collider.</summary>
    public static RayHit? FindGround(Ray ray, LayerMask layers, Collider? own)
    {
        using var hits = ScratchList<RayHit>.Rent();
        Physics.RaycastAll(ray, hits.Items, GroundRayLength, layers);
        RayHit? nearest = null;
        foreach (RayHit hit in hits.Items)
        {
            if (hit.Collider != own && hit.Normal.Y > LeastGroundNormalY && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }
        return nearest;
    }

    /// <summary>The upward force that turns round, within one step, a bottomed-out wheel's motion into the ground.</summary>
    /// <param name="arm">From the centre of mass to the wheel, in the body's frame.</param>
    public static float BumpStopForce(Body body, VelmVector3 arm, float restitution, float dt)
    {
        Quaternion toBody = body.Rotation.Inverted();
        Vector3 lever = Vector3.Cross(arm, Vector3.Down);
        float closingSpeed = -(toBody * body.Velocity).Y + Vector3.Dot(lever, toBody * body.AngularVelocity);
        float inverseMass = 1f / body.Mass + Vector3.Dot(lever, lever / body.Inertia);
        return MathF.Max(0f, (restitution + 1f) * closingSpeed / (inverseMass * dt));
    }

    /// <summary>What the principal moments of inertia gain when the centre of mass moves, by the parallel-axis theorem.</summary>
    public static Vector3 InertiaGain(float mass, Vector3 shift) => mass * (new Vector3(shift.LengthSquared()) - shift * shift);
}
