using Velm.Core;

namespace Velm.Pool;

/// <summary>Recycles the copies of one original: free ones wait inactive, and the one freed last is handed out first.</summary>
internal sealed class Pool<T> : IShared where T : IntrusiveListNode<T>, IPoolObject<T>
{
    private static int minimumGrowth = 8;
    private static float growFactor = 2f;

    private readonly IntrusiveList<T> freeList = [];
    private readonly IntrusiveList<T> usedList = [];
    private T? original;
    private uint nextInstanceID;

    /// <summary>A source that is an object of the scene, not a template, itself becomes the first free item.</summary>
    public Pool(T source, bool isAPrefab, int startCapacity = 0)
    {
        original = source;
        if (!isAPrefab)
            Adopt(source);
        GrowTo(startCapacity);
    }

    /// <summary>The items that a growth adds on top of the factor, in every pool of this type.</summary>
    public static int MinimumGrowth
    {
        get => minimumGrowth;
        set => minimumGrowth = int.Max(value, growFactor <= 1f ? 1 : 0);
    }

    public static float GrowFactor
    {
        get => growFactor;
        set => growFactor = float.Max(1f, value);
    }

    public bool IsNull => original is null;
    public T? Original => original;
    public IntrusiveList<T> FreeList => freeList;
    public IntrusiveList<T> UsedList => usedList;

    /// <summary>Lowering it destroys free copies only, so it may stay above the value given.</summary>
    public int Capacity
    {
        get => freeList.Count + usedList.Count;
        set
        {
            GrowTo(value);
            ShrinkTo(value);
        }
    }

    public void NewInstance()
    {
        T copy = (original ?? throw new InvalidOperationException("The pool has been destroyed.")).Clone();

        // The copy of a waiting item is inactive too, and would not be created until it is handed out.
        SetTreeActive(copy.Owner, true);
        Adopt(copy);
    }

    public void Grow() => GrowTo(Maths.RoundToInt(growFactor * Capacity) + minimumGrowth);

    public T Get()
    {
        if (freeList.Count == 0)
            Grow();

        // Without a minimum growth, an empty pool grows by nothing.
        while (freeList.Tail is null)
            NewInstance();

        T item = freeList.Tail;
        freeList.Remove(item);
        usedList.Add(item);
        SetTreeActive(item.Owner, true);
        item.OnRequested();
        item.IsUsed = true;
        return item;
    }

    /// <summary>Takes back an item that is in use in this pool.</summary>
    public void Free(T item)
    {
        item.IsUsed = false;
        item.OnFreed();
        SetTreeActive(item.Owner, false);
        usedList.Remove(item);
        freeList.Add(item);
    }

    public void OnDestroyed(T item) => (item.IsUsed ? usedList : freeList).Remove(item);

    /// <summary>Destroys the free items and forgets the used ones, which live on.</summary>
    public void Destroy()
    {
        original = null;
        ShrinkTo(0);
        usedList.Clear();
    }

    private static void SetTreeActive(SceneObject top, bool active)
    {
        top.SetActive(active);
        for (int i = 0; i < top.Transform.Children.Count; i++)
            SetTreeActive(top.Transform.Children[i].Owner, active);
    }

    private void Adopt(T item)
    {
        freeList.Add(item);
        item.Pool = this;
        item.InstanceID = nextInstanceID++;
        item.IsUsed = false;
        item.OnInstantiation();
        SetTreeActive(item.Owner, false);
    }

    private void GrowTo(int capacity)
    {
        for (int missing = capacity - Capacity; missing > 0; missing--)
            NewInstance();
    }

    private void ShrinkTo(int capacity)
    {
        for (T? item = freeList.Tail, before; item is not null && Capacity > capacity; item = before)
        {
            before = item.previous;

            // The pool could never grow again without its original.
            if (item == original)
                continue;

            // Unlinked now, since it could be handed out before the frame's end destroys it.
            freeList.Remove(item);
            item.Owner.Destroy();
        }
    }
}
