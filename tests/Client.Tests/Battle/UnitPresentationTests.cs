/*
 * Checks what is drawn around units in battle: the ground shadow, stun stars, the attacker marker,
 * the gauge's words and the darkening of bystanders. StandingHeroine supplies a real figure over a
 * floor, because the shadow needs ground below it; the gauge and tint tests use bare scene
 * objects. Most checks follow one pattern: set a position, state or layer, step the host where the
 * change takes a frame, then read the resulting object. The tint test replaces the colouring
 * itself with TintedUnit, which just remembers the last colour.
 */
using Quillane.Client.Battle;
using Quillane.Client.Figures;
using Quillane.Engine.Physics;

namespace Quillane.Client.Tests.Battle;

/// <summary>The shadow under a unit, the marker under the acting heroine and the words of the partner's gauge.</summary>
public sealed class UnitPresentationTests : GameTest
{
    const int Heroine = 10011;

    /// <summary>A battle figure standing on a floor of the ground layer whose top is at height 0.</summary>
    (Zedazar Unit, ShadowDisplayer Shadow) StandingHeroine(string? firstState = null)
    {
        var floor = SceneObject.Create("Floor");
        floor.Layer = GameLayers.Ground;
        floor.LocalPosition = new(0, -20, 0);
        // The box is 40 high and centred at -20, so its top lies at -20 + 20 = 0.
        floor.Add(new BoxCollider { Size = new(60, 40, 60) });
        var unit = BattleFigures.Build("figures/corvanthea")!.Get<Zedazar>()!;
        unit.Id = Heroine;
        unit.Object.Spawn();
        var shadow = unit.Get<Figure>()!.Shadow.Get<ShadowDisplayer>()!;
        if (firstState is not null)
        {
            // The shadow wakes once the unit is in that state.
            shadow.Enabled = false;
            Host.Step(2);
            unit.Animator!.Play(firstState);
            Host.Step();
            shadow.Enabled = true;
        }
        Host.Step(2);
        return (unit, shadow);
    }

    [Theory]
    // Standing, or as high as the full-size distance: full size.
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    // Thrown up: the default distance over the height, plus the offset.
    [InlineData(2f, 0.5f / 2 + 0.15f)]
    [InlineData(4f, 0.5f / 4 + 0.15f)]
    public void The_shadow_lies_on_the_ground_and_shrinks_as_the_unit_rises(float height, float scale)
    {
        var (unit, shadow) = StandingHeroine();
        // At height 2 the scale is 0.5 / 2 + 0.15 = 0.4, and at 4 it is 0.275. At 0.5 the same sum
        // would give 1.15, yet full size is expected, so the shadow never grows beyond 1 here.
        unit.Object.Position = new(1.5f, height, -2);
        Host.Step(2);
        Assert.Equal(1.5f, shadow.Object.Position.X, 3);
        Assert.Equal(-2f, shadow.Object.Position.Z, 3);
        // The floor is at 0, so the shadow's height is just its offset, however high the unit is;
        // only x and z follow the unit.
        Assert.Equal(shadow.m_HeightOffset, shadow.Object.Position.Y, 3);
        Assert.Equal(scale, shadow.Object.LocalScale.X, 3);
        Assert.Equal(scale, shadow.Object.LocalScale.Z, 3);
        Assert.Equal(1f, shadow.Object.LocalScale.Y, 3);
    }

    [Theory]
    [InlineData("figures/corvanthea", Heroine)]
    [InlineData("figures/shardling", 90011)]
    [InlineData("figures/colossus", 91011)]
    public void Stun_stars_circle_just_over_the_head_of_a_unit_of_any_height(string model, int id)
    {
        var unit = BattleFigures.Build(model)!.Get<Player>()!;
        unit.Id = id;
        unit.Object.Spawn();
        Host.Step(2);
        // Firing the template through the controller takes the path of an animation event, without
        // having to play a stun clip.
        unit.Animator!.Object.Get<AnimationEventController>()!.Fire(Templates.Find("Effects/stun_keep"));
        Host.Step(2);

        var stars = unit.Object.GetAllInChildren<OverheadAnchor>().Single().Object;
        var figure = unit.Get<Figure>()!;
        float head = figure.Bone(FigureLinks.Overhead).Position.Y;
        float height = head - unit.Object.Position.Y;
        // The limits scale with the figure, so one rule fits small and huge models: with the head
        // 2 above the feet, the stars must be 0.1 to 0.8 above it.
        Assert.InRange(stars.Position.Y - head, 0.05f * height, 0.4f * height);
    }

    [Fact]
    public void The_shadow_shows_only_once_its_unit_first_stands_idle_or_appears()
    {
        // The helper keeps the shadow disabled until the heroine is in "dash"; otherwise it could
        // see her idle first and show at once.
        var (unit, shadow) = StandingHeroine(firstState: "dash");
        Assert.Equal("dash", unit.Animator!.CurrentState.Name);
        Assert.False(shadow.IsActivate);
        Assert.All(shadow.Object.Children, child => Assert.False(child.Active));

        unit.Animator.Play("appear");
        Host.Step(2);
        Assert.True(shadow.IsActivate);
        Assert.All(shadow.Object.Children, child => Assert.True(child.Active));

        // Shown for good: a run after it leaves it on.
        unit.Animator.Play("dash");
        Host.Step(2);
        Assert.All(shadow.Object.Children, child => Assert.True(child.Active));
    }

    [Fact]
    public void The_attacker_marker_stands_on_the_place_of_each_heroine_it_is_given_and_on_no_one_else()
    {
        var template = SelectionMarkersArea.AttackerMarker();
        template.LocalPosition = new(0, 0.05f, 0.1f);
        var holder = SceneObject.Create("Controller");
        var indicator = holder.Add(new AttackerIndicator { m_AttackterIndicatorInstance = template });
        var marker = indicator.Indicator!;
        Assert.False(marker.Active);
        // The marker and its direct children must share the characters' layer, since a layer
        // belongs to each object separately.
        Assert.Equal(GameLayers.Character, marker.Layer);
        Assert.All(marker.Children, part => Assert.Equal(GameLayers.Character, part.Layer));

        var (first, _) = StandingHeroine();
        var place = SceneObject.Create("Place").Add<ActorPlace>();
        // The place is assigned before the unit goes to the indicator, because the marker is hung
        // under the owner's place and not under the unit.
        first.Place = place;
        indicator.Parent = first;
        Assert.Same(first, indicator.Owner);
        Assert.True(marker.Active);
        Assert.Same(place.Object, marker.Parent);
        // The local position survives the change of parent, so the template's offset now counts
        // from the place.
        Assert.Equal(template.LocalPosition, marker.LocalPosition);

        // A unit that is no heroine, such as a partner, changes nothing.
        var partner = BattleFigures.Build("figures/aldren")!.Get<Limiter>()!;
        indicator.Parent = partner;
        Assert.Same(first, indicator.Owner);
        Assert.Same(place.Object, marker.Parent);

        indicator.HideIndicator();
        Assert.False(marker.Active);
    }

    [Fact]
    public void The_gauge_calls_out_with_one_of_its_words_and_a_second_call_replaces_the_first()
    {
        var words = Enumerable.Range(0, 3).Select(i => SceneObject.Create($"Word{i}")).ToArray();
        // All words start hidden, so one that is active later was switched on by a call.
        foreach (var word in words)
            word.Active = false;
        var display = SceneObject.Create("Gauge").Add(new LimiterHUDDisplayer { m_TextVantorelEffects = words });
        var seen = new HashSet<SceneObject>();
        // The word is picked anew on each call. With three equally likely words, the chance that
        // 40 calls miss one of them is below one in a million, so the count of 3 after the loop is
        // dependable.
        for (int i = 0; i < 40; i++)
        {
            display.ShowVantorelEffect();
            Assert.Single(words, word => word.Active);
            Assert.True(display.Shown!.Active);
            seen.Add(display.Shown);
        }
        Assert.Equal(3, seen.Count);
    }

    sealed class TintedUnit : Zedazar
    {
        /// <summary>
        /// White is also the starting value, so a unit that was never tinted reads the same as one
        /// that was lit again.
        /// </summary>
        public Color Tint = Color.White;

        public override void ChangeTint(Color color) => Tint = color;
    }

    [Fact]
    public void A_skill_darkens_only_the_units_that_its_exchange_left_in_place_and_lights_them_again_after()
    {
        var units = Enumerable.Range(0, 4).Select(i => SceneObject.Create($"Unit{i}").Add<TintedUnit>()).ToArray();
        // The layer decides who is darkened: the units on the attacker and defender layers are
        // spared. The fourth unit gets no layer from the test and is expected to darken like the
        // third.
        units[0].Object.Layer = GameLayers.Attacker;
        units[1].Object.Layer = GameLayers.Defender;
        units[2].Object.Layer = GameLayers.Character;
        var tint = SceneObject
            .Create("Controller")
            .Add(new ChangeCharacterTint { m_CharacterColor = new(0.3f, 0.3f, 0.3f) });
        tint.ClearPlayers();
        // The second push adds to the first instead of replacing it, and clearing beforehand
        // starts the list empty.
        tint.PushPlayers(units[..2]);
        tint.PushPlayers(units[2..]);

        tint.ChangeCharacterColor();
        Assert.Equal(
            [Color.White, Color.White, tint.m_CharacterColor, tint.m_CharacterColor],
            units.Select(unit => unit.Tint)
        );
        tint.ResetCharacterColor();
        Assert.All(units, unit => Assert.Equal(Color.White, unit.Tint));
    }
}
