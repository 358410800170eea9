namespace Quillane.Client.Net.TcpNetwork;

/// <summary>A ring of 2^power slots that any thread pushes into and one thread pops from.</summary>
public sealed class LockFreeQueue<T>(int power)
    where T : class
{
    readonly T?[] m_Elements = new T?[checked((int)(1L << power))];
    readonly long m_QueueMaxSize = 1L << power;
    readonly long m_QueueSizeMask = (1L << power) - 1;
    long m_HeadPos;
    long m_TailPos;

    /// <summary>Claims the next slot; false when the queue is full, so nothing pending is overwritten.</summary>
    public bool Push(T elem)
    {
        long claimed;
        do
        {
            claimed = Volatile.Read(ref m_TailPos);
            if (claimed - Volatile.Read(ref m_HeadPos) >= m_QueueMaxSize)
                return false;
        } while (Interlocked.CompareExchange(ref m_TailPos, claimed + 1, claimed) != claimed);

        Volatile.Write(ref m_Elements[claimed & m_QueueSizeMask], elem);
        return true;
    }

    /// <summary>The oldest element, or null when there is none or its producer has not stored it yet.</summary>
    public T? Pop()
    {
        var elem = Interlocked.Exchange(ref m_Elements[m_HeadPos & m_QueueSizeMask], null);
        if (elem is not null)
            Interlocked.Increment(ref m_HeadPos);
        return elem;
    }

    public long getSize() => Volatile.Read(ref m_TailPos) - Volatile.Read(ref m_HeadPos);
}
