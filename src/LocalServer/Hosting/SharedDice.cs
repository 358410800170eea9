/*
 * Puts one lock per instance around the rolls of a seeded Random, whose state is not thread-safe
 * and could be corrupted by simultaneous calls. The seed fixes the sequence of numbers, but which
 * request gets which number depends on the order in which they reach the lock.
 */
namespace Quillane.LocalServer.Hosting;

/// <summary>Seeded dice that requests of different accounts may roll at the same moment: one roll at a time.</summary>
sealed class SharedDice(int seed) : Random(seed)
{
    /// <summary>
    /// The same thread may enter this lock again, so a base method that calls back into an
    /// overridden one, such as Sample, does not deadlock.
    /// </summary>
    readonly Lock gate = new();

    public override int Next()
    {
        lock (gate)
            return base.Next();
    }

    public override int Next(int maxValue)
    {
        lock (gate)
            return base.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (gate)
            return base.Next(minValue, maxValue);
    }

    public override long NextInt64()
    {
        lock (gate)
            return base.NextInt64();
    }

    public override long NextInt64(long maxValue)
    {
        lock (gate)
            return base.NextInt64(maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (gate)
            return base.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (gate)
            return base.NextDouble();
    }

    public override float NextSingle()
    {
        lock (gate)
            return base.NextSingle();
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (gate)
            base.NextBytes(buffer);
    }

    /// <summary>
    /// The gate is held until the whole buffer is filled, so no other thread's roll falls in
    /// between.
    /// </summary>
    public override void NextBytes(Span<byte> buffer)
    {
        lock (gate)
            base.NextBytes(buffer);
    }

    protected override double Sample()
    {
        lock (gate)
            return base.Sample();
    }
}
