/*
 * Keeps one stage's tallies and its range of stars, from which StoryProgress tells whether the
 * stage is won, and turns them into the client's segment.
 */
using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Story;

/// <summary>The player's results on one stage.</summary>
sealed class StageRecord
{
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int FewestStars { get; set; }
    public int MostStars { get; set; }
    public DateTimeOffset? HelperBorrowedAt { get; set; }

    /// <summary>Returns whether it is the first.</summary>
    public bool AddWin(int stars)
    {
        // The first win sets the minimum, as Math.Min against the initial 0 would stay 0: 3 stars,
        // then 2, give 2.
        FewestStars = Wins == 0 ? stars : Math.Min(FewestStars, stars);
        MostStars = Math.Max(MostStars, stars);
        return ++Wins == 1;
    }

    public StageSegmentT ToSegment(int stageId, ServerClock clock) =>
        new()
        {
            DatasetId = stageId,
            WinCount = Wins,
            LoseCount = Losses,
            MinPoint = FewestStars,
            MaxPoint = MostStars,
            NpcBattleTime = clock.Stamp(HelperBorrowedAt),
        };
}
