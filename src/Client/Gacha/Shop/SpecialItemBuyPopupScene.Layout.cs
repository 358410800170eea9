namespace Quillane.Client.Gacha;

public sealed partial class SpecialItemBuyPopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_summons_buy",
            m_Name = Heading(),
            Row(Icon("glyph_star", 40).Tint(Palette.Gold), m_Price = Number()),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "ui_ok", OnClickOK)
            )
        );
}
