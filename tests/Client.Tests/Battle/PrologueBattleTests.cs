using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Stages;
using Quillane.Client.Story;

namespace Quillane.Client.Tests.Battle;

/// <summary>The prologue battle's scene, party and display, with the real tables and bundles.</summary>
public sealed class PrologueBattleTests : GameTest
{
    [Fact]
    public void The_party_skips_empty_slots_and_its_first_heroine_leads_from_the_first_slot()
    {
        var root = new SceneObject("Round");
        var controller = root.Add(new InGameController());
        var inventory = root.Add(new PrologueUserInventory { m_ActorIds = [0, 10011, 0, 10021], m_FriendId = 10041 });
        root.Spawn();

        inventory.CreateUserActors(controller);

        Assert.Equal([10011, 10021], inventory.UserActors.Select(actor => actor.Id));
        Assert.Equal([true, false], inventory.UserActors.Select(actor => actor.IsLeader));
        Assert.Equal([0, 1], controller.Locators.Select(locator => locator.Order));
        Assert.Equal(10041, inventory.UserSixman?.Id);
        Assert.True(inventory.UserSixman?.IsSixman);
    }

    [Fact]
    public void The_battle_opens_the_first_lesson_and_its_options_only_point_to_the_guide()
    {
        AddScreens(PrologueFinishScene.FinishSceneName);
        Open(PrologueBattleScene.SceneName);
        Assert.True(Host.RunUntil(() => ProloguePopupScene.Instance is not null, 60));
        Assert.Equal(eBattleFormationSceneType.PrologueMode, BattleFormationScene.SceneType);
        Assert.Equal(0, ProloguePopupScene.Step);

        var scene = (PrologueBattleScene)BattleScene.Instance!;
        float speed = Clock.Scale;
        foreach (Action option in (Action[])[scene.OnClickAutoPlay, scene.OnClickBattleSpeed, scene.OnClickPause])
        {
            option();
            Host.Step(3);
            Assert.Contains("Follow the guide to finish this step first.", Texts);
        }
        Assert.Equal(speed, Clock.Scale);
        Assert.False(PrefsStore.GetInt(InGameController.AutoPlayKey, 0) == 1);

        scene.HoldOn = true;
        scene.OnClickSkipButton();
        Settle();
        Assert.Contains(PrologueBattleScene.SceneName, OpenScenes);
        scene.HoldOn = false;
        scene.OnClickSkipButton();
        Settle();
        Assert.Equal([PrologueFinishScene.FinishSceneName], OpenScenes);
    }
}
