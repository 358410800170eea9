namespace Quillane.Client.UI;

public sealed partial class ImportantNoticePopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            Icon("glyph_gear", 88).Tint(Palette.Gold).Spin(8),
            m_Title = Title().Verbatim(),
            m_Message = Body(wrap: true).Verbatim().Fill(),
            Well(Row(Icon("glyph_clock", 32).Tint(Palette.Accent), m_Time = Number().Verbatim())).Pad(Space.Medium),
            Footer(PrimaryButton("OKButton", "maintenance_retry", OnClickOKButton, backKey: true))
        );
}
