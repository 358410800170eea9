using System.Collections.Concurrent;

namespace PROTO_TCPCLIENT;

/// <summary>
/// Hands elements from any number of pushing threads to one consumer, in order. It grows as it must, so that a pusher
/// far ahead of the consumer never overwrites what has not been taken.
/// </summary>
public sealed class LockFreeQueue<T>
    where T : class
{
    /// <summary>Elements taken.</summary>
    long mHeadPos;

    /// <summary>Elements pushed.</summary>
    long mTailPos;

    readonly ConcurrentQueue<T> mElements = new();

    /// <summary>The room it starts with; it takes more when more is pushed.</summary>
    public readonly long mQueueMaxSize;

    public LockFreeQueue(int capacityPower) => mQueueMaxSize = PowerOfTwo(capacityPower);

    public static long PowerOfTwo(int e)
    {
        long value = 1;
        for (var i = 0; i < e; i++)
            value *= 2;
        return value;
    }

    public void Push(T newElem)
    {
        mElements.Enqueue(newElem);
        Interlocked.Increment(ref mTailPos);
    }

    /// <summary>The oldest element, or null when none is there.</summary>
    public T? Pop()
    {
        if (!mElements.TryDequeue(out var element))
            return null;
        Interlocked.Increment(ref mHeadPos);
        return element;
    }

    public long getSize() => Interlocked.Read(ref mTailPos) - Interlocked.Read(ref mHeadPos);
}
