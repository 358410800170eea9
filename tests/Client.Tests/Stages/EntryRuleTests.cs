/*
 * Checks what a formation allows before a battle: when a stage counts as won, buying plays back,
 * sweeping with a ticket, and the repeat series. The formation reads its mode and stage from
 * static fields, so tests that make one directly set those first, while OpenFormation goes through
 * the real screen for stage 10101. Server answers are scripted before the click that asks for
 * them, and the requests sent, the stored data and the open scenes are then compared.
 */
using protocols;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Stages;

public sealed class EntryRuleTests : StageTest
{
    const int StrategyStage = 11101;
    const int Prerequisite = 11100;

    /// <summary>
    /// With 11101 cleared the stage is won whatever its prerequisite; with only 11100 cleared it is
    /// open but not won. The cases with 0 show that having no prerequisite does not count as a win
    /// either.
    /// </summary>
    [Theory]
    [InlineData(new[] { StrategyStage }, Prerequisite, true)]
    [InlineData(new[] { Prerequisite }, Prerequisite, false)]
    [InlineData(new[] { StrategyStage }, 0, true)]
    [InlineData(new int[0], 0, false)]
    public void A_daily_stage_counts_as_won_by_its_own_id_not_by_its_prerequisite(
        int[] cleared,
        int openTerms,
        bool won
    )
    {
        DataStorage.Store.Set(new BonusStageData { ID = StrategyStage, OpenTerms = openTerms });
        var today = default(BonusStagePacket);
        today.ClearBonusStageIds = cleared;
        Networker.Data.Store(DataKeys.BonusStageInfo, today);
        (BattleFormationScene.SceneType, BattleFormationScene.StageId) = (
            eBattleFormationSceneType.StrategyMode,
            StrategyStage
        );
        var formation = new BattleFormationScene();

        Assert.Equal(won, formation.WonBefore());
        Assert.Equal(won, formation.PassibleUseClearTicket());
    }

    /// <summary>
    /// The strategy mode goes to the server as 4 and the bonus story as 3, and the reset and the
    /// listing after it must both carry the same number.
    /// </summary>
    [Theory]
    [InlineData(eBattleFormationSceneType.StrategyMode, 4)]
    [InlineData(eBattleFormationSceneType.BonusStory, 3)]
    public void Buying_plays_back_resets_and_lists_the_formations_own_mode(
        eBattleFormationSceneType mode,
        int serverMode
    )
    {
        Answer("api/bonusbattle/reset", new ResetBonusBattleResponseT { RemainRuby = 100 });
        Answer("api/bonusstage/listup", new ListupBonusStageResponseT { RemainPlay = 3 });
        BattleFormationScene.SceneType = mode;

        new BattleFormationScene().ResetPlays();
        // The listing is sent after the reset, so waiting for it covers both requests; the loading
        // must end too before the stored listing is read.
        Host.RunUntil(() => Paths.Contains("api/bonusstage/listup") && !SceneDirector.IsLoading);
        Host.Step(2);

        Assert.Equal(serverMode, Sent<ResetBonusBattleRequestT>("bonusbattle/reset").StageMode);
        Assert.Equal(serverMode, Sent<ListupBonusStageRequestT>("bonusstage/listup").StageMode);
        // The play count comes from RemainPlay of the listing answer.
        Assert.Equal(3, Networker.Data.Find(DataKeys.BonusStageInfo).PlayCount);
    }

    /// <summary>
    /// Each case breaks one condition only: two stars with tickets in hand, then all three stars
    /// without a ticket. Each has its own message.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "UI_Clear_View_2")]
    [InlineData(3, 0, "UI_Clear_View")]
    public void A_sweep_wants_every_star_and_a_ticket(int stars, int tickets, string refusal)
    {
        Won(10101, stars);
        Networker.Data.Store(DataKeys.UserSweepTicket, tickets);
        Networker.Do.SignedIn = false;
        (BattleFormationScene.SceneType, BattleFormationScene.StageId) = (eBattleFormationSceneType.MainStory, 10101);

        // The rule is asked directly first, on the static mode and stage just set; the button of
        // the opened formation must then refuse with the reason.
        Assert.False(new BattleFormationScene().PassibleUseClearTicket());
        OpenFormation();
        Click("ClearTicketButton");
        Assert.Contains(refusal.FindDescription(), Texts);
    }

    [Fact]
    public void A_sweep_of_a_stage_won_with_every_star_sends_the_sweep_in_place_of_a_battle()
    {
        Won(10101, 3);
        Answer("api/battle/sweep", new BattleSweepResponseT { UserInfo = User() });
        OpenFormation();

        // The ticket button only switches the formation to sweeping; the start button then sends
        // the sweep where it would otherwise begin a battle.
        Click("ClearTicketButton");
        Click("StartButton");
        Host.RunUntil(() => Paths.Contains("api/battle/sweep"));
        Host.Run(1);

        Assert.Equal(FirstDeck, Sent<BattleSweepRequestT>("battle/sweep").BattleDeckUID);
        Assert.DoesNotContain("api/battle/begin", Paths);
        Assert.Equal(Corvanthea, TicketClearPopupScene().Characters[0].CharId);
    }

    [Fact]
    public void A_sweep_result_shows_no_experience_for_a_heroine_of_the_team_who_is_out_on_a_mission()
    {
        // An older team holds Jorra while she is out: the server gives the sweep's experience to Corvanthea alone.
        JorraOnAMission();
        Won(10101, 3);
        Answer("api/battle/sweep", new BattleSweepResponseT { UserInfo = User(), CharExpReward = 40 });
        OpenFormation();

        Click("ClearTicketButton");
        Click("StartButton");
        Host.RunUntil(() => Paths.Contains("api/battle/sweep"));
        Host.Run(1);

        Assert.Equal([Corvanthea], TicketClearPopupScene().Characters.Select(packet => packet.CharId));
        // Exactly one card may display its details, so a card for Jorra that showed experience
        // would fail here.
        Assert.Single(SceneDirector.FindAll<BattleUI.ResultCharacterCard>(), card => card.IsDisplayInfos);
    }

    [Fact]
    public void A_sweep_that_calls_up_a_raid_boss_leaves_for_it_in_place_of_the_result()
    {
        Won(10101, 3);
        AddScreens("RaidOccur");
        // The answer's user stands at the level the raid tutorial asks for, so that the raid is
        // not held back by level.
        var user = User();
        user.Level = DataStorage
            .Find<TutorialFlowData>(Quillane.Client.ArenaRaid.RaidManager.RaidDovuCrashTutorialID)!
            .ConditionLevel;
        Answer("api/battle/sweep", new BattleSweepResponseT { UserInfo = user, RaidDovuAppear = 100 });
        OpenFormation();

        Click("ClearTicketButton");
        Click("StartButton");
        Host.RunUntil(() => Paths.Contains("api/battle/sweep"));
        Settle();

        Assert.Contains("RaidOccur", OpenScenes);
        Assert.DoesNotContain(BattleUI.TicketClearPopupScene.SceneName, OpenScenes);
    }

    [Fact]
    public void A_repeat_series_ends_with_its_message_when_the_energy_runs_out()
    {
        Won(10101, 1);
        // Sets the test's own energy and the stored one together. One battle here costs 4, as the
        // next test counts, so 2 cannot pay for another.
        Networker.Data.Store(DataKeys.UserEnergy, Energy = 2);
        Defines.UseRepeatBattle = true;
        Defines.RepeatBattleResultInfo.UseEnergy = 8;

        OpenFormation();
        Host.Run(3);

        Assert.False(Defines.UseRepeatBattle);
        Assert.Equal("ui_battle_24".FindDescription(), BattleUI.RepeatBattleFinishPopupScene.Message);
        Assert.Equal(eRepeatBattleOption.None, BattleFormationScene.RepeatBattleOptionMessageType);
        // The battle that could not start adds nothing: the series keeps the 8 it had used.
        Assert.Equal(8, Defines.RepeatBattleResultInfo.UseEnergy);
        Assert.DoesNotContain("api/battle/begin", Paths);
    }

    [Fact]
    public void A_repeat_series_with_energy_left_starts_its_next_battle_by_itself_and_counts_the_energy()
    {
        Won(10101, 1);
        Answer("api/battle/begin", new BeginBattleResponseT { UserInfo = User() });
        Defines.UseRepeatBattle = true;

        OpenFormation();
        // Nothing is clicked: the repeat flag alone must make the opened formation send the
        // request.
        Host.RunUntil(() => Paths.Contains("api/battle/begin"));

        Assert.Equal(4, Defines.RepeatBattleResultInfo.UseEnergy);
        // Exactly one request, so the series does not start the same battle twice while it waits.
        Assert.Single(Paths, path => path == "api/battle/begin");
    }

    /// <summary>
    /// Opens the formation of stage 10101 and gives it three more frames after it settles, so that
    /// what it does by itself on opening can begin.
    /// </summary>
    void OpenFormation()
    {
        MainBattleFormationScene.MoveBattleFormationScene(10101);
        Settle();
        Host.Step(3);
    }

    /// <summary>
    /// Reads the values handed to the sweep result from its static field, without looking up the
    /// popup itself.
    /// </summary>
    static (int Level, int Exp, ulong LeaderId, CharacterPacket[] Characters) TicketClearPopupScene() =>
        BattleUI.TicketClearPopupScene.BeforeInfos;
}
