using Velm.Core;

namespace Velm.Pool;

/// <summary>What a collection of pools needs of its items.</summary>
internal interface IPoolCollectionObject<T> where T : IntrusiveListNode<T>, IPoolObject<T>, IPoolCollectionObject<T>
{
    /// <summary>The collection that handed the item out.</summary>
    PoolCollection<T>? PoolCollection { get; set; }

    /// <summary>The id under which the item's original is registered.</summary>
    uint OriginalID { get; set; }
}
