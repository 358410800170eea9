namespace Quillane.Client.UI;

/// <summary>Reusable objects that are made in batches. It hands out the one put back last, and never destroys any.</summary>
public sealed class SceneObjectPool<T>
{
    public delegate T OnCreateFunction();

    readonly OnCreateFunction OnCreate;
    readonly Stack<T> m_Objects;
    readonly int m_Count;

    /// <param name="count">How many objects each batch makes, the first one included.</param>
    public SceneObjectPool(int count, OnCreateFunction fn)
    {
        (m_Count, OnCreate) = (count, fn);
        m_Objects = new(count);
        Allocate();
    }

    public int Count => m_Objects.Count;

    public void Allocate()
    {
        for (var i = 0; i < m_Count; i++)
            m_Objects.Push(OnCreate());
    }

    /// <summary>A pool whose batches are empty makes one object at a time.</summary>
    public T Pop()
    {
        if (m_Objects.Count == 0)
            Allocate();
        return m_Objects.Count > 0 ? m_Objects.Pop() : OnCreate();
    }

    public void Push(T obj) => m_Objects.Push(obj);
}
