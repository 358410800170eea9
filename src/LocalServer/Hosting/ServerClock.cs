namespace Quillane.LocalServer.Hosting;

/// <summary>The game's clock, which a test may move ahead for the server alone.</summary>
sealed class ServerClock(TimeProvider gameClock)
{
    public TimeSpan Offset { get; set; }

    public DateTimeOffset Now => InGameZone(gameClock.GetUtcNow() + Offset);

    /// <summary>A moment as Unix seconds on the client's clock; 0 for never.</summary>
    public long Stamp(DateTimeOffset? moment) => (moment - Offset)?.ToUnixTimeSeconds() ?? 0;

    /// <summary>As <see cref="Stamp"/>, but counted from 1970 on the wall clock, which is how the resource bar reads it.</summary>
    public long WallStamp(DateTimeOffset moment) => Stamp(moment) + (long)gameClock.GetLocalNow().Offset.TotalSeconds;

    DateTimeOffset InGameZone(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, gameClock.LocalTimeZone);
}
