/*
 * Works out from the server's stage records which stages are open and how many stars have been
 * earned. Cleared reduces the records to stages that have been won, and the other results build on
 * it. ClearedAndNext turns those wins into open stage ids, while StagesOf supplies an episode's
 * rows for the star totals. A null record array counts as no progress, so a new player gets the
 * starting stages and zero stars.
 */
using Quillane.Client.Net;

namespace Quillane.Client.Core;

// How far the player has come in the two stories.
public static partial class DevelopExtensions
{
    /// <summary>The best stars earned on a stage; 0 until it has been won.</summary>
    public static int ClearCount(this StagePacket[]? stageInfos, int DatasetId) =>
        Cleared(stageInfos).FirstOrDefault(stage => stage.DatasetId == DatasetId)?.MaxPoint ?? 0;

    /// <summary>The ids of the open main-story stages; an id may come more than once.</summary>
    public static List<int> ClearMainStageInfo(this StagePacket[]? stageInfos)
    {
        var open = ClearedAndNext<StageData>(stageInfos, _ => true);
        if (open.Count == 0)
            Open("init_openstage");
        // The order matters: a stage opened by the hard step is already in the list when the hell
        // condition is tested. The condition stage need only be open, not won.
        foreach (var difficulty in (string[])["hard", "hell"])
            if (
                DataStorage.FindSetting($"{difficulty}_openstage_condition") is { } condition
                && open.Contains(condition.Value1)
            )
                Open($"{difficulty}_openstage");
        return open;

        void Open(string setting)
        {
            // A missing setting adds nothing, so the list can stay empty.
            if (DataStorage.FindSetting(setting) is { } row)
                open.Add(row.Value1);
        }
    }

    /// <summary>The ids of one heroine's open side-story stages.</summary>
    public static List<int> ClearSubStageInfo(this StagePacket[]? stageInfos, int attractId)
    {
        // The filter keeps wins on other heroines' stages from counting here.
        var open = ClearedAndNext<SubStageData>(stageInfos, row => row.AttractID == attractId);
        if (open.Count > 0)
            return open;
        // With no win yet, the heroine's first row marked as a start stage is open; without such a
        // row the result is empty.
        var starts = DataStorage.All<SubStageData>(row =>
            row.AttractID == attractId && row.StageStartValue == (int)eStageStartType.StartStage
        );
        return [.. starts.Take(1).Select(row => row.ID)];
    }

    /// <summary>Whether every stage of the episode has all its stars.</summary>
    public static bool CompleteEpisode(
        this StagePacket[]? stageInfos,
        int episodeId,
        eBattleFormationSceneType sceneType
    ) =>
        StagesOf(episodeId, sceneType) is { } stages
        && stageInfos.EpisodeStarCount(episodeId, sceneType) >= stages.Length * Defines.MaxStageClearStar;

    public static int EpisodeStarCount(this StagePacket[]? stageInfos, int episodeId, eBattleFormationSceneType type)
    {
        var stages = StagesOf(episodeId, type) ?? [];
        // MaxPoint is the best result of each record, so replaying a stage for fewer stars does
        // not lower the sum.
        return Cleared(stageInfos)
            .Where(stage => stages.Any(row => row.ID == stage.DatasetId))
            .Sum(stage => stage.MaxPoint);
    }

    /// <summary>
    /// A stage that was tried but not won has a record too, and the win count keeps it out.
    /// </summary>
    static IEnumerable<StagePacket> Cleared(StagePacket[]? stageInfos) =>
        stageInfos?.Where(stage => stage.WinCount > 0) ?? [];

    /// <summary>
    /// Each won stage gives its own id and the next one's. Wins on 101 (next 102) and 102 (next
    /// 103) give 101, 102, 102, 103. Ids without a row of type T drop out, which separates main
    /// stages from side stages.
    /// </summary>
    static List<int> ClearedAndNext<T>(StagePacket[]? stageInfos, Func<T, bool> counts)
        where T : StageColumns, new() =>
        [
            .. Cleared(stageInfos)
                .Select(stage => DataStorage.Find<T>(stage.DatasetId))
                .OfType<T>()
                .Where(counts)
                .SelectMany(row => (int[])[row.ID, row.NextStageID]),
        ];

    /// <summary>
    /// Null marks a scene type without episodes: CompleteEpisode then answers false and
    /// EpisodeStarCount 0.
    /// </summary>
    static IStageData[]? StagesOf(int episodeId, eBattleFormationSceneType type) =>
        type switch
        {
            eBattleFormationSceneType.MainStory => DataStorage.All<StageData>(row => row.EpisodeID == episodeId),
            eBattleFormationSceneType.BehindStory => DataStorage.All<SubStageData>(row => row.EpisodeID == episodeId),
            _ => null,
        };
}
