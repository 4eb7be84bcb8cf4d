using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;

namespace Hairpin.Engine;

/// <summary>Finds the colliders that touch: solid ones before the solver runs, and triggers after it has moved the bodies.</summary>
internal static class PairFinder
{
    private static readonly List<Entry> Entries = [];
    private static readonly List<(int, int)> Pairs = [];
    private static readonly List<Triangle> NearTriangles = [];
    private static readonly Manifold Found = new();

    /// <summary>How many pairs of colliders the last search gave the solver to keep apart.</summary>
    public static int ContactPairs { get; set; }

    public static void FindContacts(World solver)
    {
        ListPairs(forTriggers: false);
        ContactPairs = 0;
        foreach ((int first, int second) in Pairs)
        {
            if (!AreJoined(Entries[first].Body, Entries[second].Body) && Collide(solver, Entries[first], Entries[second]))
                ContactPairs++;
        }
    }

    public static void FindOverlaps()
    {
        ListPairs(forTriggers: true);
        foreach ((int first, int second) in Pairs)
        {
            (Entry a, Entry b) = (Entries[first], Entries[second]);
            if (ConvexTests.Overlap(b.Collider.Solid, a.Collider.Solid)
                || a.Travel != b.Travel && !Touches.Has(a.Collider, b.Collider) && WentThrough(a, b))
            {
                Touches.Note(a.Collider, b.Collider, isSolid: false);
            }
        }
        Entries.Clear();
    }

    /// <summary>
    /// Whether the mover crossed the other within the step. Each is swept back with the rotation that it had when the step
    /// before ended: with the one it has now, a car that turns just after leaving a gate would reach back into it.
    /// </summary>
    private static bool WentThrough(in Entry mover, in Entry other) => ConvexTests.Sweep(
        TurnedBack(other), TurnedBack(mover), mover.Travel - other.Travel, out _);

    private static RoundedBox TurnedBack(in Entry entry) =>
        entry.Body?.TurnedBack(entry.Collider.Solid) ?? entry.Collider.Solid;

    /// <summary>Pairs each collider that moves with all whose swept boxes it meets; the first of a pair is always a mover.</summary>
    private static void ListPairs(bool forTriggers)
    {
        Entries.Clear();
        Pairs.Clear();
        foreach (Collider collider in Simulation.Colliders)
        {
            if (forTriggers ? !collider.IsHollow : !collider.IsTrigger)
                Entries.Add(new Entry(collider, forTriggers));
        }

        Span<Entry> entries = CollectionsMarshal.AsSpan(Entries);
        for (int first = 0; first < entries.Length; first++)
        {
            ref Entry a = ref entries[first];
            for (int second = 0; a.IsMover && second < entries.Length; second++)
            {
                ref Entry b = ref entries[second];
                if (a.Path.Overlaps(b.Path) && a.Body != b.Body && (!b.IsMover || first < second)
                    && forTriggers == (a.Collider.IsTrigger || b.Collider.IsTrigger)
                    && Physics.LayersCollide(a.Collider.Owner.Layer, b.Collider.Owner.Layer))
                {
                    Pairs.Add((first, second));
                }
            }
        }
    }

    private static bool AreJoined(Body? a, Body? b)
    {
        if (a is null || b is null)
            return false;
        foreach (Joint joint in Simulation.Joints)
        {
            if (joint.Links(a, b))
                return true;
        }
        return false;
    }

    /// <summary>Returns whether the pair was given any contact.</summary>
    private static bool Collide(World solver, in Entry mover, in Entry other)
    {
        ref readonly RoundedBox shape = ref mover.Collider.Solid;
        Vector3 travel = mover.Travel - other.Travel;
        int registered = 0;
        if (other.Collider.IsHollow)
        {
            NearTriangles.Clear();
            other.Collider.Triangles?.Collect(mover.Path, other.Collider, NearTriangles);
            foreach (Triangle triangle in NearTriangles)
            {
                if (Found.FindOnTriangle(shape, travel, triangle))
                    Register(solver, mover, other, ref registered);
            }
        }
        else if (other.IsMover
            ? Found.FindBetween(shape, travel, other.Collider.Solid)
            : Found.FindOnFixed(shape, travel, other.Collider.Solid))
        {
            Register(solver, mover, other, ref registered);
        }
        return registered > 0;
    }

    private static void Register(World solver, in Entry mover, in Entry other, ref int registered)
    {
        (RigidBody moving, RigidBody struck) = (mover.Body?.Twin ?? solver.NullBody, other.Body?.Twin ?? solver.NullBody);
        ulong pairKey = (ulong)mover.Collider.Id << 32 | (uint)other.Collider.Id;
        float friction = MathF.Min((mover.Collider.Surface ?? Surface.Plain).Friction, (other.Collider.Surface ?? Surface.Plain).Friction);
        Vector3 travel = mover.Travel - other.Travel, velocity = travel / Clock.PhysicsStep;
        float drag = (other.Collider.Surface?.Drag ?? 0f) * (1f + MathF.Max(-Vector3.Dot(velocity, Found.Normal), 0f));
        for (int i = 0; i < Found.Points.Length; i++)
        {
            // The solver keeps one point a key. A key may outlive its step, and by then the collider may be another body's.
            ulong pointKey = (ulong)Simulation.BodiesVersion << 32 | (uint)registered++;
            (Vector3 onMover, Vector3 onOther) = Found.Points[i];
            solver.GetOrCreateArbiter(pairKey, pointKey, struck, moving, out Arbiter arbiter);
            solver.RegisterContact(arbiter, onOther, onMover, Found.Normal);
            arbiter.Handle.Data.Friction = friction;
            arbiter.Handle.Data.CcdRelaxationFactor = 1f;
            if (!Manifold.Closes(Found.GapAt(i), Found.Normal, travel))
                continue;

            Touches.NoteContact(mover.Collider, other.Collider, onOther, Found.Normal, velocity);
            mover.Body?.RubOn(drag);
        }
    }

    /// <summary>A collider with its travel: through the coming step for contacts, and back through the last one for triggers.</summary>
    private readonly struct Entry
    {
        public readonly Box Path;
        public readonly Collider Collider;
        public readonly Body? Body;
        public readonly Vector3 Travel;
        public readonly bool IsMover;

        public Entry(Collider collider, bool forTriggers)
        {
            (Collider, Body) = (collider, collider.Body);
            if (Body is not null)
                (Travel, IsMover) = forTriggers ? (-Body.LastTravel, true) : (Body.Velocity * Clock.PhysicsStep, !Body.IsKinematic);
            Path = Body is null ? collider.Reach : collider.Reach.Swept(Travel).Grown(Manifold.Margin);
        }
    }
}
