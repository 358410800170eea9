namespace Quillane.LocalServer.Tests;

public class PreparedAccountTests : ServerTest
{
    [Fact]
    public void A_weary_account_has_won_the_first_stage_and_runs_out_after_two_more_battles_without_a_new_level()
    {
        var first = Rows.Get<StageData>(Rows.Setting("init_openstage"));
        var caller = SignedIn(PreparedAccount.Weary);
        var deck = caller.Account.BattleDecks[0].DeckUID;
        var stages = caller.Ask<ListupStageResponseT>(new ListupStageRequestT()).Stages;
        Assert.Contains(stages, stage => stage.DatasetId == first.ID && stage.MaxPoint == 3);
        Assert.Equal(2 * first.APCost, (int)caller.Account.UserInfo.Energy);
        var level = caller.Account.UserInfo.Level;

        for (int win = 0; win < 2; win++)
        {
            caller.Tell(new BeginBattleRequestT { StageId = first.ID, BattleDeckUID = deck });
            caller.Ask<BattleRewardResponseT>(new BattleRewardRequestT { StageId = first.ID, BattlePoint = 3 });
        }

        Assert.Equal(level, caller.Account.UserInfo.Level);
        caller.Refused(ErrorKey.LackEnergy, new BeginBattleRequestT { StageId = first.ID, BattleDeckUID = deck });
    }

    [Fact]
    public void A_champion_has_won_every_stage_of_every_difficulty_so_that_each_is_open()
    {
        var caller = SignedIn(PreparedAccount.Champion);
        var stages = caller.Ask<ListupStageResponseT>(new ListupStageRequestT()).Stages;

        Assert.Equal(
            Rows.All<StageData>().Select(stage => stage.ID).Order(),
            stages.Where(stage => stage.MaxPoint == 3).Select(stage => stage.DatasetId).Order()
        );
    }

    [Fact]
    public void An_apprentice_is_at_the_stigma_tutorials_level_and_has_it_still_to_come()
    {
        var tutorial = Rows.All<TutorialFlowData>().Single(flow => flow.ID == 107);
        var caller = SignedIn(PreparedAccount.Apprentice);

        Assert.Equal(tutorial.ConditionLevel, caller.Account.UserInfo.Level);
        Assert.DoesNotContain(107, caller.Account.Tutorials);
        Assert.Contains(106, caller.Account.Tutorials);
    }
}
