/*
 * Checks the developer battle scenes: how targets are ranked, how the stage id steps through the
 * story table, and how auto play, speed and slow motion behave. The target finder takes its three
 * switches from a PVPTestBattleController and scores a candidate against an attacker. The stage
 * steps work on the static LoadStageID, and the tests that open the scene must wait until its
 * in-game controller exists. Clock.Scale is shared as well, so the tests that change it set it
 * back to 1.
 */
using Quillane.Client.Battle;
using Quillane.DevTools;

namespace Quillane.Client.Tests.DevTools;

public sealed class TestBattleTests() : GameTest(developer: true)
{
    /// <summary>
    /// The parts sit in separate decimal places: line in the hundreds, property in the tens, class
    /// in the units. A second-line Rock without a class gives 100 + 10 + 1 = 111, and a first-line
    /// Paper Finisher gives 200 + 30 + 5 = 235. A part that is switched off adds 0.
    /// </summary>
    [Theory]
    // line, property, class; the candidate's line, property and class against a Scissors attacker
    [InlineData(false, false, false, eActorPositionLine.FirstLine, ZedazarProperty.Rock, ZedazarPosition.Finisher, 0)]
    [InlineData(true, true, true, eActorPositionLine.SecondLine, ZedazarProperty.Rock, ZedazarPosition.None, 111)]
    [InlineData(true, true, true, eActorPositionLine.FirstLine, ZedazarProperty.Paper, ZedazarPosition.Finisher, 235)]
    [InlineData(false, true, false, eActorPositionLine.FirstLine, ZedazarProperty.Scissors, ZedazarPosition.Decoy, 20)]
    [InlineData(false, false, true, eActorPositionLine.SecondLine, ZedazarProperty.Rock, ZedazarPosition.Striker, 4)]
    [InlineData(false, false, true, eActorPositionLine.SecondLine, ZedazarProperty.Rock, ZedazarPosition.AllRounder, 3)]
    [InlineData(true, false, false, eActorPositionLine.SecondLine, ZedazarProperty.Rock, ZedazarPosition.Decoy, 100)]
    public void The_rank_adds_the_line_property_and_class_that_are_switched_on(
        bool line,
        bool property,
        bool job,
        eActorPositionLine place,
        ZedazarProperty candidateProperty,
        ZedazarPosition candidateClass,
        int score
    )
    {
        var controller = new SceneObject("PvP").Add(
            new PVPTestBattleController
            {
                IsPositionLine = line,
                IsProperty = property,
                IsZedazarClass = job,
            }
        );
        var finder = new PVPModeTestSkillTargetFinder(controller);
        var attacker = Heroine(ZedazarProperty.Scissors, ZedazarPosition.Striker, eActorPositionLine.FirstLine);
        var candidate = Heroine(candidateProperty, candidateClass, place);

        Assert.Equal(score, finder.Score(attacker, candidate));
    }

    [Fact]
    public void With_the_line_on_every_first_line_heroine_is_ranked_before_the_second_line()
    {
        var controller = new SceneObject("PvP").Add(
            new PVPTestBattleController
            {
                IsPositionLine = true,
                IsProperty = true,
                IsZedazarClass = true,
            }
        );
        var finder = new PVPModeTestSkillTargetFinder(controller);
        var attacker = Heroine(ZedazarProperty.Scissors, ZedazarPosition.Striker, eActorPositionLine.FirstLine);
        // The best that a second line can score against the worst of a first line.
        var back = Heroine(ZedazarProperty.Paper, ZedazarPosition.Finisher, eActorPositionLine.SecondLine);
        // The back scores 100 + 30 + 5 = 135 and the front 200 + 10 + 1 = 211, so property and
        // class together cannot make up for the line.
        var front = Heroine(ZedazarProperty.Rock, ZedazarPosition.None, eActorPositionLine.FirstLine);

        // Only one target is asked for, and the back is passed in first, so keeping the given
        // order would fail.
        var ranked = finder.MakeTargets(attacker, 1, [back, front]);

        Assert.Same(front, Assert.Single(ranked));
    }

    [Fact]
    public void Stages_step_through_the_story_table_and_wrap_or_stay_at_its_ends()
    {
        var rows = DataStorage.FindAll<StageData>(row => row.ID >= 0)!;
        // The end of the story is the row with no next stage; the test on the id keeps a row
        // numbered 0 from being taken for it.
        var last = rows.First(row => row.NextStageID == 0 && row.ID > 0);

        TestBattleController.LoadStageID = last.ID;
        TestBattleController.NextStageIDSetting();
        // Stepping on from the last stage wraps to the first, whereas stepping back from the first
        // stays there.
        Assert.Equal(rows[0].ID, TestBattleController.LoadStageID);

        TestBattleController.PrevStageIDSetting();
        Assert.Equal(rows[0].ID, TestBattleController.LoadStageID);

        TestBattleController.LoadStageID = rows[1].ID;
        TestBattleController.PrevStageIDSetting();
        Assert.Equal(rows[0].ID, TestBattleController.LoadStageID);

        // An id of 0 is left alone by both steps.
        TestBattleController.LoadStageID = 0;
        TestBattleController.NextStageIDSetting();
        TestBattleController.PrevStageIDSetting();
        Assert.Equal(0, TestBattleController.LoadStageID);
    }

    [Fact]
    public void A_told_stage_has_no_battle_so_the_steps_pass_over_it_both_ways()
    {
        // 1-7 is the first episode's epilogue, told in the story scene rather than fought.
        Assert.Equal("", DataStorage.Find<StageData>(10107)!.StageRound);

        TestBattleController.LoadStageID = 10106;
        TestBattleController.NextStageIDSetting();
        // From 10106 the next row is 10107, which has an empty round and is passed over, so the
        // step lands on 10201. The way back skips the same row.
        Assert.Equal(10201, TestBattleController.LoadStageID);

        TestBattleController.PrevStageIDSetting();
        Assert.Equal(10106, TestBattleController.LoadStageID);
    }

    [Fact]
    public void A_cleared_stage_on_auto_play_moves_on_once_however_many_steps_see_it()
    {
        Open(TestBattleController.SceneName);
        // The in-game controller arrives some frames after the scene opens, and the test reads it
        // right away.
        Assert.True(Host.RunUntil(() => TestBattleController.Inst?.Test_InGameController is not null));
        var test = TestBattleController.Inst!;
        Assert.Equal(10101, TestBattleController.LoadStageID);
        test.AutoPlay = true;
        // The saved setting is switched on along with the controller's own flag; the next test
        // switches both off.
        PrefsStore.SetInt(InGameController.AutoPlayKey, 1);
        // Set by hand, so no battle has to be fought.
        test.Test_InGameController!.IsClear = true;
        // Four fixed steps a frame.
        Clock.Scale = 4;

        // All four steps of this one frame see the cleared stage. Moving on at each of them would
        // run past 10102.
        Host.Step();

        Assert.Equal(10102, TestBattleController.LoadStageID);
        // The stage id changes within the frame, but the new scene comes later, so this waits
        // until Inst is another object.
        Assert.True(Host.RunUntil(() => TestBattleController.Inst is { } next && next != test));
        Clock.Scale = 1;
    }

    [Fact]
    public void A_won_battle_without_auto_play_ends_without_a_request_and_the_field_stays()
    {
        Open(TestBattleController.SceneName);
        Assert.True(Host.RunUntil(() => TestBattleController.Inst?.Test_InGameController is not null));
        var test = TestBattleController.Inst!;
        test.AutoPlay = false;
        PrefsStore.SetInt(InGameController.AutoPlayKey, 0);
        var battle = test.Test_InGameController!;
        battle.IsClear = true;

        battle.DisplayGameResult();
        // Gives a late reload or scene change ninety frames to show itself before the checks below
        // rule it out.
        Host.Step(90);

        // The same object means that the scene was not loaded again.
        Assert.Same(test, TestBattleController.Inst);
        Assert.Equal(10101, TestBattleController.LoadStageID);
        Assert.DoesNotContain(InGameController.BattleClearSceneName, OpenScenes);
        Assert.Contains("test battle cleared. [10101]", Logged);
    }

    [Fact]
    public void The_speed_goes_round_its_three_steps_and_the_slow_switch_flips_both()
    {
        // Built without its scene; a label is all that the speed button needs here.
        var test = new SceneObject("Test").Add(new TestBattleController { PlaySpeedText = new Label() });
        string Steps() => string.Join(" ", Enumerable.Range(0, 3).Select(_ => Step()));
        string Step()
        {
            test.OnClickPlaySpeedup();
            return $"{test.PlaySpeedText!.Text}:{Clock.Scale}";
        }

        // The first click leaves the starting speed of 1, so the round reads 2, 4 and back to 1.
        Assert.Equal("배속x2:2 배속x4:4 배속x1:1", Steps());
        // A value outside the three steps is kept: the label shows the bare number without the x,
        // and the clock runs at 3.
        test.PlaySpeed = (ePlaySpeed)3;
        Assert.Equal("배속3:3", Step());

        (Defines.UseSlowCamera, Defines.UseLastAttackSlow) = (true, false);
        test.SlowText = new Label();
        test.OnClickSlow();
        // Each flag is turned round by itself, so a differing pair stays different: true and false
        // become false and true. The label follows the slow camera flag.
        Assert.Equal(
            (false, true, "Slow : False"),
            (Defines.UseSlowCamera, Defines.UseLastAttackSlow, test.SlowText.Text)
        );
        Clock.Scale = 1;
    }

    /// <summary>
    /// Gives the heroine only what the rank looks at: property, class and the line of the place she
    /// stands on.
    /// </summary>
    static Zedazar Heroine(ZedazarProperty property, ZedazarPosition job, eActorPositionLine line)
    {
        var place = new SceneObject("Place").Add(new ActorPlace { PositionLine = line });
        var heroine = new SceneObject("Heroine").Add<Zedazar>();
        (heroine.Property, heroine.Class, heroine.Place) = (property, job, place);
        return heroine;
    }
}
