using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class NoticeInformationPopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
                this,
                out _,
                "ui_notice",
                Group(
                        m_List = Group(
                                RecyclingRows(out m_WrapContent, 184, () => Build<NoticeInformationItem>())
                                    .As(out m_ScrollView)
                            )
                            .FillBoth(),
                        m_DetailInformations = Repeat(3, _ => Build<NoticeDetailInformation>().Hidden())
                    )
                    .FillBoth(),
                Footer(
                    m_ButtonGroup = [
                        PrimaryButton("OKButton", "ui_close", OnClickOKButton),
                        SecondaryButton("ListButton", "ui_notice_list", OnClickBackButton).Hidden(),
                    ]
                )
            )
            .Height(960)
            .WithClose(OnClickCancelButton);
}
