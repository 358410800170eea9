/*
 * Checks which displays and effects a heroine creates from her templates, and when they are
 * replaced or removed. The constructor builds the user screen and two places; Unit then adds a
 * real figure, and InDisplays looks under the screen for what the unit put there. The screen is
 * spawned before any unit because the displays are collected beneath its UnitDisplays. One test
 * uses a bare unit instead, to show that missing templates leave the unit usable.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Figures;

namespace Quillane.Client.Tests.Battle;

/// <summary>The displays that a heroine makes from the templates that her battle template names.</summary>
public sealed class UnitDisplayTemplateTests : GameTest
{
    const int Heroine = 10011;

    readonly UserScreen m_Screen;
    readonly ActorPlace[] m_Places;

    public UnitDisplayTemplateTests()
    {
        m_Screen = Quillane.Client.Theme.Kit.Build<UserScreen>();
        m_Screen.Object.Spawn();
        m_Places =
        [
            .. Enumerable
                .Range(0, 2)
                .Select(order => SceneObject.Create($"Place{order}").Add(new ActorPlace { PlaceOrder = order })),
        ];
        // Two units along x from the first place, so changing places really moves the heroine.
        m_Places[1].Object.LocalPosition = new(2, 0, 0);
        Host.Step();
    }

    Zedazar Unit()
    {
        var unit = BattleFigures.Build("figures/corvanthea")!.Get<Zedazar>()!;
        // The id is set before Spawn, so it is already there when the unit runs its first frame.
        unit.Id = Heroine;
        unit.Object.Spawn();
        Host.Step(2);
        return unit;
    }

    /// <summary>
    /// Inactive displays are included because the bars are created switched off and would otherwise
    /// be missed.
    /// </summary>
    T[] InDisplays<T>()
        where T : Component => [.. m_Screen.UnitDisplays.GetAllInChildren<T>(includeInactive: true)];

    [Fact]
    public void A_heroine_makes_her_bars_and_words_from_her_templates_and_her_numbers_anew_at_each_placing()
    {
        var unit = Unit();
        var hud = Assert.Single(InDisplays<HUDDisplayer>());
        Assert.Same(unit, hud.Zedazar);
        Assert.Same(hud.PropertyIndicator, unit.PropertyIndicator);
        Assert.Same(Assert.Single(InDisplays<EmotionTextDisplayer>()), unit.EmotionText);
        Assert.Empty(InDisplays<DamageTextDisplayer>());
        Assert.False(hud.Object.Active);

        unit.Place = m_Places[0];
        var first = Assert.Single(InDisplays<DamageTextDisplayer>());
        unit.Place = m_Places[1];
        // The frame lets the old numbers go before they are counted; finding a single, different
        // display then shows a replacement and not an addition.
        Host.Step();
        var second = Assert.Single(InDisplays<DamageTextDisplayer>());
        Assert.NotSame(first, second);
        Assert.Same(second, unit.DamageText);
        second.Damage = -5;
        Assert.False(second.BillboardCamera!.LinkPlayer);

        unit.Object.Destroy();
        Host.Step();
        Assert.Empty(InDisplays<HUDDisplayer>());
        Assert.Empty(InDisplays<EmotionTextDisplayer>());
        Assert.Empty(InDisplays<DamageTextDisplayer>());
    }

    [Fact]
    public void A_unit_without_templates_has_an_empty_composite_and_nothing_over_it()
    {
        var unit = SceneObject.Create("Unit").Add<Zedazar>();
        unit.Id = Heroine;
        Host.Step(2);
        unit.Place = m_Places[0];

        Assert.Empty(((MultiHUDDisplayer)unit.BattleHUD!).Huds);
        Assert.Null(unit.PropertyIndicator);
        Assert.Null(unit.EmotionText);
        Assert.Null(unit.DamageText);
        Assert.Empty(InDisplays<UnitOverlay>());
        // Nothing is asserted after this: with no bars in the composite, the value and the show
        // request must simply pass without an exception.
        unit.BattleHUD.HpValue = 0.5f;
        unit.ShowHUD();
    }

    [Fact]
    public void The_ground_effect_goes_with_her_while_on_and_is_left_behind_where_it_was_when_off()
    {
        var unit = Unit();
        var template = new SceneObject("ground_glow");
        // The offset is not zero on purpose: the zero local position checked once the effect is on
        // then shows that it sits on the anchor, not at the template's offset.
        template.LocalPosition = new(0.3f, 0.1f, 0.2f);
        unit.GroundEffect = template;
        var anchor = unit.LinkPoint.FindLinkPoint(eLinkPointType.PlayerStandard)!.Point!;
        var effect = anchor.FindChild("ground_glow")!;
        Assert.False(effect.Active);
        Assert.False(unit.EnabledGroundEffect);
        Assert.Equal(GameLayers.Effect, effect.Layer);

        unit.EnabledGroundEffect = true;
        Assert.True(unit.EnabledGroundEffect);
        Assert.Equal(Vector3.Zero, effect.LocalPosition);

        // The world position is noted before switching off. The unit then moves 3 along x, and the
        // effect must stay behind without a parent; at that point EnabledGroundEffect still reads
        // true, so it does not tell whether the effect is attached.
        var left = effect.Position;
        unit.EnabledGroundEffect = false;
        unit.Object.Position += new Vector3(3, 0, 0);
        Host.Step();
        Assert.Null(effect.Parent);
        Assert.True(unit.EnabledGroundEffect);
        Assert.Equal(left, effect.Position);

        unit.EnabledGroundEffect = true;
        Assert.Same(anchor, effect.Parent);
        Assert.Equal(Vector3.Zero, effect.LocalPosition);
        Assert.Equal(anchor.Position, effect.Position);

        // A reset destroys the current effect and puts a fresh, inactive copy under the anchor, so
        // a reference held from before is dead.
        unit.ResetGroundEffect();
        Assert.False(effect.Exists());
        Assert.False(anchor.FindChild("ground_glow")!.Active);
    }

    [Fact]
    public void Her_costume_break_flares_on_her_among_the_units()
    {
        var unit = Unit();
        unit.DisplayDamageIllust();
        var flare = unit.Object.FindChild("costume_fatal")!;
        Assert.Equal(GameLayers.Defender, flare.Layer);
        Assert.True(unit.DamageIllustrated);
        TakeErrors();
    }
}
