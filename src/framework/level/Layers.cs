using Hairpin.Game;

namespace Velm.Level;

/// <summary>
/// A level's logical layers: up to 32 names with a bit each, and the engine layers that masks of them are mapped onto.
/// </summary>
public sealed class Layers
{
    public const int BitCount = 32;

    private const int Unmapped = -1;
    private const char Separator = ';';

    private readonly List<string> names = new(BitCount);
    private readonly int[] maps = [.. Enumerable.Repeat(Unmapped, Layer.Count)];
    private int uniqueLayerBit = 1;

    public int Count => names.Count;

    public string this[int i] => names[i];

    /// <summary>Returns the name's bit; a name registered twice gets two.</summary>
    public int Register(string name)
    {
        if (Count == BitCount)
            throw new InvalidOperationException($"No bit is left for the layer \"{name}\".");

        int bit = uniqueLayerBit;
        uniqueLayerBit <<= 1;
        names.Add(name);
        return bit;
    }

    public bool Exist(string name) => names.Contains(name);

    /// <summary>Reads names between semicolons; an unknown one adds nothing.</summary>
    public int StringToMask(string str) =>
        str.Split(Separator).Select(name => names.IndexOf(name)).Where(bit => bit >= 0).Aggregate(0, (mask, bit) => mask | 1 << bit);

    public string MaskToString(int mask) => string.Join(Separator, names.Where((_, bit) => (mask & 1 << bit) != 0));

    /// <summary>The lowest engine layer that exactly this mask is mapped onto, or -1.</summary>
    public int MaskToEngineLayer(int layerMask) => layerMask == Unmapped ? -1 : Array.IndexOf(maps, layerMask);

    /// <summary>-1 when nothing is mapped onto the layer, or the engine has no such layer.</summary>
    public int EngineLayerToMask(int engineLayerIndex) => IsEngineLayer(engineLayerIndex) ? maps[engineLayerIndex] : Unmapped;

    /// <inheritdoc cref="EngineLayerToMask(int)"/>
    public int EngineLayerToMask(string engineLayerName) => EngineLayerToMask(Layer.Named(engineLayerName));

    /// <summary>Records the mapping and moves the indexed objects that share a bit with the mask onto the engine layer.</summary>
    public void MapEngineLayer(int engineLayerIndex, int layersMask)
    {
        if (!IsEngineLayer(engineLayerIndex))
            throw new ArgumentOutOfRangeException(nameof(engineLayerIndex), "The engine has no such layer.");
        if (layersMask == 0 || maps[engineLayerIndex] == layersMask)
            return;

        maps[engineLayerIndex] = layersMask;
        foreach (LevelObject member in LevelRoot.Instance?.Query(layersMask) ?? [])
            member.Owner.Layer = engineLayerIndex;
    }

    /// <inheritdoc cref="MapEngineLayer(int, int)"/>
    public void MapEngineLayer(string engineLayerName, int layersMask) => MapEngineLayer(Layer.Named(engineLayerName), layersMask);

    private static bool IsEngineLayer(int index) => index is >= 0 and < Layer.Count;
}
