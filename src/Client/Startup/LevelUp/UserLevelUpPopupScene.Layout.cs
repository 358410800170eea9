/*
 * Builds the level-up popup and keeps the widgets that the rest of the class fills. Layout has to
 * run before OnStart, whose setters write to these labels and whose FillRewards copies the card
 * template into the grid. The button and the back key both close through OnClickClose.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class UserLevelUpPopupScene : ILayout
{
    RewardCard m_RewardTemplateObject = null!;
    Label[] m_Energy = [];
    Label[] m_VantorelAttributePoint = [];
    Label m_TalkPoint = null!;
    Label m_UserLevel = null!;
    GridLayout m_RewardGrid = null!;

    public void Layout()
    {
        // Not passed to the frame below; it serves as the source of the copies that FillRewards
        // makes.
        m_RewardTemplateObject = RewardCard.Make(104);
        // The order matters: eChangeType indexes these arrays, with 0 for the old value and 1 for
        // the new.
        m_Energy = [Number(), Number().Tint(Palette.Good)];
        m_VantorelAttributePoint = [Number(), Number().Tint(Palette.Good)];
        PopupFrame(
            this,
            out _,
            Group(
                    Rays(Palette.Gold, 420).Alpha(0.5f),
                    Column(
                        0,
                        Headline("ui_levelup_title"),
                        Row(Caption("Lv.").FontSize(28).Tint(Palette.Text), m_UserLevel = Headline("1"))
                    )
                )
                .Fill(),
            Well(
                StatRow("ui_levelup_energy", m_Energy[0], Icon("glyph_right", 24).Tint(Palette.Muted), m_Energy[1]),
                StatRow(
                    "ui_levelup_points",
                    m_VantorelAttributePoint[0],
                    Icon("glyph_right", 24).Tint(Palette.Muted),
                    m_VantorelAttributePoint[1]
                ),
                StatRow("ui_levelup_talk", m_TalkPoint = Number())
            ),
            m_RewardGrid = Grid(4).Centered(),
            Footer(PrimaryButton("CloseButton", "ui_ok", OnClickClose, backKey: true))
        );
    }
}
