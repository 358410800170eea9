namespace Quillane.Client.Net.TcpNetwork;

/// <summary>A byte ring of 2^power bytes that holds one byte less, so that equal indices always mean empty.</summary>
public sealed class CircularBuffer(int power)
{
    readonly byte[] m_Buffer = new byte[1 << power];
    readonly int m_Capacity = 1 << power;
    readonly int m_CapacityMask = (1 << power) - 1;
    int m_Head;
    int m_Tail;

    public int GetStoredSize() => (m_Head - m_Tail) & m_CapacityMask;

    public WeakReference<byte[]> GetBuffer() => new(m_Buffer);

    /// <summary>Appends all of the bytes, or none of them when they do not fit.</summary>
    public bool Write(byte[] data, int offset, int bytes)
    {
        if (GetStoredSize() + bytes >= m_Capacity)
            return false;

        int beforeEnd = Math.Min(bytes, m_Capacity - m_Head);
        Array.Copy(data, offset, m_Buffer, m_Head, beforeEnd);
        Array.Copy(data, offset + beforeEnd, m_Buffer, 0, bytes - beforeEnd);
        m_Head = (m_Head + bytes) & m_CapacityMask;
        return true;
    }

    /// <summary>Copies the oldest bytes; false when fewer are stored or the destination is too short.</summary>
    public bool Peek(byte[] dest, int bytes)
    {
        if (bytes > GetStoredSize() || bytes > dest.Length)
            return false;

        int beforeEnd = Math.Min(bytes, m_Capacity - m_Tail);
        Array.Copy(m_Buffer, m_Tail, dest, 0, beforeEnd);
        Array.Copy(m_Buffer, 0, dest, beforeEnd, bytes - beforeEnd);
        return true;
    }

    public bool Read(byte[] dest, int bytes) => Peek(dest, bytes) && Remove(bytes);

    public bool Remove(int bytes)
    {
        if (bytes > GetStoredSize())
            return false;

        m_Tail = (m_Tail + bytes) & m_CapacityMask;
        return true;
    }

    public void Clear() => m_Head = m_Tail = 0;
}
