/*
 * Builds the popup's content and, in the same pass, assigns the camera, card and label fields that
 * OnStart and Init use. Layout therefore has to run before OnStart, which enables the camera and
 * writes the labels through Init. The stepper and buttons are wired straight to the click
 * handlers, and the cancel button is also marked for the back key.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaPieceSellPopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_stigma_piece_sell_title",
            Row(
                Space.Medium,
                m_StigmaMaterialCard = Build<StigmaMaterialCard>(),
                Lines(m_StigmaMaterialName = Heading(), Caption("ui_stigma_piece_sell_text", wrap: true)).Fill()
            ),
            Row(
                Space.Small,
                Stepper(out m_CurrentCountLabel, OnClickDecrease, OnClickIncrease),
                Caption("/"),
                m_MaxCountLabel = Number(),
                SmallButton("MaxButton", "ui_stigma_piece_sell_max", OnClickMax)
            ),
            Row(
                Space.Small,
                Caption("ui_stigma_piece_sell_gold"),
                Icon("gold", 32),
                m_ResultGoldLabel = Number().Tint(Palette.Gold)
            ),
            Footer(
                SecondaryButton("CloseButton", "ui_cancel", OnClickClose, backKey: true),
                PrimaryButton("PieceSellButton", "ui_stigma_piece_sell", OnClickOk)
            )
        );
}
