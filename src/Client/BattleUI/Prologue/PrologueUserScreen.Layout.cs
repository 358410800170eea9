namespace Quillane.Client.BattleUI;

public partial class PrologueUserScreen : ILayout
{
    public new void Layout()
    {
        base.Layout();
        Widget
            .Of(m_Panel)
            .Holding(
                SecondaryButton("SkipButton", "prologue_skip", OnClickSkip, icon: "glyph_skip")
                    // Clear of the boss's bar at the top and of the friend's panel on the right.
                    .Anchor(Anchor.BottomLeft, Space.Margin, 260)
            );
    }
}
