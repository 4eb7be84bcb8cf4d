/*
 * Makes a device copy the first time an asset is looked up and hands back the same copy after
 * that. The table finds a copy by its asset, while the list of weak references lets Release walk
 * the copies and dispose those whose asset has been collected.
 */
using System.Runtime.CompilerServices;

namespace Hairpin.Desktop;

/// <summary>The device's copies of the engine's assets. It does not keep an asset alive.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create) where TAsset : class where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TCopy> copies = [];
    private readonly List<(WeakReference<TAsset> Asset, TCopy Copy)> entries = [];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (copies.TryGetValue(asset, out TCopy? copy))
                return copy;

            copies.Add(asset, copy = create(asset));
            entries.Add((new WeakReference<TAsset>(asset), copy));
            return copy;
        }
    }

    public void Release(bool everything)
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            // Survivors move down over the gaps: of A, B and C with B dead, C lands at index 1 and
            // index 2 is cut off below.
            if (!everything && entries[i].Asset.TryGetTarget(out _))
                entries[kept++] = entries[i];
            else
                entries[i].Copy.Dispose();
        }
        entries.RemoveRange(kept, entries.Count - kept);
        // A living asset would otherwise still find its disposed copy.
        if (everything)
            copies.Clear();
    }
}
