using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Theme;
using Quillane.Engine.Input;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.Battle;

/// <summary>A skill card on a screen of its own, pressed and released by the pointer as a player does.</summary>
public sealed class SkillCardTests : GameTest
{
    const string Screen = "SkillCardScreen";
    const int Heroine = 10011;

    readonly SkillButton m_Card;
    readonly TestHeroine m_Heroine;

    public SkillCardTests()
    {
        Layouts.Register<CardScreen>(Screen);
        Open(Screen);
        m_Card = SceneDirector.FindAll<SkillButton>().Single();
        m_Heroine = TestHeroine.FromRow(Heroine, Team.Ally);
        m_Heroine.Object.Spawn();
    }

    void Bind(bool skillsRest)
    {
        Defines.UseAlreadySkillCoolTime = skillsRest;
        m_Card.Zedazar = m_Heroine;
        m_Card.Init();
        Host.Step(3);
    }

    /// <summary>Presses the card, moves the finger over the points in turn and lifts it at the last.</summary>
    void Stroke(params Func<Vector2>[] points)
    {
        Mouse.ReportMove(WidgetQuery.FindObject("Card")!.Value);
        Mouse.ReportButton(true);
        Host.Step(2);
        foreach (var point in points)
        {
            Mouse.ReportMove(point());
            Host.Step(2);
        }
        Mouse.ReportButton(false);
        Host.Step(2);
    }

    // The zone takes no press of its own: the card hears the finger move over it.
    static Vector2 ZoneA() =>
        SceneDirector.FindAll<Widget>().Single(widget => widget.Object.Name == "ATypeSkillArea").ScreenRect.Center;

    static Vector2 Outside() => new(700, 1200);

    ISkill? ATypeSkill => (m_Heroine.SkillCabinet as ZedazarSkillCabinet)?.ATypeActive;

    [Fact]
    public void The_card_shows_the_heroines_hit_points_and_costume_durability_as_they_change()
    {
        Bind(skillsRest: false);
        Assert.True(m_Heroine.HasCostume);
        int hp = m_Heroine.Hp,
            durability = m_Heroine.Durability;
        Assert.Contains($"{hp}", Texts);
        Assert.Contains($"{durability}", Texts);

        m_Heroine.Hp = hp - 123;
        m_Heroine.Durability = durability - 7;
        Host.Step(2);
        Assert.Contains($"{hp - 123}", Texts);
        Assert.Contains($"{durability - 7}", Texts);
        Assert.DoesNotContain($"{hp}", Texts);
    }

    [Fact]
    public void A_release_outside_every_zone_fires_only_the_zone_crossed_in_the_same_press()
    {
        Bind(skillsRest: false);
        Stroke(ZoneA, Outside);
        Assert.True(m_Heroine.Pick);
        Assert.Same(ATypeSkill, m_Heroine.SkillCabinet!.CurrentSkill);

        // A press and a release far from the card with no frame between them, so no zone is tracked.
        m_Heroine.Pick = false;
        m_Heroine.SkillCabinet.ApplyNormal();
        Mouse.ReportMove(Outside());
        Host.Step();
        m_Card.OnPress();
        m_Card.OnRelease();
        Assert.False(m_Heroine.Pick);
        Assert.Equal(eSkillType.NormalSkill, m_Heroine.SkillCabinet.CurrentSkill?.SkillType);
    }

    static int Sparkles(string slot) =>
        SceneDirector
            .FindAll<Widget>()
            .Single(widget => widget.Object.Name == slot)
            .Object.Children.Count(child => child.Name == "SkillCoolTimeDownEffect" && child.Active);

    [Fact]
    public void A_shortened_rest_sparkles_under_each_enabled_skill_and_the_sparkles_go_away()
    {
        Bind(skillsRest: false);
        Assert.True(m_Card.EnableASkill || m_Card.EnableBSkill);

        m_Card.ShowSkillCoolTimeEffect();
        m_Card.ShowSkillCoolTimeEffect();
        Host.Step();

        Assert.Equal(m_Card.EnableASkill ? 2 : 0, Sparkles("SkillA"));
        Assert.Equal(m_Card.EnableBSkill ? 2 : 0, Sparkles("SkillB"));
        Host.Step(45);
        Assert.Equal((0, 0), (Sparkles("SkillA"), Sparkles("SkillB")));
    }

    [Fact]
    public void A_tap_orders_the_basic_attack_and_a_resting_skill_is_refused_with_a_toast()
    {
        Bind(skillsRest: true);
        Stroke(ZoneA);
        Assert.False(m_Heroine.Pick);
        Settle();
        Assert.Contains("notice_skill_cooltime".FindDescription(), Texts);

        Stroke();
        Assert.True(m_Heroine.Pick);
        Assert.Equal(eSkillType.NormalSkill, m_Heroine.SkillCabinet!.CurrentSkill?.SkillType);
    }

    /// <summary>The elements whose mark the card shows.</summary>
    string[] ShownElements =>
        [
            .. m_Card
                .Object.Tree()
                .Where(node => node.ActiveInTree && Enum.TryParse<ZedazarProperty>(node.Name, out _))
                .Select(node => node.Name),
        ];

    [Fact]
    public void A_card_bound_before_its_heroine_reads_her_rows_shows_her_element_and_hit_points_from_its_first_frame()
    {
        // A unit made for the battle reads her rows on her first frame, which comes after the controller's, where the
        // cards are bound: the card must not show what she holds before that.
        foreach (var (id, element) in new[] { (10021, "Rock"), (10031, "Paper"), (10011, "Scissors") })
        {
            var heroine = Assert.IsAssignableFrom<Zedazar>(BattleUnits.Create(id, Team.Ally, null));
            Assert.False(heroine.Started);
            m_Card.Zedazar = heroine;
            m_Card.Init();
            Host.Step();

            Assert.Equal([element], ShownElements);
            Assert.Contains($"{heroine.Hp}", Texts);
            Assert.True(heroine.Hp > 0);
            Assert.DoesNotContain("ui_battle_down".FindDescription(), Texts);
            heroine.Object.DestroyNow();
        }
    }

    [Fact]
    public void A_card_that_takes_no_orders_is_dark_from_its_first_frame_though_its_heroine_read_her_rows_in_it()
    {
        // As the cards are bound while a dialogue holds the battle: the first frame that shows her must not show the
        // card free and then darken it.
        var heroine = Assert.IsAssignableFrom<Zedazar>(BattleUnits.Create(10021, Team.Ally, null));
        m_Card.CanFire = false;
        m_Card.Zedazar = heroine;
        m_Card.Init();
        Host.Step();

        Assert.Equal(["Rock"], ShownElements);
        Assert.True(m_Card.Object.Tree().Single(node => node.Name == "LockCover").ActiveInTree);
    }

    [Fact]
    public void A_card_left_empty_by_a_change_of_team_keeps_nothing_of_the_heroine_it_showed()
    {
        Bind(skillsRest: false);
        Assert.Equal(["Scissors"], ShownElements);
        string durability = $"{m_Heroine.Durability}";
        Assert.Contains(durability, Texts);

        // As a raid's second team binds the cards: the slots it does not fill are emptied.
        m_Card.Zedazar = null;
        m_Card.Init();
        Host.Step();
        Assert.Empty(ShownElements);
        Assert.DoesNotContain(durability, Texts);
        Assert.DoesNotContain($"{m_Heroine.Hp}", Texts);
    }

    sealed class CardScreen : SceneBase, ILayout
    {
        public void Layout() => ScreenRoot(this, Build<SkillButton>().Anchor(Anchor.Bottom, 0, Space.Margin));
    }
}
