namespace Velm.Core;

/// <summary>A component that carries its own links, and so can be in one <see cref="IntrusiveList{T}"/> at a time.</summary>
public abstract class IntrusiveListNode<T> : Component where T : IntrusiveListNode<T>
{
    [Transient] public T? previous;
    [Transient] public T? next;
}
