using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>The formation of a side-story stage, which offers the stage's own helper too.</summary>
public sealed class BehindBattleFormationScene : StoryFormationScene
{
    public const string BehindSceneName = "BehindBattleFormation";

    public static new void LoadBattleFormationScene(int stageId)
    {
        (SceneType, SceneName, StageId) = (eBattleFormationSceneType.BehindStory, BehindSceneName, stageId);
        SceneLoader.LoadLevel(SceneName);
    }

    protected override void SendBegin(ulong deckId, FriendPacket? friend) =>
        Networker.Do.BeginSubBattle(
            StageId,
            deckId,
            friend?.FriendId ?? 0,
            friend?.FriendCharId ?? 0,
            friend is NpcFriendPacket,
            OnBegin
        );

    /// <summary>The side story's completion notices come first; then its map remembers the stage.</summary>
    protected override void OnBegan()
    {
        Modes.CompletePopupManager.DoComplete();
        if (DataStorage.Find<SubStageData>(StageId) is { } row)
            BehindStoryWorldMapScene.SaveWorldMapInfo(row, EpisodeManager.EpisodeLevel);
    }
}

/// <summary>The formation of today's bonus stage: it counts plays instead of energy.</summary>
public class BonusBattleFormationScene : StoryFormationScene
{
    public const string BonusSceneName = "BonusBattleFormation";

    public static new void LoadBattleFormationScene(int stageId)
    {
        (SceneType, SceneName, StageId) = (eBattleFormationSceneType.BonusStory, BonusSceneName, stageId);
        SceneLoader.LoadLevel(SceneName);
    }

    protected override void SendBegin(ulong deckId, FriendPacket? friend) =>
        Networker.Do.BeginBonusBattle(deckId, StageId, friend?.FriendId ?? 0, friend?.FriendCharId ?? 0, OnBegin);

    protected override void OnBegan() => m_BattleStartChallengeMinValue.Text = $"{m_NeedEntryCount}";

    /// <summary>A day that has turned since the list was read sends the player back to today's list.</summary>
    protected override bool OnRefused(string? message)
    {
        if (message != "server_error_need_listup_stage")
            return false;
        var list = SceneType == eBattleFormationSceneType.StrategyMode ? "StrategyMode" : "BonusStages";
        CommonPopupScene.OnClickOK = () =>
        {
            SceneLoader.LoadLevel(list);
            SceneLoader.ClearLoadedLevelInfos();
        };
        CommonPopupScene.DisplaySingleMessagePopup(message.FindDescription());
        return true;
    }
}

/// <summary>The formation of an event stage: it counts plays, and has no sweep.</summary>
public sealed class EventBattleFormationScene : StoryFormationScene
{
    public const string EventSceneName = "EventBattleFormation";

    public static new void LoadBattleFormationScene(int stageId)
    {
        (SceneType, SceneName, StageId) = (eBattleFormationSceneType.EventMode, EventSceneName, stageId);
        SceneLoader.LoadLevel(SceneName);
    }

    protected override void SendBegin(ulong deckId, FriendPacket? friend) =>
        Networker.Do.BeginEventBattle(deckId, StageId, friend?.FriendId ?? 0, friend?.FriendCharId ?? 0, OnBegin);

    protected override void OnBegan() => m_BattleStartChallengeMinValue.Text = $"{m_NeedEntryCount}";
}
