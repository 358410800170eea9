/*
 * Lays out the purchase popup as a reward card, the item's name and a price row above cancel and
 * buy buttons, storing the widgets that DisplayBuyMessage fills in OnStart; the back key acts as
 * cancel.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class SpecialItemBuyPopupScene : ILayout
{
    Sprite m_CostIcon = null!;

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_shop_confirm_title",
            Column(
                Space.Medium,
                m_RewardCard = RewardCard.Make(144),
                m_ItemNameText = Heading().Align(Anchor.Center),
                Row(Space.Small, m_CostIcon = Icon("ui_icon_rubi", 44), m_CostText = Title().Tint(Palette.Gold))
            ),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                PrimaryButton("OKButton", "pvp_shop_buy", OnClickOKButton)
            )
        );
}
