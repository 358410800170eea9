namespace Quillane.LocalServer.Growth;

/// <summary>What the growth events have counted for one player, by event.</summary>
sealed class GrowthRecord
{
    public Dictionary<int, GrowthProgress> Events { get; set; } = [];
}

/// <summary>One event's counts by task, and the rewards taken.</summary>
sealed class GrowthProgress
{
    public Dictionary<int, int> Counts { get; set; } = [];
    public List<int> Claimed { get; set; } = [];
    public bool SetClaimed { get; set; }
}
