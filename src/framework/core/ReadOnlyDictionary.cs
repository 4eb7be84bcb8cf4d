/*
 * Wraps a dictionary without copying it: reads are forwarded to it, and members that would change
 * it throw NotSupportedException. Whoever holds the wrapped dictionary can still change it, and
 * those changes show here at once.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Velm.Core;

/// <summary>A live view of a dictionary that refuses every change.</summary>
internal sealed class ReadOnlyDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionary<TKey, TValue>
{
    public int Count => dictionary.Count;
    public bool IsReadOnly => true;
    public ICollection<TKey> Keys => dictionary.Keys;
    public ICollection<TValue> Values => dictionary.Values;

    public TValue this[TKey key]
    {
        // A missing key is handled however the wrapped dictionary handles it.
        get => dictionary[key];
        set => throw Refusal();
    }

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => dictionary.Contains(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => dictionary.CopyTo(array, arrayIndex);

    /// <summary>
    /// This is the wrapped dictionary's own enumerator, so its rules about changes during a walk
    /// apply.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TKey key, TValue value) => throw Refusal();

    public void Add(KeyValuePair<TKey, TValue> item) => throw Refusal();

    public bool Remove(TKey key) => throw Refusal();

    public bool Remove(KeyValuePair<TKey, TValue> item) => throw Refusal();

    public void Clear() => throw Refusal();

    /// <summary>
    /// Builds the exception but leaves throwing to the callers, so that each can be a single throw
    /// expression whatever its return type.
    /// </summary>
    private static NotSupportedException Refusal() => new("This dictionary is read-only");
}
