using System.Diagnostics.CodeAnalysis;
using Velm.Core;

namespace Velm.Pool;

/// <summary>One pool for each registered original, found by a small id or by the original's name. Initialise it first.</summary>
internal sealed class PoolCollection<T> : IShared where T : IntrusiveListNode<T>, IPoolObject<T>, IPoolCollectionObject<T>
{
    /// <summary>The id of a name that is not registered.</summary>
    public const uint UnknownID = uint.MaxValue;

    private const int FirstSlotCount = 16;

    private readonly Stack<uint> freeIDs = [];
    private Dictionary<string, uint>? idsByName;
    private Pool<T>?[] poolsByID = [];
    private uint nextOriginalID;

    [MemberNotNullWhen(false, nameof(idsByName))]
    public bool IsNull => idsByName is null;

    /// <summary>One number that tells an item from all others of a collection.</summary>
    public static ulong GetObjectKey(uint originalID, uint instanceID) => (ulong)originalID << 32 | instanceID;

    /// <inheritdoc cref="GetObjectKey(uint, uint)"/>
    public static ulong GetObjectKey(T item) => GetObjectKey(item.OriginalID, item.InstanceID);

    public void Initialize()
    {
        idsByName = [];
        poolsByID = new Pool<T>?[FirstSlotCount];
        freeIDs.Clear();
        nextOriginalID = 0;
    }

    /// <summary>Returns the new pool's id. Throws for a name that is already registered.</summary>
    public uint RegisterPrefab(T source, int poolSize = 0) => Register(source, isAPrefab: true, poolSize);

    /// <summary>As <see cref="RegisterPrefab"/>, for an object of the scene, which becomes the pool's first item.</summary>
    public uint RegisterInstance(T source, int poolSize = 0) => Register(source, isAPrefab: false, poolSize);

    public void Unregister(uint id)
    {
        if (IsNull || PoolOf(id) is not { } pool)
            return;

        // By id, since the original may have been renamed.
        idsByName.Remove(idsByName.First(entry => entry.Value == id).Key);
        pool.Destroy();
        poolsByID[id] = null;
        freeIDs.Push(id);
    }

    public uint GetOriginalID(string name) => idsByName?.GetValueOrDefault(name, UnknownID) ?? UnknownID;

    public uint GetOriginalID(T source) => source.OriginalID;

    public IntrusiveList<T>? GetActiveList(uint id) => PoolOf(id)?.UsedList;

    public IntrusiveList<T>? GetActiveList(string name) => GetActiveList(GetOriginalID(name));

    public IntrusiveList<T>? GetActiveList(T source) => GetActiveList(GetOriginalID(source));

    public IntrusiveList<T>? GetInactiveList(uint id) => PoolOf(id)?.FreeList;

    public IntrusiveList<T>? GetInactiveList(string name) => GetInactiveList(GetOriginalID(name));

    public IntrusiveList<T>? GetInactiveList(T source) => GetInactiveList(GetOriginalID(source));

    /// <summary>Hands out an item; none when no pool has the id.</summary>
    public T? Instantiate(uint id)
    {
        if (PoolOf(id)?.Get() is not { } item)
            return null;

        item.OriginalID = id;
        item.PoolCollection = this;
        return item;
    }

    public T? Instantiate(string name) => Instantiate(GetOriginalID(name));

    public T? Instantiate(T source) => Instantiate(GetOriginalID(source));

    /// <summary>False when the item's pool is gone.</summary>
    public bool Free(T item)
    {
        if (item.Pool is not { IsNull: false } pool)
            return false;

        pool.Free(item);
        return true;
    }

    /// <summary>The collection keeps nothing about single items: unlinking a destroyed one is its pool's business.</summary>
    public void OnDestroyed(T item)
    {
    }

    public Enumerator GetEnumerator() => new(poolsByID);

    private Pool<T>? PoolOf(uint id) => id < poolsByID.Length ? poolsByID[id] : null;

    private uint Register(T source, bool isAPrefab, int poolSize)
    {
        if (IsNull)
            throw new InvalidOperationException("The collection has not been initialised.");

        // Checked before an id is taken, so that a failed registration uses none up.
        string name = source.Owner.Name;
        if (idsByName.ContainsKey(name))
            throw new ArgumentException($"An original named \"{name}\" is already registered.", nameof(source));

        uint id = GetNextID();
        idsByName.Add(name, id);
        source.OriginalID = id;
        var pool = new Pool<T>(source, isAPrefab, poolSize);
        poolsByID[id] = pool;
        return id;
    }

    private uint GetNextID()
    {
        if (freeIDs.TryPop(out uint released))
            return released;

        if (nextOriginalID >= poolsByID.Length)
            Array.Resize(ref poolsByID, 2 * poolsByID.Length);
        return nextOriginalID++;
    }

    /// <summary>Walks the used items of every pool. Freeing the current item ends the walk of its pool.</summary>
    public struct Enumerator(Pool<T>?[] pools)
    {
        private uint id;
        private T? node;

        public readonly T Current => node ?? throw new InvalidOperationException("The walk stands on no item.");

        public bool MoveNext()
        {
            // The links of a freed item lead through the free list.
            node = node is { IsUsed: true } ? node.next : null;
            while (node is null && id < pools.Length)
                node = pools[id++]?.UsedList.Head;
            return node is not null;
        }
    }
}
