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
                    .Anchor(Anchor.TopRight, Space.Margin, 112)
            );
    }
}
