/*
 * Checks the battle formation of the daily bonus and strategy stages, and one rule of the event
 * formation, against scripted server answers. The constructor stores a bonus stage and today's
 * listing before each test. A test then scripts an answer or a refusal, opens a formation, starts
 * the battle by button or tutorial, and inspects the request sent or the screens left open.
 */
using protocols;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Startup;

namespace Quillane.Client.Tests.Stages;

public sealed class DailyFormationTests : StageTest
{
    const int BonusStage = 11201;

    public DailyFormationTests()
    {
        DataStorage.Store.Set(
            new BonusStageData
            {
                ID = BonusStage,
                Name = "stage_1_1_name",
                APCost = 0,
            }
        );
        // Must have the id that today's listing names below, 7, so that the listing's day can be
        // found in the table.
        DataStorage.Store.Set(new ModeDayData { ID = 7 });
        // The packet is a struct: it has to be filled before it is stored, since the store
        // receives a copy. The empty list replaces the null that default leaves in
        // ClearBonusStageIds.
        var today = default(BonusStagePacket);
        (today.ModeDayDataSetId, today.PlayCount, today.PlayMaxCount, today.ClearBonusStageIds) = (7, 2, 3, []);
        Networker.Data.Store(DataKeys.BonusStageInfo, today);
        AddScreens("BonusStages", "StrategyMode");
    }

    [Fact]
    public void A_bonus_stage_begins_with_the_deck_and_counts_plays_in_place_of_energy()
    {
        Answer("api/bonusbattle/begin", new BeginBonusBattleResponseT { UserInfo = User(), RemainPlay = 1 });
        BonusBattleFormationScene.LoadBattleFormationScene(BonusStage);
        Settle();
        // The 2 and 3 are the play count and its maximum from the constructor's listing, shown
        // where other stages show energy.
        Assert.Contains("2", Texts);
        Assert.Contains("3", Texts);
        Assert.DoesNotContain(Find<BattleFormationFriendList>().FriendEntities, friend => friend is NpcFriendPacket);

        Click("StartButton");
        Host.RunUntil(() => Paths.Contains("api/bonusbattle/begin"));
        Host.Run(1);

        var sent = Sent<BeginBonusBattleRequestT>("bonusbattle/begin");
        Assert.Equal((FirstDeck, BonusStage), (sent.BattleDeckUID, sent.BattleStageID));
    }

    [Fact]
    public void The_strategy_tutorial_begins_its_own_stage_with_the_deck_and_no_friend()
    {
        Answer("api/bonusbattle/begin", new BeginBonusBattleResponseT { UserInfo = User(), RemainPlay = 1 });
        StrategyBattleFormationScene.LoadBattleFormationScene(BonusStage);
        Settle();

        // The formation stands on stage 11201, yet the tutorial must send 11101: it brings its own
        // stage and takes only the deck from the formation.
        new TutorialBase().OnEntryStageStrategy();
        Host.RunUntil(() => Paths.Contains("api/bonusbattle/begin"));
        Host.Run(1);

        var sent = Sent<BeginBonusBattleRequestT>("bonusbattle/begin");
        Assert.Equal(
            (FirstDeck, 11101, 0ul, 0ul),
            (sent.BattleDeckUID, sent.BattleStageID, sent.FriendUserId, sent.FriendCharId)
        );
    }

    [Fact]
    public void A_bonus_stage_of_another_day_leads_back_to_todays_list_with_no_way_back()
    {
        Refuse("api/bonusbattle/begin", "server_error_need_listup_stage");
        BonusBattleFormationScene.LoadBattleFormationScene(BonusStage);
        Settle();

        Click("StartButton");
        Host.RunUntil(() => Paths.Contains("api/bonusbattle/begin"));
        Settle();
        Assert.Contains("server_error_need_listup_stage".FindDescription(), Texts);
        Click("OK");

        // The whole list is compared, so the formation and the message must both be gone; the
        // empty load history leaves no screen to go back to.
        Assert.Equal(["BonusStages"], OpenScenes);
        Assert.Empty(SceneLoader.LevelLoadedInfos);
        TakeErrors();
    }

    [Fact]
    public void An_event_formation_keeps_its_sweep_covered()
    {
        DataStorage.Store.Set(new EventStageData { ID = 80101, Name = "stage_1_1_name" });
        EventBattleFormationScene.LoadBattleFormationScene(80101);
        Settle();

        Assert.True(
            Find<Button>(button => button.Object.Name == "ClearTicketButton").Object.FindInTree("Shade")!.Active
        );
    }

    /// <summary>
    /// Finds inactive components too, in scene order, and throws when nothing matches.
    /// </summary>
    static T Find<T>(Func<T, bool>? match = null)
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .First(found => match?.Invoke(found) ?? true);
}
