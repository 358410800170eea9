/*
 * Lays out the question before a special trade. The prize and price labels start empty and are
 * kept in fields, as is the camera, for OnStart to fill or enable. The back key acts as the cancel
 * button.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaSpecialExchangePopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_stigma_exchange_special_title",
            Body("ui_stigma_exchange_special_text", wrap: true),
            Card(m_PrizeText = Title("").Tint(Palette.Gold).Named("PrizeText")),
            Row(
                Space.Small,
                Caption("ui_stigma_exchange_price"),
                Icon("gem", 32),
                m_PriceText = Number("").Named("PriceText")
            ),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickClose, backKey: true),
                PrimaryButton("ConfirmButton", "ui_ok", OnClickConfirm)
            )
        );
}
