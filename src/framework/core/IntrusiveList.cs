using System.Collections;

namespace Velm.Core;

/// <summary>
/// A doubly linked list of components that hold the links themselves: adding and removing neither search nor allocate.
/// </summary>
public sealed class IntrusiveList<T> : ICollection<T> where T : IntrusiveListNode<T>
{
    private T? head;
    private T? tail;
    private int size;

    public int Count => size;
    public T? Head => head;
    public T? Tail => tail;
    public bool IsReadOnly => false;

    /// <summary>Appends a node, which must be in no list.</summary>
    public void Add(T node)
    {
        (node.previous, node.next) = (tail, null);
        if (tail is null)
        {
            Asserts.Assert(size == 0);
            head = node;
        }
        else
        {
            tail.next = node;
        }
        tail = node;
        size++;
    }

    /// <summary>Unlinks a node of this list. False for a node that is in none; one of another list must not be passed.</summary>
    public bool Remove(T node)
    {
        if (node.previous is null && node.next is null)
        {
            if (node != head)
                return false;
            Asserts.Assert(size == 1);
        }

        node.previous?.next = node.next;
        node.next?.previous = node.previous;
        if (node == head)
            head = node.next;
        if (node == tail)
            tail = node.previous;
        node.previous = node.next = null;
        size--;
        return true;
    }

    public void Clear()
    {
        while (head is not null)
            Remove(head);
    }

    public bool Contains(T node)
    {
        foreach (T member in this)
        {
            if (member == node)
                return true;
        }
        return false;
    }

    public void CopyTo(T[] array, int index)
    {
        Asserts.Assert(index >= 0 && array.Length - index >= size);
        foreach (T node in this)
            array[index++] = node;
    }

    public void ForEach(Action<T> action)
    {
        foreach (T node in this)
            action(node);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Follows the links as they are at each step, so removing the current node ends the walk.</summary>
    public struct Enumerator(IntrusiveList<T> walked) : IEnumerator<T>
    {
        private IntrusiveList<T>? list = walked;
        private T? node;

        public readonly T Current => node ?? throw new InvalidOperationException("The walk stands on no node.");

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            Asserts.Assert(list is not null);
            node = node is null ? list?.head : node.next;
            return node is not null;
        }

        public void Reset() => node = null;

        public void Dispose() => (list, node) = (null, null);
    }
}
