namespace Quillane.Client.Battle;

/// <summary>The battle's seeded generator: xorshift over four 32-bit words, so that a seed replays a battle.</summary>
public class FastRandom
{
    const double IntToDouble = 1.0 / 2147483648.0;
    const double UIntToDouble = 1.0 / 4294967296.0;

    uint m_X;
    uint m_Y;
    uint m_Z;
    uint m_W;

    public FastRandom(uint seed) => Reinitialise(seed);

    public void Reinitialise(uint seed) => (m_X, m_Y, m_Z, m_W) = (seed, 842502087u, 3579807591u, 273326509u);

    /// <summary>An integer from 0 to just below the bound; 0 for a bound of 0.</summary>
    public int Next(int upperBound)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(upperBound);
        Step();
        return (int)(IntToDouble * (int)(0x7FFFFFFF & m_W) * upperBound);
    }

    /// <summary>An integer from the lower bound to just below the upper one.</summary>
    public int Next(int lowerBound, int upperBound)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lowerBound, upperBound);
        Step();
        long range = (long)upperBound - lowerBound;
        if (range <= int.MaxValue)
            return lowerBound + (int)(IntToDouble * (int)(0x7FFFFFFF & m_W) * range);
        return lowerBound + (int)(long)(UIntToDouble * m_W * range);
    }

    void Step()
    {
        uint t = m_X ^ (m_X << 11);
        (m_X, m_Y, m_Z) = (m_Y, m_Z, m_W);
        m_W = m_W ^ (m_W >> 19) ^ (t ^ (t >> 8));
    }
}
