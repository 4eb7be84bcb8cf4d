using Velm.Core;

namespace Velm.Pool;

/// <summary>What a pool needs of its items. An item tells its pool of its own destruction.</summary>
internal interface IPoolObject<T> where T : IntrusiveListNode<T>, IPoolObject<T>
{
    Pool<T>? Pool { get; set; }

    /// <summary>True while handed out.</summary>
    bool IsUsed { get; set; }

    /// <summary>The item's number within its pool.</summary>
    uint InstanceID { get; set; }

    /// <summary>Once, when the item joins the pool; its components have been created by then.</summary>
    void OnInstantiation();

    void OnRequested();

    void OnFreed();
}
