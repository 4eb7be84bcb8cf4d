using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hairpin.Engine;

/// <summary>A convex shape in the world. Its support points are relative to its centre, so they stay exact far from the origin.</summary>
internal interface IConvex : ISupportMappable
{
    Vector3 Center { get; }

    /// <summary>Writes the one to four corners of the side that faces a direction most, in order, and returns how many.</summary>
    int Face(Vector3 direction, Span<Vector3> corners);
}

/// <summary>Where two shapes meet: on the first, along a normal towards the second, after a share of the second's travel.</summary>
internal readonly record struct Meeting(Vector3 Point, Vector3 Normal, float Share, float Depth);

/// <summary>The library's tests between two convex shapes, in the engine's terms.</summary>
internal static class ConvexTests
{
    public static bool Overlap<TA, TB>(in TA a, in TB b) where TA : struct, IConvex where TB : struct, IConvex =>
        NarrowPhase.Overlap(a, b, JQuaternion.Identity, b.Center - a.Center);

    /// <summary>Finds the deepest points, or for shapes apart the nearest ones and a negative depth.</summary>
    public static bool Measure<TA, TB>(in TA a, in TB b, out Meeting meeting) where TA : struct, IConvex where TB : struct, IConvex
    {
        bool found = NarrowPhase.Collision(
            a, b, JQuaternion.Identity, b.Center - a.Center, out JVector point, out _, out JVector normal, out float depth);
        meeting = new Meeting(a.Center + (Vector3)point, normal, 0f, depth);
        return found && meeting.Normal.LengthSquared() > 0.5f;
    }

    /// <summary>Moves the second shape against the first. Shapes that overlap from the start meet with no normal.</summary>
    public static bool Sweep<TA, TB>(in TA a, in TB b, Vector3 travel, out Meeting meeting)
        where TA : struct, IConvex where TB : struct, IConvex
    {
        bool hit = NarrowPhase.Sweep(
            a, b, JQuaternion.Identity, b.Center - a.Center, travel, out JVector point, out _, out JVector normal, out float share);
        meeting = new Meeting(a.Center + (Vector3)point, normal, share, 0f);
        return hit && share <= 1f;
    }
}
