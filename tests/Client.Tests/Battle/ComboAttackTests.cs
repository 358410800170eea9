/*
 * Checks the combo attack in pieces, without playing a whole turn. The arithmetic of the finish
 * blow, the tap share and the countdown text is called directly. The display tests add a
 * CoordinatedAttack to the running controller first and then load the tap or finish scene, whose
 * displayer works from the combo's count and target counts. Taps are then made through the tap
 * area or by calling the displayer's handler.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;

namespace Quillane.Client.Tests.Battle;

/// <summary>The combo attack's finish blow and the tapping, counting and rating of its scenes.</summary>
public sealed class ComboAttackTests : RunningBattleTest
{
    /// <summary>
    /// The fourth row worked through: the mean attack 1500 plus 20% is 1800, and two rushing
    /// heroines of five give 0.5 + 0.5 * 2 / 5 = 0.7 of it, which is 1260. The costume mean 200
    /// gives 168 in the same way. In the third row half of 1001 and of 101 comes out as 500 and 50,
    /// not rounded up.
    /// </summary>
    [Theory]
    // Two heroines of attack 1000 and 2000, costume attack 100 and 300, both rushing, 20% and 10%, offset 70, 30 taps.
    [InlineData(new[] { 1000, 2000 }, new[] { 100, 300 }, 2, 20, 10, 30, 70, 1606, 223)]
    // No taps: only the basic part counts; five rushing heroines give it exactly, none give half of it.
    [InlineData(new[] { 1000, 1000, 1000, 1000, 1000 }, new[] { 200, 200, 200, 200, 200 }, 5, 20, 10, 0, 70, 1200, 240)]
    [InlineData(new[] { 1001 }, new[] { 101 }, 0, 0, 0, 0, 70, 500, 50)]
    // No taps and no offset: the tap share is 0, not a number worked out from 0 / 0.
    [InlineData(new[] { 1000, 2000 }, new[] { 100, 300 }, 2, 20, 10, 0, 0, 1260, 168)]
    // With no offset any tap gives the whole tap bonus.
    [InlineData(new[] { 1000 }, new[] { 100 }, 5, 0, 0, 1, 0, 2000, 200)]
    public void The_finish_blow_grows_with_the_taps_and_the_heroines_that_rushed(
        int[] attack,
        int[] costume,
        int rushed,
        int basic,
        int tap,
        int taps,
        int offset,
        int damage,
        int durability
    )
    {
        // The two arrays are matched by index, so a row needs a costume attack for each attack.
        var allies = attack.Select((ap, i) => (Zedazar)TestHeroine.Make(ap: ap, costumeAp: costume[i])).ToArray();

        Assert.Equal((damage, durability), CoordinatedAttack.FinishDamage(allies, rushed, basic, tap, taps, offset));
    }

    [Fact]
    public void No_taps_and_no_offset_share_nothing()
    {
        Assert.Equal(0f, CoordinatedAttack.ComboRatio(0, 0));
        // The share is the taps over taps plus offset: 30 / (30 + 70) = 0.3. The offset therefore
        // keeps it below 1 however many taps are made.
        Assert.Equal(0.3f, CoordinatedAttack.ComboRatio(30, 70));
    }

    /// <summary>
    /// The part after the colon is milliseconds padded to three digits, and a time just past the
    /// end is shown as zero, not as a negative number.
    /// </summary>
    [Theory]
    [InlineData(4.005, "04:005")]
    [InlineData(3.25, "03:250")]
    [InlineData(0, "00:000")]
    [InlineData(-0.01, "00:000")]
    public void The_countdown_shows_seconds_and_milliseconds(double seconds, string shown)
    {
        Assert.Equal(shown, VantorelAttackComboDisplayer.FormatTime(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void Taps_fill_the_bars_step_by_step_and_the_finish_rates_the_count()
    {
        // The targets run from highest to lowest. The first bar covers the way from 0 to 15 taps,
        // the second from 15 to 30.
        var combo = Controller.Object.Add(new CoordinatedAttack { m_TargetComboCounts = [30, 15, 0] });
        var screen = Load<VantorelAttackComboDisplayer>(VantorelAttackScenes.ComboScene);
        var great = FindActive("Great");
        var perfect = FindActive("Perfect");

        Click("ComboTapArea");
        Assert.Equal(1, combo.ComboCount);
        Assert.Equal(0, screen.ComboStep);
        Assert.Equal(0f, screen.m_ProgressBars[0].Value);
        // Together with the click above this makes 14 taps, one short of the first target.
        for (int tap = 2; tap <= 14; tap++)
            screen.OnClickComboButton();
        Assert.Equal(14f / 15, screen.m_ProgressBars[0].Value, 5);
        Assert.False(great());

        screen.OnClickComboButton();
        Assert.True(great());
        Assert.Equal(1f, screen.m_ProgressBars[0].Value);
        Assert.Equal(1, screen.ComboStep);
        // Brings the count to 29, so the second bar stands at (29 - 15) / (30 - 15) = 14 / 15.
        for (int tap = 16; tap <= 29; tap++)
            screen.OnClickComboButton();
        Assert.Equal(14f / 15, screen.m_ProgressBars[1].Value, 5);
        Assert.False(perfect());

        // Taps 30 and 31: the last target is reached and then passed. The count goes on rising,
        // but the step stays on the second bar.
        screen.OnClickComboButton();
        screen.OnClickComboButton();
        Assert.True(perfect());
        Assert.Equal(1, screen.ComboStep);
        Assert.Equal("31", screen.m_ComboNumberText.Text);
    }

    /// <summary>
    /// The mark is the index of the first target that the count reaches in [30, 15, 0]: 10 reaches
    /// just the 0 at index 2, 20 reaches 15 at index 1, and 31 reaches 30 at index 0.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(20, 1)]
    [InlineData(31, 0)]
    public void The_finish_shows_the_rating_that_the_count_reached(int taps, int mark)
    {
        var combo = Controller.Object.Add(new CoordinatedAttack { m_TargetComboCounts = [30, 15, 0] });
        // Set before the scene loads, since the finish display shows its count and rating with no
        // further call from the test.
        combo.ComboCount = taps;

        var finish = Load<VantorelAttackFinishDisplayer>(VantorelAttackScenes.FinishScene);

        Assert.Equal($"{taps}Combo", finish.m_ComboText.Text);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == mark), finish.m_Texts.Select(text => text.ActiveInTree));
    }

    [Fact]
    public void Each_tap_takes_the_next_colour_of_the_number()
    {
        Controller.Object.Add(new CoordinatedAttack { m_TargetComboCounts = [30, 15, 0] });
        var screen = Load<VantorelAttackComboDisplayer>(VantorelAttackScenes.ComboScene);
        var colours = new List<(Color, Color)?>();
        for (int tap = 0; tap < 4; tap++)
        {
            screen.OnClickComboButton();
            colours.Add(screen.m_ComboNumberText.Gradient);
        }

        var top = screen.m_ComboTextTopColors;
        var bottom = screen.m_ComboTextBottomColors;
        // There are three colour pairs, so the fourth tap comes round to the first pair again.
        Assert.Equal([(top[0], bottom[0]), (top[1], bottom[1]), (top[2], bottom[2]), (top[0], bottom[0])], colours);
    }

    [Fact]
    public void The_enemy_combo_offers_no_tap_area_and_still_counts_down()
    {
        var limiter = new SceneObject("Limiter").Add<Limiter>();
        limiter.TeamId = Team.Enemy;
        var combo = Controller.Object.Add(new CoordinatedAttack { m_TargetComboCounts = [30, 15, 0] });
        // The combo must know its limiter before the scene loads, because the limiter's team
        // decides whether the tap area is shown.
        combo.Limiter = limiter;

        var screen = Load<VantorelAttackComboDisplayer>(VantorelAttackScenes.ComboScene);

        Assert.False(SceneDirector.FindObject("ComboTapArea", includeInactive: true)!.ActiveInTree);
        Assert.All(screen.m_DisableGroups, group => Assert.False(group.ActiveInTree));
    }

    /// <summary>
    /// Loads on top of the open scene, so the controller and its combo stay alive for the displayer
    /// to find, and settles before looking the displayer up.
    /// </summary>
    T Load<T>(string scene)
        where T : Component
    {
        SceneDirector.Load(scene, LoadMode.Additive);
        Settle();
        return SceneDirector.Find<T>()!;
    }

    static Func<bool> FindActive(string name)
    {
        var found = SceneDirector.FindObject(name, includeInactive: true)!;
        // The object is looked up once, even while inactive, but its state is read anew at each
        // call, so one check can be used before and after the taps.
        return () => found.ActiveInTree;
    }
}
