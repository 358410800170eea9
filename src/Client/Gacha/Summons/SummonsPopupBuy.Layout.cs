namespace Quillane.Client.Gacha;

public sealed partial class SummonsPopupBuy : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_summons_buy",
            m_Name = Heading(),
            Row(Icon("gem", 40), m_Price = Number()),
            Caption("ui_summons_lack").Tint(Palette.Warning).As(out m_Lack).Hidden(),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "ui_ok", OnClickOK)
            )
        );
}
