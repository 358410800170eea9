using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Stages;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

/// <summary>
/// The test battle's scenes: "TestBattle" tries the story stages from 1-1 on, "PVPTestBattle" one built-in field where
/// the squad meets five heroines, to try the arena's targeting rule.
/// </summary>
public static class TestBattleScenes
{
    public const string PVPSceneName = "PVPTestBattle";

    /// <summary>Corvanthea leads Jorra, Brisolde, Kavi and Ilvessa with Aldren; Rosavelle comes as the friend.</summary>
    static readonly int[] s_Party = [10011, 10021, 10031, 10051, 10081];
    const int Friend = 10041;
    const int Partner = 1;

    /// <summary>Row 30 of the experience table for each of the five.</summary>
    static readonly int[] s_Levels = [30, 30, 30, 30, 30];

    const int FirstStage = 10101;

    public static void Register()
    {
        SceneCatalogue.Register(TestBattleController.SceneName, () => Build(TestBattle()));
        SceneCatalogue.Register(PVPSceneName, () => Build(PvpTestBattle()));
    }

    static TestBattleController TestBattle() =>
        new()
        {
            EditorLoadStageID = FirstStage,
            Round = 3,
            // Shardlings and hounds, then a reaver to lead the last wave.
            EnemyIds = [90011, 90021, 90011, 90021, 90011, 90031, 90021, 90011],
            EnemiesPerField = [2, 3, 3],
            EnemyLeaders = [-1, -1, 0],
            Environment = "plaza",
            UseUserLevel = true,
            EditorUserLevel = s_Levels,
            AutoPlay = PrefsStore.GetInt(InGameController.AutoPlayKey, 0) == 1,
        };

    static PVPTestBattleController PvpTestBattle() =>
        new()
        {
            Round = 1,
            // Velmira, Gadda, Lindquell, Tessumi and Nessaro.
            EnemyIds = [10061, 10071, 10091, 10101, 10111],
            EnemiesPerField = [5],
            EnemyLeaders = [2],
            Environment = "plaza",
            UseUserLevel = true,
            EditorUserLevel = s_Levels,
        };

    /// <summary>The controller with its loader, the built-in fields made as round scenes are, and the switches.</summary>
    static IEnumerable<SceneObject> Build(TestBattleController controller)
    {
        BattleFormationScene.SceneType = controller.StoryType;
        var root = new SceneObject(
            controller is PVPTestBattleController ? PVPSceneName : TestBattleController.SceneName
        );
        root.Add<QuillaneGames.DataSet.TestBattleDataLoader>();
        var inventory = new TestBattleUserInventory
        {
            ActorIds = s_Party,
            LimiterId = Partner,
            FriendId = Friend,
        };
        var stage = RoundScenes.Build("BattleStageRoot", 3, new TestBattleInGameController(), inventory);
        stage.Active = false;
        stage.SetParent(root);
        var switches = Build<TestBattleSwitches>("TestBattleSwitches");
        (controller.BattleStageRoot, controller.Test_UserInventory, controller.DialogScreenRoot) = (
            stage,
            inventory,
            switches.Object
        );
        (controller.SpineText, controller.DirectText, controller.SlowText, controller.PlaySpeedText) = (
            switches.m_Spine,
            switches.m_Direct,
            switches.m_Slow,
            switches.m_PlaySpeed
        );
        controller.FpsUI = switches.Object.Add(new FpsDisplay { m_Text = switches.m_Fps });
        (controller as PVPTestBattleController)?.AddSwitches(switches);
        root.Add(controller);
        return [root, switches.Object];
    }
}
