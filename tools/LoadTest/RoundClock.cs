namespace Quillane.LoadTest;

/// <summary>
/// The server's calendar in a repeatable run: it starts on a fixed day and moves on by one round's length between
/// rounds, never while one is played, so no refill or day's limit hangs on how fast the machine answers.
/// </summary>
sealed class RoundClock : TimeProvider
{
    public static readonly DateTimeOffset Start = new(2027, 5, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>How long a round of play lasts on the server's calendar.</summary>
    public static readonly TimeSpan Round = TimeSpan.FromSeconds(10);

    long m_UtcTicks = Start.UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref m_UtcTicks), TimeSpan.Zero);

    public void NextRound() => Interlocked.Add(ref m_UtcTicks, Round.Ticks);
}
