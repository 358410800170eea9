using Quillane.Client.Battle;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Rewards;

/// <summary>A test that changes the mode and stage hand-over, which it puts back for the tests after it.</summary>
public abstract class ResultTest : GameTest, IDisposable
{
    void IDisposable.Dispose()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        global::Quillane.Client.ArenaRaid.RaidManager.IsOccur = false;
        BattleFormationScene.RepeatBattleOptionMessageType = eRepeatBattleOption.None;
        (BattleFormationScene.StageId, InGameController.StageId, InGameController.IsStory) = (0, 0, false);
        Dispose();
    }
}
