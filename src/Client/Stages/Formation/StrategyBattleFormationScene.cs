using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Stages;

/// <summary>The formation of a strategy stage: it opens on the support friends and counts the day's plays.</summary>
public sealed class StrategyBattleFormationScene : BonusBattleFormationScene
{
    public const string StrategySceneName = "StrategyBattleFormation";

    public static new void LoadBattleFormationScene(int stageId)
    {
        (SceneType, SceneName, StageId) = (eBattleFormationSceneType.StrategyMode, StrategySceneName, stageId);
        SceneLoader.LoadLevel(SceneName);
    }

    protected override void SendBegin(ulong deckId, FriendPacket? friend) =>
        BeginStrategyBattle(deckId, friend?.FriendId ?? 0, friend?.FriendCharId ?? 0);

    /// <summary>Without a chosen friend both friend ids are 0.</summary>
    public void BeginStrategyBattle(ulong deckId, ulong friendUserId, ulong friendCharId) =>
        Networker.Do.BeginBonusBattle(deckId, StageId, friendUserId, friendCharId, OnBegin);
}
