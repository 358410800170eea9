namespace Quillane.LocalServer.Missions;

/// <summary>One mission's progress. A daily one is renewed, under a new uid, on the first request of each day.</summary>
sealed class MissionRecord
{
    public ulong Uid { get; set; }
    public int Count { get; set; }
    public bool Claimed { get; set; }

    /// <summary>The day that a daily mission's count belongs to.</summary>
    public DateOnly Day { get; set; }
}
