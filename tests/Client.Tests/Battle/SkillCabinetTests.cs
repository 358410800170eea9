/*
 * Covers how a unit's skill cabinet is filled, how an enemy picks its next skill from it, and when
 * support and passive skills take effect. Cabinets are either put together by hand, as in Enemy,
 * or built from table rows by ZedazarSkillCabinetBuilder for a RosterHeroine. The choice in
 * ApplyRandomSkill also depends on the field, so tests set both sides with Field before calling it
 * and then read CurrentSkill. Rows that a test needs are added to the shared tables before the
 * skill that names them is created.
 */
using Quillane.Client.Battle;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Battle;

public sealed class SkillCabinetTests : RunningBattleTest
{
    const int Normal = 1001101;
    const int FirstActive = 1001111;
    const int SecondActive = 1002111;
    const int ThirdActive = 1003111;
    const int Support = 1001121;

    /// <summary>
    /// Lets a test give a unit any row id by writing m_Id directly, so the builder can be run for
    /// known, unknown and enemy ids without a full unit setup.
    /// </summary>
    sealed class RosterHeroine : Zedazar
    {
        public static readonly RosterSkillBuilder Builder = RosterSkillBuilder.Shared;

        public override SkillBuilder TakeSkillBuilder() => Builder;

        public void SetId(int id) => m_Id = id;
    }

    [Fact]
    public void Active_skills_fill_the_A_slot_then_the_B_slot()
    {
        var cabinet = new ZedazarSkillCabinet();
        var (first, second, third) = (
            new ZedazarActiveSkill(FirstActive),
            new ZedazarActiveSkill(SecondActive),
            new ZedazarActiveSkill(ThirdActive)
        );
        // The support skill takes the A slot, so the first active skill goes to B. With both slots
        // taken, each further active skill replaces the one in B: first gives way to second, then
        // second to third.
        cabinet.AppendSupportSkill(new ZedazarActiveSubSkill(Support), false);
        cabinet.AppendActiveSkill(first, true);
        cabinet.AppendActiveSkill(second, true);

        Assert.Equal(eSkillType.SupportSkill, cabinet.ATypeActive!.SkillType);
        // The second argument of the append calls decides whether the skill is enabled, and it was
        // false for the support skill.
        Assert.False(cabinet.ATypeActive.SkillEnabled);
        Assert.Equal(second, cabinet.BTypeActive);
        cabinet.AppendActiveSkill(third, true);
        Assert.Equal(third, cabinet.BTypeActive);
    }

    [Fact]
    public void The_enemy_prefers_the_A_then_the_B_skill_then_the_normal_one()
    {
        var (enemy, cabinet) = Enemy();
        var a = (ZedazarActiveSkill)cabinet.ATypeActive!;
        var b = (ZedazarActiveSkill)cabinet.BTypeActive!;
        // Two opponents are needed here, because an active skill can be held back against a lone
        // one.
        Field(Side(Team.Ally, TestHeroine.Make(), TestHeroine.Make()), Side(Team.Enemy, enemy));

        cabinet.ApplyRandomSkill();
        Assert.Equal(a, cabinet.CurrentSkill);
        // Using the A skill makes it unavailable for the next choice, so B is picked. Disabling B
        // as well leaves only the normal skill.
        a.Use();
        cabinet.ApplyRandomSkill();
        Assert.Equal(b, cabinet.CurrentSkill);
        b.SkillEnabled = false;
        cabinet.ApplyRandomSkill();
        Assert.Equal(cabinet.NormalSkill, cabinet.CurrentSkill);
    }

    [Fact]
    public void A_silenced_unit_uses_its_normal_skill()
    {
        var (enemy, cabinet) = Enemy();
        // With two opponents and a single field nothing else holds the active skills back, so the
        // fall to the normal skill can only come from the silence.
        Field(Side(Team.Ally, TestHeroine.Make(), TestHeroine.Make()), Side(Team.Enemy, enemy));
        AddRows(Row(990701, eBuffType.DeBuff, 71, (AbnormalType.Silence, 0, 0, 0)));
        Apply(enemy, 990701);

        cabinet.ApplyRandomSkill();

        Assert.Equal(cabinet.NormalSkill, cabinet.CurrentSkill);
    }

    /// <summary>
    /// One opponent on the last field gets the A skill, one opponent with another field to come
    /// does not, and two opponents on the last field do.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, true)]
    public void An_active_skill_is_kept_back_against_a_lone_survivor_before_the_last_wave(
        int opponents,
        bool lastField,
        bool chosen
    )
    {
        var (enemy, cabinet) = Enemy();
        // With lastField false, Field adds a second field after the current one, which makes the
        // current wave not the last.
        Field(
            Side(Team.Ally, [.. Enumerable.Range(0, opponents).Select(_ => TestHeroine.Make())]),
            Side(Team.Enemy, enemy),
            lastField
        );

        cabinet.ApplyRandomSkill();

        Assert.Equal(chosen, cabinet.CurrentSkill == cabinet.ATypeActive);
    }

    /// <summary>
    /// Condition 0 is possible with nothing met. Each other condition is tried twice, once with an
    /// untouched side and once with the state set below, and must change from impossible to
    /// possible.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]
    [InlineData(6, false, false)]
    [InlineData(6, true, true)]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    [InlineData(5, false, false)]
    [InlineData(5, true, true)]
    [InlineData(7, false, false)]
    [InlineData(7, true, true)]
    public void A_support_skill_waits_for_its_condition(int condition, bool met, bool possible)
    {
        // The condition is added to the id, so each case has its own row: condition 3 uses skill
        // 990713.
        AddSkills(
            new SkillData
            {
                ID = 990710 + condition,
                TargetSet = 12,
                TargetCount = 1,
                ConditionAI = condition,
            }
        );
        var user = TestHeroine.Make(hp: 1000, durability: 100);
        var other = TestHeroine.Make(hp: 1000);
        if (met)
        {
            (user.Hp, other.Hp, user.Durability) = (799, 0, 79);
            AddRows(Row(990719, eBuffType.DeBuff, 79, (AbnormalType.Silence, 0, 0, 0)));
            Apply(user, 990719);
        }
        var cabinet = new ZedazarSkillCabinet();
        var skill = new ZedazarActiveSubSkill(990710 + condition);
        cabinet.AppendSupportSkill(skill, true);
        cabinet.Init(user);
        Field(Side(Team.Ally, user, other), Side(Team.Enemy, TestHeroine.Make(team: Team.Enemy)));

        Assert.Equal(possible, cabinet.IsPossibleSkill(skill));
    }

    [Fact]
    public void A_heroine_without_server_skills_gets_the_skills_of_her_row()
    {
        var heroine = new SceneObject("Corvanthea").Add<RosterHeroine>();
        heroine.SetId(10011);

        var cabinet = (ZedazarSkillCabinet)new ZedazarSkillCabinetBuilder().BuildCabinet(heroine)!;

        var row = 10011.FindCharacterData()!;
        Assert.Equal(row.BasicAttack, cabinet.NormalSkill!.Id);
        // A newly built cabinet starts with its normal skill chosen, before any call to
        // ApplyRandomSkill.
        Assert.Equal(cabinet.NormalSkill, cabinet.CurrentSkill);
        Assert.All(cabinet.Skills.OfType<ISkill>(), skill => Assert.NotNull(skill.Id.FindSkillData()));
    }

    [Fact]
    public void An_unknown_heroine_has_no_cabinet()
    {
        var heroine = new SceneObject("Nobody").Add<RosterHeroine>();
        heroine.SetId(424242);

        // An id without a row gives null and one logged error, not an exception, so callers must
        // check the result.
        Assert.Null(new ZedazarSkillCabinetBuilder().BuildCabinet(heroine));
        Assert.Equal(["not found Zedazar ID[424242]"], TakeErrors());
    }

    [Fact]
    public void Every_shipped_character_builds_its_skills_into_a_cabinet()
    {
        // Material cards never fight, so they have no skills.
        var characters = DataStorage
            .All<CharacterData>(row => row.BasicAttack > 0)
            .Cast<ICharacterData>()
            .Concat(DataStorage.All<CharEnemyData>());
        // Counts the skills checked, so that empty tables or empty cabinets cannot let the loop
        // pass without testing anything.
        var built = 0;
        foreach (var row in characters)
        {
            var unit = new SceneObject(
                row.ID.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ).Add<RosterHeroine>();
            unit.SetId(row.ID);
            var cabinet = Assert.IsType<ZedazarSkillCabinet>(new ZedazarSkillCabinetBuilder().BuildCabinet(unit));
            Assert.NotNull(cabinet.CurrentSkill);
            foreach (var skill in cabinet.Skills.OfType<ISkill>())
            {
                Assert.True(skill.Id.FindSkillData() is not null, $"{row.ID}: skill {skill.Id} has no row");
                // IsType wants the exact class, so a skill whose row says support or passive but
                // which was built as a plain active skill fails here.
                Assert.IsType(
                    skill.SkillType switch
                    {
                        eSkillType.SupportSkill => typeof(ZedazarActiveSubSkill),
                        eSkillType.PassiveSkill => typeof(ZedazarPassiveSkill),
                        _ => typeof(ZedazarActiveSkill),
                    },
                    skill
                );
                // A passive works through its status effect, so an id of 0 would leave it with
                // nothing to apply.
                if (skill is IPassiveSkill { AbnormalId: 0 } passive)
                    Assert.Fail($"{row.ID}: passive {passive.Id} names no status effect");
                built++;
            }
        }
        Assert.True(built > 100);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// With both columns at 0 the passive works in the story. PVPApply 1 limits it to Pvp, and
    /// ContentsPrivate 2 shuts it out of Pvp but not out of Raid. When both are set, PVPApply
    /// decides: Pvp applies it and Raid does not.
    /// </summary>
    [Theory]
    [InlineData(eBattleFormationSceneType.MainStory, 0, 0, true)]
    [InlineData(eBattleFormationSceneType.MainStory, 1, 0, false)]
    [InlineData(eBattleFormationSceneType.Pvp, 1, 0, true)]
    [InlineData(eBattleFormationSceneType.Pvp, 0, 2, false)]
    [InlineData(eBattleFormationSceneType.Raid, 0, 2, true)]
    [InlineData(eBattleFormationSceneType.Pvp, 1, 2, true)]
    [InlineData(eBattleFormationSceneType.Raid, 1, 2, false)]
    public void A_passive_works_only_in_the_modes_it_is_for(
        eBattleFormationSceneType scene,
        int pvpApply,
        int contentsPrivate,
        bool applied
    )
    {
        AddRows(Row(990720, eBuffType.Buff, 72, (AbnormalType.ChangeStatAp, 100, 0, 0)));
        AddSkills(
            new SkillData
            {
                ID = 990721,
                BuffID = 990720,
                PVPApply = pvpApply,
                ContentsPrivate = contentsPrivate,
            }
        );
        BattleFormationScene.SceneType = scene;
        var owner = TestHeroine.Make(ap: 1000);
        var passive = new ZedazarPassiveSkill(990721) { Character = owner };

        passive.Action(owner);

        // The row's value of 100 counts in thousandths, so 1000 attack becomes 1100.
        Assert.Equal(applied ? 1100 : 1000, owner.Ap);
        // The scene type is static and outlives the test, so it is set back to the story mode.
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
    }

    [Fact]
    public void A_leader_skill_buffs_every_heroine_of_its_class_on_the_side()
    {
        AddRows(Row(990730, eBuffType.Buff, 73, (AbnormalType.ChangeStatAp, 100, 0, 0)));
        AddSkills(
            new SkillData
            {
                ID = 990731,
                BuffID = 990730,
                LeaderCheck = 1,
                ApplyJob = (int)ZedazarPosition.Striker,
            }
        );
        var leader = TestHeroine.Make(ap: 1000);
        var striker = TestHeroine.Make(ap: 1000);
        var decoy = TestHeroine.Make(ap: 1000);
        striker.Class = ZedazarPosition.Striker;
        decoy.Class = ZedazarPosition.Decoy;
        leader.Class = ZedazarPosition.Decoy;
        // Action is given only the leader, so the others have to be on the same side for the skill
        // to reach them.
        Side(Team.Ally, leader, striker, decoy);
        var passive = new ZedazarPassiveSkill(990731) { Character = leader };

        passive.Action(leader);
        // The first call must change nothing, because LeaderCheck is set and the unit is not yet
        // the leader. The leader itself stays at 1000 even afterwards, as its class is not the one
        // the row names.
        Assert.Equal(1000, striker.Ap);
        leader.IsLeader = true;
        passive.Action(leader);

        Assert.Equal((1000, 1100, 1000), (leader.Ap, striker.Ap, decoy.Ap));
    }

    /// <summary>
    /// Three numbers are enough for a colour, each divided by 255: 51 gives 0.2 and 102 gives 0.4.
    /// A fourth number is ignored and alpha stays 1, while a row with only two numbers falls back
    /// to white.
    /// </summary>
    [Theory]
    [InlineData(new[] { 255, 0, 0, 9 }, 1f, 0f, 0f)]
    [InlineData(new[] { 255, 0 }, 1f, 1f, 1f)]
    [InlineData(new[] { 51, 102, 255 }, 0.2f, 0.4f, 1f)]
    public void A_tint_is_the_rows_opaque_colour_or_white(int[] tint, float red, float green, float blue) =>
        Assert.Equal(new Color(red, green, blue, 1), new BuffData { Tint = tint }.MakeTintColor());

    (TestHeroine, ZedazarSkillCabinet) Enemy()
    {
        // Builds an enemy whose A slot holds FirstActive and whose B slot holds SecondActive, by
        // order of appending. The cabinet is filled first, then bound to the unit by Init, and
        // only then handed to it.
        var enemy = TestHeroine.Make(team: Team.Enemy);
        var cabinet = new ZedazarSkillCabinet { NormalSkill = new ZedazarActiveSkill(Normal) };
        cabinet.AppendActiveSkill(new ZedazarActiveSkill(FirstActive), true);
        cabinet.AppendActiveSkill(new ZedazarActiveSkill(SecondActive), true);
        cabinet.Init(enemy);
        enemy.WithCabinet(cabinet);
        return (enemy, cabinet);
    }
}
