namespace PROTO_TCPCLIENT;

/// <summary>A ring of bytes whose capacity is a power of two; it holds at most one byte less than that.</summary>
public sealed class CircularBuffer
{
    readonly byte[] mBuffer;
    readonly int mCapacity;
    readonly int mCapacityMask;
    int mHead;
    int mTail;

    public CircularBuffer(int capacityPower)
    {
        mCapacity = PowerOfTwo(capacityPower);
        mCapacityMask = mCapacity - 1;
        mBuffer = new byte[mCapacity];
    }

    public static int PowerOfTwo(int e)
    {
        var value = 1;
        for (var i = 0; i < e; i++)
            value *= 2;
        return value;
    }

    public int GetStoredSize() =>
        mHead > mTail ? mHead - mTail
        : mHead < mTail ? mHead + mCapacity - mTail
        : 0;

    /// <summary>False, writing nothing, unless the bytes fit with a byte to spare.</summary>
    public bool Write(byte[] data, int offset, int bytes)
    {
        if (GetStoredSize() + bytes >= mCapacity)
            return false;
        var second = SecondPart(mHead, bytes);
        Buffer.BlockCopy(data, offset, mBuffer, mHead, bytes - second);
        Buffer.BlockCopy(data, offset + bytes - second, mBuffer, 0, second);
        mHead = (mHead + bytes) & mCapacityMask;
        return true;
    }

    /// <summary>Copies the oldest bytes to the start of the destination, keeping them.</summary>
    public bool Peek(byte[] dest, int bytes)
    {
        if (GetStoredSize() < bytes)
            return false;
        var second = SecondPart(mTail, bytes);
        Buffer.BlockCopy(mBuffer, mTail, dest, 0, bytes - second);
        Buffer.BlockCopy(mBuffer, 0, dest, bytes - second, second);
        return true;
    }

    public bool Read(byte[] dest, int bytes)
    {
        if (!Peek(dest, bytes))
            return false;
        mTail = (mTail + bytes) & mCapacityMask;
        return true;
    }

    public bool Remove(int bytes)
    {
        if (GetStoredSize() < bytes)
            return false;
        mTail = (mTail + bytes) & mCapacityMask;
        return true;
    }

    public void Clear() => mHead = mTail = 0;

    public byte[] GetBuffer() => mBuffer;

    /// <summary>The bytes of a copy from this index that wrap round to the start.</summary>
    int SecondPart(int start, int bytes) => start + bytes > mCapacity ? (start + bytes) & mCapacityMask : 0;
}
