/*
 * Runs the battle scene against stage rows and checks which scenes come and go. The constructor
 * sets the scene type, stores one party member and subscribes to the scene director, so the two
 * lists record scene names in the order of the events. OpenStage enters the battle fresh, while
 * Change swaps the stage under a battle that is already open. Both write the stage id to the
 * formation scene and the game controller before the battle scene acts on it.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Battle;

/// <summary>The battle scene loading a stage's environment and round, changing stage in place, and a failed download.</summary>
public sealed class BattleStageLoadTests : GameTest
{
    readonly List<string> m_Loaded = [];
    readonly List<string> m_Unloaded = [];

    public BattleStageLoadTests()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        Networker.Data.Store(
            DataKeys.BattlePlayers,
            [
                new BattlePlayerPacket
                {
                    CharId = 1,
                    DatasetId = 10011,
                    IsLeader = true,
                    Level = 1,
                },
            ]
        );
        SceneDirector.Loaded += (scene, _) => m_Loaded.Add(scene.Name);
        SceneDirector.Unloaded += scene => m_Unloaded.Add(scene.Name);
    }

    void OpenStage(int stageId)
    {
        BattleFormationScene.StageId = InGameController.StageId = stageId;
        Open(BattleScene.SceneName);
        Settle();
    }

    void Change(int stageId)
    {
        // Emptied before the change, so that the assertions after it see the loads and unloads of
        // this one change and not those of the opening or of an earlier change.
        m_Loaded.Clear();
        m_Unloaded.Clear();
        BattleFormationScene.StageId = InGameController.StageId = stageId;
        BattleScene.ChangeBattleStage();
        Settle();
        Host.Step(3);
    }

    [Fact]
    public void A_change_of_stage_unloads_the_old_round_and_its_environment_only_when_the_new_one_differs()
    {
        OpenStage(10102);
        Assert.Contains("plaza", OpenScenes);
        Assert.Contains("BattleRounds2", OpenScenes);

        // Same place, another round: only the round is swapped.
        Change(10104);
        Assert.Equal(["BattleRounds2"], m_Unloaded);
        // The filter leaves out other scenes that may load along the way, but "plaza" stays in it,
        // so a needless reload of the shared place would fail here.
        Assert.Equal(["BattleRounds3"], m_Loaded.Where(name => name.StartsWith("BattleRounds") || name == "plaza"));
        Assert.Contains("plaza", OpenScenes);

        // Another place: both go, and the new environment comes before the new round.
        Change(10201);
        // Sorted, so the order of unloading is left open, whereas the assertion on the loads below
        // fixes environment before round.
        Assert.Equal(["BattleRounds3", "plaza"], m_Unloaded.Order());
        Assert.Equal(
            ["harbor", "BattleRounds2"],
            m_Loaded.Where(name => name.StartsWith("BattleRounds") || name == "harbor")
        );

        // A third change unloads the round of the second stage.
        Change(10202);
        Assert.Equal(["BattleRounds2"], m_Unloaded);
        Assert.Equal(10202, BattleScene.Instance!.CurrentStageData!.ID);
        Assert.Contains("BattleRounds3", OpenScenes);
    }

    [Fact]
    public void A_failed_download_of_the_place_asks_again_and_cancel_leaves_the_battle()
    {
        // The row must be stored before the stage opens. Its round exists but its place does not,
        // so the failure can come from the environment alone.
        DataStorage.Store.Set(
            new StageData
            {
                ID = 10199,
                EpisodeID = 101,
                Number = 9,
                Environment = "nowhere",
                StageRound = "BattleRounds2",
            }
        );
        // Switched on here so that the assertion after the cancel can tell that leaving the battle
        // switched it off.
        Defines.UseRepeatBattle = true;
        AddScreens("Main");
        OpenStage(10199);
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);

        // OK tries again, and fails again.
        Click("OKButton");
        Host.Step(3);
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);
        // The round must not load while its place is still missing, even after a retry.
        Assert.DoesNotContain("BattleRounds2", OpenScenes);

        Click("CancelButton");
        Settle();
        Assert.False(Defines.UseRepeatBattle);
        Assert.DoesNotContain(BattleScene.SceneName, OpenScenes);
    }
}
