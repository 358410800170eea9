/*
 * Calls the methods that tutorial steps use to press buttons and change screens, and checks where
 * each one leads. Tests that need account data start a server and sign in with a prepared account,
 * while the others register bare screens by name and look only at which scenes are open. Much of
 * the state involved is static, such as the current tab, the raid type and the silhouette flag.
 * The tests therefore set it to another value first, so that the expected one can only come from
 * the call.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Characters;
using Quillane.Client.Gacha;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Startup;

public sealed class TutorialTargetTests : GameTest
{
    static readonly TutorialBase Targets = new();

    [Fact]
    public void The_strategy_tutorial_enters_the_lists_puzzle_by_its_button()
    {
        var server = StartServer();
        SignIn(server, PreparedAccount.Veteran);
        // The puzzles have to be listed before the scene opens, because the tutorial enters one
        // from that list.
        Ask(done => Networker.Do.ListupBonusStage(eBonusStageModeType.StrategyMode, done));
        Open(StrategyScene.SceneName);
        Settle();

        Targets.EnterStategeMode();

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(StrategyBattleFormationScene.StrategySceneName)));
        Assert.Equal(eBattleFormationSceneType.StrategyMode, BattleFormationScene.SceneType);
    }

    [Fact]
    public void Hiding_the_summons_stage_leaves_the_screen_that_holds_it()
    {
        GachaManager.DirectionCharacter(
            eGachaType.MultiNormalCharacter,
            eGachaEntryType.Mail,
            [new(10011, 3, 1)],
            null
        );
        Assert.True(Host.RunUntil(() => SceneDirector.FindAll<GachaCharacter>().Count > 0));
        var stage = SceneDirector.FindAll<GachaCharacter>()[0];

        Targets.HideGacha3D();

        Assert.False(stage.Object.Active);
        // Only the stage object may be switched off. If the call hid a root of its scene instead,
        // the rest of the summons screen would vanish with it.
        Assert.True(SceneDirector.FindScene(GachaCharacter.SceneName)!.Roots.All(root => root.Active));
    }

    [Fact]
    public void The_summons_shop_opens_afresh_on_the_heroines()
    {
        // Two screens are visited first, so the check covers more than the current one: the shop
        // must end as the only open scene, with no entry left in LevelLoadedInfos.
        AddScreens("A", "B", SummonsShopScene.SceneName);
        Open("A");
        SceneLoader.LoadLevel("B");
        Host.Run(1);

        Targets.CloseGachaResult();
        Host.Run(1);
        Assert.Equal([SummonsShopScene.SceneName], OpenScenes);
        Assert.Empty(SceneLoader.LevelLoadedInfos);

        // Starting from another tab shows that the click itself picks Zedazar, whatever tab was
        // used last.
        SummonsShopScene.CurrentTap = eSummonsTab.Event1;
        Open("A");
        Targets.OnClickSummonsShop();
        Host.Run(1);
        Assert.Equal(eSummonsTab.Zedazar, SummonsShopScene.CurrentTap);
        Assert.Equal([SummonsShopScene.SceneName], OpenScenes);
    }

    [Fact]
    public void The_albums_tutorial_opens_the_first_heroines_entry_in_colour()
    {
        AddScreens("A", CollectCharacterManagement.SceneName);
        Open("A");
        CollectCharacterManagement.m_IsSilhouette = true;

        Targets.OnClickCollectCorvanthea();
        Host.Run(1);

        var shown = CharacterManagementScene.Character!;
        // The album shows a heroine at grade 1 and level 1, not as the player may own her.
        Assert.Equal((10011, 1, 1), (shown.CharacterId, shown.Grade, shown.Level));
        Assert.False(CollectCharacterManagement.m_IsSilhouette);
        Assert.Equal([CollectCharacterManagement.SceneName], OpenScenes);
    }

    [Fact]
    public void The_raid_tutorial_is_cleared_and_its_own_boss_is_found()
    {
        var server = StartServer();
        SignIn(server, PreparedAccount.Scout);
        // The raid's tutorial is made the current one here, and the same id must count as cleared
        // once the raid popup is open.
        TutorialManager.Instance!.CurrentTutorialID = Quillane.Client.ArenaRaid.RaidManager.RaidDovuCrashTutorialID;

        Targets.OnClickRaidOccur();

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(Quillane.Client.ArenaRaid.RaidPopupOccur.SceneName)));
        Assert.Equal(Quillane.Client.ArenaRaid.eRaidType.DovuCrash, Quillane.Client.ArenaRaid.RaidManager.RaidType);
        Assert.True(TutorialManager.Instance.IsClearID(Quillane.Client.ArenaRaid.RaidManager.RaidDovuCrashTutorialID));
    }

    [Fact]
    public void The_raid_tutorial_opens_raid_mode_on_the_shared_bosses()
    {
        AddScreens("A", RaidModeScene.SceneName);
        Open("A");
        RaidManager.RaidType = eRaidType.Simulation;

        Targets.OnClickRaidDovuCrashMode();
        Host.Run(1);

        Assert.Equal(eRaidType.DovuCrash, RaidManager.RaidType);
        Assert.Equal([RaidModeScene.SceneName], OpenScenes);
        // RaidType is static and outlives the test, so it is put back to the value set at the
        // start.
        RaidManager.RaidType = eRaidType.Simulation;
    }
}
