namespace Velm.Core;

/// <summary>A pair of values. Outside the framework write <c>Velm.Core.Tuple</c>, since the system has one too.</summary>
public record struct Tuple<A, B>(A First, B Second);

/// <summary>A pair of values under a name that clashes with no other.</summary>
internal record struct VelmTuple<A, B>(A First, B Second);
