namespace Quillane.Engine.Scenes;

/// <summary>
/// A list that its owner keeps, seen from outside: read-only, its count and items reached without an interface call
/// and walked without an enumerator of its own, since the tree is gone through this way in every frame.
/// </summary>
public sealed class ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
