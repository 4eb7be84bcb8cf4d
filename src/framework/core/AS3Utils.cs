namespace Velm.Core;

/// <summary>A reserved name of the framework; it has no members.</summary>
public static class AS3Utils;
