namespace PROTO_TCPCLIENT;

/// <summary>
/// Hands elements from any number of pushing threads to one consumer, in order, through a ring of a power of two
/// slots. A push that finds the ring full doubles it first, so that a pusher far ahead of the consumer never
/// overwrites what has not been taken.
/// </summary>
/// <remarks>
/// Pushes and pops take turns on a short lock: the ring may be replaced by a larger one at any push, and the consumer
/// must never read a slot of the ring that is being copied.
/// </remarks>
public sealed class LockFreeQueue<T>
    where T : class
{
    readonly Lock mGate = new();

    /// <summary>Elements taken.</summary>
    long mHeadPos;

    /// <summary>Elements pushed.</summary>
    long mTailPos;

    T?[] mElements;

    /// <summary>The ring's slots; it starts at 2 to the capacity power and doubles when full.</summary>
    long mQueueMaxSize;

    /// <summary>The ring's slots less one: a position AND this is its slot.</summary>
    long mQueueSizeMask;

    public LockFreeQueue(int capacityPower)
    {
        mQueueMaxSize = PowerOfTwo(capacityPower);
        mQueueSizeMask = mQueueMaxSize - 1;
        mElements = new T?[mQueueMaxSize];
    }

    public static long PowerOfTwo(int e)
    {
        long value = 1;
        for (var i = 0; i < e; i++)
            value *= 2;
        return value;
    }

    public void Push(T newElem)
    {
        lock (mGate)
        {
            if (mTailPos - mHeadPos >= mQueueMaxSize)
                Grow();
            mElements[mTailPos & mQueueSizeMask] = newElem;
            mTailPos++;
        }
    }

    /// <summary>The oldest element, or null when none is there.</summary>
    public T? Pop()
    {
        lock (mGate)
        {
            if (mHeadPos == mTailPos)
                return null;
            var slot = mHeadPos & mQueueSizeMask;
            var element = mElements[slot];
            mElements[slot] = null;
            mHeadPos++;
            return element;
        }
    }

    public long getSize()
    {
        lock (mGate)
            return mTailPos - mHeadPos;
    }

    /// <summary>Doubles the ring, each waiting element moving to its slot in the larger one.</summary>
    void Grow()
    {
        var larger = new T?[mQueueMaxSize * 2];
        var mask = larger.LongLength - 1;
        for (var position = mHeadPos; position < mTailPos; position++)
            larger[position & mask] = mElements[position & mQueueSizeMask];
        (mElements, mQueueMaxSize, mQueueSizeMask) = (larger, larger.LongLength, mask);
    }
}
