using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.BattleUI;

/// <summary>The names of the screens that a result leads to, and the requests and offers that the result screens share.</summary>
public static class ResultScreens
{
    public const string Main = "Main";
    public const string MainWorldMap = "MainWorldMap";
    public const string BehindStoryWorldMap = "BehindStoryWorldMap";
    public const string ChallengeMode = "ChallengeMode";
    public const string BonusStages = "BonusStages";
    public const string Strategy = "StrategyMode";
    public const string AbyssMode = Modes.AbyssModeScene.SceneName;
    public const string EventStages = Modes.EventStagesScene.SceneName;
    public const string PVPMode = "PVPMode";
    public const string RaidMode = "RaidMode";
    public const string PackageOffer = Gacha.PackageShopMultiItemInducePopupScene.SceneName;

    /// <summary>The formation screen that the level stack returns to after a battle.</summary>
    public const string Formation = "BattleFormation";

    /// <summary>The formation screen that a battle was entered from: where the way back leads first.</summary>
    public static string FormationName =>
        SceneLoader.LevelLoadedInfos.TryPeek(out var top) && top.PrevLevelName != "" ? top.PrevLevelName : Formation;

    public static void ShowPackageOffer() => Gacha.PackageShopMultiItemInducePopupScene.Show(-1);

    public static int Stored(DataKey<int> key) => Networker.Data.HasEntry(key) ? Networker.Data.Find(key) : 0;

    /// <summary>
    /// The stage of the battle as the result screens name it: "Stage1-2" and its name for a story stage, the mode and
    /// the stage's name in the modes that title theirs, none in the others.
    /// </summary>
    public static (string Number, string Name)? StageCaption()
    {
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
            return null;
        if (EpisodeExtensions.FindEpisodeData(stage.EpisodeID) is { } episode)
            return (
                string.Format(CultureInfo.InvariantCulture, "Stage{0}-{1}", episode.Number, stage.Number),
                stage.Name.FindDescription()
            );
        Debug.Log("this stage has no episode");
        var title = BattleFormationScene.SceneType switch
        {
            eBattleFormationSceneType.BonusStory => "ui_bonus".FindDescription(),
            eBattleFormationSceneType.StrategyMode => "ui_strategy".FindDescription(),
            eBattleFormationSceneType.EventMode => EventTitle(),
            eBattleFormationSceneType.AbyssMode => "ui_abyss_11".FindDescription(),
            _ => null,
        };
        if (title is null)
            return null;
        var name = BattleFormationScene.SceneType == eBattleFormationSceneType.AbyssMode ? stage.StageName : stage.Name;
        return (title, name.FindDescription());
    }

    /// <summary>The running event's title, as its stage list shows it, or the word for an event.</summary>
    static string EventTitle() =>
        Networker.Data.HasEntry(DataKeys.EventStageInfo)
        && DataStorage.Find<EventModeDayData>(Networker.Data.Find(DataKeys.EventStageInfo).ModeDayDataSetId) is { } day
            ? day.EventTitle.FindDescription()
            : "ui_event".FindDescription();
}
