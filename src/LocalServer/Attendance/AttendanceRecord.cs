namespace Quillane.LocalServer.Attendance;

/// <summary>The days on which the player came, and how far each event calendar has been claimed.</summary>
sealed class AttendanceRecord
{
    public DateOnly? LastDay { get; set; }
    public int Days { get; set; }
    public int Streak { get; set; }

    /// <summary>The day on which the player last returned from a long absence.</summary>
    public DateOnly? ReturnedOn { get; set; }

    public Dictionary<string, CalendarRun> Calendars { get; set; } = [];
}

/// <summary>How many days of one season of an event calendar are claimed.</summary>
sealed record CalendarRun(int Season, int Claimed, DateOnly? LastClaim);
