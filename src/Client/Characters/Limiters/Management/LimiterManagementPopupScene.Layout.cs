/*
 * Builds the confirmation popup as one column: a title block, five message labels, a price row and
 * the Cancel and OK buttons. The pieces of all variants are created together and none is hidden
 * here; OnStart switches them off and brings back the ones PopupType calls for. The fields
 * assigned below are what OnStart writes to, so Layout has to run first.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class LimiterManagementPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    Label m_ResetMessage = null!;
    Label m_MoveShopMessage_SoftCoin = null!;
    Label m_MoveShopMessage_HardCoin = null!;
    Label m_ResetSavePointsMessage = null!;
    Label m_QuestionDontSave = null!;
    /// <summary>
    /// The whole column of caption and limiter name, so one toggle covers both.
    /// </summary>
    SceneObject m_LimiterBuyTitle = null!;
    Label m_LimiterName = null!;
    Label m_Price = null!;
    Sprite m_PriceIcon = null!;
    /// <summary>
    /// Icon and amount as one row. OnStart toggles this object and only changes the content of
    /// m_Price and m_PriceIcon.
    /// </summary>
    SceneObject m_PriceRootObject = null!;

    /// <summary>
    /// The texts given here stand until OnStart replaces them; the "ui_icon_rubi" icon, for one,
    /// stays when a purchase has no known coin type.
    /// </summary>
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_limiter_popup_title",
            Column(
                    Space.Small,
                    Caption("ui_limiter_buy_title"),
                    m_LimiterName = Heading("").Tint(Palette.Gold).Named("LimiterName")
                )
                .Named("LimiterBuyTitle")
                .As(out m_LimiterBuyTitle),
            m_ResetMessage = Body("ui_limiter_vantorel_reset_msg_1", wrap: true).Named("ResetMessage"),
            m_QuestionDontSave = Body("ui_limiter_vantorel_save_msg_1", wrap: true).Named("QuestionDontSave"),
            m_ResetSavePointsMessage = Body("ui_limiter_vantorel_reset_msg_3", wrap: true).Named("ResetSavePoints"),
            m_MoveShopMessage_SoftCoin = Body("ui_limiter_move_shop_gold", wrap: true).Named("MoveShopSoftCoin"),
            m_MoveShopMessage_HardCoin = Body("ui_limiter_move_shop_gem", wrap: true).Named("MoveShopHardCoin"),
            Row(
                    Space.Small,
                    m_PriceIcon = Icon("ui_icon_rubi", 40),
                    m_Price = Number("0").FontSize(TypeSize.Heading).Tint(Palette.Gold).Named("Price")
                )
                .Named("PriceRoot")
                .As(out m_PriceRootObject),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                PrimaryButton("OKButton", "ui_ok", OnClickOKButton)
            )
        );
}
