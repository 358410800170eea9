namespace Quillane.Client.UI;

public partial class CommonWebviewPopupScene : ILayout
{
    const float EdgeRowHeight = 88;

    public virtual void Layout() => PageFrame(null);

    /// <summary>The rows above and below the page are equally high, which centres it.</summary>
    protected void PageFrame(Toggle? option) =>
        PopupFrame(
                this,
                out _,
                Row(Icon("menu_notice", 72), Title("ui_web_page")).Height(EdgeRowHeight - 12),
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
}
