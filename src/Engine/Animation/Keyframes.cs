namespace Quillane.Engine.Animation;

/// <summary>Values at rising times, in seconds. Before the first key and after the last, that key holds.</summary>
/// <param name="Eased">Whether each step starts and ends gently; otherwise it is linear.</param>
public sealed record Keyframes<T>(float[] Times, T[] Values, bool Eased = false)
{
    /// <summary>Finds the two values around <paramref name="time"/>, and how far it is from one to the other.</summary>
    public (T From, T To, float Amount) Around(float time)
    {
        int step = 0;
        return Around(time, ref step);
    }

    /// <summary>
    /// The same, looking first between the two keys where <paramref name="step"/> found the time before: a pose asks
    /// for the next frame's time, mostly between the same two keys. It is where the search would end, and is kept for
    /// the next call.
    /// </summary>
    public (T From, T To, float Amount) Around(float time, ref int step)
    {
        int next = step;
        if ((uint)(next - 1) >= (uint)(Times.Length - 1) || !(Times[next - 1] < time && time < Times[next]))
        {
            next = Times.AsSpan().BinarySearch(time);
            next = next >= 0 ? next + 1 : ~next;
            step = next;
        }
        if (next == 0)
            return (Values[0], Values[0], 0);
        if (next == Times.Length)
            return (Values[^1], Values[^1], 0);

        float amount = (time - Times[next - 1]) / (Times[next] - Times[next - 1]);
        return (Values[next - 1], Values[next], Eased ? amount * amount * (3 - 2 * amount) : amount);
    }
}
