/*
 * Exercises the counts that hold a used skill back, one in seconds and one in turns, and the buff
 * effect that moves the turn count. A turn count starts with Use, takes one Update per turn and
 * reads -1 when idle. The effect tests apply a buff row to a heroine with two active skills, so
 * the change reaches them through her cabinet.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

public sealed class SkillModelTests : RunningBattleTest
{
    const int ActiveSkill = 1001111; // three turns of rest after a use
    const int OtherActiveSkill = 1002111;

    sealed class RestingSkill : BreakTurnSkill
    {
        public RestingSkill(int limit) => m_Limit = limit;
    }

    sealed class TimedSkill() : CoolTimeSkill(2);

    [Fact]
    public void A_timed_skill_rests_for_real_seconds_whatever_the_speed()
    {
        var skill = new TimedSkill();
        // At quarter speed a scaled rest would have moved by only 0.25 after one second, so
        // Current could not lie between 0.9 and 1.1.
        Clock.Scale = 0.25f;
        skill.Use();

        Host.Run(1);
        skill.Update();
        Assert.True(skill.OnHold);
        Assert.InRange(skill.Current, 0.9f, 1.1f);
        Host.Run(1.5f);
        skill.Update();

        Assert.False(skill.OnHold);
        Assert.Equal(0, skill.Current);
        Clock.Scale = 1;
    }

    [Fact]
    public void A_used_skill_rests_for_its_limit_of_turns()
    {
        var skill = new RestingSkill(2);
        Assert.False(skill.OnHold);

        skill.Use();
        Assert.True(skill.OnHold);
        // The count climbs towards the limit: it is 1 after this turn, and the next turn reaches 2
        // and drops it to -1.
        skill.Update();
        Assert.True(skill.OnHold);
        skill.Update();

        Assert.False(skill.OnHold);
        Assert.Equal(-1, skill.Current);
    }

    [Fact]
    public void A_skill_without_a_limit_never_rests()
    {
        var skill = new RestingSkill(0);
        skill.Use();
        Assert.False(skill.OnHold);
        skill.Update();
        Assert.Equal(-1, skill.Current);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 is stored as 2 and 3.5 as 4. The result is kept
    /// between 0 and the limit of 5, and a count at the limit no longer holds the skill.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, true)]
    [InlineData(3.5f, 4, true)]
    [InlineData(-3f, 0, true)]
    [InlineData(9f, 5, false)]
    public void A_written_count_is_rounded_and_bounded(float written, int stored, bool onHold)
    {
        var skill = new RestingSkill(5);
        skill.Current = written;
        Assert.Equal((stored, onHold), ((int)skill.Current, skill.OnHold));
    }

    [Fact]
    public void A_count_written_on_an_idle_skill_runs_out_with_the_turns()
    {
        var skill = new RestingSkill(3);
        skill.Update();
        Assert.Equal(-1, skill.Current);

        skill.Current = 1;
        Assert.True(skill.OnHold);
        skill.Update();
        Assert.True(skill.OnHold);
        skill.Update();

        Assert.False(skill.OnHold);
    }

    /// <summary>
    /// A positive value shortens a rest and finds none to shorten here, while -2 lengthens it and
    /// so starts one at 0.
    /// </summary>
    [Theory]
    [InlineData(1, false, -1)]
    [InlineData(0, false, -1)]
    [InlineData(-2, true, 0)]
    public void The_cool_time_effect_leaves_an_idle_skill_idle_unless_it_lengthens_the_rest(
        int value,
        bool onHold,
        int current
    )
    {
        var (heroine, a, b) = HeroineWithTwoActives();
        AddRows(Row(990101, eBuffType.Buff, 1, (AbnormalType.ChangeStatSkillCoolTime, value, 0, 0)));

        Apply(heroine, 990101);

        Assert.Equal((onHold, current), (a.OnHold, (int)a.Current));
        Assert.Equal((onHold, current), (b.OnHold, (int)b.Current));
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(-1, 0, true)]
    public void The_cool_time_effect_moves_a_running_count(int value, int current, bool onHold)
    {
        var (heroine, a, _) = HeroineWithTwoActives();
        // Use and one turn bring the count to 1 of 3. Adding 1 gives 2, adding -1 gives 0, and
        // adding 3 gives 4, which is cut to the limit and ends the hold.
        a.Use();
        a.Update();
        AddRows(Row(990102, eBuffType.Buff, 1, (AbnormalType.ChangeStatSkillCoolTime, value, 0, 0)));

        Apply(heroine, 990102);

        Assert.Equal((current, onHold), ((int)a.Current, a.OnHold));
    }

    (TestHeroine, ZedazarActiveSkill, ZedazarActiveSkill) HeroineWithTwoActives()
    {
        var heroine = TestHeroine.Make();
        var cabinet = new ZedazarSkillCabinet();
        var a = new ZedazarActiveSkill(ActiveSkill);
        var b = new ZedazarActiveSkill(OtherActiveSkill);
        cabinet.AppendActiveSkill(a, true);
        cabinet.AppendActiveSkill(b, true);
        cabinet.Init(heroine);
        heroine.WithCabinet(cabinet);
        return (heroine, a, b);
    }
}
