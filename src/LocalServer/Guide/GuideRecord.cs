namespace Quillane.LocalServer.Guide;

/// <summary>Where the player stands in the guide: one current step, and the groups whose reward is due or taken.</summary>
sealed class GuideRecord
{
    /// <summary>0 until the guide is first asked for, which starts it at its first step.</summary>
    public int CurrentId { get; set; }
    public GuideState State { get; set; } = GuideState.progress;
    public int Count { get; set; }

    /// <summary>
    /// What <see cref="Count"/> counts: the step's <c>Type</c> when it began; 0 in an older save, which did not keep it.
    /// </summary>
    public int Task { get; set; }

    /// <summary>
    /// What was done of the current step's task past its count, and while its reward waited: the next step starts
    /// with it when it counts the same task.
    /// </summary>
    public int Ahead { get; set; }

    /// <summary>
    /// What was done of each task that a player cannot do at will, by its number, that no step has counted: a step of
    /// that task starts with it. The day's gifts and dailies count only on <see cref="SpareDay"/>; the friends' coins
    /// are <see cref="SpareCoins"/>.
    /// </summary>
    public Dictionary<int, int> Spare { get; set; } = [];

    /// <summary>When each coin to a friend that no step has counted was sent, the oldest first: it counts while its friend cools.</summary>
    public List<DateTimeOffset> SpareCoins { get; set; } = [];

    public DateOnly SpareDay { get; set; }

    /// <summary>Only the groups that have a reward due or taken.</summary>
    public Dictionary<int, GuideState> Groups { get; set; } = [];
}
