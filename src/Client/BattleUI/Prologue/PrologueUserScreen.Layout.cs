using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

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
                    // Under the buttons down the side and the lessons' banner: clear of the boss's bar, of the friend's
                    // panel on the right, and of the cards and the skill fields that a slide from them reaches.
                    .Anchor(Anchor.TopLeft, Space.Margin, 392)
            );
    }
}
