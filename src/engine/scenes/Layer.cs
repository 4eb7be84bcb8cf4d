namespace Hairpin.Engine;

/// <summary>The 32 layers that objects are sorted into for cameras and physics, and their names.</summary>
public static class Layer
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>Rays pass through it unless their mask asks for it.</summary>
    public const int IgnoredByRays = 2;

    private static readonly string?[] Names = new string?[Count];

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>-1 when no layer has the name.</summary>
    public static int Named(string name) => Array.IndexOf(Names, name);

    internal static void Reset()
    {
        Array.Clear(Names);
        Define(Default, "Default");
        Define(IgnoredByRays, "Ignore Raycast");
    }
}

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);

    /// <summary>An unknown layer (-1) adds nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
            bits |= layer < 0 ? 0 : 1 << layer;
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => layer >= 0 && (Bits & 1 << layer) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
