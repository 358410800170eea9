/*
 * Builds the boss display from the theme kit, hands it a test enemy and reads its widgets back.
 * Bar does the set-up for each test: it spawns the display first, then assigns the boss and steps
 * a frame before anything is read. The tests cover the timing of the trailing bar, the texts
 * chosen by the boss's id and the width of the panel under a long name.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;

namespace Quillane.Client.Tests.Battle;

/// <summary>The boss's bar at the top of the battle display and its trailing bars.</summary>
public sealed class BossBarTests : GameTest
{
    const int Colossus = 91011;
    const int Shardling = 90011;

    [Fact]
    public void A_fall_is_shown_at_once_and_followed_by_the_trailing_bar_a_moment_later_a_rise_moves_both()
    {
        var bar = Bar(Colossus);
        Host.Run(2.5f);
        Assert.Equal(1f, bar.m_HpAniProgressBar.Value);

        bar.HpValue = 0.6f;
        Assert.Equal(1f, bar.m_HpAniProgressBar.Value);
        // The trail is still full 0.45 seconds after the fall, on its way down at 0.9 and level
        // with the new value at 1.4.
        Host.Run(0.45f);
        Assert.Equal(1f, bar.m_HpAniProgressBar.Value);
        Host.Run(0.45f);
        Assert.InRange(bar.m_HpAniProgressBar.Value, 0.6f, 0.99f);
        Host.Run(0.5f);
        Assert.Equal(0.6f, bar.m_HpAniProgressBar.Value);

        bar.HpValue = 0.8f;
        Assert.Equal(0.8f, bar.m_HpAniProgressBar.Value);
    }

    [Theory]
    [InlineData(Colossus, true, "Obsidian Colossus")]
    [InlineData(Shardling, false, "Shardling")]
    public void The_bar_names_the_boss_and_shows_durability_only_for_a_costume_that_can_break(
        int id,
        bool durability,
        string name
    )
    {
        var bar = Bar(id);

        Assert.Equal(name, bar.BossName);
        Assert.Equal(durability, bar.m_DurabilityText!.Object.ActiveInTree);
        Assert.Equal("1000/1000", bar.m_HPText!.Text);
    }

    [Fact]
    public void A_long_name_shrinks_rather_than_widen_the_bar_over_the_buttons_beside_it()
    {
        var bar = Bar(Colossus);
        WidgetRoot.Create(new SceneObject("Screen", bar.Object)).Object.Spawn();
        Host.Step(2);
        // The panel that holds the name's row and the bars.
        var panel = Widget.Of(bar.m_NameText.Object.Parent!.Parent!);
        float width = panel.Rect.Width;
        // Guards the comparison below, which would prove nothing if the panel had not been laid
        // out and both widths were zero.
        Assert.True(width > 400, $"the bar is {width} wide");

        bar.m_NameText.Text = "The Crowned Obsidian Colossus of the Eastern Rift, Last of Its Line";
        Host.Step(2);
        Assert.Equal(width, panel.Rect.Width, 1);
    }

    BossHUDDisplayer Bar(int id)
    {
        var bar = Quillane.Client.Theme.Kit.Build<BossHUDDisplayer>("BossHUD");
        bar.Object.Spawn();
        // Both bosses get the same 500 durability, so whether the durability text shows depends on
        // the id set next.
        var boss = TestHeroine.Make(hp: 1000, team: Team.Enemy, durability: 500);
        boss.Id = id;
        bar.Zedazar = boss;
        Host.Step();
        return bar;
    }
}
