/*
 * Checks how the battle controller takes its set-up from a stage row and from fields set in the
 * scene. The constructor selects the stage and gives the controller two rounds; each test then
 * replaces or adds table rows, calls one Apply method and reads the outcome from the controller,
 * its fields, the static rates or the heroines. The stage id and the rates are static, so a test
 * sets the values it depends on before the call.
 */
using Quillane.Client.Battle;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Battle;

/// <summary>The battle's set-up from its stage row and its scene: dialogues, property rates and the opening buff.</summary>
public sealed class BattleSetupTests : RunningBattleTest
{
    const int Stage = 10101;
    const int Heroine = 10011;
    const int OpeningBuff = 990601;

    public BattleSetupTests()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        InGameController.StageId = Stage;
        Controller.Fields =
        [
            new SceneObject("Round 1").Add<BattleField>(),
            new SceneObject("Round 2").Add<BattleField>(),
        ];
    }

    // Rounds count from 1 in the row; timing 1 is before the game, 2 before a round, 3 after it, 4 after the game.
    [Theory]
    [InlineData(new[] { 5, 6, 7, 8 }, new[] { 1, 1, 2, 1 }, new[] { 1, 2, 3, 4 }, 5, 6, 7, 8)]
    [InlineData(new[] { 5, 6 }, new[] { 1, 1 }, new[] { 2, 2 }, 0, 6, 0, 0)]
    [InlineData(new[] { 5, 6 }, new[] { 2, 2 }, new[] { 3, 9 }, 0, 0, 5, 0)]
    public void The_stage_sets_each_dialogue_by_its_timing_and_a_later_entry_wins(
        int[] ids,
        int[] rounds,
        int[] timings,
        int beginGame,
        int beginFirstRound,
        int endSecondRound,
        int endGame
    )
    {
        // The three arrays run in parallel, one dialogue per index. In the second case both
        // entries name round 1 and timing 2, so 6 replaces 5. In the third, timing 9 matches no
        // moment and 6 is dropped.
        SetRows<StageData>([
            new StageData
            {
                ID = Stage,
                DialogueID = ids,
                DialogueRound = rounds,
                DialogueTiming = timings,
            },
        ]);

        Controller.ApplyDialogUnits();

        // A slot that no entry names is expected to be 0, so this also shows that a dialogue did
        // not land in a wrong slot.
        Assert.Equal(
            (beginGame, beginFirstRound, endSecondRound, endGame),
            (
                Controller.BeginGameDialogId,
                Controller.Fields[0].BeginBattleDialogId,
                Controller.Fields[1].EndBattleDialogId,
                Controller.EndGameDialogId
            )
        );
    }

    /// <summary>
    /// 150 per cent becomes 1.5 and 50 becomes 0.5. Stage 0 has no row, so the rates set
    /// beforehand, 1.2 and 0.8, must survive.
    /// </summary>
    [Theory]
    [InlineData(Stage, 1.5f, 0.5f)]
    [InlineData(0, 1.2f, 0.8f)]
    public void The_stage_sets_the_property_rates_in_per_cent_and_without_a_row_they_stay(
        int stageId,
        float high,
        float low
    )
    {
        SetRows<StageData>([
            new StageData
            {
                ID = Stage,
                StrongAttribute = 150,
                WeakAttribute = 50,
            },
        ]);
        (Defines.HighPropertyDamageRate, Defines.LowerPropertyDamageRate) = (1.2f, 0.8f);
        // The rates just set differ from both values in the row, so a rate left untouched can be
        // told from one that was applied.
        InGameController.StageId = stageId;

        Controller.ApplyPropertyDamageRate();

        Assert.Equal(high, Defines.HighPropertyDamageRate, 5);
        Assert.Equal(low, Defines.LowerPropertyDamageRate, 5);
    }

    /// <summary>
    /// Four of the five heroines are alive: asking for 2 buffs 2, asking for 9 stops at 4, and 0
    /// buffs none.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    [InlineData(0, 0)]
    public void The_opening_buff_goes_to_that_many_living_heroines_of_the_side(int targets, int buffed)
    {
        AddRows(Row(OpeningBuff, eBuffType.Buff, 60, (AbnormalType.ChangeStatAp, 100, 0, 0)));
        var heroines = Enumerable.Range(0, 5).Select(_ => TestHeroine.FromRow(Heroine, Team.Ally)).ToArray();
        // The dead one is last in the side, so the case with 9 targets would reach her if the
        // living were not picked out.
        heroines[4].Hp = 0;
        var side = Side(Team.Ally, heroines);
        Field(side, Side(Team.Enemy));
        (Controller.m_BeginBuffId, Controller.m_BeginBuffTurnCount, Controller.m_TargetBuffCount) = (
            OpeningBuff,
            3,
            targets
        );

        Controller.ApplyGroupBuff(side);

        Assert.Equal(buffed, heroines.Count(heroine => heroine.AbnormalPoint.ExistAbnormal(OpeningBuff)));
        Assert.False(heroines[4].AbnormalPoint.ExistAbnormal(OpeningBuff));
    }
}
