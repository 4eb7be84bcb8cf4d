namespace Velm.Core;

/// <summary>A reserved name of the framework; it has no members.</summary>
internal static class AS3Utils;
