namespace Quillane.Engine.Rendering;

/// <summary>An array that is refilled every frame and keeps its room, so that a steady frame allocates nothing.</summary>
sealed class GrowingBuffer<T>
{
    T[] _items = new T[64];

    public int Count { get; private set; }
    public Span<T> Items => _items.AsSpan(0, Count);

    public Span<T> Append(int count)
    {
        if (Count + count > _items.Length)
            Array.Resize(ref _items, Math.Max(Count + count, _items.Length * 2));
        Count += count;
        return _items.AsSpan(Count - count, count);
    }

    public void Add(in T item) => Append(1)[0] = item;

    public void RemoveLast(int count) => Count -= count;

    public void Clear() => Count = 0;
}
