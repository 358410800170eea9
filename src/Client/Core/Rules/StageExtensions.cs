using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Core;

/// <summary>Finds the stages of the mode that is being played, and reads their dialogues.</summary>
public static partial class StageExtensions
{
    public static StageDialogUnit[]? DialogInfos(this IStageData? stageData) =>
        stageData
            ?.DialogueID.Select((id, i) => new StageDialogUnit(id, stageData.DialogRound(i), stageData.DialogTiming(i)))
            .ToArray();

    // A row whose dialogue lists are of unequal length (a story stage lists only its dialogues) reads 0 past the end.
    public static int DialogId(this IStageData? stageData, int index) =>
        stageData?.DialogueID.ElementAtOrDefault(index) ?? 0;

    /// <summary>Counted from 0, where the table counts from 1.</summary>
    public static int DialogRound(this IStageData? stageData, int index) =>
        stageData?.DialogueRound.ElementAtOrDefault(index) - 1 ?? 0;

    public static int DialogTiming(this IStageData? stageData, int index) =>
        stageData?.DialogueTiming.ElementAtOrDefault(index) ?? 0;

    public static IStageData? FindStageData(int id) =>
        BattleFormationScene.SceneType == eBattleFormationSceneType.Raid
            ? DataStorage.Find<RaidStageData>(id)
            : TableOf(BattleFormationScene.SceneType)?.ById(id);

    public static IStageData? FindStageDataToIndex(int Index) =>
        TableOf(BattleFormationScene.SceneType)?.ByIndex(Index);

    public static IStageData[]? FindAllStageData(int storyType) => TableOf((eBattleFormationSceneType)storyType)?.All();

    /// <summary>The stars earned on a stage of the story mode that is being played.</summary>
    public static int FindStageClearCount(int id) =>
        BattleFormationScene.SceneType switch
        {
            eBattleFormationSceneType.MainStory => Networker.Data.Find(DataKeys.Stages).ClearCount(id),
            eBattleFormationSceneType.BehindStory => Networker.Data.Find(DataKeys.SubStages).ClearCount(id),
            _ => 0,
        };

    /// <summary>Raid stages are only ever found by id, so they have no entry here.</summary>
    static StageTable? TableOf(eBattleFormationSceneType mode) =>
        mode switch
        {
            eBattleFormationSceneType.MainStory => StageTable.Of<StageData>(),
            eBattleFormationSceneType.BehindStory => StageTable.Of<SubStageData>(),
            eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode =>
                StageTable.Of<BonusStageData>(),
            eBattleFormationSceneType.Pvp => StageTable.Of<PVPStageData>(),
            eBattleFormationSceneType.AbyssMode => StageTable.Of<AbyssStageData>(),
            eBattleFormationSceneType.EventMode => StageTable.Of<EventStageData>(),
            eBattleFormationSceneType.PrologueMode => StageTable.Of<PrologueStageData>(),
            _ => null,
        };

    sealed record StageTable(Func<int, IStageData?> ById, Func<int, IStageData?> ByIndex, Func<IStageData[]?> All)
    {
        public static StageTable Of<T>()
            where T : StageColumns, new() =>
            new(DataStorage.Find<T>, DataStorage.FindByIndex<T>, () => DataStorage.FindAll<T>(row => row.ID > 0));
    }
}
