namespace Velm.Core;

/// <summary>A range of ordered values, closed at its start and open at its end. Either bound may be missing.</summary>
internal readonly struct Interval<T> where T : IComparable<T>
{
    public T Start { get; private init; }
    public T End { get; private init; }
    public bool HasStart { get; private init; }
    public bool HasEnd { get; private init; }

    public static Interval<T> Create(T start, T end) => new() { Start = start, HasStart = true, End = end, HasEnd = true };

    public static Interval<T> CreateLowerBound(T start) => new() { Start = start, HasStart = true };

    public static Interval<T> CreateUpperBound(T end) => new() { End = end, HasEnd = true };

    public static Interval<T> CreateNoBounds() => default;

    /// <summary>The smallest interval that covers two overlapping ones.</summary>
    public static Interval<T> Merge(Interval<T> int1, Interval<T> int2)
    {
        if (!int1.Overlaps(int2))
            throw new ArgumentException("Interval ranges do not overlap.");

        Interval<T> merged = CreateNoBounds();
        if (int1.HasStart && int2.HasStart)
            merged = CreateLowerBound(int1.Start.CompareTo(int2.Start) < 0 ? int1.Start : int2.Start);
        if (int1.HasEnd && int2.HasEnd)
            merged = merged with { End = int1.End.CompareTo(int2.End) > 0 ? int1.End : int2.End, HasEnd = true };
        return merged;
    }

    public bool IsInRange(T item) => !(HasStart && item.CompareTo(Start) < 0) && !(HasEnd && item.CompareTo(End) >= 0);

    /// <summary>The result may be the end itself, although that is not in range.</summary>
    public T Clamp(T value) =>
        HasStart && value.CompareTo(Start) < 0 ? Start : HasEnd && value.CompareTo(End) > 0 ? End : value;

    /// <summary>Intervals that only touch overlap, so that they can be merged.</summary>
    public bool Overlaps(Interval<T> other) => (!HasStart && !other.HasStart) || HasBoundIn(other) || other.HasBoundIn(this);

    public override string ToString() => $"[{(HasStart ? Start : "-Inf")}, {(HasEnd ? End : "+Inf")}]";

    private bool HasBoundIn(Interval<T> other) => (HasStart && other.IsInRange(Start)) || (HasEnd && other.IsInRange(End));
}
