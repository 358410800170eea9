using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public partial class CommonWebviewPopupScene : ILayout
{
    const float EdgeRowHeight = 88;

    public virtual void Layout() => PageFrame(null);

    /// <summary>The rows above and below the page are equally high, which centres it.</summary>
    protected void PageFrame(Toggle? option)
    {
        // Each page's own title, once it has come; none while it loads.
        var title = Heading();
        PopupFrame(
                this,
                out _,
                Row(Icon("menu_notice", 72), title.Fill()).Height(EdgeRowHeight - 12),
                Group(m_LoadingObj = Spinner()).FillBoth().With(out m_WebView),
                Row(
                        option,
                        option is null ? null : Spacer(),
                        PrimaryButton("CloseButton", "ui_close", OnClickClose, backKey: true).Width(240)
                    )
                    .Fill()
                    .Height(EdgeRowHeight)
            )
            .Width(672)
            .Height(1040);
        m_WebView.m_TitleText = title;
    }
}
