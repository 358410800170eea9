using protocols;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>A row of the notice board: a title and date, or a banner.</summary>
public sealed class NoticeInformationItem : Script, ILayout
{
    /// <summary>By <see cref="NoticeType"/>.</summary>
    Widget[] m_ItemGroups = null!;
    Label m_MessageText = null!;
    Label m_DateText = null!;
    WebPictureView m_Texture = null!;
    Action<NoticeInformationItem>? m_OnClick;

    public NoticeInfo? NoticeData { get; private set; }

    public void UpdateInformation(NoticeInfo? notice, Action<NoticeInformationItem>? onClick)
    {
        (NoticeData, m_OnClick) = (notice, onClick);
        m_ItemGroups.Deactivates();
        if (notice is not { } shown)
            return;
        var isText = shown.NoticeType == NoticeType.Text;
        m_MessageText.Text = isText ? shown.Title : "";
        m_DateText.Text = isText ? shown.Date : "";
        m_Texture.Show(shown.NoticeType == NoticeType.Banner ? shown.Bannerurl : null);
        m_ItemGroups.ElementAtOrDefault((int)shown.NoticeType).Activate();
    }

    public void OnClickButton()
    {
        Debug.Log("OnClickButton");
        m_OnClick?.Invoke(this);
    }

    public void Layout() =>
        this.Holding(
            Pressable(
                "NoticeButton",
                Group(
                        m_ItemGroups = [
                            ListRow(
                                    Icon("menu_notice", 88),
                                    Lines(
                                        m_MessageText = Heading().Wrapped(2).Align(Anchor.Left),
                                        m_DateText = Caption()
                                    ),
                                    Icon("glyph_right", 32)
                                )
                                .FillBoth(),
                            Art(fit: ImageFit.Cover).FillBoth().With(out m_Texture),
                        ]
                    )
                    .FillBoth(),
                OnClickButton
            )
        );
}
