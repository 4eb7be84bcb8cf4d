namespace Velm.Core;

/// <summary>A stack on a growable list. Reading an empty one is an <see cref="ArgumentOutOfRangeException"/>.</summary>
internal sealed class AS3Stack<T>
{
    private readonly List<T> list = [];

    public int Count => list.Count;

    public void Push(T value) => list.Add(value);

    public T Peek() => list[^1];

    public T Pop()
    {
        T top = Peek();
        list.RemoveAt(list.Count - 1);
        return top;
    }

    public void Clear() => list.Clear();
}
