/*
 * Checks where the player can go after a battle: the trail of screens that the back button
 * follows, whether a next stage or episode is open, and what the defeat screens do. The mode and
 * stage are handed over in static members of BattleFormationScene and InGameController, which a
 * test sets before it calls ResultNavigation or shows a screen; the base class puts them back
 * afterwards. Trails are read from SceneLoader as "previous>current" steps. The abyss test also
 * needs a StubServer, since its way out goes through requests.
 */
using protocols;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Tests.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Rewards;

public sealed class ResultNavigationTests : ResultTest
{
    /// <summary>
    /// F is the scene name handed to OverridePrevLevel and ends the trail of the modes that return
    /// to a formation. Pvp and Raid stop at the mode's own screen, and the prologue leaves no trail
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(eBattleFormationSceneType.MainStory, "Main>MainWorldMap MainWorldMap>F")]
    [InlineData(eBattleFormationSceneType.BehindStory, "Main>BehindStoryWorldMap BehindStoryWorldMap>F")]
    [InlineData(eBattleFormationSceneType.BonusStory, "Main>ChallengeMode ChallengeMode>BonusStages BonusStages>F")]
    [InlineData(eBattleFormationSceneType.StrategyMode, "Main>ChallengeMode ChallengeMode>StrategyMode StrategyMode>F")]
    [InlineData(eBattleFormationSceneType.AbyssMode, "Main>ChallengeMode ChallengeMode>AbyssMode AbyssMode>F")]
    [InlineData(eBattleFormationSceneType.Pvp, "Main>PVPMode")]
    [InlineData(eBattleFormationSceneType.Raid, "Main>RaidMode")]
    [InlineData(eBattleFormationSceneType.EventMode, "Main>EventStages EventStages>F")]
    [InlineData(eBattleFormationSceneType.PrologueMode, "")]
    public void The_way_back_from_a_side_button_leads_through_the_modes_screens(
        eBattleFormationSceneType mode,
        string expected
    )
    {
        BattleFormationScene.SceneType = mode;
        // This step appears in none of the expected trails, so the override has to replace the
        // history and not add to it.
        SceneLoader.PushPrevLevel("Somewhere", "Else");
        ResultNavigation.OverridePrevLevel("F", victory: false);

        // The newest step comes first in the list, so it is reversed to read from Main outwards.
        var steps = SceneLoader
            .LevelLoadedInfos.Reverse()
            .Select(info => $"{info.PrevLevelName}>{info.CurrentLevelName}");
        Assert.Equal(expected, string.Join(" ", steps));
    }

    [Fact]
    public void After_an_abyss_loss_the_way_back_from_the_heroines_leads_to_the_same_levels_formation()
    {
        // Route sees the request line alone and answers two calls with default responses. For any
        // other request it gives null, and as neither Otherwise nor Answer is set, the stub would
        // hold that connection without a reply.
        using var server = new StubServer
        {
            Route = line =>
                line.Contains("api/character/listup") ? new(200, Wire.Pack(new ListupCharacterResponseT()))
                : line.Contains("api/abyssbattle/end") ? new(200, Wire.Pack(new EndAbyssBattleResponseT()))
                : null,
        };
        Networker.Do = new Networker(server.Address, server.Address) { SignedIn = true };
        // Kept for the finally block, because the test swaps the whole table in a static store.
        var abyss = DataStorage.All<AbyssStageData>();
        // The row has a next stage so that a wrong move forward would show: the last check wants
        // 701, the stage just lost, and not 702.
        DataStorage.Store.Set<AbyssStageData>([new AbyssStageData { ID = 701, NextStageID = 702 }]);
        try
        {
            AddScreens(CharacterListScene.SceneName);
            BattleFormationScene.SceneType = eBattleFormationSceneType.AbyssMode;
            (BattleFormationScene.StageId, InGameController.StageId) = (701, 701);
            BattleDefeatScene.Show();
            Settle();

            BattleDefeatScene.Instance!.OnMoveCharacter();
            // The replies come from the stub's own thread, so the number of frames until the list
            // opens is not fixed. The wait has a limit and fails the test when it runs out.
            Assert.True(Host.RunUntil(() => OpenScenes.Contains(CharacterListScene.SceneName), 5));

            var steps = SceneLoader
                .LevelLoadedInfos.Reverse()
                .Select(info => $"{info.PrevLevelName}>{info.CurrentLevelName}");
            Assert.Equal(
                $"Main>ChallengeMode ChallengeMode>AbyssMode AbyssMode>{ResultScreens.Formation}",
                string.Join(" ", steps)
            );
            Assert.Equal(701, BattleFormationScene.StageId);
        }
        finally
        {
            DataStorage.Store.Set<AbyssStageData>(abyss);
        }
    }

    [Theory]
    [InlineData(0, 0, new int[0], false)] // no next stage
    [InlineData(0, 20002, new int[0], true)] // no prerequisite
    [InlineData(20001, 20002, new int[0], false)] // a prerequisite not yet cleared
    [InlineData(20001, 20002, new[] { 20001 }, true)]
    public void A_strategy_stage_opens_its_next_once_its_prerequisite_is_cleared(
        int openTerms,
        int next,
        int[] cleared,
        bool opens
    )
    {
        // Strategy stages look up their prerequisite in the cleared ids of this bonus listing, so
        // it is stored before the rule is asked.
        Networker.Data.Store(DataKeys.BonusStageInfo, new BonusStagePacket { ClearBonusStageIds = cleared });
        var row = new BonusStageData { OpenTerms = openTerms, NextStageID = next };

        Assert.Equal(opens, ResultNavigation.EnableStrategyNextStage(row));
        // The same row put to the bonus rule, which is expected to open only without a
        // prerequisite. In the last case the two differ: 20001 is cleared, so the strategy rule
        // says yes, while the bonus rule still says no.
        Assert.Equal(next > 0 && openTerms == 0, ResultNavigation.EnableBonusNextStage(row));
    }

    /// <summary>
    /// Nothing is stored under BonusStageInfo here, so there is no list in which to find
    /// prerequisite 1. The answer must then be a plain no and not an exception.
    /// </summary>
    [Fact]
    public void Without_the_bonus_listing_a_stage_with_a_prerequisite_stays_closed() =>
        Assert.False(ResultNavigation.EnableAbyssNextStage(new AbyssStageData { OpenTerms = 1, NextStageID = 2 }));

    [Theory]
    [InlineData(10101, true)]
    [InlineData(0, false)] // a next episode that is not out yet
    public void The_main_story_goes_on_only_into_a_released_episode(int stageId, bool exists)
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        // Id 0 finds no row, so a stage whose next episode is 999 is made up for it; 10101 is
        // tested with its row from the data.
        var stage = DataStorage.Find<StageData>(stageId) ?? new StageData { NextEpisodeID = 999 };

        Assert.Equal(exists, ResultNavigation.IsExistMainEpisode(stage));
    }

    [Fact]
    public void A_repeat_defeat_goes_back_by_itself_and_stops_the_series_when_asked()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.Pvp;
        (Defines.UseRepeatBattle, Defines.BattleOptionDefeatBattle) = (true, true);
        AddScreens("Formation");
        // Opened before the first screen so that there is a formation to go back to. At the end it
        // is the one scene left, though the test clicks nothing.
        Open("Formation");
        Open(FirstScreen);
        BattleDefeatScene.Show();
        Settle();

        // The reason for the stop is left here for the formation screen, apart from the defeat
        // counted in the series' summary.
        Assert.Equal(eRepeatBattleOption.DefeatBattle, BattleFormationScene.RepeatBattleOptionMessageType);
        Assert.Equal(1, Defines.RepeatBattleResultInfo.BattleDefeat);
        Assert.Equal(["Formation"], OpenScenes);
    }

    [Fact]
    public void The_defeat_screens_top_button_only_tells_that_it_comes_later()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.Raid;
        BattleDefeatScene.Show();
        Click("TopButton");

        Assert.Contains("version_notice".FindDescription(), Texts);
        Assert.Contains(BattleDefeatScene.SceneName, OpenScenes);
    }

    [Fact]
    public void An_arena_loss_shows_its_points()
    {
        BattleDefeatPVPScene.Show();
        Settle();

        // The points are read from the settings, so the test still holds when the balance data
        // changes.
        Assert.Contains($"+ {DataStorage.Setting("pvp_battle_lose_pvppoint")}", Texts);
    }
}
