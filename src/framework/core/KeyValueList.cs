/*
 * Keeps keys and values in two lists where the same index holds the two halves of a pair, so every
 * change of length must be made to both. Access by key first searches the key list for a place and
 * then uses that place in the value list, which makes its cost grow with the number of pairs.
 * Methods that take an index skip the search. The untyped list members throw, since they could not
 * supply a key.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Velm.Core;

/// <summary>
/// Pairs with unique keys in the order of their insertion, kept in two parallel lists that it shares with its maker.
/// </summary>
public sealed class KeyValueList<K, V>(List<K> keyListRef, List<V> valListRef) : IList, IEnumerable<KeyValuePair<K, V>>
{
    /// <summary>
    /// These are the caller's own lists, not copies, so both sides see each other's edits. A caller
    /// that changes one list alone breaks the pairing.
    /// </summary>
    private readonly List<K> keyList = keyListRef;
    private readonly List<V> valList = valListRef;

    public KeyValueList() : this([], [])
    {
    }

    /// <summary>
    /// Starts from fresh lists, so later changes to either KeyValueList leave the other's pairs
    /// alone.
    /// </summary>
    public KeyValueList(KeyValueList<K, V> otherKeyValueList) : this() => AddRange(otherKeyValueList);

    public int Count => valList.Count;
    public bool IsFixedSize => false;
    public bool IsReadOnly => false;

    // The untyped list's operations know nothing of keys, so they are refused.
    bool ICollection.IsSynchronized => throw new NotImplementedException();
    object ICollection.SyncRoot => throw new NotImplementedException();

    /// <summary>Setting a key that is there keeps its place; a new one goes to the end.</summary>
    public V this[K key]
    {
        // Goes by key even when K is int: with keys 10 and 20, [20] reads the second value, as
        // GetAt(1) does. A missing key throws KeyNotFoundException.
        get => valList[PlaceOf(key)];
        set
        {
            // IndexOf gives -1 for a missing key, which fails the pattern and leads to the
            // insertion at the end.
            if (IndexOf(key) is >= 0 and var index)
                valList[index] = value;
            else
                Insert(Count, key, value);
        }
    }

    object? IList.this[int index]
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public int IndexOf(K key) => keyList.IndexOf(key);

    public bool ContainsKey(K key) => keyList.Contains(key);

    /// <summary>
    /// Searches the values; ContainsKey is the test for keys.
    /// </summary>
    public bool Contains(V value) => valList.Contains(value);

    public bool TryGetValue(K key, [MaybeNullWhen(false)] out V value)
    {
        int index = IndexOf(key);
        value = index >= 0 ? valList[index] : default;
        return index >= 0;
    }

    public V GetAt(int index) => valList[Checked(index)];

    public void SetAt(int index, V value) => valList[Checked(index)] = value;

    public void Insert(int index, K key, V value)
    {
        // The check comes before either list changes, so a refused key leaves both as they were.
        if (ContainsKey(key))
            throw new ArgumentException("Cannot insert duplicate key.");

        // An index outside 0 to Count throws here, before the value list is touched, so the pairs
        // stay aligned.
        keyList.Insert(index, key);
        valList.Insert(index, value);
    }

    public void Insert(int index, KeyValuePair<K, V> pair) => Insert(index, pair.Key, pair.Value);

    public void AddRange(KeyValueList<K, V> otherKeyValueList)
    {
        // Keys already present take the incoming value but keep their place; new ones follow in
        // the other list's order.
        foreach ((K key, V value) in otherKeyValueList)
            this[key] = value;
    }

    /// <summary>
    /// Throws KeyNotFoundException when the key is absent, so callers that are unsure should ask
    /// ContainsKey first.
    /// </summary>
    public void Remove(K key) => RemoveAt(PlaceOf(key));

    public void RemoveAt(int index)
    {
        // A bad index throws on this line, leaving the values untouched.
        keyList.RemoveAt(index);
        valList.RemoveAt(index);
    }

    public void Clear()
    {
        keyList.Clear();
        valList.Clear();
    }

    public void CopyTo(V[] array, int index) => valList.CopyTo(array, index);

    /// <summary>The keys decide where the pairs go; the index plays no part.</summary>
    public void CopyTo(KeyValueList<K, V> otherKeyValueList, int index) => otherKeyValueList.AddRange(this);

    /// <summary>
    /// Walks the key list and looks up each value as it is reached. Overwriting a value during the
    /// walk is therefore allowed, while adding or removing a key makes the next step throw.
    /// </summary>
    public IEnumerator<KeyValuePair<K, V>> GetEnumerator() =>
        keyList.Select(key => KeyValuePair.Create(key, this[key])).GetEnumerator();

    public override string ToString() => $"[{string.Join(", ", this.Select(pair => $"{pair.Key}:{pair.Value}"))}]";

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IList.Add(object? value) => throw new NotImplementedException("Use KeyValueList[key] = value or insert");

    void IList.Insert(int index, object? value) =>
        throw new NotImplementedException("Use Insert(K key, V value) or Insert(KeyValuePair<K, V>)");

    void IList.Remove(object? value) => throw new NotImplementedException("Use Remove(K key)");

    bool IList.Contains(object? value) => throw new NotImplementedException();

    int IList.IndexOf(object? value) => throw new NotImplementedException();

    void ICollection.CopyTo(Array array, int index) => throw new NotImplementedException();

    private int PlaceOf(K key) => IndexOf(key) is >= 0 and var index ? index : throw new KeyNotFoundException($"No key {key}.");

    // Out-of-range places fail as they do for an array, which this list stands in for.
#pragma warning disable CA2201
    private int Checked(int index) => index >= 0 && index < Count ? index : throw new IndexOutOfRangeException();
#pragma warning restore CA2201
}
