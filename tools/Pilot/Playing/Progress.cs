namespace Quillane.Pilot;

/// <summary>How far a journey has come. A restart hands it to a new process, because only that forgets all static state.</summary>
sealed record Progress
{
    public int NextStep { get; init; }
    public int Frames { get; init; }
    public double GameSeconds { get; init; }
    public DateTime WallStartUtc { get; init; } = DateTime.UtcNow;

    /// <summary>The game's calendar. Every journey begins on the same Monday noon, so that it plays the same each day.</summary>
    public DateTime CalendarUtc { get; init; } = new(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The moves that a monkey step still has to make in the new process, after the game quit during it.</summary>
    public int? MovesLeft { get; init; }

    /// <summary>The expected errors that have come.</summary>
    public string[] SeenErrors { get; init; } = [];

    public override string ToString() =>
        $"{Frames} frames, {GameSeconds:0.0} game seconds, {(DateTime.UtcNow - WallStartUtc).TotalSeconds:0.0} wall seconds";
}
