/*
 * Lays out the sweep result from top to bottom: stage, player level, character information,
 * character cards, rewards and the two buttons. The fields filled here are written by OnStart and
 * the methods it calls, so Layout has to have run before them. Both buttons lead to Leave in the
 * other half of the class.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class TicketClearPopupScene : ILayout
{
    /// <summary>
    /// Two full rows in the grid of four; it also caps how many rewards can be shown.
    /// </summary>
    const int RewardSlots = 8;

    RewardCard[] m_RewardCards = [];
    ResultCharacterCardManager m_CharacterCardManager = null!;
    ResultNextLevel m_NextUserLevel = null!;
    ResultCharacterInformation m_CharacterInformation = null!;
    Label m_StageName = null!;
    Label m_Stage = null!;

    public void Layout()
    {
        // The cards are made before the frame because the grid below takes the finished array, and
        // DisplayItemCard later reuses the same cards.
        m_RewardCards = Repeat(RewardSlots, _ => RewardCard.Make(96));
        PopupFrame(
            this,
            out _,
            "ui_sweep_title",
            Row(Space.Small, m_Stage = Heading().Tint(Palette.Accent), m_StageName = Body()),
            m_NextUserLevel = Build<ResultNextLevel>().Fill(),
            m_CharacterInformation = Build<ResultCharacterInformation>().Fill(),
            // The row is drawn smaller than it is laid out, so it floats in a room of the size that it shows.
            Group(m_CharacterCardManager = Build<ResultCharacterCardManager>().Scale(0.86f).Pin(Anchor.Center))
                .Fill()
                .Height(228),
            Grid(4, m_RewardCards).Centered(),
            Footer(
                SecondaryButton("AgainButton", "ui_sweep_again", OnClickAgainButton, icon: "glyph_refresh"),
                PrimaryButton("OKButton", "ui_ok", OnClickOkButton, backKey: true)
            )
        );
    }
}
