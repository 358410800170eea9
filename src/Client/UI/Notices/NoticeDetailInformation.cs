using protocols;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>One notice in full: its text, its picture and its link.</summary>
public sealed class NoticeDetailInformation : Script, ILayout
{
    static readonly Color m_LinkColor = Color.Hex(0xFFEB04);

    Label m_TitleText = null!;
    Label m_MessageText = null!;
    WebPictureView m_Texture = null!;
    ScrollView m_ScrollView = null!;

    public void UpdateInformation(NoticeInfo notice)
    {
        var isImage = notice.ContentType == ContentsType.Image;
        var hasBanner = notice.ContentType == ContentsType.TextAndBanner;
        m_TitleText.Text = notice.Title;
        m_MessageText.Text =
            hasBanner || notice.ContentType == ContentsType.TextOnly
                ? notice.ContentsText + LinkLine(notice.Linkurl)
                : "";
        m_Texture.ApplyActive(isImage || hasBanner);
        m_Texture
            .Aspect(isImage ? 0.9f : 3.2f)
            .Show(
                isImage ? notice.ContentsImgurl
                : hasBanner ? notice.Bannerurl
                : null
            );
        m_ScrollView.ResetPosition();
    }

    public void OnClickUrl() => WebLinks.Open(m_MessageText.LinkAt(WidgetInput.Position));

    public void Layout() =>
        this.Holding(
            Column(
                    m_TitleText = Heading().Wrapped().Tint(Palette.Gold),
                    ScrollColumn(Art().Fill().With(out m_Texture), m_MessageText = Paragraph().OnRelease(OnClickUrl))
                        .As(out m_ScrollView)
                )
                .FillBoth()
        );

    static string LinkLine(string? address) =>
        address.IsValidText()
            ? $"\n\n{Markup.Colored(string.Format("notice_1".FindDescription(), address), m_LinkColor)}"
            : "";
}
