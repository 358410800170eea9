/*
 * Follows the partner unit's energy from its starting value through the display and the buttons to
 * the special that spends it. A full step is 1000 energy, and the learned grades set how many
 * steps the cap holds. The constructor sets the battle mode, spawns the battle screen and then
 * builds the round; tests place units with Put and Partner, call Collect where the sides must know
 * their units, and read the results from both the unit and the screen.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Battle;

/// <summary>The partner unit from its real figure, on a field with a battle display, as the player meets it.</summary>
public sealed class LimiterActorTests : GameTest
{
    const int Heroine = 10011;
    const int Shardling = 90011;

    readonly TestRound m_Round;
    readonly UserScreen m_Screen;

    public LimiterActorTests()
    {
        // The mode is static and outlives a test, and one theory below changes it, so it is set
        // anew for each case.
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        m_Screen = Quillane.Client.Theme.Kit.Build<UserScreen>().Get<UserScreen>()!;
        m_Screen.Object.Spawn();
        m_Round = TestRound.Build(Host);
    }

    /// <summary>The grade nodes of the three grades.</summary>
    static VantorelAttributePacket[] ThreeGrades => [new(101, 1), new(201, 1), new(301, 1)];

    /// <summary>
    /// Each bar holds one step and the text shows the percentage of the step being filled, cut
    /// rather than rounded: 2999 gives two full bars, 0.999 and "99". At the cap of 3000 there is
    /// no next step, so the text reads "100" instead of "0" and the level stays at 2.
    /// </summary>
    [Theory]
    [InlineData(999, false, 0, new[] { 0.999f, 0, 0 }, "99", false)]
    [InlineData(1000, true, 1, new[] { 1f, 0, 0 }, "0", true)]
    [InlineData(2999, true, 2, new[] { 1f, 1, 0.999f }, "99", true)]
    [InlineData(3000, true, 2, new[] { 1f, 1, 1 }, "100", true)]
    public void The_display_shows_the_energy_in_steps(
        int energy,
        bool stepEnough,
        int level,
        float[] bars,
        string percent,
        bool ready
    )
    {
        var limiter = m_Round.Partner();
        limiter.MaxVantorelEnergy = 3000;

        limiter.VantorelEnergy = energy;

        Assert.Equal((stepEnough, level), (limiter.StepEnough, limiter.EnergeLevel));
        Assert.Equal(bars, m_Screen.VantorelProgress.Select(bar => MathF.Round(bar.Value, 3)));
        Assert.Equal(percent, m_Screen.VantorelText!.Text);
        Assert.Equal(ready, m_Screen.VantorelButtonsRoots[0].Active);
        Assert.Equal(ready, m_Screen.VantorelEnergyGlow!.Active);
        // Whole division gives the number of full steps, so at 3000 the text reads 3 although
        // EnergeLevel is 2.
        if (ready)
            Assert.Equal((energy / 1000).ToString(), m_Screen.VantorelLevelText!.Text);
    }

    [Fact]
    public void The_energy_stops_at_the_cap_has_no_floor_and_stands_still_for_a_partner_without_vantorel()
    {
        var limiter = m_Round.Partner();
        limiter.MaxVantorelEnergy = 3000;
        limiter.VantorelEnergy = 5000;
        Assert.Equal(3000, limiter.VantorelEnergy);
        limiter.VantorelEnergy = -5;
        Assert.Equal(-5, limiter.VantorelEnergy);

        // With no attributes left the setter ignores the new value, so the earlier -5 remains
        // instead of 2000.
        limiter.Attribute.AttributeInfos = [];
        limiter.VantorelEnergy = 2000;
        Assert.Equal(-5, limiter.VantorelEnergy);
    }

    /// <summary>
    /// Stored energy is carried over only for the ally side in the story mode and is cut to the
    /// cap: 2500 becomes 1000, while 600 stays. The enemy side and the Pvp mode start from 0.
    /// </summary>
    [Theory]
    [InlineData(Team.Ally, eBattleFormationSceneType.MainStory, 2500, 1000)]
    [InlineData(Team.Ally, eBattleFormationSceneType.MainStory, 600, 600)]
    [InlineData(Team.Enemy, eBattleFormationSceneType.MainStory, 2500, 0)]
    [InlineData(Team.Ally, eBattleFormationSceneType.Pvp, 2500, 0)]
    public void The_carried_energy_starts_within_the_cap_of_the_learned_grades(
        int team,
        eBattleFormationSceneType mode,
        int stored,
        int expected
    )
    {
        // Must come before the partner is made, because the mode decides the energy she starts
        // with.
        BattleFormationScene.SceneType = mode;

        // Without learned attributes the partner has one grade: a cap of one step.
        var limiter = m_Round.Partner(team, stored);

        Assert.Equal(1000, limiter.MaxVantorelEnergy);
        Assert.Equal(expected, limiter.VantorelEnergy);
        Assert.Equal(1000, limiter.Hp);
    }

    [Fact]
    public void The_vantorel_button_picks_the_grade_of_the_full_steps_and_the_special_spends_them()
    {
        var heroine = m_Round.Put<Zedazar>(m_Round.Allies, 2, Heroine);
        var enemy = m_Round.Put<Dovu>(m_Round.Enemies, 2, Shardling);
        // Three grades give a cap of 3000, so the stored 2999 survives whole. It holds two full
        // steps: the button therefore picks grade 2, and the special takes 2000 and leaves 999.
        var limiter = m_Round.Partner(stored: 2999, learned: ThreeGrades);
        Assert.Equal(3000, limiter.MaxVantorelEnergy);
        m_Round.Collect();

        Press(m_Screen.VantorelButtons[0]);

        Assert.Equal(2, limiter.Attribute.UseVantorelGrade);
        Assert.True(limiter.Pick && limiter.JoinInTheBattle);
        Assert.False(m_Screen.VantorelButtons[0].Object.Active);
        Assert.True(m_Screen.VantorelWaitButtons[0].Active);

        m_Round.Act(m_Round.Allies, m_Round.Field.RunnablePicker);
        Assert.Same(limiter, BattleExecutor.Attacker);
        // The energy is already spent once the partner is the attacker, before the special's
        // animation is seen to play.
        Assert.Equal(999, limiter.VantorelEnergy);
        Assert.True(Host.RunUntil(() => limiter.Animator!.CurrentState.IsName("special2")));
        Assert.True(Host.RunUntil(() => limiter.BeCounted, 10));

        Assert.False(limiter.JoinInTheBattle);
        Assert.True(enemy.AbnormalPoint.HasVantorelAbnormal);
        Assert.Equal(1, m_Round.Controller.BattleInformation.VantorelCount);
        // Pressing swapped the button for its waiting form; clearing the side's turn brings it
        // back.
        m_Round.Allies.ClearTurn();
        Assert.True(m_Screen.VantorelButtons[0].Object.Active);
        Assert.True(heroine.IsAlive);
        TakeErrors();
    }

    [Fact]
    public void A_button_without_a_full_step_or_a_combo_without_an_able_heroine_changes_nothing()
    {
        var limiter = m_Round.Partner();
        limiter.MaxVantorelEnergy = 3000;
        limiter.VantorelEnergy = 1500;
        m_Round.Collect();

        // There is energy for a full step, but no heroine was placed on the side, so the combo is
        // refused.
        Press(m_Screen.VantorelButtons[1]);
        Assert.Contains("No heroine can join the combo right now.", Texts);
        limiter.VantorelEnergy = 900;
        // Clicked directly, since below 1000 the display hides the button's root: the refusal has
        // to come from the click's own check.
        m_Screen.VantorelButtons[0].OnClick();

        Assert.False(limiter.Pick);
        Assert.Contains("Not enough vantorel energy.", Logged);
    }

    /// <summary>
    /// With a gauge of 25, a rate of 0.5 gives 12.5, which becomes 12, and 0.3 gives 7.5, which
    /// becomes 8. The last row shows that a blow from her own side fills the partner just as much.
    /// </summary>
    [Theory]
    [InlineData(Team.Enemy, 1.0f, 25)]
    [InlineData(Team.Enemy, 0.5f, 12)]
    [InlineData(Team.Enemy, 0.3f, 8)]
    [InlineData(Team.Ally, 1.0f, 25)]
    public void A_hit_on_a_heroine_fills_her_partner_by_her_rows_gauge_and_the_hits_rate(
        int attackerTeam,
        float rate,
        int gained
    )
    {
        var heroine = m_Round.Put<Zedazar>(m_Round.Allies, 2, Heroine);
        var attacker = m_Round.Put<Zedazar>(attackerTeam == Team.Ally ? m_Round.Allies : m_Round.Enemies, 1, Heroine);
        var limiter = m_Round.Partner();
        limiter.MaxVantorelEnergy = 3000;
        m_Round.Collect();
        // Only the victim's share: the attacker's skill, which would give its own side energy too, is taken away.
        attacker.SkillCabinet!.CurrentSkill = null;
        int before = limiter.VantorelEnergy;

        heroine.Hit(attacker, new DamageBlock { DamageRate = rate });

        // The row's 25 times the rate, rounded half to even.
        Assert.Equal(before + gained, limiter.VantorelEnergy);
        TakeErrors();
    }

    void Press(Button button)
    {
        button.OnClick();
        Host.Step();
    }
}
