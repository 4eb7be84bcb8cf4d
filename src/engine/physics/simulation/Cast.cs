/*
 * Finds which colliders a ray or a moving sphere meets. Nearest, All and Against each put a
 * collider through MayHit, a cheap test of flags, layer and box, and then through Hits. Hits picks
 * one of four exact tests, by whether the collider has triangles and whether the radius is above
 * zero. Distances are in lengths of the ray's direction throughout, so they can be compared
 * between the four.
 */
using System.Runtime.CompilerServices;

namespace Hairpin.Engine;

/// <summary>A ray, or a sphere moved along one, and what it may hit.</summary>
internal readonly struct Cast(Ray ray, float radius, float length, LayerMask mask, bool hitTriggers, Body? ignored = null)
{
    /// <summary>Metres. A sweep needs an end.</summary>
    private const float LongestSweep = 5000f;

    /// <summary>
    /// Widened by more than the radius, so a near miss can pass the box test; the exact tests then
    /// decide.
    /// </summary>
    private readonly Beam beam = new(ray.Origin, ray.Direction, radius + Manifold.Margin);

    public bool Nearest(out RayHit nearest)
    {
        (nearest, bool found) = (default, false);
        foreach (Collider collider in Simulation.Colliders)
        {
            // Only a nearer hit can replace the nearest so far, so nothing beyond it need be tried.
            float limit = found ? nearest.Distance : length;
            // The distance is compared again because a sweep ignores the limit. After hits at 8
            // and 5, another at 5 changes nothing, so the earlier collider wins a tie.
            if (MayHit(collider, limit) && Hits(collider, limit, out RayHit hit) && (!found || hit.Distance < nearest.Distance))
                (nearest, found) = (hit, true);
        }
        return found;
    }

    public void All(List<RayHit> hits)
    {
        // What the list held is lost, and the hits come in the order of the colliders, not by
        // distance.
        hits.Clear();
        foreach (Collider collider in Simulation.Colliders)
        {
            if (Against(collider, out RayHit hit))
                hits.Add(hit);
        }
    }

    public bool Against(Collider collider, out RayHit hit)
    {
        hit = default;
        return MayHit(collider, length) && Hits(collider, length, out hit);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool MayHit(Collider collider, float limit) =>
        (hitTriggers || !collider.IsTrigger) && mask.Contains(collider.Owner.Layer) && beam.Crosses(collider.Reach, limit);

    /// <summary>A ray finds nothing beyond the limit; a sweep may, and is then passed over by the caller.</summary>
    private bool Hits(Collider collider, float limit, out RayHit hit)
    {
        hit = default;
        // Without the null check, a cast that ignores nothing would skip each collider that has no
        // body, as null equals null.
        if (ignored is not null && collider.Body == ignored || ray.Direction == default)
            return false;

        // Triangles are tried before IsHollow is asked, so a convex or trigger MeshCollider is
        // still hit on its triangles.
        if (collider.Triangles is { } tree)
            return radius > 0f ? SweepTriangles(collider, tree, out hit) : CastAtTriangles(collider, tree, limit, out hit);
        return !collider.IsHollow && (radius > 0f ? Sweep(collider, collider.Solid, out hit) : CastAtSolid(collider, limit, out hit));
    }

    private bool CastAtSolid(Collider collider, float limit, out RayHit hit)
    {
        bool found = collider.Solid.Raycast(ray, out float distance, out Vector3 normal) && distance <= limit;
        hit = found ? new RayHit(collider, ray.At(distance), normal, distance) : default;
        return found;
    }

    private bool CastAtTriangles(Collider collider, TriangleTree tree, float limit, out RayHit hit)
    {
        // The local direction is not normalized, so distances hold in both spaces. At scale 2, a
        // wall 6 away is 3 away locally, but the direction is 0.5 long, and 3 / 0.5 is 6 again.
        ref readonly Matrix4x4 toLocal = ref collider.WorldToLocal;
        (Vector3 origin, Vector3 direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        float distance = limit;
        bool found = tree.Raycast(origin, direction, ref distance, out Triangle triangle);
        // The normal is taken from the triangle in the world, so uneven scales do not bend it, and
        // towards a point behind the ray's start, so it faces back along the ray.
        hit = found
            ? new RayHit(collider, ray.At(distance),
                triangle.Transformed(collider.Transform.LocalToWorld).NormalTowards(ray.At(-1f)), distance)
            : default;
        return found;
    }

    private bool SweepTriangles(Collider collider, TriangleTree tree, out RayHit nearest)
    {
        (nearest, bool found) = (default, false);
        using var near = ScratchList<Triangle>.Rent();
        Box path = new Box(ray.Origin, ray.Origin).Grown(radius).Swept(ray.Direction * MathF.Min(length, LongestSweep));
        tree.Collect(path, collider, near.Items);
        foreach (Triangle triangle in near.Items)
        {
            if (Sweep(collider, triangle, out RayHit hit) && (!found || hit.Distance < nearest.Distance))
                (nearest, found) = (hit, true);
        }
        return found;
    }

    private bool Sweep<T>(Collider collider, in T shape, out RayHit hit) where T : struct, IConvex
    {
        // Capped because an infinite length times a zero part of the direction is NaN. The share
        // is of this reach: 0.25 of 40 gives a distance of 10. A share of 0, as when the sphere
        // starts in the shape, is no hit.
        float reach = MathF.Min(length, LongestSweep);
        bool found = ConvexTests.Sweep(shape, RoundedBox.Sphere(ray.Origin, radius), ray.Direction * reach, out Meeting meeting)
            && meeting.Share > 0f;
        hit = found ? new RayHit(collider, meeting.Point, meeting.Normal, meeting.Share * reach) : default;
        return found;
    }
}
