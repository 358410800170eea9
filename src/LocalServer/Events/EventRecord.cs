namespace Quillane.LocalServer.Events;

/// <summary>What the running event remembers of one player: the stages won, and the points and reward of each period.</summary>
sealed class EventRecord
{
    public HashSet<int> Cleared { get; set; } = [];

    /// <summary>By period number: the ranking points earned in it.</summary>
    public Dictionary<int, int> Points { get; set; } = [];

    /// <summary>The periods whose rank reward has been collected.</summary>
    public HashSet<int> Rewarded { get; set; } = [];
}
