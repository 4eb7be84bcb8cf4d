namespace Hairpin.Engine;

/// <summary>
/// A set in order of joining that may change while it is walked: a member that leaves is skipped, and one that joins is
/// reached in the same walk.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int walkers;

    public void Add(T member)
    {
        // A roster that nobody walks, as the renderers' without a window, must not grow with every coming and going.
        if (walkers == 0 && slots.Count > 2 * slotOf.Count)
            CloseGaps();
        if (slotOf.TryAdd(member, slots.Count))
            slots.Add(member);
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out int slot))
            slots[slot] = null;
    }

    public Enumerator GetEnumerator()
    {
        if (walkers++ == 0 && slots.Count > slotOf.Count)
            CloseGaps();
        return new Enumerator(this);
    }

    private void CloseGaps()
    {
        int kept = 0;
        for (int slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] is not { } member)
                continue;
            if (kept != slot)
                (slots[kept], slotOf[member]) = (member, kept);
            kept++;
        }
        slots.RemoveRange(kept, slots.Count - kept);
    }

    /// <summary>The state of one <c>foreach</c>.</summary>
    public struct Enumerator(Roster<T> roster) : IDisposable
    {
        private int next;

        public T Current { get; private set; } = null!; // Read only after MoveNext.

        public bool MoveNext()
        {
            while (next < roster.slots.Count)
            {
                if (roster.slots[next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => roster.walkers--;
    }
}
